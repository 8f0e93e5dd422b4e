/*
 * Turns a completed level into one reward record. Create sends a daily puzzle to ForDay, which
 * goes by the puzzle's number, and any other level to ForCategory, where the first matching rule
 * wins. Both read shared settings and the user's state but change neither.
 */
namespace Quillory;

/// <summary>Chooses the gift for a completed level: a taste of each new tool as it unlocks, and later a rota.</summary>
public static class RewardInCategoryFactory
{
    const int FirstRotaCategory = 7;
    const int LevelsOfFirstBees = 4;

    /// <summary>
    /// Only a day's gift has its doubling tied to the reward ad; a category's gift keeps the flag
    /// it was built with.
    /// </summary>
    public static RewardInCategoryCompleted Create(PlayMode playMode, LevelData level) => playMode == PlayMode.DailyChallenge
        ? ForDay(level.GameLevelNumber) with { EnableRewardDouble = CommHelper.EnabledShowRewardAd() }
        : ForCategory(level);

    /// <summary>
    /// Easy users get 5 coins whatever the number. For others, 9 % 7 = 2 gives a letter hint, and
    /// remainders 3 and 6 give 10 coins.
    /// </summary>
    static RewardInCategoryCompleted ForDay(int number) => CommHelper.GetUserProperty().IsEasy ? Coins(5) : (number % 7) switch
    {
        0 => new(RewardType.MultiHintTool),
        1 => new(RewardType.TargetHintTool),
        2 => new(RewardType.LetterHintTool),
        4 => Coins(5),
        5 => Coins(15),
        _ => Coins(10),
    };

    static RewardInCategoryCompleted ForCategory(LevelData level)
    {
        // Unlock levels are compared with the level about to be played: if target hints unlock at
        // 20, finishing 19 gives one.
        var (config, next) = (ConfigHelper.Instance, level.GameLevelNumber + 1);
        var coins = Coins(config.RewardCoinsPerCategory);
        if (!level.IsLastLevelInCategory)
            return coins;
        if (next == config.UnlockTargetHint)
            return new(RewardType.TargetHintTool);
        if (next == config.UnlockMultiHintLevel)
            return new(RewardType.MultiHintTool);
        // At or past the threshold, not just on it, since a category may end later. At 3 bees per
        // level this gives 12.
        if (level.GameLevelNumber >= config.RewardBeeLevelNum && !UserInfo.Instance.ToolContext.HasRewardBee)
            return new(RewardType.Bee, LevelsOfFirstBees * config.NumOfBeePerLevel, EnableRewardDouble: false);
        if (level.CategoryNumber < FirstRotaCategory || CommHelper.GetUserProperty().IsEasy)
            return coins;

        // The rota opens at category 7 with a target hint (7 % 5 = 2), then bees at 8, coins at 9
        // and a multi hint at 10.
        return (level.CategoryNumber % 5) switch
        {
            0 => new(RewardType.MultiHintTool),
            1 => new(RewardType.LetterHintTool),
            2 => new(RewardType.TargetHintTool),
            3 => new(RewardType.Bee, config.NumOfBeePerLevel),
            _ => coins,
        };
    }

    static RewardInCategoryCompleted Coins(int amount) => new(RewardType.Coin, amount);
}
