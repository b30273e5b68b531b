using System.Data.Common;
using Microsoft.Data.Sqlite;

namespace Gummora.Server;

/// <summary>The tables in one SQLite file: what a small operator runs.</summary>
public sealed class SqliteRecordStore(string file) : SqlRecordStore
{
    readonly string connectionString = new SqliteConnectionStringBuilder
    {
        DataSource = file,
        Mode = SqliteOpenMode.ReadWriteCreate,
        Pooling = true,
    }.ToString();

    protected override string createTable => """
        CREATE TABLE IF NOT EXISTS records (
            id INTEGER PRIMARY KEY AUTOINCREMENT,
            table_name TEXT NOT NULL,
            item_key TEXT NOT NULL,
            item TEXT NOT NULL,
            created TEXT NOT NULL)
        """;

    protected override async Task<DbConnection> OpenAsync(CancellationToken cancel)
    {
        var connection = new SqliteConnection(connectionString);
        await connection.OpenAsync(cancel).ConfigureAwait(false);
        await using var command = connection.CreateCommand();
        // Readers never wait on the writer, and a busy file is retried instead of failing the request.
        command.CommandText = "PRAGMA journal_mode = WAL; PRAGMA busy_timeout = 5000";
        await command.ExecuteNonQueryAsync(cancel).ConfigureAwait(false);
        return connection;
    }

    public override void Dispose()
    {
        SqliteConnection.ClearAllPools();
        base.Dispose();
    }
}
