using System.Globalization;
using Gummora.Economy;
using Gummora.Engine;
using Gummora.Platform;
using static Gummora.Profile.ProfileAssistant;

namespace Gummora.Profile;

/// <summary>
/// Saves the profile to the settings store and reads it back: one text value per key. The keys,
/// their text forms and the order they are written in are the device save format; older saves and
/// later builds rely on them, so they do not change.
/// </summary>
public static class UserProfileUtils
{
    /// <summary>A save this long ago (or more) eases the difficulty counter at the next start.</summary>
    const double restDays = 2.0;

    public static void WriteProfileOnDevice(UserProfile profile)
    {
        QuorvelPrefs.SetInt(keyCurrentLevel, profile.current_level);
        QuorvelPrefs.SetInt(keyMovesPoint, profile.movesPoint);
        QuorvelPrefs.SetInt(keyTermsGDPR, profile.agree_terms_version);
        QuorvelPrefs.SetInt(keyWeekRewardCount, profile.week_reward_count);

        // Holds the time of the save before this one: lastSave moves on only below.
        QuorvelPrefs.SetString(keyLastSave, DateTimeText.Format(profile.lastSave));

        QuorvelPrefs.SetString(keyNextPauseTimeAds, DateTimeText.Format(profile.next_pause_time_ads));
        QuorvelPrefs.SetString(keyDailyReward, DateTimeText.Format(profile.daily_raward));
        QuorvelPrefs.SetString(keyHourlyReward, DateTimeText.Format(profile.hourly_reward));
        QuorvelPrefs.SetString(keyWeekReward, DateTimeText.Format(profile.week_reward));
        QuorvelPrefs.SetString(keyRateItTime, DateTimeText.Format(profile.rateit_time));
        QuorvelPrefs.SetString(keyInstallDate, profile.install_date);

        var now = PlatformServices.Current.clock.Now;
        if (profile.lastSave.Day != now.Day) AchievementsAssistant.main?.RegisterEvent(AchievementType.quest_attendance, 1);
        profile.lastSave = now;

        if (profile.achievements.Count > 0)
            QuorvelPrefs.SetString(keyAchievement, ProfileJson.WriteArrays(
                profile.achievements.Select(a => KeyValuePair.Create(a.Key, (IEnumerable<int>)new[] { a.Value.count, a.Value.unlockLevel }))));
        // An empty map leaves what is stored under its key.
        if (profile.inventory.Count > 0) QuorvelPrefs.SetString(keyInventory, ProfileJson.WriteCounts(profile.inventory));
        if (profile.score.Count > 0) QuorvelPrefs.SetString(keyScore, ProfileJson.WriteCounts(profile.score));
        if (profile.stars.Count > 0) QuorvelPrefs.SetString(keyStars, ProfileJson.WriteCounts(profile.stars));
        if (profile.got_rewards.Count > 0)
            QuorvelPrefs.SetString(keyGotRewards, ProfileJson.WriteArrays(
                profile.got_rewards.Select(r => KeyValuePair.Create(r.Key, (IEnumerable<int>)r.Value))));

        QuorvelPrefs.Save();
    }

    /// <summary>
    /// A new profile built from the store. A missing key keeps its field's initial value; a stored
    /// date or JSON text that does not read is logged and counts as missing.
    /// </summary>
    public static UserProfile ReadProfileFromDevice()
    {
        var clock = PlatformServices.Current.clock;
        var profile = new UserProfile();

        profile.current_level = QuorvelPrefs.GetInt(keyCurrentLevel, 0);
        if (profile.current_level == 0) profile.current_level = 1;
        profile.movesPoint = QuorvelPrefs.GetInt(keyMovesPoint, 0);
        profile.agree_terms_version = QuorvelPrefs.GetInt(keyTermsGDPR, 0);
        profile.week_reward_count = QuorvelPrefs.GetInt(keyWeekRewardCount, 0);

        profile.lastSave = ReadDate(keyLastSave);
        // Both readings as plain tick counts, whatever their zones.
        if (new TimeSpan(clock.UtcNow.Ticks - profile.lastSave.Ticks).TotalDays >= restDays && profile.current_level > UserProfile.movesPointFromLevel)
            profile.movesPoint = UserProfile.LoweredMovesPoint(profile.movesPoint);

        profile.next_pause_time_ads = ReadDate(keyNextPauseTimeAds);
        profile.daily_raward = ReadDate(keyDailyReward);
        profile.hourly_reward = ReadDate(keyHourlyReward);
        profile.week_reward = ReadDate(keyWeekReward);
        profile.rateit_time = ReadDate(keyRateItTime);

        string installDate = QuorvelPrefs.GetString(keyInstallDate, "");
        profile.install_date = installDate.Length > 0 ? installDate : clock.Now.ToString("yyMMdd", CultureInfo.InvariantCulture);

        ReadAchievements(profile);
        ReadInventory(profile);
        if (ReadLevelMap(keyScore, profile.score))
        {
            profile.score.TryAdd(0, 0);
            profile.score.TryAdd(-1, 0);
            if (profile.score.ContainsKey(profile.current_level)) profile.current_level++;
        }
        ReadLevelMap(keyStars, profile.stars);
        ReadGotRewards(profile);
        return profile;
    }

    static DateTime ReadDate(string key)
    {
        string text = QuorvelPrefs.GetString(key, "");
        if (text.Length == 0) return default;
        if (DateTimeText.TryParse(text, out var value)) return value;
        Log.Warn($"profile: '{key}' holds '{text}', which is not a date-time; it is read as never set");
        return default;
    }

    /// <summary>The members of a stored JSON object; null when the key is empty or does not read.</summary>
    static List<(string name, System.Text.Json.JsonElement value)>? ReadMembers(string key)
    {
        string text = QuorvelPrefs.GetString(key, "");
        return text.Length == 0 ? null : ProfileJson.ReadObject(key, text);
    }

    static void ReadAchievements(UserProfile profile)
    {
        var members = ReadMembers(keyAchievement);
        if (members == null) return;
        profile.achievements.Clear();
        foreach (var (id, value) in members)
        {
            var pair = ProfileJson.TryInts(value);
            if (pair == null || pair.Count < 2)
            {
                ProfileJson.Skip(keyAchievement, id, "is not an array [count, unlockLevel]");
                continue;
            }
            profile.achievements[id] = new AchievementsAssistant.AchievementKeeper(pair[0], pair[1]);
        }
    }

    static void ReadInventory(UserProfile profile)
    {
        var members = ReadMembers(keyInventory);
        if (members == null) return;
        profile.inventory.Clear();
        foreach (var (id, value) in members)
        {
            if (id.Length == 0) continue;
            if (!ProfileJson.TryInt(value, out int count))
            {
                ProfileJson.Skip(keyInventory, id, "is not a whole number");
                continue;
            }
            profile.inventory[id] = Math.Max(0, count);
        }
    }

    /// <summary>Fills a map of level number to value; false when the key is empty or does not read.</summary>
    static bool ReadLevelMap(string key, Dictionary<int, int> map)
    {
        var members = ReadMembers(key);
        if (members == null) return false;
        map.Clear();
        foreach (var (name, value) in members)
        {
            if (!int.TryParse(name, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int level))
            {
                ProfileJson.Skip(key, name, "is not a level number");
                continue;
            }
            if (!ProfileJson.TryInt(value, out int v))
            {
                ProfileJson.Skip(key, name, "is not a whole number");
                continue;
            }
            map[level] = v;
        }
        return true;
    }

    static void ReadGotRewards(UserProfile profile)
    {
        var members = ReadMembers(keyGotRewards);
        if (members == null) return;
        profile.got_rewards.Clear();
        foreach (var (table, value) in members)
        {
            var indexes = ProfileJson.TryInts(value);
            if (indexes == null)
            {
                ProfileJson.Skip(keyGotRewards, table, "is not an array of whole numbers");
                continue;
            }
            if (indexes.Count > 0) profile.got_rewards[table] = indexes;
        }
    }
}
