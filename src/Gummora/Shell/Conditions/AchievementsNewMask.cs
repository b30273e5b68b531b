using Gummora.Economy;

namespace Gummora.Shell.Conditions;

/// <summary>Shows its element (a badge) while at least one achievement tier can be claimed; it follows the item counters' refresh.</summary>
public sealed class AchievementsNewMask : ConditionRule
{
    protected override bool switchesElement => true;

    // A claim over the map changes the count while the map stays on screen.
    protected override bool followsRefresh => true;

    protected override bool IsShown() => (AchievementsAssistant.main?.GetCountCanClaim() ?? 0) > 0;
}
