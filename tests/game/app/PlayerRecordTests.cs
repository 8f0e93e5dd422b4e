/*
 * Checks that the player's record survives saving, damage, loss and a change of account, and that
 * what is worked out from it is right. Progress can come back from the save file, from a mirror of
 * it in Prefs, or from single backup keys in Prefs; tests remove or spoil these sources to see
 * which one steps in. PlayOnAndSave builds a known player and saves it, and SaveAndRestart carries
 * the current player into a new run. Load skips storage and gives a section straight to ParseData.
 * The last tests set player fields directly and read the name, avatar, segment or favourite hint
 * that follows.
 */
using System.Reflection;
using Lexora.Platform;

namespace Quillory.Tests;

public class PlayerRecordTests : GameTest
{
    static void Load(params (string Key, object? Value)[] section) => Player.ParseData(section.ToDictionary());

    /// <summary>
    /// Saving must come first, since Restart ends the run that holds the player; LoadPlayer then
    /// reads back what was stored.
    /// </summary>
    void SaveAndRestart()
    {
        SaveManager.Instance.Save();
        Restart();
        LoadPlayer();
    }

    static void PlayOnAndSave()
    {
        LoadPlayer();
        // Supplies the backup keys and has to be set before Save. The lambda reads Player when it
        // is called, so the values assigned below are included.
        SaveManager.Instance.GetDataFun = () => ProgressBackup.Collect(Player);
        (Player.PassedLevel, Player.Coins, Player.GameScore, Player.PassedQuoteLevelNum) = (120, 35, 9000, 4);
        Player.FreeToolsTimes[RewardType.Bee] = 7;
        Player.GameContext.DailyPuzzleHistory[2000] = 3;
        SaveManager.Instance.Save();
    }

    [Fact]
    public void EverythingButTheTokenSurvivesARestart()
    {
        PlayOnAndSave();
        Player.SetFacebookInfo("42", "secret-token");
        // The smaller second purchase adds to the total, giving 5.98, but must not lower the
        // dearest price from 4.99.
        Player.Purchase(4.99m);
        Player.Purchase(0.99m);
        Player.PurchasedGoods.UnionWith(["a", "b"]);
        (Player.IsMusicOn, Player.RemoveAds, Player.HasPurchaseVip, Player.WatchRewardAdTimes) = (false, true, true, 3);
        (Player.UserName, Player.RateStar, Player.SerialNo, Player.LastGetDailyRewardDate) =
            ("Ann", 4, 17, new DateTime(2026, 12, 22));
        Player.OtherInfo[OtherItem.OpenStoreTimes] = 6;
        Player.ToolContext.UseBeeLevels.Add("48");
        Player.GuidContext.HasTipQuest = true;
        Player.Quests.Add(new QuestEntity { Id = "1", EndTime = CommHelper.Now, StageDetail = new QuestStage(5, 10, 0) });
        Player.GameContext.CheckUserContext();
        // Comparing the whole record as text also covers saved members that this test does not
        // name.
        var before = JSon.Serialize(Player.GetSaveData());

        SaveAndRestart();

        // The number of openings is the one expected difference, because loading counts the new
        // start.
        Assert.Equal(before.Replace("\"OpenGameTimes\":1", "\"OpenGameTimes\":2"), JSon.Serialize(Player.GetSaveData()));
        Assert.Equal((5.98m, 4.99m, false, null), (Player.Costs, Player.MaxPrice, Player.IsFirstLogin, Player.Token));
        // The token must be missing from the mirror as well as from the loaded player.
        Assert.DoesNotContain("secret-token", Prefs.GetString(SaveManager.MirrorKey));
    }

    [Fact]
    public void OnlyTheFirstStartGivesCoins()
    {
        LoadPlayer();
        Assert.Equal((200, true), (Player.Coins, Player.IsFirstTimeOpen));
        Assert.Equal(RewardType.All, Player.FreeToolsTimes.Keys);
        Assert.Equal(OtherItem.All, Player.OtherInfo.Keys);

        // Zero makes a second gift visible: if a later start gave coins again, the player would
        // have 200.
        Player.Coins = 0;
        SaveAndRestart();
        Assert.Equal((0, false), (Player.Coins, Player.IsFirstTimeOpen));
    }

    /// <summary>
    /// Read as local times 13 hours east, 00:10 on the 24th and 23:50 on the 23rd are 11:10 and
    /// 10:50 UTC on the same 23 December. Only a comparison by local day can keep the first count
    /// and clear the second.
    /// </summary>
    [Theory]
    [InlineData("2026-12-24 00:10:00", 3)]
    [InlineData("2026-12-23 23:50:00", 0)]
    public void TheAdvertCountLastsForALocalDay(string lastSave, int expected)
    {
        // The offset must be set before Load, because parsing decides whether the count still
        // holds.
        Clock.HoursEastOfUtc = 13;
        Load(("LastQuitTime", lastSave), ("WatchRewardAdTimes", 3));
        Assert.Equal(expected, Player.WatchRewardAdTimes);
    }

    [Fact]
    public void DamagedValuesGiveWayToDefaults()
    {
        // Each value is judged alone, so PassedLevel 9 is still read among the damaged ones. A
        // negative serial number becomes 0, and a token found in saved data is ignored.
        Load(("Coins", "many"), ("SerialNo", -5), ("FreeToolsTimes", "x"), ("OtherInfo", 3), ("Quests", "[{"), ("GameContext", "1,2"),
            ("PurchasedGoodIds", "a,,b,a,"), ("Token", "old"), ("PassedLevel", 9), ("GuidContext", """{"HasPlayDailyPuzzle":true}"""));

        Assert.Equal((0, 0, 9, null, 0),
            (Player.Coins, Player.SerialNo, Player.PassedLevel, Player.Token, Player.GameContext.ScoreInThisWeek));
        // Empty pieces and repeats in "a,,b,a," are dropped.
        Assert.Equal(["a", "b"], Player.PurchasedGoods);
        // Only HasPlayDailyPuzzle was stored; having played must also mark the tip as shown.
        Assert.True(Player.GuidContext.HasTipPlayDailupuzzle);
    }

    [Theory]
    [InlineData("ToolContext")]
    [InlineData("GuidContext")]
    public void ADamagedSubRecordIsReportedOnceAndSavingGoesOn(string key)
    {
        // The sub-record is text inside the JSON, so the outer record still parses and only the
        // inner "{broken" fails.
        Prefs.SetString(SaveManager.MirrorKey, $$$"""{"UserInfo":{"PassedLevel":9,"{{{key}}}":"{broken"}}""");
        StartGame();
        Assert.Contains("初始化用户数据", Reports.Dequeue());

        // Raises the level from 9 to 10, so finding 10 after a restart proves that saving still
        // works with the damaged part.
        Player.PassedLevel++;
        SaveAndRestart();
        Assert.Equal(10, Player.PassedLevel);
    }

    [Fact]
    public void ALostSaveIsRestoredFromTheBackup()
    {
        PlayOnAndSave();
        // The file and the mirror must both go, since either could restore the player; only the
        // backup keys remain.
        File.Delete(SaveManager.Instance.SaveFilePath);
        Prefs.DeleteKey(SaveManager.MirrorKey);
        Restart();
        LoadPlayer();

        Assert.Equal((120, 35, 9000, 4), (Player.PassedLevel, Player.Coins, Player.GameScore, Player.PassedQuoteLevelNum));
        Assert.Equal((7, 3), (Player.GetFreeToolTimes(RewardType.Bee), Player.GameContext.DailyPuzzleHistory[2000]));
        // The backup values set above include no tips, so the restore has to mark them itself,
        // which spares an advanced player the beginner's hints.
        Assert.True(Player.GuidContext is { HasTipLottery: true, HasTipPlayQuotes: true, HasPlayDailyPuzzle: true });
        // A restored player is not a new one, which is also why the 35 coins are not replaced by
        // the starting 200.
        Assert.False(Player.IsFirstTimeOpen);
        Assert.Equal("Success", Assert.Single(Events).ThirdCategory);
    }

    /// <summary>
    /// In the first row the mirror's level and coins are unreadable, so the backup's 20 and 520 are
    /// used. The other rows bring readable numbers into range: levels stop at 5000, and negative
    /// values become 0. A score may reach the largest int, but "x" gives 0.
    /// </summary>
    [Theory]
    [InlineData("""{"PassedLevel":[1],"Coins":"lots","OpenGameTimes":5}""", "PassedLevel=20 Coins=520", 20, 0, 520, 0)]
    [InlineData("""{"PassedLevel":99999,"PassedQuoteLevelNum":-1,"Coins":-5000,"GameScore":2147483647,"OpenGameTimes":5}""", "",
        5000, 0, 0, int.MaxValue)]
    [InlineData("", "PassedLevel=2147483647 Coins=-9 PassedQuoteLevelNum=99999 GameScore=x", 5000, int.MaxValue, 0, 0)]
    public void ProgressFromTheMirrorOrTheBackupIsBroughtIntoRange(
        string section, string backup, int passed, int quotes, int coins, int score)
    {
        foreach (var entry in backup.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            Prefs.SetString(entry.Split('=')[0], entry.Split('=')[1]);
        // An empty section means that no mirror is written at all, leaving the backup as the only
        // source.
        if (section != "")
            Prefs.SetString(SaveManager.MirrorKey, $$"""{"UserInfo":{{section}}}""");

        StartGame();

        // The highest quote level is known only at run time, so int.MaxValue in a row means the
        // last level there is.
        var lastQuote = Math.Min(quotes, QuotesGameHandler.Instance.MaxLevelNumber);
        Assert.Equal((passed, lastQuote, coins, score), (Player.PassedLevel, Player.PassedQuoteLevelNum, Player.Coins, Player.GameScore));
    }

    /// <summary>
    /// Coins without a level are a format error, and a negative or non-numeric level is a content
    /// error. In each case nothing is taken over: the player starts with 200 coins, not with the
    /// 900.
    /// </summary>
    [Theory]
    [InlineData("Coins", "900", "ErrorFormat")]
    [InlineData("PassedLevel", "-3", "ErrorContent")]
    [InlineData("PassedLevel", "ten", "ErrorContent")]
    public void ABadBackupRestoresNothing(string key, string value, string outcome)
    {
        Prefs.SetString(key, value);
        LoadPlayer();
        Assert.Equal((0, 200, outcome), (Player.PassedLevel, Player.Coins, Assert.Single(Events).ThirdCategory));
    }

    [Fact]
    public void AnotherAccountDoesNotInheritTheOldOnesBackup()
    {
        PlayOnAndSave();
        Player.IsSoundOn = false;
        Player.SetFacebookInfo("other", null);

        // The backup written by PlayOnAndSave still holds level 120. The defaults set next must
        // not bring it back, although this record looks like that of a player whose save was lost.
        Player.ResetUserInfo(new UserInfo { Coins = Config.InitialCoins });
        Player.SetUserDefaultInfo();

        // The switches come on as for a new player; the rest was the other account's.
        Assert.Equal((0, 200, 0, true), (Player.PassedLevel, Player.Coins, Player.GameScore, Player.IsSoundOn));
        Assert.Equal((0, 0, "fb_other"), (Player.PassedQuoteLevelNum, Player.GetFreeToolTimes(RewardType.Bee), Player.GetKey()));
        Assert.Empty(Player.GameContext.DailyPuzzleHistory);
    }

    // What a change of account keeps: the device's, this run's, and what the login itself sets. The rest is the account's.
    static readonly string[] NotOfTheAccount =
    [
        nameof(UserInfo.UserId), nameof(UserInfo.FacebookId), nameof(UserInfo.Token), nameof(UserInfo.IsFirstLogin),
        nameof(UserInfo.LoginSuccess), nameof(UserInfo.CheckUserData), nameof(UserInfo.MaxPrice), nameof(UserInfo.LastPurchaseDate),
        nameof(UserInfo.HasPurchaseVip), nameof(UserInfo.LastGetDailyRewardDate), nameof(UserInfo.WatchRewardAdTimes),
        nameof(UserInfo.LastShowRewardAdTime), nameof(UserInfo.LastShowInterstitalAdTime), nameof(UserInfo.NetDate),
        nameof(UserInfo.SerialNo), nameof(UserInfo.FirstOpenDate), nameof(UserInfo.LastQuitTime), nameof(UserInfo.LastAppVersion),
        nameof(UserInfo.OpenTime), nameof(UserInfo.EnvironmentInfo), nameof(UserInfo.HasDamagedProgress),
    ];

    [Fact]
    public void EachMemberOfThePlayerRecordBelongsToTheAccountOrToTheDevice()
    {
        const BindingFlags Members = BindingFlags.Public | BindingFlags.Instance;
        // Only members that can be set count, so computed properties are left out. SetMethod also
        // finds private setters.
        var members = typeof(UserInfo).GetFields(Members).Select(field => field.Name)
            .Concat(typeof(UserInfo).GetProperties(Members).Where(property => property.SetMethod is not null).Select(property => property.Name));
        var rows = UserInfo.OfTheAccount.Select(row => row.Name).ToList();

        // Distinct keeps the first of each name in order, so the lists are equal only when no name
        // is repeated.
        Assert.Equal(rows.Distinct(), rows);
        // A new member of UserInfo fails here until it is put in one of the two lists, and a
        // member in both fails because it appears twice.
        Assert.Equal(members.Order(), rows.Concat(NotOfTheAccount).Order());
    }

    /// <summary>
    /// The order is user name, social id, then "ID" with the last eight characters of the user id:
    /// "0123456789abcdef" gives "ID89abcdef". An empty id leaves just "ID".
    /// </summary>
    [Theory]
    [InlineData("Ann", "42", "abc", "Ann")]
    [InlineData("", "42", "abc", "42")]
    [InlineData("", "", "0123456789abcdef", "ID89abcdef")]
    [InlineData("", "", "", "ID")]
    public void TheNameFallsBackToTheIds(string name, string socialId, string userId, string expected) =>
        Assert.Equal(expected, new UserInfo { UserName = name, FacebookId = socialId, UserId = userId }.Name);

    /// <summary>
    /// A chosen web picture is kept, and an empty choice takes the social picture. An inner name
    /// that does not exist is replaced by another inner one, even when there is a social picture.
    /// </summary>
    [Theory]
    [InlineData("", "", "^Inner:.+")]
    [InlineData("Inner:no such", "https://b.invalid/", "^Inner:(?!no such)")]
    [InlineData("", "https://b.invalid/", "^https://b")]
    [InlineData("https://a.invalid/", "https://b.invalid/", "^https://a")]
    public void EveryPlayerGetsAnAvatar(string avatar, string socialPicture, string expected)
    {
        Staged(new CacheHelper());
        (Player.HeadImage, Player.FacebookHeadImage) = (avatar, socialPicture);
        Player.SetUserDefaultInfo();
        Assert.Matches(expected, Player.HeadImage);
    }

    [Fact]
    public void TheDeviceNameIsCleanedBeforeItIsCut()
    {
        // The emoji and the ampersand are removed first, and the rest is cut to 50 characters: 6
        // before the run of x, then 44. Cutting first would leave only 41, because the emoji takes
        // two chars.
        Sdk.Device = new UnknownDevice { Name = "🙂&小明 a-b" + new string('x', 60), OperatingSystem = "Some OS 10 / API-29 (a/b)" };
        LoadPlayer();
        Assert.Equal(("小明 a-b" + new string('x', 44), "10"), (Player.EnvironmentInfo.DeviceName, Player.EnvironmentInfo.OSVersion));
    }

    /// <summary>
    /// Neighbouring rows pin the limits. Someone who has paid is Normal even with 1000 coins.
    /// Otherwise 500 coins or 10 hints make VeryEasy, while 499 and 9 give Easily. For a poorer
    /// player who is past the first levels, 99 coins are Difficult with a hint and
    /// ExtremelyDifficult without, and 150 without a hint is MildDifficult where 151 is Normal.
    /// </summary>
    [Theory]
    [InlineData(UserType.Normal, 1000, 0, 9, 2, 1)]
    [InlineData(UserType.VeryEasy, 0, 10, 9, 2, 0)]
    [InlineData(UserType.VeryEasy, 500, 0, 0, 1, 0)]
    [InlineData(UserType.Easily, 499, 9, 9, 2, 0)]
    [InlineData(UserType.NewUser, 200, 0, 9, 1, 0)]
    [InlineData(UserType.Easier, 200, 0, 1, 2, 0)]
    [InlineData(UserType.NewUser, 199, 5, 4, 2, 0)]
    [InlineData(UserType.Easier, 0, 3, 5, 2, 0)]
    [InlineData(UserType.Difficult, 99, 1, 5, 2, 0)]
    [InlineData(UserType.ExtremelyDifficult, 99, 0, 5, 2, 0)]
    [InlineData(UserType.MildDifficult, 150, 0, 5, 2, 0)]
    [InlineData(UserType.Normal, 151, 0, 5, 2, 0)]
    [InlineData(UserType.Normal, 100, 1, 5, 2, 0)]
    public void TheSegmentFollowsWealthAndProgress(UserType expected, int coins, int hints, int passed, int openings, int spent)
    {
        (Player.Coins, Player.PassedLevel, Player.OpenGameTimes, Player.Costs) = (coins, passed, openings, spent);
        // The 50 bees are there in every row, yet poor segments still come out, so bees must not
        // count as hints.
        Player.FreeToolsTimes = new() { [RewardType.TargetHintTool] = hints, [RewardType.Bee] = 50 };
        Assert.Equal(expected, CommHelper.GetUserProperty().UserType);
    }

    [Fact]
    public void StocksAtTheLargestCountStillMakeASegment()
    {
        // Adding two such counts as int would wrap round to -2 and make the richest player look
        // poor.
        Player.FreeToolsTimes = RewardType.All.ToDictionary(tool => tool, _ => int.MaxValue);
        Assert.Equal(UserType.VeryEasy, CommHelper.GetUserProperty().UserType);
    }

    /// <summary>
    /// The highest count wins, and a tie goes to the dearer hint, in the order letter, target,
    /// multi. With nothing used, the answer is LetterHint, although all three are level.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, "LetterHint")]
    [InlineData(4, 3, 3, "LetterHint")]
    [InlineData(3, 3, 0, "TargetHint")]
    [InlineData(3, 3, 3, "MultiHint")]
    public void TheFavouriteHintIsTheDearestOfTheMostUsed(int letter, int target, int multi, string expected)
    {
        Player.OtherInfo =
            new() { ["UseLetterHintTimes"] = letter, ["UseTartHintToolTimes"] = target, ["UseMultiHintToolTimes"] = multi };
        Assert.Equal(expected, CommHelper.GetUserProperty().FrequencyTool);
    }
}
