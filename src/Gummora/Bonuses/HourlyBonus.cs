using Gummora.Economy;
using Gummora.Engine;
using Gummora.Shell;

namespace Gummora.Bonuses;

/// <summary>
/// The hourly gift's button on the map: it takes presses and plays its clip while the gift is due,
/// shows the time left otherwise; a press sets a prize of the hourly table and opens the gift box.
/// </summary>
public sealed class HourlyBonus : TimedDisplay
{
    public const string readyClip = "HourlyBonus", idleClip = "Idle";

    public ClipPlayer? anim;
    public Label? txtTimer;
    public GameObject? paticleObj;
    public Button? bnt;
    /// <summary>Presses are taken only while this says so (the map's presses that are no drag).</summary>
    public Func<bool> takesPresses = () => true;

    protected override void Awake()
    {
        if (bnt != null) bnt.onClick += () =>
        {
            if (takesPresses()) OpenHourlyBonus();
        };
    }

    protected override void Show(Profile.UserProfile profile)
    {
        bool ready = BonusRules.IsAvailable(profile.hourly_reward);
        if (bnt != null) bnt.interactable = ready;
        string clip = ready ? readyClip : idleClip;
        if (anim != null && !anim.IsPlaying(clip)) anim.Play(clip, true);
        txtTimer?.gameObject.SetActive(!ready);
        if (txtTimer != null) txtTimer.text = BonusRules.TimerText(profile.hourly_reward);
        paticleObj?.SetActive(ready);
    }

    /// <summary>Sets a prize of the hourly table, starts the next wait and opens the gift box.</summary>
    public void OpenHourlyBonus()
    {
        if (BonusRules.Profile is not { } profile || !BonusRules.IsAvailable(profile.hourly_reward)) return;
        BonusRules.Offer(BonusRules.Tuning.hourlyRewards, profile.GetRewardTarget("hourly"), RewardType.Free);
        int hours = BonusRules.Tuning.hourlyreward_hour;
        profile.hourly_reward = BonusRules.Now.AddHours(hours);
        BonusRules.Notify(NotiType.HourlyBonus, hours * 3600.0);
        Refresh();
        UIAssistant.main?.ShowPage(Pages.RewardBox);
    }
}
