/*
 * Stores batches of posted event rows as JSON text and reads the newest back. Insert checks each
 * row, stores the good ones in one transaction, trims the table there too, and answers with the
 * position and first bad column of each refused row.
 */
namespace Lexora.Server;

/// <summary>The table of analytics events and exception reports. A bad row does not spoil its batch.</summary>
sealed class EventTable(Store store)
{
    public const string Route = "/bigquery/v2/projects/{project}/datasets/game/tables/t_game_log/insertAll";

    const int MaxRows = 100_000;

    /// <summary>
    /// The query takes the newest rows and the reversal puts them oldest first: of ids 1 to 5, a
    /// count of 2 gives 4, then 5.
    /// </summary>
    public IEnumerable<string> Latest(int count) =>
        store.Query("SELECT json FROM events ORDER BY id DESC LIMIT $1", row => row.GetString(0), count).AsEnumerable().Reverse();

    public async Task Insert(HttpContext context)
    {
        var rows = (await context.ReadJson() as JsonObject)?["rows"] as JsonArray
            ?? throw new BadHttpRequestException("The body must hold an array of rows.");
        var errors = new JsonArray();
        store.Atomically(() =>
        {
            foreach (var (index, entry) in rows.Index())
            {
                // An entry without a "json" object becomes an empty row, which is then refused for
                // its missing EventTimeStamp.
                var row = (entry as JsonObject)?["json"] as JsonObject ?? [];
                if (InvalidColumn(row) is { } column)
                {
                    errors.Add((JsonNode)Rejection(index, column));
                    continue;
                }
                // A game that missed our answer sends the batch again; player, time and serial number make a row unique.
                var json = row.ToJsonString();
                store.Execute("INSERT OR IGNORE INTO events (digest, json) VALUES ($1, $2)", Digest.Of(json), json);
            }
            // With a highest id of 100,005, ids up to 5 go; gaps in the ids leave fewer than
            // MaxRows.
            store.Execute("DELETE FROM events WHERE id <= (SELECT max(id) FROM events) - $1", MaxRows);
        });

        var answer = new JsonObject { ["kind"] = "insertAllResponse" };
        if (errors.Count > 0)
            answer["insertErrors"] = errors;
        await context.WriteJson(answer);
    }

    /// <summary>
    /// Null means the row is good: when no column holds an object or array, the default pair has a
    /// null key.
    /// </summary>
    static string? InvalidColumn(JsonObject row) =>
        row.Number<long>("EventTimeStamp") == null ? "EventTimeStamp"
        : string.IsNullOrEmpty(row.Text("EventCategory")) ? "EventCategory"
        : row.FirstOrDefault(column => column.Value is JsonObject or JsonArray).Key;

    static JsonObject Rejection(int index, string column) => new()
    {
        ["index"] = index,
        ["errors"] = new JsonArray(new JsonObject
        {
            ["reason"] = "invalid",
            ["location"] = column,
            ["message"] = "The column is missing or of the wrong type.",
        }),
    };
}
