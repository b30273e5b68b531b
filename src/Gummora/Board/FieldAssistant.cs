using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using Gummora.Engine;
using Gummora.Levels;

namespace Gummora.Board;

/// <summary>The board controller. This part of it reads levels; building the board lives beside it.</summary>
public partial class FieldAssistant : Behaviour
{
    /// <summary>
    /// Reads one level object of a level file. Throws <see cref="LevelFormatException"/> for a level
    /// the reader rejects; the game's own paths use <see cref="TryJsonToLevelProfile"/>.
    /// </summary>
    public static LevelProfile JsonToLevelProfile(JsonElement level) => LevelReader.Read(level);

    /// <summary>Reads one level object, or gives the reason it is rejected (naming level and key).</summary>
    public static bool TryJsonToLevelProfile(JsonElement level, string? source,
        [NotNullWhen(true)] out LevelProfile? profile, out string error) =>
        LevelReader.TryRead(level, source, out profile, out error);
}
