using Gummora.Engine;

namespace Gummora.Bonuses;

/// <summary>The calendar as a tab on another page: the first seven days, claimed once each, and the page it sits on stays.</summary>
public sealed class WeekBonusTab : TimedDisplay
{
    public GameObject? bntClaim;
    public GameObject? bntNextDaily;
    public Label? txtNextDaily;
    public Transform? today;
    public bool active;

    protected override void Show(Profile.UserProfile profile)
    {
        active = WeekCalendar.IsDue;
        bntClaim?.SetActive(active);
        bntNextDaily?.SetActive(!active);
        if (txtNextDaily != null) txtNextDaily.text = BonusRules.TimerText(profile.week_reward);
        if (today != null) WeekCalendar.ShowDay(today, profile.week_reward_count % WeekCalendar.tabDays);
    }

    public void Claim()
    {
        if (WeekCalendar.Claim(1, WeekCalendar.tabDays)) Refresh();
    }
}
