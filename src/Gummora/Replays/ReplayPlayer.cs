using Gummora.Board;
using Gummora.Boosters;
using Gummora.Engine;
using Gummora.Levels;
using Gummora.Session;
using Gummora.Shell;

namespace Gummora.Replays;

/// <summary>
/// Plays a replay back on a booted game: it gives the profile the recorded inventory and the
/// boosters chosen before the level, starts the level, sets the random generator and the clock
/// back to the recorded start as the session is reset, and does each recorded action in the frame
/// it was done in. The same in the window (drawn, at any speed) and headless (the verifier).
/// </summary>
public sealed class ReplayPlayer : IDisposable
{
    /// <summary>Frames a replay may run past its recorded end before it counts as not ending.</summary>
    public const long graceFrames = 60 * 60;

    readonly GameHost host;
    readonly GameLoop loop;
    readonly ReplayFile replay;
    readonly Action<string> onPage;
    readonly Action beforeStep;
    long baseFrame = -1;
    int next;
    Slot? pick;
    bool disposed;

    /// <summary>How the played-back level ended, once it has.</summary>
    public ReplayEnd? end { get; private set; }

    /// <summary>Why the replay cannot be played on this game (its level is missing or changed), if so.</summary>
    public string? problem { get; private set; }

    public bool done => end != null || problem != null;

    public ReplayPlayer(GameHost host, ReplayFile replay)
    {
        this.host = host;
        loop = host.loop;
        this.replay = replay;
        onPage = OnPage;
        beforeStep = BeforeStep;
    }

    /// <summary>The reason a replay of this game's built-in levels cannot be compared, or null when it can.</summary>
    public static string? Outdated(GameHost host, ReplayFile replay)
    {
        if (replay.episode.Length == 0) return $"level {replay.level} was played from a level file, not from the episodes";
        if (!host.field.episodever.TryGetValue(replay.episode, out int version)) return $"{replay.episode} (level {replay.level}) is not in this game";
        if (version != replay.episodeVersion)
            return $"recorded on {(version > replay.episodeVersion ? "an older" : "a newer")} episode version: {replay.episode} version {replay.episodeVersion}, this game has version {version}";
        return null;
    }

    /// <summary>Starts the level; false (with <see cref="problem"/>) when this game cannot play it.</summary>
    public bool Start()
    {
        problem = Outdated(host, replay);
        if (problem != null) return false;
        var profile = host.profile.local_profile;
        profile.inventory = new Dictionary<string, int>(replay.inventory);
        profile.current_level = replay.currentLevel;
        profile.movesPoint = replay.movesPoint;
        SUBoosterButton.bag.Clear();
        SUBoosterButton.bag.AddRange(replay.boosters);
        loop.input.FeedScreenSize(replay.screenWidth, replay.screenHeight);

        var reset = LevelStartHooks.resetSession;
        LevelStartHooks.resetSession = () =>
        {
            if (baseFrame >= 0)
            {
                // A restart or the next level: the recorded level is over.
                Finish(ReplayEnd.Left);
                reset();
                return;
            }
            reset();
            Begin();
        };
        // The level start's advert is the player's, not the rules': it is "on screen" exactly as long as it was.
        LevelStartHooks.offerInterstitial = () => { };
        LevelStartHooks.advertOnScreen = () => baseFrame < 0 || loop.actingFrame - baseFrame < replay.advertFrame;
        PlayerActions.replayedPick = TakePick;
        UIAssistant.onShowPage += onPage;
        loop.beforeStep += beforeStep;
        if (!host.launcher.LoadLevel(replay.level))
        {
            problem = $"level {replay.level} is not in this game";
            return false;
        }
        return true;
    }

    void Begin()
    {
        if (LevelProfile.main is { } level && LevelFingerprint.Of(level) != replay.levelHash)
        {
            problem = $"level {replay.level} has changed since it was recorded, though {replay.episode} is still version {replay.episodeVersion}";
            return;
        }
        loop.random.position = replay.random;
        loop.time.Restore(replay.clock);
        baseFrame = loop.frameIndex;
    }

    Slot? TakePick()
    {
        var p = pick;
        pick = null;
        return p;
    }

    void BeforeStep()
    {
        if (baseFrame < 0 || done) return;
        pick = null;
        long frame = loop.actingFrame - baseFrame;
        // A level left half-way ends where it was left, as far as the replay goes.
        if (replay.end is { result: ReplayEnd.Left } left && frame > left.frame)
        {
            end = ReplayEnd.Of(host.session, ReplayEnd.Left, left.frame);
            return;
        }
        if (replay.end is { } recorded && frame > recorded.frame + graceFrames)
        {
            end = ReplayEnd.Of(host.session, "unfinished", frame);
            return;
        }
        while (next < replay.actions.Count && replay.actions[next].frame <= frame) Do(replay.actions[next++].action);
    }

    void Do(PlayerAction action)
    {
        var session = host.session;
        switch (action.kind)
        {
            case PlayerAction.Swap:
                session.SwapByPlayer(Slot.GetSlot(action.a!)?.chip, Slot.GetSlot(action.b!)?.chip, false, false);
                break;
            case PlayerAction.Pick:
                pick = Slot.GetSlot(action.a!);
                break;
            case PlayerAction.Booster:
                loop.FindAll<BoosterButton>().FirstOrDefault(b => b.boosterItemId == action.name)?.OnClick();
                break;
            case PlayerAction.ContinueCoins:
                session.AddExtraMoves(action.value);
                break;
            case PlayerAction.ContinueVideo:
                session.AddExtraVideoMoves();
                break;
            case PlayerAction.ContinueTime:
                session.AddExtraTime();
                break;
            case PlayerAction.Pause:
                session.OnApplicationPause(action.value != 0);
                break;
            case PlayerAction.Hurry:
                session.HurryEndBonus();
                break;
            case PlayerAction.Back:
                loop.input.FeedBack();
                break;
            case PlayerAction.Button:
                FindButton(action.name)?.Click();
                break;
            case PlayerAction.BotMove:
                AutoPlayer.PlayBestMove(session);
                break;
        }
    }

    /// <summary>The active button at a path of names from a root; of same-named siblings, the first that leads to one.</summary>
    Button? FindButton(string path)
    {
        string[] names = path.Split('/');
        foreach (var root in loop.Roots)
            if (Find(root, names, 0) is { } found) return found;
        return null;

        static Button? Find(GameObject o, string[] names, int depth)
        {
            if (!o.activeInHierarchy || o.destroyed || o.name != names[depth]) return null;
            if (depth == names.Length - 1) return o.GetComponent<Button>();
            foreach (var child in o.transform.Children)
                if (Find(child.gameObject, names, depth + 1) is { } found) return found;
            return null;
        }
    }

    void OnPage(string page)
    {
        if (ReplayEnd.ForPage(page) is { } result) Finish(result);
    }

    void Finish(string result)
    {
        if (baseFrame < 0 || done) return;
        end = ReplayEnd.Of(host.session, result, loop.actingFrame - baseFrame);
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        loop.beforeStep -= beforeStep;
        PlayerActions.replayedPick = null;
        UIAssistant.onShowPage = (Action<string>?)Delegate.Remove(UIAssistant.onShowPage, onPage) ?? (_ => { });
    }
}
