using System.Runtime.CompilerServices;
using System.Text.Json.Nodes;

namespace Quillory.Tests;

/// <summary>
/// Ann, who has something of her own in every field of the account's and in every section that a manager keeps for the
/// account, leaves the device to Bob and comes back. Bob sees none of hers, and she gets all of hers back, whichever side
/// each of them takes.
/// </summary>
public class AccountRoundTripTests : SocialTest
{
    /// <summary>What becomes of a field when the account changes and comes back.</summary>
    public enum Kind
    {
        /// <summary>Bob starts without Ann's value, and she gets hers back.</summary>
        Returns,

        /// <summary>The device's switch, which a change of account turns on for either.</summary>
        TurnedOn,

        /// <summary>The login itself sets it, for either of them.</summary>
        SetByTheLogin,
    }

    sealed record Row(string Name, Kind Kind, Action GiveAnn, Func<object?> Read);

    /// <summary>One row for each field of the account's table and each section of the account's, and no more.</summary>
    static Row[] Rows() =>
    [
        new(nameof(UserInfo.UserName), Kind.Returns, () => Player.UserName = "Ann of the rows", () => Player.UserName),
        new(nameof(UserInfo.FacebookHeadImage), Kind.SetByTheLogin, () => Player.FacebookHeadImage = "https://a.invalid/ann.png",
            () => Player.FacebookHeadImage),
        new(nameof(UserInfo.HeadImage), Kind.Returns, () => Player.HeadImage = "https://a.invalid/avatar.png", () => Player.HeadImage),
        new(nameof(UserInfo.LastLoginTime), Kind.SetByTheLogin, () => Player.LastLoginTime = new DateTime(2020, 1, 1),
            () => Player.LastLoginTime),
        new(nameof(UserInfo.RateStar), Kind.Returns, () => Player.RateStar = 4, () => Player.RateStar),
        new(nameof(UserInfo.IsMusicOn), Kind.TurnedOn, () => Player.IsMusicOn = false, () => Player.IsMusicOn),
        new(nameof(UserInfo.IsSoundOn), Kind.TurnedOn, () => Player.IsSoundOn = false, () => Player.IsSoundOn),
        new(nameof(UserInfo.IsNotificationOn), Kind.TurnedOn, () => Player.IsNotificationOn = false, () => Player.IsNotificationOn),
        new(nameof(UserInfo.PassedLevel), Kind.Returns, () => Player.PassedLevel = 39, () => Player.PassedLevel),
        new(nameof(UserInfo.PassedQuoteLevelNum), Kind.Returns, () => Player.PassedQuoteLevelNum = 3, () => Player.PassedQuoteLevelNum),
        new(nameof(UserInfo.GameScore), Kind.Returns, () => Player.GameScore = 1234, () => Player.GameScore),
        new(nameof(UserInfo.Coins), Kind.Returns, () => Player.Coins = 555, () => Player.Coins),
        new(nameof(UserInfo.FreeToolsTimes), Kind.Returns,
            () => (Player.FreeToolsTimes[RewardType.LetterHintTool], Player.FreeToolsTimes[RewardType.Bee]) = (4, 7),
            () => (Player.GetFreeToolTimes(RewardType.LetterHintTool), Player.GetFreeToolTimes(RewardType.Bee))),
        new(nameof(UserInfo.OpenGameTimes), Kind.Returns, () => Player.OpenGameTimes = 50, () => Player.OpenGameTimes >= 50),
        new(nameof(UserInfo.RemoveAds), Kind.Returns, () => Player.RemoveAds = true, () => Player.RemoveAds),
        new(nameof(UserInfo.Costs), Kind.Returns, () => Player.Purchase(9.99m), () => Player.Costs),
        new(nameof(UserInfo.PurchasedGoods), Kind.Returns, () => Player.PurchasedGoods.Add(ResPath.DailyPuzzleVipProductId),
            () => Player.PurchasedGoods.Contains(ResPath.DailyPuzzleVipProductId)),
        new(nameof(UserInfo.OtherInfo), Kind.Returns, () => Player.OtherInfo[OtherItem.All[0]] = 6,
            () => Convert.ToInt32(Player.OtherInfo.GetValueOrDefault(OtherItem.All[0]))),
        new(nameof(UserInfo.Quests), Kind.Returns, () => Player.Quests.Add(new QuestEntity { Id = "ann", QuestType = QuestType.Daily, EndTime = CommHelper.Now.AddDays(1) }),
            () => Player.Quests.Exists(quest => quest.Id == "ann")),
        new(nameof(UserInfo.GameContext), Kind.Returns, GiveAnnAWeek, () =>
        {
            var week = Player.GameContext;
            return (week.ScoreInThisWeek, week.CompletedLevelsInThisWeek, week.HistoryScore.GetValueOrDefault(CommHelper.Today),
                week.HistoryCompletedLevels.GetValueOrDefault(CommHelper.Today), week.DailyPuzzleHistory.GetValueOrDefault(2222),
                week.FirstDailypuzzleLevelNumber);
        }),
        new(nameof(UserInfo.ToolContext), Kind.Returns, () => (Player.ToolContext.CurrentBounsStage, Player.ToolContext.HasRewardBee) = (2, true),
            () => (Player.ToolContext.CurrentBounsStage, Player.ToolContext.HasRewardBee)),
        new(nameof(UserInfo.ThemeContext), Kind.Returns, Player.RenewThemeContext, () =>
        {
            Player.RenewThemeContext();
            return Player.ThemeContext.CurrentTheme?.Id;
        }),
        new(nameof(UserInfo.GuidContext), Kind.Returns, () => Player.GuidContext.HasPlayDailyPuzzle = true,
            () => Player.GuidContext.HasPlayDailyPuzzle),

        new(nameof(ThemeManager), Kind.Returns, GiveAnnAThemeOfHers,
            () => (ThemeManager.Instance.ActiveThemeId, ThemeManager.Instance.Themes.Count(ThemeManager.Instance.IsLocked))),
        new(nameof(PiggyBankManager), Kind.Returns, () => PiggyBankManager.Instance.Context.CurrentCoin = 990,
            () => PiggyBankManager.Instance.Context.CurrentCoin),
        new(nameof(SecretWordsManager), Kind.Returns, () => SecretWordsManager.Instance.Context.FoundTotalNum = 3,
            () => SecretWordsManager.Instance.Context.FoundTotalNum),
        new(nameof(GiftPackageManager), Kind.Returns, () => GiftPackageManager.Instance.Context.LastShowGiftPackageTime = CommHelper.Now.AddHours(-1),
            () => GiftPackageManager.Instance.Context.LastShowGiftPackageTime),
        new(nameof(QuestsManager), Kind.Returns, () => QuestsManager.Instance.Context.LastTime = CommHelper.Today,
            () => QuestsManager.Instance.Context.LastTime),
        new(nameof(GroupLeaderboardManager), Kind.Returns, GiveAnnACompetition,
            () => (GroupLeaderboardManager.Instance.Context.Status, GroupLeaderboardManager.Instance.Context.Score,
                GroupLeaderboardManager.Instance.Context.BeginTime, GroupLeaderboardManager.Instance.HasStart)),
    ];

    /// <summary>The device's sections, which stay whoever signs in: what was paid or watched here, the day's counts, and this store.</summary>
    static readonly string[] DeviceSections =
    [
        nameof(PendingRewards), nameof(PurchaseLedger), nameof(LotteryPopup), nameof(SystemMessageManager), nameof(AccountStore),
        "save_data_grid",
    ];

    public static TheoryData<string, string> Answers => new()
    {
        { "CloudButton", "CloudButton" },
        { "CloudButton", "LocalButton" },
        { "LocalButton", "CloudButton" },
        { "LocalButton", "LocalButton" },
    };

    [Fact]
    public void EveryFieldAndSectionOfTheAccountsHasARow()
    {
        SignInAnn();
        var rows = Rows().Select(row => row.Name).ToList();
        var sections = AccountStore.AccountOwners().Select(owner => owner.SaveId).ToList();
        Assert.Equal(rows.Distinct(), rows);
        Assert.Equal(UserInfo.OfTheAccount.Select(row => row.Name).Concat(sections).Order(), rows.Order());

        // A manager that keeps a section of the account's and is left out of the store would keep it for the next account.
        var owners = typeof(AccountStore).Assembly.GetTypes().Concat(typeof(ThemeManager).Assembly.GetTypes())
            .Where(type => type.IsAssignableTo(typeof(IAccountSaveable)) && type.IsClass);
        Assert.Equal(owners.Select(type => type.Name).Order(), sections.Order());

        // A section of the save that is neither the account's nor the device's would pass from one account to the next.
        SaveManager.Instance.Save();
        var saved = JsonNode.Parse(Prefs.GetString(SaveManager.MirrorKey))!.AsObject().Select(section => section.Key);
        Assert.Empty(saved.Except(sections).Except(DeviceSections).Except([Player.SaveId]));
    }

    [Theory]
    [MemberData(nameof(Answers))]
    public void BobSeesNoneOfAnnsAndAnnGetsAllOfHersBack(string bobs, string anns)
    {
        SignInAnn();
        var rows = Rows();
        foreach (var row in rows)
            row.GiveAnn();
        var ann = rows.ToDictionary(row => row.Name, row => row.Read());
        FireBaseManager.Instance.UpdateToCloud();
        Run(1);

        SignIn("bob", bobs);
        Assert.All(rows.Where(row => row.Kind != Kind.TurnedOn), row =>
            Assert.All(Parts(ann[row.Name]).Zip(Parts(row.Read())), part => Assert.NotEqual(part.First, part.Second)));
        Assert.All(rows.Where(row => row.Kind == Kind.TurnedOn), row => Assert.Equal(true, row.Read()));

        SignIn("ann", anns);
        Assert.All(rows.Where(row => row.Kind == Kind.Returns), row => Assert.Equal(ann[row.Name], row.Read()));
        Assert.All(rows.Where(row => row.Kind == Kind.TurnedOn), row => Assert.Equal(true, row.Read()));
    }

    /// <summary>
    /// The secret words have not started in this run, so their section in the save is still as Ann left it: it goes with
    /// her, Bob's save has none of it, and it is back when she is.
    /// </summary>
    [Fact]
    public void ASectionWhoseManagerHasNotStartedGoesWithItsAccount()
    {
        SignInAnn();
        SecretWordsManager.Instance.Context.FoundTotalNum = 3;
        SaveManager.Instance.Save();
        Launch();

        SignIn("bob", "LocalButton");
        Assert.Null(SavedSection(nameof(SecretWordsManager)));
        SignIn("ann", "LocalButton");
        Assert.Contains("\"FoundTotalNum\":3", (string?)SavedSection(nameof(SecretWordsManager))?["Context"]);
    }

    /// <summary>
    /// Ann's competition has ended, and her next is not due for many levels: after a round trip it is still over, no
    /// other opens, and her record counts the one she had.
    /// </summary>
    [Theory]
    [InlineData("CloudButton")]
    [InlineData("LocalButton")]
    public void AnEndedCompetitionOpensNoOtherAfterARoundTrip(string answer)
    {
        SignInAnn();
        Player.PassedLevel = 39;
        GiveAnnACompetition();
        var league = GroupLeaderboardManager.Instance;
        Clock.Utc = league.Context.EndTime.AddMinutes(1);
        Run(2);
        Assert.Equal((GroupLeaderBoardStatus.Over, 1), (league.Context.Status, league.Context.StartTimes));
        FireBaseManager.Instance.UpdateToCloud();
        Run(1);

        SignIn("bob", answer);
        SignIn("ann", answer);
        Assert.False(league.CheckHasPopup(null));
        Assert.Equal((GroupLeaderBoardStatus.Over, 1, 39), (league.Context.Status, league.Context.StartTimes, league.Context.LastOverLevel));
        Assert.Equal("1", (string?)JsonNode.Parse(Written("UserInfo/fb_ann")[^1])!["LeaderboardStatus"]);
    }

    /// <summary>A week that was kept from an earlier one shows no weekly score; its days stay.</summary>
    [Fact]
    public void AWeekKeptFromEarlierShowsNoScoreThisWeek()
    {
        SignInAnn();
        var earlier = new UserInfo();
        var week = earlier.GameContext;
        (week.ScoreInThisWeek, week.CalculateScoreBeginTime) = (900, CommHelper.GetSunDay(-1).AddDays(-14));
        week.HistoryScore[CommHelper.Today.AddDays(-15)] = 900;

        Player.ResetUserInfo(earlier);
        Assert.Equal((0, 900), (Player.GameContext.ScoreInThisWeek, Player.GameContext.HistoryScore.Values.Sum()));
    }

    void SignInAnn()
    {
        Nodes["UserInfo/fb_bob"] = """{"Name":"Bob Ray","PassedLevel":5,"Coins":90,"Remark":"LetterHint:1"}""";
        Nodes["UserInfo/fb_ann"] = """{"Name":"Ann Lee"}""";
        KeepWrites();
        Launch();
        RunUntil(() => GameController.Instance.Games.All(game => game.LoadLevelsCompleted) && Player.NetDate is not null);
        SecretWordsManager.Instance.Initial();
        CommHelper.LoginFaceBook(isAutoLogin: false);
        Run(1);
        while (Popups.GetTop() is { } greeting)
            greeting.Hide(true);
        GameController.Instance.Games.ForEach(game => game.SetNextLevelIndices());
    }

    void SignIn(string account, string answer)
    {
        Network.Account = account;
        Network.Graph = _ => ScriptedNetwork.Json($$"""{"id":"{{account}}","name":"{{account}}"}""");
        CommHelper.LoginFaceBook(isAutoLogin: false);
        RunUntil(() => Popups.GetTop()?.Id == PageId.SynchronizePopup || (Popups.HasActivePopup && Close()));
        Top.Tap(answer);
        Top.Tap("ConfirmButton");
        Run(1);
        while (Popups.GetTop() is { } greeting)
            greeting.Hide(true);
        Run(0.5f);
    }

    static JsonNode? SavedSection(string id)
    {
        SaveManager.Instance.Save();
        return JsonNode.Parse(Prefs.GetString(SaveManager.MirrorKey))![id];
    }

    // Each part of a field on its own, so that one part that passed over is not hidden by others that did not.
    static IEnumerable<object?> Parts(object? value) =>
        value is ITuple parts ? Enumerable.Range(0, parts.Length).Select(index => parts[index]) : [value];

    static bool Close()
    {
        Top.Hide(true);
        return false;
    }

    static void GiveAnnAWeek()
    {
        var week = Player.GameContext;
        (week.ScoreInThisWeek, week.CompletedLevelsInThisWeek, week.FirstDailypuzzleLevelNumber) = (900, 12, 2200);
        (week.HistoryScore[CommHelper.Today], week.HistoryCompletedLevels[CommHelper.Today]) = (900, 12);
        week.DailyPuzzleHistory[2222] = 2;
    }

    static void GiveAnnAThemeOfHers()
    {
        var themes = ThemeManager.Instance;
        var hers = themes.Themes.Last(themes.IsLocked);
        themes.UnlockTheme(hers);
        themes.SetActiveTheme(hers, playAnim: false);
    }

    static void GiveAnnACompetition()
    {
        var league = GroupLeaderboardManager.Instance;
        league.Start();
        league.CheckHasPopup(null);
        Popups.Hide(PageId.GroupLeaderboardBeginPopup);
        EventManager.Instance.SendEvent(EventId.GainScore, 700);
        EventManager.Instance.SendEvent(EventId.LevelCompelted, new ActiveLevel(GameCategory.Cross, PlayMode.Normal, new LevelData()), true);
    }
}
