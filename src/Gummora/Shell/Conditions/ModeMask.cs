using Gummora.Levels;

namespace Gummora.Shell.Conditions;

/// <summary>Shows its element while the loaded level has at least one of the given goals; an empty list never shows it.</summary>
public sealed class ModeMask : ConditionRule
{
    public FieldTarget[] visibleMask = Array.Empty<FieldTarget>();

    protected override bool switchesElement => true;

    protected override bool IsShown()
    {
        if (LevelProfile.main is not { } level) return false;
        foreach (var mode in visibleMask)
            if ((level.target & mode) != 0) return true;
        return false;
    }
}
