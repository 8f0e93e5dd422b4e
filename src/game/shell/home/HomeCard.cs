namespace Quillory;

/// <summary>The look of a game mode's entry on the home screen. Put it inside that mode's button.</summary>
public sealed class HomeCard(string icon, string title) : Component
{
    public const float Height = 168;

    public Image Icon { get; } = Kit.Icon(icon, 112);

    public Label Title { get; } = Kit.Heading(title);

    public Label Caption { get; } = Kit.Caption();

    /// <summary>The chevron; a locked mode shows another glyph.</summary>
    public Image Arrow { get; } = Kit.Glyph("caret-right-bold", 40, Palette.Secondary);

    public Badge Badge { get; } = new Badge().Hidden();

    protected override void BuildLayout()
    {
        var face = new ButtonFace(ButtonStyle.Ivory, Look.CardRadius + 4);
        this.Stretched().Containing(face, Badge);
        face.Content.Add(
            new Row(20).Padded(Look.Padding, 0).Stretched().Containing(
                Icon,
                Kit.Lines(Title.Aligned(Anchor.Left).FillWidth(), Caption.Aligned(Anchor.Left).FillWidth()),
                Arrow));
    }
}
