namespace Quillory.Tests;

public class PendingRewardsTests : GameTest
{
    public PendingRewardsTests()
    {
        Begin();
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
        Pending.Hold(reward);
        if (collected)
        {
            Collect(reward);
            Collect(reward);
        }

        if (savedSince)
            SaveManager.Instance.Save();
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
        var reward =
            new SingRewardEntity { RewardType = RewardType.Coin, RewardQuantity = 10, OnCredited = () => Player.IsMusicOn = false };
        if (held)
            Pending.Hold(reward);
        Pending.Raise(reward, 10);
        if (collected)
        {
            Collect(reward);
            SaveManager.Instance.Save();
        }

        Crash();

        Assert.Equal((coins, !collected), (Player.Coins, Player.IsMusicOn));
    }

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

    static void Collect(RewardRecord reward) => Pending.Credit(reward.ToCollect(_ => null));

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
