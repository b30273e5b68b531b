using Gummora.Levels;

namespace Gummora.Shell.Conditions;

/// <summary>Shows its children while the loaded level is limited by moves, or by time, as configured.</summary>
public sealed class LimitationMask : ConditionRule
{
    public Limitation visibleMask = Limitation.Moves;

    protected override bool IsShown() => LevelProfile.main is { } level && level.limitation == visibleMask;
}
