namespace Gummora.Platform;

/// <summary>
/// The device's persistent key-value store of texts. Changes are kept in memory until
/// <see cref="Save"/> writes them out.
/// </summary>
public interface ISettingsStore
{
    bool HasKey(string key);
    string? GetString(string key);
    void SetString(string key, string value);
    void DeleteKey(string key);
    void DeleteAll();
    IReadOnlyCollection<string> Keys { get; }
    void Save();

    /// <summary>Raised by every save that did not reach the disk; the next save tries again.</summary>
    event Action<SaveProblem>? onSaveFailed;
}
