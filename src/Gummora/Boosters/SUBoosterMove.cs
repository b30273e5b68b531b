/*
 * Adds three to the session's move count 0.3 s after the effect starts.
 */
using System.Collections;
using Gummora.Engine;
using Gummora.Session;
using Gummora.Shell;

namespace Gummora.Boosters;

/// <summary>"move": three extra moves for the level.</summary>
public sealed class SUBoosterMove : PreLevelBooster
{
    public override string id => "move";

    protected override IEnumerator Effect()
    {
        yield return new WaitForSeconds(0.3f);
        // Without a session no moves are added, but the sound still plays.
        if (SessionAssistant.main is { } session) session.movesCount += 3;
        AudioAssistant.main?.Shot(Sounds.Buy);
    }
}
