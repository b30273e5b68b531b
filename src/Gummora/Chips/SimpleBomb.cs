using System.Collections;
using Gummora.Board;
using Gummora.Engine;
using Quorvel.Utils;

namespace Gummora.Chips;

/// <summary>The area bomb: clears the 3×3 square around it and the four cells two steps away on the axes.</summary>
public sealed class SimpleBomb : BombLogic, IChipLogic
{

    protected override string createSound => Sounds.CreateBomb;

    public string GetChipType() => "SimpleBomb";
    public bool IsMatchable() => true;
    public bool IsBombBreaker() => true;
    public int GetPotencial() => 7;

    public override List<Chip> GetDangeredChips(List<Chip> stack)
    {
        if (stack.Contains(chip)) return stack;
        stack.Add(chip);
        if (chip.slot == null) return stack;
        foreach (var side in Utils.allSides)
            if (chip.slot[side]?.chip is { } near) stack = near.GetDangeredChips(stack);
        return stack;
    }

    public IEnumerator Destroying()
    {
        if (Blast.BornNow(chip, birth)) yield break;
        chip.busy = true;
        yield return new WaitForSeconds(0.1f);

        Blast.Shake();
        Blast.Effect(TemplateNames.RLineEffect, transform.position);
        chip.Play(Chip.ani_death);
        Blast.Sound(Sounds.BombCrush);
        yield return new WaitForSeconds(0.05f);

        var coord = Blast.CoordOf(chip);
        Blast.BlockCrush(coord, 0, false);
        Blast.BiscuitCrush(coord);
        yield return null;

        foreach (var side in Utils.allSides) NeighborMustDie(coord + Utils.SideOffset(side));
        foreach (var side in Utils.straightSides) NeighborMustDie(coord + Utils.SideOffset(side) * 2);
        yield return new WaitForSeconds(Blast.Delay(0.1f));

        chip.ParentRemove();
        chip.busy = false;
        while (chip.IsPlaying(Chip.ani_death)) yield return null;
        GameObject.Destroy(gameObject);
    }

    /// <summary>
    /// The plain blast's hit on one cell: the chip first (rainbow bombs are spared), then the
    /// blockers. The blocker's hit is not forced, so one already hit in this event keeps its layer.
    /// </summary>
    public void NeighborMustDie(int2 coord)
    {
        var slot = Slot.GetSlot(coord);
        if (slot == null) return;
        if (slot.chip is { } c && c.chipType != "UltraColorBomb") Blast.Hit(c, chip.jamType);
        Blast.BlockCrush(coord, 0, false);
        Blast.BiscuitCrush(coord);
    }

    /// <summary>The double area blast's hit on one cell: blockers first, then any chip, rainbow bombs included.</summary>
    public void Crush(int2 coord) => Blast.CrushCell(coord, chip.jamType, spareRainbow: false);

    public void SimpleMix(Chip secondary) => StartRoutine(SimpleMixRoutine(secondary));

    IEnumerator SimpleMixRoutine(Chip secondary)
    {
        chip.busy = true;
        chip.destroyable = false;
        Blast.EventCounter();
        Blast.Shake();
        Blast.Effect(TemplateNames.RRLineMixEffect, transform.position);
        Blast.Sound(Sounds.BombCrush);
        yield return new WaitForSeconds(0.3f);

        Blast.TakeJam(chip);
        StartRoutine(chip.Minimize());
        var centre = Blast.CoordOf(chip);
        for (int x = 0; x < Blast.Width; x++)
            for (int y = 0; y < Blast.Height; y++)
                if (Math.Abs(x - centre.x) + Math.Abs(y - centre.y) < 4) Crush(new int2(x, y));
        chip.busy = false;

        while (chip.IsPlaying()) yield return null;
        Blast.BlockCrush(centre, 0, false);
        chip.HideChip(false);
    }
}
