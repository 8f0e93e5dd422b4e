/*
 * Picks the gift's kind and amount: Choose gives fixed or capped gifts to some player segments and
 * leaves the others to the random Draw, with coin amounts taken from the list that ParseCoins
 * reads.
 */
namespace Quillory;

/// <summary>Decides what is in the daily gift: more for a player who struggles, less for one who cruises.</summary>
public static class DailyGift
{
    const string LogTag = nameof(DailyRewardPopup);

    /// <summary>The amounts above 0 in a list separated by commas.</summary>
    public static List<int> ParseCoins(string text) =>
        [.. text.Split(',').Select(piece => int.TryParse(piece, out var coins) ? coins : 0).Where(coins => coins > 0)];

    /// <summary>
    /// The coin list must not be empty where coins are due, since Max throws on an empty one.
    /// </summary>
    public static (string Kind, int Amount) Choose(UserType segment, bool hasMultiHint, IReadOnlyList<int> coinList) => segment switch
    {
        UserType.NewUser => Noted("首次或通过关卡较少奖励最多金币", (RewardType.Coin, coinList.Max())),
        UserType.ExtremelyDifficult when hasMultiHint => Noted("解锁了多提示道具奖励此道具", (RewardType.MultiHintTool, 1)),
        UserType.ExtremelyDifficult => Noted("奖励最多金币", (RewardType.Coin, coinList.Max())),
        UserType.Easily => CoinsUpTo(25, coinList),
        UserType.VeryEasy => CoinsUpTo(20, coinList),
        _ => Draw(segment, coinList),
    };

    static (string, int) Draw(UserType segment, IReadOnlyList<int> coinList)
    {
        var code = Rng.Range(0, 10);
        Log.Info(LogTag, $"随机奖励,随机码:{code}");
        // Codes below 5 give coins, capped at 30 for Easier; 5 and 8 give a target hint, the rest
        // a letter hint.
        return code switch
        {
            < 5 when segment == UserType.Easier => CoinsUpTo(30, coinList),
            < 5 => (RewardType.Coin, Rng.Pick(coinList)),
            5 or 8 => (RewardType.TargetHintTool, 1),
            _ => (RewardType.LetterHintTool, 1),
        };
    }

    /// <summary>
    /// The cap is applied after the draw: with a cap of 20, a drawn 50 pays 20 and a drawn 10 stays
    /// 10.
    /// </summary>
    static (string, int) CoinsUpTo(int cap, IReadOnlyList<int> coinList) =>
        Noted($"奖励金币不超过{cap}", (RewardType.Coin, Math.Min(cap, Rng.Pick(coinList))));

    static (string, int) Noted(string note, (string, int) gift)
    {
        Log.Info(LogTag, note);
        return gift;
    }
}
