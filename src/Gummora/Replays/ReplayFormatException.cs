namespace Gummora.Replays;

/// <summary>A replay file that cannot be read, with the file's name and the key at fault.</summary>
public sealed class ReplayFormatException(string file, string key, string problem)
    : Exception(key.Length == 0 ? $"replay {file}: {problem}" : $"replay {file}: key \"{key}\" {problem}")
{
    public string file { get; } = file;
    public string key { get; } = key;
}
