/*
 * Copies the whole content tree into a temporary directory, where tests change files by their path
 * relative to the content root. Dispose removes the copy.
 */
using Gummora.Platform;

namespace Gummora.Tests.Support;

/// <summary>A private copy of the built-in content, for tests that break one file of it.</summary>
public sealed class ContentCopy : IDisposable
{
    readonly TempDirectory dir = new();

    public string path => dir.path;

    public ContentCopy()
    {
        foreach (var file in Directory.EnumerateFiles(ContentPaths.DefaultRoot, "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(dir.path, Path.GetRelativePath(ContentPaths.DefaultRoot, file));
            // File.Copy does not create directories, so the subdirectory is made first; making one
            // that exists does nothing.
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    public string FilePath(string relative) => ContentFile.PathOf(path, relative);

    public void Write(string relative, string text) => File.WriteAllText(FilePath(relative), text);

    /// <summary>
    /// Reads the file, passes its text through the change and writes it back. If the change throws,
    /// nothing is written.
    /// </summary>
    public void Edit(string relative, Func<string, string> change) => Write(relative, change(File.ReadAllText(FilePath(relative))));

    public void Dispose() => dir.Dispose();
}
