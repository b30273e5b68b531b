namespace Gummora.Tests.Support;

/// <summary>A real directory for one test, removed with everything in it afterwards.</summary>
public sealed class TempDirectory : IDisposable
{
    public string path { get; } = Directory.CreateTempSubdirectory("gummora-test-").FullName;

    /// <summary>The full path of a file in the directory.</summary>
    public string File(string name) => Path.Combine(path, name);

    /// <summary>Writes a file below the directory, creating its folders, and returns its full path.</summary>
    public string Write(string relative, string text)
    {
        string file = Path.Combine(path, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        System.IO.File.WriteAllText(file, text);
        return file;
    }

    public void Dispose()
    {
        try { Directory.Delete(path, true); }
        catch (IOException) { }
    }
}
