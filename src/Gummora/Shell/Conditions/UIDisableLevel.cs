using Gummora.Profile;

namespace Gummora.Shell.Conditions;

/// <summary>Shows its element once the player has reached a level.</summary>
public sealed class UIDisableLevel : ConditionRule
{
    public int level = 1;

    protected override bool switchesElement => true;

    protected override bool IsShown() => (ProfileAssistant.main?.local_profile.current_level ?? 0) >= level;
}
