using System.Collections;
using Gummora.Board;
using Gummora.Engine;
using Gummora.Levels;
using Gummora.Shell;
using Quorvel.Utils;

namespace Gummora.Session;

/// <summary>
/// The bot: whenever the board has rested a moment on the board page, it plays the best move
/// (<see cref="PlayBestMove"/>). For testing and balancing.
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
            // On a tutorial's page the bot plays as the page asks.
            if (UIAssistant.main?.CurrentPage == Pages.Tutorial) LevelRunner.PlayTutorial(session);
            else PlayerActions.BotMove(session, PlayBestMove);
            movesRequested++;
            // Give the swap its time before looking again.
            yield return new WaitWhile(() => session.swaping);
            if (session.swapEvent == before) yield return null;
        }
    }

    /// <summary>
    /// One move of the bot. Jam spreads only from matches that touch it, so on jam and duel levels
    /// the best move is the one the duel opponent's valuation ranks highest from the player's side
    /// (many new cells covered, and the opponent's jam taken); elsewhere the hint search's best.
    /// </summary>
    public static void PlayBestMove(SessionAssistant session)
    {
        var level = LevelProfile.main;
        if (level == null || (level.target & (FieldTarget.Duel | FieldTarget.Jam)) == 0 || !session.isPlaying)
        {
            session.ShowHint(true);
            return;
        }
        SessionAssistant.Move? best = null;
        foreach (var m in DuelModeAI.Candidates(session, DuelTargetPanel.jamA))
            if (best == null || m.potencial > best.potencial) best = m;
        if (best == null) session.ShowHint(true);
        else session.SwapByPlayer(best, false, false);
    }

    static bool Ready()
    {
        var session = SessionAssistant.main;
        if (session == null || !session.OpenToPlayer() || session.swaping) return false;
        var ui = UIAssistant.main;
        return ui == null || ui.CurrentPage == Pages.Field || (ui.CurrentPage == Pages.Tutorial && CPanel.uiAnimation == 0);
    }
}
