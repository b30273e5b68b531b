using System.Collections;
using Gummora.Engine;
using Gummora.Session;
using Gummora.Shell;
using Quorvel.Utils;

namespace Gummora.Boosters;

/// <summary>The shaker: once the player confirms on the "BoosterUse" page, it shakes and the board is shuffled.</summary>
public sealed class BoosterShake : IBoosterLogic
{
    public const string magicClip = "magic";

    /// <summary>The shaker character, hidden until the player confirms.</summary>
    public GameObject? shaker;

    public override string itemId => "shaker";

    public override IEnumerator Logic()
    {
        shaker?.SetActive(false);
        while (!BoosterUse.busy) yield return null;
        BoosterUse.busy = false;
        if (SessionAssistant.main is not { } session) yield break;

        shaker?.SetActive(true);
        yield return Utils.WaitFor(session.CanIWait, 0.1f);
        AudioAssistant.main?.Shot(Sounds.BoosterShaker);
        var clips = shaker?.GetComponent<ClipPlayer>();
        clips?.Play(magicClip);
        while (clips?.IsPlaying(magicClip) == true) yield return null;

        // The session runs it, so a dismissal now cannot leave the board half shuffled.
        yield return session.StartRoutine(session.Shuffle(true, false));
        Spend();
        shaker?.SetActive(false);
        yield return Finish();
    }
}
