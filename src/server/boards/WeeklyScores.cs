namespace Lexora.Server;

/// <summary>
/// Each player's total score as it stood when a week began, on Sunday at 00:00 UTC. Every week keeps its own start, so
/// that a clock set back and forward again finds the week's start where it was.
/// </summary>
sealed class WeeklyScores(Store store, TimeProvider clock)
{
    // The weeks noted last, in the order they were noted rather than by their dates, so that a clock that ran far
    // ahead and came back finds the weeks it left.
    const int KeptWeeks = 4;

    // Another program may have left a start of another type; it counts as none, and the next one noted takes its place.
    const string Readable = "typeof(week) = 'integer' AND typeof(score) = 'integer'";

    /// <summary>The day number of this week's Sunday.</summary>
    public int Week
    {
        get
        {
            var today = DateOnly.FromDateTime(clock.GetUtcNow().UtcDateTime);
            return today.DayNumber - (int)today.DayOfWeek;
        }
    }

    /// <summary>Only the first score noted in a week counts, unless the start kept is not a whole number.</summary>
    public void NoteStart(string player, int score)
    {
        var week = Week;
        if (store.Execute(
            $"INSERT INTO player_weeks VALUES ($1, $2, $3) ON CONFLICT DO UPDATE SET score = $3 WHERE NOT ({Readable})",
            player, week, score) > 0)
            KeepLatest("player_weeks", "player = $1", player);
    }

    /// <summary>What the player had when this week began, or when the record appeared in it.</summary>
    public long? StartOf(string player) => store.Query(
        $"SELECT score FROM player_weeks WHERE player = $1 AND week = $2 AND {Readable}",
        row => (long?)row.GetInt64(0), player, Week).FirstOrDefault();

    /// <summary>Whether the sample players have had their points for this week.</summary>
    public bool SamplesPlayed() => store.Query("SELECT 1 FROM sample_weeks WHERE week = $1", _ => true, Week).Count > 0;

    public void NoteSamplesPlayed()
    {
        store.Execute("INSERT OR IGNORE INTO sample_weeks VALUES ($1)", Week);
        KeepLatest("sample_weeks", "true");
    }

    /// <summary>
    /// Notes the weeks in which a server that kept no weeks of its own let the samples play: those in which one of them
    /// has a start. A week that another program left as no whole number could be any of them, so it is taken from the
    /// starts too, rather than paying a week twice. Answers how many such weeks there were.
    /// </summary>
    public int TakeOverSampleWeeks(IEnumerable<string> samples)
    {
        var unreadable = store.Execute("DELETE FROM sample_weeks WHERE typeof(week) <> 'integer'");
        if (unreadable == 0 && store.Query("SELECT 1 FROM sample_weeks LIMIT 1", _ => true).Count > 0)
            return 0;
        store.Execute($"""
            INSERT OR IGNORE INTO sample_weeks SELECT week FROM player_weeks
            WHERE player IN (SELECT value FROM json_each($1)) AND {Readable} ORDER BY rowid
            """, JsonSerializer.Serialize(samples));
        KeepLatest("sample_weeks", "true");
        return unreadable;
    }

    /// <summary>A record that is gone, or has no score, starts anew when it comes back.</summary>
    public void Forget(string player) => store.Execute("DELETE FROM player_weeks WHERE player = $1", player);

    /// <summary>The players that have a start noted in any week.</summary>
    public List<string> Players() => store.Query("SELECT DISTINCT player FROM player_weeks", row => row.GetString(0));

    /// <summary>
    /// Adds points earned in this week to the starts of the others, so that their gains stay as they were: a week
    /// that the clock visits after another has ended earns for itself alone.
    /// </summary>
    public void RaiseOtherStarts(string player, int points) =>
        store.Execute($"UPDATE player_weeks SET score = min(score + $3, $4) WHERE player = $1 AND week <> $2 AND {Readable}",
            player, Week, points, int.MaxValue);

    /// <summary>
    /// Counts a player's points in this week alone. A later week with a start was begun while the clock ran ahead, since
    /// points are earned now in an earlier one: what it gained was earned before now, in this week, so its gain comes
    /// here and it is forgotten, to start anew when it really comes.
    /// </summary>
    /// <param name="before">The player's score before these points.</param>
    public void Earn(string player, long before, int points)
    {
        var week = Week;
        store.Execute($"""
            UPDATE player_weeks SET score = score - (SELECT coalesce(sum($3 - later.score), 0) FROM player_weeks AS later
                WHERE later.player = $1 AND later.week > $2 AND typeof(later.week) = 'integer' AND typeof(later.score) = 'integer')
            WHERE player = $1 AND week = $2 AND {Readable}
            """, player, week, before);
        store.Execute("DELETE FROM player_weeks WHERE player = $1 AND week > $2", player, week);
        RaiseOtherStarts(player, points);
    }

    /// <summary>Takes over the starts that a server of one start for each player kept, and drops its table.</summary>
    public void TakeOverOlderStarts()
    {
        if (store.Query("SELECT 1 FROM sqlite_schema WHERE type = 'table' AND name = 'week_starts'", _ => true).Count == 0)
            return;
        store.Execute($"INSERT OR IGNORE INTO player_weeks SELECT player, week, score FROM week_starts WHERE {Readable}");
        store.Execute("DROP TABLE week_starts");
    }

    /// <summary>Keeps the rows of the last weeks noted among those that the terms pick.</summary>
    void KeepLatest(string table, string rows, params object[] values) => store.Execute($"""
        DELETE FROM {table} WHERE {rows}
        AND rowid <= (SELECT rowid FROM {table} WHERE {rows} ORDER BY rowid DESC LIMIT 1 OFFSET {KeptWeeks})
        """, values);
}
