/*
 * Checks that the boards stay true when other programs change the database beneath the server, or
 * when the clock moves in unusual ways. A test writes records through Db, alters the tables with
 * Sql while the server runs or between Stop and Restart, then makes the server catch up by a
 * write, a read or a start and compares the boards. Damaged records and reshaped tables must cost
 * only what cannot be read, and be reported in Warnings, which gathers across restarts. The
 * remaining tests watch that each week keeps its start and that the samples are paid once a week.
 */
using System.Net;
using System.Text.RegularExpressions;
using System.Text.Json.Nodes;

namespace Lexora.Server.Tests;

/// <summary>Records changed by other programs, and the samples' weeks, whatever else the file or the clock went through.</summary>
public class OtherWriterTests : TestServer
{
    /// <summary>
    /// The key of one sample player, for tests that damage a sample's data instead of an ordinary
    /// record.
    /// </summary>
    const string Amara = "fb_sample-amara";

    static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    /// <summary>
    /// Dropping a table drops its triggers. The new one also spells its columns and types in
    /// another case, which SQLite treats as the same names, so it must still count as the records'
    /// table.
    /// </summary>
    const string DropAndCreate = "BEGIN; DROP TABLE nodes; CREATE TABLE nodes (Path text primary key, VALUE text not null) without rowid; "
        + "INSERT INTO nodes SELECT * FROM copy; COMMIT; DROP TABLE copy;";

    /// <summary>
    /// Triggers follow a renamed table, so they now watch old, and nodes has none. Their names stay
    /// taken for as long as old exists, which matters when they are to be made again on nodes.
    /// </summary>
    const string RenameAndKeep = "CREATE TABLE restored (path TEXT PRIMARY KEY, value TEXT NOT NULL) WITHOUT ROWID; "
        + "INSERT INTO restored SELECT * FROM copy; ALTER TABLE nodes RENAME TO old; ALTER TABLE restored RENAME TO nodes; DROP TABLE copy;";

    /// <summary>
    /// Dropping old removes the triggers that moved with it, so their names are free again.
    /// </summary>
    const string RenameAndDrop = RenameAndKeep + " DROP TABLE old;";

    /// <summary>
    /// The table stays, and of its triggers only the one for added leaves. The raised score and the
    /// deletion are thus made without being noted.
    /// </summary>
    const string TriggersDropped = "DROP TABLE copy; DROP TRIGGER player_leaf_changed; DROP TRIGGER player_leaf_removed; "
        + "UPDATE nodes SET value = '9000' WHERE path = 'UserInfo/zed/GameScore'; DELETE FROM nodes WHERE path LIKE 'UserInfo/vic/%';";

    // Each changes two leaves of one player: the score to 2000 and the name to "Bo", unless it says otherwise.
    static readonly string[] Statements =
    [
        "INSERT INTO nodes VALUES ('UserInfo/ann/PassedLevel', '30'); INSERT INTO nodes VALUES ('UserInfo/ann/Coins', '5');",
        """
        INSERT OR REPLACE INTO nodes VALUES ('UserInfo/ann/GameScore', '2000');
        INSERT OR REPLACE INTO nodes VALUES ('UserInfo/ann/Name', '"Bo"');
        """,
        """REPLACE INTO nodes VALUES ('UserInfo/ann/GameScore', '2000'); REPLACE INTO nodes VALUES ('UserInfo/ann/Name', '"Bo"');""",
        """
        INSERT INTO nodes VALUES ('UserInfo/ann/GameScore', '2000') ON CONFLICT (path) DO UPDATE SET value = excluded.value;
        INSERT INTO nodes VALUES ('UserInfo/ann/Name', '"Bo"') ON CONFLICT (path) DO UPDATE SET value = excluded.value;
        """,
        """
        UPDATE nodes SET value = '2000' WHERE path = 'UserInfo/ann/GameScore';
        UPDATE nodes SET value = '"Bo"' WHERE path = 'UserInfo/ann/Name';
        """,
        """
        UPDATE OR IGNORE nodes SET value = '2000' WHERE path = 'UserInfo/ann/GameScore';
        UPDATE OR IGNORE nodes SET value = '"Bo"' WHERE path = 'UserInfo/ann/Name';
        """,
        """
        INSERT OR FAIL INTO nodes VALUES ('UserInfo/ann/GameScore', '2000') ON CONFLICT DO UPDATE SET value = excluded.value;
        UPDATE OR ROLLBACK nodes SET value = '"Bo"' WHERE path = 'UserInfo/ann/Name';
        """,
        "DELETE FROM nodes WHERE path = 'UserInfo/ann/GameScore'; DELETE FROM nodes WHERE path = 'UserInfo/ann/Name';",
    ];

    /// <summary>
    /// Each of the eight forms runs twice, once with every statement committed by itself and once
    /// inside one transaction, which gives 16 cases.
    /// </summary>
    public static IEnumerable<object[]> EveryForm =>
        from statements in Statements from together in (bool[])[false, true] select new object[] { statements, together };

    /// <summary>
    /// The second leaf fires a trigger for a player who is already noted. In SQLite the conflict
    /// clause of the outer statement overrides the one inside a trigger, so forms such as OR FAIL
    /// and OR ROLLBACK would turn that repeat into an error if the trigger relied on its own OR
    /// IGNORE.
    /// </summary>
    [Theory]
    [MemberData(nameof(EveryForm))]
    public async Task TheBoardsFollowAnOperatorsSqlOfEveryForm(string statements, bool together)
    {
        await Db("PUT", "UserInfo/ann", """{"GameScore":1000,"Name":"Ann"}""");
        await Stop();

        Sql(together ? $"BEGIN; {statements} COMMIT;" : statements);
        await Restart();

        // Level, coins and account type show as 0 where the record lacks them. The week gains 2000
        // - 1000, or nothing where the score stayed the same.
        var expected = statements.Contains("DELETE") ? "gone"
            : statements.Contains("2000") ? "ann 2000 Bo 0 0 0, week +1000"
            : "ann 1000 Ann 30 5 0, week none";
        Assert.Equal(expected, await Standing("ann"));
    }

    /// <summary>
    /// The start must compare what a trigger does, not only whether its name exists. Both
    /// statements below touch ann, so the second would fail on her repeated note under the old
    /// trigger.
    /// </summary>
    [Fact]
    public async Task TriggersOfAnOlderFormAreReplacedAtTheNextStart()
    {
        // As they were made before: their conflict handling gave way to an upsert's.
        Sql("""
            DROP TRIGGER player_leaf_added;
            CREATE TRIGGER player_leaf_added AFTER INSERT ON nodes
                WHEN new.path > 'UserInfo/' AND new.path < 'UserInfo0'
                BEGIN INSERT OR IGNORE INTO changed_players VALUES (substr(new.path, 10, instr(substr(new.path, 10) || '/', '/') - 1)); END;
            """);
        await Restart();
        // The start has replaced the triggers; stopping now leaves them alone to note the SQL that
        // follows.
        await Stop();

        Sql("""
            INSERT INTO nodes VALUES ('UserInfo/ann/Coins', '5') ON CONFLICT (path) DO UPDATE SET value = excluded.value;
            INSERT OR ABORT INTO nodes VALUES ('UserInfo/ann/GameScore', '2000');
            """);
        await Restart();

        // Without a name its place is empty, hence the two spaces. The score is ann's first, so it
        // is her start and not a gain.
        Assert.Equal("ann 2000  0 5 0, week none", await Standing("ann"));
    }

    // A copy of the records put back in place of the table: zed's score raised, vic gone. The triggers go with the table
    // that is dropped or renamed away; the next write, a board's read or the next start puts them back.
    [Theory]
    [InlineData(DropAndCreate, "a write")]
    [InlineData(DropAndCreate, "a read")]
    [InlineData(DropAndCreate, "a start")]
    [InlineData(RenameAndDrop, "a write")]
    [InlineData(RenameAndDrop, "a start")]
    [InlineData(RenameAndKeep, "a read")]
    [InlineData(TriggersDropped, "a write")]
    public async Task ATableOfRecordsRestoredWhileTheServerRunsGivesTrueBoards(string restore, string after)
    {
        await Db("PUT", "UserInfo/zed", """{"GameScore":3000}""");
        await Db("PUT", "UserInfo/vic", """{"GameScore":7000}""");
        // For a start the restore happens with no server running; in the other cases it happens
        // beneath an open connection.
        if (after == "a start")
            await Stop();
        // CREATE TABLE AS copies rows but not the primary key, which is why the restoring
        // statements make a proper table first and fill it from copy.
        Sql($"""
            CREATE TABLE copy AS SELECT * FROM nodes;
            UPDATE copy SET value = '9000' WHERE path = 'UserInfo/zed/GameScore'; DELETE FROM copy WHERE path LIKE 'UserInfo/vic/%';
            {restore}
            """);
        if (after == "a start")
            await Restart();
        else if (after == "a write")
            await Db("PUT", "UserInfo/bob", """{"GameScore":5}""");
        else
            await WaitFor(async () => (await Row("Global", "vic")) == null);

        Assert.Equal(("9000", null), ($"{(await Row("Global", "zed"))?["Score"]}", await Row("Global", "vic")));
        await Restart();
        // One warning in all: the start just before found the triggers in place and had nothing to
        // report.
        Assert.Single(Warnings, warning => warning.Contains("triggers", StringComparison.Ordinal));
        // Shows that the triggers work again, since a bare SQL update is followed after the next
        // write.
        Sql("UPDATE nodes SET value = '9100' WHERE path = 'UserInfo/zed/GameScore'");
        await Db("PUT", "t", "1");
        Assert.Equal(9100, (int?)(await Row("Global", "zed"))?["Score"]);
    }

    /// <summary>What another program leaves in a record, and the path that a warning names.</summary>
    public static TheoryData<string, string> UnreadableRecords => new()
    {
        { "INSERT OR REPLACE INTO nodes VALUES ('UserInfo/cat/GameScore', '95x000')", "UserInfo/cat/GameScore" },
        { "INSERT OR REPLACE INTO nodes VALUES ('UserInfo/cat/Name', 'Cat')", "UserInfo/cat/Name" },
        { """INSERT INTO nodes VALUES ('UserInfo/cat/HeadImage', '{"a":1,"a":2}')""", "UserInfo/cat/HeadImage" },
        { """INSERT INTO nodes VALUES ('UserInfo/cat/Name/first', '"C"')""", "UserInfo/cat/Name" },
        { "INSERT INTO nodes VALUES ('UserInfo/cat', '7')", "UserInfo/cat" },
        { $"UPDATE nodes SET value = '1e' WHERE path = 'UserInfo/{Amara}/Coins'", $"UserInfo/{Amara}/Coins" },
    };

    /// <summary>
    /// The damage is text that is not JSON (95x000, an unquoted Cat, 1e), an object that names a
    /// key twice, or a value with other leaves below it, at the name or at the record itself.
    /// </summary>
    [Theory]
    [MemberData(nameof(UnreadableRecords))]
    public async Task ARecordThatDoesNotReadIsLeftOffTheBoardsAndEverythingElseGoesOn(string damage, string path)
    {
        var player = path.Split('/')[1];
        await Db("PUT", "UserInfo/cat", """{"GameScore":95000,"Name":"Cat"}""");
        var score = int.Parse(await Db("GET", $"UserInfo/{player}/GameScore"));
        // cat has only a first score and so no gain, which counts as 0 here; the sample already
        // has its weekly one.
        var gain = (int?)(await Row("Weekly", player))?["Score"] ?? 0;

        Sql(damage);
        await Db("PATCH", "UserInfo/bob", """{"GameScore":5}""");
        // Its game writes on (but a record that is one value is mended by any write below it), and a hand edit of the
        // boards' own table has them filled again: it is named once.
        for (var write = 0; write < 20 && path != $"UserInfo/{player}"; write++)
            await Db("PATCH", $"UserInfo/{player}", $$"""{"PassedLevel":{{write}}}""");
        // Text in a number column makes the ranks unreadable, so they are filled again. bob's
        // record has no level, so 0 shows that this has happened.
        Sql("UPDATE ranks SET level = 'lots' WHERE player = 'bob'");
        await WaitFor(async () => (int?)(await Row("Global", "bob"))?["Level"] == 0);
        Assert.Null(await Row("Global", player));
        Assert.NotNull(await Row("Global", "bob"));
        Assert.Single(Warnings, warning => warning.Contains(path, StringComparison.Ordinal));
        await Restart();
        Assert.Null(await Row("Global", player));
        // Only the boards leave the record out; its own node still answers.
        await Db("GET", $"UserInfo/{player}");
        using (var data = new ServerData(Folder, warn: _ => { }))
            Assert.NotNull(data.Read($"UserInfo/{player}"));

        // Mended by hand, it ranks again, and its week's gain counts from where the week began.
        Sql($"""
            DELETE FROM nodes WHERE path = '{path}';
            INSERT OR REPLACE INTO nodes VALUES ('UserInfo/{player}/GameScore', '{score + 100}');
            """);
        await Db("PUT", "t", "1");
        // The week's start outlived the damage: cat counts 95100 from 95000, and the sample adds
        // 100 to the gain that it had.
        Assert.Equal(gain + 100, (int?)(await Row("Weekly", player))?["Score"]);
        Assert.Single(Warnings, warning => warning.Contains(path, StringComparison.Ordinal));
    }

    [Fact]
    public async Task AnUnreadableRecordIsNamedWhenTheBoardsAreFilledAgain()
    {
        // Nothing asks for a board between the damage and the stop, so the warning has to come
        // while the empty ranks are filled at the start.
        Sql("INSERT INTO nodes VALUES ('UserInfo/cat/GameScore', '95x000')");
        await Stop();
        Sql("DELETE FROM ranks");

        await Restart();

        Assert.Equal(SamplePlayer.All.Count, (await Rows("Global")).Count);
        Assert.Single(Warnings, warning => warning.Contains("UserInfo/cat/GameScore", StringComparison.Ordinal));
    }

    // A week's start that another program left of another type, here or in the table of an older build, counts as none.
    [Theory]
    [InlineData("UPDATE player_weeks SET score = 'lots' WHERE player = 'ann'", 100)]
    [InlineData("UPDATE player_weeks SET score = 1.5 WHERE player = 'ann'", 100)]
    [InlineData("UPDATE player_weeks SET score = 3000000000 WHERE player = 'ann'", null)]
    [InlineData("""
        DELETE FROM player_weeks WHERE player = 'ann';
        CREATE TABLE week_starts (player TEXT PRIMARY KEY, week INTEGER NOT NULL, score INTEGER NOT NULL);
        INSERT INTO week_starts VALUES ('ann', {0}, 'lots'), ('bob', {0}, 40);
        """, 100)]
    public async Task AStartOfAnotherTypeCountsAsNone(string sql, int? gain)
    {
        await Db("PUT", "UserInfo/ann", """{"GameScore":1000}""");
        await Stop();
        var today = DateOnly.FromDateTime(Now.UtcDateTime);
        // Puts the day number of this week's Sunday in place of {0}. For a Wednesday, DayOfWeek is
        // 3, so three days are taken off.
        Sql(string.Format(sql, today.DayNumber - (int)today.DayOfWeek));
        await Restart();

        await Db("PATCH", "UserInfo/ann", """{"GameScore":1100}""");
        await Db("PUT", "UserInfo/bob", """{"GameScore":50}""");
        // With its start unreadable, the week begins anew at 1000 and 1100 gains 100. The start of
        // 3000000000 is a whole number, and 1100 gains nothing over it.
        Assert.Equal(gain, (int?)(await Row("Weekly", "ann"))?["Score"]);
        // bob's 40 comes from the older table and gives 50 - 40. Without that table his 50 is a
        // first score and gains nothing.
        Assert.Equal(sql.Contains("week_starts") ? 10 : null, (int?)(await Row("Weekly", "bob"))?["Score"]);
    }

    /// <summary>A table that another program reshaped, and the table that a warning names; none for one that still reads.</summary>
    public static TheoryData<string, string?> ReshapedTables => new()
    {
        { "CREATE TABLE week_starts (player TEXT PRIMARY KEY, score INTEGER NOT NULL); INSERT INTO week_starts VALUES ('bob', 40);", "week_starts" },
        { "CREATE TABLE week_starts (player BLOB, week TEXT, score REAL); INSERT INTO week_starts VALUES (NULL, 'x', 1.5), (x'00', 7, 3);", null },
        { "DROP TABLE player_weeks; CREATE TABLE player_weeks (player TEXT, week INTEGER);", "player_weeks" },
        { "DROP TABLE sample_weeks; CREATE TABLE sample_weeks (week INTEGER, paid INTEGER NOT NULL);", "sample_weeks" },
        { "ALTER TABLE tokens DROP COLUMN account;", "tokens" },
        { "DROP TABLE events; CREATE TABLE events (id INTEGER PRIMARY KEY, json TEXT);", "events" },
        { "ALTER TABLE ranks DROP COLUMN coins;", "ranks" },
        { "DROP TABLE ranks; CREATE TABLE ranks (player TEXT PRIMARY KEY, score TEXT);", "ranks" },
        { "DROP TABLE changed_players; CREATE TABLE changed_players (player TEXT, at INTEGER);", "changed_players" },
        { "ALTER TABLE nodes ADD COLUMN changed INTEGER;", "nodes" },
        { "DROP TABLE player_weeks; CREATE TABLE PLAYER_WEEKS (player TEXT, week INTEGER);", "player_weeks" },
        { "DROP TABLE sample_weeks; CREATE VIEW sample_weeks AS SELECT 1 AS week;", "sample_weeks" },
        { "DROP TABLE tokens; CREATE VIEW tokens AS SELECT '' AS digest, '' AS account, 0 AS expires;", "tokens" },
    };

    /// <summary>
    /// A table that lacks a needed column, has one too many or is really a view is set aside. One
    /// with the right columns but odd types is still read, and its unusable rows are passed over.
    /// </summary>
    [Theory]
    [MemberData(nameof(ReshapedTables))]
    public async Task ATableOfAnotherShapeIsSetAsideAndTheServerGoesOn(string sql, string? table)
    {
        await Db("PUT", "UserInfo/ann", """{"GameScore":1000}""");
        await Stop();
        Sql(sql);

        await Restart();
        // The second start must find the new tables in order; another warning would break the last
        // assertion.
        await Restart();
        // Signing in and sending an event also use the tokens and events tables, which some of the
        // cases have replaced.
        await SignIn(ServiceAccount.Database);
        await Db("PATCH", "UserInfo/ann", """{"GameScore":1100}""");
        await SignIn(ServiceAccount.Table);
        Assert.Equal(HttpStatusCode.OK, (await Send("POST", Table, """{"rows":[{"json":{"EventTimeStamp":1,"EventCategory":"Open"}}]}""")).Status);
        await SignIn(ServiceAccount.Database);

        Assert.Equal(1100, (int?)(await Row("Global", "ann"))?["Score"]);
        // The set-aside records held her score from before the week's start.
        Assert.Equal(table == "nodes" ? null : 100, (int?)(await Row("Weekly", "ann"))?["Score"]);
        Assert.Equal(SamplePlayer.All.Count + 1, (await Rows("Global")).Count);
        // Opening the data once more adds its own warnings to the same queue, so a table still out
        // of shape would show there.
        using (var data = new ServerData(Folder, warn: Warnings.Enqueue))
            Assert.Equal("Open", data.Events()[^1].Text("EventCategory"));
        // The third word of a warning is the name of the table.
        Assert.Equal(table == null ? [] : [table], Warnings.Select(warning => warning.Split(' ')[2]));
    }

    // Values of another type in the tables that the server reads at its start and on requests.
    [Theory]
    [InlineData("INSERT INTO changed_players VALUES (x'00ff'), (5)")]
    [InlineData("INSERT INTO player_weeks VALUES (x'00ff', 1, 2), (5, 'x', 'y')")]
    [InlineData("INSERT INTO sample_weeks VALUES ('x'), (x'00'), (2.5)")]
    [InlineData("INSERT INTO tokens VALUES (x'00', 5, 'soon'); UPDATE tokens SET expires = 'soon' WHERE account <> '5'")]
    [InlineData("INSERT INTO events (digest, json) VALUES (x'00', x'00ff'), (5, 7)")]
    [InlineData("INSERT INTO nodes VALUES (x'00', x'00'), ('UserInfo/cat/Name', x'ff'), ('UserInfo/dot/GameScore', 7.5)")]
    public async Task ValuesOfAnotherTypeStopNothing(string sql)
    {
        await Db("PUT", "UserInfo/ann", """{"GameScore":1000}""");
        // Runs beneath the live server, so the first pass of the loop meets the values on requests
        // and the second after a start.
        Sql(sql);
        for (var start = 0; start < 2; start++)
        {
            // A token whose expiry was overwritten may no longer serve, so each pass takes a new
            // one.
            await SignIn(ServiceAccount.Database);
            await Db("PATCH", "UserInfo/ann", $$"""{"GameScore":{{1100 + start}}}""");
            Assert.Equal(1100 + start, (int?)(await Row("Global", "ann"))?["Score"]);
            await Db("GET", "NewLeaderBoard/Weekly/Thresholds");
            await Db("GET", "UserInfo");
            using (var data = new ServerData(Folder, warn: _ => { }))
                Assert.All(data.Events(), row => Assert.NotEmpty(row.ToText()));
            await Restart();
        }
        Assert.Empty(Errors);
    }

    /// <summary>Hand edits that leave a value in the boards' own table that a board cannot show.</summary>
    public static TheoryData<string, bool> UnreadableRanks => new()
    {
        { "UPDATE ranks SET score = 3000000000 WHERE player = 'ann'", false },
        { "UPDATE ranks SET coins = -3000000000 WHERE player = 'ann'", true },
        { "UPDATE ranks SET level = 'lots' WHERE player = 'ann'", false },
        { "UPDATE ranks SET account_type = 1.5 WHERE player = 'ann'", true },
        { "UPDATE ranks SET name = x'00ff' WHERE player = 'ann'", false },
        { "UPDATE ranks SET gain = 2.5 WHERE player = 'ann'", true },
    };

    [Theory]
    [MemberData(nameof(UnreadableRanks))]
    public async Task BoardsAreFilledAgainFromTheRecordsWhenRanksDoNotRead(string edit, bool whileStopped)
    {
        await Db("PUT", "UserInfo/ann", """{"GameScore":1000,"Name":"Ann","PassedLevel":3,"Coins":9}""");
        await Db("PATCH", "UserInfo/ann", """{"GameScore":1100}""");
        // Taken before the edit, as ann's rows on both boards and the bands, so that the refilled
        // ranks must match in full and not just in the edited column.
        var expected = $"{await Standing("ann")} {await Db("GET", "NewLeaderBoard/Global/Thresholds")}";
        if (whileStopped)
            await Stop();
        Sql(edit);
        if (whileStopped)
            await Restart();

        var deadline = DateTime.UtcNow + Patience;
        // A standing is built from several requests, and the ranks may be refilled between two of
        // them, so the whole text is compared until it fits.
        while ($"{await Standing("ann")} {await Db("GET", "NewLeaderBoard/Global/Thresholds")}" != expected && DateTime.UtcNow < deadline)
            await Task.Delay(TimeSpan.FromMilliseconds(20));

        Assert.Equal(expected, $"{await Standing("ann")} {await Db("GET", "NewLeaderBoard/Global/Thresholds")}");
        // The loop may have read the boards many times, yet the damage is reported once.
        Assert.Single(Warnings, warning => warning.Contains("ranks", StringComparison.Ordinal));
    }

    /// <summary>
    /// Each case harms either player_weeks or sample_weeks, never both, so the other table can
    /// still tell that the samples were paid.
    /// </summary>
    [Theory]
    [InlineData($"DELETE FROM player_weeks WHERE player = '{Amara}'")]
    [InlineData("DELETE FROM player_weeks")]
    [InlineData("DROP TABLE sample_weeks")]
    [InlineData("UPDATE sample_weeks SET week = 'abc'")]
    [InlineData("UPDATE sample_weeks SET week = week + 0.5")]
    [InlineData("UPDATE sample_weeks SET week = x'00'; INSERT INTO sample_weeks VALUES ('later')")]
    public async Task TheSamplesArePaidOnceAWeekWhateverTheirStartsLost(string sql)
    {
        var before = await SampleTotal();
        // The same harm three times over: paying the samples again at a start would raise the
        // total with each pass.
        for (var start = 0; start < 3; start++)
        {
            await Stop();
            Sql(sql);
            await Restart();
        }
        Assert.Equal(before, await SampleTotal());

        Now += TimeSpan.FromDays(7);
        await SignIn(ServiceAccount.Database);
        await Db("PUT", "t", "1");
        // The lost rows must not block the next week either: it adds exactly one week's pay.
        Assert.Equal(before + SamplePlayer.All.Sum(sample => sample.WeeklyScore), await SampleTotal());
    }

    // The first request of a new week fails, or the boards' catching up after it does; the samples are still paid.
    [Theory]
    [InlineData("PUT", "t", """{"a.b":1}""", "")]
    [InlineData("PATCH", "UserInfo", """{"ann":{"GameScore":5,"bad#key":1}}""", "")]
    [InlineData("POST", "t", """{"a$":1}""", "")]
    [InlineData("GET", "LeaderBoard/Weekly/Data", null, "INSERT INTO nodes VALUES ('UserInfo/cat/GameScore', '95x000')")]
    public async Task AFailedFirstRequestOfTheWeekLeavesTheSamplesDue(string method, string node, string? body, string sql)
    {
        // Taken before the clock moves, so that the difference at the end is the pay of the new
        // week alone.
        var before = await SampleTotal();
        Now += TimeSpan.FromDays(7);
        await SignIn(ServiceAccount.Database);
        Sql(sql);

        await Send(method, $"/db/lexora/{node}.json", body);
        await Db("PUT", "t", "1");

        // Equal to one week's pay: the failed request neither used it up nor caused it to be paid
        // twice.
        Assert.Equal(SamplePlayer.All.Sum(sample => sample.WeeklyScore), await SampleTotal() - before);
        // Only the samples: no player from a refused body or a damaged record has slipped in.
        Assert.Equal(SamplePlayer.All.Count, (await Rows("Weekly")).Count);
    }

    // Each week keeps its own start among the last four weeks noted: of five, the first is forgotten and the second kept.
    [Fact]
    public async Task AWeeksStartIsKeptAmongTheLastFourWeeksNoted()
    {
        var (first, score, gains, weeks) = (Now, 1000, new List<int?>(), new List<long?>());
        await Db("PUT", "UserInfo/ann", $$"""{"GameScore":{{score}}}""");
        // Pairs of a week, counted from the first, and the points earned there. The score goes
        // 1100, 1200, 1300, 1400 in weeks 1 to 4, then 1410 back in week 1 and 1420 in week 0.
        foreach (var (week, points) in ((int, int)[])[(1, 100), (2, 100), (3, 100), (4, 100), (1, 10), (0, 10)])
        {
            Now = first + TimeSpan.FromDays(7 * week);
            await SignIn(ServiceAccount.Database);
            score += points;
            await Db("PATCH", "UserInfo/ann", $$"""{"GameScore":{{score}}}""");
            gains.Add((int?)(await Row("Weekly", "ann"))?["Score"]);
            weeks.Add((long?)SqlValue("SELECT count(*) FROM player_weeks WHERE player = 'ann'"));
        }
        // Points earned in an earlier week show that the later ones were visited ahead: theirs come back with the clock.
        Assert.Equal([100, 100, 100, 100, 410, 420], gains);
        // At most four weeks are kept; a week come back to forgets those after it.
        Assert.Equal([2L, 3L, 4L, 4L, 1L, 1L], weeks);
        // Five weeks were visited and four are noted. Going back does not shorten this table as it
        // does player_weeks.
        Assert.Equal(4L, SqlValue("SELECT count(*) FROM sample_weeks"));
    }

    // Each start that finds the table reshaped again keeps it under a name of its own, beside the one kept before.
    [Fact]
    public async Task ATableReshapedAtTwoStartsIsSetAsideTwice()
    {
        foreach (var _ in (int[])[1, 2])
        {
            await Stop();
            Sql("DROP TABLE events; CREATE TABLE events (id INTEGER PRIMARY KEY, json TEXT);");
            await Restart();
        }

        // The second name gets a number because the first table is still there; reusing the name
        // would fail or cost the rows kept earlier.
        Assert.Equal(["events_set_aside", "events_set_aside_2"],
            Warnings.Select(warning => Regex.Match(warning, @"kept as (\w+)").Groups[1].Value));
        await SignIn(ServiceAccount.Table);
        Assert.Equal(HttpStatusCode.OK, (await Send("POST", Table, """{"rows":[{"json":{"EventTimeStamp":1,"EventCategory":"Open"}}]}""")).Status);
    }

    [Fact]
    public async Task EveryFailureToCatchUpIsReported()
    {
        using var store = new Store(Path.Combine(Folder, "alone"), _ => { });
        var database = new GameDatabase(store, new ClockOnThisFlow(), _ => { });
        // Lets the test wait for a callback from another flow; TrySetResult accepts being called
        // again if more than one failure is reported.
        var reported = new TaskCompletionSource<Exception>();

        // Keeps the execution context, and AsyncLocal values with it, from reaching work queued in
        // this block, so the catching up does not run on the test's own flow.
        using (ExecutionContext.SuppressFlow())
            database.CatchUpSoon(failure => reported.TrySetResult(failure));

        // If no failure is reported in time, WaitAsync throws a TimeoutException, so a swallowed
        // error fails the test instead of hanging it.
        Assert.IsType<IOException>(await reported.Task.WaitAsync(Patience));
    }

    static async Task WaitFor(Func<Task<bool>> condition)
    {
        // Real time, since the server's clock stands still while this polls.
        var deadline = DateTime.UtcNow + Patience;
        while (!await condition() && DateTime.UtcNow < deadline)
            await Task.Delay(TimeSpan.FromMilliseconds(20));
        // Asks once more after the loop, so a timeout fails here. The condition runs at least
        // twice and must bear repeating.
        Assert.True(await condition());
    }

    /// <summary>
    /// Puts a player's rows on both boards into one line, as in "ann 2000 Bo 0 0 0, week +1000". No
    /// global row gives "gone" without asking the weekly board, and no weekly row gives "week
    /// none".
    /// </summary>
    async Task<string> Standing(string player)
    {
        if (await Row("Global", player) is not { } row)
            return "gone";
        var week = await Row("Weekly", player) is { } gain ? $"+{gain["Score"]}" : "none";
        return $"{row["UserId"]} {row["Score"]} {row["Name"]} {row["Level"]} {row["Coins"]} {row["AccountType"]}, week {week}";
    }
}
