using System.Collections;
using Gummora.Board;
using Gummora.Engine;
using Quorvel.Utils;

namespace Gummora.Session;

/// <summary>The opponent's pointing hand: it shows over the chip it drags, turned toward the cell it drags it to.</summary>
public sealed class MoxosHand : Behaviour
{
    /// <summary>The hand's animation object, hidden until it plays.</summary>
    public GameObject? hand;

    /// <summary>The hand's clip, played once over the drag.</summary>
    public const string clip = "point";

    protected override void Awake() => hand?.SetActive(false);

    /// <summary>
    /// Points at the dragged chip, swaps it as the opponent after a short look, and goes once its
    /// clip has run. Of a mix it drags the chip that fires the mix.
    /// </summary>
    public IEnumerator Play(SessionAssistant.Move move)
    {
        hand?.SetActive(false);
        var a = Slot.GetSlot(move.from)?.chip;
        var b = Slot.GetSlot(move.to)?.chip;
        if (a?.slot != null && b?.slot != null && SessionAssistant.main is { } session)
        {
            if (SessionAssistant.Mix.FindMix(a.chipType, b.chipType) is { } mix && a.chipType != mix.pair.a) (a, b) = (b, a);
            transform.position = a.slot!.transform.position;
            var player = hand?.GetComponent<ClipPlayer>();
            if (hand != null)
            {
                hand.transform.localAngle = Angle(b.slot!.coord - a.slot.coord);
                hand.SetActive(true);
            }
            player?.Play(clip);
            yield return new WaitForSeconds(0.5f);
            session.SwapByPlayer(a, b, false, true);
            while (player?.IsPlaying() == true) yield return null;
        }
        GameObject.Destroy(gameObject);
    }

    /// <summary>The hand's turn for a drag by <paramref name="d"/> cells: it points along the drag.</summary>
    public static float Angle(int2 d)
    {
        if (d == Utils.SideOffset(Side.Top)) return 180f;
        if (d == Utils.SideOffset(Side.Right)) return 90f;
        if (d == Utils.SideOffset(Side.Left)) return -90f;
        return 0f;
    }
}
