/*
 * Runs one coroutine from Start that blasts a colour off the board and then destroys its own
 * object. It works in two passes: the first strikes lightning to the matching chips and collects
 * them, the second destroys those collected. The session's isOnAntifreeze flag is held from the
 * choice of colour to the end.
 */
using System.Collections;
using System.Numerics;
using Gummora.Board;
using Gummora.Chips;
using Gummora.Engine;
using Gummora.Session;

namespace Gummora.Boosters;

/// <summary>
/// The field bombs a full meter drops on a timed level: lightning from the meter to every chip of
/// one colour (picked among the simple chips), then each of them is blasted.
/// </summary>
public sealed class FieldBombs : Behaviour
{
    protected override void Start() => StartRoutine(Run());

    IEnumerator Run()
    {
        var session = SessionAssistant.main;
        if (Slot.folder != null) transform.SetParent(Slot.folder, true);
        // Without a meter on screen the lightning starts from the origin.
        transform.position = BombsFill.boosterTransform is { } meter ? BoardSeams.goalPosition(meter) : Vector3.Zero;
        transform.localScale = Vector3.One;

        var simple = Slot.all.Values.Where(s => s.chip is { chipType: "SimpleChip" }).Select(s => s.chip!).ToList();
        // Leaves before isOnAntifreeze is set, so there is nothing to undo.
        if (simple.Count == 0)
        {
            GameObject.Destroy(gameObject);
            yield break;
        }
        // Draws a chip, not a colour: with six chips of one colour and two of another, the first
        // is chosen three times in four.
        int colour = simple[Random.Range(0, simple.Count)].id;

        if (session != null) session.isOnAntifreeze = true;
        BoardSeams.playSound(Sounds.RainbowHeartCrush);

        var targets = new List<Chip>();
        // Iterates over a copy, because the loop waits between slots and the board may change
        // meanwhile.
        foreach (var slot in Slot.all.Values.ToList())
        {
            if (slot.chip is not { } chip || chip.id != colour) continue;
            yield return new WaitForSeconds(Delay(0.02f));
            // Read again because the slot may have emptied during the wait.
            if (slot.chip is not { } still) continue;
            var tint = still.id >= 0 && still.id < Chip.colors.Length ? Chip.colors[still.id] : Rgba.white;
            Lightning.CreateLightning(3, transform, still.transform, tint);
            targets.Add(still);
        }
        yield return new WaitForSeconds(Delay(0.1f));

        session?.EventCounter();
        foreach (var chip in targets)
        {
            // An earlier blast may already have taken this chip.
            if (chip.destroyed || chip.destroying) continue;
            chip.SetScore(0.3f);
            chip.DestroyChip();
            yield return new WaitForSeconds(Delay(0.02f));
        }
        yield return new WaitForSeconds(Delay(0.1f));

        GameObject.Destroy(gameObject);
        if (session != null) session.isOnAntifreeze = false;
    }

    static float Delay(float t) => SessionAssistant.main?.GetDelayTime(t) ?? t;
}
