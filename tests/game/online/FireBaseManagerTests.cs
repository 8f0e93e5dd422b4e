/*
 * Checks FireBaseManager's reads and writes over real HTTP against the scripted server that
 * OnlineTest provides. A test scripts Server.Answer, calls Connect, asks something of Database and
 * then calls Settle, after which the callbacks have run and Server.Asked shows what was sent. An
 * answer may be set before or after Connect, but must be in place before the call it is meant for.
 * Much of this keeps three outcomes apart: data, nothing stored, and a failed read.
 */
using System.Text.Json.Nodes;
using Lexora.Platform;

namespace Quillory.Tests;

public class FireBaseManagerTests : OnlineTest
{
    const string Root = "/db/lexora/";

    /// <summary>
    /// Id is left out because Parse takes it from its first argument: a mistyped one would leave
    /// Unreadable empty and fail the Assert.Single.
    /// </summary>
    public static TheoryData<string> EachFieldMistyped => MistypedFields.Of<FirebaseEntity>("{}", lenient: false, notRead: nameof(FirebaseEntity.Id));

    /// <summary>The node's name is its key, so a body's "Id" is never read.</summary>
    [Theory]
    [MemberData(nameof(EachFieldMistyped))]
    public void EachFieldOfARecordIsReadByARuleOfItsOwn(string body) =>
        Assert.Single(FirebaseEntity.Parse("fb_7", body).Unreadable);

    [Fact]
    public void TheWholeRecordIsSentInUtcAndReadBack()
    {
        // Eight hours east, the local 09:30 below has to go out as 01:30.
        Clock.HoursEastOfUtc = 8;
        Connect();
        Database.UpdateUserInfo(new FirebaseEntity
        {
            Id = "fb_7",
            AccountType = AccountType.Facebook,
            MarkScore = 4,
            Costs = 1.99m,
            LastOpenTime = new DateTime(2021, 3, 1, 9, 30, 0, DateTimeKind.Local),
        });
        Settle();

        var sent = Assert.Single(Server.Asked(Root));
        var body = JsonNode.Parse(sent.Body)!.AsObject();
        // Only five properties were set, so the count of 27 shows that unset ones are sent as
        // well.
        Assert.Equal(("PATCH", Root + "UserInfo/fb_7.json?print=silent", 27), (sent.Method, sent.Target, body.Count));
        Assert.Equal((1, "2021-03-01 01:30:00", null),
            ((int?)body["AccountType"], (string?)body["LastOpenTime"], body["LastLoginTime"]));

        // The server echoes the written body, yet Id comes back as "asked", the key of the query
        // and not of the write.
        Server.Answer = _ => (200, sent.Body);
        FirebaseEntity? read = null;
        Database.QueryUserInfo("asked", record => read = record);
        Settle();
        Assert.Equal(("asked", 4, 1.99m), (read!.Id, read.MarkScore, read.Costs));
        Assert.Equal(new DateTime(2021, 3, 1, 1, 30, 0), FirebaseEntity.ToUtc(read.LastOpenTime));
    }

    [Fact]
    public void WritesToOneNodeKeepTheirOrderPastASlowAndAFailedOne()
    {
        int Level(ScriptedServer.Request request) => (int)JsonNode.Parse(request.Body)!["PassedLevel"]!;
        Server.Answer = request =>
        {
            // Level 1 is slow and level 2 fails. Asked lists requests in the order of their
            // answers, so writes sent side by side would put 1 after the others.
            Thread.Sleep(Level(request) == 1 ? 200 : 0);
            return (Level(request) == 2 ? 500 : 200, "");
        };
        Connect();

        var record = new FirebaseEntity { Id = "me" };
        // One record is changed between the calls, so each write must take its values before
        // UpdateGameData returns; read later, they would show a higher level.
        for (record.PassedLevel = 1; record.PassedLevel <= 5; record.PassedLevel++)
            Database.UpdateGameData(record);
        Settle();

        Assert.Equal([1, 2, 3, 4, 5], Server.Asked(Root).Select(Level));
    }

    /// <summary>
    /// The last argument counts what the event carried: 1 for a record found, 0 for a node that
    /// holds nothing, null when the read failed and no event was raised.
    /// </summary>
    [Theory]
    [InlineData(200, """{"PassedLevel":3}""", 1)]
    [InlineData(200, "null", 0)]
    [InlineData(200, "", 0)]
    [InlineData(500, "null", null)]
    [InlineData(200, "<html>", null)]
    public void AFailedReadNeverLooksLikeANewPlayer(int status, string body, int? arguments)
    {
        Server.Answer = _ => (status, body);
        var heard = Heard(EventId.CheckMyInfo);
        Connect();

        Database.CheckMyInfo();
        Settle();

        Assert.Equal(arguments, heard.SingleOrDefault()?.Length);
    }

    [Fact]
    public void KeysAreEscapedAndAnEmptyOneIsRefused()
    {
        Connect();
        Assert.False(Database.UpdateUserInfo("", new() { ["Coins"] = 1 }));
        Assert.False(Database.RenewGroupLeaderboardScore("Group/Data", "", 1));

        Server.Answer = request => request.Target.Contains("bad") ? (500, "") : (200, "{}");
        Dictionary<string, FirebaseEntity>? found = null;
        Database.QueryUserInfo(["", "../FCM/x?y#", "bad", "ann"], records => found = records);
        Settle();

        // The raw target keeps the escapes: a slash becomes %2F, so a key cannot step out of
        // UserInfo. The empty key is passed over and the others still go.
        Assert.Equal(["UserInfo/..%2FFCM%2Fx%3Fy%23.json", "UserInfo/bad.json", "UserInfo/ann.json"],
            Server.Asked("/db").Select(request => request.Target[Root.Length..]));
        // Results go by the unescaped key, and the one whose read failed is missing.
        Assert.Equal(["../FCM/x?y#", "ann"], found!.Keys);
    }

    /// <summary>
    /// A score is kept when it reads as a whole number of zero or more: 12.0 gives 12, "7" gives 7
    /// and 3000000000 is cut to the largest int, while -1, 1.5 and "x" are left out. One failed
    /// read drops only its member; when both fail, the callback gets null instead of an empty map.
    /// </summary>
    [Theory]
    [InlineData("0", "12", "a:0,b:12")]
    [InlineData("fails", "12", "b:12")]
    [InlineData("-1", "\"x\"", "")]
    [InlineData("12.0", "\"7\"", "a:12,b:7")]
    [InlineData("1.5", "3000000000", "b:2147483647")]
    [InlineData("null", "null", "")]
    [InlineData("fails", "fails", null)]
    public void MembersWithoutScoresAreToldFromAFailedRead(string a, string b, string? expected)
    {
        Server.Answer = request => (request.Target.EndsWith("/a.json") ? a : b) is var body and not "fails" ? (200, body) : (500, "");
        Connect();

        // No case expects this text, so a callback that never runs is not mistaken for one that
        // gave null.
        string? answer = "no callback";
        Database.QueryGroupLeaderboardScore("Group/Data", ["a", "b"], scores => answer = scores?.ToStr(","));
        Settle();

        Assert.Equal(expected, answer);
    }

    /// <summary>
    /// Rows are ordered by rank, and b stays before a at their shared rank 1, as received. Empty
    /// rows skip the first callback, so "|end" is an empty threshold map and then the end. Rows
    /// that fail to read skip the thresholds too, leaving "end". A threshold key that is no number
    /// gives a null map, shown as "none".
    /// </summary>
    [Theory]
    [InlineData("""[{"UserId":"c","Rank":3},{"UserId":"b","Rank":1},{"UserId":"a","Rank":1}]""", """{"50":"100+"}""", "bac|50|end")]
    [InlineData("null", "null", "|end")]
    [InlineData("fails", "fails", "end")]
    [InlineData("<html>", "null", "end")]
    [InlineData("""[{"UserId":"b","Score":"lots","Rank":2},null,{"UserId":{"id":1}},{"UserId":"a","Rank":1}]""", "null", "a||end")]
    [InlineData("null", """{"many":"1"}""", "none|end")]
    public void ABoardGivesRowsThenThresholdsAndAlwaysEnds(string rows, string thresholds, string expected)
    {
        Server.Answer = request =>
            (request.Target.EndsWith("Data.json") ? rows : thresholds) is var body and not "fails" ? (200, body) : (500, "");
        Connect();

        var calls = new List<string>();
        Database.QueryLeaderBoard(LeaderboardType.Global,
            (_, list) => calls.Add(string.Concat(list.Select(row => row.UserId))),
            (_, map) => calls.Add(map is null ? "none" : string.Concat(map.Keys)),
            () => calls.Add("end"));
        Settle();

        Assert.Equal(expected, string.Join('|', calls));
        // Only the unreadable thresholds raise this event; failed reads of the rows do not.
        Assert.Equal(expected.StartsWith("none"), Events.Any(e => e.ThirdCategory == "GlobalLeaderBoard"));
    }

    [Fact]
    public void AMemberWhoseEntryDoesNotReadLeavesTheOthersOfTheGroup()
    {
        // An array for a time spoils a, and c is a bare number; either costs only its own entry.
        Server.Answer = _ => (200, """{"a":{"Id":"a","StartTime":[1]},"b":{"Id":"b","Name":"Bea","StartTime":"2026-12-20 08:00:00"},"c":7}""");
        Connect();

        GroupLeaderboardDTO[]? members = null;
        Database.GetGroudLeaderboardUsers("Group/Users", answered => members = answered);
        Settle();

        Assert.Equal("Bea", Assert.Single(members!).Name);
    }

    [Fact]
    public void AFailedInboxReadIsNotAnEmptyInbox()
    {
        Connect();
        var calls = new List<string>();
        // Settle ends each round, so an answer is used before the next one replaces it.
        foreach (var answer in new[] { (200, "[1]"), (200, "null"), (503, "") })
        {
            Server.Answer = _ => answer;
            Database.GetSystemMessage(text => calls.Add(text ?? "empty"), () => calls.Add("failed"));
            Settle();
        }
        Assert.Equal(["[1]", "empty", "failed"], calls);
    }

    [Fact]
    public void FramesGoOnWhileTheServerHangs()
    {
        using var hanging = new ManualResetEventSlim();
        Server.AnswerGrant = _ => (hanging.Wait(TimeSpan.FromSeconds(15)) ? 503 : 504, "");
        Connect();

        Database.UpdateToCloud();
        Database.CheckMyInfo();
        Stage.RunFor(12);

        // A request is recorded only once it is answered, so an empty list proves that the frames
        // ran while the grant was still held.
        Assert.Empty(Server.Asked("/token"));
        hanging.Set();
    }

    [Fact]
    public void AfterAFailedDependencyCheckNothingIsSent()
    {
        Sdk.Backend = null;
        Connect();

        var answeredAtOnce = false;
        Database.GetGroudLeaderboardUsers("Group/Users", members => answeredAtOnce = members is null);
        // Checked before Settle, so the null must come within the call itself.
        Assert.True(answeredAtOnce);
        Assert.False(Database.UpdateGameData(new() { Id = "me" }) || Database.QueryLeaderBoard(LeaderboardType.Weekly, null, null));
        Settle();
        Assert.Empty(Server.Asked("/"));
    }
}
