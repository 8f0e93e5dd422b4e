/*
 * Creates the crossword's own controls and places them among those of the base class. The field
 * initializers build the independent ones, the constructor those that need another control, and
 * BuildLayout then fills the top bar, the board and the bottom area before adding the layers that
 * lie over them. Siblings added later are drawn above earlier ones, so the order of the Add
 * arguments matters.
 */
namespace Quillory;

public sealed partial class CrossGame
{
    const float TitleRise = 20;

    readonly WordBoardGrid wordBoardGrid = new();

    readonly ToolButtonUI targetHintButton = new(Kit.Icon("bullseye"));
    readonly ToolButtonUI multiHintButton = new(Kit.Icon("rocket"));
    /// <summary>
    /// Has the same icon as the target hint button, which it stands in for while a square is being
    /// picked.
    /// </summary>
    readonly DiscButton cancelTargetHint = new(Kit.Icon("bullseye"), style: ButtonStyle.Gold);
    readonly Bubble targetHintTipText = new("Tap an empty square to reveal its letter", maxWidth: 860);

    readonly MapButon mapButton = new(Look.TopRowHeight);
    readonly QuestButton questButtonInGame = new("GameQuestButton", inGame: true);
    readonly GroupLeaderboardCupButton cupButton = new();
    readonly CurrentLevelScore currentLevelScore = new();
    readonly DailyStarBar dailyPuzzleToBarContianer = new();

    readonly ComboPraise comboPraise = new();
    /// <summary>
    /// This node and the next are built empty and only mark positions in the word row.
    /// </summary>
    readonly Node scoreAnimImageContaier = new("ScoreTrophyStart");
    readonly Node scoreAnimNumContaier = new("ScoreNumberStart");
    readonly BeeHive beesContainer = new();

    readonly CrossGuide guide = new();
    readonly CrossGmaeFirstLevelGuide firstLevelGuide;
    readonly AnimControl animControl;

    /// <summary>
    /// These two refer to other instance members, which C# does not allow in a field initializer.
    /// </summary>
    public CrossGame()
    {
        firstLevelGuide = new(letterWheel);
        // The star is passed as a function, so an icon is made on each call of it.
        animControl = new(dailyPuzzleToBarContianer.StarIcon, () => Kit.Icon(Assets.Sprite("Art/star"))) { Duaration = 0.8f };
    }

    protected override void BuildLayout()
    {
        base.BuildLayout();
        // Four buttons share the second disc's place, so showing one means hiding the others. The
        // cup and quest buttons start hidden.
        topButtonContainer.Add(
            mapButton.Themed((map, look) => map.Face.Style = look.GlassStyle).CenteredAt(GameLayout.SecondDisc, Look.TopRow),
            dictionaryButton.CenteredAt(GameLayout.SecondDisc, Look.TopRow),
            cupButton.CenteredAt(GameLayout.SecondDisc, Look.TopRow).Hidden(),
            questButtonInGame.CenteredAt(GameLayout.SecondDisc, Look.TopRow).Hidden(),
            currentLevelScore.CenteredAt(GameLayout.Middle, GameLayout.ScoreRow - TitleRise),
            dailyPuzzleToBarContianer.CenteredAt(490, Look.TopRow));
        boardContainer.Add(wordBoardGrid.Stretched());

        PlaceTool(multiHintButton.Named("MultiHintButton"), GameLayout.RightTools, GameLayout.UpperTools);
        PlaceTool(targetHintButton.Named("TargetHintButton"), GameLayout.RightTools, GameLayout.MiddleTools);
        PlaceTool(hintButton.Named("HintButton"), GameLayout.RightTools, GameLayout.LowerTools);
        // The first-level guide comes before the wheel and so lies beneath its letters, while the
        // mask comes after it, to cover the wheel and block its input when shown. The cancel
        // button has the same coordinates as the target hint button.
        bottomCotainer.Add(
            letterWheelContainer.CenteredAt(GameLayout.Middle, GameLayout.WheelRow).Containing(
                firstLevelGuide.Hidden(),
                letterWheel,
                wheelMaskLayer.Stretched(-1).Blocking().Hidden()),
            cancelTargetHint.Named("CancelTargetHint").CenteredAt(GameLayout.RightTools, GameLayout.MiddleTools).Hidden()
                .Containing(new Tag("CANCEL").UnderDisc()),
            targetHintTipText.CenteredAt(GameLayout.Middle, GameLayout.WordRow).Hidden(),
            comboPraise.CenteredAt(GameLayout.Middle, GameLayout.WordRow),
            scoreAnimImageContaier.CenteredAt(890, GameLayout.WordRow),
            scoreAnimNumContaier.CenteredAt(984, GameLayout.WordRow));

        // Added to the screen itself, not to a container. The effects follow the hive, so flying
        // letters and sparks pass over the bees, and the guide comes last to lie on top.
        Add(beesContainer.CenteredAt(140, GameLayout.WordRow), animControl, effects, guide);
        guide.PointAtHints(hintButton, targetHintButton, multiHintButton);
    }
}
