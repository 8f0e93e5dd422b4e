namespace Quillory;

/// <summary>One of the six sectors of the lottery wheel.</summary>
public sealed record LotteryPrize(string Kind, int Amount, int Sector)
{
    public static readonly LotteryPrize FewCoins = new(RewardType.Coin, 25, 0);
    public static readonly LotteryPrize MultiHint = new(RewardType.MultiHintTool, 1, 1);
    public static readonly LotteryPrize ManyCoins = new(RewardType.Coin, 50, 2);
    public static readonly LotteryPrize LetterHint = new(RewardType.LetterHintTool, 1, 3);
    public static readonly LotteryPrize TargetHint = new(RewardType.TargetHintTool, 1, 4);
    public static readonly LotteryPrize Bee = new(RewardType.Bee, 1, 5);

    const string LogTag = nameof(LotteryPopup);
    const int Tickets = 1000;
    const int FewCoinsTickets = 250;
    const int ToolsFromLevel = 4;

    static readonly int[] Angles = [120, 60, 360, 300, 240, 180];

    /// <summary>How far the wheel turns clockwise to bring this sector under the pointer.</summary>
    public int Angle => Angles.ElementAtOrDefault(Sector);

    public static LotteryPrize GenerateReward(UserInfo user, bool isFirstTimeInToday)
    {
        if (user.IsFirstTimeOpen && isFirstTimeInToday)
            return Noted("首次打开首次抽奖奖励金币", ManyCoins);
        if (user.PassedLevel < ToolsFromLevel)
            return Noted("当前关卡等级只能奖励金币", FewCoins);
        var ticket = Rng.Range(isFirstTimeInToday ? FewCoinsTickets : 0, Tickets);
        return OfTicket(ticket, user.ToolContext.EnableUseMultiHintTool, user.EnableUseBee());
    }

    /// <summary>What a ticket from 0 to 999 wins. A tool that the player cannot use yet becomes a target hint.</summary>
    public static LotteryPrize OfTicket(int ticket, bool hasMultiHint, bool hasBees) => ticket switch
    {
        < FewCoinsTickets => FewCoins,
        < 350 => hasMultiHint ? MultiHint : Noted("未解锁多提示道具,改成定向提示道具", TargetHint),
        < 400 => ManyCoins,
        < 750 => LetterHint,
        < 950 => TargetHint,
        _ => hasBees ? Bee : Noted("未解锁蜜蜂,改成定向提示道具", TargetHint),
    };

    static LotteryPrize Noted(string note, LotteryPrize prize)
    {
        Log.Info(LogTag, note);
        return prize;
    }
}
