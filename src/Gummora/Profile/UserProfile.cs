using System.Globalization;
using Gummora.Economy;
using Gummora.Engine;
using Gummora.Levels;
using Quorvel.Utils;

namespace Gummora.Profile;

/// <summary>
/// The player's progress and possessions: level reached, best scores and stars, inventory,
/// achievement progress, bonus and advert timers and the hidden difficulty counter. One lives for
/// the whole run (<see cref="ProfileAssistant.local_profile"/>); <see cref="UserProfileUtils"/> saves it.
/// </summary>
public sealed class UserProfile
{
    public const int movesMagni = 25;
    public const int movesPointMagni = 14;
    public const int maxMovesPoint = 75;
    public const int minMovesPoint = -25;

    /// <summary>Levels up to this one leave the difficulty counter alone.</summary>
    internal const int movesPointFromLevel = 10;

    public DateTime lastSave;
    public int current_level = 1;
    public int movesPoint;
    public int agree_terms_version;
    public int week_reward_count;
    public DateTime next_pause_time_ads;
    public DateTime daily_raward;
    public DateTime hourly_reward;
    public DateTime week_reward;
    public DateTime rateit_time;
    public string install_date = "";
    public Dictionary<string, List<int>> got_rewards = new();
    public Dictionary<string, int> inventory = new();
    public Dictionary<string, AchievementsAssistant.AchievementKeeper> achievements = new();
    public Dictionary<int, int> score = new();
    public Dictionary<int, int> stars = new();
    public string name = "";
    public string email = "";

    /// <summary>The count of an item; reading a missing item adds it with 0.</summary>
    public int this[string id]
    {
        get
        {
            if (!inventory.TryGetValue(id, out int count)) inventory[id] = count = 0;
            return count;
        }
        set => inventory[id] = value;
    }

    /// <summary>Index of the 30-level stage (two episodes) that holds the current level.</summary>
    public int CurrentStage => EpisodeStore.GetStage(current_level);

    public int GetScore(int level_number) => score.TryGetValue(level_number, out int s) ? s : 0;

    /// <summary>Stores a level's score, keeping the best one unless forced, and updates its stars.</summary>
    public void SetScore(int level_number, int value, bool force)
    {
        int stored = score.TryGetValue(level_number, out int s) ? s : 0;
        score[level_number] = force ? value : Math.Max(stored, value);
        // Stars follow the stored best score, so replaying a level worse never takes stars away.
        SetStars(level_number, score[level_number]);
    }

    /// <summary>Sets a level's stars from a score; false (and nothing changes) when the level is not in the level table.</summary>
    public bool SetStars(int level_number, int value)
    {
        var thresholds = ProfileSeams.levelStars(level_number);
        if (thresholds == null) return false;
        stars[level_number] = thresholds.Value.StarsFor(value);
        return true;
    }

    public int GetStars(int level_number)
    {
        if (stars.TryGetValue(level_number, out int s)) return s;
        if (score.TryGetValue(level_number, out int best) && SetStars(level_number, best)) return stars[level_number];
        return 0;
    }

    /// <summary>"level_" and the level in at least four digits: the session's level if one is loaded, else the current level.</summary>
    public string GetCurrentLevelString()
    {
        int level = ProfileSeams.sessionLevel() ?? current_level;
        return "level_" + level.ToString("D4", CultureInfo.InvariantCulture);
    }

    /// <summary>The player accepted the terms of the version the remote configuration names.</summary>
    public void AgreeTerms()
    {
        agree_terms_version = ProfileSeams.termsVersion();
        ProfileSeams.trackEvent("c_agreement", new[] { "accept" });
    }

    /// <summary>
    /// The index of the next reward of the "daily" or "hourly" table: every entry once per cycle,
    /// in random order; a cycle restarts when all were given (or the table has become shorter).
    /// </summary>
    public int GetRewardTarget(string key)
    {
        if (key != "daily" && key != "hourly") return 0;
        int n = ProfileSeams.rewardTableLength(key);
        if (n <= 0)
        {
            Log.Warn($"profile: the '{key}' reward table is empty; reward 0 is given");
            return 0;
        }

        var candidates = Enumerable.Range(0, n).ToList();
        if (!got_rewards.TryGetValue(key, out var given)) got_rewards[key] = given = new List<int>();
        else if (given.Count < n) candidates.RemoveAll(given.Contains);
        else given.Clear();

        int pick = Utils.GetRandom(candidates);
        given.Add(pick);
        return pick;
    }

    /// <summary>The move adjustment the counter stands for: +1 at the bottom, down to -3 at the top.</summary>
    public int GetControlMoves()
    {
        if (current_level <= movesPointFromLevel) return 0;
        return -(movesPoint / movesMagni);
    }

    /// <summary>After a won move-limited level: each move left raises the counter.</summary>
    public void AddMovesPoint(int moves)
    {
        if (current_level <= movesPointFromLevel) return;
        long raised = movesPoint + (long)movesPointMagni * moves;
        movesPoint = (int)Math.Clamp(raised, minMovesPoint, maxMovesPoint);
    }

    /// <summary>One step down, not below the bottom.</summary>
    internal static int LoweredMovesPoint(int value) => (int)Math.Max((long)value - movesMagni, minMovesPoint);

    public void SubMovesPoint(bool bMax)
    {
        if (current_level <= movesPointFromLevel) return;
        movesPoint = bMax ? minMovesPoint : LoweredMovesPoint(movesPoint);
    }
}
