/*
 * Lays out the share popup as a tall picture area with a caption and the share button below. The
 * class's other half fills and reveals the parts, and crops its screenshot to shareRect plus a
 * small border. A control placed inside that node therefore appears in the picture unless it is
 * hidden before the capture.
 */
namespace Quillory;

public sealed partial class SharePopup
{
    readonly Node shareRect = new("SharePicture");
    readonly Label levelText = Kit.SkyTitle(size: 84);
    readonly ScoreButton scoreButton = new(isCard: true);
    readonly DiscButton helpButton = Kit.GlyphButton("question-mark-bold", ButtonStyle.Ivory).Named("HelpButton");
    readonly PillButton shareButton = Kit.Button("SHARE").WithGlyph("share-network-fill").Named("ShareButton");

    protected override void BuildLayout() => Add(Kit.Panel(
        shareRect.FillWidth().Tall(1040).Containing(
            new Image().Themed((view, _) => view.Sprite = Scenery()).Stretched(),
            new Logo().Scaled(0.56f).On(Anchor.Top, 0, -140),
            levelText.At(0, -70),
            scoreButton.ClickThrough().At(0, -300),
            helpButton.Docked(Anchor.TopLeft, Look.Gap, -Look.Gap),
            closeButton = Kit.CloseButton().Docked(Anchor.TopRight, -Look.Gap, -Look.Gap)),
        Kit.Body("Show your friends how far you have come."),
        new Node("Slot").Tall((float)ButtonSize.Medium).Containing(shareButton.Wide(560))));

    /// <summary>
    /// Null unless the current theme has a non-empty id and a thumbnail.
    /// </summary>
    static FramedSprite? Scenery() =>
        ThemeManager.Current is { ActiveThemeId.Length: > 0, ActiveTheme.Thumbnail: { } view } ? new(view, Look.Padding) : null;
}
