using System.Globalization;

namespace Lexora.Playthroughs;

[Trait("Category", "Abuse")]
public class ClockTests
{
    const string Gift = "DailyRewardPopup";

    static readonly DateTime Right =
        DateTime.Parse(GameRun.DefaultDate, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal);

    /// <summary>
    /// The game run with the clock ahead, then at the right date: what it saved costs at most one period, and nothing is
    /// paid twice. A day a few days ahead keeps its own gift and quests, and today's gift stays due, but no quest is handed
    /// out within a day of that day's; a day further ahead stands for today. The timed quest of a new player runs for two
    /// hours.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(365, false)]
    public void AClockThatRanAheadCostsAtMostOnePeriod(int daysAhead, bool isDayKept)
    {
        using var game = new GameRun(At(Right.AddDays(daysAhead)));
        game.TakeDailyGift().GoHome();

        var home = game.Restart(At(Right)).WaitFor("HomeQuestButton").Wait(3).See();
        Assert.Equal(isDayKept, home.Shows(Gift));
        if (isDayKept)
            home = game.TakeDailyGift().GoHome().See();
        Assert.Equal(!isDayKept, QuestTimeLeft(home) is { } left && IsFresh(left));

        home = game.Restart(At(Right.AddDays(1))).WaitFor("HomeQuestButton").Wait(3).See();
        Assert.Equal(!isDayKept, home.Shows(Gift));
        if (isDayKept)
            Assert.True(QuestTimeLeft(home) is { } tripsLeft && IsFresh(tripsLeft));
    }

    static bool IsFresh(TimeSpan left) => left >= TimeSpan.FromMinutes(118) && left <= TimeSpan.FromHours(2);

    static string[] At(DateTime time) => ["--passed", "20", "--daily-gift", "true", "--date", $"{time:s}Z"];

    static TimeSpan? QuestTimeLeft(View home)
    {
        var shown = home.Items.Select(item => item.Text.Split(':'))
            .FirstOrDefault(parts => parts.Length == 3 && parts.All(part => part.Length > 0 && part.All(char.IsDigit)));
        return shown is null ? null : new TimeSpan(int.Parse(shown[0]), int.Parse(shown[1]), int.Parse(shown[2]));
    }
}
