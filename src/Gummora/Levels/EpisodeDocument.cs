using System.Text.Json;

namespace Gummora.Levels;

/// <summary>
/// What makes a JSON object episode n: a "version", and a "levels" list with levels 15(n − 1) + 1
/// to 15n. The store asks it of stored, built-in and downloaded copies, the validator of what it
/// checks, so all of them hold an episode to one rule.
/// </summary>
public static class EpisodeDocument
{
    public static int FirstLevel(int episode) => EpisodeStore.countLevelsPerEpisode * (episode - 1) + 1;

    public static int LastLevel(int episode) => EpisodeStore.countLevelsPerEpisode * episode;

    /// <summary>The level number is one of the episode's; a level without a number is none of them.</summary>
    public static bool Holds(int episode, int? level) => level >= FirstLevel(episode) && level <= LastLevel(episode);

    /// <summary>The version an episode object states: its "version" as a whole number (or numeric text); null without one.</summary>
    public static int? VersionOf(JsonElement episode) =>
        episode.ValueKind == JsonValueKind.Object && episode.TryGetProperty("version", out var v)
        && LevelJson.TryInt(LevelJson.TextOf(v), out int version) ? version : null;

    /// <summary>
    /// Why the object is not the episode at all, or null when it is one. An episode that also lists
    /// levels of other episodes still is one (<see cref="Strangers"/> tells those).
    /// </summary>
    public static string? Problem(JsonElement root, int episode)
    {
        if (root.ValueKind != JsonValueKind.Object) return "it is not a JSON object";
        if (VersionOf(root) == null) return "key \"version\" is missing or not a whole number";
        if (!root.TryGetProperty("levels", out var levels) || levels.ValueKind != JsonValueKind.Array)
            return "key \"levels\" is missing or not a list";
        foreach (var level in levels.EnumerateArray())
            if (Holds(episode, LevelReader.NumberOf(level))) return null;
        return $"key \"levels\" holds none of its levels {FirstLevel(episode)} to {LastLevel(episode)}";
    }

    /// <summary>The level objects of an episode that has no <see cref="Problem"/>.</summary>
    public static JsonElement.ArrayEnumerator Levels(JsonElement root) => root.GetProperty("levels").EnumerateArray();

    /// <summary>The levels listed that are not the episode's, by number.</summary>
    internal static Tally Strangers(JsonElement root, int episode)
    {
        var strangers = new Tally();
        foreach (var level in Levels(root))
            if (LevelReader.NumberOf(level) is var number && !Holds(episode, number)) strangers.Add(Name(number));
        return strangers;
    }

    internal static string Name(int? level) => level is int n ? "level " + n : "a level without a number";
}
