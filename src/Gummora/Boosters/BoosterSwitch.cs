using System.Collections;
using Gummora.Board;
using Gummora.Engine;
using Gummora.Session;
using Gummora.Shell;
using Quorvel.Utils;

namespace Gummora.Boosters;

/// <summary>
/// The hand: the player picks two chips anywhere on the board and they change places, kept even
/// without a match, for no move. Swipes do nothing meanwhile; a cancel gives them back.
/// </summary>
public sealed class BoosterSwitch : IBoosterLogic
{
    public const string glovesClip = "gloves";

    /// <summary>The hand character, hidden until both chips are chosen.</summary>
    public GameObject? hand;

    public Chip? a, b;

    // The swipe action the hand took away, given back when it is done or dismissed.
    Action<Chip, Side>? swipe;

    public override string itemId => "hand";

    public override IEnumerator Logic()
    {
        hand?.SetActive(false);
        if (SessionAssistant.main is not { } session) yield break;
        yield return Utils.WaitFor(session.CanIWait, 0.1f);
        a = b = null;
        swipe = ControlAssistant.swap;
        ControlAssistant.swap = (_, _) => { };

        var control = ControlAssistant.main;
        while (a == null || b == null)
        {
            yield return null;
            if (PlayerActions.PickedSlot() is not { chip: { } chip } picked) continue;
            PlayerActions.NotePick(picked);
            if (a == null)
            {
                a = chip;
                control?.gameCursor?.SetSlot(chip.slot);
            }
            else if (chip == a)
            {
                a = null;
                control?.InitCursor();
            }
            else b = chip;
        }

        control?.InitCursor();
        Spend();
        RestoreSwipe();
        transform.position = System.Numerics.Vector3.Zero;
        hand?.SetActive(true);
        session.iteraction = false;
        lockedInput = true;
        AudioAssistant.main?.Shot(Sounds.BoosterHand);
        var clips = hand?.GetComponent<ClipPlayer>();
        clips?.Play(glovesClip);
        while (clips?.IsPlaying(glovesClip) == true) yield return null;

        UnlockInput();
        session.SwapByPlayer(a, b, true, false);
        // The swap counts a move and a swap event when it ends; a booster's swap is free.
        session.swapEvent--;
        session.movesCount++;
        hand?.SetActive(false);
        yield return Finish();
    }

    public override void Disable()
    {
        RestoreSwipe();
        UnlockInput();
    }

    protected override void OnDestroy()
    {
        Disable();
        base.OnDestroy();
    }

    // Set while the hand holds the player's input, so a dismissal mid-way gives it back.
    bool lockedInput;

    void UnlockInput()
    {
        if (!lockedInput) return;
        lockedInput = false;
        if (SessionAssistant.main is { } session) session.iteraction = true;
    }

    void RestoreSwipe()
    {
        if (swipe == null) return;
        ControlAssistant.swap = swipe;
        swipe = null;
    }
}
