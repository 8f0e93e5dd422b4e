/*
 * Stacks the layers of one theme card: the paper, the picture, the lock veil with its tip and
 * progress bar, the name strip and the selection frame. All of them are built once and stay in
 * place; RenewStatus switches between the locked, unlocked and selected looks by showing, hiding
 * and recolouring them.
 */
namespace Quillory;

public sealed partial class ThemeListItem
{
    /// <summary>
    /// ThemePopup's grid takes its cell size from here, so card and cell change together.
    /// </summary>
    public static readonly Vector2 Size = new(284, 420);

    readonly Image borderImage = new(Look.Card with { Radius = Look.WellRadius });
    readonly Image themeImage = new();
    readonly Image titleBg = new(new Box(Color.White, Box.Round));
    readonly Label themeNameText = Kit.Label(size: 30);
    readonly Image lockedContainer = new(new Box(Palette.Night.WithAlpha(0.55f), Look.WellRadius));
    readonly Label lockTipMsg = Kit.Body(size: 30).Colored(Color.White);
    readonly ProgressBar progressBar = Kit.Bar();
    readonly Image selectedBorder = new(new Box(Color.Clear, Look.CardRadius).Outlined(Palette.Gold, 10));

    protected override void BuildLayout()
    {
        ratio = 1.04f;
        // The name strip is 284 - 32 = 252 wide, and the selection frame's negative inset lets it
        // reach 8 beyond the card.
        this.Sized(Size.X, Size.Y).Containing(
            borderImage.Stretched(),
            themeImage.Stretched(),
            lockedContainer.Stretched().Containing(
                new Column(12).Padded(36, 0).FillWidth().At(0, 30)
                    .Containing(Kit.Glyph("lock-fill", 64, Color.White), lockTipMsg, progressBar)),
            new Node("Title").Sized(Size.X - 32, 56).Docked(Anchor.Bottom, 0, 16).Containing(
                titleBg.Stretched(),
                themeNameText.Stretched(new(12, 0))),
            selectedBorder.Stretched(-8).Containing(Kit.Check().On(Anchor.TopRight, -48, -48)));
    }
}
