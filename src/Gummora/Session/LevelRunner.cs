using Gummora.Engine;
using Gummora.Levels;
using Gummora.Platform;
using Gummora.Shell;
using Gummora.Shell.Screens;
using Gummora.Shell.Tutorials;

namespace Gummora.Session;

/// <summary>
/// Plays a level to its end without a window: boots the game headless with a seed, starts the
/// level as the player would, lets the bot make a move whenever the board is open to the player,
/// refuses the continue offers, and reports the outcome. For tests and the balancing tool.
/// </summary>
public static class LevelRunner
{
    /// <summary>One move of the bot: the best move for the level's goals.</summary>
    public static readonly Action<SessionAssistant> bestMove = AutoPlayer.PlayBestMove;

    /// <summary>Plays a level with a seed; <paramref name="playMove"/> makes one move (the bot's by default).</summary>
    public static LevelOutcome Play(LevelProfile level, int seed, Action<SessionAssistant>? playMove = null,
        long maxFrames = 60L * 60 * 30, PlatformServices? services = null)
    {
        playMove ??= bestMove;
        using var host = GameHost.Boot(new BootOptions { seed = seed, services = services ?? PlatformServices.Headless() });
        var loop = host.loop;
        loop.failOnError = false;
        int shuffles = 0;
        UIAssistant.onShowPage += page =>
        {
            if (page == Pages.NoMatchMore) shuffles++;
        };
        host.launcher.StartLevel(level);
        var session = host.session;
        var ui = host.ui;

        int calmFrames = 0;
        long frames = 0;
        // The end bonus spends the clock that is left: the clock is read up to the bonus.
        bool bonus = false;
        float clock = session.timeLeft;
        while (frames < maxFrames)
        {
            loop.Step(loop.fixedDeltaTime);
            frames++;
            bonus |= session.endBonusRunning;
            if (!bonus) clock = session.timeLeft;
            string page = ui.CurrentPage;
            if (page is Pages.YouWin or Pages.YouLose && !session.isPlaying && CPanel.uiAnimation == 0) break;
            if (page == Pages.NoMoreMoves && session.wait && CPanel.uiAnimation == 0)
            {
                session.Continue();
                continue;
            }
            if (page == Pages.Tutorial)
            {
                calmFrames = CPanel.uiAnimation == 0 && session.OpenToPlayer() ? calmFrames + 1 : 0;
                if (calmFrames == 6)
                {
                    PlayTutorial(session);
                    calmFrames = 0;
                }
                continue;
            }
            bool open = page == Pages.Field && session.OpenToPlayer() && !session.wait
                && !host.launcher.isStarting && !session.limitationRoutineIsOver && !session.targetRoutineIsOver;
            calmFrames = open ? calmFrames + 1 : 0;
            // A short calm first, so a move's cascade has truly ended.
            if (calmFrames == 6)
            {
                playMove(session);
                calmFrames = 0;
            }
        }

        bool finished = ui.CurrentPage is Pages.YouWin or Pages.YouLose;
        bool won = ui.CurrentPage == Pages.YouWin;
        var (stars, movesLeft) = LevelOutcome.EndCounts(session, won);
        return new LevelOutcome(finished, won, session.score, stars, movesLeft, shuffles, frames) { timeLeft = clock };
    }

    /// <summary>
    /// What a player does on a tutorial page: the guided move (from the first lifted cell to the
    /// second) on a page that waits for it, else the page's next button, else its skip.
    /// </summary>
    public static void PlayTutorial(SessionAssistant session)
    {
        if (TutorialPageTab.main?.ShownPage() is not { } page) return;
        if (page.waitforuserinter)
        {
            // Once the move is under way the page only waits for the board to settle.
            if (!page.awaitingMove) return;
            if (page.slotpoint.Length >= 2 && Board.Slot.GetSlot(page.slotpoint[0])?.chip is { } a
                && Board.Slot.GetSlot(page.slotpoint[1])?.chip is { } b)
            {
                session.SwapByPlayer(a, b, false, false);
                return;
            }
        }
        else if (page.bntNext != null)
        {
            // Through the buttons, as a press: a recorded game keeps it.
            page.bntNext.Click();
            return;
        }
        if (page.bntSkip != null) page.bntSkip.Click();
        else page.PressSkip();
    }
}
