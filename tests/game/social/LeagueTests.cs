/*
 * Checks the timed group competition: who is on the board, how the virtual rivals grow, when the
 * ranking starts and ends, and that a prize is paid once. The constructor provides 25 members and
 * a player who may enter; OpenCompetition, Win and Pass then drive the game through its popups,
 * events and clock. Launch restarts without saving, so a test that needs its progress after a
 * restart calls SaveManager first. Several tests set the game's clock and the server's apart,
 * since the outcome depends on both.
 */
namespace Quillory.Tests;

public class LeagueTests : SocialTest
{
    const string Members = "GroupLeaderboard/NewUser/Users";
    const string Scores = "GroupLeaderboard/NewUser/Data";

    public LeagueTests()
    {
        Launch();
        // Start times rise with n, so m25 is the newest member and m1 the oldest.
        Nodes[Members] = JSon.Serialize(Enumerable.Range(1, 25).ToDictionary(
            n => $"m{n}", n => new GroupLeaderboardDTO { Id = $"m{n}", StartTime = Clock.Utc.AddHours(n - 100) }));
        (Player.PassedLevel, Player.Coins, Player.GuidContext.HasDisplayLeaderboard) = (22, 0, true);
        Player.OpenGameTimes = 2;
    }

    static GroupLeaderboardManager League => GroupLeaderboardManager.Instance;

    static GroupLeaderBoardStatus Status => League.Context.Status;

    [Fact]
    public void ABoardHoldsTheNewestMembersTenRivalsAndThePlayerWhoLosesTies()
    {
        // The player later scores the same 5000, which shows that a tie leaves the player second.
        Nodes[Scores + "/m20"] = "5000";
        OpenCompetition();
        Win(5000);

        var board = League.GetData();
        Assert.Equal((30, 10), (board.Count, board.Count(row => row.IsVirtual)));
        // Thirty rows less ten rivals and the player leave room for 19 members, the newest being
        // m7 to m25.
        Assert.Equal(Enumerable.Range(7, 19), board.Where(row => row.Id[0] == 'm').Select(row => int.Parse(row.Id[1..])).Order());
        Assert.Equal(["m20", Player.GetKey()], board.Take(2).Select(row => row.Id));
        Assert.Equal($$"""{"{{Player.GetKey()}}":5000}""", Assert.Single(Written(Scores)));
    }

    /// <summary>
    /// Over 10.5 and 72 hours the leaders earn 23, 20, 13 and 9 points an hour with fractions
    /// dropped: 10.5 × 23 = 241.5 gives 241. At 0.1 hours that pace would give only 2, so the 95
    /// expected there comes from a higher starting amount.
    /// </summary>
    [Theory]
    [InlineData(0.1, 95, 73, 51, 30)]
    [InlineData(10.5, 241, 210, 136, 94)]
    [InlineData(72, 1656, 1440, 936, 648)]
    public void TheLeadingRivalsKeepTheirPaceAndTheRestStay(double hours, params int[] leaders)
    {
        var rivals = VirtualRivals.Create(10, []);
        rivals.ForEach(rival => rival.Score = 1);

        VirtualRivals.Grow(rivals, hours);

        Assert.Equal(leaders, rivals.Take(4).Select(rival => rival.Score));
        // The scores were set to 1 beforehand, so an unchanged 1 shows that these rivals did not
        // grow.
        Assert.All(rivals.Skip(5), rival => Assert.Equal(1, rival.Score));
    }

    /// <summary>
    /// Each member ahead costs the player a place: none means first and 2000 coins, nine means
    /// tenth and 200, ten means eleventh and nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 2000)]
    [InlineData(9, 200)]
    [InlineData(10, 0)]
    public void APrizeIsPaidOnceThoughNobodyElseScoredOrTheGameDies(int membersAhead, int prize)
    {
        for (var n = 0; n < membersAhead; n++)
            Nodes[$"{Scores}/m{25 - n}"] = "9000";
        OpenCompetition();
        Win(2000);
        // The relaunches below do not save, so the competition has to be stored here to survive
        // them.
        SaveManager.Instance.Save();

        Pass(hours: 73);
        Assert.Equal(prize > 0 ? PageId.GroupLeaderboardRewardPopup : PageId.GroupLeaderboardPopup, Top.Id);
        // 1656 is 72 hours at 23 points; the 73rd hour must not count, or the leader would have
        // 1679.
        Assert.Contains(League.LeaderBoardList, row => row is { IsVirtual: true, Score: 1656 });

        // The first restart ends the game with the result still on screen, and the second would
        // pay again if the payment had not been recorded.
        Launch();
        Launch();
        Assert.Equal(prize, Player.Coins);
    }

    [Fact]
    public void OnlyANewMainLevelStartsTheRanking()
    {
        // Each win misses one condition: the mode, the first clear, or the category. Points still
        // add up to 3000, but the status stays at Initialized.
        OpenCompetition();
        Win(3000, PlayMode.DailyChallenge);
        Win(0, isFirst: false);
        Win(0, category: GameCategory.Crush);
        Assert.Equal((GroupLeaderBoardStatus.Initialized, 3000), (Status, League.Context.Score));

        Pass(hours: 73);
        // A competition whose ranking never started ends without a reward, whatever its score.
        Assert.Equal((GroupLeaderBoardStatus.Over, false), (Status, League.Context.HasReward));
    }

    [Theory]
    [InlineData(9.9, true)]
    [InlineData(10, false)]
    public void AResultKeepsForTenDays(double daysLate, bool isPaid)
    {
        OpenCompetition();
        Win(2000);
        SaveManager.Instance.Save();

        // The clock moves while no frames run, so the restart is the first to see how late it is.
        Clock.Utc = League.Context.EndTime.AddDays(daysLate);
        Launch();

        Assert.Equal((GroupLeaderBoardStatus.Over, isPaid), (Status, League.Context.HasReward));
    }

    [Fact]
    public void NeitherAClockSetForwardNorAFailedReadEndsItAndTwoChecksPayOnce()
    {
        OpenCompetition();
        Win(2000);
        // The server still reports the starting time, so the device's 73 hours alone may only
        // bring the status to Completed, not Over.
        Server.UtcNow = () => League.Context.BeginTime;
        Pass(hours: 73);
        Assert.Equal(GroupLeaderBoardStatus.Completed, Status);

        var answer = Server.Answer;
        (Server.UtcNow, Server.Answer) = (() => Clock.Utc, _ => (500, ""));
        // A failed read must leave the result pending, so that the renewal below can still settle
        // it.
        League.RenewData();
        Run(1);
        Assert.Equal((GroupLeaderBoardStatus.Completed, LoadingStatus.Error), (Status, League.LoadDataStatus));

        Server.Answer = answer;
        // The handler starts a second renewal from within the first one's completion, so two
        // checks meet the same unpaid result. It unsubscribes first, or it would call itself again
        // after every renewal.
        League.AfterRenewData += RenewOnceMore;
        League.RenewData();
        Run(1);
        Launch();
        Assert.Equal(2000, Player.Coins);

        static void RenewOnceMore()
        {
            League.AfterRenewData -= RenewOnceMore;
            League.RenewData();
        }
    }

    [Fact]
    public void TheNextCompetitionNeedsANewRunAndEnoughLevels()
    {
        OpenCompetition();
        Pass(hours: 73);
        // The last competition began at level 22, so 25 is exactly three levels on. Even so, Start
        // must not open another in the same run.
        Player.PassedLevel = 25;
        Config.GroupLeaderboardLevelInterval = 3;
        League.Start();
        Assert.False(League.HasStart);
        SaveManager.Instance.Save();

        // Three levels are too few for an interval of 4 but enough for 3. The status code "2" then
        // stands for the second competition.
        Launch(("GroupLeaderboardLevelInterval", "4"));
        Assert.False(League.CheckHasPopup(null));
        Launch(("GroupLeaderboardLevelInterval", "3"));
        Assert.True(League.CheckHasPopup(null));
        Assert.Equal("2", League.GetStatusCode());
    }

    [Fact]
    public void ALoginMovesThePlayersRowAndScoreToTheNewKeyAndAnotherAccountLeavesTheCompetition()
    {
        OpenCompetition();
        Win(40);

        CommHelper.LoginFaceBook(isAutoLogin: false);
        Run(0.5f);

        // Still 30 rows: the player's row changed its key, and no second row was added.
        Assert.Equal((30, "fb_ann"), (League.GetData().Count, League.Mine.Id));
        Assert.Equal("""{"fb_ann":40}""", Written(Scores)[^1]);
        Assert.Contains("Ann Lee", Assert.Single(Written(Members + "/fb_ann")));

        // Another account starts afresh, and ann's competition is not its own.
        Network.Account = "bob";
        CommHelper.LoginFaceBook(isAutoLogin: false);
        Run(0.5f);
        Assert.Equal((false, GroupLeaderBoardStatus.Unopened), (League.HasStart, League.Context.Status));
        Assert.Empty(Written(Members + "/fb_bob"));

        // Once it has come far enough it has a competition of its own, and each point counts once.
        Player.PassedLevel = 30;
        OpenCompetition();
        Win(40);
        Assert.Equal((40, "fb_bob"), (League.Context.Score, League.Mine.Id));
    }

    [Theory]
    [InlineData("3", "4", true)]
    [InlineData("1", "1", true)]
    [InlineData("0", "-1", false)]
    [InlineData("-1", "-1", false)]
    [InlineData("x", "-1", false)]
    [InlineData(null, "-1", false)]
    public void AStatusCodeOnlyRaisesTheCount(string? code, string next, bool hasSeenBoard)
    {
        // The constructor set this flag, so it is cleared to show which codes raise it. Zero,
        // negative, unreadable and null codes leave both the flag and the "-1" alone.
        Player.GuidContext.HasDisplayLeaderboard = false;
        League.ParseStatusCode(code);
        Assert.Equal((next, hasSeenBoard), (League.GetStatusCode(), Player.GuidContext.HasDisplayLeaderboard));
    }

    [Fact]
    public void TheButtonsShowAClimbAndGoWithTheCompetition()
    {
        var (button, cup) = (Staged(new GroupLeaderboardButton { autoRenewRank = false }), Staged(new GroupLeaderboardCupButton()));
        OpenCompetition();
        button.SetActive(true);
        cup.SetActive(true);
        // Read before the win, which takes the player to first place; the climb is then the old
        // rank less one.
        var gain = $"+{League.Context.MyRank - 1}";

        Win(500);
        cup.ScoreIncrease();
        // The change is reported once: the first call returns true, and after the animation has
        // run the second returns false.
        Assert.True(button.RankChange());
        Run(2);
        Assert.False(button.RankChange());
        Assert.Superset(new HashSet<string> { gain, "1", "500" }, button.Texts().ToHashSet());
        Assert.Equal(["1", "1", gain], cup.Texts());

        Pass(hours: 73);
        // Activating the cup after the end must not bring it back.
        cup.SetActive(true);
        Assert.False(button.ActiveSelf || cup.ActiveSelf);
    }

    /// <summary>
    /// The offer is the level after the last one passed, capped at 5000.
    /// </summary>
    [Theory]
    [InlineData(22, "LEVEL 23")]
    [InlineData(4999, "LEVEL 5000")]
    [InlineData(5000, "LEVEL 5000")]
    public void TheBeginPopupOffersTheLevelThatItsButtonOpens(int passed, string offered)
    {
        Player.PassedLevel = passed;
        League.Start();

        Assert.True(League.CheckHasPopup(null));
        Assert.Contains(offered, Top.Texts());
    }

    [Theory]
    [InlineData(4999, "LEVEL 5000")]
    [InlineData(5000, "HOME")]
    public void AfterALevelTheBeginPopupOffersWhatTheResultsButtonDoes(int passed, string offered)
    {
        Player.PassedLevel = passed;
        League.Start();

        // The callback marks a call made after a level. With 5000 levels passed there is none
        // left, so the offer is "HOME" instead of a level.
        Assert.True(League.CheckHasPopup(() => { }));
        Assert.Contains(offered, Top.Texts());
    }

    [Fact]
    public void ACompetitionOpenedWhileTheClockRanAheadEndsWithinItsLengthOnceTheClockIsRight()
    {
        var right = PlayAYearAhead();
        Launch();
        // The saved start lies a year in the future, so it is pulled back to the present and the
        // end follows 72 hours later.
        Assert.Equal((right, right.AddHours(72)), (League.Context.BeginTime, League.Context.EndTime));
        Pass(hours: 73);
        Assert.Equal(PageId.GroupLeaderboardRewardPopup, Top.Id);
    }

    /// <summary>A board renewed while the clock ran a year ahead is due again, though the renewal at the start fails.</summary>
    [Fact]
    public void ABoardRenewedWhileTheClockRanAheadIsNotTakenForFresh()
    {
        PlayAYearAhead();
        // With reads failing, the launch cannot hide a renewal time in the future by storing a new
        // one.
        Server.Answer = _ => (500, "");
        Launch();
        Assert.InRange(League.Context.LasRenewTime, DateTime.MinValue, Clock.Utc);
    }

    // A competition opened and scored with the clock a year ahead, saved, and the clock set right.
    DateTime PlayAYearAhead()
    {
        var right = Clock.Utc;
        Clock.Utc = right.AddYears(1);
        OpenCompetition();
        Win(2000);
        // Saved before the clock is set right, so the stored times are those of the wrong year.
        SaveManager.Instance.Save();
        Clock.Utc = right;
        return right;
    }

    /// <summary>
    /// Leaves the game with the competition open, its popup closed and a second of frames run for
    /// the board to load.
    /// </summary>
    static void OpenCompetition()
    {
        League.Start();
        Assert.True(League.CheckHasPopup(null));
        Popups.Hide(PageId.GroupLeaderboardBeginPopup);
        Run(1);
    }

    /// <summary>
    /// Sends the points before the completed level, then runs frames for the results to be handled.
    /// The defaults describe a first clear of a normal crossword level; changing one makes the win
    /// a different kind.
    /// </summary>
    static void Win(int points, PlayMode mode = PlayMode.Normal, bool isFirst = true, GameCategory category = GameCategory.Cross)
    {
        EventManager.Instance.SendEvent(EventId.GainScore, points);
        EventManager.Instance.SendEvent(EventId.LevelCompelted, new ActiveLevel(category, mode, new LevelData()), isFirst);
        Run(0.5f);
    }

    /// <summary>
    /// Moves the clock in one jump, then runs two seconds so that the game notices it.
    /// </summary>
    void Pass(double hours)
    {
        Clock.Utc += TimeSpan.FromHours(hours);
        Run(2);
    }
}
