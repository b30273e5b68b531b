namespace Gummora.Platform;

/// <summary>Built-in content that does not load; it stops start-up. The message names the file and the key.</summary>
public sealed class ContentLoadException : Exception
{
    public string file { get; }
    public string? key { get; }

    public ContentLoadException(string file, string? key, string problem, Exception? inner = null)
        : base(string.IsNullOrEmpty(key) ? $"{file}: {problem}" : $"{file}: key \"{key}\": {problem}", inner)
    {
        this.file = file;
        this.key = string.IsNullOrEmpty(key) ? null : key;
    }
}
