using Microsoft.Data.Sqlite;

namespace Lexora.Server;

/// <summary>
/// Puts aside the tables that another program left in a shape that this server neither reads nor writes (a column
/// dropped, added or of another type, a key lost), so that one of them stops neither the start nor any request.
/// </summary>
static class TableShapes
{
    // What the server can make again from the records, or may lose at any time, is made anew rather than kept.
    static readonly HashSet<string> Remade = ["ranks", "changed_players", "tokens"];

    // The tables of older builds that a start takes over, and the columns that it takes from them.
    static readonly Dictionary<string, string[]> Older = new() { ["week_starts"] = ["player", "week", "score"] };

    // Each table's columns in order with their types and constraints, whether it has row ids, and the keys that its own
    // constraints make unique; an index that an operator added is no part of its shape. Names are compared as SQLite
    // compares them, whatever their case, so that a table made again by hand with "Path" is the one made with "path".
    const string Shapes = """
        SELECT lower(t.name), t.type || ' | ' || t.wr || ' | '
            || (SELECT group_concat(lower(c.name) || ' ' || c.type || ' ' || c."notnull" || ' ' || c.pk, ', ') FROM pragma_table_info(t.name) AS c)
            || ' | ' || coalesce((SELECT group_concat(keys, '; ') FROM (
                SELECT (SELECT group_concat(lower(k.name)) FROM pragma_index_info(i.name) AS k) AS keys
                FROM pragma_index_list(t.name) AS i WHERE i."unique" AND i.origin <> 'c' ORDER BY keys)), '')
        FROM pragma_table_list AS t WHERE t.schema = 'main' AND t.type IN ('table', 'view')
        """;

    /// <summary>
    /// Compares the file's tables with those that the schema makes, before the schema runs. Answers whether any was put
    /// aside, since the boards then no longer follow what they were made from.
    /// </summary>
    public static bool SetAsideOthers(Store store, string schema, Action<string> warn)
    {
        var expected = Expected(schema);
        var found = store.Query(Shapes, row => (Table: row.GetString(0), Shape: row.GetString(1)));
        var others = found
            .Where(table => expected.TryGetValue(table.Table, out var shape) ? shape != table.Shape : LacksColumns(store, table.Table))
            .ToList();
        foreach (var (table, _) in others)
            SetAside(store, table, warn);
        return others.Count > 0;
    }

    /// <summary>
    /// Renames the table to a name of its own, so that nothing in it is lost, or drops one that the server makes again.
    /// </summary>
    static void SetAside(Store store, string table, Action<string> warn)
    {
        // A view holds nothing but its definition, which the warning keeps.
        if (store.Query("SELECT sql FROM sqlite_schema WHERE type = 'view' AND name = $1 COLLATE NOCASE", row => row.GetString(0), table)
            is [var view])
        {
            store.Execute($"DROP VIEW {table}");
            warn($"The table {table} is a view here, which this server cannot write; it is dropped and a table made: {view}");
            return;
        }
        if (Remade.Contains(table))
        {
            store.Execute($"DROP TABLE {table}");
            warn($"The table {table} is not of the shape that this server reads; it is made anew.");
            return;
        }
        var names = store.Query("SELECT name FROM sqlite_schema", row => row.GetString(0)).ToHashSet(StringComparer.OrdinalIgnoreCase);
        var aside = Enumerable.Range(1, names.Count + 1).Select(n => n == 1 ? $"{table}_set_aside" : $"{table}_set_aside_{n}")
            .First(name => !names.Contains(name));
        store.Execute($"ALTER TABLE {table} RENAME TO {aside}");
        warn($"The table {table} is not of the shape that this server reads; it is kept as {aside}, and this server "
            + $"goes on without what it holds.");
    }

    static bool LacksColumns(Store store, string table) => Older.TryGetValue(table, out var columns)
        && store.Query("SELECT name FROM pragma_table_info($1)", row => row.GetString(0), table).Intersect(columns).Count() < columns.Length;

    static Dictionary<string, string> Expected(string schema)
    {
        using var reference = new SqliteConnection("Data Source=:memory:");
        reference.Open();
        using (var create = new SqliteCommand(schema, reference))
            create.ExecuteNonQuery();
        using var command = new SqliteCommand(Shapes, reference);
        using var reader = command.ExecuteReader();
        var shapes = new Dictionary<string, string>();
        while (reader.Read())
            shapes[reader.GetString(0)] = reader.GetString(1);
        return shapes;
    }
}
