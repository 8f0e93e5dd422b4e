/*
 * Covers the static log, the event bus, the main thread queue, singleton components and the event
 * log. The tests provoke calls and failures, then compare what was heard with the lines, reports
 * and uncaught exceptions that the test base collects. Several of these services are reached
 * through static members, so a test's order of calls matters, above all where an instance must not
 * exist yet.
 */
namespace Nimbro.Tests;

public class LogAndEventTests : FrameworkTest
{
    /// <summary>
    /// The four kinds are ordered from gravest to least, so a level prints a leading run of them
    /// and the count is enough to state what is expected.
    /// </summary>
    [Theory]
    [InlineData(1, "None", 0)]
    [InlineData(3, "Error", 1)]
    [InlineData(4, "Warning", 2)]
    [InlineData(8, "Info", 3)]
    [InlineData(32, "Debug", 4)]
    public void ALevelPrintsTheKindsThatItReaches(int level, string name, int kinds)
    {
        Log.LogLevel = new LogType(level);
        // The braces must come out as they are, which shows that a message is not used as a format
        // string; a null message or tag prints as nothing.
        Log.Error("T", "{0}");
        Log.Warn("T", null);
        Log.Info("T", "i");
        Log.DebugLog(null, "d");

        string[] all = ["[ERROR][T] {0}", "[WARN][T] ", "[INFO][T] i", "[DEBUG][] d"];
        Assert.Equal(all[..kinds], Logged);
        Assert.Equal(name, Log.LogLevel.ToString());
    }

    [Fact]
    public void HandlersRunInOrderUntilTheyAreRemoved()
    {
        var bus = new EventManager();
        List<string> heard = [];
        // A named function, because two delegates made from it compare equal, which lets the later
        // call remove the earlier registration.
        void First(object?[] args) => heard.Add("first " + args[0]);
        bus.RegisterEventHandler("Go", First);
        bus.RegisterEventHandler("Go", args => heard.Add("second " + args[0]));

        bus.SendEvent("Go", 1);
        bus.UnRegisterEventHandler("Go", First);
        bus.SendEvent("Go", 2);
        // Event names are case-sensitive, so this one finds no handler and is only logged.
        bus.SendEvent("go", 3);

        Assert.Equal(["first 1", "second 1", "second 2"], heard);
        AssertLogged("Event [go] no listener");
    }

    [Fact]
    public async Task QueuedWorkRunsInOrderInOneFrameWhateverFails()
    {
        List<object?> ran = [];
        await Task.Run(() => InvokeOnMainThread.Action(ran.Add, "before the dispatcher"));
        // The inner action joins the end of the queue while the queue is being run, so it comes
        // after the work already waiting but still within the same round.
        InvokeOnMainThread.Action(() => InvokeOnMainThread.Action(ran.Add, "nested"));
        InvokeOnMainThread.Action(() => throw new InvalidOperationException());
        InvokeOnMainThread.Instance.QueueAction(ran.Add, "after the failure");
        Assert.Empty(ran);

        Frames();

        Assert.Equal(["before the dispatcher", "after the failure", "nested"], ran);
        AssertLogged("主线程执行出错");
        Assert.Equal(1, Uncaught.RemoveAll(failure => failure is InvalidOperationException));
    }

    [Fact]
    public void TheFirstSingletonComponentStaysUntilItIsDestroyed()
    {
        Assert.Null(TaskManager.Current);
        var first = Staged(new TaskManager());
        var second = Staged(new TaskManager());
        Assert.Same(first, TaskManager.Instance);
        AssertLogged("Instance already set for type TaskManager");

        first.Node.Destroy();

        // Exists must be asked before Instance: the second component is not registered when the
        // first goes, and it is reading Instance that adopts it.
        Assert.False(TaskManager.Exists());
        Assert.Same(second, TaskManager.Instance);
    }

    [Fact]
    public void AFailingEventSinkIsReportedAndAFailingReportIsOnlyLogged()
    {
        Dictionary<string, object?>? details = null;
        EventLog.Instance.OnEvent = _ => throw new IOException();
        EventLog.Instance.OnExceptionOccurred += (_, _, map) => details = map;

        EventLog.Instance.Info(new EventEntity { EventCategory = EventCategory.Share }.AddParameter("a", 1).AddParameter("b", 2));
        // The map already holds Module, so adding the log's own entry throws before the handlers
        // are told. That is why the details and the single report below still belong to the first
        // failure.
        EventLog.Instance.ReportException("M", "lost", new IOException(), new() { ["Module"] = "taken" });

        Assert.Equal(["Upload event raised exception"], Reports);
        Assert.Equal("Content:EventType:Share,Parameters:a:1,b:2;EventTime:2026-03-01 12:00:00;Module:EventLog",
            details.ToStr(";"));
        AssertLogged("[ERROR][EventLog] System.ArgumentException");
    }

    [Fact]
    public void AnEventsOwnFieldsWinOverItsParameters()
    {
        var all = new EventEntity { Remark = "own" }.AddParameter("Remark", "other").GetAllParameters();

        Assert.Equal("own", all["Remark"]);
        // The same moment as the EventTime text in the previous test, noon UTC on the test clock,
        // in milliseconds.
        Assert.Equal(1_772_366_400_000, all["EventTimeStamp"]);
    }
}
