/*
 * Checks how raised events and exceptions become upload rows, and when those rows are sent,
 * retried or dropped. The constructor sets the fake server's answer, routes logged events into the
 * upload and connects; the tests then raise events, advance the stage with Tick and read back what
 * the server was asked. Rows are told apart by SerialNo, which counts up from 0 unless a test sets
 * it, so lost, repeated or reordered rows show.
 */
using System.Text.Json.Nodes;
using Lexora.Platform;

namespace Quillory.Tests;

public class UploadTests : OnlineTest
{
    public UploadTests()
    {
        Server.Answer = _ => (200, "");
        EventLog.Instance.OnEvent += Cache.UploadEvent;
        Connect();
    }

    List<List<JsonNode>> Batches => Server.Asked("/bigquery")
        .ConvertAll(request => JsonNode.Parse(request.Body)!["rows"]!.AsArray().Select(row => row!["json"]!).ToList());

    [Fact]
    public void RowsGoInBatchesAfterALoginAndOnlyWithANetwork()
    {
        Raise(120);
        Sdk.IsNetworkReachable = false;
        Tick(2);
        Assert.Empty(Server.Asked("/"));

        Sdk.IsNetworkReachable = true;
        // Five ticks leave room for the login and for three sends: 120 rows go as 51, 51 and 18.
        Tick(5);
        Assert.Equal([51, 51, 18], Batches.Select(batch => batch.Count));
        Assert.Equal(Enumerable.Range(0, 120), Batches.SelectMany(SerialNumbers));
    }

    /// <summary>
    /// After a failed status or a body that is not JSON, all four rows go again. In the third case
    /// row 1 is invalid and is dropped, row 3 was only stopped and is retried, and index 9 matches
    /// none of the four rows.
    /// </summary>
    [Theory]
    [InlineData(500, "down", new[] { 0, 1, 2, 3 })]
    [InlineData(200, "<html>", new[] { 0, 1, 2, 3 })]
    [InlineData(200, """
        {"insertErrors":[{"index":1,"errors":[{"reason":"invalid"}]},{"index":3,"errors":[{"reason":"stopped"}]},{"index":9}]}
        """, new[] { 3 })]
    public void OnlyRowsThatMayStillBeAcceptedAreSentAgain(int status, string body, int[] again)
    {
        Server.Answer = _ => (status, body);
        Raise(4);
        Tick(2);
        Server.Answer = _ => (200, """{"kind":"ok"}""");
        Tick(3);

        Assert.Equal([[0, 1, 2, 3], again], Batches.Select(SerialNumbers));
    }

    [Fact]
    public void AFullQueueDropsItsOldestRows()
    {
        Raise(TableUploader.Capacity + 7);
        Tick(2);
        Assert.Equal(7, SerialNumbers(Batches[0])[0]);
    }

    [Fact]
    public void TheUploadGivesUpAfter51FailedLogins()
    {
        Server.AnswerGrant = _ => (200, "<html>");
        // One login is tried per tick. After the 51st failure the upload is still on; the next
        // ticks switch it off without asking for another token.
        Tick(51);
        Assert.True(Config.IsEnableBigQuery);

        Tick(3);
        Assert.False(Config.IsEnableBigQuery);
        Assert.Equal(51, Server.Asked("/token").Count);
        Assert.Equal("登陆Google Coud Api", Assert.Single(Events).SubCategory);
    }

    [Fact]
    public void RowsDescribeTheirEventOrException()
    {
        (Player.UserId, Player.SerialNo) = ("", int.MaxValue);
        CommHelper.SendEvent(typeof(UploadTests), EventCategory.Share, "sub", "third", "remark", ("FPS", 60), ("Other", 5));
        // The event above was raised without a user id, yet its row must carry this one, set
        // before the upload.
        Player.UserId = "me";
        Cache.UpLoadException("title", new Exception(new string('x', 3000)), new() { ["Module"] = "Store", ["Why"] = 1 });
        Tick(2);

        string Columns(int row, params string[] names) => string.Join('|', names.Select(name => Batches[0][row][name]));
        // FPS is kept out of Extension, and so is the Module entry of the exception below.
        Assert.Equal("1798027200000|2026-12-23 12:00:00|me|Share|UploadTests|2147483647|Other:5",
            Columns(0, "EventTimeStamp", "EventTime", "UserId", "EventCategory", "Module", "SerialNo", "Extension"));
        Assert.Equal("Exception|Store|0|Why:1", Columns(1, "EventCategory", "Module", "SerialNo", "Extension"));
        Assert.Equal("title,".Length + 1024, Columns(1, "Remark").Length);
    }

    [Fact]
    public void EventsReachTheSdkWithTypedParameters()
    {
        CommHelper.SendEvent(typeof(UploadTests), EventCategory.Share, "", "", "",
            ("A", 3), ("B", 2.5f), ("C", new DateTime(2026, 1, 2)), ("D", true), ("E", null));
        Raise(1);
        // Reads the log anew on each call, so the count after the zero-length step includes lines
        // written since.
        string[] Lines() =>
            [.. File.ReadLines(Path.Combine(Host.DataFolder, "logs", "analytics.jsonl")).Where(line => line.Contains("Module"))];

        Tick(1);
        // Numbers stay numbers, the date and the boolean become text, and the null E is left out.
        Assert.Contains("""
            "A":3,"B":2.5,"C":"2026-01-02 00:00:00","D":"True","UserId"
            """, Lines()[0]);
        Stage.Step(0);
        Assert.Equal(2, Lines().Length);
    }

    [Fact]
    public void AStandInsLogKeepsTheLatestLinesWithinTwiceItsLimit()
    {
        var log = new Lexora.Simulated.BoundedLog("test", maxBytes: 1000);
        for (var line = 1; line <= 200; line++)
            log.Append("Line", line);
        Assert.InRange(new FileInfo(log.FilePath).Directory!.GetFiles("test*").Sum(file => file.Length), 1000, 2200);
        Assert.EndsWith(":200}", File.ReadLines(log.FilePath).Last());
    }

    static int[] SerialNumbers(List<JsonNode> batch) => [.. batch.Select(row => (int)row["SerialNo"]!)];

    static void Raise(int count)
    {
        for (var i = 0; i < count; i++)
            CommHelper.SendEvent(typeof(UploadTests), EventCategory.Feedback, "", "", "");
    }

    static void Tick(int times)
    {
        for (var i = 0; i < times; i++)
        {
            // Waiting for the workers lets the requests of one step finish before the next step
            // begins.
            Stage.Step(5.01f);
            Assert.True(Workers.WaitUntilIdle(TimeSpan.FromSeconds(30)));
        }
    }
}
