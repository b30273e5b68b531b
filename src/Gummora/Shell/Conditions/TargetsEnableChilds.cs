using Gummora.Engine;
using Gummora.Levels;
using Gummora.Session;

namespace Gummora.Shell.Conditions;

/// <summary>
/// On a goal panel: each time the panel appears it hides its goal items and shows them again, so
/// each takes up the level now loaded. The board's panel first forgets where collected chips fly
/// (its items register afresh); the chosen level's popup first gives the session the level's
/// colours, so colour goals show in the colours the board will have. Put it on the panel before
/// whatever lays the items out.
/// </summary>
public sealed class TargetsEnableChilds : Behaviour
{
    public TargetUI target = TargetUI.Field;

    protected override void OnEnable()
    {
        var items = transform.Children.ToArray();
        foreach (var item in items) item.gameObject.SetActive(false);
        if (target == TargetUI.Field) TargetMission.targets.Clear();
        if (target == TargetUI.LevelSelectedPopup && SessionAssistant.main is { } session && LevelProfile.main is { } level)
        {
            session.RegenColorMask();
            session.CopyColorTargets(level);
        }
        foreach (var item in items) item.gameObject.SetActive(true);
    }
}
