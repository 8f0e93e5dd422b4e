using System.Text.Json.Nodes;

namespace Lexora.Server.Tests;

public class LeaderboardTests : TestServer
{
    [Fact]
    public async Task TheWeeklyScoreIsTheGrowthSinceSunday()
    {
        await Db("PATCH", "UserInfo/ann", """{"GameScore":90000}""");
        await Db("PATCH", "UserInfo/ann", """{"GameScore":90040}""");
        Now = new DateTimeOffset(2026, 12, 26, 23, 59, 0, TimeSpan.Zero);
        await SignIn(ServiceAccount.Database);
        await Db("PATCH", "UserInfo/ann", """{"GameScore":90100}""");
        Assert.Equal(100, (int?)(await Row("Weekly", "ann"))?["Score"]);

        Now += TimeSpan.FromMinutes(1);
        Assert.Null(await Row("Weekly", "ann"));
        Assert.Equal(SamplePlayer.All.Count, (await Rows("Weekly")).Count);

        await Db("PATCH", "UserInfo/ann", """{"GameScore":90107}""");
        Assert.Equal(7, (int?)(await Row("Weekly", "ann"))?["Score"]);
        Assert.Equal(1, (int?)(await Row("Global", "ann"))?["Rank"]);
    }

    [Fact]
    public async Task PlayersBelowTheRowsGetBandsAndOddRecordsArePassedOver()
    {
        var players = new JsonObject { ["odd"] = 3, ["text"] = new JsonObject { ["GameScore"] = "many" } };
        for (var rank = 1; rank <= 250; rank++)
            players[$"p{rank}"] = new JsonObject { ["GameScore"] = 1000 - rank };
        await Db("PUT", "UserInfo", players.ToJsonString());

        Assert.Equal(Enumerable.Range(1, 100).Select(rank => $"p{rank}"), (await Rows("Global")).Select(row => (string?)row!["UserId"]));
        var thresholds = JsonNode.Parse(await Db("GET", "NewLeaderBoard/Global/Thresholds"))!.AsObject();
        Assert.Equal(["800 100+", "750 200+", "1 250+"], thresholds.Select(band => $"{band.Key} {band.Value}"));
    }

    [Fact]
    public async Task APlayerWhoSignedInRanksOnce()
    {
        await Db("PUT", "UserInfo/device", """{"GameScore":50,"AccountType":0,"DeviceId":"d"}""");
        Assert.NotNull(await Row("Global", "device"));
        await Db("PUT", "UserInfo/fb_1", """{"GameScore":50,"AccountType":1,"DeviceId":"d"}""");
        Assert.Null(await Row("Global", "device"));
        Assert.NotNull(await Row("Global", "fb_1"));
    }

    [Fact]
    public async Task SamplesFillACompetitionAndTheirPicturesFollowThePort()
    {
        await Restart();
        var members = JsonNode.Parse(await Db("GET", "GroupLeaderboard/NewUser/Users"))!.AsObject();
        Assert.True(members.Count >= 19);
        foreach (var (key, _) in members)
            Assert.True(int.Parse(await Db("GET", $"GroupLeaderboard/NewUser/Data/{key}")) > 0);
        var picture = await Http.GetByteArrayAsync((string?)members[SamplePlayer.Friends.First().Key]!["Image"]);
        using var decoded = SkiaSharp.SKBitmap.Decode(picture);
        Assert.Equal(200, decoded.Width);
    }

    async Task<JsonArray> Rows(string board) => JsonNode.Parse(await Db("GET", $"LeaderBoard/{board}/Data"))!.AsArray();

    async Task<JsonNode?> Row(string board, string player) => (await Rows(board)).FirstOrDefault(row => row.Text("UserId") == player);
}
