using System.Text.Json;
using Gummora.Levels;
using Gummora.Platform;

namespace Gummora.Tests.Support;

/// <summary>
/// How many episodes and levels the game ships with, read from the built-in episode table, so the
/// tests that walk every shipped level hold whatever number of episodes the table names.
/// </summary>
public static class ShippedEpisodes
{
    static readonly Lazy<int> count = new(() =>
    {
        using var table = JsonDocument.Parse(File.ReadAllText(Path.Combine(ContentPaths.DefaultRoot, "ep", "ep_version")));
        return table.RootElement.EnumerateObject().Count();
    });

    /// <summary>Episodes in the built-in table.</summary>
    public static int episodes => count.Value;

    /// <summary>Levels of those episodes, numbered 1 to this.</summary>
    public static int levels => episodes * EpisodeStore.countLevelsPerEpisode;

    /// <summary>Stages (pairs of episodes) that hold them.</summary>
    public static int stages => (episodes + EpisodeStore.countEpisodePerStage - 1) / EpisodeStore.countEpisodePerStage;
}
