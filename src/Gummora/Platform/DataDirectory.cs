namespace Gummora.Platform;

/// <summary>Finds the player's data directory: an explicit choice, GUMMORA_DATA_DIR, or the platform's usual place.</summary>
public static class DataDirectory
{
    public const string EnvironmentVariable = "GUMMORA_DATA_DIR";

    /// <summary>The file written and removed again to learn whether the directory takes writes.</summary>
    const string ProbeName = ".write-check";

    public static string Resolve(string? explicitDirectory = null)
    {
        if (!string.IsNullOrWhiteSpace(explicitDirectory)) return Path.GetFullPath(explicitDirectory);
        string? fromEnv = Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnv)) return Path.GetFullPath(fromEnv);

        if (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())
        {
            string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            string baseDir = !string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)
                ? xdg
                : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
            return Path.Combine(baseDir, "gummora");
        }
        if (OperatingSystem.IsMacOS())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), "Library", "Application Support", "Gummora");
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Gummora");
    }

    /// <summary>
    /// Creates the directory if it is missing and checks that it takes a file; null when it does,
    /// else why not. A write is the only check that holds everywhere (permissions, read-only
    /// disks, the superuser), so it writes a small file and removes it again.
    /// </summary>
    public static SaveProblem? Prepare(string directory)
    {
        string dir = Path.GetFullPath(directory);
        if (File.Exists(dir)) return new SaveProblem(dir, SaveProblemKind.IsFile);
        for (string? up = Path.GetDirectoryName(dir); up != null; up = Path.GetDirectoryName(up))
        {
            if (File.Exists(up)) return new SaveProblem(dir, SaveProblemKind.UnderFile, up);
        }
        try
        {
            Directory.CreateDirectory(dir);
            using (new FileStream(Path.Combine(dir, ProbeName), FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return new SaveProblem(dir, SaveProblemKind.NotAllowed);
        }
        catch (IOException e)
        {
            return new SaveProblem(dir, SaveProblemKind.Other, e.Message);
        }
    }
}
