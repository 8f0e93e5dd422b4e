using System.Diagnostics;
using System.Net;
using System.Text;
using System.Text.Json.Nodes;

namespace Lexora.Server.Tests;

public class DatabaseTests : TestServer
{
    const string Before = """{"a":{"x":1,"y":2},"a0":"é","b":[1,2]}""";
    // A server that has not said where it listens by then, or a read that has not answered, is hung; the test fails
    // rather than wait for ever.
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    const string Oversized = "over 1 MB", NotUtf8 = "not UTF-8";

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
        Assert.Equal((HttpStatusCode.NoContent, ""), await Send(method, $"/db/lexora/{node}.json?print=silent", body));
        await AssertTree(after);
    }

    [Fact]
    public async Task PostAddsAChildUnderANewKey()
    {
        var first = JsonNode.Parse(await Db("POST", "t", "1"))!["name"];
        Now += TimeSpan.FromSeconds(1);
        var second = JsonNode.Parse(await Db("POST", "t", "2"))!["name"];
        await AssertTree($$"""{"{{first}}":1,"{{second}}":2}""");
    }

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
        var database = Token;
        if (path == Table)
            await SignIn(ServiceAccount.Table);
        // A body that the route would take, but for the text in the middle.
        var (before, after, type) = path switch
        {
            "/token" => ($"grant_type=urn:ietf:params:oauth:grant-type:jwt-bearer&assertion={Assertion(ServiceAccount.Database)}&note=",
                "", "application/x-www-form-urlencoded"),
            Table => ("""{"rows":[{"json":{"EventTimeStamp":1,"EventCategory":"S""", "\"}}]}", "application/json"),
            _ => ("""{"n":"a""", "\"}", "application/json"),
        };
        byte[] middle = fault == Oversized ? [.. Enumerable.Repeat((byte)'x', BackendServer.MaxBodyBytes)] : [0xff, 0xfe];
        byte[] body = [.. Encoding.UTF8.GetBytes(before), .. middle, .. Encoding.UTF8.GetBytes(after)];

        Assert.Equal(expected, (await Send(method, path, body, type)).Status);
        Token = database;
        await AssertTree(Before);
        using var data = new ServerData(Folder);
        Assert.Empty(data.Events());
    }

    [Fact]
    public async Task AnAcknowledgedWriteSurvivesAKill()
    {
        Now = DateTimeOffset.UtcNow;
        await SignIn(ServiceAccount.Database);
        await Stop();
        Keys = Path.Combine(Folder, "keys");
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
                process.Kill();
                await process.WaitForExitAsync();
            }
        }
        await Restart();
        await AssertTree(Before);
    }

    [Fact]
    public async Task AReadNeitherWaitsForAWriteNorSeesItBeforeItIsCommitted()
    {
        using var store = new Store(Path.Combine(Folder, "alone"));
        var database = new GameDatabase(store, TimeProvider.System);
        using var written = new ManualResetEventSlim();
        using var commit = new ManualResetEventSlim();
        var write = Task.Run(() => store.Atomically(() =>
        {
            database.Set(["t"], 1);
            written.Set();
            commit.Wait();
        }));
        written.Wait();

        var read = Task.Run(() => database.Get(["t"]));
        var finished = await Task.WhenAny(read, Task.Delay(Patience));
        commit.Set();
        await write;
        Assert.Same(read, finished);
        Assert.Null(await read);
        Assert.Equal("1", database.Get(["t"]).ToText());
    }

    [Fact]
    public async Task AnOperatorsMessagesReachTheRunningServerAsOneArray()
    {
        using var data = new ServerData(Folder);
        data.AddMessage("ann", "SORRY", "For the outage", "Coin", 100);
        data.AddMessage("ann", "GIFT", "", "Bee", 1, new DateTime(2027, 1, 2));

        var messages = JsonNode.Parse(await Db("GET", "SystemMessage/ann"))!.AsArray();
        Assert.Equal(["SORRY 100 Coin ", "GIFT 1 Bee 2027-01-02 00:00:00"],
            messages.Select(m => $"{m!["Title"]} {m["RewardQuantity"]} {m["RewardType"]} {m["EndTime"]}"));
    }

    async Task AssertTree(string expected) =>
        Assert.Equal(JsonNode.Parse(expected).ToText(), JsonNode.Parse(await Db("GET", "t")).ToText());
}
