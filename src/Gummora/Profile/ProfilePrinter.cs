using System.Globalization;
using System.Text.Json;
using Gummora.Platform;

namespace Gummora.Profile;

/// <summary>
/// A developer's view of a save: the profile as the game reads it, and the stored texts of the
/// profile's keys, as indented JSON. Reads only; nothing is written back.
/// </summary>
public static class ProfilePrinter
{
    /// <summary>
    /// Prints the save of a data directory; a directory the game cannot use gets one line on
    /// <paramref name="errors"/> naming it and the reason instead. Returns the exit code. The
    /// check makes a missing directory and writes (and removes) one small file; the save is only read.
    /// </summary>
    public static int PrintDataDirectory(string dataDirectory, PrefsConfig prefs, TextWriter output, TextWriter errors)
    {
        if (DataDirectory.Prepare(dataDirectory) is { } problem)
        {
            errors.WriteLine("Gummora: " + problem.message);
            return 1;
        }
        Print(FileSettingsStore.Open(dataDirectory, prefs), output);
        return 0;
    }

    public static void Print(ISettingsStore store, TextWriter output, IClock? clock = null)
    {
        var previous = PlatformServices.HasCurrent ? PlatformServices.Current : null;
        PlatformServices.Current = PlatformServices.Headless(dataDirectory: previous?.dataDirectory ?? "", contentDirectory: previous?.contentDirectory) with
        {
            clock = clock ?? new SystemClock(),
            settings = store,
        };
        try
        {
            var profile = UserProfileUtils.ReadProfileFromDevice();
            output.WriteLine(ProfileJson.Write(w =>
            {
                w.WritePropertyName("profile");
                WriteProfile(w, profile);
                // The save itself: every key of the profile as it is stored.
                w.WriteStartObject("stored");
                foreach (string key in store.Keys.Where(IsProfileKey).OrderBy(k => k, StringComparer.Ordinal))
                    w.WriteString(key, store.GetString(key));
                w.WriteEndObject();
            }, indented: true));
        }
        finally
        {
            if (previous != null) PlatformServices.Current = previous;
            else PlatformServices.Clear();
        }
    }

    /// <summary>A profile as readable JSON; two profiles with the same text hold the same values.</summary>
    internal static string Describe(UserProfile p) => ProfileJson.Write(w =>
    {
        w.WritePropertyName("profile");
        WriteProfile(w, p);
    }, indented: true);

    static void WriteProfile(Utf8JsonWriter w, UserProfile p)
    {
        w.WriteStartObject();
        Date(w, "lastSave", p.lastSave);
        w.WriteNumber("current_level", p.current_level);
        w.WriteNumber("movesPoint", p.movesPoint);
        w.WriteNumber("agree_terms_version", p.agree_terms_version);
        w.WriteNumber("week_reward_count", p.week_reward_count);
        Date(w, "next_pause_time_ads", p.next_pause_time_ads);
        Date(w, "daily_raward", p.daily_raward);
        Date(w, "hourly_reward", p.hourly_reward);
        Date(w, "week_reward", p.week_reward);
        Date(w, "rateit_time", p.rateit_time);
        w.WriteString("install_date", p.install_date);

        w.WriteStartObject("got_rewards");
        foreach (var (table, given) in p.got_rewards)
        {
            w.WriteStartArray(table);
            foreach (int i in given) w.WriteNumberValue(i);
            w.WriteEndArray();
        }
        w.WriteEndObject();

        w.WriteStartObject("inventory");
        foreach (var (id, count) in p.inventory) w.WriteNumber(id, count);
        w.WriteEndObject();

        w.WriteStartObject("achievements");
        foreach (var (id, keeper) in p.achievements)
        {
            w.WriteStartObject(id);
            w.WriteNumber("count", keeper.count);
            w.WriteNumber("unlockLevel", keeper.unlockLevel);
            w.WriteEndObject();
        }
        w.WriteEndObject();

        LevelMap(w, "score", p.score);
        LevelMap(w, "stars", p.stars);
        w.WriteEndObject();
    }

    static bool IsProfileKey(string key) => key.StartsWith("pf_", StringComparison.Ordinal) || key == ProfileAssistant.keyFirstPass;

    static void LevelMap(Utf8JsonWriter w, string name, Dictionary<int, int> map)
    {
        w.WriteStartObject(name);
        foreach (var (level, value) in map.OrderBy(e => e.Key)) w.WriteNumber(level.ToString(CultureInfo.InvariantCulture), value);
        w.WriteEndObject();
    }

    /// <summary>A readable date: local times with their offset, UTC with "Z"; null when never set.</summary>
    static void Date(Utf8JsonWriter w, string name, DateTime value)
    {
        if (value.Ticks == 0)
        {
            w.WriteNull(name);
            return;
        }
        string text = value.ToString("yyyy-MM-dd'T'HH:mm:ss", CultureInfo.InvariantCulture) + value.Kind switch
        {
            DateTimeKind.Local => value.ToString("zzz", CultureInfo.InvariantCulture),
            DateTimeKind.Utc => "Z",
            _ => "",
        };
        w.WriteString(name, text);
    }
}
