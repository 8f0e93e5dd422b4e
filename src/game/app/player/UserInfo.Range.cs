namespace Quillory;

public partial class UserInfo
{
    internal const int MostRateStars = 5;

    // The numbers that the backup keys also hold: when one of them does not read, the backup serves instead.
    static readonly string[] BackedUpCounts = ["PassedLevel", "PassedQuoteLevelNum", "Coins", "GameScore"];

    /// <summary>The stored section held a progress number that does not read, so the backup is the better record.</summary>
    public bool HasDamagedProgress { get; internal set; }

    /// <summary>
    /// Brings every count that came from a save, a backup or the cloud into its range, since any of them may have been
    /// edited. The level numbers' upper bounds are the game controller's, which knows the levels.
    /// </summary>
    public void KeepInRange()
    {
        PassedLevel = Balance.Valid(PassedLevel);
        PassedQuoteLevelNum = Balance.Valid(PassedQuoteLevelNum);
        Coins = Balance.Valid(Coins);
        GameScore = Balance.Valid(GameScore);
        OpenGameTimes = Balance.Valid(OpenGameTimes);
        WatchRewardAdTimes = Balance.Valid(WatchRewardAdTimes);
        SerialNo = Balance.Valid(SerialNo);
        RateStar = Balance.Valid(RateStar, MostRateStars);
        (Costs, MaxPrice) = (Math.Max(0, Costs), Math.Max(0, MaxPrice));
        foreach (var (tool, count) in FreeToolsTimes)
            FreeToolsTimes[tool] = Balance.Valid(count);
        foreach (var quest in Quests)
            quest.StageDetail.KeepInRange();
        ToolContext.KeepInRange();
    }

    static bool IsDamaged(Dictionary<string, object?> data) =>
        BackedUpCounts.Any(key => data.GetValueOrDefault(key) is not null && data.Parse(key, -1) < 0);
}
