using Gummora.Economy;

namespace Gummora.Shell.Conditions;

/// <summary>Shows its element while an achievement has counted nothing yet; it follows the item counters' refresh.</summary>
public sealed class UIDisableAchievement : ConditionRule
{
    public AchievementType AchId = AchievementType.facebook_share;

    protected override bool switchesElement => true;

    protected override bool followsRefresh => true;

    protected override bool IsShown() => (AchievementsAssistant.main?.GetCurrentCount(AchId.ToString()) ?? 0) <= 0;
}
