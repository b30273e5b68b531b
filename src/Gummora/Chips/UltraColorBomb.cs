using System.Collections;
using Gummora.Board;
using Gummora.Engine;
using Gummora.Session;

namespace Gummora.Chips;

/// <summary>
/// The rainbow bomb: no colour of its own. Set off, it clears one colour; with a simple chip, that
/// chip's colour; with a special chip, it first turns every simple chip of that colour into one;
/// with another rainbow bomb, it hits every cell.
/// </summary>
public sealed class UltraColorBomb : BombLogic, IChipLogic
{

    protected override string createSound => Sounds.RainbowHeartCreate;

    public string GetChipType() => "UltraColorBomb";
    public bool IsMatchable() => false;
    public bool IsBombBreaker() => false;
    public int GetPotencial() => Slot.all.Count / Math.Max(1, Levels.LevelProfile.main?.colorCount ?? 6);

    public override List<Chip> GetDangeredChips(List<Chip> stack)
    {
        var all = new List<Chip>();
        foreach (var s in Slot.all.Values)
            if (s.chip != null) all.Add(s.chip);
        return all;
    }

    public IEnumerator Destroying()
    {
        if (Blast.BornNow(chip, birth)) yield break;
        var simple = Blast.SimpleChips();
        if (simple.Count == 0)
        {
            chip.ParentRemove();
            yield break;
        }
        if (chip.id < 0) chip.id = simple[Random.Range(0, simple.Count)].id;
        // As its own plain partner it takes the single-colour path without making special chips.
        chip.chipType = "SimpleChip";
        yield return UltraColorMixRoutine(chip);
    }

    public void UltraColorMix(Chip secondary) => StartRoutine(UltraColorMixRoutine(secondary));

    IEnumerator UltraColorMixRoutine(Chip secondary)
    {
        var session = SessionAssistant.main;
        chip.busy = true;
        chip.destroyable = false;
        if (session != null) session.isOnAntifreeze = true;
        Blast.Sound(Sounds.RainbowHeartCrush);
        if (chip.slot != null)
        {
            Blast.BiscuitCrush(chip.slot.coord);
            Blast.TakeJam(chip);
        }

        if (secondary.chipType == "UltraColorBomb") yield return EveryCell(secondary);
        else yield return OneColour(secondary);

        var own = Blast.CoordOf(chip);
        Blast.BlockCrush(own, 1, false);
        Blast.BiscuitCrush(own);
        chip.Play(Chip.ani_death);
        while (chip.IsPlaying(Chip.ani_death)) yield return null;

        chip.busy = false;
        chip.ParentRemove();
        GameObject.Destroy(gameObject);
        if (session != null) session.isOnAntifreeze = false;
    }

    /// <summary>Two rainbow bombs: every slot, empty ones included, except those holding rainbow bombs.</summary>
    IEnumerator EveryCell(Chip secondary)
    {
        var target = new List<(Slot slot, Lightning? bolt)>();
        foreach (var slot in Slot.all.Values.ToList())
        {
            if (slot == chip.slot || (slot.chip != null && (slot.chip == secondary || slot.chip.chipType == "UltraColorBomb"))) continue;
            yield return new WaitForSeconds(0.02f);
            target.Add((slot, Lightning.CreateLightning(3, transform, slot.transform, Chip.colors[Random.Range(0, Chip.colors.Length)])));
        }
        yield return new WaitForSeconds(0.5f);
        Blast.EventCounter();
        foreach (var (slot, bolt) in target)
        {
            if (slot.chip is { destroying: false } c) Blast.Hit(c, chip.jamType);
            Blast.BlockCrush(slot.coord, 0, false);
            Blast.BiscuitCrush(slot.coord);
            yield return new WaitForSeconds(0.05f);
            bolt?.Remove();
        }
        yield return new WaitForSeconds(0.1f);
    }

    /// <summary>One colour: its chips (stones aside) are hit, first turned into the partner's kind when that is special.</summary>
    IEnumerator OneColour(Chip secondary)
    {
        var slots = new List<Slot>();
        foreach (var slot in Slot.all.Values)
            if (slot != chip.slot && slot.chip is { } c && c != secondary && !c.IsStone() && c.id == secondary.id) slots.Add(slot);

        var hit = new List<Chip>();
        foreach (var slot in slots)
        {
            yield return new WaitForSeconds(0.02f);
            if (slot.chip is not { } c) continue;
            if (secondary.chipType != "SimpleChip" && c.chipType == "SimpleChip")
                c = FieldAssistant.main?.AddPowerup(slot.coord, Replacement(secondary.chipType)) ?? c;
            Lightning.CreateLightning(3, transform, c.transform, c.IsColored() ? Chip.colors[c.id] : Rgba.white);
            hit.Add(c);
        }
        yield return new WaitForSeconds(0.5f);
        Blast.EventCounter();
        foreach (var c in hit)
        {
            if (!c.gameObject.alive || c.destroying) continue;
            Blast.ColourHit(c, Blast.CoordOf(c), chip.jamType);
            yield return new WaitForSeconds(0.05f);
        }
        yield return new WaitForSeconds(0.1f);
    }

    /// <summary>Line bombs come in both directions at random.</summary>
    string Replacement(string type) =>
        type is "HLineBomb" or "VLineBomb" ? (Random.value > 0.5f ? "HLineBomb" : "VLineBomb") : type;
}
