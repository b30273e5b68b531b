using Gummora.Economy;

namespace Gummora.Shell.Conditions;

/// <summary>Shows its element (a badge) while at least one achievement tier can be claimed.</summary>
public sealed class AchievementsNewMask : ConditionRule
{
    protected override bool switchesElement => true;

    protected override bool IsShown() => (AchievementsAssistant.main?.GetCountCanClaim() ?? 0) > 0;
}
