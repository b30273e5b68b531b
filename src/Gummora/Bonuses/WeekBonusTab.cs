using Gummora.Engine;

namespace Gummora.Bonuses;

/// <summary>The calendar as a tab on another page: the first seven days, claimed once each, and the page it sits on stays.</summary>
public sealed class WeekBonusTab : Behaviour
{
    public GameObject? bntClaim;
    public GameObject? bntNextDaily;
    public Label? txtNextDaily;
    public Transform? today;
    public double lastTime = double.NegativeInfinity;
    public bool active;

    protected override void OnEnable() => Refresh();

    protected internal override void Update()
    {
        if (GameTime.Shared.unscaledTime - lastTime >= 1) Refresh();
    }

    public void Refresh()
    {
        lastTime = GameTime.Shared.unscaledTime;
        if (BonusRules.Profile is not { } profile) return;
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
