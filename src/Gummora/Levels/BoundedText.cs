using System.Text;

namespace Gummora.Levels;

/// <summary>
/// Reads a whole text file that ought to be small (a level, an episode, the version table) without
/// trusting the size the file system reports: /dev/zero says 0 and never ends. Past the cap the
/// read stops and fails like any other read error.
/// </summary>
public static class BoundedText
{
    /// <summary>An episode is a few dozen kilobytes; a file past this is damage, not content.</summary>
    public const int MaxBytes = 16 << 20;

    /// <exception cref="IOException">The file cannot be read, or holds more than <paramref name="maxBytes"/>.</exception>
    public static string ReadAllText(string path, int maxBytes = MaxBytes)
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.SequentialScan);
        var bytes = new MemoryStream();
        var buffer = new byte[81920];
        int n;
        while ((n = file.Read(buffer, 0, (int)Math.Min(buffer.Length, maxBytes + 1L - bytes.Length))) > 0)
        {
            bytes.Write(buffer, 0, n);
            if (bytes.Length > maxBytes) throw new IOException($"it holds more than {Size(maxBytes)}, far more than it should");
        }
        bytes.Position = 0;
        using var reader = new StreamReader(bytes, Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    static string Size(int bytes) => bytes % (1 << 20) == 0 ? $"{bytes >> 20} MiB" : $"{bytes} bytes";
}
