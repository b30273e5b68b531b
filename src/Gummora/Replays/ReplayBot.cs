using Gummora.Board;
using Gummora.Engine;
using Gummora.Levels;
using Gummora.Platform;
using Gummora.Session;
using Gummora.Shell;

namespace Gummora.Replays;

/// <summary>
/// Records a level played headless by a bot that draws nothing from the rules' random generator,
/// so its game plays back exactly: it makes the best move whenever the board rests, and at the
/// continue offer takes the coins once when asked to, else gives up; or the weakest move, to lose. For the golden replays and tests.
/// </summary>
public static class ReplayBot
{
    public static ReplayFile Record(int level, int seed, bool takeCoinsOffer = false, bool weakest = false, string? contentDirectory = null, long maxFrames = 60L * 60 * 20)
    {
        string dataDir = Path.Combine(Path.GetTempPath(), "gummora-replay-bot-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var host = GameHost.Boot(new BootOptions { seed = seed, services = PlatformServices.Headless(dataDir, contentDirectory) });
            var loop = host.loop;
            loop.failOnError = false;
            ReplayFile? recorded = null;
            using var recorder = new ReplayRecorder(host, null, seed) { onRecorded = (r, _) => recorded ??= r };
            // Enough coins for the offer, so it continues rather than opening the store.
            if (takeCoinsOffer) host.profile.local_profile["coins"] = Math.Max(host.profile.local_profile["coins"], 10_000);
            if (!host.launcher.LoadLevel(level)) throw new ArgumentException($"no episode holds level {level}");
            var session = host.session;
            int calm = 0;
            bool offerTaken = false;
            for (long frame = 0; frame < maxFrames && recorded == null; frame++)
            {
                loop.Step(loop.fixedDeltaTime);
                string page = host.ui.CurrentPage;
                if (page == Pages.NoMoreMoves && session.wait && CPanel.uiAnimation == 0)
                {
                    bool coins = takeCoinsOffer && !offerTaken;
                    offerTaken |= coins;
                    PressButton(loop, coins ? "CoinsButton" : "GiveUpButton");
                    continue;
                }
                if (page == Pages.Tutorial)
                {
                    calm = CPanel.uiAnimation == 0 && session.OpenToPlayer() ? calm + 1 : 0;
                    if (calm == 6)
                    {
                        calm = 0;
                        LevelRunner.PlayTutorial(session);
                    }
                    continue;
                }
                bool open = page == Pages.Field && session.OpenToPlayer() && !session.wait && !session.swaping
                    && !host.launcher.isStarting && !session.limitationRoutineIsOver && !session.targetRoutineIsOver;
                calm = open ? calm + 1 : 0;
                if (calm == 6)
                {
                    calm = 0;
                    if (ChooseMove(session, weakest) is { } move) session.SwapByPlayer(move, false, false);
                }
            }
            return recorded ?? throw new InvalidOperationException($"level {level} with seed {seed} did not end within {maxFrames} frames");
        }
        finally
        {
            ReplayVerifier.RemoveQuietly(dataDir);
        }
    }

    /// <summary>
    /// The move of the most potential (the first of equals), or of the least for a bot meant to
    /// lose; on jam and duel levels as the opponent would rank them for the player.
    /// </summary>
    static SessionAssistant.Move? ChooseMove(SessionAssistant session, bool weakest)
    {
        var level = LevelProfile.main;
        bool jam = level != null && (level.target & (FieldTarget.Duel | FieldTarget.Jam)) != 0;
        var moves = jam ? DuelModeAI.Candidates(session, DuelTargetPanel.jamA) : session.FindHints();
        SessionAssistant.Move? best = null;
        foreach (var m in moves)
            if (best == null || (weakest ? m.potencial < best.potencial : m.potencial > best.potencial)) best = m;
        return best;
    }

    static void PressButton(GameLoop loop, string name) =>
        loop.FindAll<Button>().FirstOrDefault(b => b.gameObject.name == name && b.interactable)?.Click();
}
