using System.Collections;
using Gummora.Engine;
using Gummora.Shell;
using Quorvel.Utils;

namespace Gummora.Session;

/// <summary>
/// The bot: whenever the board has rested a moment on the board page, it plays the best move
/// (<see cref="SessionAssistant.ShowHint"/> in test mode). For testing and balancing.
/// </summary>
public class AutoPlayer : Behaviour
{
    /// <summary>How long the board must rest before the bot moves; longer than the match search's delay, so ready matches go first.</summary>
    public float calmDelay = 0.5f;

    /// <summary>Moves the bot has asked for.</summary>
    public int movesRequested;

    protected override void Start() => StartRoutine(Playing());

    IEnumerator Playing()
    {
        while (true)
        {
            yield return Utils.WaitFor(Ready, calmDelay);
            var session = SessionAssistant.main;
            if (session == null || !Ready()) continue;
            int before = session.swapEvent;
            session.ShowHint(true);
            movesRequested++;
            // Give the swap its time before looking again.
            yield return new WaitWhile(() => session.swaping);
            if (session.swapEvent == before) yield return null;
        }
    }

    static bool Ready()
    {
        var session = SessionAssistant.main;
        if (session == null || !session.CanIWait() || !session.iteraction || session.swaping || session.isBurstTime) return false;
        var ui = UIAssistant.main;
        return ui == null || ui.CurrentPage == "Field";
    }
}
