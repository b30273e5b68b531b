namespace Gummora.Platform;

/// <summary>Remembers the links it was asked to open, for headless runs and tests.</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    public List<string> opened { get; } = new();

    public void Open(string url) => opened.Add(url);
}
