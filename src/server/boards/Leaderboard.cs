using Microsoft.Data.Sqlite;

namespace Lexora.Server;

/// <summary>
/// The players in order of a score: the best as rows, everyone else as bands of ranks. Equal scores rank by key, from
/// the last; each read walks the board's index only as far as it answers.
/// </summary>
/// <param name="unreadable">Told when a row holds a value that the board cannot show, which only a hand edit leaves.</param>
/// <param name="points">The column of the score on this board.</param>
/// <param name="ranked">Which players are on the board: the terms of its index, so that the index serves.</param>
sealed class Leaderboard(Store store, Action unreadable, string points, string ranked, params object[] values)
{
    public const int Size = 100;

    const string Order = "DESC, player DESC";

    // The columns that a row shows, and whether each is a whole number; any other is text or none.
    static readonly (string Name, bool Whole)[] Shown =
        [("UserId", false), ("AccountType", true), ("Name", false), ("HeadImage", false), ("Score", true), ("Level", true), ("Coins", true)];

    public static Leaderboard Global(Store store, Action unreadable) => new(store, unreadable, "score", "hidden = 0 AND score > 0");

    public static Leaderboard Weekly(Store store, Action unreadable, int week) =>
        new(store, unreadable, "gain", "week = $1 AND hidden = 0 AND gain IS NOT NULL", week);

    // Above every score that a board holds, so that a walk from here starts at the top.
    static (long Score, string Player) Top => (int.MaxValue + 1L, "");

    public JsonArray? Rows()
    {
        var rows = store.Query(
            $"SELECT player, account_type, name, head_image, {points}, level, coins FROM ranks WHERE {ranked} "
            + $"ORDER BY {points} {Order} LIMIT {Size}",
            Read,
            values).OfType<JsonObject>().ToList();
        foreach (var (index, row) in rows.Index())
            row["Rank"] = index + 1;
        return rows.Count == 0 ? null : [.. rows];
    }

    /// <summary>The row as the board shows it, or null when a value in it does not read.</summary>
    JsonObject? Read(SqliteDataReader row)
    {
        var shown = new JsonObject();
        foreach (var (column, (name, whole)) in Shown.Index())
        {
            if (!TryRead(row, column, whole, out var value))
            {
                unreadable();
                return null;
            }
            shown[name] = value;
        }
        return shown;
    }

    static bool TryRead(SqliteDataReader row, int column, bool whole, out JsonNode? value)
    {
        value = null;
        if (row.IsDBNull(column))
            return !whole;
        if (!whole)
        {
            value = row.GetFieldType(column) == typeof(string) ? row.GetString(column) : null;
            return value != null;
        }
        if (row.GetFieldType(column) != typeof(long) || row.GetInt64(column) is < int.MinValue or > int.MaxValue)
            return false;
        value = row.GetInt32(column);
        return true;
    }

    /// <summary>The lowest score of each band below the rows, and its rank text such as "200+".</summary>
    public JsonObject? Thresholds()
    {
        // The last player of each full band, and then the players after the last of them.
        var after = $"{ranked} AND ({points}, player) < (${values.Length + 1}, ${values.Length + 2})";
        var bandEnds = store.Chain(
            $"SELECT {points}, player FROM ranks WHERE {after} ORDER BY {points} {Order} LIMIT 1 OFFSET {Size - 1}",
            [.. values, Top.Score, Top.Player],
            row => (Score: row.GetInt64(0), Player: row.GetString(1)),
            end => [.. values, end.Score, end.Player]);
        var last = bandEnds.Count > 0 ? bandEnds[^1] : Top;
        var (rest, lowest) = store.Query(
            $"SELECT count(*), min({points}) FROM ranks WHERE {after}",
            row => (row.GetInt32(0), row.IsDBNull(1) ? last.Score : row.GetInt64(1)),
            [.. values, last.Score, last.Player])[0];
        var count = bandEnds.Count * Size + rest;
        if (count == 0)
            return null;

        var bands = new List<(long Score, string Label)>();
        for (var above = Size; above < count; above += Size)
            bands.Add((above / Size < bandEnds.Count ? bandEnds[above / Size].Score : lowest, $"{above}+"));
        bands.Add((1, $"{count}+"));
        return Keyed(bands);
    }

    /// <summary>
    /// Each band under its lowest score, from the best. A band that shares it with the band above, as many players on one
    /// score do, takes the score below instead, so that it keeps its label and every score still reads a label that holds.
    /// </summary>
    static JsonObject Keyed(List<(long Score, string Label)> bands)
    {
        var thresholds = new JsonObject();
        var key = long.MaxValue;
        foreach (var (score, label) in bands)
        {
            key = Math.Min(score, key - 1);
            thresholds[$"{key}"] = label;
        }
        return thresholds;
    }
}
