using System.Reflection;
using Gummora.Boosters;
using Gummora.Engine;
using Gummora.Levels;
using Gummora.Platform;
using Gummora.Session;
using Gummora.Shell;

namespace Gummora.Replays;

/// <summary>
/// Records every level played into a replay: at the level's start (when the session is reset,
/// before the board is built) it takes what the level's play depends on, then every player action
/// the rule entry points tell of, and at the end page the result. A level left half-way (quit,
/// restart) is kept as "left". The folder gets the file; <see cref="onRecorded"/> hears of it.
/// </summary>
public sealed class ReplayRecorder : IDisposable
{
    readonly GameHost host;
    readonly GameLoop loop;
    readonly string? folder;
    readonly int seed;
    readonly Action<string> onPage;
    readonly Action beforeStep;
    ReplayFile? current;
    long baseFrame;
    bool watchingAdvert;
    bool disposed;

    /// <summary>Each replay as its level ends, with the path it was written to (null when not written).</summary>
    public Action<ReplayFile, string?>? onRecorded;

    /// <summary>The game's version as the replays name it.</summary>
    public static string GameVersion => typeof(ReplayRecorder).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion.Split('+')[0] ?? "";

    /// <param name="folder">Where the replays go (the data directory's "replays"); null keeps them in memory only.</param>
    public ReplayRecorder(GameHost host, string? folder, int seed)
    {
        this.host = host;
        loop = host.loop;
        this.folder = folder;
        this.seed = seed;
        var reset = LevelStartHooks.resetSession;
        LevelStartHooks.resetSession = () =>
        {
            Finish(ReplayEnd.Left);
            reset();
            Begin();
        };
        var advert = LevelStartHooks.advertOnScreen;
        LevelStartHooks.advertOnScreen = () =>
        {
            bool on = advert();
            // The goal popup waits for the level start's advert: the first frame it is seen gone is what a replay needs.
            if (!on && watchingAdvert && current != null)
            {
                watchingAdvert = false;
                current.advertFrame = loop.actingFrame - baseFrame;
            }
            return on;
        };
        PlayerActions.noted = Note;
        onPage = OnPage;
        UIAssistant.onShowPage += onPage;
        beforeStep = BeforeStep;
        loop.beforeStep += beforeStep;
    }

    /// <summary>The replay of the level being played, if one is.</summary>
    public ReplayFile? recording => current;

    void Begin()
    {
        if (LevelProfile.main is not { } level) return;
        var profile = host.profile.local_profile;
        bool fromEpisode = Level.all.GetValueOrDefault(level.level) == level;
        string episode = fromEpisode ? EpisodeStore.EpisodeKey((level.level - 1) / EpisodeStore.countLevelsPerEpisode + 1) : "";
        current = new ReplayFile
        {
            game = GameVersion,
            level = level.level,
            episode = episode,
            episodeVersion = episode.Length > 0 ? host.field.episodever.GetValueOrDefault(episode) : 0,
            levelHash = LevelFingerprint.Of(level),
            seed = seed,
            random = loop.random.position,
            clock = loop.time.Capture(),
            screenWidth = loop.input.screenWidth,
            screenHeight = loop.input.screenHeight,
            currentLevel = profile.current_level,
            movesPoint = profile.movesPoint,
            inventory = new Dictionary<string, int>(profile.inventory),
            boosters = new List<string>(SUBoosterButton.bag),
        };
        baseFrame = loop.frameIndex;
        watchingAdvert = true;
    }

    void Note(PlayerAction action)
    {
        if (current == null) return;
        // The back key is kept as the key; what it pressed on the way replays from it.
        if (loop.inStep && loop.input.backPressed) return;
        current.actions.Add(new ReplayAction(loop.actingFrame - baseFrame, Copy(action)));
    }

    // A cell's coordinate is a mutable object of the board's: the replay keeps its own.
    static PlayerAction Copy(PlayerAction a) => a with
    {
        a = a.a is { } p ? new Quorvel.Utils.int2(p.x, p.y) : null,
        b = a.b is { } q ? new Quorvel.Utils.int2(q.x, q.y) : null,
    };

    void BeforeStep()
    {
        // The snapshot still holds the frame just run: a back key in it belongs to that frame.
        if (current != null && loop.input.backPressed && loop.frameIndex > baseFrame)
            current.actions.Add(new ReplayAction(loop.frameIndex - baseFrame, new PlayerAction(PlayerAction.Back)));
    }

    void OnPage(string page)
    {
        if (ReplayEnd.ForPage(page) is { } result) Finish(result);
    }

    void Finish(string result)
    {
        if (current is not { } replay) return;
        current = null;
        replay.end = ReplayEnd.Of(host.session, result, loop.actingFrame - baseFrame);
        string? path = folder == null ? null : ReplayStore.Save(folder, replay, PlatformServices.HasCurrent ? PlatformServices.Current.clock.UtcNow : DateTime.UtcNow);
        onRecorded?.Invoke(replay, path);
    }

    /// <summary>Stops recording; a level still being played is kept as left.</summary>
    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        Finish(ReplayEnd.Left);
        loop.beforeStep -= beforeStep;
        if (PlayerActions.noted == Note) PlayerActions.noted = null;
        UIAssistant.onShowPage = (Action<string>?)Delegate.Remove(UIAssistant.onShowPage, onPage) ?? (_ => { });
    }
}
