/*
 * Runs the colour bomb's two endings as coroutines. Destroying draws lightning to the chips
 * sharing its id and then hits them in a second pass. ColorMix instead plants the partner's kind
 * over one random simple chip of each colour and usually sets those off. Both keep the chip busy
 * and free of gravity while they work, and let the death clip finish before the chip goes.
 */
using System.Collections;
using Gummora.Board;
using Gummora.Engine;

namespace Gummora.Chips;

/// <summary>The colour bomb: clears every chip of its colour; mixed, it turns one chip of each colour into the other special chip.</summary>
public sealed class ColorBomb : BombLogic, IChipLogic
{

    /// <summary>The colour of its lightning; set on the template.</summary>
    public Rgba color = Rgba.white;

    protected override string createSound => Sounds.CreateColorBomb;

    public string GetChipType() => "ColorBomb";
    public bool IsMatchable() => true;
    public bool IsBombBreaker() => true;
    /// <summary>
    /// Estimates the yield as cells per colour, taking 6 colours when no level is loaded and at
    /// least 1 to avoid dividing by zero. Halves round to even: 81 cells and 6 colours give 13.5,
    /// so 14.
    /// </summary>
    public int GetPotencial() => (int)Math.Round(Slot.all.Count / (double)Math.Max(1, Levels.LevelProfile.main?.colorCount ?? 6), MidpointRounding.ToEven);

    public override List<Chip> GetDangeredChips(List<Chip> stack)
    {
        // Ends the recursion: two bombs of one colour would otherwise call each other endlessly.
        if (stack.Contains(chip)) return stack;
        stack.Add(chip);
        foreach (var (_, slot, c) in Blast.ChipsByColumns())
            if (slot != chip.slot && c.id == chip.id) stack = c.GetDangeredChips(stack);
        return stack;
    }

    public IEnumerator Destroying()
    {
        if (Blast.BornNow(chip, birth)) yield break;
        chip.busy = true;
        chip.Play(Chip.ani_death);
        Blast.Sound(Sounds.ColorBombCrush);
        var own = chip.slot;
        if (own != null) Blast.BiscuitCrush(own.coord);
        chip.gravity = false;

        // The list is a snapshot, because the board can change during the waits. A chip that has
        // left its slot since then fails the slot.chip test and is skipped.
        foreach (var (_, slot, c) in Blast.ChipsByColumns().ToList())
        {
            if (slot == own || c.id != chip.id || slot.chip != c) continue;
            Lightning.CreateLightning(3, transform, c.transform, color);
            yield return new WaitForSeconds(0.03f);
        }
        yield return new WaitForSeconds(0.1f);

        // Chips that have fallen in since the lightning pass are taken too.
        foreach (var (coord, slot, c) in Blast.ChipsByColumns().ToList())
        {
            if (slot == own || c.id != chip.id || slot.chip != c) continue;
            Blast.ColourHit(c, coord, chip.jamType);
            yield return new WaitForSeconds(0.02f);
        }
        yield return new WaitForSeconds(0.1f);
        chip.busy = false;
        chip.gravity = true;

        while (chip.IsPlaying(Chip.ani_death)) yield return null;
        chip.ParentRemove();
        GameObject.Destroy(gameObject);
    }

    public void ColorMix(Chip secondary) => StartRoutine(ColorMixRoutine(secondary));

    IEnumerator ColorMixRoutine(Chip secondary)
    {
        chip.busy = true;
        chip.gravity = false;
        chip.destroyable = false;
        var byColour = new SortedDictionary<int, List<Chip>>();
        foreach (var s in Slot.all.Values)
        {
            // Groups by colour only simple chips that are not already going, so each list holds at
            // least one chip and the random pick below has something to draw.
            if (s.chip is not { } c || c.logic is not SimpleChip || c.destroying || c == secondary) continue;
            if (!byColour.TryGetValue(c.id, out var list)) byColour[c.id] = list = new List<Chip>();
            list.Add(c);
        }
        var targets = new List<Slot>();
        foreach (var list in byColour.Values) targets.Add(list[Random.Range(0, list.Count)].slot!);
        yield return new WaitForSeconds(0.1f);

        Blast.Sound(Sounds.ColorBombCrush);
        chip.Play(Chip.ani_death);
        var tint = chip.IsColored() ? Chip.colors[chip.id] : Rgba.white;
        foreach (var slot in targets)
        {
            if (FieldAssistant.main?.AddPowerup(slot.coord, secondary.chipType) is { } made)
                Lightning.CreateLightning(3, transform, made.transform, tint);
            yield return new WaitForSeconds(0.1f);
        }
        yield return new WaitForSeconds(0.2f);

        // Comes before the loop below, which copies this chip's jamType to every target.
        Blast.TakeJam(chip);
        Blast.EventCounter();

        // New rainbow bombs stay on the board; every other kind goes off.
        if (secondary.chipType != "UltraColorBomb")
        {
            foreach (var slot in targets)
            {
                // The cell is read again here, since an earlier target's blast may have emptied it
                // or changed its chip.
                if (slot.chip is { } c)
                {
                    c.jamType = chip.jamType;
                    c.DestroyChip();
                }
                yield return new WaitForSeconds(0.05f);
            }
        }

        chip.busy = false;
        chip.gravity = true;
        if (chip.slot != null) Blast.BiscuitCrush(chip.slot.coord);
        while (chip.IsPlaying(Chip.ani_death)) yield return null;
        chip.ParentRemove();
        chip.HideChip(false);
    }
}
