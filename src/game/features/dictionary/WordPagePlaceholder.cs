namespace Quillory;

/// <summary>
/// A dictionary page before its word is known, as the popup waits: the page's card, with its word and first lines laid out
/// in sand where the page puts them, so that the page seems to fill in as the wait fades off it.
/// </summary>
public sealed class WordPagePlaceholder : Component
{
    const float IconSize = 72;
    const float WordWidth = 280;
    const float WordHeight = 52;
    const float LineHeight = 32;

    // The card and the scroll view within it are inset as a page's are.
    static readonly Insets CardInsets = new(8, 4, 8, 16);
    const float ScrollInset = 8;

    static readonly float LineWidth = Look.ContentWidth - CardInsets.Left - CardInsets.Right - 2 * (ScrollInset + Look.Padding);

    /// <param name="height">The height of the page that is expected.</param>
    public void Fit(float height) => this.Tall(height);

    protected override void BuildLayout()
    {
        var lines = new Column(Look.Gap).Named("PageLines").Packed(Anchor.TopLeft).Padded(Look.Padding).FillWidth().FitHeight().Docked(Anchor.Top)
            .Containing(
                Kit.Row(Bar(IconSize, IconSize), Bar(WordWidth, WordHeight)),
                Kit.Divider(),
                Bar(LineWidth, LineHeight),
                Bar(LineWidth * 0.6f, LineHeight));
        this.Named("PagePlaceholder").FillWidth().Docked(Anchor.Top).Containing(
            new Image(Look.Card).Stretched(CardInsets).Containing(new Node("Lines").Stretched(ScrollInset).Containing(lines)));
    }

    static Image Bar(float width, float height) => new Image(Look.SandPill).Sized(width, height);
}
