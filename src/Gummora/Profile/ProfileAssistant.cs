using System.Collections;
using Gummora.Economy;
using Gummora.Engine;

namespace Gummora.Profile;

/// <summary>
/// Owns the one live profile of the run: reads it when created, writes it whenever a page is shown
/// and after every purchase, claim or prize, and makes the start-up grants.
/// </summary>
public sealed class ProfileAssistant : Behaviour
{
    public const string keyLastSave = "pf_last_save";
    public const string keyNextPauseTimeAds = "pf_next_pause_time_ads";
    public const string keyDailyReward = "pf_daily_reward";
    public const string keyHourlyReward = "pf_hourly_reward";
    public const string keyWeekReward = "pf_week_reward_next_time";
    public const string keyWeekRewardCount = "pf_week_reward_count";
    public const string keyInventory = "pf_inventory";
    public const string keyScore = "pf_score";
    public const string keyStars = "pf_stars";
    public const string keyCurrentLevel = "pf_current_level";
    public const string keyAchievement = "pf_achievement";
    public const string keyMovesPoint = "pf_movespoint";
    public const string keyFirstPass = "FirstPass";
    public const string keyGotRewards = "pf_got_rewards";
    public const string keyTermsGDPR = "pf_terms_gdpr";
    public const string keyRateItTime = "pf_RateItTime";
    public const string keyInstallDate = "pf_install_date";

    public static ProfileAssistant? main;

    public static bool IsServerTimeCheck;

    public UserProfile local_profile = new();

    public bool firstStartMenuSkiping = true;

    /// <summary>JSON object of item ids and counts that every start gives to items the player does not have yet.</summary>
    public string firstStartInventory = "";

    /// <summary>Lives of the very first start.</summary>
    public int lifes_limit = 5;

    /// <summary>True while the start-up routine runs.</summary>
    public bool isStarting { get; private set; }

    protected override void Awake()
    {
        main = this;
        local_profile = UserProfileUtils.ReadProfileFromDevice();
        AchievementsAssistant.main?.Initialize();
    }

    protected override void OnDestroy()
    {
        if (main == this) main = null;
    }

    /// <summary>The page manager calls this each time a page is shown.</summary>
    public void TryToSaveProfile(string page) => UserProfileUtils.WriteProfileOnDevice(local_profile);

    /// <summary>Called right after purchases, bonus claims, spin-wheel prizes and achievement claims.</summary>
    public void SaveUserInventory() => UserProfileUtils.WriteProfileOnDevice(local_profile);

    /// <summary>Runs the start-up grants, then hands over to the level map (the end of the loading sequence).</summary>
    public void ProfileStart()
    {
        isStarting = true;
        StartRoutine(ProfileStartRoutine());
    }

    IEnumerator ProfileStartRoutine()
    {
        while (ProfileSeams.interfaceAnimating()) yield return null;

        int firstPass = QuorvelPrefs.GetInt(keyFirstPass, 0);
        InventoryRefresh();
        if (firstPass != 1)
        {
            local_profile["life"] = lifes_limit;
            QuorvelPrefs.SetInt(keyFirstPass, 1);
        }
        isStarting = false;
        ProfileSeams.startupLevelMapPopup();
    }

    /// <summary>Gives the configured start-up items the player has never had, so items added to the configuration later reach existing players.</summary>
    public void InventoryRefresh()
    {
        if (string.IsNullOrEmpty(firstStartInventory)) return;
        var items = ProfileJson.ReadObject("firstStartInventory", firstStartInventory);
        if (items == null) return;
        foreach (var (id, value) in items)
        {
            if (local_profile.inventory.ContainsKey(id)) continue;
            if (!ProfileJson.TryInt(value, out int count))
            {
                ProfileJson.Skip("firstStartInventory", id, "is not a whole number");
                continue;
            }
            local_profile[id] = count;
        }
    }

    /// <summary>Starts the player over: an empty profile, and every key of the store deleted (settings too).</summary>
    public void ClearData()
    {
        local_profile = new UserProfile();
        BindAchievements();
        QuorvelPrefs.DeleteAll();
        UserProfileUtils.WriteProfileOnDevice(local_profile);
        ProfileSeams.refreshItemCounters();
    }

    /// <summary>Reads the profile from the store again and writes it back; no level changes.</summary>
    public void UnlockAllLevels()
    {
        local_profile = UserProfileUtils.ReadProfileFromDevice();
        BindAchievements();
        UserProfileUtils.WriteProfileOnDevice(local_profile);
    }

    // The achievement counters are the live profile's own map: a new profile needs them bound
    // again, or counting would go on in the old one and never be saved.
    static void BindAchievements() => AchievementsAssistant.main?.Initialize();
}
