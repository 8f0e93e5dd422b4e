using Microsoft.Data.Sqlite;

namespace Lexora.Server;

/// <summary>The SQLite file behind everything the server keeps. One connection, used by one request at a time.</summary>
sealed class Store : IDisposable
{
    public const string FileName = "server.db";

    // A commit reaches the write-ahead log before it returns, so it outlives a killed process.
    const string Schema = """
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = NORMAL;
        CREATE TABLE IF NOT EXISTS nodes (path TEXT PRIMARY KEY, value TEXT NOT NULL) WITHOUT ROWID;
        CREATE TABLE IF NOT EXISTS week_starts (player TEXT PRIMARY KEY, week INTEGER NOT NULL, score INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS tokens (digest TEXT PRIMARY KEY, account TEXT NOT NULL, expires INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS events (id INTEGER PRIMARY KEY, digest TEXT NOT NULL UNIQUE, json TEXT NOT NULL);
        """;

    readonly Lock gate = new();
    readonly SqliteConnection connection;
    SqliteTransaction? transaction;

    public Store(string folder)
    {
        Directory.CreateDirectory(folder);
        var source = new SqliteConnectionStringBuilder { DataSource = Path.Combine(folder, FileName), Pooling = false };
        connection = new SqliteConnection(source.ConnectionString);
        try
        {
            connection.Open();
            Execute(Schema);
        }
        catch (SqliteException)
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>Runs the work as one transaction; nested calls join the outer one.</summary>
    public void Atomically(Action work)
    {
        lock (gate)
        {
            if (transaction != null)
            {
                work();
                return;
            }
            using var own = transaction = connection.BeginTransaction();
            try
            {
                work();
                own.Commit();
            }
            finally
            {
                transaction = null;
            }
        }
    }

    /// <summary>The values fill $1, $2 and so on.</summary>
    public void Execute(string sql, params object[] values)
    {
        lock (gate)
        {
            using var command = Command(sql, values);
            command.ExecuteNonQuery();
        }
    }

    public List<T> Query<T>(string sql, Func<SqliteDataReader, T> read, params object[] values)
    {
        lock (gate)
        {
            using var command = Command(sql, values);
            using var reader = command.ExecuteReader();
            var rows = new List<T>();
            while (reader.Read())
                rows.Add(read(reader));
            return rows;
        }
    }

    public void Dispose()
    {
        lock (gate)
            connection.Dispose();
    }

    SqliteCommand Command(string sql, object[] values)
    {
        var command = new SqliteCommand(sql, connection, transaction);
        for (var i = 0; i < values.Length; i++)
            command.Parameters.AddWithValue($"${i + 1}", values[i]);
        return command;
    }
}
