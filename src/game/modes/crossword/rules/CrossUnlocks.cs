/*
 * Works out, at the moment of asking, which tutorial a crossword opens with and which hint buttons
 * it shows. Both answers come from the player's record, and nothing is stored here. Some lessons
 * sit at fixed levels, while those for the target hint and the multi hint's unlock sit at levels
 * read from the config.
 */
namespace Quillory;

/// <summary>Which tutorial and which tools a crossword has for the player.</summary>
public static class CrossUnlocks
{
    const string LogTag = nameof(CrossGame);
    const int LetterHintLevel = 3;
    const int CoinLevel = 10;
    const int MultiHintPreviewLevel = 13;

    /// <summary>The player has neither finished a daily puzzle nor been through its tutorial.</summary>
    public static bool IsNewToDailyPuzzles =>
        !Player.GuidContext.HasPlayDailyPuzzle && CrossGameDailyPuzzleHandler.Instance.HistoryRecords.Count == 0;

    static UserInfo Player => UserInfo.Instance;

    static ConfigHelper Config => ConfigHelper.Instance;

    public static CrossTutorial TutorialFor(ActiveLevel level)
    {
        // A level started more than once teaches nothing, so leaving it halfway and coming back
        // does not repeat the lesson.
        if (level.IsCompleted || level.StartTimes > 1)
            return CrossTutorial.None;
        // Returns before the switch, so that a daily puzzle's number is never taken for that of a
        // teaching level.
        if (level.PlayMode == PlayMode.DailyChallenge)
            return IsNewToDailyPuzzles ? CrossTutorial.Daily : CrossTutorial.None;

        // Cases are tried from the top, so a fixed level wins over a configured one with the same
        // number. Level 10 without coins, or with the coin tip already given, goes on to the
        // configured levels.
        switch (level.CurrentLevelNumber)
        {
            case 1:
                return CrossTutorial.FirstLevel;
            case LetterHintLevel:
                return CrossTutorial.LetterHint;
            case CoinLevel when level.levelData.HasCoin && !Player.GuidContext.HasTipCollectCoinInGame:
                return CrossTutorial.Coins;
            case MultiHintPreviewLevel when Player.ToolContext.EnableUseMultiHintTool:
                Log.Info(LogTag, "用户提前解锁了多字母提示道具");
                return CrossTutorial.None;
            case MultiHintPreviewLevel:
                return CrossTutorial.MultiHintPreview;
            case var number when number == Config.UnlockTargetHint:
                return CrossTutorial.TargetHint;
            case var number when number == Config.UnlockMultiHintLevel:
                return CrossTutorial.MultiHintUnlock;
            default:
                return CrossTutorial.None;
        }
    }

    /// <summary>The shuffle comes and goes with it.</summary>
    public static bool ShowsLetterHint(int levelNumber) => Shows(RewardType.LetterHintTool, LetterHintLevel, levelNumber);

    public static bool ShowsTargetHint(int levelNumber) => Shows(RewardType.TargetHintTool, Config.UnlockTargetHint, levelNumber);

    /// <summary>It may still be locked.</summary>
    public static bool ShowsMultiHint(int levelNumber) =>
        Player.ToolContext.EnableUseMultiHintTool || Shows(RewardType.MultiHintTool, MultiHintPreviewLevel, levelNumber);

    /// <summary>
    /// A free use in stock shows the tool on any level. Otherwise the level that introduces it asks
    /// for one passed level less: the letter hint shows on level 3 once level 2 is passed, but on a
    /// replayed level 1 only once level 3 is.
    /// </summary>
    static bool Shows(string tool, int introducedAt, int levelNumber) =>
        Player.GetFreeToolTimes(tool) > 0 || Player.PassedLevel >= (levelNumber == introducedAt ? introducedAt - 1 : introducedAt);
}
