/*
 * Checks the global and weekly boards by writing player records through the database's HTTP nodes
 * and reading the boards back. Most tests set scores with Db, then compare a player's Row, the
 * Rows of a board or the bands under Thresholds. The weekly score is a difference from a start
 * noted for the week, so the order of writes and the moments at which Now moves decide the
 * expected numbers. Tests that move the clock by days sign in again before their next request.
 * Some change the data beside the server, by SQL or a second ServerData, and expect the boards to
 * follow.
 */
using System.Diagnostics;
using System.Net;
using System.Text.Json.Nodes;

namespace Lexora.Server.Tests;

public class LeaderboardTests : TestServer
{
    /// <summary>
    /// Limits the polling loops in real time, measured by a Stopwatch, because Now stands still
    /// unless a test moves it.
    /// </summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    [Fact]
    public async Task TheWeeklyScoreIsTheGrowthSinceSunday()
    {
        // The first score of a new record becomes the week's start and gains nothing; the later
        // 90100 is counted from this 90000, which gives 100.
        await Db("PATCH", "UserInfo/ann", """{"GameScore":90000}""");
        await Db("PATCH", "UserInfo/ann", """{"GameScore":90040}""");
        // The last minute of a Saturday in UTC, so that one more minute begins the next week.
        Now = new DateTimeOffset(2026, 12, 26, 23, 59, 0, TimeSpan.Zero);
        await SignIn(ServiceAccount.Database);
        await Db("PATCH", "UserInfo/ann", """{"GameScore":90100}""");
        Assert.Equal(100, (int?)(await Row("Weekly", "ann"))?["Score"]);
        Assert.Equal(SamplePlayer.All.Count + 1, (await Rows("Weekly")).Count);

        Now += TimeSpan.FromMinutes(1);
        // A write lets the samples play at once; a read, soon after.
        await Db("PUT", "t", "1");
        // With no points since midnight ann has no weekly row, though the samples already have
        // theirs. Her new start is 90100, so 90107 below gives 7.
        Assert.Null(await Row("Weekly", "ann"));
        Assert.Equal(SamplePlayer.All.Count, (await Rows("Weekly")).Count);

        await Db("PATCH", "UserInfo/ann", """{"GameScore":90107}""");
        Assert.Equal(7, (int?)(await Row("Weekly", "ann"))?["Score"]);
        Assert.Equal(1, (int?)(await Row("Global", "ann"))?["Rank"]);
    }

    [Fact]
    public async Task PlayersBelowTheRowsGetBandsAndOddRecordsArePassedOver()
    {
        // One record that is a bare number and one whose score is no number: neither may take a
        // rank or stop the others from being ranked.
        var players = new JsonObject { ["odd"] = 3, ["text"] = new JsonObject { ["GameScore"] = "many" } };
        for (var rank = 1; rank <= 250; rank++)
            players[$"p{rank}"] = new JsonObject { ["GameScore"] = 1000 - rank };
        // A PUT on the parent node replaces the samples too, so the ranks hold exactly p1 with 999
        // down to p250 with 750.
        await Db("PUT", "UserInfo", players.ToJsonString());

        Assert.Equal(Enumerable.Range(1, 100).Select(rank => $"p{rank}"), (await Rows("Global")).Select(row => (string?)row!["UserId"]));
        var thresholds = JsonNode.Parse(await Db("GET", "NewLeaderBoard/Global/Thresholds"))!.AsObject();
        // A band's key is the score of its last rank and its label the ranks before it: rank 200
        // has 800, and rank 250, the last, has 750. The closing key 1 carries the number of ranked
        // players.
        Assert.Equal(["800 100+", "750 200+", "1 250+"], thresholds.Select(band => $"{band.Key} {band.Value}"));
    }

    /// <summary>
    /// The cases sit on the edges of a band. With 200 players the second hundred is exactly full
    /// and no 200+ band of its own follows; the 201st player opens one that holds a single score,
    /// 1000 - 201 = 799.
    /// </summary>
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

    // Groups of players, each as how many are on which score.
    [Theory]
    [InlineData("100*900,176*5", "5 100+,4 200+,1 276+")]
    [InlineData("100*900,150*5,100*4", "5 100+,4 200+,3 300+,1 350+")]
    [InlineData("100*900,150*1", "1 100+,0 200+,-1 250+")]
    public async Task BandsThatShareTheirLowestScoreEachKeepTheirLabel(string groups, string bands)
    {
        var records = new JsonObject();
        foreach (var group in groups.Split(','))
        {
            // A group such as 176*5 reads as 176 players on score 5.
            var (count, score) = (int.Parse(group.Split('*')[0]), int.Parse(group.Split('*')[1]));
            // Naming each player by the number of records so far keeps the names distinct across
            // groups, so no group overwrites another.
            for (var i = 0; i < count; i++)
                records[$"p{records.Count}"] = new JsonObject { ["GameScore"] = score };
        }
        await Db("PUT", "UserInfo", records.ToJsonString());

        var thresholds = JsonNode.Parse(await Db("GET", "NewLeaderBoard/Global/Thresholds"))!.AsObject();
        // Scores are the keys of a JSON object, so two bands with the same lowest score would
        // collapse into one. Each key therefore lies at least one below the key before it: for 150
        // players on 1, ranks 101 to 200 keep 1, ranks 201 to 250 get 0 and the closing label gets
        // -1.
        Assert.Equal(bands, string.Join(',', thresholds.Select(band => $"{band.Key} {band.Value}")));
    }

    [Fact]
    public async Task TheThresholdsFollowEveryCommitWhoeverMadeIt()
    {
        var counts = new List<string?>();
        // With fewer than 100 players the only band is the closing one under key 1, whose label is
        // the number of ranked players.
        async Task Count() => counts.Add((string?)JsonNode.Parse(await Db("GET", "NewLeaderBoard/Global/Thresholds"))?["1"]);
        await Count();
        await Db("PUT", "UserInfo/ann", """{"GameScore":5}""");
        await Count();
        // A second ServerData on the same folder commits without passing through the server, so
        // the server has to notice the change itself.
        using (var data = new ServerData(Folder))
            data.Merge("UserInfo", new JsonObject { ["bob"] = new JsonObject { ["GameScore"] = 7 } });
        await Count();
        await Db("DELETE", "UserInfo/ann");
        await Count();
        // The 25 samples, then ann, then bob, then ann gone. Thresholds kept past a commit would
        // show as a repeated number.
        Assert.Equal(["25+", "26+", "27+", "26+"], counts);
    }

    [Fact]
    public async Task APlayerWhoSignedInRanksOnce()
    {
        // A record of account type 0 gives way to one of type 1 with the same DeviceId; without
        // that, one player would hold two ranks.
        await Db("PUT", "UserInfo/device", """{"GameScore":50,"AccountType":0,"DeviceId":"d"}""");
        Assert.NotNull(await Row("Global", "device"));
        await Db("PUT", "UserInfo/fb_1", """{"GameScore":50,"AccountType":1,"DeviceId":"d"}""");
        Assert.Null(await Row("Global", "device"));
        Assert.NotNull(await Row("Global", "fb_1"));
        // Once the signed-in record names another device, nothing stands for the first one any
        // more and it ranks again.
        await Db("PATCH", "UserInfo/fb_1", """{"DeviceId":"e"}""");
        Assert.NotNull(await Row("Global", "device"));
        // Sharing the device again hides its record, so that the next assertion depends on the
        // deletion alone.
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

        // A PUT drops the children that it does not name, samples included, so bob is left alone
        // on the board.
        await Db("PUT", "UserInfo", """{"bob":{"GameScore":5}}""");
        Assert.Equal(["bob"], (await Rows("Global")).Select(row => (string?)row!["UserId"]));
    }

    /// <summary>
    /// Four ways to lose the score: the record deleted, set to null by its parent, left out of a
    /// replaced parent, or stripped of its GameScore alone. Each must also forget the week's start.
    /// </summary>
    [Theory]
    [InlineData("DELETE", "UserInfo/ann", null)]
    [InlineData("PATCH", "UserInfo", """{"ann":null}""")]
    [InlineData("PUT", "UserInfo", """{"bob":{"GameScore":5}}""")]
    [InlineData("DELETE", "UserInfo/ann/GameScore", null)]
    public async Task ARecordMadeAnewGainsOnlyFromItsNewScore(string method, string node, string? removal)
    {
        await Db("PUT", "UserInfo/ann", """{"GameScore":1000}""");
        await Db("PATCH", "UserInfo/ann", """{"GameScore":1100}""");
        await Db(method, node, removal);
        // Had the start of 1000 outlived the record, this score would show a gain of 49000.
        await Db("PUT", "UserInfo/ann", """{"GameScore":50000}""");
        Assert.Null(await Row("Weekly", "ann"));
        await Db("PATCH", "UserInfo/ann", """{"GameScore":50025}""");
        Assert.Equal(25, (int?)(await Row("Weekly", "ann"))?["Score"]);
    }

    [Fact]
    public async Task AClockThatGoesBackAndForthCountsEachWeeksPointsOnce()
    {
        await Db("PATCH", "UserInfo/ann", """{"GameScore":1000}""");
        await Db("PATCH", "UserInfo/ann", """{"GameScore":1300}""");
        var (week, before) = (Now, await SampleTotal());
        var gains = new List<int>();
        // Offsets in days from the first week; 364 is 52 whole weeks, so each visit falls on the
        // same weekday.
        foreach (var days in (int[])[-7, 0, 364, 0, -7, 0])
        {
            Now = week + TimeSpan.FromDays(days);
            await SignIn(ServiceAccount.Database);
            // On visits to other weeks ann's record is written with an unchanged score; in the
            // first week an unrelated node is written, so that her start there is touched only by
            // the clock's return.
            await Db("PATCH", days != 0 ? "UserInfo/ann" : "t", """{"GameScore":1300}""");
            await Rows("Weekly");
            // Counts how many times all samples together were paid since the test began. Only the
            // first visits to the week before and to the week a year ahead add one; returning to a
            // week adds nothing.
            gains.Add((await SampleTotal() - before) / SamplePlayer.All.Sum(sample => sample.WeeklyScore));
        }
        await Db("PATCH", "UserInfo/ann", """{"GameScore":1310}""");

        Assert.Equal([1, 1, 2, 2, 2, 2], gains);
        // 1310 less the 1000 of the first week's start, which the trips must not have moved.
        Assert.Equal(310, (int?)(await Row("Weekly", "ann"))?["Score"]);
        var weekly = await Rows("Weekly");
        Assert.All(SamplePlayer.All,
            sample => Assert.Equal(sample.WeeklyScore, (int?)weekly.Single(row => row.Text("UserId") == sample.Key)!["Score"]));
    }

    /// <summary>Saturday, a trip to Monday, Saturday again; then the real Sunday.</summary>
    [Theory]
    [InlineData(10, 31, 10)]
    [InlineData(0, 6, 25)]
    public async Task PointsEarnedOnATripAheadBelongToTheWeekTheClockCameBackTo(int backOnSaturday, int saturdayWeek, int sundayWeek)
    {
        var saturday = new DateTimeOffset(2026, 12, 26, 10, 0, 0, TimeSpan.Zero);
        var score = 1000;
        // With 10 points back on Saturday the week holds 6 + 15 + 10 = 31. With none, Saturday's
        // week keeps 6 and the 15 from Monday stay with the next week.
        foreach (var (days, points) in ((int, int)[])[(0, 0), (0, 6), (2, 15), (0, backOnSaturday)])
            await Play(saturday.AddDays(days), score += points);
        Assert.Equal(saturdayWeek, (int?)(await Row("Weekly", "ann"))?["Score"]);

        // Without points back on Saturday nothing tells that Monday was ahead: each week keeps what it earned there.
        await Play(saturday.AddDays(1), score + 10);
        Assert.Equal(sundayWeek, (int?)(await Row("Weekly", "ann"))?["Score"]);
        // Whichever week the points fall in, their sum equals the growth since 1000, so none is
        // lost or counted twice.
        Assert.Equal(score + 10 - 1000, saturdayWeek + sundayWeek);
    }

    async Task Play(DateTimeOffset now, int score)
    {
        Now = now;
        await SignIn(ServiceAccount.Database);
        await Db("PATCH", "UserInfo/ann", $$"""{"GameScore":{{score}}}""");
    }

    [Fact]
    public async Task AnOperatorWhoShowsTheBoardsOfANewWeekChangesNothing()
    {
        await Stop();
        // The clock stands a week ahead, when the samples are due. Reading boards through
        // ServerData must not pay them, so the records have to stay the same text.
        using var data = new ServerData(Folder, new ManualClock { Now = Now + TimeSpan.FromDays(7) });
        var records = data.Read("UserInfo").ToText();
        foreach (var board in (string[])["LeaderBoard/Weekly/Data", "LeaderBoard/Global/Data", "NewLeaderBoard/Weekly/Thresholds"])
            data.Read(board);
        Assert.Equal(records, data.Read("UserInfo").ToText());
    }

    [Fact]
    public async Task ANewWeeksFirstReadLetsTheSamplesPlay()
    {
        Now += TimeSpan.FromDays(7);
        await SignIn(ServiceAccount.Database);
        var patience = Stopwatch.StartNew();
        // The read itself sets the samples' play going but does not wait for it, so the board is
        // asked until their rows appear.
        while ((await Rows("Weekly")).Count < SamplePlayer.All.Count && patience.Elapsed < Patience)
            await Task.Delay(10);
        Assert.Equal(SamplePlayer.All.Count, (await Rows("Weekly")).Count);
    }

    // Whoever changes the records, an older build of the server or an operator's own SQL, the boards follow them.
    [Theory]
    [InlineData("restart", "")]
    [InlineData("write", "")]
    [InlineData("read", "")]
    [InlineData("restart", "DROP TRIGGER player_leaf_added; DROP TRIGGER player_leaf_changed; DROP TRIGGER player_leaf_removed;")]
    public async Task TheBoardsFollowRecordsThatAnotherProgramChanged(string then, string before)
    {
        await Db("PUT", "UserInfo/ann", """{"GameScore":90000}""");
        await Db("PUT", "UserInfo/bob", """{"GameScore":80000}""");
        await Db("PATCH", "UserInfo/bob", """{"GameScore":80050}""");
        // Stopping first makes the changes happen with no server running, so only the next start
        // can find them.
        if (then == "restart")
            await Stop();
        // A build from before the triggers had not marked the table as older than them.
        Sql(before + """
            DELETE FROM nodes WHERE path LIKE 'UserInfo/ann/%';
            INSERT INTO nodes VALUES ('UserInfo/cat/GameScore', '95000'), ('UserInfo/cat/Name', '"Cat"');
            UPDATE nodes SET value = '80070' WHERE path = 'UserInfo/bob/GameScore';
            """ + (before == "" ? "" : "PRAGMA user_version = 1;"));
        if (then == "restart")
            await Restart();
        else if (then == "write")
            await Db("PUT", "t", "1");
        var patience = Stopwatch.StartNew();
        // In the read case this polling is also what makes the server look for the changes.
        while (await Row("Global", "cat") == null && patience.Elapsed < Patience)
            await Task.Delay(10);

        Assert.Equal(["cat 95000", "bob 80070"], (await Rows("Global")).Take(2).Select(row => $"{row!["UserId"]} {row["Score"]}"));
        Assert.Null(await Row("Global", "ann"));
        // 80070 less bob's start of 80000: a change by SQL keeps the start.
        Assert.Equal(70, (int?)(await Row("Weekly", "bob"))?["Score"]);
        await Db("PUT", "UserInfo/ann", """{"GameScore":99000}""");
        // The SQL deletion ended ann's record and its start with it, so her return with 99000
        // gains nothing.
        Assert.Null(await Row("Weekly", "ann"));
    }

    // The game reads a score in any of these forms as the whole number; one that it cannot reach ranks as the nearest.
    [Theory]
    [InlineData("http", "2500.0", 2500)]
    [InlineData("http", "2.5e3", 2500)]
    [InlineData("http", "\"2500\"", 2500)]
    [InlineData("sql", "2500.0", 2500)]
    [InlineData("sql", "\"2500\"", 2500)]
    [InlineData("sql", "2500.9", 2500)]
    [InlineData("sql", "3000000000", int.MaxValue)]
    [InlineData("sql", "1e400", int.MaxValue)]
    [InlineData("sql", "-5", 0)]
    [InlineData("operator", "2500.5", 2500)]
    [InlineData("operator", "3000000000", int.MaxValue)]
    public async Task AScoreOfAnotherFormRanksAsTheCountThatTheGameReads(string writer, string score, int ranked)
    {
        await Db("PUT", "UserInfo/ann", """{"GameScore":1000,"PassedLevel":3.0,"Coins":"40"}""");
        if (writer == "http")
        {
            await Db("PUT", "UserInfo/ann/GameScore", score);
        }
        else if (writer == "operator")
        {
            using var data = new ServerData(Folder, new ManualClock { Now = Now });
            data.Merge("UserInfo/ann", new JsonObject { ["GameScore"] = JsonNode.Parse(score) });
        }
        else
        {
            // The value goes in as raw JSON text and past the check that refuses such scores over
            // HTTP. The write to t afterwards makes the boards catch up.
            Sql($"UPDATE nodes SET value = '{score}' WHERE path = 'UserInfo/ann/GameScore'");
            await Db("PUT", "t", "1");
        }
        // A fraction is cut off, not rounded: 2500.9 ranks as 2500. A score of 0 has no row.
        Assert.Equal(ranked > 0 ? ranked : null, (int?)(await Row("Global", "ann"))?["Score"]);
        Assert.Equal(ranked > 1000 ? ranked - 1000 : null, (int?)(await Row("Weekly", "ann"))?["Score"]);

        // The week still starts where it did.
        await Db("PATCH", "UserInfo/ann", """{"GameScore":2600}""");
        var row = await Row("Weekly", "ann");
        // 2600 less the untouched start of 1000, even where the score between was 0 or
        // int.MaxValue. Level and coins read from 3.0 and "40" as whole numbers too.
        Assert.Equal("1600 3 40", $"{row?["Score"]} {row?["Level"]} {row?["Coins"]}");
    }

    // A count of a record other than its score, as another program left it, shows as the nearest that the game can reach.
    [Theory]
    [InlineData("Coins", "-5", "Coins", 0)]
    [InlineData("Coins", "3000000000", "Coins", int.MaxValue)]
    [InlineData("PassedLevel", "-1", "Level", 0)]
    [InlineData("PassedLevel", "\"2.5e1\"", "Level", 25)]
    [InlineData("AccountType", "-3", "AccountType", 0)]
    public async Task AnotherCountOfAnotherFormShowsAsTheCountThatTheGameReads(string field, string value, string column, int shown)
    {
        await Db("PUT", "UserInfo/ann", """{"GameScore":1000,"PassedLevel":3,"Coins":40,"AccountType":1}""");
        Sql($"UPDATE nodes SET value = '{value}' WHERE path = 'UserInfo/ann/{field}'");
        await Db("PUT", "t", "1");

        Assert.Equal(shown, (int?)(await Row("Global", "ann"))?[column]);
    }

    /// <summary>
    /// Covers the score at its own node, in a record, among several players and in a POST;
    /// 2147483648 is the first number past the range.
    /// </summary>
    [Theory]
    [InlineData("PUT", "UserInfo/ann/GameScore", "-5")]
    [InlineData("PUT", "UserInfo/ann/GameScore", "3000000000")]
    [InlineData("PUT", "UserInfo/ann/GameScore", "2500.5")]
    [InlineData("PUT", "UserInfo/ann/GameScore", "\"-5\"")]
    [InlineData("PATCH", "UserInfo/ann", """{"Coins":5,"GameScore":1e400}""")]
    [InlineData("PUT", "UserInfo/ann", """{"GameScore":-1}""")]
    [InlineData("PATCH", "UserInfo", """{"bob":{"GameScore":7},"ann":{"GameScore":2147483648}}""")]
    [InlineData("PUT", "UserInfo", """{"ann":{"GameScore":-0.5}}""")]
    [InlineData("POST", "UserInfo", """{"GameScore":-5}""")]
    public async Task AScoreThatTheGameCannotReachIsRefusedWhole(string method, string node, string body)
    {
        await Db("PUT", "UserInfo/ann", """{"GameScore":1000}""");
        var before = await Db("GET", "UserInfo");

        var (status, answer) = await Send(method, $"/db/lexora/{node}.json", body);
        Assert.Equal((HttpStatusCode.BadRequest, "A GameScore must be a whole number from 0 to 2147483647."),
            (status, (string?)JsonNode.Parse(answer)?["error"]));
        // Valid parts of a refused body must not stay either, such as Coins 5 or bob's 7.
        Assert.Equal(before, await Db("GET", "UserInfo"));
        Assert.Equal(1000, (int?)(await Row("Global", "ann"))?["Score"]);
    }

    /// <summary>
    /// The ranks can be rebuilt from the records alone, whether their table is gone, merely empty,
    /// or gone with the version reset.
    /// </summary>
    [Theory]
    [InlineData("DROP TABLE ranks")]
    [InlineData("DELETE FROM ranks")]
    [InlineData("DROP TABLE ranks; PRAGMA user_version = 0")]
    public async Task TheBoardsOfADatabaseWithoutTheirTableHoldItsPlayers(string sql)
    {
        await Db("PUT", "UserInfo/ann", """{"GameScore":90000,"Name":"Ann"}""");
        await Stop();
        Sql(sql);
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
        // Fetching the stored address shows that it leads to the server as it runs after the
        // restart.
        var picture = await Http.GetByteArrayAsync((string?)members[SamplePlayer.Friends.First().Key]!["Image"]);
        using var decoded = SkiaSharp.SKBitmap.Decode(picture);
        Assert.Equal(200, decoded.Width);
    }
}
