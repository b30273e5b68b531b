using Gummora.Engine;

namespace Gummora.Shell.Conditions;

/// <summary>
/// A small rule that shows or hides part of the interface. It evaluates each time its element
/// becomes visible; rules that follow the inventory evaluate again on the item counters' refresh,
/// and rules that follow the window on every screen resize. Most rules switch the element's
/// children, so the element itself keeps running and sees the next change; rules that switch the
/// element itself are woken by a watch on the element's parent, since a hidden element gets no
/// call of its own when its page comes back.
/// </summary>
public abstract class ConditionRule : Behaviour
{
    /// <summary>The rule switches its own element rather than the element's children.</summary>
    protected virtual bool switchesElement => false;

    /// <summary>The rule evaluates again whenever the item counters refresh.</summary>
    protected virtual bool followsRefresh => false;

    /// <summary>The rule evaluates again whenever the screen changes size.</summary>
    protected virtual bool followsResize => false;

    /// <summary>The outcome of the last evaluation.</summary>
    public bool shown { get; private set; }

    ConditionWatch? watch;

    /// <summary>Whether the rule shows its element (or children) now.</summary>
    protected abstract bool IsShown();

    protected override void Awake()
    {
        if (switchesElement && transform.parent is { } parent)
        {
            watch = parent.gameObject.GetComponent<ConditionWatch>() ?? parent.gameObject.AddComponent<ConditionWatch>();
            watch.rules.Add(this);
        }
        if (followsRefresh) ItemCounter.refresh += Evaluate;
        if (followsResize) UIAssistant.onScreenResize += Evaluate;
    }

    protected override void OnEnable() => Evaluate();

    protected override void OnDestroy()
    {
        watch?.rules.Remove(this);
        if (followsRefresh) ItemCounter.refresh -= Evaluate;
        if (followsResize) UIAssistant.onScreenResize = (Action?)Delegate.Remove(UIAssistant.onScreenResize, (Action)Evaluate) ?? (() => { });
    }

    public void Evaluate()
    {
        if (!gameObject.alive) return;
        shown = IsShown();
        Apply(shown);
    }

    /// <summary>Shows or hides what the rule switches.</summary>
    protected virtual void Apply(bool show)
    {
        if (switchesElement)
        {
            gameObject.SetActive(show);
            return;
        }
        foreach (var child in transform.Children.ToArray()) child.gameObject.SetActive(show);
    }
}
