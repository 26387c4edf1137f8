/*
 * Runs SQL on one lazily opened connection that is shared under a lock. Execute goes through
 * Query, and Query through InTransaction, so a lone statement gets its own transaction, while
 * statements inside a caller's InTransaction share that one. The outermost call begins and
 * commits; an exception that leaves it rolls everything back.
 */
using Microsoft.Data.Sqlite;

namespace Kessa.Server.Storage;

/// <summary>
/// The server's SQLite file, opened on first use. The game, the editor and the tools may all have it open at once.
/// Statements name their arguments $1, $2 and so on.
/// </summary>
public sealed class Database(string? directory) : IDisposable
{
    public const string FileName = "server.db";

    /// <summary>
    /// Runs at each opening, so it must stay repeatable. IF NOT EXISTS leaves an existing table as
    /// it is: a column changed here does not reach an old file.
    /// </summary>
    private const string Schema = """
        CREATE TABLE IF NOT EXISTS versions (name TEXT PRIMARY KEY, version INTEGER NOT NULL, seed TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS rows (name TEXT, gid INTEGER, position INTEGER, json TEXT NOT NULL,
            PRIMARY KEY (name, gid, position));
        CREATE TABLE IF NOT EXISTS saved_levels (gid INTEGER PRIMARY KEY);
        CREATE TABLE IF NOT EXISTS plays (gid INTEGER PRIMARY KEY, starts INTEGER, clears INTEGER, used_moves INTEGER);
        CREATE TABLE IF NOT EXISTS notices (nid INTEGER PRIMARY KEY AUTOINCREMENT, device_id TEXT NOT NULL,
            message TEXT NOT NULL, item_idx INTEGER NOT NULL, item_count INTEGER NOT NULL);
        """;

    /// <summary>
    /// The lock lets the thread that holds it enter again, which nested InTransaction calls depend
    /// on.
    /// </summary>
    private readonly Lock gate = new();
    private SqliteConnection? connection;
    private SqliteTransaction? transaction;
    private bool isDisposed;

    /// <summary>Does some work alone, and stores all of it or none. Inside other work, it becomes part of that.</summary>
    public T InTransaction<T>(Func<T> work)
    {
        lock (gate)
        {
            // With the lock held, a running transaction can only belong to this thread's outer
            // call. That call commits, so an inner exception undoes the work only if it gets out
            // of the outer one too.
            if (transaction is not null)
            {
                return work();
            }

            ObjectDisposedException.ThrowIf(isDisposed, this);
            // Leaving without a commit disposes the transaction, which rolls it back. If Open
            // throws, connection stays null and the next call tries again.
            using var begun = transaction = (connection ??= Open()).BeginTransaction();
            try
            {
                var result = work();
                begun.Commit();
                return result;
            }
            finally
            {
                // Cleared on failure too, or the next call would join a transaction that has
                // ended.
                transaction = null;
            }
        }
    }

    public void Execute(string sql, params object?[] arguments) => Query(sql, _ => 0, arguments);

    public List<T> Query<T>(string sql, Func<SqliteDataReader, T> read, params object?[] arguments) => InTransaction(() =>
    {
        using var command = new SqliteCommand(sql, connection, transaction);
        foreach (var (index, argument) in arguments.Index())
        {
            // Indexes start at 0 but names at $1, and a null argument has to be sent as DBNull.
            command.Parameters.AddWithValue($"${index + 1}", argument ?? DBNull.Value);
        }

        using var reader = command.ExecuteReader();
        var results = new List<T>();
        while (reader.Read())
        {
            results.Add(read(reader));
        }

        return results;
    });

    public void Dispose()
    {
        lock (gate)
        {
            isDisposed = true;
            connection?.Dispose();
        }
    }

    private SqliteConnection Open()
    {
        // A null directory keeps the database in memory, where it lasts only as long as this
        // connection. Without pooling, disposing the connection really closes the file.
        var file = directory is null ? ":memory:" : Path.Combine(Directory.CreateDirectory(directory).FullName, FileName);
        var opened = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = file, Pooling = false }.ToString());
        try
        {
            opened.Open();
            using var command = new SqliteCommand(Schema, opened);
            command.ExecuteNonQuery();
            return opened;
        }
        catch
        {
            // The field isn't set yet, so nothing else could dispose this connection.
            opened.Dispose();
            throw;
        }
    }
}
