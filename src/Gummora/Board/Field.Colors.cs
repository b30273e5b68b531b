using Gummora.Engine;
using Gummora.Levels;
using Quorvel.Utils;

namespace Gummora.Board;

public partial class Field
{
    /// <summary>
    /// Gives every cell its start colour: random where the level asks for one (without ready
    /// lines or squares), then the level's colours turned into chip colours by the level's colour
    /// rotation. Every coloured cell counts in <see cref="chipsCount"/>, chip or not.
    /// </summary>
    partial void FirstChipGeneration()
    {
        foreach (var entry in slots.Values)
            if (entry.color_id == 0) entry.color_id = NewRandomChip(entry.position);
        foreach (var entry in slots.Values)
            if (entry.color_id > 0) entry.color_id--;

        BoardSeams.session?.RegenColorMask();
        int[] mask = CurrentMask();
        foreach (var entry in slots.Values)
        {
            if (entry.color_id < 0 || entry.color_id > 5) continue;
            entry.color_id = mask[entry.color_id];
            IncChipsCount(entry.color_id);
        }
    }

    /// <summary>The session's colour rotation (the level's own while there is no session).</summary>
    static int[] CurrentMask() => BoardSeams.session?.colorMask ?? ColorMaskFor(LevelProfile.main?.level ?? 1);

    /// <summary>The colour rotation of a level number: level 1 keeps the colours, each further level turns them by one.</summary>
    public static int[] ColorMaskFor(int level)
    {
        int n = Chip.colors.Length;
        var mask = new int[n];
        for (int i = 0; i < n; i++) mask[i] = (((level + i - 1) % n) + n) % n;
        return mask;
    }

    /// <summary>
    /// A start colour (1..colorCount, the level's numbering) that completes no line of three and
    /// no two-by-two square with the colours already chosen or given. Unassigned cells hold 0 and
    /// rule nothing out. When every colour is ruled out, any colour.
    /// </summary>
    public int NewRandomChip(int2 coord)
    {
        var candidates = new List<int>(colorCount);
        for (int c = 1; c <= colorCount; c++) candidates.Add(c);

        foreach (var side in Utils.straightSides)
        {
            var p = Cell(coord + side);
            var q = Cell(coord + side + side);
            if (p != null && q != null && p.block_type != "Bag" && p.color_id == q.color_id) candidates.Remove(p.color_id);
        }
        // Between two cells of one colour; files need not list cells in any order.
        foreach (var side in Utils.crossSides)
        {
            var p = Cell(coord + side);
            var q = Cell(coord + Utils.MirrorSide(side));
            if (p != null && q != null && p.block_type != "Bag" && q.block_type != "Bag" && p.color_id == q.color_id) candidates.Remove(p.color_id);
        }
        // The four squares the cell is a corner of.
        foreach (var corner in Utils.slantedSides)
        {
            var d = Cell(coord + corner);
            var h = Cell(coord + Utils.SideHorizontal(corner));
            var v = Cell(coord + Utils.SideVertical(corner));
            if (d != null && h != null && v != null && d.color_id == h.color_id && h.color_id == v.color_id) candidates.Remove(d.color_id);
        }

        var random = GameRandom.Shared;
        return candidates.Count > 0 ? candidates[random.Range(0, candidates.Count)] : random.Range(1, colorCount + 1);
    }

    SlotSettings? Cell(int2 position) => slots.GetValueOrDefault(position);

    /// <summary>
    /// The level colour (0..colorCount − 1) of a generated chip, other than <paramref name="preGId"/>:
    /// a colour is likelier the fewer chips of it the board holds.
    /// </summary>
    public int GetNewChipId(int preGId)
    {
        var candidates = new List<int>(colorCount);
        for (int c = 0; c < colorCount; c++)
            if (c != preGId || preGId < 0) candidates.Add(c);
        if (candidates.Count == 0) return Math.Max(0, preGId);
        var random = GameRandom.Shared;

        // Counts are kept by chip colour; each level colour is looked up through the rotation.
        int Count(int levelColor) => ChipColor(levelColor) is int chip and >= 0 and < 6 ? chipsCount[chip] : 0;

        int sum = 0;
        foreach (int c in candidates) sum += Count(c);
        int total = 0;
        foreach (int c in candidates) total += sum - Count(c);
        int r = total > 0 ? random.Range(0, total) : 0;
        int running = 0;
        foreach (int c in candidates)
        {
            running += sum - Count(c);
            if (running > r) return c;
        }
        return candidates[random.Range(0, candidates.Count)];
    }

    /// <summary>The chip colour of a level colour under the session's rotation.</summary>
    public static int ChipColor(int levelColor)
    {
        int[] mask = CurrentMask();
        return levelColor >= 0 && levelColor < mask.Length ? mask[levelColor] : levelColor;
    }
}
