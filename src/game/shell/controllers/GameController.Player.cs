/*
 * Passes the player's coins, score, passed level and free tool uses through to the one UserInfo
 * record and logs changes on the way. Nothing is cached here, so the next read sees what was last
 * written. The setters for score and tool uses also send an event, while those for coins and the
 * passed level do not. The Give methods add through Balance.Add and end in the same setters, which
 * keeps the logs and events in step.
 */
namespace Quillory;

public partial class GameController
{
    /// <summary>Setting this leaves the coin widget alone; follow it with <see cref="RenewCoinToUI"/>.</summary>
    public int Coins
    {
        get => Player.Coins;
        set
        {
            Log.Info(LogTag, $"Coin changed,{Player.Coins}-->{value}");
            Player.Coins = value;
        }
    }

    public int GameScore
    {
        get => Player.GameScore;
        set
        {
            Log.Info(LogTag, $"Score changed,{Player.GameScore}-->{value}");
            Player.GameScore = value;
            EventManager.Instance.SendEvent(EventId.ScoreChanged, value);
        }
    }

    public int PassedLevel
    {
        get => Player.PassedLevel;
        set
        {
            // An equal value is dropped before the log, so KeepWithinLevels, which assigns this
            // each time a game's levels load, leaves no entry when nothing was cut.
            if (value == Player.PassedLevel)
                return;
            Log.Info(LogTag, $"Passed level changed,{Player.PassedLevel}-->{value}");
            Player.PassedLevel = value;
        }
    }

    public int FreeLetterHintTimes { get => Stock(RewardType.LetterHintTool); set => SetStock(RewardType.LetterHintTool, value); }

    public int FreeTargetHintTimes { get => Stock(RewardType.TargetHintTool); set => SetStock(RewardType.TargetHintTool, value); }

    public int FreeMultiHintTimes { get => Stock(RewardType.MultiHintTool); set => SetStock(RewardType.MultiHintTool, value); }

    public int BeeTimes { get => Stock(RewardType.Bee); set => SetStock(RewardType.Bee, value); }

    public int FreeShuffleTimes { get => Stock(RewardType.ShuffleTool); set => SetStock(RewardType.ShuffleTool, value); }

    public int FreeSearchTimes { get => Stock(RewardType.SearchTool); set => SetStock(RewardType.SearchTool, value); }

    static UserInfo Player => UserInfo.Instance;

    /// <summary>Sets the free uses of the tool of that reward kind, and announces it.</summary>
    public void SetStock(string tool, int count)
    {
        // Must come before the assignment below, since Stock(tool) still reads the old count here.
        Log.Info(LogTag, $"Free {(tool == RewardType.Bee ? "bee" : tool)} times changed,{Stock(tool)}-->{count}");
        Player.FreeToolsTimes[tool] = count;
        EventManager.Instance.SendEvent(EventId.FreeToolTimesChanged, tool, count);
    }

    /// <summary>Adds free uses of a tool, and announces the new stock.</summary>
    public void GiveStock(string tool, int count) => SetStock(tool, Balance.Add(Stock(tool), count));

    public void GiveScore(int points) => GameScore = Balance.Add(GameScore, points);

    /// <summary>The sound goes with the widget's count, so it plays only when that is renewed.</summary>
    public void GiveCoins(int coins, bool renewToUI = true, bool playAudio = true)
    {
        Coins = Balance.Add(Coins, coins);
        if (!renewToUI)
            return;
        // The sound is given the coins added, not the new total that the widget counts to.
        if (playAudio)
            StartRoutine(CoinController.PlayCollectCoinAudio(coins));
        RenewCoinToUI(true);
    }

    /// <summary>
    /// Without a current CoinController this does nothing, and the stored coins stay as they are.
    /// </summary>
    public void RenewCoinToUI(bool playAnimination) => CoinController.Current?.SetCoinsText(Coins, playAnimination);

    static int Stock(string tool) => Player.GetFreeToolTimes(tool);
}
