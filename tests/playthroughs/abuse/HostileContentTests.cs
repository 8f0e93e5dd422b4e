using System.Text;

namespace Lexora.Playthroughs;

/// <summary>Downloads and configuration of the right shape but of the wrong types, or at the edges of their range.</summary>
[Trait("Category", "Abuse")]
public class HostileContentTests
{
    const string Dictionary = "Storage/WordDictionary/Dictionary.json";
    const string Served = "server/storage/WordDictionary/Dictionary.json";

    /// <summary>Stands for a byte that no UTF-8 text holds.</summary>
    const string Invalid = "<FF>";

    /// <summary>What the served dictionary holds in place of the lines of DARE and READ; empty keeps the line.</summary>
    public static TheoryData<string, string> MistypedDictionaries => Abuse.IsFull
        ? new()
        {
            { """{"Word":123,"Definations":["x"]}""", """{"Word":"READ","Definations":null}""" },
            { """{"Word":"","Definations":["x"]}""", """{"Word":"READ","Definations":[]}""" },
            { """{"Word":"DA<FF>RE","Definations":["x"]}""", "" },
            { """{"Word":"DARE","Definations":["x"],"Word":5}""", """{"Word":"READ","Definations":[5]}""" },
        }
        : new() { { """{"Word":123,"Definations":["x"]}""", """{"Word":"READ","Definations":null}""" } };

    /// <summary>What the downloaded first chapter holds, which must not keep the shipped one from serving.</summary>
    public static TheoryData<string> DamagedChapters => Abuse.IsFull ? new() { "truncated", "mistyped" } : new() { "truncated" };

    /// <summary>At level 12, whose words are ARE, DARE, DEAR and READ, every word keeps its page.</summary>
    [Theory]
    [MemberData(nameof(MistypedDictionaries))]
    public void AServedDictionaryOfTheWrongTypesNeverTakesOverAndAGoodOneLater(string dare, string read)
    {
        using var game = new GameRun("--passed", "10");
        var shipped = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", Dictionary));
        File.WriteAllBytes(game.PathOf(Served), Bytes(Replaced(Replaced(shipped, "DARE", dare), "READ", read)));
        Assert.NotEqual(shipped, File.ReadAllText(game.PathOf(Served)));

        LookUp(game.OpenLevel().Solve());
        game.Restart().OpenLevel();
        Assert.Equal(12, game.State().Level);
        Assert.True(LookUp(game.Solve()).See().Shows("1/4"));
        Assert.False(File.Exists(Path.Combine(game.DataFolder, "Dictionary.json")));

        File.WriteAllText(game.PathOf(Served), shipped);
        LookUp(game.Restart().OpenLevel().Solve());
        Assert.Equal(shipped, File.ReadAllText(Path.Combine(game.DataFolder, "Dictionary.json")));
    }

    /// <summary>The chapter is set aside, the shipped one serves, and the content download brings the good one.</summary>
    [Theory]
    [MemberData(nameof(DamagedChapters))]
    public void ADamagedChapterIsSetAsideAndFetchedAgain(string damage)
    {
        const string Chapter = "Levels/Cross/Normal/Word_1.json";
        using var game = new GameRun("--passed", "2");
        var good = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets/LevelFiles/Cross/Normal/Word_1.json"));
        File.WriteAllText(game.PathOf("server/storage/LevelData/Word_1.json"), good);
        game.WaitFor("Home").Quit();
        File.WriteAllText(game.PathOf(Chapter), damage == "truncated" ? good[..(good.Length / 2)] : good.Replace("\"m\":3,", "\"m\":\"3\","));

        game.AllowsExceptions = true;
        game.Restart("--set", "DownLoadLevelFileInApp=true").WaitFor("Home").Wait(50);
        Assert.Equal(good, File.ReadAllText(game.PathOf(Chapter)));
        Assert.True(File.Exists(game.PathOf("Levels/Cross/Normal/Refused/Word_1.json")));

        // Once the good chapter is in, nothing is refused.
        game.Restart().AllowsExceptions = false;
        Assert.Equal(3, game.OpenLevel().State().Level);
    }

    /// <summary>
    /// A calendar that would begin after today, or before any clock, begins when it did: today's puzzle opens, as the
    /// configuration arrives and at the next start, which reads it from its file. The command line refuses a date before
    /// 2000, so both come from the back end.
    /// </summary>
    [Theory]
    [InlineData("2027-06-01")]
    [InlineData("0001-01-01")]
    public void ADailyCalendarBeginningOutOfRangeStillOpensTodaysPuzzle(string begin)
    {
        using var game = new GameRun("--passed", "20");
        File.WriteAllText(game.PathOf("server/remote-config.json"), $$"""{ "DailyPuzzleLevelBeginDate": "{{begin}}" }""");

        Assert.Equal(2247, game.Restart().OpenLevel("DailyPuzzleButton").State().Level);
        Assert.True(File.Exists(game.PathOf("conf")));
        Assert.Equal(2247, game.Restart().OpenLevel("DailyPuzzleButton").State().Level);
    }

    /// <summary>A product at -1 dollars, or at a price of text, is not sold; the others of its list are.</summary>
    [Theory]
    [InlineData("-1")]
    [InlineData("\"NaN\"")]
    [InlineData("100000000")]
    public void AProductThatCannotBeChargedIsNotSold(string price)
    {
        using var game = new GameRun("--coins", "100", "--set", $$"""
            ProductList=[{"Id":"free","ProductId":"free","Price":{{price}},"Coins":5000},
            {"Id":"fair","ProductId":"fair","Price":0.99,"Coins":250}]
            """.ReplaceLineEndings(""));

        var store = game.WaitFor("Home").Wait(3).Tap("StoreButton").WaitFor("STORE").Wait(1).See();
        Assert.True(store.Shows("Buy fair"));
        Assert.False(store.Shows("Buy free") || store.Shows("$0"));
    }

    /// <summary>
    /// With every level passed, the league's popup after the last level leads home, as the results do, and at home it
    /// offers the last level, which its button opens.
    /// </summary>
    [Fact]
    public void WithEveryLevelPassedTheLeagueOffersNoLevelBeyondTheLast()
    {
        const string Opening = "GroupLeaderboardBeginPopup";
        using var game = new GameRun("--passed", "4999");

        game.OpenLevel().Solve().ReachPopup(Opening).Wait(1);
        Assert.Equal((true, false), (game.See().CanTap("HOME"), game.See().Shows("LEVEL 5001")));
        game.Tap("LeaguePlayButton").WaitFor("Home").WaitUntilGone(Opening);

        game.PressThroughPopups("GroupLeaderboardButton").WaitFor(Opening).Wait(1);
        Assert.Equal((true, false), (game.See().Shows("LEVEL 5000"), game.See().Shows("LEVEL 5001")));
        Assert.Equal(5000, game.Tap("LeaguePlayButton").AwaitLevel().State().Level);
    }

    static GameRun LookUp(GameRun game) =>
        game.Tap("DictionaryButton").WaitFor("DictionaryPopup").WaitUntilGone("Loading ...").Wait(1);

    static string Replaced(string dictionary, string word, string line) => line == "" ? dictionary : string.Join('\n',
        dictionary.Split('\n').Select(entry => entry.StartsWith($$"""{"Word":"{{word}}",""") ? line : entry));

    static byte[] Bytes(string text) =>
        [.. text.Split(Invalid).Select(Encoding.UTF8.GetBytes).Aggregate((left, right) => [.. left, 0xFF, .. right])];
}
