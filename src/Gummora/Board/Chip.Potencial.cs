using Gummora.Blockers;
using Gummora.Levels;
using Quorvel.Utils;

namespace Gummora.Board;

public partial class Chip
{
    /// <summary>The chips destroying this one would destroy; a chip already in the stack adds nothing.</summary>
    public List<Chip> GetDangeredChips(List<Chip> stack) => stack.Contains(this) ? stack : logic.GetDangeredChips(stack);

    /// <summary>
    /// What destroying this chip is worth for the level's goals: 1, plus for every chip it would
    /// take along this chip's own base value and 20 per block beside it, plus bonuses for jelly,
    /// glass, wanted colours, sugar drops above, jam still to lay, stones and bunnies.
    /// </summary>
    public int GetPotencial()
    {
        // The kept list serves the outermost call; a nested one (a kind asking again) gets its own.
        var stack = dangeredInUse ? new List<Chip>() : dangeredBuffer;
        bool outer = !dangeredInUse;
        dangeredInUse = true;
        try
        {
            return Potencial(GetDangeredChips(stack));
        }
        finally
        {
            if (outer)
            {
                dangeredInUse = false;
                dangeredBuffer.Clear();
            }
        }
    }

    static readonly List<Chip> dangeredBuffer = new();
    static bool dangeredInUse;

    int Potencial(List<Chip> dangered)
    {
        var target = LevelProfile.main?.target ?? FieldTarget.None;
        var session = BoardSeams.session;
        int own = logic.GetPotencial();
        int result = 1;
        foreach (var d in dangered)
        {
            result += own;
            var coord = d.slot?.coord;
            if (coord == null) continue;
            // The four straight neighbours, written out: the move search asks this for every chip of every match it tries.
            int x = coord.x, y = coord.y;
            if (Slot.GetSlot(x + 1, y)?.block != null) result += 20;
            if (Slot.GetSlot(x - 1, y)?.block != null) result += 20;
            if (Slot.GetSlot(x, y + 1)?.block != null) result += 20;
            if (Slot.GetSlot(x, y - 1)?.block != null) result += 20;

            if (target.Has(FieldTarget.Biscuit)) result += LayerBonus(coord, "Biscuit");
            if (target.Has(FieldTarget.Glass)) result += LayerBonus(coord, "Glass");
            if (target.Has(FieldTarget.Color) && session != null && d.IsColored() && session.WantsColor(d.id)) result += 10;
            if (target.Has(FieldTarget.SugarDrop) && d.chipType != "Sugar") result += SugarBonus(d.slot!);
            if (target.Has(FieldTarget.Jam) && Jam.GetType(d.slot) == "") result += 100;
            if (target.Has(FieldTarget.Stone) && d.IsStone()) result += 100;
            if (target.Has(FieldTarget.Bunny) && d.IsBunny()) result += 100;
        }
        return result;
    }

    /// <summary>100 for a layer of the kind in the cell, 20 for each straight neighbour with one.</summary>
    static int LayerBonus(int2 coord, string kind)
    {
        int bonus = Slot.GetSlot(coord)?.biscuit?.kind == kind ? 100 : 0;
        foreach (var side in Utils.straightSides)
            if (Slot.GetSlot(coord + side)?.biscuit?.kind == kind) bonus += 20;
        return bonus;
    }

    /// <summary>100 per sugar drop waiting up the feeding chain, and 100 more when the fall leads to an exit.</summary>
    static int SugarBonus(Slot start)
    {
        int sugar = 0;
        int limit = Slot.all.Count; // feeding chains may loop
        for (var s = start; s != null && s.chip != null && s.block == null && limit-- > 0; s = s[s.slotGravity.fallingDirection])
            if (s.chip.chipType == "Sugar") sugar++;
        if (sugar == 0) return 0;
        int bonus = 100 * sugar;
        limit = Slot.all.Count;
        for (var s = start; s != null && limit-- > 0; s = s[s.slotGravity.gravityDirection])
        {
            if (s.sugarDropSlot)
            {
                bonus += 100;
                break;
            }
        }
        return bonus;
    }
}
