/*
 * Tests that a reward promised to the player is paid exactly once, whether the game dies before,
 * during or after its collection. Hold records a reward, Raise increases it and Credit pays it.
 * Crash restarts without saving and loads the player again, and what is still owed is then paid by
 * Initial. Tests therefore call Save themselves where the state should survive.
 */
namespace Quillory.Tests;

public class PendingRewardsTests : GameTest
{
    public PendingRewardsTests()
    {
        Begin();
        // Saved as zero, so that the balances expected below are exactly what the rewards paid.
        Player.Coins = 0;
        SaveManager.Instance.Save();
    }

    static PendingRewards Pending => PendingRewards.Instance;

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void AHeldRewardIsCreditedOnceWheneverTheGameDies(bool collected, bool savedSince)
    {
        Player.ToolContext.CurrentBounsStage = 3;
        var reward = Pending.Hold(
            new MultiRewardEntity { Rewards = new() { [RewardType.Coin] = 25, [RewardType.LetterHintTool] = 2 } });
        // Holding the same reward again must not make it owed twice.
        Pending.Hold(reward);
        if (collected)
        {
            Collect(reward);
            Collect(reward);
        }

        if (savedSince)
            SaveManager.Instance.Save();
        // The first restart pays what is owed; the second shows that the payment was remembered.
        Crash();
        Crash();

        Assert.Equal((25, 2), (Player.Coins, Player.GetFreeToolTimes(RewardType.LetterHintTool)));
        Assert.Equal(3, Player.ToolContext.CurrentBounsStage);
    }

    [Theory]
    [InlineData(true, false, 20)]
    [InlineData(true, true, 20)]
    [InlineData(false, false, 10)] // the reward itself is offered again; only the video's share is owed
    [InlineData(false, true, 20)]
    public void ADoublingIsNeverLost(bool held, bool collected, int coins)
    {
        // The music setting serves as a marker: it turns false only if OnCredited ran. That
        // callback is not saved, so it runs on collection and not when the next start pays.
        var reward =
            new SingRewardEntity { RewardType = RewardType.Coin, RewardQuantity = 10, OnCredited = () => Player.IsMusicOn = false };
        if (held)
            Pending.Hold(reward);
        // Raises the 10 coins by the video's 10. A held reward is then owed in full, 20, even if
        // it is not collected.
        Pending.Raise(reward, 10);
        if (collected)
        {
            Collect(reward);
            SaveManager.Instance.Save();
        }

        Crash();

        Assert.Equal((coins, !collected), (Player.Coins, Player.IsMusicOn));
    }

    /// <summary>
    /// The title has to survive the restart, because it decides whether the bees leave their mark
    /// and it is reported with the reward.
    /// </summary>
    [Theory]
    [InlineData("CompletedCategory", true)]
    [InlineData("Purchase", false)]
    public void BeesFromAChapterLeaveTheirMarkEvenWhenPaidAtTheNextStart(string title, bool marked)
    {
        Pending.Hold(new SingRewardEntity { Title = title, RewardType = RewardType.Bee, RewardQuantity = 4 });

        Crash();

        Assert.Equal((4, marked), (Player.GetFreeToolTimes(RewardType.Bee), Player.ToolContext.HasRewardBee));
        var reported = Events.Single(sent => sent.EventCategory == EventCategory.Reward);
        Assert.Equal((title, "Bee:4"), (reported.SubCategory, reported.ThirdCategory));
    }

    /// <summary>
    /// The sums stop at the largest int: 1000 + 2,147,483,000 would be 2,147,484,000, past the
    /// limit of 2,147,483,647. The second case reaches the limit exactly, and the last shows
    /// ordinary adding.
    /// </summary>
    [Theory]
    [InlineData(1000, int.MaxValue, int.MaxValue)]
    [InlineData(int.MaxValue - 5, 5, int.MaxValue)]
    [InlineData(1000, 2_147_483_000, int.MaxValue)]
    [InlineData(300, 25, 325)]
    public void NoCreditWrapsABalance(int balance, int credit, int expected)
    {
        (Player.Coins, Player.FreeToolsTimes[RewardType.Bee], Player.FreeToolsTimes[RewardType.MultiHintTool]) =
            (balance, balance, balance);
        var reward = new MultiRewardEntity
        {
            Rewards = new() { [RewardType.Coin] = credit, [RewardType.Bee] = credit, [RewardType.MultiHintTool] = credit },
        };
        Pending.Hold(reward);
        Collect(reward);

        Assert.Equal((expected, expected, expected),
            (Player.Coins, Player.GetFreeToolTimes(RewardType.Bee), Player.GetFreeToolTimes(RewardType.MultiHintTool)));
    }

    [Fact]
    public void ADoublingOfAHugeRewardStaysAtTheLargestCount()
    {
        // Twice this amount is far beyond an int, so the reward must be capped when it is raised,
        // before the coins are credited.
        var reward = new SingRewardEntity { RewardType = RewardType.Coin, RewardQuantity = int.MaxValue - 1 };
        Pending.Hold(reward);
        Pending.Raise(reward, int.MaxValue - 1);
        Collect(reward);
        Assert.Equal((int.MaxValue, int.MaxValue), (reward.RewardQuantity, Player.Coins));
    }

    static void Collect(RewardRecord reward) => Pending.Credit(reward.ToCollect(_ => null));

    /// <summary>
    /// The player has to be loaded before Initial, which pays outstanding rewards into that
    /// player's balance.
    /// </summary>
    static void Begin()
    {
        Staged(new GameController());
        LoadPlayer();
        Pending.Initial();
    }

    void Crash()
    {
        Restart();
        Begin();
    }
}
