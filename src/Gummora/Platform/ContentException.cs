namespace Gummora.Platform;

/// <summary>
/// A built-in content file that does not load. Start-up stops with this message, which names the
/// file and the key that caused it.
/// </summary>
public sealed class ContentException : Exception
{
    public string file { get; }
    public string key { get; }

    public ContentException(string file, string key, string problem, Exception? inner = null)
        : base($"{file}: {(string.IsNullOrEmpty(key) ? "" : key + ": ")}{problem}", inner)
    {
        this.file = file;
        this.key = key;
    }
}
