/*
 * Holds the parts of the level-complete screen and places them by fixed centres on the canvas.
 * Every part is built once and added here, whatever the kind of level, and the routines elsewhere
 * in the class show, move and hide them. Some parts share a place, such as the theme progress at
 * 1474 and the completed line at 1460, so they must not be shown together.
 */
namespace Quillory;

public sealed partial class LevelCompletePage
{
    /// <summary>
    /// The columns lie evenly about x = 540; a change to one needs the opposite change to the
    /// other.
    /// </summary>
    const float LeftSide = 104, RightSide = 976;
    const float UpperSide = 776, LowerSide = 980;
    /// <summary>
    /// The daily result is centred at 960 too, so words resting at WordsRow would collide with it;
    /// DailyWordsRow lies 496 further down.
    /// </summary>
    const float WordsRow = 960, DailyWordsRow = 1456;
    const float ButtonRow = 1690;
    const float ButtonWidth = 640;

    readonly Fireworks fireworks = new();
    readonly Label levelTitle = Kit.SkyTitle();
    readonly SuccessTitle title = new();
    readonly FoundWordsPanel wordsContainer = new();
    readonly CurrentLevelScore currentLevelScore = new(isPill: true);
    readonly CategoryProgress levelProgress = new();
    readonly ThemeProgress themeProgress = new();
    readonly DailyResult dailyResult = new();
    readonly Row levelCompletedLine = new();
    readonly Label levelCompletedText = Kit.SkyTitle("", 48);
    readonly EdgeLightButton playNextButton = new();
    /// <summary>
    /// Reaches 100 beyond each end of the main button, so it must grow with ButtonWidth, as it does
    /// here.
    /// </summary>
    readonly Particles buttonGlitter = Sparks.Glitter(ButtonWidth + 200, 240);

    /// <summary>Holds every button but the main one, so that they are locked together.</summary>
    readonly Node topBtnContainer = new("SideButtons");

    /// <summary>
    /// Groups the bee, leaderboard and lottery buttons, so that they can be handled as one, apart
    /// from the quest and piggy bank buttons on the right.
    /// </summary>
    readonly Node leftButtons = new("LeftButtons");
    readonly DictionaryButton dictionaryButton = new();
    readonly BeeControl beeControl = new();
    /// <summary>
    /// Does not renew its rank by itself; this class calls RankChange during the sequence and Renew
    /// when the league has a popup.
    /// </summary>
    readonly GroupLeaderboardButton groupLeaderboardButton = new() { autoRenewRank = false };
    readonly QuestButton questButton = new("CompleteQuestButton");
    readonly PiggyBankButton piggyBankButton = new();
    readonly ScoreButton scoreButton = new(isCard: true);
    readonly DiscButton lotteryButton = new(Kit.Icon(Assets.Sprite("Art/lottery-icon")));

    /// <summary>
    /// The side buttons sit inside topBtnContainer, while the main button is added next to it, so
    /// locking the container leaves the main button alone. The lottery button starts hidden.
    /// </summary>
    protected override void BuildLayout() => Add(
        fireworks,
        levelTitle.Named("LevelTitle").AtMost(330).CenteredAt(GameLayout.Middle, Look.TopRow),
        wordsContainer,
        currentLevelScore.CenteredAt(GameLayout.Middle, 780),
        levelProgress.CenteredAt(GameLayout.Middle, 1262),
        themeProgress.CenteredAt(GameLayout.Middle, 1474),
        dailyResult.CenteredAt(GameLayout.Middle, 960),
        levelCompletedLine.OnGlass().Padded(56, 28).CenteredAt(GameLayout.Middle, 1460).Containing(levelCompletedText),
        topBtnContainer.Stretched().Containing(
            dictionaryButton.CenteredAt(GameLayout.FirstDisc, Look.TopRow),
            scoreButton.CenteredAt(GameLayout.Middle, 584),
            leftButtons.Stretched().Containing(
                beeControl.CenteredAt(LeftSide, UpperSide),
                groupLeaderboardButton.CenteredAt(LeftSide, LowerSide),
                lotteryButton.Named("LotteryButton").CenteredAt(LeftSide, 572).Hidden()),
            questButton.CenteredAt(RightSide, UpperSide),
            piggyBankButton.CenteredAt(RightSide, LowerSide)),
        title.CenteredAt(GameLayout.Middle, 300),
        buttonGlitter.CenteredAt(GameLayout.Middle, ButtonRow),
        playNextButton.WithGlyph("play-fill").Named("NextButton").Wide(ButtonWidth).CenteredAt(GameLayout.Middle, ButtonRow));
}
