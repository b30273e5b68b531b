using System.Diagnostics.CodeAnalysis;
using System.Text.Json;

namespace Gummora.Levels;

/// <summary>
/// Turns one level object of a level file into a <see cref="LevelProfile"/>. A level whose numbers
/// are malformed is rejected as a whole, with a message naming the level and the key; the caller
/// decides what to do with it (the episode store skips that level). So is a level the board code
/// cannot play: wider or higher than it is built for, with a cell off the board, or with fewer than
/// three colours. Things the format tolerates — an unknown enum name, a cell without both
/// coordinates — are logged as warnings and read as the format says.
/// </summary>
public static class LevelReader
{
    /// <param name="source">Where the level comes from (a file or an episode), for messages; may be null.</param>
    public static bool TryRead(JsonElement level, string? source, [NotNullWhen(true)] out LevelProfile? profile, out string error)
    {
        var reading = new LevelReading(level, source);
        profile = reading.Read(level);
        error = reading.error ?? "";
        return profile != null;
    }

    /// <summary>The number a level object gives itself, or null when it gives none that reads.</summary>
    public static int? NumberOf(JsonElement level) => LevelReading.LevelNumber(level);

    /// <summary>The same, for callers that treat a bad level as a fault: throws <see cref="LevelFormatException"/>.</summary>
    public static LevelProfile Read(JsonElement level, string? source = null) =>
        TryRead(level, source, out var profile, out string error) ? profile : throw new LevelFormatException(error);
}
