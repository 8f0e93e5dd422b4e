/*
 * Picks the gift for a completed level and returns it as the subclass for its kind, with amount
 * and doubling fixed through the constructor. Create splits daily puzzles, chosen by number in
 * ForDay, from other levels, which ForCategory puts through ordered rules. Each call builds a new
 * gift, which matters because AddRewardQuantity changes the object.
 */
namespace Quillory;

/// <summary>Chooses the gift for a completed level: a taste of each new tool as it unlocks, and later a rota.</summary>
public static class RewardInCategoryFactory
{
    const int FirstRotaCategory = 7;
    const int LevelsOfFirstBees = 4;

    /// <summary>
    /// The reward ad is asked about only for a daily puzzle; category gifts use the constructor's
    /// default, except the first bees.
    /// </summary>
    public static IRewardInCategoryCompleted Create(PlayMode playMode, LevelData level) => playMode == PlayMode.DailyChallenge
        ? ForDay(level.GameLevelNumber, CommHelper.EnabledShowRewardAd())
        : ForCategory(level);

    static RewardInCategoryCompleted ForDay(int number, bool canDouble)
    {
        if (CommHelper.GetUserProperty().IsEasy)
            return new CoinRewardInCategoryCompleted(5, canDouble);

        // The gifts repeat every seven numbers: 12 % 7 = 5 gives 15 coins, and 14 % 7 = 0 a multi
        // hint.
        return (number % 7) switch
        {
            0 => new MultiHintToolRewardInCategoryCompleted(1, canDouble),
            1 => new TargetHintToolRewardInCategoryCompleted(1, canDouble),
            2 => new LettersHintToolRewardInCategoryCompleted(1, canDouble),
            4 => new CoinRewardInCategoryCompleted(5, canDouble),
            5 => new CoinRewardInCategoryCompleted(15, canDouble),
            _ => new CoinRewardInCategoryCompleted(10, canDouble),
        };
    }

    static RewardInCategoryCompleted ForCategory(LevelData level)
    {
        var (config, next) = (ConfigHelper.Instance, level.GameLevelNumber + 1);
        // Built up front as the shared answer for a level inside a category, an early or easy one,
        // and the rota's leftover remainder.
        var coins = new CoinRewardInCategoryCompleted(config.RewardCoinsPerCategory);
        if (!level.IsLastLevelInCategory)
            return coins;
        // The unlock gifts stand before the bees and the rota, so a tool about to unlock wins when
        // several rules match.
        if (next == config.UnlockTargetHint)
            return new TargetHintToolRewardInCategoryCompleted(1);
        if (next == config.UnlockMultiHintLevel)
            return new MultiHintToolRewardInCategoryCompleted(1);
        // Repeats at each category end until HasRewardBee is set. With 5 bees per level it gives
        // 20, and AddRewardQuantity refuses to raise that.
        if (level.GameLevelNumber >= config.RewardBeeLevelNum && !UserInfo.Instance.ToolContext.HasRewardBee)
            return new BeeRewardInCategoryCompleted(LevelsOfFirstBees * config.NumOfBeePerLevel, canDouble: false);
        if (level.CategoryNumber < FirstRotaCategory || CommHelper.GetUserProperty().IsEasy)
            return coins;

        // Reached from category 7 on: 11 gives a letter hint, 13 bees for one level and 14 coins.
        return (level.CategoryNumber % 5) switch
        {
            0 => new MultiHintToolRewardInCategoryCompleted(1),
            1 => new LettersHintToolRewardInCategoryCompleted(1),
            2 => new TargetHintToolRewardInCategoryCompleted(1),
            3 => new BeeRewardInCategoryCompleted(config.NumOfBeePerLevel),
            _ => coins,
        };
    }
}
