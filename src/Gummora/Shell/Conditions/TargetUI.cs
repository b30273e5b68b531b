namespace Gummora.Shell.Conditions;

/// <summary>Which goal panel a <see cref="TargetsEnableChilds"/> sits on.</summary>
public enum TargetUI
{
    Field = 0,
    Goal = 1,
    LevelSelectedPopup = 2,
    BossTargets = 3,
}
