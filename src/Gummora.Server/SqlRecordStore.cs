/*
 * Implements the append-only record store once for both databases; a derived class supplies the
 * connection, the table's DDL and, if needed, a start-up lock. InitializeAsync has to run before
 * the other calls on a new database, because they expect the records table to exist. Each
 * operation opens and disposes its own connection, so this class keeps no state between calls.
 */
using System.Data.Common;

namespace Gummora.Server;

/// <summary>The statements both databases share; every value goes in as a parameter.</summary>
public abstract class SqlRecordStore : IRecordStore
{
    protected abstract string createTable { get; }

    /// <summary>A statement that keeps instances starting together from creating the tables at once, or null.</summary>
    protected virtual string? lockSchema => null;

    protected abstract Task<DbConnection> OpenAsync(CancellationToken cancel);

    public async Task InitializeAsync(CancellationToken cancel)
    {
        await using var connection = await OpenAsync(cancel).ConfigureAwait(false);
        await using var transaction = await connection.BeginTransactionAsync(cancel).ConfigureAwait(false);
        await using var command = connection.CreateCommand();
        command.Transaction = transaction;
        // The order matters: the lock must be held before the table is looked for, and the index
        // needs the table. One transaction spans all of them, so a failure part way commits
        // nothing.
        foreach (string? statement in new[] { lockSchema, createTable, "CREATE INDEX IF NOT EXISTS records_by_key ON records (table_name, item_key, id)" })
        {
            if (statement == null) continue;
            command.CommandText = statement;
            await command.ExecuteNonQueryAsync(cancel).ConfigureAwait(false);
        }
        await transaction.CommitAsync(cancel).ConfigureAwait(false);
    }

    public async Task<string?> ReadAsync(string table, string key, CancellationToken cancel)
    {
        await using var connection = await OpenAsync(cancel).ConfigureAwait(false);
        await using var command = connection.CreateCommand();
        // The highest id is the newest record: with ids 3 and 8 under one key, 8 is answered. The
        // index covers both the filter and this order.
        command.CommandText = "SELECT item FROM records WHERE table_name = @table AND item_key = @key ORDER BY id DESC LIMIT 1";
        Add(command, "table", table);
        Add(command, "key", key);
        // No matching row gives null, which the cast passes on as "nothing recorded".
        return await command.ExecuteScalarAsync(cancel).ConfigureAwait(false) as string;
    }

    public async Task CreateAsync(string table, string key, string itemJson, CancellationToken cancel)
    {
        await using var connection = await OpenAsync(cancel).ConfigureAwait(false);
        await using var command = connection.CreateCommand();
        command.CommandText = "INSERT INTO records (table_name, item_key, item, created) VALUES (@table, @key, @item, @created)";
        Add(command, "table", table);
        Add(command, "key", key);
        Add(command, "item", itemJson);
        // The round-trip format in UTC is kept as text for information; reads order by id, not by
        // this.
        Add(command, "created", DateTime.UtcNow.ToString("O", System.Globalization.CultureInfo.InvariantCulture));
        await command.ExecuteNonQueryAsync(cancel).ConfigureAwait(false);
    }

    static void Add(DbCommand command, string name, string value)
    {
        var parameter = command.CreateParameter();
        parameter.ParameterName = name;
        parameter.Value = value;
        command.Parameters.Add(parameter);
    }

    public virtual void Dispose() => GC.SuppressFinalize(this);
}
