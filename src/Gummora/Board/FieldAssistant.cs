using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using Gummora.Engine;
using Gummora.Levels;

namespace Gummora.Board;

/// <summary>
/// The board controller: it reads levels, builds the board of the level being played and owns it
/// — its <see cref="field"/>, the registry <see cref="Slot.all"/> and every chip and blocker on it —
/// until the board is removed.
/// </summary>
public partial class FieldAssistant : Behaviour
{
    public static FieldAssistant? main;

    /// <summary>The board being played, from the end of <see cref="CreateField"/> until <see cref="RemoveField"/>.</summary>
    public Field? field;

    protected override void Awake() => main = this;

    protected override void OnDestroy()
    {
        if (main == this) main = null;
    }

    /// <summary>
    /// The board's parts act once a frame in a fixed order, each kind over its cells in registry
    /// order: generators put new chips in, teleports send resting chips on, gravity parts hand
    /// resting chips down or aside. Chip motion follows in the routine phase of the same frame,
    /// one step per chip in the order the chips were made; the session's routines come after.
    /// While the session is held (the board is being built) the parts wait, so a board starts as
    /// its level draws it.
    /// </summary>
    protected internal override void Update()
    {
        if (BoardSeams.session is not { isActiveAndEnabled: true }) return;
        var generators = SlotGravity.generator;
        for (int i = 0; i < generators.Count; i++) generators[i].Tick();
        var teleports = SlotGravity.slotteleports;
        for (int i = 0; i < teleports.Count; i++) teleports[i].Tick();
        var parts = SlotGravity.sgs;
        for (int i = 0; i < parts.Length; i++) parts[i].Tick();
    }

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
