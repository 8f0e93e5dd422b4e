/*
 * Lays out the map's screen: water behind, the scrolling list over it, then the header, the button
 * back to the current level, the guide and a shield against input. The guide and the shield start
 * hidden and block taps while shown, the first for FirstEnterGuide and the second for
 * LevelChangeAnim.
 */
namespace Quillory;

public sealed partial class QuotesLevelMapPopup
{
    static readonly Vector2 FingerOffset = new(36, -36);

    /// <summary>
    /// Belongs with the Reverse in CreateLevelMapData, which hands the sections over last one
    /// first.
    /// </summary>
    readonly LoopVerticalScrollRect loopVerticalScrollRect = new() { IsReversed = true };
    readonly Node header = new("Header");
    readonly Label progressText = Kit.Caption();
    readonly DiscButton gotoCurrentLevelButton = new(Kit.Icon(Assets.Sprite("Art/lotus"), 92));
    readonly Image guideMask = new() { Color = Palette.Shade };
    readonly Image guideFinger = Kit.Finger(150);
    readonly Bubble guideTextContainer = new("Tap the lily pad to\nsolve your first quote!", Anchor.Bottom);
    readonly Node inputShield = new("InputShield");

    public QuotesLevelMapPopup() => animType = animOutType = AnimType.Fade;

    public override bool HasBackdrop => false;

    /// <summary>
    /// The finger is sorted one above RaisedOrder, or the lily pad that the guide lifts over the
    /// shade would cover it.
    /// </summary>
    protected override void BuildLayout() => Add(
        new Image().Colored(Pond.Water).Stretched().Blocking(),
        loopVerticalScrollRect.Stretched(),
        header.Sized(Stage.Width, 2 * Look.TopRow).Docked(Anchor.Top).Containing(
            closeButton = Kit.GlyphButton("caret-left-bold", ButtonStyle.Ivory, Look.TopRowHeight)
                .Named("CloseButton").CenteredAt(GameLayout.FirstDisc, Look.TopRow),
            new Row(16).Backed(Look.Sheet).Padded(new Insets(24, 0, 36, 0)).Tall(Look.TopRowHeight).Docked(Anchor.Right, -Look.Margin)
                .Containing(Kit.Icon("scroll", 60), Kit.Heading("Quotes", 44), progressText)),
        gotoCurrentLevelButton.Named("CurrentLevelButton").Docked(Anchor.BottomRight, -Look.Margin, Look.Margin + 8).Hidden(),
        guideMask.Named("GuideMask").Stretched().Blocking().Hidden().Containing(
            guideTextContainer.CenteredAt(700, 1440),
            guideFinger.Sorted(QuotesLevelItemUI.RaisedOrder + 1)),
        inputShield.Stretched().Blocking().Hidden());
}
