namespace Lexora.Server;

/// <summary>An operator's direct access to a server's data folder, whether or not that server is running.</summary>
public sealed class ServerData : IDisposable
{
    readonly Store store;
    readonly GameDatabase database;

    /// <param name="warn">Told of what another program left that does not read; the error stream unless given.</param>
    public ServerData(string folder, TimeProvider? clock = null, Action<string>? warn = null)
    {
        if (!File.Exists(Path.Combine(folder, Store.FileName)))
            throw new FileNotFoundException($"No server has kept its data in {Path.GetFullPath(folder)}.");
        (store, database) = StartFailure.Guard(() => Open(folder, clock ?? TimeProvider.System, warn ?? Console.Error.WriteLine),
            failure => StartFailure.Database(Path.GetFullPath(Path.Combine(folder, Store.FileName)), failure));
    }

    static (Store, GameDatabase) Open(string folder, TimeProvider clock, Action<string> warn)
    {
        var store = new Store(folder, warn);
        try
        {
            return (store, new GameDatabase(store, clock, warn));
        }
        catch
        {
            store.Dispose();
            throw;
        }
    }

    public JsonNode? Read(string path) => database.Get(JsonTree.ParsePath(path));

    /// <summary>Replaces the children that it names and keeps the others, as a PATCH does.</summary>
    public void Merge(string path, JsonObject children) => database.Merge(JsonTree.ParsePath(path), children);

    /// <summary>The latest rows of the event table, oldest first; one that another program left as no object, as its text.</summary>
    public List<JsonNode> Events(int count = int.MaxValue) =>
        [.. new EventTable(store).Latest(count).Select(row => JsonValues.Stored(row, out _) as JsonObject ?? (JsonNode)row)];

    /// <param name="quantity">Above 0; the game credits what it can hold.</param>
    public void AddMessage(string player, string title, string text, string reward, int quantity, DateTime? until = null)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(quantity);
        database.AddMessage(player, new JsonObject
        {
            ["Id"] = Guid.NewGuid().ToString("N"),
            ["Title"] = title,
            ["Describe"] = text,
            ["RewardType"] = reward,
            ["RewardQuantity"] = quantity,
            ["EndTime"] = until?.ToString("yyyy-MM-dd HH:mm:ss"),
        });
    }

    public void Dispose() => store.Dispose();
}
