namespace Gummora.Economy;

public sealed partial class AchievementsAssistant
{
    /// <summary>Every achievement's ladder of tiers by achievement id; none until tier tables are configured.</summary>
    public Dictionary<string, List<Achievement>> achieves_base = new();

    public int GetCurrentCount(string typestring) => _keeper.TryGetValue(typestring, out var keeper) ? keeper.count : 0;

    /// <summary>Whether the current tier of an achievement is reached and not yet claimed.</summary>
    public bool CanClaim(string typestring)
    {
        if (!_keeper.TryGetValue(typestring, out var keeper) || !achieves_base.TryGetValue(typestring, out var tiers)) return false;
        return keeper.unlockLevel >= 0 && keeper.unlockLevel < tiers.Count && keeper.count >= tiers[keeper.unlockLevel].countToUnlock;
    }

    /// <summary>How many achievements (packs aside) have a tier to claim: the badge's count.</summary>
    public int GetCountCanClaim() => _keeper.Keys.Count(id => !id.Contains("pack", StringComparison.Ordinal) && CanClaim(id));
}
