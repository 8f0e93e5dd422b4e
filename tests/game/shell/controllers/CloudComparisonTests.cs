namespace Quillory.Tests;

public class CloudComparisonTests : GameTest
{
    public CloudComparisonTests()
    {
        StartGame();
        (Player.PassedLevel, Player.Coins, Player.Costs, Player.UserName) = (10, 50, 1, "Here");
        Player.PurchasedGoods.Add("local");
        Player.GameContext.DailyPuzzleHistory[1] = 1;
    }

    static GameController Game => GameController.Instance;

    static FirebaseEntity Fetch(int passed)
    {
        var cloud = new FirebaseEntity
        {
            PassedLevel = passed,
            OpenGameTimes = 50,
            Coins = 900,
            GameScore = 700,
            Name = "There",
            MarkScore = 5,
            DailyPuzzleHistory = "1:3,x:y,2:2",
            RemoveAds = true,
            Costs = 7,
            PurchasedIds = "cloud,",
        };
        EventManager.Instance.SendEvent(EventId.CheckMyInfo, cloud);
        return cloud;
    }

    void AssertSettled(int passed, int coins)
    {
        Assert.True(Player.CheckUserData);
        Assert.False(Game.HasDataWaitSynchronize);
        Restart();
        LoadPlayer();
        var record = Player.ToFirebaseEntity();
        Assert.Equal((passed, coins), (record.PassedLevel, record.Coins));
        Assert.Equal((true, 7, "local,cloud"), (record.RemoveAds, record.Costs, record.PurchasedIds));
    }

    [Fact]
    public void WithoutACloudRecordTheLocalOneGoesUp()
    {
        EventManager.Instance.SendEvent(EventId.CheckMyInfo);
        Assert.True(Player.CheckUserData);
    }

    [Fact]
    public void ARicherRecordThatIsNoFurtherOnGivesOnlyItsPurchases()
    {
        Fetch(passed: 10);
        AssertSettled(passed: 10, coins: 50);
    }

    [Fact]
    public void ARecordFurtherOnWaitsAndDecliningItKeepsItsPurchases()
    {
        var cloud = Fetch(passed: 11);
        Assert.Equal((cloud, false, false), (Game.CloudInfo, Player.CheckUserData, Player.RemoveAds));

        Game.SynchronizeCloudData(false, Player.ToFirebaseEntity());
        Assert.Equal(50, Player.OpenGameTimes);
        AssertSettled(passed: 10, coins: 50);
    }

    [Fact]
    public void ChoosingTheCloudTakesItsProgressAndFillsTheGaps()
    {
        var synchronised = Heard(EventId.SynchronizedData);
        Game.SynchronizeCloudData(true, Fetch(passed: 11));

        Assert.Single(synchronised);
        AssertSettled(passed: 11, coins: 900);
        Assert.Equal((700, "Here", 5, "1:1,2:2"),
            (Player.GameScore, Player.UserName, Player.RateStar, Player.ToFirebaseEntity().DailyPuzzleHistory));
    }
}
