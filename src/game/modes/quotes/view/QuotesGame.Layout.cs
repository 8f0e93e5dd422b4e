/*
 * Builds the node tree of the quotes view on top of the containers that the base class provides.
 * BuildLayout hangs the card on the board, the tools in two columns beside the wheel, and the
 * effects over the view. What belongs to a passing moment, such as the banner, dusk and fireworks,
 * starts hidden; the show methods switch it on and BeforeHide switches it off.
 */
namespace Quillory;

public sealed partial class QuotesGame
{
    const float UpperTools = 1348, LowerTools = 1580;
    const float BannerRow = 1062;
    const float SealSize = 108;
    const float SourceRow = 68;

    readonly Node card = new("QuoteCard");
    readonly QuoteSentenceHandler sentenceHandler = new();
    readonly Label quoteSource = Kit.Caption(size: 36).Literal();
    readonly CheerBanner completedBanner = new("WELL PLAYED");
    readonly Image fireworkMask = new() { Color = Palette.Night };
    readonly Node fireWorkPtcl = new("Fireworks");
    readonly Node hintParticles = new("HintParticles");
    readonly QuotesGuide guide = new();
    readonly QuotesFirstLevelGuide quotesFirstLevelGuide;

    /// <summary>
    /// The guide needs the wheel, an inherited member that a field initializer cannot refer to, so
    /// it is made here.
    /// </summary>
    public QuotesGame() => quotesFirstLevelGuide = new(letterWheel);

    protected override void BuildLayout()
    {
        base.BuildLayout();
        topButtonContainer.Add(dictionaryButton.CenteredAt(GameLayout.SecondDisc, Look.TopRow).Hidden());
        // Entry and exit move and fade the card alone, so its container keeps its place. The
        // sentence is inset to leave room for the seal at the top and the source at the bottom.
        boardContainer.Add(card.Stretched().Containing(new Image(Look.Sheet).Stretched(new Insets(0, 20, 0, 10)).Containing(
            new Image().Themed((seal, look) => seal.Sprite = new Box(look.Accent, Box.Round).Outlined(Palette.Paper, 8))
                .Sized(SealSize).On(Anchor.Top).Containing(Kit.Glyph("quotes-fill", 56, Color.White)),
            sentenceHandler.Stretched(new Insets(40, 92, 40, 148)),
            Kit.Row(Kit.Sparkle(32, Palette.Outline), quoteSource.Named("QuoteSource").AtMost(760), Kit.Sparkle(32, Palette.Outline))
                .On(Anchor.Bottom, 0, SourceRow))));

        PlaceTool(watchAd, GameLayout.LeftTools, UpperTools);
        PlaceTool(bonusWordsButton, GameLayout.LeftTools, LowerTools);
        PlaceTool(hintButton.Named("HintButton"), GameLayout.RightTools, UpperTools);
        PlaceTool(shuffleTool, GameLayout.RightTools, LowerTools);
        // The wheel mask follows the wheel so as to cover it, and the banner follows the dusk so
        // as to stay bright. The negative inset carries the dusk a quarter of the stage height
        // beyond its container.
        bottomCotainer.Add(
            letterWheelContainer.CenteredAt(GameLayout.Middle, GameLayout.WheelRow)
                .Containing(letterWheel, quotesFirstLevelGuide, wheelMaskLayer.Stretched(-1).Blocking().Hidden()),
            fireworkMask.Stretched(new Insets(0, -Stage.Height / 4)).Hidden(),
            completedBanner.CenteredAt(GameLayout.Middle, BannerRow).Hidden());

        Add(hintParticles, effects, guide, fireWorkPtcl.Stretched().Hidden().Containing(
            Sparks.Confetti(72).CenteredAt(0, 1750), Sparks.Confetti(108).CenteredAt(Stage.Width, 1750),
            Sparks.Firework().CenteredAt(220, 1180), Sparks.Firework().CenteredAt(860, 1240)));
    }
}
