namespace Lexora.Server;

/// <summary>Each player's total score as it stood when the week began, on Sunday at 00:00 UTC.</summary>
sealed class WeeklyScores(Store store, TimeProvider clock)
{
    int Week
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

    /// <summary>A player who is missing here has not been seen this week.</summary>
    public Dictionary<string, int> Starts() => store.Query(
        "SELECT player, score FROM week_starts WHERE week = $1", row => (row.GetString(0), row.GetInt32(1)), Week).ToDictionary();
}
