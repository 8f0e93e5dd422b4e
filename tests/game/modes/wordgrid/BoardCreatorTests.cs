/*
 * Checks that a board request reports its outcome once, or not at all after it was stopped. The
 * search runs on a worker, while its callbacks come only as the stage runs. The tests use that
 * gap: WaitForWorker lets a search end, and RunFor then delivers what it found.
 */
namespace Quillory.Tests;

public class BoardCreatorTests : LevelSourceTest
{
    // One letter too many for a board of 9 by 9, which the search finds out only at the last word.
    static readonly string[] Hopeless = [.. Enumerable.Repeat("ABC", 26), "ABCD"];

    readonly List<string> outcomes = [];

    public BoardCreatorTests()
    {
        // The workers run in real time, so the clock must too. The TaskManager on the stage is
        // what brings their results back.
        Host.Clock = TimeProvider.System;
        Stage.Root.Add(new TaskManager());
    }

    [Theory]
    [InlineData("CAT", "board 2")]
    [InlineData("ABCDEFGHIJ", "failed")]
    public void TheOutcomeArrivesOnceOnTheMainThread(string word, string outcome)
    {
        Request([word]);
        WaitForWorker();
        // The worker is done but the stage has not run, so nothing may have been reported yet.
        Assert.Empty(outcomes);

        Stage.RunFor(2);
        Assert.Equal([outcome], outcomes);
    }

    [Fact]
    public void AHopelessSearchTimesOut()
    {
        Request(Hopeless, timeOut: 0);
        Stage.RunFor(2);
        WaitForWorker();
        Stage.RunFor(2);

        Assert.Equal(["timed out"], outcomes);
    }

    [Fact]
    public void AStoppedRequestStaysSilentEvenIfItsWorkerHadFinished()
    {
        Request(["ABCDEFGHIJ"]);
        WaitForWorker();
        // Each new request replaces the one before, so the finished failure is dropped undelivered
        // and the hopeless search is cut off. Abort then silences the last one.
        Request(Hopeless);
        Request(["CAT"]);
        WaitForWorker();
        BoardCreator.Abort();
        Stage.RunFor(2);

        Assert.Empty(outcomes);
    }

    /// <summary>
    /// The limit of 20 seconds is below the usual timeout of 60, so a replaced search that kept
    /// running would fail the test here.
    /// </summary>
    static void WaitForWorker() => Assert.True(Workers.WaitUntilIdle(TimeSpan.FromSeconds(20)));

    /// <summary>
    /// Each callback adds its own text to the list, so a second or a wrong outcome shows up in the
    /// comparison.
    /// </summary>
    void Request(string[] words, int timeOut = 60) => BoardCreator.CreateBoardAsync(new()
    {
        LevelData = new(),
        Words = [.. words],
        Rows = 9,
        Cols = 9,
        RetryTimes = 2,
        TimeOut = timeOut,
        OnCompleted = (_, retries) => outcomes.Add($"board {retries}"),
        OnFailed = _ => outcomes.Add("failed"),
        OnTimeOut = _ => outcomes.Add("timed out"),
    });
}
