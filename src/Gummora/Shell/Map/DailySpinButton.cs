using Gummora.Bonuses;
using Gummora.Engine;

namespace Gummora.Shell.Map;

/// <summary>The wheel's button on the map: it opens the wheel, and shows the time until the next spin while one is not due.</summary>
public sealed class DailySpinButton : Behaviour
{
    public Label? txtTimer;
    public GameObject? badge;
    double lastTime = double.NegativeInfinity;

    protected override void OnEnable() => Refresh();

    protected internal override void Update()
    {
        if (GameTime.Shared.unscaledTime - lastTime >= 1) Refresh();
    }

    void Refresh()
    {
        lastTime = GameTime.Shared.unscaledTime;
        if (BonusRules.Profile is not { } profile) return;
        bool ready = BonusRules.IsAvailable(profile.daily_raward);
        txtTimer?.gameObject.SetActive(!ready);
        if (txtTimer != null) txtTimer.text = BonusRules.TimerText(profile.daily_raward);
        badge?.SetActive(ready);
    }
}
