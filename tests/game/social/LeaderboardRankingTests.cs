/*
 * Checks how the leaderboards merge server rows with the player's own live score, and how the
 * popup and its rows behave when a read fails or a row is reused. The constructor starts the game
 * and fills the database nodes; a test then changes nodes or player state, loads a board and reads
 * it back through GetData or the popup's texts. Loading takes frames, so tests run the game until
 * data has arrived before they assert.
 */
namespace Quillory.Tests;

public class LeaderboardRankingTests : SocialTest
{
    const LeaderboardType Weekly = LeaderboardType.Weekly;
    const string Rows = "LeaderBoard/Weekly/Data";
    const string Thresholds = "NewLeaderBoard/Weekly/Thresholds";

    public LeaderboardRankingTests()
    {
        Launch();
        // Set after Launch, which starts the game anew. The id matches the "me" rows that some
        // tests store.
        Player.UserId = "me";
        // Keys are lowest scores, values the text for a player outside the rows: 100 reaches 50
        // but not 150, so it reads "1000+", and 20 reaches neither, so the text is empty.
        Nodes[Thresholds] = """{"150":"100+","50":"1000+"}""";
        Store("a", "b", "c");
    }

    static LeaderBoardManager Boards => LeaderBoardManager.Instance;

    /// <summary>
    /// The rows score 900, 500 and 200. A score of 300 goes between b and c, 500 ties with b and
    /// stays behind it, and 700 with a stored "me" row moves that row up instead of adding a second
    /// one.
    /// </summary>
    [Theory]
    [InlineData("c", 300, false, "a b me c", 3, "3")]
    [InlineData("c", 500, false, "a b me c", 3, "3")]
    [InlineData("c", 100, false, "a b c", -1, "1000+")]
    [InlineData("c", 20, false, "a b c", -1, "")]
    [InlineData("me", 700, false, "a me b", 2, "2")]
    [InlineData("me", 0, false, "a b me", 3, "3")]
    [InlineData("c", 300, true, "a b me c", -1, "3")]
    public void ThePlayerIsPlacedByTheLocalScore(string third, int score, bool isSunday, string order, int rank, string rankText)
    {
        Store("a", "b", third);
        Boards.LoadData(Weekly);
        RunUntil(() => Boards.HasData(Weekly));
        Clock.Utc = Clock.Utc.AddDays(isSunday ? 4 : 0);
        // The first GetData sees a score that would top the board. The second must follow the new
        // score, so a placing remembered from the first call would fail the test.
        Player.GameContext.ScoreInThisWeek = 9999;
        Boards.GetData(Weekly);
        Player.GameContext.ScoreInThisWeek = score;

        var (rows, mine, text) = Boards.GetData(Weekly);

        Assert.Equal((order, rank, rankText), (string.Join(" ", rows.Select(row => row.UserId)), mine.Rank, text));
    }

    /// <summary>
    /// A gap such as 100 - (int.MinValue + 1) does not fit in an int, so a plain subtraction would
    /// wrap to a negative number.
    /// </summary>
    [Theory]
    [InlineData(-5000, 0)]
    [InlineData(int.MinValue, 0)]
    [InlineData(int.MinValue + 1, 100)]
    public void AServerScoreBelowZeroCountsAsNoneAndTheRowsLastPlaceIsNearAnyScore(int lowest, int score)
    {
        Nodes["LeaderBoard/Global/Data"] = JSon.Serialize(new List<LeaderBoardEntity>
        {
            new() { UserId = "a", Score = int.MaxValue, Level = int.MinValue, Coins = -1, Rank = 1 },
            new() { UserId = "b", Score = lowest, Rank = 2 },
        });
        Boards.LoadData(LeaderboardType.Global);
        RunUntil(() => Boards.HasData(LeaderboardType.Global));
        Player.GameScore = score;

        Assert.True(Boards.InLeaderBoard(score));
        // The nested minimum is 0 only if score, level and coins are all zero or more, so one
        // comparison covers the three fields.
        Assert.All(Boards.GetData(LeaderboardType.Global).Rows.Where(row => !CommHelper.IsMe(row)),
            row => Assert.Equal(0, Math.Min(0, Math.Min(row.Score, Math.Min(row.Level, row.Coins)))));
    }

    [Fact]
    public void AfterALoginThePlayerIsStillListedOnce()
    {
        Store("a", "me", "c");
        Boards.LoadData(Weekly);
        RunUntil(() => Boards.HasData(Weekly));

        (Player.FacebookId, Player.GameContext.ScoreInThisWeek) = ("ann", 500);

        // The stored "me" row gives way to the new key, and 500 puts it between 900 and 200.
        Assert.Equal(["a", "fb_ann", "c"], Boards.GetData(Weekly).Rows.Select(row => row.UserId));
    }

    [Theory]
    [InlineData(Down)]
    [InlineData("null")]
    [InlineData("[]")]
    [InlineData("<html>")]
    public void AReadWithoutRowsDropsTheMaskAndCanBeTriedAgain(string answer)
    {
        Nodes[Rows] = answer;
        var popup = Open<LeaderBoardPopup>(PageId.LeaderboardPopup);
        Assert.DoesNotContain("Loading ...", popup.Texts());

        // Rows are worth showing even without their thresholds.
        Store("abcdef0123456789");
        Nodes[Thresholds] = Down;
        popup.Tap("RetryButton");
        Run(1);
        // The row has no name, so the popup shows "ID" and the last eight characters of the user
        // id.
        Assert.Contains("ID23456789", popup.Texts());
    }

    [Fact]
    public void FriendsNeedALoginAndAFailedListCanBeTriedAgain()
    {
        // The friend "no-record" has no node, so its read gives null and it gets no row, while
        // ann's empty record still counts as one.
        Nodes["UserInfo/fb_ann"] = "{}";
        Nodes["UserInfo/fb_kim"] = """{"Name":"Kim","GameScore":1234567}""";
        var popup = Open<LeaderBoardPopup>(PageId.LeaderboardPopup);
        Network.Graph = _ => new() { Error = "500" };
        popup.Tap("FRIENDS");
        popup.Tap("ConnectButton");
        Run(1);

        Network.Graph = _ => ScriptedNetwork.Json("""{"data":[{"id":"no-record"},{"id":"kim"}]}""");
        popup.Tap("RetryButton");
        Run(1);

        Assert.Equal(["fb_kim", "fb_ann"], Boards.GetData(LeaderboardType.Friends).Rows.Select(row => row.UserId));
        Assert.Contains("1,234,567", popup.Texts());
    }

    [Fact]
    public void AReusedRowShowsNoOneElsesFaceAndTakesNamesLiterally()
    {
        var row = Staged(new LeaderBoardItemUI());
        var name = "<size=300>" + new string('W', 40);

        row.Initial(new() { UserId = "a", HeadImage = "Inner:Fox" }, null);
        Assert.False(row.Node.Find("NoAvatar")!.Active);
        row.Initial(new() { UserId = "b", Name = name, HeadImage = "http://127.0.0.1:1/b.png" }, null);

        Assert.True(row.Node.Find("NoAvatar")!.Active);
        Assert.DoesNotContain(row.Node.GetAllBelow<Image>(), image => image.Sprite?.Name == "Inner:Fox");
        // The tag takes 10 characters and the slice keeps 35 of the W's, so the markup must appear
        // as text.
        Assert.Contains(name[..45], row.Texts());
    }

    /// <summary>
    /// Zip stops at the shorter list: one id gives a single row of 900, and a fourth id would be
    /// dropped.
    /// </summary>
    void Store(params string[] ids) => Nodes[Rows] = JSon.Serialize(ids.Zip([900, 500, 200])
        .Select((row, index) => new LeaderBoardEntity { UserId = row.First, Score = row.Second, Rank = index + 1 }).ToList());
}
