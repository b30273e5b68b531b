using System.Globalization;
using Gummora.Engine;
using Gummora.Platform;

namespace Gummora.Replays;

/// <summary>
/// The "replays" folder of the data directory: one file a level played, named by when it was
/// written ("replay-20261224-130501-042-L012.json", so names sort oldest first), written
/// atomically, and only the newest <see cref="keep"/> kept.
/// </summary>
public static class ReplayStore
{
    public const string folderName = "replays";
    public const int keep = 50;
    public const string pattern = "replay-*.json";

    public static string FolderIn(string dataDirectory) => Path.Combine(dataDirectory, folderName);

    /// <summary>Writes a replay into the folder and drops the oldest beyond <see cref="keep"/>; returns its path, or null when it could not be written (logged).</summary>
    public static string? Save(string folder, ReplayFile replay, DateTime utcNow)
    {
        try
        {
            Directory.CreateDirectory(folder);
            string stem = "replay-" + utcNow.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture)
                + "-L" + replay.level.ToString("D3", CultureInfo.InvariantCulture);
            string path = Path.Combine(folder, stem + ".json");
            // Two levels ended within a millisecond (a headless clock stands still) still get a file each.
            for (int n = 2; File.Exists(path); n++) path = Path.Combine(folder, $"{stem}-{n}.json");
            AtomicFile.WriteText(path, replay.ToJson());
            Prune(folder);
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"replays: could not write a replay into '{folder}': {e.Message}");
            return null;
        }
    }

    /// <summary>The replay files of a folder, oldest first.</summary>
    public static List<string> List(string folder) =>
        Directory.Exists(folder) ? Directory.GetFiles(folder, pattern).Order(StringComparer.Ordinal).ToList() : new();

    static void Prune(string folder)
    {
        var files = List(folder);
        for (int i = 0; i < files.Count - keep; i++)
        {
            try
            {
                File.Delete(files[i]);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warn($"replays: could not remove the old replay '{Path.GetFileName(files[i])}': {e.Message}");
            }
        }
    }
}
