namespace Gummora.Tests.Support;

/// <summary>A fresh directory under the system's temporary folder, removed at the end of the test.</summary>
public sealed class TempDirectory : IDisposable
{
    public string path { get; } = Path.Combine(Path.GetTempPath(), "gummora-test-" + Guid.NewGuid().ToString("N"));

    public TempDirectory() => Directory.CreateDirectory(path);

    public string File(string name) => Path.Combine(path, name);

    public void Dispose()
    {
        try { Directory.Delete(path, true); }
        catch (IOException) { }
    }
}
