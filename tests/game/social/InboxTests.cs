/*
 * Follows gifts and messages through the inbox: local gifts made by the game, messages read from
 * the player's database node, and the record of what was collected. The constructor launches once,
 * saves, and works out the node from the player's key. A test then changes Nodes, the clock or the
 * save and calls Launch again, since a start is when messages are read and gifts are made. What
 * must survive the restart has to be saved before it. Waiting shows the result as the ids of the
 * gifts in the inbox.
 */
namespace Quillory.Tests;

public class InboxTests : SocialTest
{
    static readonly (string, string) Enabled = ("EnableSystemMessage", "true");

    readonly string node;

    public InboxTests()
    {
        Launch(Enabled);
        // The later launches of a test start from this saved player, whose key the node is named
        // after.
        SaveManager.Instance.Save();
        node = "SystemMessage/" + Player.GetKey();
    }

    [Fact]
    public void AWeeksGiftTakenAFewWeeksAheadIsThatWeeksAndOneFarAheadStandsForThisWeeks()
    {
        var thisWeek = CommHelper.GetSunDay(-1);
        // A week's gift has the date of its Sunday as id, so Id(0) is this week's and Id(1) next
        // week's.
        string Id(int weeks) => thisWeek.AddDays(7 * weeks).ToString("yyyyMMdd");
        // Last week's and next week's ids stay as they are, while the one 52 weeks ahead is turned
        // into this week's, Id(0).
        var inbox = new SystemMessageContext { HasCollectRewardIds = [Id(-1), Id(1), Id(52)] };

        LocalGifts.BringBackWeeks(inbox);

        Assert.Equal([Id(-1), Id(0), Id(1)], inbox.HasCollectRewardIds.Order());
    }

    static SystemMessageManager Inbox => SystemMessageManager.Instance;

    static string Waiting => string.Join(" ", Inbox.Context.Rewards.Select(gift => gift.Id));

    [Fact]
    public void AClaimedGiftIsPaidOnceEvenIfTheGameDiesBeforeItIsCollected()
    {
        var coins = Player.Coins;
        Open<InnerBoxPopup>(PageId.InnerBoxPopup).Tap("ClaimGift");
        // Claiming opens the collecting popup but pays nothing yet.
        Assert.Equal((PageId.CollectSingleRewardPopup, coins), (Top.Id, Player.Coins));

        Launch(Enabled);
        // The second restart shows that the gift is not paid again: the total is 50 more, not 100.
        // The test calls no Save after the claim, so claiming has to leave its own record.
        Launch(Enabled);

        Assert.Equal((coins + 50, 0), (Player.Coins, Inbox.NumberOfRewards));
    }

    [Fact]
    public void OnlyNewCurrentAndPayableMessagesArrive()
    {
        // The clock stands between the two end times, so "today" is current and "yesterday" is
        // over. Of the two messages called "keeps" one arrives. A Theme reward, a negative
        // quantity, a missing id and a null entry are passed over.
        Nodes[node] = """
            [{"Id":"today","RewardType":"Bee","RewardQuantity":1,"EndTime":"2026-12-23 00:00:00"},
             {"Id":"yesterday","RewardType":"Bee","RewardQuantity":1,"EndTime":"2026-12-22 23:00:00"},
             {"Id":"keeps","RewardType":"Coin","RewardQuantity":5}, {"Id":"keeps","RewardType":"Coin","RewardQuantity":6},
             {"Id":"unknown","RewardType":"Theme","RewardQuantity":1}, {"Id":"debt","RewardType":"Coin","RewardQuantity":-5},
             {"RewardType":"Coin","RewardQuantity":5}, null]
            """;
        Launch(Enabled);
        Assert.Equal("FirstTimeGift today keeps", Waiting);

        // An entity with nothing but the id is enough to collect the message.
        Inbox.CollectReward(new() { Id = "keeps" });
        SaveManager.Instance.Save();
        Clock.Utc = Clock.Utc.AddDays(1);
        Launch(Enabled);
        // Both messages are still in the database: "keeps" stays away because its id was saved as
        // collected, and "today" because its end has passed by the next day.
        Assert.Equal("FirstTimeGift", Waiting);
    }

    [Fact]
    public void AMessageThatDoesNotReadCostsOnlyItself()
    {
        // Values are not converted from one kind to another: the text "5" is no quantity and the
        // number 5 is no id. The largest int, 2147483647, is accepted, while 99999999999 does not
        // fit. A field given twice also costs the message.
        Nodes[node] = """
            [{"Id":"huge","RewardType":"Coin","RewardQuantity":99999999999}, {"Id":"words","RewardType":"Coin","RewardQuantity":"lots"},
             {"Id":"list","RewardType":["Coin"],"RewardQuantity":5}, 7, {"Id":"good","RewardType":"Coin","RewardQuantity":2147483647},
             {"Id":"text","RewardType":"Coin","RewardQuantity":"5"}, {"Id":5,"RewardType":"Coin","RewardQuantity":5},
             {"Id":"twice","RewardType":"Coin","RewardQuantity":5,"RewardQuantity":"5"}, {"Id":"kind","RewardType":1,"RewardQuantity":5},
             {"Id":"title","Title":7,"RewardType":"Coin","RewardQuantity":5}, {"Id":"when","RewardType":"Coin","RewardQuantity":5,"EndTime":1}]
            """;
        Launch(Enabled);
        Assert.Equal("FirstTimeGift good", Waiting);
    }

    public static TheoryData<string> EachFieldMistyped => MistypedFields.Of<SystemMessageEntity>("""{"Id":"bad","RewardType":"Coin","RewardQuantity":5}""");

    [Theory]
    [MemberData(nameof(EachFieldMistyped))]
    public void AMessageWithAnyFieldOfAnotherKindIsDroppedAlone(string message)
    {
        // The good message stands behind the mistyped one, so it arrives only if reading goes on
        // past the bad entry.
        Nodes[node] = $$"""[{{message}},{"Id":"good","RewardType":"Coin","RewardQuantity":5}]""";
        Launch(Enabled);
        Assert.Equal("FirstTimeGift good", Waiting);
    }

    [Fact]
    public void ADamagedSavedGiftDoesNotLetACollectedOneBePaidAgain()
    {
        Nodes[node] = """[{"Id":"paid","RewardType":"Coin","RewardQuantity":5}, {"Id":"waits","RewardType":"Bee","RewardQuantity":1}]""";
        Launch(Enabled);
        Inbox.CollectReward(new() { Id = "paid" });
        SaveManager.Instance.Save();

        // With the save file gone, the next launch has to rely on the mirror in Prefs, which is
        // edited below.
        File.Delete(SaveManager.Instance.SaveFilePath);
        var mirror = System.Text.Json.Nodes.JsonNode.Parse(Prefs.GetString(SaveManager.MirrorKey))!;
        // The context is JSON kept as a string inside the mirror's JSON, so it is parsed on its
        // own and put back as a string.
        var context = System.Text.Json.Nodes.JsonNode.Parse((string)mirror[nameof(SystemMessageManager)]!["Context"]!)!;
        context["Rewards"]!.AsArray().Single(gift => (string?)gift!["Id"] == "waits")!["RewardQuantity"] = "lots";
        mirror[nameof(SystemMessageManager)]!["Context"] = context.ToJsonString();
        Prefs.SetString(SaveManager.MirrorKey, mirror.ToJsonString());
        Launch(Enabled);

        // The damaged gift comes again from the database; the collected one does not.
        Assert.Equal("FirstTimeGift waits", Waiting);
        Assert.Contains("解析系统奖励存档数据", Reports.Dequeue());
    }

    /// <summary>
    /// An answer that is there but is no list is reported once, while Down leaves no such report.
    /// The new user's gift is made locally, so it shows in either case.
    /// </summary>
    [Theory]
    [InlineData(Down, 0)]
    [InlineData("""{"not":"a list"}""", 1)]
    [InlineData("\"lots\"", 1)]
    public void ABadReadLeavesTheLocalGifts(string answer, int reports)
    {
        Nodes[node] = answer;
        Launch(Enabled);

        Assert.Contains("NEW USER GIFT", Open<InnerBoxPopup>(PageId.InnerBoxPopup).Texts());
        Assert.Equal(reports, Events.Count(sent => sent.SubCategory == "DownloadUnreadable"));
    }

    /// <summary>Answers that are no list are reported at the first start that meets them only, and cost no weekly gift.</summary>
    [Theory]
    [InlineData("""{"not":"a list"}""")]
    [InlineData("lots")]
    [InlineData("7")]
    public void AnAnswerThatIsNoListIsReportedOnceAndLeavesTheWeeklyGift(string answer)
    {
        (Player.PassedLevel, Player.FirstOpenDate) = (12, Clock.Utc.Date.AddDays(-8));
        // The list is copied first, so that collecting may change Rewards while the loop runs.
        Inbox.Context.Rewards.ToList().ForEach(Inbox.CollectReward);
        SaveManager.Instance.Save();
        Clock.Utc = Clock.Utc.AddDays(1);
        Nodes[node] = answer;
        Launch(Enabled);
        // Counted before the second launch, because Events then holds the reports of the new run.
        // The expected 1 and 0 are these two counts.
        var unreadable = Events.Count(sent => sent.SubCategory == "DownloadUnreadable");
        Launch(Enabled);

        Assert.Equal(("20261220", 1, 0), (Waiting, unreadable, Events.Count(sent => sent.SubCategory == "DownloadUnreadable")));
    }

    [Fact]
    public void ADatabaseThatNeverBecomesReadyLeavesTheLocalGifts()
    {
        // Taken away before the launch, so that neither the database nor the inbox gets to start.
        Lexora.Platform.Sdk.Backend = null;
        Launch(Enabled);
        Assert.False(FireBaseManager.Instance.IsInitialized || Inbox.HasStart);

        var popup = Open<InnerBoxPopup>(PageId.InnerBoxPopup);
        // Time passes with the popup open and still no database, and the gift must remain on show.
        Run(3);

        Assert.Contains("NEW USER GIFT", popup.Texts());
    }

    /// <summary>
    /// The rows stand on either side of the limits. With 6 opens and 80 coins help comes after 3
    /// days but not after 2, and 101 coins are too many. With 4 opens one day is enough and 0.9 is
    /// not. A purchase 29 days ago shortens the wait of 6 opens to a day and changes the gift, and
    /// one 30 days ago no longer does.
    /// </summary>
    [Theory]
    [InlineData(6, 80, 2, null, null)]
    [InlineData(6, 80, 3, null, "TargetHint")]
    [InlineData(6, 101, 3, null, null)]
    [InlineData(4, 80, 1, null, "LetterHint")]
    [InlineData(4, 80, 0.9, null, null)]
    [InlineData(6, 80, 1, 29, "MultiHint")]
    [InlineData(6, 80, 1, 30, null)]
    public void APlayerWhoRunsShortIsHelped(int opens, int coins, double daysSinceGift, int? daysSincePurchase, string? kind)
    {
        var user = new UserInfo { PassedLevel = 10, OpenGameTimes = opens, Coins = coins };
        user.LastPurchaseDate = daysSincePurchase is { } days ? Clock.Utc.Date.AddDays(-days) : null;

        Assert.Equal(kind, LocalGifts.AtStart(user, new() { LatestRewardTime = Clock.Utc.AddDays(-daysSinceGift) })?.RewardType);
    }

    [Fact]
    public void TheWeeklyGiftComesOnceForEachWeek()
    {
        (Player.PassedLevel, Player.FirstOpenDate) = (12, Clock.Utc.Date.AddDays(-8));
        // The days add up, as WaitingAt moves the clock that the next round reads. From 22
        // December the starts fall on the 23rd, the 26th and Sunday the 27th, so the second is
        // still in the week of the 20th and the third opens a new one.
        foreach (var (days, expected) in new[] { (1, "20261220"), (3, ""), (1, "20261227") })
            Assert.Equal(expected, WaitingAt(Clock.Utc.AddDays(days)));
    }

    /// <summary>A gift taken with the clock a year ahead stands for this week's, and the next week's comes all the same.</summary>
    [Fact]
    public void AWeeklyGiftTakenWhileTheClockRanAheadIsNotHadAgainThisWeek()
    {
        (Player.PassedLevel, Player.FirstOpenDate) = (12, Clock.Utc.Date.AddDays(-8));
        // Kept so that the days below count from the right time and not from wherever the last
        // start left the clock.
        var right = Clock.Utc;

        Assert.Equal("20271219", WaitingAt(right.AddYears(1)));
        // Back on the 23rd and 24th, the gift taken as 20271219 counts as that of 20261220, so
        // nothing comes. On the 27th the new week's does.
        foreach (var (days, expected) in new[] { (1, ""), (2, ""), (5, "20261227") })
            Assert.Equal(expected, WaitingAt(right.AddDays(days)));
    }

    /// <summary>
    /// Collects what is waiting and saves before it moves the clock and restarts, so what it
    /// returns can only have come with the new start. An empty string means that no gift came. The
    /// clock stays at the given time for the caller's next step.
    /// </summary>
    string WaitingAt(DateTime now)
    {
        Inbox.Context.Rewards.ToList().ForEach(Inbox.CollectReward);
        SaveManager.Instance.Save();
        Clock.Utc = now;
        Launch(Enabled);
        return Waiting;
    }
}
