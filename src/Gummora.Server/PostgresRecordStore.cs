using System.Data.Common;
using Npgsql;

namespace Gummora.Server;

/// <summary>The tables in a PostgreSQL database, for several instances behind one load balancer.</summary>
public sealed class PostgresRecordStore(string connectionString) : SqlRecordStore
{
    readonly NpgsqlDataSource source = NpgsqlDataSource.Create(connectionString);

    protected override string createTable => """
        CREATE TABLE IF NOT EXISTS records (
            id BIGINT GENERATED ALWAYS AS IDENTITY PRIMARY KEY,
            table_name TEXT NOT NULL,
            item_key TEXT NOT NULL,
            item TEXT NOT NULL,
            created TEXT NOT NULL)
        """;

    // Held until the transaction ends; CREATE ... IF NOT EXISTS alone races between instances.
    protected override string? lockSchema => "SELECT pg_advisory_xact_lock(4862177)";

    protected override async Task<DbConnection> OpenAsync(CancellationToken cancel) =>
        await source.OpenConnectionAsync(cancel).ConfigureAwait(false);

    public override void Dispose()
    {
        source.Dispose();
        base.Dispose();
    }
}
