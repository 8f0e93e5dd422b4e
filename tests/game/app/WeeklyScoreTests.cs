/*
 * Checks the player's score history through its stored text form: fields parted by commas, and
 * entries parted by bars. The tests load such a text or send game events, and compare what
 * ToString then writes.
 */
namespace Quillory.Tests;

public class WeeklyScoreTests : GameTest
{
    static UserInfo.GameContext1 Week => Player.GameContext;

    /// <summary>
    /// A week starts on the Sunday on or before today. A start in an earlier week clears the score,
    /// as does one a day ahead, while one about a year ahead keeps it and is moved to this Sunday.
    /// The 5 beside the score stays in every case.
    /// </summary>
    [Theory]
    [InlineData("2026-12-23", "2026-12-13", 0, "2026-12-20")]
    [InlineData("2026-12-26", "2026-12-20", 70, "2026-12-20")]
    [InlineData("2026-12-27", "2026-12-20", 0, "2026-12-27")]
    [InlineData("2026-12-27", "2026-12-27", 70, "2026-12-27")]
    [InlineData("2026-12-23", "2027-12-19", 70, "2026-12-20")]
    [InlineData("2026-12-27", "2027-12-19", 70, "2026-12-27")]
    [InlineData("2026-12-26", "2026-12-27", 0, "2026-12-20")]
    public void TheScoreStartsOverEachSunday(string today, string countedFrom, int score, string countsFrom)
    {
        Clock.Utc = DateTime.Parse(today);
        Week.LoadData($"70,5,{countedFrom},0,,,");
        Assert.Equal($"{score},5,{countsFrom},0,,,", Week.ToString());
    }

    [Fact]
    public void ScoresAndFirstCompletionsAreCountedByUtcDay()
    {
        Clock.HoursEastOfUtc = 13;
        LoadPlayer();
        EventManager.Instance.SendEvent(EventId.GainScore, 30);
        EventManager.Instance.SendEvent(EventId.GainScore, 20);
        // The flag marks a first completion, so of these two events one is counted.
        EventManager.Instance.SendEvent(EventId.LevelCompelted, null, true);
        EventManager.Instance.SendEvent(EventId.LevelCompelted, null, false);
        Clock.Utc = new DateTime(2026, 12, 27);
        EventManager.Instance.SendEvent(EventId.GainScore, 5);

        // The 27th is a Sunday, so the weekly score restarts and holds 5, while the daily entries
        // keep 50 and 5.
        Assert.Equal("5,1,2026-12-27,0,2026-12-23:50|2026-12-27:5,2026-12-23:1,", Week.ToString());
        Assert.Equal(1, Week.CompletedLevelsInCurrentSession);
    }

    [Fact]
    public void OldAndDamagedEntriesAreDroppedAndTheRestKept()
    {
        Week.DailyPuzzleHistory[7] = 1;
        // The negative and the unreadable number become 0, the entry more than a month old is
        // dropped, and 7 keeps the 1 it already had. An entry with three parts or without a
        // numeric key is skipped.
        Week.LoadData("-1,x,2026-12-20,12,2026-11-13:9|2026-12-03:8|junk,2026-12-03:x,7:3|8:2:1|x:1|9:2");
        Assert.Equal("0,0,2026-12-20,12,2026-12-03:8,,7:1|9:2", Week.ToString());
    }
}
