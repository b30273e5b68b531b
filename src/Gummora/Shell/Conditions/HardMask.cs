using Gummora.Levels;

namespace Gummora.Shell.Conditions;

/// <summary>Shows its children while the loaded level has the given difficulty; with no level loaded they are hidden.</summary>
public sealed class HardMask : ConditionRule
{
    public Difficults visibleMask = Difficults.Hard;

    protected override bool IsShown() => LevelProfile.main is { } level && level.difficult == visibleMask;
}
