using System.Numerics;
using Gummora.Blockers;
using Gummora.Board;
using Gummora.Engine;
using Gummora.Levels;
using Gummora.Session;
using Quorvel.Utils;

namespace Gummora.Chips;

/// <summary>What the special kinds share: the board they act on, their effects, sounds and single-cell hits.</summary>
public static class Blast
{
    /// <summary>How long a blast's look stays before it goes.</summary>
    public const float effectLife = 2f;

    public static int Width => LevelProfile.main?.width ?? 0;
    public static int Height => LevelProfile.main?.height ?? 0;

    public static bool Inside(int2 c) => c.x >= 0 && c.y >= 0 && c.x < Width && c.y < Height;

    public static int EventCount => BoardSeams.session?.eventCount ?? 0;

    public static float Delay(float t) => SessionAssistant.main?.GetDelayTime(t) ?? t;

    public static void EventCounter() => SessionAssistant.main?.EventCounter();

    public static void Sound(string name) => BoardSeams.playSound(name);

    public static void Shake() => GameCamera.main?.ShakeCamera();

    public static void BlockCrush(int2 c, int radius, bool force) => FieldAssistant.main?.BlockCrush(c, radius, force);

    public static void BiscuitCrush(int2 c) => FieldAssistant.main?.BiscuitCrush(c);

    /// <summary>
    /// The birth rule: a bomb made during the event that now destroys it stays on the board.
    /// True when it was called off.
    /// </summary>
    public static bool BornNow(Chip chip, int birth)
    {
        if (birth != EventCount) return false;
        chip.destroying = false;
        return true;
    }

    /// <summary>Scores a chip's hit and breaks it, passing on the jam it carries.</summary>
    public static void Hit(Chip chip, string jamType)
    {
        chip.SetScore(0.3f);
        chip.jamType = jamType;
        chip.DestroyChip();
    }

    /// <summary>A colour blast's hit on a chip: it scores, the blockers around and under it break, then it breaks, passing on the jam.</summary>
    public static void ColourHit(Chip chip, int2 at, string jamType)
    {
        chip.SetScore(0.3f);
        BlockCrush(at, 1, false);
        BiscuitCrush(at);
        chip.jamType = jamType;
        chip.DestroyChip();
    }

    /// <summary>
    /// The hit of an area or ray blast on one cell: blockers, jelly, the jam spread, then the chip.
    /// Rays spare rainbow bombs; the double area blast does not.
    /// </summary>
    public static void CrushCell(int2 coord, string jamType, bool spareRainbow)
    {
        BlockCrush(coord, 0, true);
        BiscuitCrush(coord);
        if (Slot.GetSlot(coord) is not { } slot) return;
        JamIt(slot, jamType);
        if (slot.chip is { } c && !(spareRainbow && c.chipType == "UltraColorBomb")) Hit(c, jamType);
    }

    /// <summary>The type of the jam under a chip's cell, or empty.</summary>
    public static string JamOf(Chip chip) => Jam.GetType(chip.slot);

    /// <summary>A chip standing on jam takes that jam's type; elsewhere it keeps the one it has.</summary>
    public static void TakeJam(Chip chip)
    {
        if (chip.slot?.jam is { } jam) chip.jamType = jam.type;
    }

    /// <summary>A named look placed under the board at a point; it goes after <see cref="effectLife"/> unless kept.</summary>
    public static GameObject? Effect(string name, Vector3 position, bool keep = false)
    {
        var obj = BoardSeams.newObject(name, position);
        if (obj == null) return null;
        if (Slot.folder != null) obj.transform.SetParent(Slot.folder, true);
        if (!keep) obj.AddComponent(new TimedLife { life = effectLife });
        return obj;
    }

    /// <summary>The chips of the board, cells scanned column by column from the bottom left.</summary>
    public static IEnumerable<(int2 coord, Slot slot, Chip chip)> ChipsByColumns()
    {
        for (int x = 0; x < Width; x++)
            for (int y = 0; y < Height; y++)
                if (Slot.GetSlot(x, y) is { chip: { } c } s) yield return (new int2(x, y), s, c);
    }

    /// <summary>Every simple chip on the board, in the order the objects were made.</summary>
    public static List<Chip> SimpleChips()
    {
        var found = new List<Chip>();
        foreach (var s in Slot.all.Values)
            if (s.chip is { } c && c.logic is SimpleChip) found.Add(c);
        return found;
    }

    /// <summary>The cell a chip hangs under when it has left its slot's record.</summary>
    public static int2 CoordOf(Chip chip) =>
        chip.slot?.coord ?? (chip.transform.parent?.gameObject.GetComponent<Slot>()?.coord ?? new int2(0, 0));

    public static void JamIt(Slot slot, string jamType) => Jam.JamIt(slot, jamType);
}
