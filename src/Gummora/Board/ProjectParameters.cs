using Gummora.Economy;
using Gummora.Platform;

namespace Gummora.Board;

/// <summary>
/// The game's tuning values, each with its built-in default. The shipped values come from
/// content/config/parameters.json, which overrides only the keys it lists; the remote
/// configuration adjusts a few at start-up.
/// </summary>
public sealed class ProjectParameters
{
    static ProjectParameters? current;

    /// <summary>The values in force; set by the composition root before any controller reads them.</summary>
    public static ProjectParameters main
    {
        get => current ?? throw new InvalidOperationException("ProjectParameters.main is not set: boot the game first.");
        set => current = value;
    }

    public static bool HasMain => current != null;

    public static void Clear() => current = null;

    public const string File = "config/parameters.json";

    /// <summary>Reads the parameters file; an unknown key or a wrongly typed value stops the load.</summary>
    public static ProjectParameters Load(string contentDirectory) => ContentFile.Load<ProjectParameters>(contentDirectory, File);

    public int server_time_out = 5;
    public int count_interstitial = 2;
    public int block_interstitial_level = 2;
    public int on_move_video = 3;
    public int on_move_extra = 0;
    public int wait_time_reward_ads = 30;
    public int wait_time_interstitial_ads = 5;
    public int cap_time_pause_ads = 60;
    public bool square_combination = true;
    public float chip_acceleration = 20f;
    public float chip_max_velocity = 17f;
    public float swap_duration = 0.2f;
    public float findsolution_duration = 0.2f;
    public float findhint_duration = 5f;
    public int refilling_time = 30;
    public int hourlyreward_hour = 4;
    public int dailyreward_hour = 12;
    public int costume_day = 7;
    public int quest_coins = 17;
    public int bombs_max = 50;
    public int limit_life_time = 2;
    public int lifes_limit = 5;
    /// <summary>Distance between cell centres.</summary>
    public float slot_offset = 0.7f;
    public float music_volume_max = 0.7f;
    public float sfx_volume_max = 0.4f;
    public string ios_AppID = "";
    public string cognitoIdentityPoolId = "";
    public float chip_scale = 0.89f;
    public float item_scale = 1.1f;
    public float stone_scale = 0.82f;
    public float bunny_scale = 0.82f;
    public float block_scale = 0.82f;
    public float chocolate_scale = 1.21f;
    public float biscuit_scale = 0.82f;
    public float jam_scale = 0.6f;
    public float glass_scale = 1f;
    public float sugardrop_scale = 0.45f;
    public float weed_scale = 1f;
    public float thorn_scale = 0.8f;
    public float bag_scale = 0.6f;
    public float candle_scale = 0.72f;
    public float keybox_scale = 0.72f;
    public float fx_puzzle_scale = 0.3f;
    public float fx_ice_crash_scale = 0.5f;
    public float fx_rock_crash_scale = 0.3f;
    public List<PieceReward> dailyRewards = new();
    public List<BundleReward> weekRewards = new();
    public List<PieceReward> hourlyRewards = new();
    public List<Feedback> feedbacks = new();
    public List<MapReward> mapBonusRewards = new();
    public int tournament_turn = 0;
    public int tournament_timeleft = 60;
    public DateTime tournament_endDate;
    public List<PieceReward> tournamentRewards = new();
}
