using System.Collections;
using System.Globalization;
using System.Text;
using System.Text.Json;
using Gummora.Engine;
using Gummora.Platform;

namespace Gummora.Levels;

/// <summary>
/// Episodes of 15 levels, two to a stage: the version table, the stored and built-in copies,
/// downloads of newer versions, and loading a stage's levels into <see cref="Level.all"/>.
/// Everything runs on the loop's thread; the stage-loading routine is the only writer of the
/// stored episodes and of the level table.
/// </summary>
public sealed partial class EpisodeStore
{
    public const int countEpisodePerStage = 2;
    public const int countLevelsPerEpisode = 15;
    public const string VersionFileName = "ep_version.json";
    /// <summary>The built-in version table's file name; the tools publish it under this name too.</summary>
    public const string BuiltInVersionName = "ep_version";
    public const string BuiltInVersion = "ep/" + BuiltInVersionName;

    readonly string dataDirectory;
    readonly string contentDirectory;
    readonly IHttpService http;
    readonly INetworkStatus network;
    readonly string contentServer;
    readonly Func<float> timeOut;

    /// <summary>Episodes taken care of by the last stage load (loaded or skipped).</summary>
    public int countLoadedEpisodes;

    /// <summary>The last stage load ran out of episodes.</summary>
    public bool lastStage;

    /// <summary>The stage whose levels are in <see cref="Level.all"/>; −1 until one is loaded.</summary>
    public int currentStage = -1;

    /// <summary>The version table: episode key → version.</summary>
    public readonly Dictionary<string, int> episodever = new();

    /// <summary>Levels the version table announces; the level map reads it.</summary>
    public int totalLevels;

    /// <summary>Shows or hides the small busy overlay while a stage loads.</summary>
    public Action<bool> showLoadingSimple = _ => { };

    /// <param name="contentServer">Base address that passed <see cref="ContentServer.Check"/>; empty for none.</param>
    /// <param name="timeOut">The request time-out in seconds, asked at each download.</param>
    public EpisodeStore(string dataDirectory, string contentDirectory, IHttpService http, INetworkStatus network,
        string contentServer, Func<float> timeOut)
    {
        this.dataDirectory = dataDirectory;
        this.contentDirectory = contentDirectory;
        this.http = http;
        this.network = network;
        this.contentServer = contentServer;
        this.timeOut = timeOut;
    }

    /// <summary>The stage that holds a level: levels 1–30 are stage 0.</summary>
    public static int GetStage(int level) => (level - 1) / (countEpisodePerStage * countLevelsPerEpisode);

    /// <summary>"ep_" and the episode number with at least four digits: ep_0003.</summary>
    public static string EpisodeKey(int episode) => "ep_" + episode.ToString("D4", CultureInfo.InvariantCulture);

    public string GetEpisodeVersionPath() => Path.Combine(dataDirectory, VersionFileName);

    /// <summary>The stored copy of an episode. The name is built from the number alone, so it stays in the data directory.</summary>
    public string GetEpisodePDPath(int episode) => Path.Combine(dataDirectory, EpisodeKey(episode) + ".txt");

    static string BuiltInEpisode(int episode) => "ep/" + EpisodeKey(episode);

    // ---- the version table ----

    /// <summary>Reads the version table: the stored one, else the built-in one.</summary>
    public void LoadLocalEpiversion()
    {
        episodever.Clear();
        string path = GetEpisodeVersionPath();
        string? stored = ReadStored(path);
        if (stored != null && !ReadTable(stored, path))
        {
            // A damaged stored table would hide every episode from the map; the built-in one still knows them.
            Log.Warn($"episodes: '{path}' is not a version table; using the built-in table");
            stored = null;
        }
        if (stored == null)
        {
            string builtIn = ContentFile.ReadText(contentDirectory, BuiltInVersion) ?? "";
            if (!ReadTable(builtIn, BuiltInVersion)) Log.Error($"episodes: the built-in table '{BuiltInVersion}' is missing or not a JSON object");
        }
        totalLevels = episodever.Count * countLevelsPerEpisode;
    }

    /// <summary>Merges a version table from the remote configuration and stores the result when it changed.</summary>
    public void UpdateEpisodeVer(string data)
    {
        string before = VersionTable.Write(episodever);
        if (!ReadTable(data, "the remote version table"))
        {
            Log.Warn("episodes: the remote version table is not a JSON object; ignored");
            return;
        }
        string after = VersionTable.Write(episodever);
        if (after == before) return;
        Store(GetEpisodeVersionPath(), after, "write");
    }

    /// <summary>Reads a table's entries over the current ones; the entries it leaves out are told in one warning.</summary>
    bool ReadTable(string text, string source)
    {
        var bad = new Tally();
        bool read = VersionTable.TryRead(text, episodever, (key, problem) => bad.Add($"key \"{key}\": {problem}"));
        if (bad.count > 0) Log.Warn($"episodes: {source}: {bad}; {(bad.count == 1 ? "that entry is" : "those entries are")} left out");
        return read;
    }

    /// <summary>The number of an episode key as <see cref="EpisodeKey"/> writes it; false for anything else (ep_3, ep_0000, junk).</summary>
    public static bool TryEpisodeNumber(string key, out int episode)
    {
        episode = 0;
        if (!key.StartsWith("ep_", StringComparison.Ordinal)
            || !int.TryParse(key.AsSpan(3), NumberStyles.None, CultureInfo.InvariantCulture, out int n)
            || n < 1 || n > MaxEpisode || EpisodeKey(n) != key)
            return false;
        episode = n;
        return true;
    }

    /// <summary>The last episode whose level numbers all fit in an int.</summary>
    public const int MaxEpisode = int.MaxValue / countLevelsPerEpisode;

    // ---- reading episodes ----

    /// <summary>The episode's document text from the device or the built-in resources, or "".</summary>
    public string LoadEpisodeFromLocal(int episode)
    {
        var local = ReadLocal(episode);
        local?.document.Dispose();
        return local?.Text ?? "";
    }

    /// <summary>A local episode: its document, and its text (a built-in copy parsed from its bytes decodes them when asked).</summary>
    readonly record struct LocalEpisode(JsonDocument document, string? text, byte[]? bytes)
    {
        public string Text => text ?? Decode(bytes!);
    }

    /// <summary>The text of a file's bytes as the file's text reader gives it (UTF-8, or what a byte-order mark says).</summary>
    static string Decode(byte[] bytes)
    {
        using var reader = new StreamReader(new MemoryStream(bytes), Encoding.UTF8, true);
        return reader.ReadToEnd();
    }

    /// <summary>
    /// The stored copy when it is the episode (packed or plain), else the built-in copy. A stored
    /// copy that is not — damaged, an error page, a reply without a version — is reported and
    /// counts as absent, so the built-in copy serves and a newer version is fetched.
    /// </summary>
    LocalEpisode? ReadLocal(int episode)
    {
        string key = EpisodeKey(episode);
        string path = GetEpisodePDPath(episode);
        if (ReadStored(path) is { } stored)
        {
            string text = EpisodeCodec.Read(stored);
            var parsed = LevelJson.ParseObject(text);
            if (NotThe(episode, parsed) is not { } problem) return new LocalEpisode(parsed!, text, null);
            parsed?.Dispose();
            Log.Warn($"episodes: '{path}' is not {key}: {problem}; using the built-in copy");
        }
        string source = BuiltInEpisode(episode);
        byte[]? builtIn = null;
        try
        {
            builtIn = ContentFile.ReadBytes(contentDirectory, source);
        }
        catch (ContentLoadException e)
        {
            Log.Error("episodes: " + e.Message);
        }
        if (builtIn == null) return null;
        // Parsed from the bytes, with no text made; a file that does not parse so goes by its text, as the reader decodes it.
        string? builtInText = null;
        var document = LevelJson.ParseObject(builtIn);
        if (document == null)
        {
            builtInText = Decode(builtIn);
            document = LevelJson.ParseObject(builtInText);
        }
        if (NotThe(episode, document) is not { } wrong) return new LocalEpisode(document!, builtInText, builtIn);
        document?.Dispose();
        Log.Error($"episodes: the built-in '{source}' is not {key}: {wrong}");
        return null;
    }

    /// <summary>Why a parsed text (null: not a JSON object) is not the episode; null when it is.</summary>
    static string? NotThe(int episode, JsonDocument? document) =>
        document == null ? "it is neither a packed episode nor an episode's JSON" : EpisodeDocument.Problem(document.RootElement, episode);

    /// <summary>Writes a file of the data folder atomically; false when it cannot (logged, "cannot {verb}").</summary>
    bool Store(string path, string text, string verb)
    {
        try
        {
            Directory.CreateDirectory(dataDirectory);
            AtomicFile.WriteText(path, text);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"episodes: cannot {verb} '{path}': {e.Message}");
            return false;
        }
    }

    /// <summary>A stored file's text; null when it is absent or cannot be read (that is logged).</summary>
    static string? ReadStored(string path)
    {
        try
        {
            return File.Exists(path) ? BoundedText.ReadAllText(path) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"episodes: cannot read '{path}': {e.Message}");
            return null;
        }
    }
}
