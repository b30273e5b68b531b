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
        var document = LevelJson.ParseObject(EpisodeCodec.Read(text));
        if (document == null)
        {
            Log.Warn($"episodes: '{url}' is neither a packed episode nor an episode's JSON; the stored copy stays");
            callback(false);
            yield break;
        }
        document.Dispose();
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
                if (known && VersionOf(local.document.RootElement) is int stated && wanted > stated && downloaded.Add(episode))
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
                ReadLevels(local.document.RootElement, key, profiles);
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

    /// <summary>The version an episode object states: its "version" as a whole number (or numeric text); null without one.</summary>
    public static int? VersionOf(JsonElement episode) =>
        episode.TryGetProperty("version", out var v) && LevelJson.TryInt(LevelJson.TextOf(v), out int version) ? version : null;

    /// <summary>Reads the episode's levels; a level the reader rejects is left out with a message naming episode and level.</summary>
    static void ReadLevels(JsonElement episode, string key, List<LevelProfile> into)
    {
        if (!episode.TryGetProperty("levels", out var levels) || levels.ValueKind != JsonValueKind.Array)
        {
            Log.Error($"episodes: {key}: key \"levels\" is missing or not a list; the episode has no levels");
            return;
        }
        foreach (var level in levels.EnumerateArray())
        {
            if (LevelReader.TryRead(level, key, out var profile, out string error)) into.Add(profile);
            else Log.Error($"episodes: {error}; the level is left out");
        }
    }
}
