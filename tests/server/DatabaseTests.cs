using System.Diagnostics;
using System.Net;
using System.Text.Json.Nodes;

namespace Lexora.Server.Tests;

public class DatabaseTests : TestServer
{
    const string Before = """{"a":{"x":1,"y":2},"a0":"é","b":[1,2]}""";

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
                Address = (await process.StandardOutput.ReadLineAsync())!.Split(' ')[^1];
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
