namespace Gummora.Server;

/// <summary>
/// Where the gateway's tables live. Records are only ever added: a read answers the newest record
/// under a key, so several instances on one database never race an update.
/// </summary>
public interface IRecordStore : IDisposable
{
    /// <summary>Creates the storage if it is not there yet.</summary>
    Task InitializeAsync(CancellationToken cancel);

    /// <summary>The newest item's JSON under the key of the table, or null.</summary>
    Task<string?> ReadAsync(string table, string key, CancellationToken cancel);

    Task CreateAsync(string table, string key, string itemJson, CancellationToken cancel);
}
