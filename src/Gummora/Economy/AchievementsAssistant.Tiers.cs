using Gummora.Online;
using Gummora.Profile;
using Gummora.Shell;

namespace Gummora.Economy;

public sealed partial class AchievementsAssistant
{
    /// <summary>Every tier of every achievement, in configured order.</summary>
    public List<Achievement> aItems = new();

    /// <summary>Every achievement's ladder of tiers by achievement id, in <see cref="aItems"/> order.</summary>
    public Dictionary<string, List<Achievement>> achieves_base = new();

    /// <summary>Groups the configured tiers by the achievement they belong to.</summary>
    public void GroupTiers()
    {
        achieves_base = new();
        foreach (var tier in aItems)
        {
            if (!achieves_base.TryGetValue(tier.category, out var ladder)) achieves_base[tier.category] = ladder = new();
            ladder.Add(tier);
        }
    }

    public int GetCurrentCount(string typestring) => _keeper.TryGetValue(typestring, out var keeper) ? keeper.count : 0;

    /// <summary>How many tiers of an achievement were claimed.</summary>
    public int GetCompltedLevel(string typestring) => _keeper.TryGetValue(typestring, out var keeper) ? keeper.unlockLevel : 0;

    /// <summary>The count the current tier asks for; once all are claimed, the last tier's.</summary>
    public int GetTargetCount(string typestring) => Current(typestring, out _, out var tiers) is { } tier ? tier.countToUnlock : tiers?.LastOrDefault()?.countToUnlock ?? 0;

    /// <summary>The coins of the current tier; 0 once all are claimed.</summary>
    public int GetRewardCount(string typestring) => Current(typestring, out _, out _)?.coins ?? 0;

    /// <summary>Whether the current tier of an achievement is reached and not yet claimed.</summary>
    public bool CanClaim(string typestring) => Current(typestring, out var keeper, out _) is { } tier && keeper!.count >= tier.countToUnlock;

    public bool IsComplete(string typestring) =>
        _keeper.TryGetValue(typestring, out var keeper) && achieves_base.TryGetValue(typestring, out var tiers) && keeper.unlockLevel >= tiers.Count;

    /// <summary>Stars on the entry: one per claimed tier, five once every tier is claimed.</summary>
    public int GetStarCount(string typestring) => IsComplete(typestring) ? 5 : GetCompltedLevel(typestring);

    /// <summary>How many achievements (packs aside) have a tier to claim: the badge's count.</summary>
    public int GetCountCanClaim() => _keeper.Keys.Count(id => !id.Contains("pack", StringComparison.Ordinal) && CanClaim(id));

    /// <summary>Makes the next tier the goal; the last one stays claimed.</summary>
    public void Next(string typestring)
    {
        if (!_keeper.TryGetValue(typestring, out var keeper) || !achieves_base.TryGetValue(typestring, out var tiers)) return;
        keeper.unlockLevel = Math.Min(keeper.unlockLevel + 1, tiers.Count);
        // No game-services sign-in exists on this desktop, so a finished ladder reports to nobody.
    }

    public void Save()
    {
        if (ProfileAssistant.main is { } profile) profile.SaveUserInventory();
    }

    /// <summary>
    /// Claims the current tier of an achievement: its coins go to the player, the profile is
    /// written, the next tier becomes the goal and the grant is logged. Returns the coins given;
    /// 0 (and nothing changes) when the tier is not reached.
    /// </summary>
    public int Claim(string typestring)
    {
        if (!CanClaim(typestring) || ProfileAssistant.main is not { } assistant) return 0;
        int reward = GetRewardCount(typestring);
        var profile = assistant.local_profile;
        profile["coins"] = (int)Math.Min((long)profile["coins"] + reward, int.MaxValue);
        Next(typestring);
        Save();
        ItemCounter.RefreshAll();
        // The item name of this event is spelled so.
        TrackingAssistant.main?.LogEvent("c_item_get", UIAssistant.main?.CurrentPageLower ?? "", profile.GetCurrentLevelString(), "cois", reward);
        return reward;
    }

    /// <summary>The tier that is the goal now; null once all are claimed or without tiers or keeper.</summary>
    Achievement? Current(string typestring, out AchievementKeeper? keeper, out List<Achievement>? tiers)
    {
        tiers = null;
        if (!_keeper.TryGetValue(typestring, out keeper) || !achieves_base.TryGetValue(typestring, out tiers) || tiers.Count == 0) return null;
        int level = keeper.unlockLevel;
        return level >= 0 && level < tiers.Count ? tiers[level] : null;
    }
}
