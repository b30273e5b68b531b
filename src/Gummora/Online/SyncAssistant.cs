using System.Collections;
using System.Globalization;
using System.Text.Json;
using Gummora.Engine;
using Gummora.Platform;
using Gummora.Profile;

namespace Gummora.Online;

/// <summary>
/// The online side of start-up: shows the title page, reads the published version-and-configuration
/// record and applies it over the built-in values (reward tables, episode versions, terms version,
/// tuning, cross promotion), and asks for an update when this build is older. Whatever goes wrong
/// — no network, no answer, a bad answer — the built-in values stay and start-up goes on, silently
/// for the player; a developer finds one warning line naming what was left out.
/// </summary>
public sealed class SyncAssistant : Behaviour
{
    public const string prefsGuestDatasetSyncCount = "prefsGuestDatasetSyncCount";
    public const string prefsFBDatasetSyncCount = "prefsFBDatasetSyncCount";
    public const string prefsGuestIdentity = "prefsGuestIdentity";
    public const string prefsFBIdentity = "prefsFBIdentity";

    /// <summary>A version record is a few kilobytes; a body past this is refused unread, so parsing never holds up a frame.</summary>
    public const int MaxRecordChars = 1 << 20;

    public static SyncAssistant? main { get; private set; }

    public string RewardEventType = "DEFAULT";

    public readonly List<string> SyncKeys = new()
    {
        "pf_last_save", "pf_daily_reward", "pf_hourly_reward", "pf_inventory", "pf_score", "pf_current_level",
        "pf_achievement", "pf_movespoint", "FirstPass", "pf_got_rewards", "pf_terms_gdpr", "pf_RateItTime",
    };

    bool isSyncDone = true;
    public bool isFirstSyn = true;
    int termsVersion;
    public long GuestSyncCount;
    public long FBSyncCount;

    public bool IsSyncDone => isSyncDone;
    public int TermsVersion => termsVersion;

    /// <summary>Set when the published version is newer than this build's.</summary>
    public bool updateRequested { get; private set; }

    /// <summary>True from the start of the title sequence until its fetch has ended and the update popup, if due, is stacked.</summary>
    public bool isTitleRunning { get; private set; }

    protected override void Awake()
    {
        main = this;
        isTitleRunning = runTitleOnStart;
        GuestSyncCount = ReadCount(prefsGuestDatasetSyncCount);
        FBSyncCount = ReadCount(prefsFBDatasetSyncCount);
    }

    protected override void OnDestroy()
    {
        if (main == this) main = null;
    }

    /// <summary>Whether the title sequence starts with the scene; off for tests that drive it themselves.</summary>
    public bool runTitleOnStart = true;

    protected override void Start()
    {
        if (runTitleOnStart) StartTitle();
    }

    static long ReadCount(string key) =>
        long.TryParse(QuorvelPrefs.GetString(key, "0"), NumberStyles.Integer, CultureInfo.InvariantCulture, out long n) ? n : 0;

    static string IdentityKey => PlatformServices.Current.social.isLoggedIn ? prefsFBIdentity : prefsGuestIdentity;

    public string GetIdentityId() => QuorvelPrefs.GetString(IdentityKey, "");

    public void SetIdentityId(string identityId) => QuorvelPrefs.SetString(IdentityKey, identityId);

    /// <summary>The stored text of every cloud key that exists, in <see cref="SyncKeys"/> order.</summary>
    public List<KeyValuePair<string, string>> ActiveRecords() =>
        SyncKeys.Where(QuorvelPrefs.HasKey).Select(k => new KeyValuePair<string, string>(k, QuorvelPrefs.GetString(k, ""))).ToList();

    /// <summary>The loading sequence of the title page's play button.</summary>
    public void StartImmediate() => OnlineSeams.startLoading();

    public Routine StartTitle()
    {
        isTitleRunning = true;
        return StartRoutine(TitleSequence());
    }

    static bool Animating() => OnlineSeams.interfaceAnimating();

    IEnumerator TitleSequence()
    {
        // The page manager shows the title itself on a phone; elsewhere this is the first page.
        if (OnlineSeams.currentPage().Length == 0) OnlineSeams.showPage(Pages.TitleUI);
        yield return new WaitWhile(Animating);
        if (ServerAssistant.main is { } server) yield return server.WaitGetVersion(OnVersion);
        if (updateRequested)
        {
            yield return new WaitWhile(Animating);
            OnlineSeams.stackPage(Pages.Update);
        }
        isTitleRunning = false;
        // Newer terms than the player accepted: asked on the title page, once the update popup is answered.
        if (ProfileAssistant.main?.local_profile is { } profile && termsVersion > profile.agree_terms_version)
        {
            yield return new WaitWhile(() => Animating() || OnlineSeams.currentPage() == Pages.Update);
            if (OnlineSeams.currentPage() == Pages.TitleUI) OnlineSeams.stackPage(Pages.Terms);
        }
    }

    /// <summary>The reply to the version read: applied member by member, each only when it can be read.</summary>
    public void OnVersion(string error, string data)
    {
        if (error.Length > 0 || data.Length == 0) return;
        if (data.Length > MaxRecordChars)
        {
            Log.Warn($"online: the version record is {data.Length} characters long, past {MaxRecordChars}; ignored");
            return;
        }
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(data, ContentFile.documentOptions);
        }
        catch (JsonException)
        {
            Log.Warn("online: the version record is not JSON; ignored");
            return;
        }
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object
                || !document.RootElement.TryGetProperty("Item", out var item) || item.ValueKind != JsonValueKind.Object)
                return;
            Apply(item);
        }
    }

    void Apply(JsonElement item)
    {
        if (Text(item, "Version") is { } version && Digits(version, "Version") is { } published)
        {
            if (Digits(ServerAssistant.main?.applicationVersion ?? "", "the installed version") is { } installed && installed < published)
                updateRequested = true;
        }
        if (Text(item, "Reward") is { } reward) UpdateRewardsData(reward);
        if (Text(item, "Episode") is { } episode) OnlineSeams.updateEpisodeVer(episode);
        if (Text(item, "Terms") is { } terms && Digits(terms, "Terms") is { } t)
        {
            if (t <= int.MaxValue) termsVersion = (int)t;
            else Log.Warn("online: \"Terms\" is too large; ignored");
        }
        if (Text(item, "Config") is { } config) ApplyConfig(config);
        if (Text(item, "CrossAds") is { } crossAds && crossAds.Length > 0) ApplyCrossAds(crossAds);
    }

    static void ApplyCrossAds(string data) => OnlineSeams.crossAds(data);

    /// <summary>A member that is a string; any other type is told once and skipped.</summary>
    static string? Text(JsonElement item, string name)
    {
        if (!item.TryGetProperty(name, out var value)) return null;
        if (value.ValueKind == JsonValueKind.String) return value.GetString();
        Log.Warn($"online: \"{name}\" of the version record is not a string; ignored");
        return null;
    }

    /// <summary>A version text of digits and dots as the number its digits make (1.10.0 is 1100), or null.</summary>
    public static long? Digits(string text, string what)
    {
        string joined = text.Replace(".", "", StringComparison.Ordinal);
        if (joined.Length > 0 && joined.Length <= 18 && joined.All(char.IsAsciiDigit))
            return long.Parse(joined, NumberStyles.None, CultureInfo.InvariantCulture);
        Log.Warn($"online: {what} \"{Shorten(text)}\" is not a version of digits and dots; ignored");
        return null;
    }

    static string Shorten(string text) => text.Length <= 40 ? text : text[..40] + "…";

    static JsonElement? Root(string data, string what)
    {
        if (data.Length == 0) return null;
        try
        {
            using var document = JsonDocument.Parse(data, ContentFile.documentOptions);
            if (document.RootElement.ValueKind == JsonValueKind.Object) return document.RootElement.Clone();
        }
        catch (JsonException)
        {
        }
        Log.Warn($"online: {what} is not a JSON object; ignored");
        return null;
    }

    /// <summary>The remote tuning values: each one a whole number that fits, or it is left as it is.</summary>
    void ApplyConfig(string data)
    {
        if (Root(data, "\"Config\"") is not { } root) return;
        var skipped = new List<string>();
        foreach (var member in root.EnumerateObject())
        {
            if (member.Value.ValueKind != JsonValueKind.Number || !member.Value.TryGetInt32(out int v))
            {
                skipped.Add(member.Name);
                continue;
            }
            if (!OnlineSeams.setTuning(member.Name, v)) skipped.Add(member.Name);
        }
        if (skipped.Count > 0) Log.Warn($"online: \"Config\": {string.Join(", ", skipped)} not a known whole-number value; left out");
    }

    /// <summary>
    /// Reward tables from the remote record: element i of "daily", "hourly" or "tournament" replaces
    /// entry i of that table. Elements past the table's end, and elements without a readable id and
    /// count, change nothing.
    /// </summary>
    public void UpdateRewardsData(string data)
    {
        if (Root(data, "\"Reward\"") is not { } root) return;
        if (root.TryGetProperty("version", out var version))
        {
            if (version.ValueKind == JsonValueKind.String) RewardEventType = version.GetString()!;
            else Log.Warn("online: \"Reward\": \"version\" is not a string; ignored");
        }
        foreach (string table in RewardTables) ApplyTable(root, table);
    }

    static readonly string[] RewardTables = { "daily", "hourly", "tournament" };

    static void ApplyTable(JsonElement root, string name)
    {
        if (!root.TryGetProperty(name, out var array)) return;
        if (array.ValueKind != JsonValueKind.Array)
        {
            Log.Warn($"online: \"Reward\": \"{name}\" is not an array; ignored");
            return;
        }
        int length = array.GetArrayLength(), bad = 0, entries = OnlineSeams.rewardTableLength(name);
        for (int i = 0; i < Math.Min(length, entries); i++)
        {
            var e = array[i];
            if (e.ValueKind == JsonValueKind.Object
                && e.TryGetProperty("id", out var id) && id.ValueKind == JsonValueKind.String && id.GetString() is { Length: > 0 } itemId
                && e.TryGetProperty("num", out var num) && num.ValueKind == JsonValueKind.Number && num.TryGetInt32(out int count) && count >= 0)
                OnlineSeams.setReward(name, i, itemId, count);
            else
                bad++;
        }
        if (bad > 0) Log.Warn($"online: \"Reward\": {bad} element(s) of \"{name}\" without a readable id and count; left as they were");
        if (length > entries) Log.Warn($"online: \"Reward\": \"{name}\" has {length} elements for a table of {entries}; the extra ones are ignored");
    }
}
