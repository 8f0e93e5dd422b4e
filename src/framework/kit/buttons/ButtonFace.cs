namespace Nimbro;

/// <summary>
/// The raised look of a button: stretch it inside any <see cref="QVButton"/> and put icons and text in <see cref="Content"/>.
/// It sinks while that button is held and greys while the button is not interactable.
/// </summary>
public sealed class ButtonFace(ButtonStyle style, float radius = Box.Round) : Component
{
    const float LipDepth = 8;
    const float PressDepth = 6;
    const float OutlineWidth = 2;

    readonly Image lip = new();
    readonly Image face = new();
    QVButton? button;
    ButtonStyle? shown;

    /// <summary>Raised with the style that is drawn, whenever that changes.</summary>
    public event Action<ButtonStyle>? Restyled;

    public ButtonStyle Style
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = style;

    public Node Content => face.Node;

    protected override void BuildLayout()
    {
        this.Stretched().Containing(lip.Stretched().At(0, -LipDepth), face.Stretched());
        Refresh();
    }

    protected override void OnCreate()
    {
        button = Node.GetAbove<QVButton>();
        button?.StateChanged += Refresh;
        Refresh();
    }

    void Refresh()
    {
        var isEnabled = button?.Interactable ?? true;
        face.Node.Y = isEnabled && button is { IsPressed: true } ? -PressDepth : 0;

        var wanted = isEnabled ? Style : ButtonStyle.Disabled;
        if (ReferenceEquals(shown, wanted))
            return;
        shown = wanted;
        lip.Sprite = new Box(wanted.Lip, radius) { Shadow = wanted.Shadow };
        face.Sprite = new Box(wanted.Face, radius) { Rim = wanted.Rim }.Outlined(wanted.Outline, wanted.Outline.A > 0 ? OutlineWidth : 0);
        Restyled?.Invoke(wanted);
    }
}
