using System.Collections;
using Gummora.Board;
using Gummora.Engine;
using Gummora.Session;
using Gummora.Shell;
using Quorvel.Utils;

namespace Gummora.Boosters;

/// <summary>
/// A booster aimed at one cell: it waits for a calm board, then for a press (or the keys' pick) on a cell it accepts,
/// plays its character's hit there and acts 1.1 s into the hit, when the blow lands.
/// </summary>
public abstract class TargetBooster : IBoosterLogic
{
    public const string hitClip = "hit";

    /// <summary>Seconds from the start of the hit to the action: the action is timed to the blow.</summary>
    public const float hitDelay = 1.1f;

    /// <summary>The booster's animated character, hidden until it hits.</summary>
    public GameObject? character;

    public Slot? target;

    /// <summary>Whether a press on this cell is taken: by default a cell with a simple chip.</summary>
    protected virtual bool Accepts(Slot slot) => slot.chip is { chipType: "SimpleChip" };

    /// <summary>The booster's effect on the chosen cell.</summary>
    protected abstract IEnumerator Act(Slot slot);

    public override IEnumerator Logic()
    {
        character?.SetActive(false);
        if (SessionAssistant.main is not { } session) yield break;
        yield return Utils.WaitFor(session.CanIWait, 0.1f);
        target = null;
        while (target == null)
        {
            if (PlayerActions.PickedSlot() is { } slot && Accepts(slot))
            {
                target = slot;
                PlayerActions.NotePick(slot);
            }
            else yield return null;
        }

        transform.position = target.transform.position;
        var clips = character?.GetComponent<ClipPlayer>();
        character?.SetActive(true);
        AudioAssistant.main?.Shot(Sounds.BoosterSpoon);
        clips?.Play(hitClip);
        yield return new WaitForSeconds(hitDelay);

        GameCamera.main?.ShakeCamera();
        Spend();
        yield return Act(target);
        while (clips?.IsPlaying(hitClip) == true) yield return null;
        character?.SetActive(false);
        yield return Finish();
    }

    /// <summary>Turns the target's chip into a special chip of its colour and sets it off.</summary>
    protected static IEnumerator Fire(Slot slot, string powerup)
    {
        int colour = slot.chip?.id ?? -1;
        var made = FieldAssistant.main?.AddPowerup(slot.coord, powerup);
        if (made == null) yield break;
        made.id = colour;
        SessionAssistant.main?.EventCounter();
        made.DestroyChip();
    }
}
