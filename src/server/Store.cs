using Microsoft.Data.Sqlite;

namespace Lexora.Server;

/// <summary>
/// The SQLite file behind everything the server keeps. Writes take turns on one connection; reads outside a write each
/// take a pooled connection of their own, and in the write-ahead log they neither wait for a write nor hold one up.
/// </summary>
sealed class Store : IDisposable
{
    public const string FileName = "server.db";

    // A commit reaches the write-ahead log before it returns, so it outlives a killed process.
    const string Schema = """
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = NORMAL;
        CREATE TABLE IF NOT EXISTS nodes (path TEXT PRIMARY KEY, value TEXT NOT NULL) WITHOUT ROWID;
        CREATE TABLE IF NOT EXISTS player_weeks (
            player TEXT NOT NULL, week INTEGER NOT NULL, score INTEGER NOT NULL, PRIMARY KEY (player, week)
        );
        CREATE TABLE IF NOT EXISTS tokens (digest TEXT PRIMARY KEY, account TEXT NOT NULL, expires INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS events (id INTEGER PRIMARY KEY, digest TEXT NOT NULL UNIQUE, json TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS ranks (
            player TEXT PRIMARY KEY, score INTEGER NOT NULL, week INTEGER, gain INTEGER, device TEXT,
            signed_in INTEGER NOT NULL, hidden INTEGER NOT NULL,
            account_type INTEGER NOT NULL, name TEXT, head_image TEXT, level INTEGER NOT NULL, coins INTEGER NOT NULL
        ) WITHOUT ROWID;
        CREATE INDEX IF NOT EXISTS global_ranks ON ranks (score DESC, player DESC, hidden) WHERE hidden = 0 AND score > 0;
        CREATE INDEX IF NOT EXISTS weekly_ranks ON ranks (week, gain DESC, player DESC, hidden) WHERE hidden = 0 AND gain IS NOT NULL;
        CREATE INDEX IF NOT EXISTS devices ON ranks (device) WHERE device IS NOT NULL;
        CREATE TABLE IF NOT EXISTS changed_players (player TEXT PRIMARY KEY) WITHOUT ROWID;
        CREATE TABLE IF NOT EXISTS sample_weeks (week INTEGER NOT NULL UNIQUE);
        """;

    // Whatever other program writes a player's record, an older server or an operator's own SQL, these name the player,
    // so that the boards follow at the server's next write or start. They have no conflict to resolve: the statement
    // that fires them would impose its own way of resolving one (an upsert, OR FAIL, OR ROLLBACK) on theirs.
    static readonly (string Name, string Body)[] PlayerChanges =
    [
        ("player_leaf_added", $"AFTER INSERT ON nodes BEGIN {NotePlayers("SELECT new.path AS path")}; END"),
        ("player_leaf_removed", $"AFTER DELETE ON nodes BEGIN {NotePlayers("SELECT old.path AS path")}; END"),
        ("player_leaf_changed", $"AFTER UPDATE ON nodes BEGIN {NotePlayers("SELECT old.path AS path UNION SELECT new.path")}; END"),
    ];

    readonly Lock writing = new();
    readonly SqliteConnection writer;
    readonly string readers;
    readonly Lock watching = new();
    readonly SqliteConnection watcher;
    readonly List<Action> committed = [];
    SqliteTransaction? transaction;
    long knownSchema;

    /// <summary>Said when the triggers had to be put back, and the boards are filled again.</summary>
    public const string TriggersPutBack = "The triggers on the table nodes that note other programs' changes were missing or "
        + "of another form, as after a restore of that table; they are put back and the boards filled again from the records.";

    /// <summary>How long a statement waits for another program's write to end, unless told.</summary>
    public static readonly TimeSpan LockWait = TimeSpan.FromSeconds(30);

    /// <param name="warn">Told of each table that another program left in a shape that this server does not read.</param>
    /// <param name="lockWait">How long a statement waits for another program's write; <see cref="LockWait"/> unless given.</param>
    public Store(string folder, Action<string> warn, TimeSpan? lockWait = null)
    {
        Directory.CreateDirectory(folder);
        var source = new SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(folder, FileName),
            Pooling = false,
            DefaultTimeout = (int)(lockWait ?? LockWait).TotalSeconds,
        };
        writer = new SqliteConnection(source.ConnectionString);
        readers = new SqliteConnectionStringBuilder(source.ConnectionString) { Mode = SqliteOpenMode.ReadOnly, Pooling = true }
            .ConnectionString;
        watcher = new SqliteConnection(new SqliteConnectionStringBuilder(readers) { Pooling = false }.ConnectionString);
        try
        {
            writer.Open();
            SetAsideTablesOfOtherShapes(warn);
            var hadRecords = Query("SELECT 1 FROM sqlite_schema WHERE type = 'table' AND name = 'nodes'", _ => true).Count > 0;
            Execute(Schema);
            if (FollowOtherWriters() && hadRecords)
                warn(TriggersPutBack);
            // The server follows its own writes as it makes them; the triggers are there for other programs.
            SQLitePCL.raw.sqlite3_db_config(writer.Handle, SQLitePCL.raw.SQLITE_DBCONFIG_ENABLE_TRIGGER, 0, out _);
            watcher.Open();
        }
        catch (SqliteException)
        {
            writer.Dispose();
            watcher.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Changes whenever a write is committed, by this server or any other program. Read before what it vouches for:
    /// a commit in between changes it again.
    /// </summary>
    public long Version
    {
        get
        {
            lock (watching)
            {
                using var command = new SqliteCommand("PRAGMA data_version", watcher);
                return (long)command.ExecuteScalar()!;
            }
        }
    }

    /// <summary>
    /// Whether any program changed a table, an index or a trigger of the file since the triggers were last checked: a
    /// table of records restored while the server runs takes its triggers with the table that it replaces. Reads only.
    /// </summary>
    public bool SchemaChanged
    {
        get
        {
            lock (watching)
            {
                using var command = new SqliteCommand("PRAGMA schema_version", watcher);
                return (long)command.ExecuteScalar()! != Volatile.Read(ref knownSchema);
            }
        }
    }

    /// <summary>
    /// Puts the triggers back where another program's change of the file took them away, as a start does. Answers whether
    /// it did: the boards then missed the writes made without them.
    /// </summary>
    public bool PutBackTriggers() => FollowOtherWriters();

    /// <summary>Runs the work as one transaction; nested calls join the outer one.</summary>
    public void Atomically(Action work)
    {
        lock (writing)
        {
            if (transaction != null)
            {
                work();
                return;
            }
            using var own = transaction = writer.BeginTransaction();
            try
            {
                work();
                own.Commit();
                transaction = null;
                foreach (var done in committed)
                    done();
            }
            finally
            {
                transaction = null;
                committed.Clear();
            }
        }
    }

    /// <summary>Runs once the write under way is committed, and not at all when it fails; outside a write, at once.</summary>
    public void AfterCommit(Action done)
    {
        lock (writing)
        {
            if (transaction == null)
                done();
            else
                committed.Add(done);
        }
    }

    /// <summary>The values fill $1, $2 and so on. Answers how many rows the statement changed.</summary>
    public int Execute(string sql, params object?[] values)
    {
        lock (writing)
        {
            using var command = Command(writer, sql, values);
            return command.ExecuteNonQuery();
        }
    }

    /// <summary>Within a write, sees what it has written so far; otherwise the latest commit.</summary>
    public List<T> Query<T>(string sql, Func<SqliteDataReader, T> read, params object?[] values) => Reading(connection =>
    {
        using var command = Command(connection, sql, values);
        return ReadAll(command, read);
    });

    /// <summary>
    /// Runs a query of one row again and again, each time with the values that <paramref name="next"/> takes from the
    /// row before, until it answers none. The query is prepared once.
    /// </summary>
    public List<T> Chain<T>(string sql, object?[] first, Func<SqliteDataReader, T> read, Func<T, object?[]> next) =>
        Reading(connection =>
        {
            using var command = Command(connection, sql, first);
            var rows = new List<T>();
            while (ReadAll(command, read) is [var row])
            {
                rows.Add(row);
                foreach (var (index, value) in next(row).Index())
                    command.Parameters[index].Value = value ?? DBNull.Value;
            }
            return rows;
        });

    public void Dispose()
    {
        lock (watching)
            watcher.Dispose();
        lock (writing)
        {
            writer.Dispose();
            using var reader = new SqliteConnection(readers);
            SqliteConnection.ClearPool(reader);
        }
    }

    // A file in which a table was put aside is marked as older, so that the next start fills the boards again from the
    // records: the table may have been what they followed.
    void SetAsideTablesOfOtherShapes(Action<string> warn) => Atomically(() =>
    {
        if (TableShapes.SetAsideOthers(this, Schema, warn))
            Execute("PRAGMA user_version = 0");
    });

    // The key is what follows "UserInfo/" up to a slash.
    static string NotePlayers(string paths) => $"""
        INSERT INTO changed_players SELECT DISTINCT key FROM (
            SELECT substr(path, 10, instr(substr(path, 10) || '/', '/') - 1) AS key FROM ({paths})
            WHERE path > 'UserInfo/' AND path < 'UserInfo0'
        ) WHERE key NOT IN (SELECT player FROM changed_players)
        """;

    /// <summary>
    /// Puts the triggers in their present form. A file may hold those of an older build, which makes them only where they
    /// are missing, or none: a table dropped and made again, or renamed away, takes its triggers with it. They are
    /// replaced in one transaction, so that no other program's write falls between, and the file is marked as older, since
    /// the boards missed whatever was written without them. Answers whether any was put back.
    /// </summary>
    bool FollowOtherWriters()
    {
        lock (writing)
        {
            var stored = Query("SELECT sql FROM sqlite_schema WHERE type = 'trigger' AND tbl_name = 'nodes'", row => row.GetString(0));
            var schema = Query("PRAGMA schema_version", row => row.GetInt64(0))[0];
            if (PlayerChanges.All(trigger => stored.Contains($"CREATE TRIGGER {trigger.Name} {trigger.Body}")))
            {
                Volatile.Write(ref knownSchema, schema);
                return false;
            }
            Atomically(() =>
            {
                foreach (var (name, body) in PlayerChanges)
                    Execute($"DROP TRIGGER IF EXISTS {name}; CREATE TRIGGER {name} {body}");
                Execute("PRAGMA user_version = 0");
                var changed = Query("PRAGMA schema_version", row => row.GetInt64(0))[0];
                AfterCommit(() => Volatile.Write(ref knownSchema, changed));
            });
            return true;
        }
    }

    static List<T> ReadAll<T>(SqliteCommand command, Func<SqliteDataReader, T> read)
    {
        using var reader = command.ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
            rows.Add(read(reader));
        return rows;
    }

    T Reading<T>(Func<SqliteConnection, T> work)
    {
        if (writing.IsHeldByCurrentThread)
            return work(writer);
        using var reader = new SqliteConnection(readers);
        reader.Open();
        return work(reader);
    }

    SqliteCommand Command(SqliteConnection connection, string sql, object?[] values)
    {
        var command = new SqliteCommand(sql, connection, connection == writer ? transaction : null);
        for (var i = 0; i < values.Length; i++)
            command.Parameters.AddWithValue($"${i + 1}", values[i] ?? DBNull.Value);
        return command;
    }
}
