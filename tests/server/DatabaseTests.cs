/*
 * Tests the game database over HTTP, by direct calls and through the server's command line: what a
 * write changes, which requests are refused, what survives a kill, and how reads behave beside an
 * open write. Most tests put the tree Before at t, act, and let AssertTree read t again.
 * BodyAround and BodyOfLength build bodies that have one fault at most, so a refusal can be laid
 * to that fault. Tests of the commands start the server's assembly as a separate process on the
 * same Folder, and judge it by its exit code, its output and what the database then holds.
 */
using System.Diagnostics;
using System.Net;
using System.Text;
using System.Text.Json.Nodes;

namespace Lexora.Server.Tests;

public class DatabaseTests : TestServer
{
    /// <summary>
    /// The key a0 sorts straight after every path that begins with a/, because 0 follows the slash
    /// in ASCII; a change to a that reached too far would hit it. Its value is not ASCII, so
    /// encoding is tested too.
    /// </summary>
    const string Before = """{"a":{"x":1,"y":2},"a0":"é","b":[1,2]}""";
    // A server that has not said where it listens by then, or a read that has not answered, is hung; the test fails
    // rather than wait for ever.
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    /// <summary>
    /// Labels that choose a body in the test, not texts that are sent.
    /// </summary>
    const string Oversized = "over 1 MB", NotUtf8 = "not UTF-8";

    /// <summary>
    /// PUT below the number at a/x turns that number into an object. PATCH replaces each named
    /// child whole, so a loses x and y, and a null removes its child. When both children of a are
    /// removed, a itself goes. Deleting below the string a0 changes nothing, and a deleted t reads
    /// as null.
    /// </summary>
    [Theory]
    [InlineData("PUT", "t", """{"c":true}""", """{"c":true}""")]
    [InlineData("PUT", "t/a/x/deep", "5", """{"a":{"x":{"deep":5},"y":2},"a0":"é","b":[1,2]}""")]
    [InlineData("PATCH", "t", """{"a":{"z":3},"b":null}""", """{"a":{"z":3},"a0":"é"}""")]
    [InlineData("PATCH", "t/a", """{"x":null,"y":null}""", """{"a0":"é","b":[1,2]}""")]
    [InlineData("DELETE", "t/a", null, """{"a0":"é","b":[1,2]}""")]
    [InlineData("DELETE", "t/a0/below", null, Before)]
    [InlineData("DELETE", "t", null, "null")]
    public async Task WritesChangeOnlyWhatTheyName(string method, string node, string? body, string after)
    {
        await Db("PUT", "t", Before);
        // print=silent asks for no echo, so success is 204 with an empty body.
        Assert.Equal((HttpStatusCode.NoContent, ""), await Send(method, $"/db/lexora/{node}.json?print=silent", body));
        await AssertTree(after);
    }

    [Fact]
    public async Task PostAddsAChildUnderANewKey()
    {
        var first = JsonNode.Parse(await Db("POST", "t", "1"))!["name"];
        // The posts are a second apart by the server's clock, and the expected tree lists the
        // earlier key first.
        Now += TimeSpan.FromSeconds(1);
        var second = JsonNode.Parse(await Db("POST", "t", "2"))!["name"];
        await AssertTree($$"""{"{{first}}":1,"{{second}}":2}""");
    }

    /// <summary>
    /// The PATCH with a and b has a good child before the bad key: the whole request must be
    /// checked before anything is written, or a would already be 7.
    /// </summary>
    [Theory]
    [InlineData("PUT", "t.json", """{"a":""")]
    [InlineData("PUT", "t.json", "")]
    [InlineData("PUT", "t.json", """{"a":1,"a":2}""")]
    [InlineData("PUT", "t.json", """{"a":"\ud800"}""")]
    [InlineData("PATCH", "t.json", "[1]")]
    [InlineData("PATCH", "t.json", """{"a":7,"b":{"bad/key":1}}""")]
    [InlineData("PATCH", "t.json", """{"":7}""")]
    [InlineData("PUT", "t/.json", "1")]
    [InlineData("PUT", "t", "1")]
    [InlineData("DELETE", ".json", null)]
    [InlineData("PUT", "LeaderBoard/Global/Data.json", "[]")]
    [InlineData("PUT", "t.json", "oversized")]
    public async Task ABadRequestGets4xxAndChangesNothing(string method, string path, string? body)
    {
        await Db("PUT", "t", Before);
        // The limit's length in letters plus two quotes makes valid JSON two bytes too long. It is
        // built here because an attribute takes only constants.
        body = body == "oversized" ? $"\"{new string('x', BackendServer.MaxBodyBytes)}\"" : body;
        Assert.InRange((int)(await Send(method, "/db/lexora/" + path, body)).Status, 400, 499);
        await AssertTree(Before);
    }

    // Every route reads the whole body first, whether or not it uses it.
    [Theory]
    [InlineData("DELETE", "/db/lexora/t.json", Oversized, HttpStatusCode.RequestEntityTooLarge)]
    [InlineData("GET", "/config", Oversized, HttpStatusCode.RequestEntityTooLarge)]
    [InlineData("POST", Table, Oversized, HttpStatusCode.RequestEntityTooLarge)]
    [InlineData("PATCH", "/db/lexora/t.json", NotUtf8, HttpStatusCode.BadRequest)]
    [InlineData("PUT", "/db/lexora/t.json", NotUtf8, HttpStatusCode.BadRequest)]
    [InlineData("POST", "/db/lexora/t.json", NotUtf8, HttpStatusCode.BadRequest)]
    [InlineData("DELETE", "/db/lexora/t.json", NotUtf8, HttpStatusCode.BadRequest)]
    [InlineData("POST", Table, NotUtf8, HttpStatusCode.BadRequest)]
    [InlineData("POST", "/token", NotUtf8, HttpStatusCode.BadRequest)]
    public async Task ABodyTooLargeOrNotUtf8IsRefusedOnEveryRouteAndChangesNothing(
        string method, string path, string fault, HttpStatusCode expected)
    {
        await Db("PUT", "t", Before);
        // The table needs a sign-in of its own, which replaces Token; the database's token is kept
        // for the read of t at the end.
        var database = Token;
        if (path == Table)
            await SignIn(ServiceAccount.Table);
        // One byte over the limit is enough to be refused. The bytes 0xff and 0xfe never occur in
        // UTF-8, so the second body is wrong wherever they stand.
        var (body, type) = fault == Oversized ? BodyOfLength(path, BackendServer.MaxBodyBytes + 1) : BodyAround(path, [0xff, 0xfe]);

        Assert.Equal(expected, (await Send(method, path, body, type)).Status);
        Token = database;
        await AssertTree(Before);
        using var data = new ServerData(Folder);
        // AssertTree sees only t, so events that a refused table request left behind have to be
        // looked for here.
        Assert.Empty(data.Events());
    }

    // The limit counts what the body holds, however it is framed: chunks of a few bytes add more framing than content.
    [Theory]
    [InlineData("PUT", "/db/lexora/t.json", 64, 0, HttpStatusCode.OK)]
    [InlineData("PUT", "/db/lexora/t.json", 64, 1, HttpStatusCode.RequestEntityTooLarge)]
    [InlineData("PUT", "/db/lexora/t.json", null, 0, HttpStatusCode.OK)]
    [InlineData("POST", Table, 5, 0, HttpStatusCode.OK)]
    [InlineData("POST", Table, 4096, 1, HttpStatusCode.RequestEntityTooLarge)]
    [InlineData("POST", "/token", 64, 0, HttpStatusCode.OK)]
    [InlineData("GET", "/config", 64, 0, HttpStatusCode.OK)]
    [InlineData("GET", "/config", 1000, 1, HttpStatusCode.RequestEntityTooLarge)]
    public async Task TheBodyLimitCountsContentInChunksAsByLength(string method, string path, int? chunk, int over, HttpStatusCode expected)
    {
        if (path == Table)
            await SignIn(ServiceAccount.Table);
        // over is 0 for a body of exactly the limit, which is taken, and 1 for one byte more. In
        // chunks of 5, each has a size line of 3 bytes and a line end of 2, so twice the limit
        // goes over the wire and must still pass.
        var (body, type) = BodyOfLength(path, BackendServer.MaxBodyBytes + over);

        // A null chunk sends the body with its length declared.
        Assert.Equal(expected, (await Send(method, path, body, type, chunk)).Status);
    }

    [Fact]
    public async Task AnAcknowledgedWriteSurvivesAKill()
    {
        // The separate process runs on the real time, so the sign-in has to be made at that time
        // to be valid there.
        Now = DateTimeOffset.UtcNow;
        await SignIn(ServiceAccount.Database);
        await Stop();
        Keys = Path.Combine(Folder, "keys");
        // Port 0 lets the system pick a free port, so the address is only known from the last word
        // of the first line printed.
        string[] arguments = [typeof(BackendServer).Assembly.Location, "--data", Folder, "--listen", "127.0.0.1:0"];
        using (var process = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!)
        {
            try
            {
                using var patience = new CancellationTokenSource(Patience);
                Address = (await process.StandardOutput.ReadLineAsync(patience.Token))!.Split(' ')[^1];
                await Db("PUT", "t", Before);
            }
            finally
            {
                // Kill leaves the process no orderly shutdown, so only what was on record when the
                // PUT was answered can remain. The wait matters as well: Restart opens the same
                // folder, and the old process must be gone by then. Both run even if the start or
                // the write failed.
                process.Kill();
                await process.WaitForExitAsync();
            }
        }
        await Restart();
        await AssertTree(Before);
    }

    // A new week's first read of a board finds samples that have not played yet.
    [Theory]
    [InlineData("t", "1")]
    [InlineData("LeaderBoard/Global/Data", "1073741824")]
    [InlineData("NewLeaderBoard/Weekly/Thresholds", "\"25")]
    [InlineData("NewLeaderBoard/Global/Thresholds", "\"26")]
    public async Task AReadNeitherWaitsForAWriteNorSeesItBeforeItIsCommitted(string node, string committed)
    {
        using var store = new Store(Path.Combine(Folder, "alone"), _ => { });
        var clock = new ManualClock();
        var database = new GameDatabase(store, clock, _ => { });
        database.SeedSamples();
        // The week must pass after the seeding, or the boards would be read in the week of their
        // samples.
        clock.Now += TimeSpan.FromDays(7);
        using var written = new ManualResetEventSlim();
        using var commit = new ManualResetEventSlim();
        // Both values are set inside one open transaction, which then stands still until commit is
        // set. That leaves a span in which the write is done but not committed.
        var write = Task.Run(() => store.Atomically(() =>
        {
            database.Set(["t"], 1);
            // 1 << 30 is 1073741824, the number that the LeaderBoard case looks for before and
            // after the commit.
            database.Set(["UserInfo", "ann"], new JsonObject { ["GameScore"] = 1 << 30 });
            written.Set();
            commit.Wait();
        }));
        written.Wait();

        var path = JsonTree.ParsePath(node);
        var read = Task.Run(() => database.Get(path).ToText());
        var finished = await Task.WhenAny(read, Task.Delay(Patience));
        // The write is let go before anything is asserted, so its task ends even when the read was
        // stuck behind it; the assertion then tells by finished whether Patience ran out first.
        commit.Set();
        await write;
        Assert.Same(read, finished);
        Assert.DoesNotContain(committed, await read);
        // The same path read again after the commit must show the value, which proves that the
        // first read could have missed it only by timing.
        Assert.Contains(committed, database.Get(path).ToText());
    }

    [Fact]
    public async Task AnOperatorsMessagesReachTheRunningServerAsOneArray()
    {
        // Opened on the folder of the running server: the messages go in past HTTP, and the GET
        // shows that the server reads them without a restart.
        using var data = new ServerData(Folder);
        data.AddMessage("ann", "SORRY", "For the outage", "Coin", 100);
        // With an end given, EndTime is its date and time; the message above has none, and its
        // EndTime is empty.
        data.AddMessage("ann", "GIFT", "", "Bee", 1, new DateTime(2027, 1, 2));

        var messages = JsonNode.Parse(await Db("GET", "SystemMessage/ann"))!.AsArray();
        Assert.Equal(["SORRY 100 Coin ", "GIFT 1 Bee 2027-01-02 00:00:00"],
            messages.Select(m => $"{m!["Title"]} {m["RewardQuantity"]} {m["RewardType"]} {m["EndTime"]}"));
    }

    /// <summary>A body that the route would take, but for the text in the middle.</summary>
    (byte[] Body, string Type) BodyAround(string path, byte[] middle)
    {
        // The middle lands in the form's note field, in EventCategory after the S, or in n after
        // the a. Plain letters there leave each body valid, even for /config, which falls to the
        // last case.
        var (before, after, type) = path switch
        {
            "/token" => ($"grant_type=urn:ietf:params:oauth:grant-type:jwt-bearer&assertion={Assertion(ServiceAccount.Database)}&note=",
                "", "application/x-www-form-urlencoded"),
            Table => ("""{"rows":[{"json":{"EventTimeStamp":1,"EventCategory":"S""", "\"}}]}", "application/json"),
            _ => ("""{"n":"a""", "\"}", "application/json"),
        };
        return ([.. Encoding.UTF8.GetBytes(before), .. middle, .. Encoding.UTF8.GetBytes(after)], type);
    }

    (byte[] Body, string Type) BodyOfLength(string path, int length)
    {
        // The frame is measured with an empty middle, and the rest is filled with x, one byte
        // each: the last frame has 9 bytes, so a length of 100 needs 91. The length must not be
        // below the frame, and Assertion must come out equally long both times.
        var frame = BodyAround(path, []).Body.Length;
        return BodyAround(path, [.. Enumerable.Repeat((byte)'x', length - frame)]);
    }

    [Theory]
    [InlineData("70000", true)]
    [InlineData("2147483647", true)]
    [InlineData("0", false)]
    [InlineData("-3", false)]
    [InlineData("many", false)]
    public async Task TheMessageCommandTakesAnyQuantityAboveZero(string quantity, bool taken)
    {
        string[] arguments =
            [typeof(BackendServer).Assembly.Location, "message", "ann", "--data", Folder, "--title", "GIFT", "--quantity", quantity];
        var start = new ProcessStartInfo("dotnet", arguments) { RedirectStandardError = true, RedirectStandardOutput = true };
        using (var process = Process.Start(start)!)
        {
            // Both streams are read while the process runs; if one filled its pipe unread, the
            // process would block and the wait would not end.
            var (output, error) = (process.StandardOutput.ReadToEndAsync(), process.StandardError.ReadToEndAsync());
            await process.WaitForExitAsync();
            Assert.Equal(taken, process.ExitCode == 0);

            // A refused value is told in its own line, without the command's help around it.
            Assert.Equal((taken ? 0 : 1, ""), (Lines(await error).Length, await output));
        }
        var messages = JsonNode.Parse(await Db("GET", "SystemMessage/ann"));
        // After a refusal the inbox reads as null, and the conditional chain carries that null
        // through to the comparison.
        Assert.Equal(taken ? quantity : null, messages?[0]?["RewardQuantity"]?.ToText());
        using var data = new ServerData(Folder);
        // The limit holds for callers in code as well as for the command, and 0 is its nearest
        // refused value.
        Assert.Throws<ArgumentOutOfRangeException>(() => data.AddMessage("ann", "GIFT", "", "Coin", 0));
    }

    [Theory]
    [InlineData("events", "--last", "many")]
    [InlineData("events", "--last", "-4")]
    [InlineData("show")]
    [InlineData("message", "ann", "--quantity", "5")]
    [InlineData("message", "ann", "--title", "GIFT", "--quantity", "5", "--reward", "Gem")]
    [InlineData("--colour")]
    public async Task AnOperatorsMistakeIsToldInOneLineWithoutTheHelp(params string[] mistake)
    {
        // The mistake comes before a valid --data, so the folder gives no second reason to refuse.
        var start = new ProcessStartInfo("dotnet", [typeof(BackendServer).Assembly.Location, .. mistake, "--data", Folder])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        using var process = Process.Start(start)!;
        var (output, error) = (process.StandardOutput.ReadToEndAsync(), process.StandardError.ReadToEndAsync());
        await process.WaitForExitAsync();

        Assert.NotEqual(0, process.ExitCode);
        Assert.Equal((1, ""), (Lines(await error).Length, await output));
    }

    // An inbox that another program left as something other than a list of messages.
    [Theory]
    [InlineData("""PUT SystemMessage/ann {"Id":"1","Title":"OLD"}""")]
    [InlineData("PUT SystemMessage/ann 5")]
    [InlineData("""PUT SystemMessage/ann "hello" """)]
    [InlineData("INSERT INTO nodes VALUES ('SystemMessage/ann', '[1, 2')")]
    public async Task TheMessageCommandRefusesAnInboxThatIsNoList(string inbox)
    {
        // At most three parts, so spaces inside the body stay in it. The INSERT case takes the
        // other branch: its list is cut off, which is no valid JSON for a PUT.
        if (inbox.Split(' ', 3) is ["PUT", var node, var body])
            await Db("PUT", node, body);
        else
            Sql(inbox);
        // Read through the server even when the stored text is broken; the same answer afterwards
        // shows that the refused command left the inbox alone.
        var before = await Db("GET", "SystemMessage/ann");

        string[] arguments =
            [typeof(BackendServer).Assembly.Location, "message", "ann", "--data", Folder, "--title", "GIFT", "--quantity", "5"];
        var start = new ProcessStartInfo("dotnet", arguments) { RedirectStandardError = true, RedirectStandardOutput = true };
        using var process = Process.Start(start)!;
        var error = await process.StandardError.ReadToEndAsync();
        await process.WaitForExitAsync();

        Assert.Equal(1, process.ExitCode);
        Assert.Contains("SystemMessage/ann", Assert.Single(Lines(error)), StringComparison.Ordinal);
        Assert.Equal(before, await Db("GET", "SystemMessage/ann"));
    }

    /// <summary>
    /// Empty entries are dropped, so the line end after the last message does not count as a line.
    /// </summary>
    static string[] Lines(string text) => text.Split('\n', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// Both texts are parsed and written again, so spacing and escapes cannot make them differ.
    /// Parsing the text null gives a null reference, which ToText has to take for a deleted tree.
    /// </summary>
    async Task AssertTree(string expected) =>
        Assert.Equal(JsonNode.Parse(expected).ToText(), JsonNode.Parse(await Db("GET", "t")).ToText());
}
