namespace Nimbro;

/// <summary>A raised disc with an icon, as the tools are. Hang a <see cref="Tag"/> or a <see cref="Badge"/> on it.</summary>
public class DiscButton : QVButton
{
    public const float ToolSize = 128;

    const float Pulse = 1.1f;

    readonly float size;

    public DiscButton(Image icon, float size = ToolSize, ButtonStyle? style = null) =>
        (Icon, Face, this.size, ratio) = (icon, new(style ?? ButtonStyle.Ivory), size, Pulse);

    public Image Icon { get; }

    public ButtonFace Face { get; }

    protected override void BuildLayout()
    {
        this.Sized(size).Containing(Face);
        Face.Content.Add(Icon);
    }
}
