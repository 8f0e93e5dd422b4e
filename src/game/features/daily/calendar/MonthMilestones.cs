namespace Quillory;

/// <summary>The star totals of a month that pay coins, and where they lie on the calendar's bar.</summary>
public static class MonthMilestones
{
    public static readonly IReadOnlyList<int> StarCount = [1, 5, 15, 30, 50];
    public static readonly IReadOnlyList<int> RewardCount = [15, 75, 100, 150, 500];

    /// <summary>How far along the bar each milestone stands.</summary>
    public static readonly IReadOnlyList<float> Stops = [0.06f, 0.28f, 0.5f, 0.72f, 0.946f];

    const string LogTag = nameof(DailyPuzzleMainPopup);
    const int StarsPerDay = 3;
    const int VipFactor = 2;

    public static int Coins(int milestone, bool isVip) => RewardCount[milestone] * (isVip ? VipFactor : 1);

    /// <summary>The lowest milestone that a rise of the total reaches, if any.</summary>
    public static int? Crossed(int from, int to)
    {
        var next = StarCount.Count(stars => stars <= from);
        return next < StarCount.Count && StarCount[next] <= to ? next : null;
    }

    /// <summary>How full the bar is: straight between the milestones, and full with every star of the month.</summary>
    public static float CalculateProgress(int total, int daysInMonth)
    {
        int[] totals = [0, .. StarCount, StarsPerDay * daysInMonth];
        float[] stops = [0, .. Stops, 1];
        return Array.FindIndex(totals, threshold => threshold > total) switch
        {
            < 0 => 1,
            0 => 0,
            var next => float.Lerp(stops[next - 1], stops[next],
                (float)(total - totals[next - 1]) / (totals[next] - totals[next - 1])),
        };
    }

    public static SingRewardEntity Grant(int milestone, bool isVip)
    {
        var grant = new DailyPuzzleRewardEntity
        {
            RequireScore = StarCount[milestone],
            Reward = { [RewardType.Coin] = Coins(milestone, isVip: false) },
            VipReward = { [RewardType.Coin] = Coins(milestone, isVip: true) },
        };
        grant.Collect(isVip);
        Log.Info(LogTag, $"{grant.Name}({grant.Id}" + (isVip ? ")获得VIP奖励" : ")获得奖励"));
        return new()
        {
            Title = "DailyPuzzle",
            RewardType = RewardType.Coin,
            RewardQuantity = (isVip ? grant.VipReward : grant.Reward)[RewardType.Coin],
            Remark = $"每日挑战[{grant.Name}" + (isVip ? "]VIP奖励" : "]奖励"),
        };
    }
}
