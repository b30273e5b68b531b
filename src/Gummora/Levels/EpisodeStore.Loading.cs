using System.Collections;
using System.Text.Json;
using Gummora.Engine;

namespace Gummora.Levels;

public sealed partial class EpisodeStore
{
    /// <summary>
    /// Downloads one episode version and stores it as received; <paramref name="callback"/> is told
    /// once whether that worked. A reply that is not an episode is refused, so it never replaces a
    /// good stored copy.
    /// </summary>
    public IEnumerator DownLoadEpisode(int episode, int version, OnDonwloadComplete callback)
    {
        if (contentServer.Length == 0 || !network.IsReachable)
        {
            callback(false);
            yield break;
        }
        string url = ContentServer.EpisodeUrl(contentServer, episode, version);
        var request = http.Get(url, timeOut());
        yield return request;
        if (!request.isSuccess)
        {
            Log.Warn($"episodes: cannot download '{url}': {request.error}");
            callback(false);
            yield break;
        }
        string text = request.text;
        if (NotADownload(episode, text) is { } problem)
        {
            Log.Warn($"episodes: '{url}' is not {EpisodeKey(episode)}: {problem}; the stored copy stays");
            callback(false);
            yield break;
        }
        callback(Store(GetEpisodePDPath(episode), text, "store"));
    }

    /// <summary>
    /// Loads both episodes of a stage into <see cref="Level.all"/>, downloading what the version
    /// table says is newer or missing. A stage without any episode steps back to the one before.
    /// Each episode is downloaded at most once per load.
    /// </summary>
    public IEnumerator OnLoadEpisode(int stage, bool showLoading)
    {
        stage = Math.Max(stage, 0);
        if (stage == currentStage) yield break;
        if (showLoading) showLoadingSimple(true);

        var profiles = new List<LevelProfile>();
        int episode = countEpisodePerStage * stage + 1;
        lastStage = false;
        countLoadedEpisodes = 0;
        var downloaded = new HashSet<int>();
        while (countLoadedEpisodes < countEpisodePerStage)
        {
            string key = EpisodeKey(episode);
            bool known = episodever.TryGetValue(key, out int wanted);
            if (ReadLocal(episode) is { } local)
            {
                if (known && EpisodeDocument.VersionOf(local.document.RootElement) is int stated && wanted > stated && downloaded.Add(episode))
                {
                    bool stored = false;
                    yield return DownLoadEpisode(episode, wanted, ok => stored = ok);
                    if (stored)
                    {
                        // The fresh copy is taken whatever version it states.
                        episodever[key] = 0;
                        local.document.Dispose();
                        continue;
                    }
                }
                ReadLevels(local.document.RootElement, episode, profiles);
                local.document.Dispose();
                countLoadedEpisodes++;
                episode++;
            }
            else if (!known)
            {
                // No such episode: the stage ends here, or, when it has none at all, the one before serves.
                lastStage = true;
                if (countLoadedEpisodes > 0) break;
                if (stage == 0)
                {
                    Log.Error("episodes: not one episode of the first stage is available");
                    break;
                }
                stage--;
                episode = countEpisodePerStage * stage + 1;
            }
            else
            {
                bool stored = false;
                if (downloaded.Add(episode)) yield return DownLoadEpisode(episode, wanted, ok => stored = ok);
                if (!stored)
                {
                    Log.Warn($"episodes: {key} is not on this device and was not downloaded; its levels are left out");
                    countLoadedEpisodes++;
                    episode++;
                }
            }
        }
        currentStage = stage;

        // A stable sort, so that of two profiles with one number the first read wins.
        Level.SetStage(profiles.OrderBy(p => p.level));
        yield return null; // lets go of what the previous stage held
        if (showLoading) showLoadingSimple(false);
    }

    /// <summary>
    /// Why a reply is not to be stored, or null. A reply replaces a stored copy, so it has to be
    /// the whole episode: nothing in it may belong elsewhere.
    /// </summary>
    static string? NotADownload(int episode, string text)
    {
        using var document = LevelJson.ParseObject(EpisodeCodec.Read(text));
        if (NotThe(episode, document) is { } problem) return problem;
        var strangers = EpisodeDocument.Strangers(document!.RootElement, episode);
        return strangers.count == 0 ? null : $"it also lists what is not its own: {strangers}";
    }

    /// <summary>
    /// Reads the episode's levels. A level the reader rejects is left out with a message naming
    /// episode and level; so are levels of other episodes and repeats of a number (the first one
    /// that reads is played), each kind told once.
    /// </summary>
    static void ReadLevels(JsonElement episode, int ep, List<LevelProfile> into)
    {
        string key = EpisodeKey(ep);
        var seen = new HashSet<int>();
        Tally strangers = new(), repeats = new();
        foreach (var level in EpisodeDocument.Levels(episode))
        {
            int? number = LevelReader.NumberOf(level);
            if (!EpisodeDocument.Holds(ep, number)) strangers.Add(EpisodeDocument.Name(number));
            else if (seen.Contains(number!.Value)) repeats.Add(EpisodeDocument.Name(number));
            else if (LevelReader.TryRead(level, key, out var profile, out string error))
            {
                seen.Add(profile.level);
                into.Add(profile);
            }
            else Log.Error($"episodes: {error}; the level is left out");
        }
        if (strangers.count > 0)
            Log.Warn($"episodes: {key}: key \"levels\": {strangers} {(strangers.count == 1 ? "is" : "are")} not among its levels {EpisodeDocument.FirstLevel(ep)} to {EpisodeDocument.LastLevel(ep)}; left out");
        if (repeats.count > 0) Log.Warn($"episodes: {key}: key \"levels\" gives again {repeats}; the first one that reads is played");
    }
}
