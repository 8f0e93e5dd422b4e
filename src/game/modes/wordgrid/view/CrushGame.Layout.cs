/*
 * Builds the fixed layout of the word grid screen: it creates the widgets and hangs them in
 * containers inherited from the base class. Field initializers make the independent widgets first,
 * the constructor then makes those that need another widget, and BuildLayout places them by the
 * row constants. What starts hidden here is shown later by other methods of the class, as
 * PrepareTopBar does for the top buttons. The tools, the guides and the word handling all act on
 * these same instances.
 */
namespace Quillory;

public sealed partial class CrushGame
{
    const float ClueRow = 204;
    const float WordListRow = 416;
    const float SelectedWordRow = 634;
    /// <summary>
    /// The board container ends here: BuildLayout turns this into a bottom inset of Stage.Height -
    /// BoardFloor, so a stage 1920 high would give 348. The tools stand 126 further on at ToolRow,
    /// so move the two together.
    /// </summary>
    const float BoardFloor = 1572;
    const float ShelfHeight = 22;
    const float ToolRow = 1698;
    const float ToolStep = 184;

    readonly Label levelHintText = Kit.SkyTitle();
    readonly Row levelHint = new(Look.Gap);
    readonly WordListHandler wordListHandler = new();
    readonly GridHandler gridHandler = new();
    readonly Image shelf = new Image().Themed((ledge, look) =>
        ledge.Sprite = new Box(look.AccentStyle.Face, Box.Round) { Rim = Color.White.WithAlpha(0.5f), Shadow = Look.Raised });
    readonly ToolButtonUI lettersHintTool = new(Kit.Icon("light-bulb"));
    readonly ToolButtonUI searchTool = new(Kit.Icon("magnifying-glass-tilted-left"));
    readonly MapButon mapButton = new(Look.TopRowHeight);
    readonly QuestButton questButtonInGame = new("GridQuestButton", inGame: true);
    readonly GroupLeaderboardCupButton cupButton = new();
    readonly ComboPraise comboPraise = new();
    readonly LetterFlights letterFlights = new();
    readonly Node animationContainer = new("animation_container");
    readonly Node spyglasses = new("dailyPuzzleGuide_pool_container");
    readonly FirstLevelGuideWidget firstLevelGuid;
    readonly DailyPuzzleGuideWidget dailyPuzzleGuide;
    readonly ObjPool dailyPuzzleGuidePool;
    readonly CrushGuide guide;

    /// <summary>
    /// These objects take gridHandler, hintSelectOverlay or the tool buttons as arguments, and a C#
    /// field initializer cannot read another instance field, so they are made here.
    /// </summary>
    public CrushGame()
    {
        firstLevelGuid = new(gridHandler);
        dailyPuzzleGuide = new(gridHandler, hintSelectOverlay);
        dailyPuzzleGuidePool = new(() => new DailyPuzzleGuideWidget(gridHandler, hintSelectOverlay), 0, spyglasses);
        guide = new(lettersHintTool, searchTool);
    }

    protected override void BuildLayout()
    {
        base.BuildLayout();
        // The three buttons share one place and start hidden; PrepareTopBar shows one at most. The
        // cup is pivoted at its left, so it starts half a Look.TopRowHeight before SecondDisc.
        topButtonContainer.Add(
            mapButton.CenteredAt(GameLayout.SecondDisc, Look.TopRow).Hidden(),
            questButtonInGame.CenteredAt(GameLayout.SecondDisc, Look.TopRow).Hidden(),
            cupButton.Pivoted(Anchor.Left).CenteredAt(GameLayout.SecondDisc - Look.TopRowHeight / 2, Look.TopRow).Hidden());

        // Behind the shade, above which a guide lifts the grid alone.
        boardContainer.Stretched(new Insets(0, 0, 0, Stage.Height - BoardFloor)).SendToBack();
        boardContainer.Add(
            levelHint.CenteredAt(GameLayout.Middle, ClueRow).Containing(
                Ornament(), levelHintText.Named("Clue").AtMost(Look.PanelWidth - 140), Ornament()),
            wordListHandler.CenteredAt(GameLayout.Middle, WordListRow),
            shelf.Sized(Look.PanelWidth + Look.Gap, ShelfHeight).On(Anchor.Bottom, 0, -ShelfHeight / 2),
            gridHandler.Docked(Anchor.Bottom),
            firstLevelGuid,
            dailyPuzzleGuide,
            spyglasses);

        selectedWordHandler.CenteredAt(GameLayout.Middle, SelectedWordRow);
        bottomCotainer.Add(comboPraise.CenteredAt(GameLayout.Middle, SelectedWordRow + Look.Margin));
        PlaceTool(bonusWordsButton, GameLayout.LeftTools, ToolRow);
        PlaceTool(shuffleTool, GameLayout.Middle - ToolStep, ToolRow);
        PlaceTool(lettersHintTool.Named("HintButton"), GameLayout.Middle, ToolRow);
        PlaceTool(searchTool.Named("SearchButton"), GameLayout.Middle + ToolStep, ToolRow);
        PlaceTool(watchAd, GameLayout.RightTools, ToolRow);
        // Added to the view itself and not to boardContainer, which was sent behind the shade, so
        // that flights, effects and bubbles do not sink with the board.
        Add(letterFlights, animationContainer.Sorted(GridDepth.Effects), guide.Sorted(GridDepth.Bubbles));
    }

    static Image Ornament() => Kit.Sparkle(34).Themed((sparkle, look) => sparkle.Color = look.Highlight);
}
