using Gummora.Engine;

namespace Gummora.Bonuses;

/// <summary>A bonus display that looks at its timer when it shows and once a second of real time after.</summary>
public abstract class TimedDisplay : Behaviour
{
    /// <summary>When the state was last looked at, in seconds of real time.</summary>
    public double lastTime = double.NegativeInfinity;

    protected override void OnEnable() => Refresh();

    protected internal override void Update()
    {
        if (GameTime.Shared.unscaledTime - lastTime >= 1) Refresh();
    }

    public void Refresh()
    {
        lastTime = GameTime.Shared.unscaledTime;
        if (BonusRules.Profile is { } profile) Show(profile);
    }

    protected abstract void Show(Profile.UserProfile profile);
}
