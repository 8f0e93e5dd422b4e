using System.Buffers;

namespace Lexora.Server;

/// <summary>
/// A persistent JSON tree, stored as one row for each leaf under its slash-separated path. Arrays count as leaves.
/// Null is absence: an object without members does not exist.
/// </summary>
sealed class JsonTree(Store store)
{
    const int MaxKeyLength = 256;
    const int MaxPathKeys = 32;

    // '0' follows '/' in byte order, so this range is exactly the descendants of $1, and uses the index.
    const string InSubtree = "path = $1 OR (path > $1 || '/' AND path < $1 || '0')";

    static readonly SearchValues<char> Reserved = SearchValues.Create("./$#[]%");

    /// <summary>Splits "a/b" into its keys; the root itself cannot be addressed.</summary>
    public static string[] ParsePath(string path)
    {
        string[] keys = [.. path.Split('/').Select(Checked)];
        return keys.Length <= MaxPathKeys ? keys : throw new BadHttpRequestException("The path is too deep.");
    }

    public JsonNode? Get(params string[] path)
    {
        var leaves = store.Query(
            $"SELECT path, value FROM nodes WHERE {InSubtree} ORDER BY path",
            row => (Keys: row.GetString(0).Split('/')[path.Length..], Value: JsonNode.Parse(row.GetString(1))),
            string.Join('/', path));
        if (leaves is [{ Keys: [] } only])
            return only.Value;
        var root = new JsonObject();
        foreach (var (keys, value) in leaves)
        {
            var parent = keys[..^1].Aggregate(root, (node, key) => (node[key] ??= new JsonObject()).AsObject());
            parent[keys[^1]] = value;
        }
        return root.Count > 0 ? root : null;
    }

    /// <summary>Replaces the node and everything below it.</summary>
    public void Set(string[] path, JsonNode? value) => store.Atomically(() =>
    {
        store.Execute($"DELETE FROM nodes WHERE {InSubtree}", string.Join('/', path));
        if (value == null)
            return;
        // An ancestor that was a plain value becomes an object.
        for (var depth = 1; depth < path.Length; depth++)
            store.Execute("DELETE FROM nodes WHERE path = $1", string.Join('/', path[..depth]));
        Insert(path, value);
    });

    /// <summary>Replaces the named children and keeps the others.</summary>
    public void Merge(string[] path, JsonObject children) => store.Atomically(() =>
    {
        foreach (var (key, value) in children)
            Set([.. path, Checked(key)], value);
    });

    void Insert(string[] path, JsonNode? value)
    {
        if (value is JsonObject children)
        {
            foreach (var (key, child) in children)
                Insert([.. path, Checked(key)], child);
        }
        else if (value != null)
        {
            store.Execute("INSERT INTO nodes VALUES ($1, $2)", string.Join('/', path), value.ToJsonString());
        }
    }

    static string Checked(string key) =>
        key.Length is > 0 and <= MaxKeyLength && !key.ContainsAny(Reserved) && !key.Any(char.IsControl)
            ? key
            : throw new BadHttpRequestException("A key is empty, too long or holds one of . / $ # [ ] %.");
}
