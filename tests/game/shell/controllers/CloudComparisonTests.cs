/*
 * Checks how a player's cloud record is reconciled with the local one. The constructor starts the
 * game offline with known local progress, and Fetch then announces a cloud record through the
 * event manager as though it had arrived. Depending on which is further on, the local record stays
 * or a choice waits for SynchronizeCloudData. AssertSettled restarts the game to prove that the
 * outcome was saved, with the purchases of both sides.
 */
using Lexora.Platform;

namespace Quillory.Tests;

/// <summary>The back end is ready only where a test connects it.</summary>
public class CloudComparisonTests : OnlineTest
{
    public CloudComparisonTests()
    {
        // Set before the game starts, so that no real exchange competes with the records the tests
        // hand in.
        Sdk.IsNetworkReachable = false;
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
        // Purchases are joined whichever progress wins, and the cost is the cloud's 7, not the sum
        // of 8.
        Assert.Equal((true, 7, "local,cloud"), (record.RemoveAds, record.Costs, record.PurchasedIds));
    }

    [Fact]
    public void WithoutACloudRecordTheLocalOneGoesUp()
    {
        Sdk.IsNetworkReachable = true;
        Connect();
        Settle();

        // Reads are left out, so exactly one write of the record is expected.
        var upload = Assert.Single(Server.Asked("/db/lexora/UserInfo/me"), request => request.Method != "GET");
        var sent = JSon.Deserialize<FirebaseEntity>(upload.Body)!;
        Assert.Equal((10, 50, "Here", "local"), (sent.PassedLevel, sent.Coins, sent.Name, sent.PurchasedIds?.TrimEnd(',')));
        Assert.Equal((true, 10, 50), (Player.CheckUserData, Player.PassedLevel, Player.Coins));
    }

    [Fact]
    public void ARicherRecordThatIsNoFurtherOnGivesOnlyItsPurchases()
    {
        // The cloud has 900 coins to the local 50, but at the same level 10 its progress is not
        // taken.
        Fetch(passed: 10);
        AssertSettled(passed: 10, coins: 50);
    }

    [Fact]
    public void ARecordFurtherOnWaitsAndDecliningItKeepsItsPurchases()
    {
        var cloud = Fetch(passed: 11);
        // Until the player chooses, nothing is merged: even the removal of ads has to wait.
        Assert.Equal((cloud.PassedLevel, cloud.Coins, false, false),
            (Game.CloudInfo?.PassedLevel, Game.CloudInfo?.Coins, Player.CheckUserData, Player.RemoveAds));

        Game.SynchronizeCloudData(false, Player.ToFirebaseEntity());
        // The number of times the game was opened is the cloud's, although its progress was
        // declined.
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
        // Day 1 keeps the local result 1 over the cloud's 3, the unreadable "x:y" is skipped and
        // day 2 is added. The local name also stays.
        Assert.Equal((700, "Here", 5, "1:1,2:2"),
            (Player.GameScore, Player.UserName, Player.RateStar, Player.ToFirebaseEntity().DailyPuzzleHistory));
    }

    /// <summary>
    /// Levels are capped at 5000 and negative values become 0. An expected quote level of
    /// int.MaxValue means the last one that exists, which the test looks up below.
    /// </summary>
    [Theory]
    [InlineData(99999, 99999, -5000, int.MaxValue, 5000, int.MaxValue, 0, int.MaxValue)]
    [InlineData(int.MaxValue, -1, 5, -7, 5000, 0, 5, 0)]
    public void AHostileCloudRecordIsBroughtIntoRange(
        int passed, int quotes, int coins, int score, int expectedPassed, int expectedQuotes, int expectedCoins, int expectedScore)
    {
        var cloud = new FirebaseEntity
        {
            PassedLevel = passed,
            PassedQuoteLevelNum = quotes,
            Coins = coins,
            GameScore = score,
            MarkScore = 99,
            DailyPuzzleHistory = "3:99,-4:1,5:2",
        };
        // Without a local rating the cloud's mark is used, and 99 is brought down to 5.
        Player.RateStar = 0;
        Game.SynchronizeCloudData(true, cloud);

        var lastQuote = Math.Min(expectedQuotes, QuotesGameHandler.Instance.MaxLevelNumber);
        Assert.Equal((expectedPassed, lastQuote, expectedCoins, expectedScore, 5),
            (Player.PassedLevel, Player.PassedQuoteLevelNum, Player.Coins, Player.GameScore, Player.RateStar));
        // The entries "3:99" and "-4:1" are dropped whole rather than adjusted, while the local
        // day 1 remains.
        Assert.Equal("1:1,5:2", Player.ToFirebaseEntity().DailyPuzzleHistory);
    }
}
