using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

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
        Assert.Equal(SamplePlayer.All.Count + 1, (await Rows("Weekly")).Count);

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

    [Theory]
    [InlineData(100, "1 100+")]
    [InlineData(200, "800 100+,1 200+")]
    [InlineData(201, "800 100+,799 200+,1 201+")]
    [InlineData(399, "800 100+,700 200+,601 300+,1 399+")]
    public async Task EachBandEndsAtItsLastRank(int players, string bands)
    {
        var records = new JsonObject();
        for (var rank = 1; rank <= players; rank++)
            records[$"p{rank}"] = new JsonObject { ["GameScore"] = 1000 - rank };
        await Db("PUT", "UserInfo", records.ToJsonString());

        var thresholds = JsonNode.Parse(await Db("GET", "NewLeaderBoard/Global/Thresholds"))!.AsObject();
        Assert.Equal(bands, string.Join(',', thresholds.Select(band => $"{band.Key} {band.Value}")));
    }

    [Fact]
    public async Task APlayerWhoSignedInRanksOnce()
    {
        await Db("PUT", "UserInfo/device", """{"GameScore":50,"AccountType":0,"DeviceId":"d"}""");
        Assert.NotNull(await Row("Global", "device"));
        await Db("PUT", "UserInfo/fb_1", """{"GameScore":50,"AccountType":1,"DeviceId":"d"}""");
        Assert.Null(await Row("Global", "device"));
        Assert.NotNull(await Row("Global", "fb_1"));
        await Db("PATCH", "UserInfo/fb_1", """{"DeviceId":"e"}""");
        Assert.NotNull(await Row("Global", "device"));
        await Db("PATCH", "UserInfo/fb_1", """{"DeviceId":"d"}""");
        await Db("DELETE", "UserInfo/fb_1");
        Assert.NotNull(await Row("Global", "device"));
    }

    [Fact]
    public async Task WritesThroughTheNodeOfAllPlayersMoveTheBoards()
    {
        await Db("PATCH", "UserInfo", """{"ann":{"GameScore":90000},"bob":{"GameScore":80000}}""");
        await Db("PATCH", "UserInfo", """{"ann":{"GameScore":90030}}""");
        Assert.Equal(["ann 90030", "bob 80000"], (await Rows("Global")).Take(2).Select(row => $"{row!["UserId"]} {row["Score"]}"));
        Assert.Equal(30, (int?)(await Row("Weekly", "ann"))?["Score"]);

        await Db("PUT", "UserInfo", """{"bob":{"GameScore":5}}""");
        Assert.Equal(["bob"], (await Rows("Global")).Select(row => (string?)row!["UserId"]));
    }

    [Fact]
    public async Task TheBoardsOfADatabaseFromBeforeTheirIndexHoldItsPlayers()
    {
        await Db("PUT", "UserInfo/ann", """{"GameScore":90000,"Name":"Ann"}""");
        await Stop();
        using (var old = new SqliteConnection($"Data Source={Path.Combine(Folder, Store.FileName)};Pooling=false"))
        {
            old.Open();
            using var command = new SqliteCommand("DROP TABLE ranks; PRAGMA user_version = 0", old);
            command.ExecuteNonQuery();
        }
        await Restart();
        Assert.Equal("Ann", (string?)(await Row("Global", "ann"))?["Name"]);
        Assert.Equal(SamplePlayer.All.Count + 1, (await Rows("Global")).Count);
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
