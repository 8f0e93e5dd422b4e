/*
 * Signs in over cloud records that are broken in various ways, and checks what is reported, what
 * the choice between cloud and device shows, and what the player ends up with. The constructor
 * launches the game, waits for the main levels and then sets the device's progress, so the
 * expected 36, 500 and 900 come from there. A test puts a raw body into Nodes before LogIn,
 * because the login is what reads it. The friend's record is read without a login, through
 * QueryUserInfo.
 */
namespace Quillory.Tests;

/// <summary>Ann has passed 36 levels on this device when she signs in to an account whose cloud record is damaged.</summary>
public class CloudRecordTests : SocialTest
{
    const string Record = "UserInfo/fb_ann";

    public CloudRecordTests()
    {
        Launch();
        RunUntil(() => GameController.Instance.MainGamePlay.LoadLevelsCompleted);
        (Player.PassedLevel, Player.Coins, Player.GameScore, Player.UserName) = (36, 500, 900, "Ann");
        // Set so that a record whose flag does not read can be seen to leave the device's own flag
        // alone.
        Player.GuidContext.HasPlayDailyPuzzle = true;
    }

    /// <summary>Each body is the record's, with the fields that must be reported; the rest of the record still reads.</summary>
    public static TheoryData<string, string> Damaged => new()
    {
        { """{"PassedLevel":3000000000,"Coins":80}""", "PassedLevel:2147483647" },
        { """{"PassedLevel":"thirty","GameScore":900}""", "PassedLevel" },
        { """{"PassedLevel":null,"Coins":[1,2]}""", "PassedLevel,Coins" },
        { """{"PassedLevel":12.5,"GameScore":-3}""", "PassedLevel,GameScore:-3" },
        { """{"Name":{"first":"Ann"},"HeadImage":["a"],"PurchasedIds":{"id":1}}""", "Name,HeadImage,PurchasedIds" },
        { """{"RemoveAds":"yes","HasPlayDailyPuzzle":0,"Costs":"lots"}""", "RemoveAds,Costs,HasPlayDailyPuzzle" },
        { """{"LastOpenTime":"yesterday","LastLoginTime":17,"AccountType":9}""", "AccountType,LastLoginTime,LastOpenTime" },
        { """{"DailyPuzzleHistory":{"3":2},"LeaderboardStatus":[],"Remark":{}}""", "DailyPuzzleHistory,LeaderboardStatus,Remark" },
        { """{"MarkScore":99,"OpenGameTimes":-7,"PassedQuoteLevelNum":-1}""", "PassedQuoteLevelNum:-1,OpenGameTimes:-7,MarkScore:99" },
        { """{"DailyPuzzleHistory":"{{{{","Coins":80}""", "DailyPuzzleHistory:{{{{" },
        { """{"DailyPuzzleHistory":"2222:2,-5:2,7:9,8:x","Coins":80}""", "DailyPuzzleHistory:2222:2,-5:2,7:9,8:x" },
        { """{"LeaderboardStatus":"lots","DailyPuzzleHistory":"2222:2"}""", "LeaderboardStatus:lots" },
        { "\"a record\"", "Name,AccountType,GameScore,PassedLevel" },
        { "[1,{\"PassedLevel\":40}]", "Name,AccountType,GameScore,PassedLevel" },
        { """{"PassedLevel":40,"PassedLevel":"x"}""", "Name,AccountType,GameScore,PassedLevel" },
    };

    /// <summary>
    /// The body goes in as raw text, and the login ends in one of two ways: the choice is left to
    /// the player, or the device's progress is written to the cloud. The report and the device's
    /// figures are checked before that fork, so they hold for either.
    /// </summary>
    [Theory]
    [MemberData(nameof(Damaged))]
    public void ARecordThatDoesNotReadIsTakenWithinRangeOrAsTheDevicesProgressAndSaidSo(string body, string reported)
    {
        Nodes[Record] = body;
        LogIn();

        var report = Assert.Single(Events, entry => entry.SubCategory == "CloudRecordDamaged");
        // Unreadable names come before those out of range, and the trim drops the comma when one
        // list is empty. For PassedLevel 12.5 and GameScore -3 this gives
        // "PassedLevel,GameScore:-3". StartsWith lets a row give just the beginning of a longer
        // list.
        Assert.StartsWith(reported, $"{report.Parameters["Unreadable"]},{report.Parameters["OutOfRange"]}".Trim(','));
        Assert.Equal((500, 900, "Ann"), (Player.Coins, Player.GameScore, Player.Name));
        Assert.True(Player.GuidContext.HasPlayDailyPuzzle || !body.Contains("HasPlayDailyPuzzle"));
        // While the choice is open nothing has been taken from the cloud, so the popup on top is
        // all that is left to check.
        if (GameController.Instance.HasDataWaitSynchronize)
        {
            Assert.Equal(PageId.SynchronizePopup, Top.Id);
            return;
        }

        // The device's progress has gone up, so a record that does not read no longer stops the cloud's.
        var written = JSon.Deserialize<FirebaseEntity>(Assert.Single(Written(Record)))!;
        Assert.Equal((36, 500, 900), (written.PassedLevel, written.Coins, written.GameScore));
        Assert.True(Player.CheckUserData);
    }

    [Fact]
    public void TheChoiceShowsTheFiguresThatWillBeTaken()
    {
        // One figure for each way of going wrong: 99999 levels come down to the last level,
        // 3000000000 quotes overflow an int and become the last quote level, -5000 coins rise to
        // 0, and a score of "many" gives way to the device's 900.
        Nodes[Record] = """{"PassedLevel":99999,"PassedQuoteLevelNum":3000000000,"Coins":-5000,"GameScore":"many"}""";
        LogIn();

        // The first item is the cloud's side. Its labels are looked up by node name, and Single
        // below fails if a figure is missing or shown twice.
        var cloud = Top.Node.GetAllBelow<SynchronizeItem>().First().Node.GetAllBelow<Label>().ToLookup(label => label.Node.Name);
        var last = GameController.Instance.MainGamePlay.MaxLevelNumber;
        Assert.Equal($"{last} {QuotesGameHandler.Instance.MaxLevelNumber} 0 900",
            string.Join(" ", new[] { "Level", "Quotes", "Coins", "Score" }.Select(figure => cloud[figure].Single().Text)));

        Top.Tap("CloudButton");
        Top.Tap("ConfirmButton");
        Run(0.5f);
        // The player must now hold the same level, coins and score as the popup showed, not the
        // raw ones of the record.
        Assert.Equal((last, 0, 900), (Player.PassedLevel, Player.Coins, Player.GameScore));
    }

    /// <summary>
    /// A friend has no progress on this device to fall back on, so a score that does not read
    /// becomes 0, where Ann's own became 900. The name and level beside it still read, and
    /// Unreadable names the one field that did not.
    /// </summary>
    [Fact]
    public void AFriendWhoseRecordIsDamagedStillHasTheRestOfItOnTheBoard()
    {
        Nodes["UserInfo/fb_friend"] = """{"Name":"Friend","GameScore":{"a":1},"PassedLevel":7}""";
        var read = new List<FirebaseEntity>();
        FireBaseManager.Instance.QueryUserInfo(["fb_friend"], records => read.AddRange(records.Values));
        Run(0.5f);

        var friend = Assert.Single(read);
        Assert.Equal(("Friend", 0, 7), (friend.Name, friend.GameScore, friend.PassedLevel));
        Assert.Equal(["GameScore"], friend.Unreadable);
    }

    static void LogIn()
    {
        // A login by hand, followed by enough running time for the record to arrive and for the
        // popup or the write that comes of it.
        CommHelper.LoginFaceBook(isAutoLogin: false);
        Run(1.5f);
    }
}
