/*
 * Flies a chip to a chosen cell and strikes it there. Destroying detaches the bird, FindTarget
 * picks and reserves a cell, PlanLeg shapes the curve and Crush lands the hit. LadybirdsMixRoutine
 * builds new birds, may give them a seed, and launches them through DestroyChip. The static
 * targetStack is shared by all birds: a cell stays in it until its bird lands, turns elsewhere or
 * is destroyed, and searches pass over it meanwhile.
 */
using System.Collections;
using System.Numerics;
using Gummora.Board;
using Gummora.Engine;
using Gummora.Levels;
using Gummora.Session;
using Quorvel.Utils;

namespace Gummora.Chips;

/// <summary>
/// The ladybird: when it goes off it flies along a curve to a cell chosen for the level's goals and
/// breaks what is there. A seeded one plants its seed kind there and sets it off.
/// </summary>
public sealed class Ladybird : BombLogic, IChipLogic
{
    /// <summary>Every cell some ladybird has chosen; no two fly to the same one.</summary>
    public static readonly List<Slot> targetStack = new();

    /// <summary>The looks a seeded ladybird wears, by seed kind.</summary>
    public static readonly string[] skins = { "wing_vertical", "wing_horizontal", "wing_rhombus" };

    public const string seedLookName = "Seed";

    /// <summary>
    /// The reserved destination; null before the search and again after landing. One set beforehand
    /// is kept, as Destroying searches only when this is null.
    /// </summary>
    public Slot? target;
    /// <summary>
    /// Chip type to plant on landing; empty for a plain bird. A seeded bird also skips the goal
    /// search and may change target in flight.
    /// </summary>
    public string seed = "";
    public string skin = "";

    Vector3 startPosition;
    /// <summary>
    /// The time field runs from 0 to 1 over one leg, and speed is the share of the leg flown per
    /// second.
    /// </summary>
    float time, speed;
    Vector3 normal;

    protected override string createSound => Sounds.LadybirdCreate;

    protected override void OnDestroy()
    {
        // Frees the reservation of a bird destroyed before landing; otherwise its cell would stay
        // barred to other birds until the stack is cleared.
        if (target != null) targetStack.Remove(target);
    }

    public string GetChipType() => "Ladybird";
    public bool IsMatchable() => true;
    public bool IsBombBreaker() => true;
    public int GetPotencial() => 5;

    /// <summary>Puts on the look of a seed kind ("wing_vertical", …); the desktop draws it over the wings.</summary>
    public void SetSkin(string name)
    {
        skin = name;
        var look = gameObject.GetComponentsInChildren<Sprite>(includeInactive: true).FirstOrDefault(s => s.gameObject.name == seedLookName);
        if (look == null) return;
        // An unlisted or empty name gives -1 and hides the look. Otherwise the index doubles as
        // the sprite variant, so "wing_rhombus" selects 2.
        int i = Array.IndexOf(skins, name);
        look.gameObject.SetActive(i >= 0);
        if (i >= 0) look.variant = i;
    }

    /// <summary>
    /// Tells a seeded bird in flight that its target cell now holds something other than a simple
    /// or bunny chip, so it should look elsewhere. An empty cell gives false and the target is
    /// kept.
    /// </summary>
    public static bool CanRemoveByLadyMix(Chip? chip) => chip != null && chip.chipType != "SimpleChip" && chip.chipType != "BunnyChip";

    /// <summary>
    /// Tries a goal cell first (unseeded birds only), then the most valuable simple chip, then any
    /// other occupied cell at random. The result is reserved before it is returned, so the caller
    /// must release it; null means nothing qualified.
    /// </summary>
    public Slot? FindTarget()
    {
        Slot? found = seed.Length == 0 ? GoalCell() : null;
        found ??= BestChipCell();
        if (found == null)
        {
            var any = Slot.all.Values.Where(s => s.chip != null && !targetStack.Contains(s) && s != chip.slot && s.chip != chip).ToList();
            if (any.Count > 0) found = any[Random.Range(0, any.Count)];
        }
        if (found != null) targetStack.Add(found);
        return found;
    }

    /// <summary>A cell the level's goals still ask to be hit, or none.</summary>
    Slot? GoalCell()
    {
        var level = LevelProfile.main;
        var session = SessionAssistant.main;
        if (level == null || session == null) return null;
        var goals = new List<Slot>();
        // Cells other birds have reserved are left out. A cell that serves two goals is added
        // below once for each, which doubles its chance of being drawn.
        var cells = Slot.all.Values.Where(s => !targetStack.Contains(s)).ToList();
        if ((level.target.Has(FieldTarget.Block) && session.blockCountTotal > 0)
            || (level.target.Has(FieldTarget.Chocolate) && session.chocolateCountTotal > 0))
            goals.AddRange(cells.Where(s => s.block != null && s.block.CanRemoveBy()));
        if (level.target.Has(FieldTarget.Biscuit) && session.biscuitCountTotal > 0)
            goals.AddRange(cells.Where(s => s.biscuit?.kind == "Biscuit"));
        if (level.target.Has(FieldTarget.Glass) && session.glassCountTotal > 0)
            goals.AddRange(cells.Where(s => s.biscuit?.kind == "Glass"));
        return goals.Count > 0 ? goals[Random.Range(0, goals.Count)] : null;
    }

    /// <summary>The resting simple chip whose breaking is worth most.</summary>
    Slot? BestChipCell()
    {
        var best = new List<Slot>();
        int top = int.MinValue;
        foreach (var s in Slot.all.Values)
        {
            if (s.chip is not { } c || c.busy || c.chipType != "SimpleChip" || !c.destroyable || c.destroying) continue;
            if (targetStack.Contains(s) || (seed.Length > 0 && s.block != null)) continue;
            int value = c.GetPotencial();
            // A higher value empties the list and an equal one joins it. Values 3, 5, 5 leave the
            // two fives, and one of them is drawn at random.
            if (value > top)
            {
                top = value;
                best.Clear();
            }
            if (value == top) best.Add(s);
        }
        return best.Count > 0 ? best[Random.Range(0, best.Count)] : null;
    }

    /// <summary>The landing hit: blockers, jelly, then the chip.</summary>
    public bool Crush(int2 coord)
    {
        Blast.BlockCrush(coord, 0, false);
        Blast.BiscuitCrush(coord);
        if (Slot.GetSlot(coord)?.chip is { } c) Blast.Hit(c, chip.jamType);
        return Blast.Inside(coord);
    }

    public IEnumerator Destroying()
    {
        if (Blast.BornNow(chip, birth)) yield break;
        chip.busy = true;
        Blast.Sound(Sounds.LadybirdCreate);
        chip.SetSortingLayer("Foreground", 0);
        if (chip.slot != null)
        {
            Blast.BlockCrush(chip.slot.coord, 0, false);
            Blast.BiscuitCrush(chip.slot.coord);
        }
        // Remembered before the chip leaves its cell, as the fallback below needs somewhere to
        // land.
        var home = chip.slot;
        chip.ParentRemove();
        if (Slot.folder != null) transform.SetParent(Slot.folder, true);
        yield return null;

        startPosition = transform.position;
        target ??= FindTarget();
        // Nowhere to go: it lands where it stood.
        if (target == null && home != null)
        {
            target = home;
            targetStack.Add(home);
        }
        chip.Play(Chip.ani_wing, loop: true);
        Blast.Sound(Sounds.LadybirdCrush);

        if (target != null)
        {
            PlanLeg();
            // The leg ends on arrival, or early if the target's object is gone.
            while (time < 1 && target != null && target.gameObject.alive)
            {
                time = Math.Min(1f, time + Time.deltaTime * speed);
                // The aim point is recomputed each frame, so a moving target is followed. The sine
                // bends the path and fades to zero at the end: at time 0.5 the easing is also 0.5,
                // so the bird is half of normal off the straight line, and at time 1 it is on the
                // target.
                var to = target.transform.position + normal * MathF.Sin(time * MathF.PI);
                transform.position = Vector3.Lerp(startPosition, to, EasingFunctions.easeInOutQuad(time));
                yield return null;
                if (seed.Length > 0 && time < 1 && CanRemoveByLadyMix(target.chip))
                {
                    var previous = target;
                    // The old cell is still reserved during this search, so it can't be picked
                    // again. It is released only once a different one is found; with none, the
                    // bird keeps its old target.
                    target = FindTarget() ?? previous;
                    if (target != previous) targetStack.Remove(previous);
                    // The new leg must start from the current position, or the bird would jump
                    // back to where the last leg began.
                    startPosition = transform.position;
                    PlanLeg();
                }
            }
        }

        Blast.EventCounter();
        if (target != null)
        {
            if (seed.Length > 0 && FieldAssistant.main?.AddPowerup(target.coord, seed) is { } planted)
            {
                // The planted chip is held busy for one frame. Crush then finds it in the cell and
                // hits it, which is what sets the seed off.
                planted.busy = true;
                Blast.EventCounter();
                yield return null;
                planted.busy = false;
            }
            Crush(target.coord);
        }
        chip.busy = false;
        Blast.EventCounter();
        // Released and nulled together, so OnDestroy can't later remove a reservation another bird
        // has made on the same cell during the closing waits.
        if (target != null) targetStack.Remove(target);
        target = null;
        yield return new WaitForSeconds(Blast.Delay(0.1f));

        chip.Play(Chip.ani_death);
        while (chip.IsPlaying(Chip.ani_death)) yield return null;
        GameObject.Destroy(gameObject);
    }

    void PlanLeg()
    {
        time = 0;
        var to = target!.transform.position;
        float d = Vector3.Distance(startPosition, to);
        // Dividing by the distance keeps flight speed at 3 to 4 units a second: 6 units at 3 gives
        // 0.5, a two-second leg. A zero distance avoids the division and finishes almost at once.
        speed = d > 0 ? Random.Range(3f, 4f) / d : 100f;
        var dir = d > 0 ? (to - startPosition) / d : Vector3.Zero;
        // A sideways vector 10 to 20% as long as the leg; for 5 units to the right it is 0.5 to 1
        // upwards, and half the time it is flipped to the other side.
        normal = new Vector3(-dir.Y, dir.X, 0) * d * Random.Range(0.1f, 0.2f);
        if (Random.value <= 0.5f) normal = -normal;
    }

    public void LadybirdsMix(Chip secondary) => StartRoutine(LadybirdsMixRoutine(secondary));

    IEnumerator LadybirdsMixRoutine(Chip secondary)
    {
        chip.busy = true;
        chip.destroyable = false;
        yield return null;

        // Two ladybirds make four plain birds; any other partner makes one bird carrying that
        // partner's kind as its seed.
        int n = secondary.chipType == "Ladybird" ? 4 : 1;
        Blast.TakeJam(chip);
        var home = chip.slot;
        var made = new List<Ladybird>();
        for (int i = 0; i < n; i++)
        {
            // Each bird takes either parent's colour at even odds, or the primary's when the
            // partner has none. A colour outside the table yields no bird.
            int colour = Random.value > 0.5f || !secondary.IsColored() ? chip.id : secondary.id;
            if (colour < 0 || colour >= Chip.chipTypes.Length) continue;
            var bird = BoardSeams.NewObject<Ladybird>("Ladybird" + Chip.chipTypes[colour], transform.position);
            if (bird == null) continue;
            // Stays off while the group is being built and is turned on just before launch.
            // Nothing yields in between, so all birds set off in the same frame.
            bird.chip.destroyable = false;
            // Chip-sized in the world, like a ladybird made by a match.
            bird.transform.localScale = Vector3.One * ProjectParameters.main.item_scale;
            if (home != null) bird.transform.SetParent(home.transform, true);
            bird.chip.SetSortingLayer("Foreground", 0);
            bird.SetSkin(secondary.chipType switch
            {
                "VLineBomb" => "wing_vertical",
                "HLineBomb" => "wing_horizontal",
                "SimpleBomb" => "wing_rhombus",
                _ => "",
            });
            bird.chip.jamType = chip.jamType;
            if (secondary.chipType != "Ladybird") bird.seed = secondary.chipType;
            made.Add(bird);
        }
        StartRoutine(chip.Minimize());
        Blast.EventCounter();

        foreach (var bird in made)
        {
            bird.chip.destroyable = true;
            bird.chip.jamType = chip.jamType;
            bird.chip.DestroyChip();
        }
        chip.busy = false;
        chip.HideChip(false);
    }
}
