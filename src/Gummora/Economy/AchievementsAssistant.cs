using Gummora.Engine;
using Gummora.Profile;

namespace Gummora.Economy;

/// <summary>
/// Counts what the player does for the achievements. The counters are the profile's own
/// achievement map (not a copy), so they are saved with the profile.
/// </summary>
public sealed partial class AchievementsAssistant : Behaviour
{
    public static AchievementsAssistant? main;

    /// <summary>Upper bound of every counter.</summary>
    public int maxCount = int.MaxValue;

    internal Dictionary<string, AchievementKeeper> _keeper = new();

    /// <summary>The achievements the achievements page lists, top to bottom.</summary>
    public List<string> listed = new();

    protected override void Awake()
    {
        main = this;
        GroupTiers();
    }

    protected override void OnDestroy()
    {
        if (main == this) main = null;
    }

    /// <summary>
    /// Binds the counters to the live profile and gives every achievement a keeper. Keepers of ids
    /// that are no longer achievements (older saves) are left as they are.
    /// </summary>
    public void Initialize()
    {
        var profile = ProfileAssistant.main?.local_profile;
        if (profile == null) return;
        _keeper = profile.achievements;
        foreach (var type in Enum.GetValues<AchievementType>())
        {
            string id = type.ToString();
            if (!_keeper.ContainsKey(id)) _keeper[id] = new AchievementKeeper();
        }
    }

    /// <summary>
    /// Counts a claimed prize of the reward page: a wheel or daily-box prize is a spin, a free gift
    /// or a map prize is a gift box; tournament prizes count nothing.
    /// </summary>
    public void RewardClaimed(RewardType type)
    {
        switch (type)
        {
            case RewardType.Daily: RegisterEvent(AchievementType.quest_spin, 1); break;
            case RewardType.Free or RewardType.Level: RegisterEvent(AchievementType.quest_giftbox, 1); break;
        }
    }

    public void RegisterEvent(AchievementType type, int count, bool bForce = false) =>
        RegisterEvent(type.ToString(), count, bForce);

    /// <summary>Adds to (or with <paramref name="bForce"/>, sets) the counter of an id; ids without a keeper count nothing.</summary>
    public void RegisterEvent(string typestring, int count, bool bForce = false)
    {
        if (!_keeper.TryGetValue(typestring, out var keeper)) return;
        long value = bForce ? count : (long)count + keeper.count;
        keeper.count = (int)Math.Clamp(value, int.MinValue, maxCount);
    }
}
