namespace Gummora.Platform;

/// <summary>A settings store whose values live in a map; how it saves is up to the store.</summary>
public abstract class MapSettingsStore : ISettingsStore
{
    protected readonly Dictionary<string, string> values = new();

    public bool HasKey(string key) => values.ContainsKey(key);
    public string? GetString(string key) => values.TryGetValue(key, out var v) ? v : null;
    public void SetString(string key, string value) => values[key] = value ?? "";
    public void DeleteKey(string key) => values.Remove(key);
    public void DeleteAll() => values.Clear();
    public IReadOnlyCollection<string> Keys => values.Keys;
    public abstract void Save();

    public event Action<SaveProblem>? onSaveFailed;

    protected void ReportSaveFailed(SaveProblem problem) => onSaveFailed?.Invoke(problem);
}
