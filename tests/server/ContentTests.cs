/*
 * Tests what the server hands out and takes in besides the game database: event rows, the time,
 * the remote configuration and downloads, and how it reports files that it cannot use. The tests
 * inherit a running server with its own Folder, clock and list of warnings from TestServer, change
 * files under that Folder, and then ask over HTTP. Where a fault has to be found at the start, the
 * test calls Stop, does the damage and calls Restart, in that order. ServerData opens the same
 * folder to show what was really stored.
 */
using System.Net;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

namespace Lexora.Server.Tests;

public class ContentTests : TestServer
{
    [Fact]
    public async Task TheTableKeepsGoodRowsOnceAndNamesTheBadOnes()
    {
        // Rows 0 and 3 are good, the latter with a null Remark; row 1 lacks its EventTimeStamp,
        // and row 2 is a number where an object belongs.
        const string Batch = """
            {"rows":[{"json":{"EventTimeStamp":1,"EventCategory":"OpenApp"}},{"json":{"EventCategory":"Share"}},7,
                     {"json":{"EventTimeStamp":2,"EventCategory":"EndPlay","Remark":null}}]}
            """;
        await SignIn(ServiceAccount.Table);
        await Send("POST", Table, Batch);
        // The errors come from the second sending, where the good rows are repeats: a repeat is no
        // error, and the events below still hold each row once.
        var errors = JsonNode.Parse((await Send("POST", Table, Batch)).Body)!["insertErrors"]!.AsArray();

        Assert.Equal(["1 invalid", "2 invalid"], errors.Select(error => $"{error!["index"]} {error["errors"]![0]!["reason"]}"));
        Assert.Equal(HttpStatusCode.BadRequest, (await Send("POST", Table, """{"rows":5}""")).Status);
        using var data = new ServerData(Folder);
        Assert.Equal(["OpenApp", "EndPlay"], data.Events().Select(row => row.Text("EventCategory")));
    }

    [Fact]
    public async Task TheDateHeaderFollowsTheHostsClock()
    {
        // The header carries whole seconds, so it can equal Now only while Now has no fraction;
        // adding whole days keeps that so.
        Now += TimeSpan.FromDays(40);
        using var response = await Http.GetAsync(Address + "/time");
        Assert.Equal(Now, response.Headers.Date);
    }

    [Fact]
    public async Task TheRemoteConfigurationIsTheFileAsItStandsNow()
    {
        Assert.Equal("{}", (await Send("GET", "/config")).Body);
        var file = Path.Combine(Folder, ContentRoutes.ConfigFile);
        // Written while the server runs, so the next request must read it afresh. Each value is
        // answered as a string, [1] as "[1]", and the comma after the last entry is accepted.
        File.WriteAllText(file, """{"InitialCoins":500,"IsReview":true,"AppName":"Lex","List":[1],}""");
        Assert.Equal("""{"InitialCoins":"500","IsReview":"true","AppName":"Lex","List":"[1]"}""", (await Send("GET", "/config")).Body);
    }

    // While the file does not read, the games keep the configuration they have; the operator is told once, by a start
    // before any game asks, with what is wrong and where.
    [Theory]
    [InlineData("{oops", "at line 1, byte 2")]
    [InlineData("{\n  \"InitialCoins\": 800\n", "at line 3, byte 1")]
    [InlineData("""{"InitialCoins":1,"InitialCoins":2}""", "InitialCoins")]
    [InlineData("""{"AppName":"\ud800"}""", "does not read")]
    [InlineData("[1]", "holds a JSON array, where one object is read")]
    [InlineData(null, "is a folder: move it away")]
    [InlineData("deleted while running", "is gone: put it back")]
    public async Task AConfigurationThatDoesNotReadIsNamedOnceAndAnsweredAgainWhenMended(string? text, string said)
    {
        var file = Path.Combine(Folder, ContentRoutes.ConfigFile);
        // The deletion case leaves the server running, so that the file vanishes under it; the
        // others stop it first, so that the next start meets the damage.
        if (text != "deleted while running")
            await Stop();
        File.Delete(file);
        if (text == null)
            Directory.CreateDirectory(file);
        else if (text != "deleted while running")
            File.WriteAllText(file, text);
        if (text != "deleted while running")
        {
            await Restart();
            // No game has asked yet, so this warning can only come from the start.
            Assert.Contains(said, Assert.Single(Warnings, warning => warning.Contains(file, StringComparison.Ordinal)));
        }

        foreach (var _ in Enumerable.Range(0, 2))
            Assert.Equal(HttpStatusCode.InternalServerError, (await Send("GET", "/config")).Status);
        // Still one warning after two failed requests, and for a fault found at the start it is
        // the one already given there.
        var warning = Assert.Single(Warnings, warning => warning.Contains(file, StringComparison.Ordinal));
        Assert.Contains(said, warning);
        Assert.DoesNotContain('\n', warning);
        Assert.Empty(Errors);

        // A file cannot be written at a path that a folder holds.
        if (text == null)
            Directory.Delete(file);
        // No restart follows: the next request alone must pick up the mended file.
        File.WriteAllText(file, """{"InitialCoins":5}""");
        Assert.Equal("""{"InitialCoins":"5"}""", (await Send("GET", "/config")).Body);
    }

    // A file where a folder of downloads belongs stops nothing; the start says what to do, and the shipped files serve.
    [Theory]
    [InlineData("storage/LevelData")]
    [InlineData("storage")]
    public async Task AFileWhereTheDownloadsBelongIsNamedAtTheStart(string blocking)
    {
        var bundled = Directory.CreateDirectory(Path.Combine(Folder, "bundled", "LevelData")).FullName;
        File.WriteAllText(Path.Combine(bundled, "level.json"), "shipped");
        await Stop();
        Directory.Delete(Path.Combine(Folder, "storage"), recursive: true);
        // For storage/LevelData this makes storage again, which was just deleted; for storage the
        // parent is Folder itself, and nothing happens.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(Folder, blocking))!);
        File.WriteAllText(Path.Combine(Folder, blocking), "");

        await Restart();

        var path = Path.Combine(Folder, blocking);
        Assert.Equal($"{path} is a file where this server keeps a folder of downloads: move it away, and start the server again; "
            + "until then the downloads there are passed over.", Assert.Single(Warnings));
        Assert.Equal("shipped", (await Send("GET", "/storage/lexora/LevelData/level.json")).Body);
        // Neither place has this download, and the blocking file must not turn a plain 404 into a
        // failure.
        Assert.Equal(HttpStatusCode.NotFound, (await Send("GET", "/storage/lexora/WordDictionary/x.json")).Status);
    }

    [Fact]
    public async Task ADownloadThatCannotBeReadIsPassedOverAndNamedOnce()
    {
        var bundled = Directory.CreateDirectory(Path.Combine(Folder, "bundled", "LevelData")).FullName;
        File.WriteAllText(Path.Combine(bundled, "level.json"), "shipped");
        // A folder with the download's own name: the path exists, but cannot be read as a file.
        var own = Directory.CreateDirectory(Path.Combine(Folder, "storage", "LevelData", "level.json")).FullName;

        foreach (var _ in Enumerable.Range(0, 2))
            Assert.Equal("shipped", (await Send("GET", "/storage/lexora/LevelData/level.json")).Body);
        Assert.Single(Warnings, warning => warning.Contains(own, StringComparison.Ordinal));
    }

    [Fact]
    public async Task AnEventRowThatDoesNotReadIsShownAsItsText()
    {
        await SignIn(ServiceAccount.Table);
        await Send("POST", Table, """{"rows":[{"json":{"EventTimeStamp":1,"EventCategory":"OpenApp"}}]}""");
        // Goes into the table past the route, which refuses rows that are not objects. Shown as
        // text, {oops becomes the JSON string "{oops".
        Sql("INSERT INTO events (digest, json) VALUES ('by hand', '{oops')");

        using var data = new ServerData(Folder);
        Assert.Equal(["{\"EventTimeStamp\":1,\"EventCategory\":\"OpenApp\"}", "\"{oops\""], data.Events().Select(row => row.ToText()));
    }

    [Theory]
    [InlineData("LevelData/both.json", "own")]
    [InlineData("LevelData/shipped.json", "shipped")]
    [InlineData("LevelData/missing.json", null)]
    [InlineData("LevelData/..%2F..%2Fremote-config.json", null)]
    [InlineData("LevelData/..%5C..%5Cremote-config.json", null)]
    [InlineData("%2E%2E/remote-config.json", null)]
    public async Task DownloadsComeFromTheStorageFoldersOnly(string path, string? content)
    {
        // The three escaped paths, once decoded and joined to the storage folder, would climb to
        // remote-config.json in Folder. When both folders have a file, the one under storage wins
        // over the bundled one.
        var bundled = Directory.CreateDirectory(Path.Combine(Folder, "bundled", "LevelData")).FullName;
        File.WriteAllText(Path.Combine(bundled, "both.json"), "shipped");
        File.WriteAllText(Path.Combine(bundled, "shipped.json"), "shipped");
        File.WriteAllText(Path.Combine(Folder, "storage", "LevelData", "both.json"), "own");

        var (status, body) = await Send("GET", "/storage/lexora/" + path);
        // Only a 404 counts as no content; any other refusal compares its body with null and
        // fails.
        Assert.Equal(content, status == HttpStatusCode.NotFound ? null : body);
    }

    [Fact]
    public async Task AServerThatCannotStartRefusesConnectionsAtOnce()
    {
        var broken = Directory.CreateDirectory(Path.Combine(Folder, "broken")).FullName;
        // 4096 letters have no SQLite header, so opening the file fails with SQLITE_NOTADB.
        File.WriteAllText(Path.Combine(broken, Store.FileName), new string('x', 4096));
        await using var server = new BackendServer(new(broken) { KeysFolder = Keys });

        var failure = await Assert.ThrowsAsync<StartFailure>(server.StartAsync);
        Assert.Equal(SQLitePCL.raw.SQLITE_NOTADB, Assert.IsType<SqliteException>(failure.InnerException).SqliteErrorCode);
        // A refused connection gives HttpRequestException; one that was accepted and left waiting
        // would end in a timeout, which is a different exception.
        await Assert.ThrowsAsync<HttpRequestException>(() => Http.GetAsync(server.Address));
    }
}
