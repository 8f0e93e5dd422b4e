namespace Lexora.Server;

/// <summary>The players in order of a score: the best as rows, everyone else as bands of ranks.</summary>
sealed class Leaderboard
{
    public const int Size = 100;

    readonly List<(string Player, JsonNode? Record, int Score)> ranked;

    /// <param name="records">The player records by key.</param>
    /// <param name="scoreOf">A player's score on this board, given the key and the total score.</param>
    public Leaderboard(JsonObject records, Func<string, long, long> scoreOf)
    {
        // Signing in moves a player to a new record; the one left behind on that device would rank them twice.
        var signedIn = records.Where(entry => IsSignedIn(entry.Value)).Select(entry => entry.Value.Text("DeviceId")).ToHashSet();
        bool IsLeftBehind(JsonNode? record) =>
            !IsSignedIn(record) && record.Text("DeviceId") is { Length: > 0 } device && signedIn.Contains(device);

        ranked =
        [
            .. from entry in records
               where !IsLeftBehind(entry.Value)
               let score = scoreOf(entry.Key, entry.Value.Number<int>("GameScore") ?? 0)
               where score is > 0 and <= int.MaxValue
               orderby score descending
               select (entry.Key, entry.Value, (int)score),
        ];
    }

    public JsonArray? Rows() => ranked.Count == 0 ? null : [.. ranked.Take(Size).Select((entry, index) => new JsonObject
    {
        ["UserId"] = entry.Player,
        ["AccountType"] = entry.Record.Number<int>("AccountType") ?? 0,
        ["Name"] = entry.Record.Text("Name"),
        ["HeadImage"] = entry.Record.Text("HeadImage"),
        ["Score"] = entry.Score,
        ["Level"] = entry.Record.Number<int>("PassedLevel") ?? 0,
        ["Coins"] = entry.Record.Number<int>("Coins") ?? 0,
        ["Rank"] = index + 1,
    })];

    /// <summary>The lowest score of each band below the rows, and its rank text such as "200+".</summary>
    public JsonObject? Thresholds()
    {
        if (ranked.Count == 0)
            return null;
        var thresholds = new JsonObject();
        for (var above = Size; above < ranked.Count; above += Size)
            thresholds.TryAdd($"{ranked[Math.Min(above + Size, ranked.Count) - 1].Score}", $"{above}+");
        thresholds.TryAdd("1", $"{ranked.Count}+");
        return thresholds;
    }

    static bool IsSignedIn(JsonNode? record) => record.Number<int>("AccountType") > 0;
}
