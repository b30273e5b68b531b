using Gummora.Engine;

namespace Gummora.Shell.Conditions;

/// <summary>Sits on the parent of elements that rules switch off, and evaluates those rules whenever the parent becomes visible.</summary>
public sealed class ConditionWatch : Behaviour
{
    public readonly List<ConditionRule> rules = new();

    protected override void OnEnable()
    {
        foreach (var rule in rules.ToArray()) rule.Evaluate();
    }
}
