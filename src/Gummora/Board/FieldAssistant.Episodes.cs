using System.Collections;
using Gummora.Engine;
using Gummora.Levels;
using Gummora.Platform;

namespace Gummora.Board;

/// <summary>The field assistant's episode store: versions, stored and built-in episodes, stage loads.</summary>
public partial class FieldAssistant
{
    public const int countEpisodePerStage = EpisodeStore.countEpisodePerStage;
    public const int countLevelsPerEpisode = EpisodeStore.countLevelsPerEpisode;

    EpisodeStore? store;

    /// <summary>The store behind the members below: the composition root gives the game's own, else one on the current services.</summary>
    public EpisodeStore episodes
    {
        get => store ??= StoreFor(PlatformServices.Current, new LevelsConfig());
        set => store = value;
    }

    /// <summary>The store of a run: its data and content folders, HTTP and network, the configured server, the tuned time-out.</summary>
    public static EpisodeStore StoreFor(PlatformServices services, LevelsConfig config) =>
        new(services.dataDirectory, services.contentDirectory, services.http, services.network, config.content_server,
            () => ProjectParameters.HasMain ? ProjectParameters.main.server_time_out : new ProjectParameters().server_time_out)
        {
            showLoadingSimple = visible => BoardSeams.setPanelVisible(Panels.LoadingSimple, visible),
        };

    public int countLoadedEpisodes => episodes.countLoadedEpisodes;
    public bool lastStage => episodes.lastStage;
    public int currentStage => episodes.currentStage;
    public Dictionary<string, int> episodever => episodes.episodever;

    protected override void Start()
    {
        // A bare board in a test has no services and no episodes to read.
        if (store != null || PlatformServices.HasCurrent) LoadLocalEpiversion();
    }

    public static int GetStage(int level) => EpisodeStore.GetStage(level);

    public void LoadLocalEpiversion() => episodes.LoadLocalEpiversion();

    public void UpdateEpisodeVer(string data) => episodes.UpdateEpisodeVer(data);

    Routine? stageLoad;

    /// <summary>
    /// Loads the stage's levels into the level table; the handle ends when they are in. A load asked
    /// for while another runs waits for it, so the last one asked for is the stage that stays.
    /// </summary>
    public Routine LoadEpisode(int stage, bool showLoading) =>
        stageLoad = StartRoutine(After(stageLoad, episodes.OnLoadEpisode(stage, showLoading)));

    static IEnumerator After(Routine? before, IEnumerator body)
    {
        if (before is { IsRunning: true }) yield return before;
        yield return body;
    }

    public string LoadEpisodeFromLocal(int ep) => episodes.LoadEpisodeFromLocal(ep);

    public IEnumerator DownLoadEpisode(int ep, int version, OnDonwloadComplete callback) => episodes.DownLoadEpisode(ep, version, callback);

    public string GetEpisodeVersionPath() => episodes.GetEpisodeVersionPath();

    public string GetEpisodePDPath(int ep) => episodes.GetEpisodePDPath(ep);
}
