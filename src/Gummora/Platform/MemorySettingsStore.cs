namespace Gummora.Platform;

/// <summary>A store that lives in memory only, for headless runs; counts its saves.</summary>
public sealed class MemorySettingsStore : MapSettingsStore
{
    public int saveCount { get; private set; }

    public override void Save() => saveCount++;
}
