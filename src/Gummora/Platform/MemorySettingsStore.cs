namespace Gummora.Platform;

/// <summary>A store that lives in memory only, for headless runs; counts its saves.</summary>
public sealed class MemorySettingsStore : ISettingsStore
{
    readonly Dictionary<string, string> values = new();

    public int saveCount { get; private set; }

    public bool HasKey(string key) => values.ContainsKey(key);
    public string? GetString(string key) => values.TryGetValue(key, out var v) ? v : null;
    public void SetString(string key, string value) => values[key] = value ?? "";
    public void DeleteKey(string key) => values.Remove(key);
    public void DeleteAll() => values.Clear();
    public IReadOnlyCollection<string> Keys => values.Keys;
    public void Save() => saveCount++;
}
