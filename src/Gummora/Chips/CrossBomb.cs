using System.Collections;
using System.Numerics;
using Gummora.Board;
using Gummora.Engine;
using Quorvel.Utils;

namespace Gummora.Chips;

/// <summary>
/// The ray bomb: line bombs fire two rays, the cross bomb four. Rays advance one cell a step and
/// pass holes, walls and blockers until every one has left the board.
/// </summary>
public sealed class CrossBomb : BombLogic, IChipLogic
{
    /// <summary>The chip type reported; set on the template.</summary>
    public string type = "CrossBomb";

    /// <summary>The rays' directions; set on the template.</summary>
    public Side[] sides = { Side.Left, Side.Right, Side.Top, Side.Bottom };

    /// <summary>The ray step the bomb's rays have reached.</summary>
    public int path;

    /// <summary>How far the rays look ahead when rating a move.</summary>
    const int dangerReach = 11;

    const float rayStep = 0.07f;

    protected override string createSound => Sounds.CreateCrossBomb;

    public string GetChipType() => type;
    public bool IsMatchable() => true;
    public bool IsBombBreaker() => true;
    public int GetPotencial() => Blast.Width + Blast.Height - 1;

    public override List<Chip> GetDangeredChips(List<Chip> stack)
    {
        if (stack.Contains(chip) || chip.slot == null) return stack;
        stack.Add(chip);
        var coord = chip.slot.coord;
        for (int i = 1; i <= dangerReach; i++)
            foreach (var side in sides)
                if (Slot.GetSlot(coord + Utils.SideOffset(side) * i)?.chip is { } c) stack = c.GetDangeredChips(stack);
        return stack;
    }

    public bool FiresHorizontally => sides.Contains(Side.Left) && sides.Contains(Side.Right);
    public bool FiresVertically => sides.Contains(Side.Top) && sides.Contains(Side.Bottom);

    public IEnumerator Destroying()
    {
        var coord = Blast.CoordOf(chip);
        if (Blast.BornNow(chip, birth)) yield break;
        chip.busy = true;

        while (transform.localPosition != Vector3.Zero)
        {
            transform.localPosition = Utils.MoveTowards(transform.localPosition, Vector3.Zero, 10f * Time.smoothDeltaTime);
            yield return null;
        }

        chip.Play(Chip.ani_death);
        if (FiresHorizontally) ShowRays(TemplateNames.HLineEffect, coord);
        if (FiresVertically) ShowRays(TemplateNames.VLineEffect, coord);
        Blast.Sound(Sounds.CrossBombCrush);

        if (chip.slot != null)
        {
            Blast.BlockCrush(coord, 0, false);
            Blast.BiscuitCrush(coord);
            yield return new WaitForSeconds(Blast.Delay(rayStep));
            yield return Rays(coord, sides, rayStep);
        }
        chip.ParentRemove();
        yield return new WaitForSeconds(Blast.Delay(0.1f));

        while (chip.IsPlaying(Chip.ani_death)) yield return null;
        chip.busy = false;
        GameObject.Destroy(gameObject);
    }

    /// <summary>Rays from a cell, one cell a step each way, until all of them have left the board.</summary>
    IEnumerator Rays(int2 coord, Side[] dirs, float step)
    {
        for (path = 1; ; path++)
        {
            int inside = 0;
            foreach (var side in dirs)
                if (Crush(coord + Utils.SideOffset(side) * path, chip.jamType)) inside++;
            if (inside == 0) yield break;
            yield return new WaitForSeconds(Blast.Delay(step));
        }
    }

    void ShowRays(string effect, int2 coord)
    {
        var at = Slot.GetSlot(coord)?.transform.position ?? transform.position;
        Blast.Effect(effect, at)?.GetComponent<RayLook>()?.Fit(coord, Blast.Delay(rayStep));
    }

    /// <summary>A ray's hit on one cell. True while the cell lies on the board's rectangle, slot or not, so rays cross holes.</summary>
    public static bool Crush(int2 coord, string jamType)
    {
        Blast.CrushCell(coord, jamType, spareRainbow: true);
        return Blast.Inside(coord);
    }

    /// <summary>Two ray bombs: this one fires all four ways; it keeps its own type.</summary>
    public void LineMix(Chip secondary)
    {
        sides = new[] { Side.Top, Side.Bottom, Side.Right, Side.Left };
        chip.DestroyChip();
    }

    public void CrossMix(Chip secondary) => StartRoutine(CrossMixRoutine(secondary));

    public void CrossSimpleMix(Chip secondary) => StartRoutine(CrossSimpleMixRoutine(secondary));

    /// <summary>Two cross bombs: an eight-way star.</summary>
    IEnumerator CrossMixRoutine(Chip secondary)
    {
        chip.busy = true;
        chip.destroyable = false;
        Blast.EventCounter();
        Blast.Effect(TemplateNames.CrossMixEffect, transform.position, keep: true)?.GetComponent<ClipPlayer>()?.Play(BoardEffect.clip);
        Blast.Sound(Sounds.CrossBombCrush);
        StartRoutine(chip.Minimize());
        var coord = Blast.CoordOf(chip);
        Blast.BlockCrush(coord, 0, false);
        Blast.BiscuitCrush(coord);
        Blast.TakeJam(chip);
        yield return new WaitForSeconds(Blast.Delay(0.05f));
        yield return Rays(coord, Utils.allSides, 0.05f);
        chip.ParentRemove();
        yield return new WaitForSeconds(Blast.Delay(0.1f));
        chip.busy = false;
        chip.HideChip(false);
    }

    /// <summary>A ray bomb with an area bomb: a plus-shaped band three cells wide out to distance 11.</summary>
    IEnumerator CrossSimpleMixRoutine(Chip secondary)
    {
        var slota = Blast.CoordOf(chip);
        chip.busy = true;
        chip.destroyable = false;
        Blast.EventCounter();
        chip.jamType = Blast.JamOf(chip);
        Blast.Effect(TemplateNames.RVHLineMixEffect, transform.position);
        Blast.Sound(Sounds.CrossBombCrush);
        StartRoutine(chip.Minimize());
        yield return new WaitForSeconds(Blast.Delay(0.1f));

        Blast.BiscuitCrush(slota);
        Blast.BlockCrush(slota, 0, false);
        foreach (var side in Utils.straightSides) Crush(slota + Utils.SideOffset(side), chip.jamType);
        yield return new WaitForSeconds(Blast.Delay(0.05f));

        for (int path = 2; path <= dangerReach; path++)
        {
            foreach (var s in Utils.straightSides)
            {
                var at = slota + Utils.SideOffset(s) * path;
                Crush(at, chip.jamType);
                Crush(at + Utils.SideOffset(Utils.RotateSide(s, 2)), chip.jamType);
                Crush(at + Utils.SideOffset(Utils.RotateSide(s, -2)), chip.jamType);
            }
            yield return new WaitForSeconds(Blast.Delay(0.05f));
        }
        chip.busy = false;
        chip.HideChip(false);
    }
}
