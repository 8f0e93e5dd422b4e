namespace Lexora.Server;

/// <summary>Each player's total score as it stood when the week began, on Sunday at 00:00 UTC.</summary>
sealed class WeeklyScores(Store store, TimeProvider clock)
{
    /// <summary>The day number of this week's Sunday.</summary>
    public int Week
    {
        get
        {
            var today = DateOnly.FromDateTime(clock.GetUtcNow().UtcDateTime);
            return today.DayNumber - (int)today.DayOfWeek;
        }
    }

    /// <summary>Only the first score noted in a week counts.</summary>
    public void NoteStart(string player, int score) => store.Execute(
        "INSERT INTO week_starts VALUES ($1, $2, $3) ON CONFLICT DO UPDATE SET week = $2, score = $3 WHERE week <> $2",
        player, Week, score);

    /// <summary>The score noted last, and the week in which it was.</summary>
    public (int Week, int Score)? StartOf(string player) => store.Query(
        "SELECT week, score FROM week_starts WHERE player = $1",
        row => ((int Week, int Score)?)(row.GetInt32(0), row.GetInt32(1)), player).FirstOrDefault();

    /// <summary>Whether the player has been seen this week.</summary>
    public bool HasStarted(string player) => StartOf(player)?.Week == Week;
}
