using System.Text.Json;
using Gummora.Levels;
using Gummora.Platform;
using Gummora.Tools.Episodes;

namespace Gummora.Tools.Levels;

/// <summary>The levels of a folder of built episodes (content/ep by default), read as the game reads them.</summary>
public static class LevelCatalogue
{
    public static string DefaultFolder => Path.Combine(ContentPaths.DefaultRoot, "ep");

    /// <summary>Every level of the folder's episodes by number; <paramref name="problems"/> hears of each one left out.</summary>
    public static SortedDictionary<int, LevelProfile> Load(string folder, Action<string> problems)
    {
        var levels = new SortedDictionary<int, LevelProfile>();
        if (!Directory.Exists(folder))
        {
            problems($"{folder}: no such folder of episodes");
            return levels;
        }
        foreach (var file in EpisodeFile.InFolder(folder).Where(f => f.nameVersion == null))
        {
            using var document = JsonDocument.Parse(file.ReadDocument());
            if (EpisodeDocument.Problem(document.RootElement, file.episode) is { } problem)
            {
                problems($"{file.path}: {problem}");
                continue;
            }
            foreach (var element in EpisodeDocument.Levels(document.RootElement))
            {
                if (!EpisodeDocument.Holds(file.episode, LevelReader.NumberOf(element))) continue;
                if (LevelReader.TryRead(element, file.path, out var profile, out string error)) levels.TryAdd(profile.level, profile);
                else problems(error);
            }
        }
        return levels;
    }
}
