/*
 * Damages the files of a played game and checks that the next start still has its progress. Each
 * test takes its own copy from the shared PlayedGame, alters files or the cloud record there, and
 * compares the restarted game with the state the fixture holds. Damage either rewrites bytes or
 * edits the JSON mirror inside the preferences through EditMirror. The cloud tests write through
 * ServerData, or straight into its database, and close it before the game starts again.
 */
using System.Text;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Lexora.Server;

namespace Lexora.Playthroughs;

[Trait("Category", "Abuse")]
public class DamagedFileTests(PlayedGame played) : IClassFixture<PlayedGame>
{
    /// <summary>
    /// These lists are split at spaces, and each part is a search pattern for Directory.GetFiles
    /// within the data folder.
    /// </summary>
    const string Save = "save";
    const string Preferences = "prefs.json";
    const string Caches = $"conf pd Dictionary.json {PlayedGame.Chapter}";
    const string Services = "simulated-orders.json keys/* server/*";

    // The save's mirror holds words where numbers belong, with the save gone so that the mirror is read, and a backup
    // preference is a number where the file holds only texts.
    const string WronglyTyped = "wrongly typed";

    // The mirror, with the save gone, holds counts below zero or beyond their limits in the sections besides the player's.
    const string HostileCounts = "hostile counts";

    /// <summary>Well formed, but no answer can be spelled from its wheels.</summary>
    const string Unsolvable = "unsolvable";

    /// <summary>
    /// A full run pairs each pattern with each of these; the short run has three fixed pairs, none
    /// of them "empty".
    /// </summary>
    static readonly string[] Damages = ["truncated", "empty", "garbage", "another shape"];

    /// <summary>The save and the preferences stand in for each other, so only one of them is hit at a time.</summary>
    public static IEnumerable<object[]> Cases => (Abuse.IsFull
        ? from files in $"{Save} {Preferences} {Caches} {Services}".Split(' ') from damage in Damages select new[] { files, damage }
        : [[$"{Save} {Caches}", "truncated"], [$"{Preferences} {Caches}", "garbage"], [Services, "another shape"]])
        .Append([Preferences, WronglyTyped])
        .Append([Preferences, HostileCounts])
        .Append([PlayedGame.Chapter, Unsolvable]);

    /// <summary>
    /// The level played after the damage must survive another start, so a game that shows the right
    /// numbers but can no longer save fails at the last comparison.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void TheGameStartsWithItsProgressAndPlaysOn(string files, string damage)
    {
        using var game = played.Copy();
        foreach (var file in files.Split(' '))
            Damage(game, file, damage);

        // Reporting the damage is right.
        game.AllowsExceptions = true;
        var (before, after) = (played.State, game.Restart().WaitFor("Home").State());
        Assert.Equal((before.Passed, before.Score, before.Coins), (after.Passed, after.Score, after.Coins));

        game.PlayLevels();
        // Holds for the short run's whole services list and for a single entry of it in a full
        // run, as both are substrings; no words are looked up then.
        if (!Services.Contains(files))
            PlayedGame.LookUpWords(game);
        Assert.Equal(before.Passed + 1, game.Restart().WaitFor("Home").State().Passed);
        if (damage == HostileCounts)
            AssertCountsInRange(game);
    }

    /// <summary>
    /// Hits the save and the preferences together, so neither can fully stand in for the other. The
    /// score is not compared here.
    /// </summary>
    [Fact]
    public void WithTheSaveGoneAndThePreferencesCutShortTheBackedUpNumbersRemain()
    {
        using var game = played.Copy();
        game.AllowsExceptions = true;
        Damage(game, Save, "garbage");
        Damage(game, Preferences, "truncated");

        var state = game.Restart("--offline").WaitFor("Home").State();

        Assert.Equal((played.State.Passed, played.State.Coins), (state.Passed, state.Coins));
    }

    [Fact]
    public void AHostileCloudRecordIsTakenOnlyWithinRangeAndLeavesAWayIntoTheQuotes()
    {
        using var game = played.Copy();
        using (var server = new ServerData(Path.Combine(game.DataFolder, "server")))
        {
            var own = server.Read("UserInfo")!.AsObject().Select(player => player.Key).Single(key => !key.Contains("sample-"));
            server.Merge($"UserInfo/{own}", new JsonObject
            {
                ["PassedLevel"] = int.MaxValue, ["PassedQuoteLevelNum"] = -1, ["Coins"] = -5000, ["GameScore"] = int.MaxValue,
            });
        }

        // The choice shows what it would take, the cloud's row first.
        var offered = game.Restart().WaitFor("USE CLOUD").Wait(1).See().Items;
        // A caption and its figure share a name, so an item whose text equals its name is passed
        // over; the first one left is in the cloud's row.
        string Figure(string name) => offered.First(item => item.Name == name && item.Text != name).Text;
        // The offer is already limited: a level of int.MaxValue shows as 5000 and -5000 coins as
        // 0. Quotes show 1, while the state afterwards counts 0 passed.
        Assert.Equal(("5000", "1", "0"), (Figure("Level"), Figure("Quotes"), Figure("Coins")));
        game.Tap("USE CLOUD").Wait(1).Tap("CONFIRM").WaitUntilGone("SynchronizePopup");
        var state = game.Restart().WaitFor("Home").State();

        Assert.Equal((0, 0, int.MaxValue), (state.Coins, state.PassedQuotes, state.Score));
        Assert.InRange(state.Passed, played.State.Passed, 5000);
        game.OpenFirstQuote();
    }

    /// <summary>
    /// The player's own cloud record, replaced whole, whether what it claims is ahead of the device, and the score as
    /// another program stored it in the file, when that is not JSON.
    /// </summary>
    public static TheoryData<string, bool, string?> UnreadableRecords => new()
    {
        { """{"PassedLevel":3000000000,"Coins":80}""", true, null },
        { """{"PassedLevel":"lots","Coins":null,"RemoveAds":"yes","GameScore":12.5}""", false, null },
        { """{"Name":[1],"HeadImage":{"a":1},"LastOpenTime":"never","PurchasedIds":{"x":2},"DailyPuzzleHistory":[3]}""", false, null },
        { "\"no record at all\"", false, null },
        { """{"PassedLevel":3,"Coins":80}""", false, "95x000" },
    };

    [Theory]
    [MemberData(nameof(UnreadableRecords))]
    public void ACloudRecordThatDoesNotReadIsSaidSoAndTheCloudFollowsTheGameAgain(
        string record, bool isAhead, string? storedScore)
    {
        using var game = played.Copy();
        var own = ReplaceOwnRecord(game, JsonNode.Parse(record)!);
        if (storedScore != null)
            StoreByHand(game, $"UserInfo/{own}/GameScore", storedScore);

        game.Restart().WaitFor("Home");
        // A record that claims to be ahead brings up the choice, even with a level of 3000000000,
        // which no int can hold.
        if (isAhead)
            game.WaitFor("USE LOCAL").Tap("USE LOCAL").Wait(1).Tap("CONFIRM").WaitUntilGone("SynchronizePopup");
        var passed = game.PlayLevels().Wait(2).State().Passed;
        // The game quits before its log is read and the database opened below, so neither is still
        // being written.
        var reports = File.ReadLines(Path.Combine(game.Quit().DataFolder, "logs/analytics.jsonl"))
            .Count(line => line.Contains("CloudRecordDamaged"));

        using var server = new ServerData(Path.Combine(game.DataFolder, "server"));
        Assert.Equal((played.State.Passed + 1, passed, 1), ((int)server.Read($"UserInfo/{own}/PassedLevel")!, passed, reports));
    }

    /// <summary>Writes a node's value as another program may, without the server's checks.</summary>
    static void StoreByHand(GameRun game, string path, string value)
    {
        var file = Path.Combine(game.DataFolder, "server", "server.db");
        // Without pooling, disposing the connection closes the file; a pooled one could stay open
        // while the game starts on it.
        using var other = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={file};Pooling=false");
        other.Open();
        using var command = new Microsoft.Data.Sqlite.SqliteCommand("INSERT OR REPLACE INTO nodes VALUES ($1, $2)", other);
        command.Parameters.AddWithValue("$1", path);
        command.Parameters.AddWithValue("$2", value);
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// Merging at UserInfo swaps the whole record under the player's key, and that key is returned
    /// for building deeper paths. Single throws unless exactly one player is no sample.
    /// </summary>
    static string ReplaceOwnRecord(GameRun game, JsonNode record)
    {
        using var server = new ServerData(Path.Combine(game.DataFolder, "server"));
        var own = server.Read("UserInfo")!.AsObject().Select(player => player.Key).Single(key => !key.Contains("sample-"));
        server.Merge("UserInfo", new JsonObject { [own] = record });
        return own;
    }

    /// <summary>
    /// The two mirror damages ignore the pattern and edit the preferences; the others rewrite each
    /// file that the pattern finds.
    /// </summary>
    static void Damage(GameRun game, string pattern, string damage)
    {
        if (damage == WronglyTyped)
        {
            MistypeMirror(game);
            return;
        }

        if (damage == HostileCounts)
        {
            EditMirror(game, EditCounts);
            return;
        }

        var paths = Directory.GetFiles(game.DataFolder, pattern);
        // Without this, a pattern that finds nothing would let the case pass with no damage done.
        Assert.NotEmpty(paths);
        foreach (var path in paths)
        {
            var bytes = File.ReadAllBytes(path);
            // The length stays the same, and the fixed seed makes a failing run repeatable.
            if (damage == "garbage")
                new Random(Abuse.Seed).NextBytes(bytes);
            // A file of 101 bytes is cut to 50. "Another shape" is valid JSON with an array at the
            // top. Garbage, filled in above, falls to the last arm.
            File.WriteAllBytes(path, damage switch
            {
                "truncated" => bytes[..(bytes.Length / 2)],
                "empty" => [],
                "another shape" => [.. """[null,{"a":[1]}]"""u8],
                Unsolvable => Encoding.UTF8.GetBytes(Regex.Replace(Encoding.UTF8.GetString(bytes), "\"q\":\"[A-Z]+\"", "\"q\":\"ZZZZ\"")),
                _ => bytes,
            });
        }
    }

    /// <summary>
    /// Context, Entities and ToolContext hold JSON as text, so they are set as strings, not
    /// objects. The player's section keeps its other fields; the rest are replaced whole.
    /// </summary>
    static void EditCounts(JsonNode mirror)
    {
        mirror["PiggyBankManager"] = new JsonObject { ["CurrentCoin"] = int.MaxValue };
        mirror["LotteryPopup"] = new JsonObject { ["LastSaveDate"] = "2099-01-01", ["LotteryTimes"] = 999, ["AvailableTimes"] = -4 };
        mirror["GroupLeaderboardManager"] = new JsonObject { ["Context"] = """{"Score":-9}""", ["Entities"] = """[{"Score":-1}]""" };
        var player = mirror["UserInfo"]!;
        player["ToolContext"] = """{"CurrentBounsStage":-3,"CurrentBounsWordsCount":-9,"FoundBounsWordsTimes":-1}""";
        player["GameContext"] = $"-5,{int.MaxValue},2026-12-20,0,2026-12-27:-40,2026-12-27:{int.MinValue},";
    }

    static void AssertCountsInRange(GameRun game)
    {
        var preferences = JsonNode.Parse(File.ReadAllText(Path.Combine(game.DataFolder, Preferences)))!;
        var mirror = JsonNode.Parse((string)preferences["Game_Full_Data"]!)!;
        var tools = JsonNode.Parse((string)mirror["UserInfo"]!["ToolContext"]!)!.AsObject();
        // A mirror without this section, or a context without a score, passes the check below.
        var league = mirror["GroupLeaderboardManager"]?["Context"] is { } context ? JsonNode.Parse((string)context!)!["Score"] : null;

        Assert.InRange((int)mirror["PiggyBankManager"]!["CurrentCoin"]!, 0, 2990);
        // The limit is on the sum: the planted 999 and -4 would give 995 and fail.
        Assert.InRange((int)mirror["LotteryPopup"]!["LotteryTimes"]! + (int)mirror["LotteryPopup"]!["AvailableTimes"]!, 0, 10);
        Assert.All(tools.Where(entry => entry.Value is JsonValue value && value.TryGetValue<int>(out _)),
            entry => Assert.True((int)entry.Value! >= 0, entry.Key));
        Assert.True(league is null || (int)league >= 0);
        // A negative count after a date would leave ":-" in the text, as in 2026-12-27:-40.
        Assert.DoesNotContain(":-", (string)mirror["UserInfo"]!["GameContext"]!);
    }

    /// <summary>
    /// The mirror is a JSON document kept as text in one preference, so it is parsed separately and
    /// must go back as a string. The save is deleted so that the mirror is read.
    /// </summary>
    static void EditMirror(GameRun game, Action<JsonNode> edit)
    {
        File.Delete(Path.Combine(game.DataFolder, Save));
        var path = Path.Combine(game.DataFolder, Preferences);
        var preferences = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
        var mirror = JsonNode.Parse((string)preferences["Game_Full_Data"]!)!;
        edit(mirror);
        preferences["Game_Full_Data"] = mirror.ToJsonString();
        File.WriteAllText(path, preferences.ToJsonString());
    }

    static void MistypeMirror(GameRun game)
    {
        EditMirror(game, mirror => (mirror["UserInfo"]!["Coins"], mirror["UserInfo"]!["PassedLevel"]) = ("lots", new JsonArray(1)));
        var path = Path.Combine(game.DataFolder, Preferences);
        var preferences = JsonNode.Parse(File.ReadAllText(path))!.AsObject();

        // First, so that a reader that stops at it keeps nothing.
        var passed = int.Parse((string)preferences["PassedLevel"]!);
        // Insert throws on a key that is present, so the old entry goes first; its text, such as
        // "21", returns as the number 21.
        preferences.Remove("PassedLevel");
        preferences.Insert(0, "PassedLevel", passed);
        File.WriteAllText(path, preferences.ToJsonString());
    }
}
