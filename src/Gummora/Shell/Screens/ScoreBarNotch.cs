using Gummora.Engine;

namespace Gummora.Shell.Screens;

/// <summary>A star's mark on the score bar, at its threshold's share of the bar; its star fills once the score reaches its threshold.</summary>
public sealed class ScoreBarNotch : Behaviour
{
    public int star;
    public float barWidth = 400;
    public Sprite? icon;
    UiRect rect = null!;

    protected override void Awake() => rect = gameObject.GetComponent<UiRect>()!;

    protected internal override void Update()
    {
        if (SessionView.level is not { } level || SessionView.session is not { } session) return;
        float third = Math.Max(1, level.thirdStarScore);
        rect.offset = rect.offset with { X = barWidth * Math.Clamp(SessionView.Threshold(level, star) / third, 0f, 1f) };
        if (icon != null) icon.variant = session.score >= SessionView.Threshold(level, star) ? 1 : 0;
    }
}
