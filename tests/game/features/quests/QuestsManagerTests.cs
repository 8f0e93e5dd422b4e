/*
 * Tests the quest system as a whole: the manager that lists, advances and rotates quests, and the
 * popups, banners and buttons that show them. Most tests start the game, feed progress in through
 * the manager or game events, then move the clock or restart and read the player's quests again.
 * ListedAfter joins the last steps: it saves, advances the clock, restarts and returns the quest
 * ids in list order. Quest entities belong to the loaded player, so they are looked up again after
 * a restart or a change of account.
 */
namespace Quillory.Tests;

public class QuestsManagerTests : FeatureTest
{
    static QuestsManager Manager => QuestsManager.Instance;

    static string Listed => string.Join(" ", Manager.GetQuests().Select(quest => quest.Id));

    [Fact]
    public void DailyQuestsRotateOnceADayAndAnUncollectedOneHoldsBackTheNext()
    {
        StartAt(6);
        Assert.Equal("11 100 2 3 1", Listed);

        // The hours add up: after 3 quest 11 is gone, after 20 quest 100 as well, and after 24 the
        // next day brings 12 and a new 100. A further day brings 13.
        foreach (var (hours, expected) in new[] { (3, "100 2 3 1"), (17, "2 3 1"), (4, "12 100 2 3 1"), (24, "13 100 2 3 1") })
            Assert.Equal(expected, ListedAfter(hours));

        Manager.AddProgress(TriggerId.WordStartWithDGN, 15);
        // Two days on, the finished quest 13 still holds its place, and quest 100 has run out
        // without being renewed.
        Assert.Equal("13 2 3 1", ListedAfter(48));
        var finished = Quest("13");
        Manager.GetRewards(finished);
        Manager.AfterCollectReward(finished);
        // Collecting lets the rotation go on at once, without a new day. It wraps from 13 to 10,
        // and the day after brings 11.
        Assert.Equal("10 100 2 3 1", ListedAfter(0));
        Assert.Equal("11 100 2 3 1", ListedAfter(24));
    }

    [Fact]
    public void AQuestThatRunsOutLeavesTheOpenList()
    {
        StartAt(6);
        var popup = Open<QuestsPopup>(PageId.QuestsPopup);
        Assert.Contains("FIND WORDS", popup.Texts());

        Clock.Utc += TimeSpan.FromHours(3);
        // Gives the open popup time to notice by itself that the quest's three hours are over.
        Stage.RunFor(2);

        Assert.DoesNotContain(Player.Quests, quest => quest.Id == "11");
        Assert.DoesNotContain("FIND WORDS", popup.Texts());
    }

    /// <summary>Quest "11" counts words that start with I, T or L, quest "2" completed levels: only of new crosswords in normal play.</summary>
    [Theory]
    [InlineData("TIGER", GameCategory.Cross, PlayMode.Normal, false, 1, 1)]
    [InlineData("MAT", GameCategory.Cross, PlayMode.Normal, false, 0, 1)]
    [InlineData("TIGER", GameCategory.Cross, PlayMode.Normal, true, 0, 0)]
    [InlineData("TIGER", GameCategory.Cross, PlayMode.DailyChallenge, false, 0, 0)]
    [InlineData("TIGER", GameCategory.Quotes, PlayMode.Normal, false, 0, 0)]
    [InlineData("TIGER", GameCategory.Crush, PlayMode.Normal, false, 0, 0)]
    [InlineData("TIGER", GameCategory.Crush, PlayMode.DailyChallenge, false, 0, 0)]
    public void OnlyFittingWordsAndLevelsOfANewMainLevelCount(
        string word, GameCategory category, PlayMode mode, bool isReplay, int words, int levels)
    {
        StartAt(6);
        var announced = Heard(EventId.QuestProgressChanged);
        var level = new ActiveLevel(category, mode, new()) { IsCompleted = isReplay };

        EventManager.Instance.SendEvent(EventId.FoundLevelWord, word, level);
        EventManager.Instance.SendEvent(EventId.LevelCompelted, level, !isReplay);

        // One announcement is expected for each counted word, and none for a word that does not
        // count.
        Assert.Equal((words, words), (Quest("11").StageDetail.CurrentValue, announced.Count));
        Assert.Equal(levels, Quest("2").StageDetail.CurrentValue);
    }

    [Fact]
    public void BannersComeAtThirtyAndSixtyPercentAndAtTheEnd()
    {
        StartAt(6);
        List<string> banners = [];
        // Runs one word past the last banner, so the list also shows that a completed quest
        // announces nothing more.
        for (var word = 1; word <= 17; word++)
        {
            Manager.AddProgress(TriggerId.WordStartWithITL, 1);
            if (Popups.GetTop() is not TopMessagePopup banner)
                continue;
            banners.Add($"{word} {banner.Texts()[^1].Split('\n')[1]}");
            // Closed at once, or the same banner would still be on top and be counted again for
            // the next word.
            banner.Hide(false);
        }

        Assert.Equal(["5 Quest is 30% completed!", "10 Quest is 60% completed!", "16 Pick up your rewards later!"], banners);
        Assert.Single(Events, sent => sent is { EventCategory: EventCategory.QuestCompleted, SubCategory: "FindITLWords" });
    }

    [Theory]
    [InlineData("1", UserType.ExtremelyDifficult, "Coin:30,TargetHint:1")]
    [InlineData("1", UserType.Normal, "LetterHint:1")]
    [InlineData("2", UserType.MildDifficult, "Coin:15,LetterHint:1")]
    [InlineData("2", UserType.Normal, "Coin:25")]
    [InlineData("100", UserType.VeryEasy, "Coin:20")]
    [InlineData("11", UserType.ExtremelyDifficult, "Coin:25,TargetHint:1")]
    [InlineData("11", UserType.Easier, "Coin:10")]
    public void AStagePaysByQuestAndSegment(string id, UserType segment, string expected)
    {
        // Gathers the quests from their three sources. Single throws if an id is missing or occurs
        // twice among them.
        QuestEntity[] all = [.. QuestCatalog.BuiltIn(), QuestCatalog.WatchVideo(), QuestCatalog.Rotating(0)];

        Assert.Equal(expected, QuestCatalog.Payout(all.Single(quest => quest.Id == id), new() { UserType = segment }).ToStr(","));
    }

    [Fact]
    public void TheLoginQuestFindsItsGoalsAgainAfterARestart()
    {
        StartAt(6);
        // Called for its save and restart, not for its result: the goals must be found again for a
        // loaded quest.
        ListedAfter(0);

        Manager.AddProgress(TriggerId.Login, 31);

        // The login goals do not rise in equal steps. The first is 2, yet the one at index 8 is
        // 40, so they cannot be worked out from the first.
        Assert.Equal((8, 40), (Quest("1").StageDetail.CurrentStage, Quest("1").StageDetail.CurrentStageTotal));
    }

    [Fact]
    public void AStageCollectedJustBeforeACrashIsPaidOnce()
    {
        StartAt(6);
        Manager.AddProgress(TriggerId.CompleteLevels, 10);
        Open<QuestsPopup>(PageId.QuestsPopup).OnCollect(Quest("2"));
        // Collecting has not paid yet: the coins stay at 100 and the 25 arrive after the restart.
        Assert.Equal(100, Player.Coins);

        Crash();
        // A second restart, to show that the payment made after the first is not repeated.
        Crash();

        Assert.Equal((125, false), (Player.Coins, Quest("2").CanCollect));
    }

    [Fact]
    public void AnotherAccountLosesTheOldQuestsAndGetsItsOwnByTheStartRule()
    {
        StartAt(6);
        // Both are held from before the change of account: the quest to try collecting it
        // afterwards, the button to see that it is hidden.
        var (old, inGame) = (Quest("2"), Staged(new QuestButton("Test", inGame: true)));
        Manager.AddProgress(TriggerId.CompleteLevels, 10);
        inGame.SetActive(true);
        var popup = Open<QuestsPopup>(PageId.QuestsPopup);

        Player.ResetUserInfo(new UserInfo());
        // The popup is handed a completed quest of the previous account, which must stay
        // uncollected.
        popup.OnCollect(old);
        Manager.Start();

        Assert.True(old.CanCollect, "The old account's reward was collected.");
        Assert.Equal((false, false, false), (Manager.HasStart, inGame.Node.Active, popup.IsActive));
        Assert.False(TaskManager.Instance.HasTask(TaskType.MultiTimes, "Manager_DailyQuest_11"));
        Assert.False(TaskManager.Instance.HasTask(TaskType.MultiTimes, "DailyQuest_11"));

        Clock.Utc += TimeSpan.FromDays(1);
        // Now the new account meets the start rule, which it did not at the first call of Start.
        Player.PassedLevel = 6;
        Manager.Start();
        EventManager.Instance.SendEvent(EventId.FoundLevelWord, "MAT", new ActiveLevel(GameCategory.Cross, PlayMode.Normal, new()));

        Assert.True(inGame.EnableShow());
        // The fractions follow the list order. MAT counts once towards the rotating quest, giving
        // 1/15, while the other four begin at zero.
        Assert.Equal(["1/15", "0/5", "0/10", "0/100", "0/2"], Open<QuestsPopup>(PageId.QuestsPopup).Texts().Where(text => text.Contains('/')));
    }

    [Fact]
    public void ALevelButtonThatNeverShowedStillFindsTheNextAccountsQuest()
    {
        StartAt(6);
        // Nine hours on, quests 11 and 100 have both run out, so the level button has nothing to
        // show.
        Assert.Equal("2 3 1", ListedAfter(9));
        var inGame = Staged(new QuestButton("Test", inGame: true).Hidden());
        Assert.False(inGame.EnableShow());

        Clock.Utc += TimeSpan.FromDays(1);
        Player.ResetUserInfo(new UserInfo());
        Player.PassedLevel = 6;
        Manager.Start();

        // The button has not been shown since it was made, and still has to pick up the quest of
        // the new account.
        Assert.True(inGame.EnableShow());
    }

    [Fact]
    public void ABannerWaitsUntilTheInventoryHasLeftItsPlace()
    {
        StartAt(6);
        var banner = Popups.GetPopup<TopMessagePopup>()!;
        Popups.Show(PageId.ToolsContainerPopup, new RewardEntity { RewardQuantity = 5 }.ToCollect(_ => null));

        // Two logins reach the first goal of the login quest, which calls for a banner while the
        // inventory is open.
        Manager.AddProgress(TriggerId.Login, 2);
        RunUntil(() => banner.Node.Y == 0);

        Assert.False(Popups.CheckPopupIsActive(PageId.ToolsContainerPopup));
    }

    [Fact]
    public void TheListCanJumpToTheFirstWaitingRewardAndTheButtonCountsThem()
    {
        StartAt(6);
        // Progress is added to the entities themselves, past the manager. Each amount just
        // completes the first stage.
        Quest("2").AddProgress(10);
        Quest("3").AddProgress(100);
        var button = Staged(new QuestButton("Test").Hidden());
        var popup = Open<QuestsPopup>(PageId.QuestsPopup);
        var list = popup.Node.GetBelow<ScrollView>()!;
        var row = list.Node.GetAllBelow<QuestsItemUI>().First(each => each.Data?.Id == "2");

        button.DisplayQuestsAnim();
        popup.JumpToCollectPos();
        Stage.RunFor(1);

        // The 2 is the number of waiting rewards, not a quest id.
        Assert.Equal(["2"], button.Texts().Where(text => text.Length > 0));
        Assert.True(list.Node.CanvasRect.Contains(row.CollectButton.Node.CanvasRect.Center));
    }

    [Fact]
    public void TheFinishMessageStampsTheCompletedStageAndLeavesByItself()
    {
        StartAt(6);
        // 23 levels pass the goals of 10 and 20, so the message must name 20, the last one
        // completed, and not the next.
        Quest("2").AddProgress(23);
        var message = Popups.GetPopup<QuestsFinishMessagePopup>()!;

        Popups.Show(message.Id, Quest("2"));
        Stage.RunFor(1.5f);

        Assert.Contains("Complete 20 levels.", message.Texts());
        Assert.True(message.Node.Find("CompletedStamp")!.Active);
        RunUntil(() => !message.Node.Active, patience: 1);
    }

    static QuestEntity Quest(string id) => Player.Quests.Single(quest => quest.Id == id);

    string ListedAfter(int hours)
    {
        // Saved first, as the restart loads the saved state and would otherwise lose the latest
        // progress. With 0 hours this is a plain restart.
        SaveManager.Instance.Save();
        Clock.Utc += TimeSpan.FromHours(hours);
        Crash();
        return Listed;
    }
}
