namespace Gummora.Platform;

/// <summary>
/// The player's pictures folder: on Linux the one the desktop's user-dirs file names
/// (XDG_PICTURES_DIR), else ~/Pictures; elsewhere the system's own.
/// </summary>
public static class PicturesFolder
{
    public static string Resolve() => OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD()
        ? Resolve(Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile))
        : Environment.GetFolderPath(Environment.SpecialFolder.MyPictures) is { Length: > 0 } pictures
            ? pictures
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), "Pictures");

    /// <summary>The folder as the XDG rules give it, with the environment and home folder given.</summary>
    public static string Resolve(Func<string, string?> environment, string home)
    {
        string config = environment("XDG_CONFIG_HOME") is { Length: > 0 } c && Path.IsPathRooted(c) ? c : Path.Combine(home, ".config");
        string fallback = Path.Combine(home, "Pictures");
        string file = Path.Combine(config, "user-dirs.dirs");
        string[] lines;
        try
        {
            lines = File.Exists(file) ? File.ReadAllLines(file) : Array.Empty<string>();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return fallback;
        }
        foreach (string raw in lines)
        {
            string line = raw.Trim();
            if (!line.StartsWith("XDG_PICTURES_DIR=", StringComparison.Ordinal)) continue;
            string value = line["XDG_PICTURES_DIR=".Length..].Trim().Trim('"');
            if (value.StartsWith("$HOME", StringComparison.Ordinal)) value = home + value["$HOME".Length..];
            // The file may only name absolute folders; "$HOME/" alone means the pictures are off.
            if (!Path.IsPathRooted(value) || Path.TrimEndingDirectorySeparator(value) == Path.TrimEndingDirectorySeparator(home)) return fallback;
            return value;
        }
        return fallback;
    }
}
