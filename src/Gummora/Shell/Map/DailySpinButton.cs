using Gummora.Bonuses;
using Gummora.Engine;

namespace Gummora.Shell.Map;

/// <summary>The wheel's button on the map: it opens the wheel, and shows the time until the next spin while one is not due.</summary>
public sealed class DailySpinButton : TimedDisplay
{
    public Label? txtTimer;
    public GameObject? badge;

    protected override void Show(Profile.UserProfile profile)
    {
        bool ready = BonusRules.IsAvailable(profile.daily_raward);
        txtTimer?.gameObject.SetActive(!ready);
        if (txtTimer != null) txtTimer.text = BonusRules.TimerText(profile.daily_raward);
        badge?.SetActive(ready);
    }
}
