using System.Collections;
using Gummora.Economy;
using Gummora.Engine;
using Gummora.Shell;

namespace Gummora.Bonuses;

/// <summary>
/// The calendar page "WeekReward": fourteen days, today's prize large, and its claim (once, or
/// twice after a video) while the day is due, else the time until the next one.
/// </summary>
public sealed class WeekBonus : TimedDisplay
{
    public GameObject? bntClaim, bntClaim2X;
    /// <summary>Shown while the next day is not yet due, with the time left in its label.</summary>
    public GameObject? bntNextDaily;
    public Label? txtNextDaily;
    /// <summary>Today's prize, large.</summary>
    public Transform? today;
    /// <summary>The calendar's days in order: each a display with a "Done" mark and a "Today" ring.</summary>
    public List<Transform> items = new();
    public bool active;
    Routine? video;

    protected override void Show(Profile.UserProfile profile)
    {
        active = WeekCalendar.IsDue;
        bool offer = active && video == null && (AdsAssistantS.main?.IsRewardVideoAvailable(BonusTab.doublePlacement) ?? false);
        bntClaim?.SetActive(active);
        bntClaim2X?.SetActive(offer);
        bntNextDaily?.SetActive(!active);
        if (txtNextDaily != null) txtNextDaily.text = BonusRules.TimerText(profile.week_reward);
        int day = profile.week_reward_count % WeekCalendar.pageDays;
        if (today != null) WeekCalendar.ShowDay(today, day);
        for (int i = 0; i < items.Count; i++)
        {
            WeekCalendar.ShowDay(items[i], i);
            items[i].Find("Done")?.gameObject.SetActive(i < day);
            items[i].Find("Today")?.gameObject.SetActive(i == day);
        }
    }

    public void Claim() => Claim(1);

    public void Claim(int multify)
    {
        if (!WeekCalendar.Claim(multify, WeekCalendar.pageDays)) return;
        AudioAssistant.main?.Shot(Sounds.Stamp);
        Refresh();
        UIAssistant.main?.ShowPage(Pages.LevelList);
    }

    public void ClaimDouble()
    {
        if (video != null || AdsAssistantS.main is not { } ads || ads.isShowing) return;
        video = StartRoutine(BonusRules.WatchVideo(ads, BonusTab.doublePlacement, rewarded =>
        {
            video = null;
            if (rewarded) Claim(2);
            else Refresh();
        }));
    }
}
