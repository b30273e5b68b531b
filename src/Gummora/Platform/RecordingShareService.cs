namespace Gummora.Platform;

/// <summary>Remembers what was shared, for headless runs and tests: there is no clipboard or screen.</summary>
public sealed class RecordingShareService : IShareService
{
    public string? clipboard { get; private set; }
    public List<string> screenshots { get; } = new();

    public void CopyText(string text) => clipboard = text;

    public void SaveScreenshot(string path) => screenshots.Add(path);
}
