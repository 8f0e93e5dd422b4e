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
    /// paid twice. The timed quest of a new player runs for two hours.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(365)]
    public void AClockThatRanAheadCostsAtMostOnePeriod(int daysAhead)
    {
        using var game = new GameRun(At(Right.AddDays(daysAhead)));
        game.TakeDailyGift().GoHome();

        var home = game.Restart(At(Right)).WaitFor("HomeQuestButton").Wait(3).See();
        Assert.False(home.Shows(Gift));
        Assert.InRange(QuestTimeLeft(home), TimeSpan.FromMinutes(119), TimeSpan.FromHours(2));

        game.Restart(At(Right.AddDays(1))).TakeDailyGift();
    }

    static string[] At(DateTime time) => ["--passed", "20", "--daily-gift", "true", "--date", $"{time:s}Z"];

    static TimeSpan QuestTimeLeft(View home)
    {
        var shown = home.Items.Select(item => item.Text.Split(':'))
            .First(parts => parts.Length == 3 && parts.All(part => part.All(char.IsDigit)));
        return new TimeSpan(int.Parse(shown[0]), int.Parse(shown[1]), int.Parse(shown[2]));
    }
}
