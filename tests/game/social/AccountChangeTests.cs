/*
 * Plays out a change of account on one device and checks who ends up with progress, rewards and
 * purchases. A test signs Ann in, puts her in the middle of something, switches Network.Account to
 * "bob" and logs in again; it then reads the player's state, the popups and the cloud records
 * under "UserInfo/". Nodes supplies those records and Written lists the bodies sent to them. Many
 * tests save and launch again, because debts and progress must also come out right after a
 * restart.
 */
using System.Text.Json.Nodes;
using Lexora.Platform;

namespace Quillory.Tests;

/// <summary>
/// Ann has passed 39 levels when Bob, whose cloud record has passed 4, signs in on the same device in the middle of
/// something of hers.
/// </summary>
public class AccountChangeTests : SocialTest
{
    /// <summary>
    /// Gives Ann her progress before the login, so that the login already sees 39 levels. The level
    /// indices are set again because PassedLevel was changed behind the games' backs, and the quote
    /// tips are marked as seen so that they do not interrupt play. The last step closes the popup
    /// that the login leaves on top.
    /// </summary>
    void SignInAnn(Func<GameLineup>? lineup = null)
    {
        Lineup = lineup;
        Launch();
        RunUntil(() => GameController.Instance.Games.All(game => game.LoadLevelsCompleted) && Player.NetDate is not null);
        (Player.PassedLevel, Player.Coins, Player.PassedQuoteLevelNum) = (39, 500, 3);
        GameController.Instance.Games.ForEach(game => game.SetNextLevelIndices());
        Player.GuidContext.HasTipPlayQuotes = Player.GuidContext.HasTipQuotesMapOperateGuide = true;
        LogIn();
        Top.Hide(true);
        Run(0.5f);
    }

    /// <summary>
    /// Each name is a case of Begin; "last word" falls to its default branch and plays a level to
    /// its end.
    /// </summary>
    public static TheoryData<string> Moments => ["level", "last word", "quote", "daily", "spin", "word grid"];

    [Theory]
    [MemberData(nameof(Moments))]
    public void NothingThatAnnHadOpenCreditsBob(string moment)
    {
        SignInAnn(moment == "word grid" ? () => GameLineup.WordGrid : null);
        Nodes["UserInfo/fb_bob"] = """{"Name":"Bob Ray","PassedLevel":4,"Coins":90}""";
        // The level Ann had open is kept, so that the same level can be asked for again once Bob
        // is in; it is null for the wheel.
        var open = Begin(moment);
        Network.Account = "bob";
        LogIn();
        Run(8);

        Assert.Equal(PageId.HomePage, ScreenManager.Instance.CurrentScreenId);
        AssertBobHasNothingOfAnns(open);

        // Keeping this device's progress writes Bob's, not what Ann was playing.
        Top.Tap("LocalButton");
        Top.Tap("ConfirmButton");
        Run(0.5f);
        // Taking the device's side replaces Bob's 4 cloud levels with the device's count, which is
        // 0 after the change; 39 here would mean that Ann's progress had leaked.
        Assert.Equal(0, JSon.Deserialize<FirebaseEntity>(Written("UserInfo/fb_bob")[^1])!.PassedLevel);

        // Repeats the check after a restart, which catches anything of Ann's that was cleared in
        // memory but remained in the save.
        SaveManager.Instance.Save();
        Launch();
        AssertBobHasNothingOfAnns(open);
    }

    public static TheoryData<string, string> Switches => new()
    {
        { "home", "CloudButton" },
        { "home", "LocalButton" },
        { "level", "CloudButton" },
        { "start-up", "LocalButton" },
        { "start-up", "CloudButton" },
    };

    /// <summary>Bob's cloud record has passed 5 levels, no quote and no daily puzzle.</summary>
    [Theory]
    [MemberData(nameof(Switches))]
    public void NothingOfAnnsReachesBobsRecordNorHisColumnOfTheChoice(string moment, string choice)
    {
        SignInAnn();
        GiveAnnWhatOnlyAnAccountHas();
        Nodes["UserInfo/fb_bob"] = """{"Name":"Bob Ray","PassedLevel":5,"PassedQuoteLevelNum":0,"DailyPuzzleHistory":""}""";
        Network.Account = "bob";
        // Read after Ann's gift date has been set, to prove later that the change of account
        // leaves it alone.
        var giftTaken = Player.LastGetDailyRewardDate;
        if (moment == "start-up")
        {
            // Twenty-two days on, the login is renewed as the game starts, and the player picks Bob.
            SaveManager.Instance.Save();
            Clock.Utc = Clock.Utc.AddDays(22);
            Restart();
            Settings.Server = Server.Address;
            StartGame();
        }
        else
        {
            if (moment == "level")
                Begin(moment);
            LogIn();
        }

        // CloseTop returns false, so the condition closes whichever other popup is on top at each
        // check and keeps running until the choice between the records is the top one.
        RunUntil(() => Popups.GetTop()?.Id == PageId.SynchronizePopup || (Popups.HasActivePopup && CloseTop()));
        // The second item is the device's column. It shows the next level to play, so 0 passed
        // levels and 0 passed quotes read as 1 and 1, beside the initial coins and a score of 0.
        var device = Top.Node.GetAllBelow<SynchronizeItem>().ElementAt(1).Node.GetAllBelow<Label>().ToLookup(label => label.Node.Name);
        Assert.Equal($"1 1 {Config.InitialCoins} 0",
            string.Join(" ", new[] { "Level", "Quotes", "Coins", "Score" }.Select(figure => device[figure].Single().Text)));
        Top.Tap(choice);
        Top.Tap("ConfirmButton");
        Run(1);

        var written = Written("UserInfo/fb_bob");
        Assert.NotEmpty(written);
        // Checks each body sent to Bob's record, not only the last, since an early write with
        // Ann's values would be hidden by a later one.
        Assert.All(written, body => AssertHoldsNothingOfAnns(JSon.Deserialize<FirebaseEntity>(body)!));
        AssertNoneOfAnnsProgressStays();
        // The day's gift date and the marks of what was paid belong to the device, so they outlast
        // the change with either choice.
        Assert.Equal((true, giftTaken, true, 9.99m), (Player.IsMusicOn, Player.LastGetDailyRewardDate, Player.HasPurchaseVip, Player.MaxPrice));
    }

    [Fact]
    public void TheReminderLeftForBobNamesNoLevelNorWordOfAnns()
    {
        SignInAnn();
        Begin("level");
        Network.Account = "bob";
        LogIn();

        GameController.Instance.SaveDataForPushService();
        var reminder = JSon.Deserialize<GameController.PushServiceEntity>(File.ReadAllText(Path.Combine(Host.DataFolder, "push.txt")))!;
        // With 0 passed levels the current level is 1, and there is no answer to hint at, though
        // Ann was inside a level with a word found.
        Assert.Equal((0, 1, null), (reminder.PassedLevel, reminder.CurrentLevel, reminder.TipAnswer));
    }

    [Fact]
    public void BobsDailyPuzzleStartsWithNoneOfTheStarsThatAnnCollectedToday()
    {
        SignInAnn();
        Player.GuidContext.HasPlayDailyPuzzle = true;
        Begin("daily");
        var daily = CrossGameDailyPuzzleHandler.Instance;
        // Collects one star for each word of Ann's puzzle, so both the star count and the progress
        // have something to lose.
        daily.CurrentActiveLevel!.levelData.Words.ForEach(_ => daily.FoundStar());
        Network.Account = "bob";
        LogIn();

        // No word is played for Bob, so any star counted here would be one of Ann's.
        Play(new GameParameters { PlayMode = PlayMode.DailyChallenge }, words: 0);
        Assert.Equal((0, 0f), (daily.StarNum, daily.CurrentProgress));
    }

    [Fact]
    public void TheDaysGiftBelongsToTheDeviceAndIsOfferedAgainToTheNewAccount()
    {
        SignInAnn();
        Nodes["UserInfo/fb_bob"] = """{"PassedLevel":100}""";
        ScreenManager.Instance.ForceShow(PageId.HomePage);
        Run(2);
        // The gift is on screen but not taken when Bob logs in, so the day's offer is still open
        // to him.
        Assert.Equal(PageId.DailyRewardPopup, Top.Id);

        Network.Account = "bob";
        LogIn();
        Run(2);
        Top.Tap("CloudButton");
        Top.Tap("ConfirmButton");
        Run(2);

        // Shows that the cloud side was really taken before the offered gift is checked.
        Assert.Equal(100, Player.PassedLevel);
        Assert.True(Popups.CheckPopupIsActive(PageId.DailyRewardPopup));
    }

    // Ann's progress beyond her levels and coins, and the device's: a setting, the day's gift and what was paid here.
    void GiveAnnWhatOnlyAnAccountHas()
    {
        // Each value differs from what a new account holds, so a field that the change forgets to
        // clear fails one of the two assertion helpers below.
        Player.GameContext.DailyPuzzleHistory[2222] = 2;
        Player.GameContext.ScoreInThisWeek = 900;
        Player.GuidContext.HasPlayDailyPuzzle = true;
        Player.FreeToolsTimes[RewardType.LetterHintTool] = 4;
        (Player.ToolContext.CurrentBounsStage, Player.ToolContext.HasRewardBee) = (2, true);
        Player.ToolContext.UseBeeLevels.Add("1");
        (Player.GameScore, Player.RateStar, Player.HasPurchaseVip, Player.MaxPrice) = (1234, 4, true, 9.99m);
        Player.Purchase(9.99m);
        Player.PurchasedGoods.Add(ResPath.DailyPuzzleVipProductId);
        (Player.IsMusicOn, Player.LastGetDailyRewardDate) = (false, Clock.Utc.Date);
        SaveManager.Instance.Save();
    }

    /// <summary>
    /// Always false, so that it can stand inside a RunUntil condition without ending the wait.
    /// </summary>
    static bool CloseTop()
    {
        Top.Hide(true);
        return false;
    }

    /// <summary>
    /// Looks at the player in memory; AssertHoldsNothingOfAnns does the same for a record sent to
    /// the cloud.
    /// </summary>
    static void AssertNoneOfAnnsProgressStays()
    {
        Assert.All(Player.FreeToolsTimes.Values, count => Assert.Equal(0, count));
        Assert.Equal((0, 0, 0), (Player.GameScore, Player.PassedQuoteLevelNum, Player.GameContext.ScoreInThisWeek));
        Assert.Empty(Player.GameContext.DailyPuzzleHistory);
        Assert.Equal((0, false, 0), (Player.ToolContext.CurrentBounsStage, Player.ToolContext.HasRewardBee, Player.ToolContext.UseBeeLevels.Count));
    }

    static void AssertHoldsNothingOfAnns(FirebaseEntity record)
    {
        // Costs must be 0 although Ann paid 9.99 here: the device remembers the purchase, but
        // Bob's record must not claim it.
        Assert.Equal((0, 0, 0, 0m, false), (record.PassedQuoteLevelNum, record.GameScore, record.MarkScore, record.Costs, record.HasPlayDailyPuzzle));
        Assert.True(string.IsNullOrEmpty(record.DailyPuzzleHistory), record.DailyPuzzleHistory);
        Assert.True(string.IsNullOrEmpty(record.PurchasedIds), record.PurchasedIds);
        // Ann holds 4 letter hints, which would appear in the remark as "LetterHint:4".
        Assert.DoesNotContain(":4", record.Remark);
    }

    /// <summary>
    /// Three stages of one prize: the wheel has been started, the prize popup is on top, and the
    /// prize has been claimed but the tools popup is still up.
    /// </summary>
    public static TheoryData<string> MomentsOfAPrize => ["spin", "prize popup", "collecting"];

    /// <summary>
    /// Ann's prize, her first-login gift (held since its popup was closed) and a quest's tools reach her own record, however
    /// far the prize had come; her purchase stays on the device.
    /// </summary>
    [Theory]
    [MemberData(nameof(MomentsOfAPrize))]
    public void WhatAnnEarnedGoesToHerRecordAndWhatWasBoughtStays(string moment)
    {
        SignInAnn();
        KeepWrites();
        Nodes["UserInfo/fb_ann"] = """{"Name":"Ann Lee","PassedLevel":39,"Coins":500,"Remark":"LetterHint:1,Bee:4"}""";
        Nodes["UserInfo/fb_bob"] = """{"Name":"Bob Ray","PassedLevel":4,"Coins":90}""";
        Player.PassedLevel = 3; // below level 4 the wheel pays 25 coins
        // Two held rewards that must part ways: the quest's tools are Ann's and go to her record,
        // while the one titled as a purchase stays with the device.
        PendingRewards.Instance.Hold(new SingRewardEntity { Title = "Quest", RewardType = RewardType.LetterHintTool, RewardQuantity = 2 });
        PendingRewards.Instance.Hold(new SingRewardEntity { Title = CommHelper.PurchaseTitle, RewardType = RewardType.Coin, RewardQuantity = 1000 });
        var lottery = Spin();
        // The popup must be both active and on top, so that the later tap on the claim button
        // reaches it.
        if (moment != "spin")
            RunUntil(() => Popups.CheckPopupIsActive(PageId.CollectSingleRewardPopup) && Top.Id == PageId.CollectSingleRewardPopup);
        if (moment == "collecting")
        {
            Run(1.5f);
            Top.Tap("ClaimButton");
            RunUntil(() => Popups.CheckPopupIsActive(PageId.ToolsContainerPopup));
        }

        Network.Account = "bob";
        LogIn();
        Run(4);

        // 725 is Ann's 500, the first-login gift of 200 and the wheel's 25. The hints are the 1 in
        // her record plus the quest's 2, and her 4 bees stay as they were.
        AssertAnnsRecordHolds(725, "LetterHint:3,Bee:4");
        // Bob starts with the initial coins and no spin left over; neither the prize nor the held
        // purchase has been added yet.
        Assert.Equal((0, Config.InitialCoins), (lottery.AvailableTimes, Player.Coins));
        Assert.False(Popups.CheckPopupIsActive(PageId.CollectSingleRewardPopup));

        SaveManager.Instance.Save();
        Launch();
        Run(2);
        // After the restart the only reward event is the purchase's, so none of Ann's debts has
        // been paid out to Bob.
        var paid = Events.Where(sent => sent.EventCategory == EventCategory.Reward).Select(sent => sent.SubCategory);
        Assert.Equal([CommHelper.PurchaseTitle], paid);
        // Read again after the restart, to show that her debts were settled once and not sent a
        // second time.
        AssertAnnsRecordHolds(725, "LetterHint:3,Bee:4");
    }

    /// <summary>Ann's debts wait on the device while her record cannot be read, and reach it once at a later start.</summary>
    [Fact]
    public void WhatAnnEarnedWaitsUntilHerRecordCanBeReached()
    {
        SignInAnn();
        KeepWrites();
        // Makes Ann's record unreadable before the change, so her debts have nowhere to go and
        // must be kept.
        Nodes["UserInfo/fb_ann"] = Down;
        var writes = Written("UserInfo/fb_ann").Count;
        Network.Account = "bob";
        LogIn();
        Run(2);
        // Not even a blind write is allowed: without reading the record first, the device cannot
        // know what to add the debt to.
        Assert.Equal(writes, Written("UserInfo/fb_ann").Count);

        SaveManager.Instance.Save();
        Nodes["UserInfo/fb_ann"] = """{"Coins":500}""";
        // The first start should deliver the debt and the second should find nothing left, which
        // the count of exactly one new write confirms.
        for (var start = 0; start < 2; start++)
        {
            Launch();
            Run(2);
            SaveManager.Instance.Save();
        }

        // The 500 in the record plus the first-login gift of 200; no tools were owed, so the
        // remark stays empty.
        AssertAnnsRecordHolds(700, "");
        Assert.Equal(writes + 1, Written("UserInfo/fb_ann").Count);
    }

    /// <summary>
    /// Reads the record as it now stands in Nodes, not the list of bodies sent, so the tests call
    /// KeepWrites before they rely on it. A missing remark is null and would not equal an empty
    /// string.
    /// </summary>
    void AssertAnnsRecordHolds(int coins, string tools)
    {
        var ann = JsonNode.Parse(Nodes["UserInfo/fb_ann"])!;
        Assert.Equal((coins, tools), ((int)ann["Coins"]!, (string?)ann["Remark"]));
    }

    /// <summary>
    /// A video that Ann began pays her record when it ends after Bob has signed in; a spin, which no record holds, is
    /// given back instead.
    /// </summary>
    [Theory]
    [InlineData("spin", 700)]
    [InlineData("coins", 725)]
    public void AVideoThatEndsAfterTheChangePaysWhoWatchedIt(string asker, int annsCoins)
    {
        // Has to be in place before the launch inside SignInAnn, so that the game loads its videos
        // from the fake.
        var network = new FakeMobileAds();
        Lexora.Platform.Sdk.MobileAds = network;
        SignInAnn();
        KeepWrites();
        Nodes["UserInfo/fb_ann"] = """{"Coins":500}""";
        Nodes["UserInfo/fb_bob"] = """{"Name":"Bob Ray","PassedLevel":4,"Coins":90}""";
        Config.CoinsWhenWatchRewardAd = 25;
        var lottery = Open<LotteryPopup>(PageId.LotteryPopup);
        // Makes the newest video ready to show, which the request below needs.
        network.Videos[^1].Fill();
        if (asker == "spin")
            lottery.Node.GetAllBelow<EdgeLightButton>().Single().InvokeClick();
        else
            CommHelper.WatchRewardAd("Test", runCommonAction: true);

        Network.Account = "bob";
        LogIn();
        // The video ends as earned only now, with Bob signed in, so the reward has to follow the
        // account that began it.
        network.Videos[^1].Play(earned: true);
        Run(3);

        Assert.Equal((Config.InitialCoins, false), (Player.Coins, Popups.CheckPopupIsActive(PageId.CollectSingleRewardPopup)));
        // 700 is 500 plus the first-login gift of 200. Only the video asked for coins adds its 25,
        // since a spin cannot be written to a record.
        Assert.Equal(annsCoins, (int)JsonNode.Parse(Nodes["UserInfo/fb_ann"])!["Coins"]!);
        // The day's spins are back at their maximum and none is waiting to be used, so Bob neither
        // loses a spin nor gains Ann's.
        Assert.Equal((Config.MaxLotteryTimesPerDay, 0), (lottery.LotteryTimes, lottery.AvailableTimes));
    }

    /// <summary>
    /// The store's small bundle (100 coins and a hint of each kind) is bought and collected while Bob's choice is open: it
    /// stays whichever side he takes, once, and reaches his record.
    /// </summary>
    [Theory]
    [InlineData("CloudButton", 430 + 100, 1 + 1)]
    [InlineData("LocalButton", 200 + 100, 0 + 1)]
    public void APurchaseCreditedAsTheChoiceIsOpenKeepsItsCoinsWithEitherAnswer(string choice, int coins, int letterHints)
    {
        SignInAnn();
        KeepWrites();
        Nodes["UserInfo/fb_bob"] = """{"Name":"Bob Ray","PassedLevel":5,"Coins":430,"Remark":"LetterHint:1,Bee:0"}""";
        Network.Account = "bob";
        LogIn();
        RunUntil(() => Popups.CheckPopupIsActive(PageId.SynchronizePopup));

        // Credits the bundle while the choice is still open, so its contents reach the player
        // before either side has been taken.
        CommHelper.DealWhenPurchaseSuccess(Config.ProductList.First(product => product.Id == "combi_offer_1"), new() { OrderId = "bob-1" });
        var collect = Popups.GetPopupById(PageId.ComboRewardPopup)!.Node.Find("CollectButton")!.Get<QVButton>()!;
        // The button appears and becomes usable only after a while, and a click before that would
        // not stand for a player's.
        RunUntil(() => collect is { ActiveSelf: true, Interactable: true });
        collect.InvokeClick();
        // Collecting must bring the player back to the choice, which is still unanswered.
        RunUntil(() => Popups.GetTop()?.Id == PageId.SynchronizePopup);
        Top.Tap(choice);
        Top.Tap("ConfirmButton");
        Run(1);

        var record = JsonNode.Parse(Nodes["UserInfo/fb_bob"])!;
        // The cloud side gives 430 + 100 coins and 1 + 1 hints, the device's side 200 + 100 and 0
        // + 1: the bundle comes on top of whichever side is taken.
        Assert.Equal((coins, letterHints), (Player.Coins, Player.GetFreeToolTimes(RewardType.LetterHintTool)));
        Assert.Equal(coins, (int)record["Coins"]!);
        Assert.Contains($"LetterHint:{letterHints}", (string?)record["Remark"]);

        // Once in the record, the purchase is not added again to a later taking of it.
        SaveManager.Instance.Save();
        Launch();
        // Takes the cloud side again directly, without the popup. A bundle still marked as
        // unsettled would raise the coins by another 100.
        GameController.Instance.SynchronizeCloudData(true, JSon.Deserialize<FirebaseEntity>(Nodes["UserInfo/fb_bob"])!);
        Assert.Equal(coins, Player.Coins);
    }

    /// <summary>
    /// Ann buys the small bundle and wins a level, whose progress carries her coins to her record; another device then
    /// takes the record further, and she takes it: its coins hold the bundle's already, its hints do not.
    /// </summary>
    [Fact]
    public void APurchaseThatReachedTheRecordWithTheProgressIsNotAddedAgain()
    {
        SignInAnn();
        KeepWrites();
        CommHelper.DealWhenPurchaseSuccess(Config.ProductList.First(product => product.Id == "combi_offer_1"), new() { OrderId = "ann-1" });
        var collect = Popups.GetPopupById(PageId.ComboRewardPopup)!.Node.Find("CollectButton")!.Get<QVButton>()!;
        RunUntil(() => collect is { ActiveSelf: true, Interactable: true });
        collect.InvokeClick();
        RunUntil(() => !Popups.HasActivePopup);
        // Stands in for winning a level: it sends the player's progress, and with it the 600 coins
        // that already include the bundle's 100.
        FireBaseManager.Instance.UpdateGameData(Player.ToFirebaseEntity());
        Run(1);

        var record = JsonNode.Parse(Nodes["UserInfo/fb_ann"])!;
        (record["PassedLevel"], record["Remark"]) = (60, "LetterHint:2");
        Nodes["UserInfo/fb_ann"] = record.ToJsonString();
        FireBaseManager.Instance.CheckMyInfo();
        RunUntil(() => Popups.GetTop()?.Id == PageId.SynchronizePopup);
        Top.Tap("CloudButton");
        Top.Tap("ConfirmButton");
        Run(1);

        // The coins are not raised to 700, as the record holds the bundle's already, but the hint
        // is added to the record's 2. The two parts of one purchase are thus settled separately.
        Assert.Equal((500 + 100, 2 + 1), (Player.Coins, Player.GetFreeToolTimes(RewardType.LetterHintTool)));
    }

    /// <summary>
    /// Ann's record is written with what she is owed (her first-login gift, left in its popup, and a quest's 230), and the
    /// answers are lost, so the device sends the debts again at the next starts: her record holds each once.
    /// </summary>
    [Fact]
    public void ADebtSentTwicePaysOnce()
    {
        SignInAnn();
        KeepWrites();
        Nodes["UserInfo/fb_ann"] = """{"Name":"Ann Lee","PassedLevel":39,"Coins":500}""";
        var keep = Server.Answer;
        // Calls the kept handler first, so the write takes effect, and only then turns the answer
        // to a PATCH of Ann's record into a 500. The device sees a failure although the record has
        // changed; other requests get their normal answer.
        Server.Answer = request => keep(request) is var answer && request.Method == "PATCH" && request.Target.Contains("fb_ann") ? (500, "") : answer;
        PendingRewards.Instance.Hold(new SingRewardEntity { Title = "Quest", RewardType = RewardType.Coin, RewardQuantity = 230 });
        Network.Account = "bob";
        LogIn();
        Run(2);
        SaveManager.Instance.Save();
        // This start sends the debts again while the answers still fail, so the record meets the
        // same debts more than once.
        Launch();
        Run(2);

        Server.Answer = keep;
        SaveManager.Instance.Save();
        // With answers restored, the first start can settle what the device still believes it
        // owes, and the second shows that nothing is left.
        for (var start = 0; start < 2; start++)
        {
            Launch();
            Run(2);
            SaveManager.Instance.Save();
        }
        // Each debt counts once: a quest reward added twice would make the total 230 too high.
        AssertAnnsRecordHolds(500 + Config.CoinsWhenFirstLogin + 230, "");
    }

    /// <summary>
    /// Ann has no cloud record when she leaves owing nothing to anyone but owed 230: none is made for her, and when she
    /// signs in again she has her own progress and the 230, without a first-login gift, and her record is made from them.
    /// </summary>
    [Fact]
    public void AnAccountWithoutARecordGetsNoneMadeAndKeepsWhatItIsOwed()
    {
        SignInAnn();
        Player.Coins = 500;
        PendingRewards.Instance.Hold(new SingRewardEntity { Title = "Quest", RewardType = RewardType.Coin, RewardQuantity = 230 });
        // The gift left in its popup at login is also owed to her, so it belongs in the sum
        // expected at the end.
        var owedAtLogin = Config.CoinsWhenFirstLogin;
        var writes = Written("UserInfo/fb_ann").Count;
        Network.Account = "bob";
        LogIn();
        Run(2);
        // Leaving must not create a record, as one made from the debts alone would lack her 39
        // levels.
        Assert.Equal(writes, Written("UserInfo/fb_ann").Count);

        // Turned on only for her return, when her record is made and then read back.
        KeepWrites();
        Network.Account = "ann";
        LogIn();
        Run(2);
        // Her gift now comes as a debt, so the popup that would pay it a second time must not
        // open.
        Assert.False(Popups.CheckPopupIsActive(PageId.CollectSingleRewardPopup));
        Assert.Equal((39, 500 + 230 + owedAtLogin), (Player.PassedLevel, Player.Coins));
        // The new record must agree with the player in memory, tools included, since nothing
        // existed in the cloud to merge with.
        AssertAnnsRecordHolds(500 + 230 + owedAtLogin, Player.FreeToolsTimes.ToStr(","));
    }

    /// <summary>
    /// Checks the player first and then, if a level was open, the level itself. Pass null when the
    /// moment left no level behind.
    /// </summary>
    static void AssertBobHasNothingOfAnns(ActiveLevel? open)
    {
        Assert.Equal((0, 0, Config.InitialCoins), (Player.PassedLevel, Player.GameScore, Player.Coins));
        AssertNoneOfAnnsProgressStays();
        if (open is null)
            return;

        var source = GameController.Instance.Games.Single(game => game.Category == open.GameCategory && game.Mode == open.PlayMode);
        // Asks the game for the level afresh, as the object held from Ann's session would still
        // show her words.
        var again = source.GetActiveLevel(open.levelData);
        Assert.False(again.HasFoundLevelWords() || again.IsCompleted, $"{again.CurrentLevelNumber} kept what Ann found");
    }

    static ActiveLevel? Begin(string moment)
    {
        switch (moment)
        {
            case "spin":
                Spin();
                return null;
            case "quote":
                return Play(new GameParameters { Category = GameCategory.Quotes }, words: 1);
            case "word grid":
                return TraceAWord();
            case "daily":
                CrossGameDailyPuzzleHandler.Instance.InitialDate(Player.NetDate!.Value);
                return Play(new GameParameters { PlayMode = PlayMode.DailyChallenge }, words: 1);
            default:
                // One word leaves the level unfinished; int.MaxValue makes Take pass each
                // remaining word, so the level is completed.
                return Play(new GameParameters(), words: moment == "level" ? 1 : int.MaxValue);
        }
    }

    /// <summary>
    /// Grants the spin directly as if a video had been watched. It returns after half a second,
    /// before the prize popup is up, so callers that need the popup must wait for it.
    /// </summary>
    static LotteryPopup Spin()
    {
        Popups.Show(PageId.LotteryPopup);
        Run(1);
        var lottery = Popups.GetPopup<LotteryPopup>()!;
        lottery.RewardByWatachVideo(new RewardInfo());
        Run(0.5f);
        return lottery;
    }

    /// <summary>
    /// The word grid has no wheel to hand a word to, so a word is found by pointer, through the
    /// same input as a player's.
    /// </summary>
    static ActiveLevel TraceAWord()
    {
        var level = Play(GameLineup.WordGrid.Play("Test"), words: 0);
        var grid = Stage.Root.GetBelow<GridHandler>()!;
        RunUntil(() => grid.TakesInput);
        // Takes the first remaining word that has a line whose tiles can all be touched; words
        // without such a line give null and are passed over.
        var line = level.FoundRemaingWords().Select(word => grid.LinesSpelling(word).FirstOrDefault(tiles => tiles.All(tile => tile.IsInteractable)))
            .First(tiles => tiles is not null)!;
        // Pressing on the first tile and releasing on the last is enough to select the line
        // between them.
        Input.PointerDown(line[0].Node.CanvasPosition);
        Input.PointerUp(line[^1].Node.CanvasPosition);
        Run(0.5f);
        Assert.True(level.HasFoundLevelWords());
        return level;
    }

    /// <summary>
    /// Opens the game page and finds up to the given number of words. The cast to WheelGame is made
    /// only inside the loop, so with 0 words this also serves the word grid.
    /// </summary>
    static ActiveLevel Play(GameParameters parameters, int words)
    {
        ScreenManager.Instance.ForceShow(PageId.GamePage, parameters);
        Run(1.5f);
        var view = ScreenManager.Instance.GetScreen<GamePage>()!.ActiveGame!;
        var level = view.CurrentLevel;
        foreach (var word in level.FoundRemaingWords().Take(words))
            ((WheelGame)view).OnWordSelected(word);
        Run(0.5f);
        return level;
    }

    /// <summary>
    /// Signs in whichever account Network.Account names at the time, so set that first. Half a
    /// second is run for the login to take effect; tests that need its later results run on.
    /// </summary>
    static void LogIn()
    {
        CommHelper.LoginFaceBook(isAutoLogin: false);
        Run(0.5f);
    }
}
