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

    public JsonNode? Get(params string[] path) => Read(path, []);

    /// <summary>
    /// The node, naming in <paramref name="unreadable"/> the paths below it that another program left as the tree does
    /// not hold them: a value that is not JSON comes as its text, and one at a node that also has children is passed over.
    /// </summary>
    public JsonNode? Read(string[] path, List<string> unreadable)
    {
        var node = string.Join('/', path);
        var leaves = store.Query(
            $"SELECT path, value FROM nodes WHERE {InSubtree} ORDER BY path",
            row => (Path: row.GetString(0), Value: Stored(row.GetString(0), row.GetString(1), unreadable)),
            node);
        if (leaves is [var only] && only.Path == node)
            return only.Value;
        var root = new JsonObject();
        // A node sorts before what lies below it, so whatever a walk down finds that it did not make is a stored value.
        var made = new HashSet<JsonNode>(ReferenceEqualityComparer.Instance) { root };
        foreach (var (leaf, value) in leaves)
        {
            var keys = leaf.Split('/')[path.Length..];
            if (keys.Length == 0)
            {
                unreadable.Add(leaf);
                continue;
            }
            var parent = root;
            foreach (var (depth, key) in keys[..^1].Index())
            {
                if (parent[key] is not JsonObject child || !made.Contains(child))
                {
                    if (parent.ContainsKey(key))
                        unreadable.Add(string.Join('/', [.. path, .. keys[..(depth + 1)]]));
                    child = [];
                    parent[key] = child;
                    made.Add(child);
                }
                parent = child;
            }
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

    static JsonNode? Stored(string path, string text, List<string> unreadable)
    {
        var value = JsonValues.Stored(text, out var reads);
        if (!reads)
            unreadable.Add(path);
        return value;
    }

    static string Checked(string key) =>
        key.Length is > 0 and <= MaxKeyLength && !key.ContainsAny(Reserved) && !key.Any(char.IsControl)
            ? key
            : throw new BadHttpRequestException("A key is empty, too long or holds one of . / $ # [ ] %.");
}
