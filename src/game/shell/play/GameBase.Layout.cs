namespace Quillory;

public abstract partial class GameBase
{
    const float TitleWidth = 330;

    // So tall that it covers the canvas however far the bottom area has been moved.
    const float OverlayOverhang = 400;

    protected readonly Node topButtonContainer = new("TopButtons");
    protected readonly GlassButton backBtn = new("caret-left-bold");
    protected readonly Label topBarLevelText = Kit.SkyTitle();

    /// <summary>In front of the shade, so that a hint's target can be picked.</summary>
    protected readonly Node boardContainer = new("Board");

    /// <summary>Canvas-sized, so <see cref="GameLayout"/> holds in it. What a view adds lies in front of the shade.</summary>
    protected readonly Node bottomCotainer = new("BottomArea");

    protected readonly Node toolButtonsContainer = new("Tools");

    /// <summary>The shade of guides and of picking a hint's target. It covers the top row and the tools that are masked.</summary>
    protected readonly Image hintSelectOverlay = new() { Color = Palette.Shade.WithAlpha(0.62f) };

    protected readonly SelectedWordHandler selectedWordHandler = new();
    protected readonly LevelBeginHint levelBeginHintContainer = new();

    protected readonly ToolButtonUI watchAd = new(Kit.Icon("clapper-board"));
    protected readonly ToolButtonUI shuffleTool = new(Kit.Glyph("shuffle-bold", 68));
    protected readonly BonusWordsButton bonusWordsButton = new();

    readonly Particles watchAdButtonPartical = new(Sparks.Burst().Style) { PlaysWhenShown = false };

    /// <summary>A view calls the base first, fills the containers, and adds its guide layer last.</summary>
    protected override void BuildLayout()
    {
        this.Sized(Stage.Width, Stage.Height).Containing(
            topButtonContainer.Stretched().Containing(
                backBtn.Named("BackButton").CenteredAt(GameLayout.FirstDisc, Look.TopRow),
                topBarLevelText.Named("LevelTitle").AtMost(TitleWidth).CenteredAt(GameLayout.Middle, Look.TopRow)),
            bottomCotainer.Stretched().Containing(
                toolButtonsContainer.Stretched().Containing(
                    hintSelectOverlay.Named("Shade").Stretched(new Insets(0, -OverlayOverhang)).Blocking().Hidden()),
                selectedWordHandler.CenteredAt(GameLayout.Middle, GameLayout.WordRow)),
            boardContainer.Stretched(
                new Insets(Look.Margin, GameLayout.BoardTop, Look.Margin, Stage.Height - GameLayout.BoardBottom)),
            levelBeginHintContainer.Hidden(),
            bonusWordsButton.BonusWordsListContainer);

        PlaceTool(watchAd.Named("WatchAdButton"), GameLayout.LeftTools, GameLayout.UpperTools).Add(watchAdButtonPartical);
        PlaceTool(shuffleTool.Named("ShuffleButton"), GameLayout.LeftTools, GameLayout.MiddleTools);
        PlaceTool(bonusWordsButton, GameLayout.LeftTools, GameLayout.LowerTools);
    }

    /// <summary>Puts a tool in a holder of its own, or moves the holder that it has. The tool rests at (0, 0) in it.</summary>
    protected Node PlaceTool(ToolButtonUI tool, float left, float top)
    {
        if (tool.Node.Parent is not { } holder)
            toolButtonsContainer.Add(holder = new Node("ToolHolder").Sized(DiscButton.ToolSize).Containing(tool));
        return holder.CenteredAt(left, top);
    }
}
