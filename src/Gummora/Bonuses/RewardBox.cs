using System.Collections;
using Gummora.Economy;
using Gummora.Engine;
using Gummora.Shell;
using Quorvel.Utils;

namespace Gummora.Bonuses;

/// <summary>
/// The gift box page: a press opens the box on the prize already set (the hourly gift's), and the
/// reward page follows. Reached with no prize set, the box is the daily box and draws one itself.
/// </summary>
public sealed class RewardBox : Behaviour
{
    public const string openClip = "BoxOpen";

    /// <summary>The box's look; its clip plays as the lid comes off.</summary>
    public ClipPlayer? anim;
    public Button? bnt;
    Routine? opening;

    public bool isOpening => opening?.IsRunning ?? false;

    protected override void Awake()
    {
        if (bnt != null) bnt.onClick += Open;
    }

    protected override void OnEnable()
    {
        opening = null;
        anim?.Sample(openClip, 0);
    }

    /// <summary>The box is pressed: the lid comes off, then the prize shows on the reward page.</summary>
    public void Open()
    {
        if (isOpening) return;
        if (BonusTab.currentReward.count <= 0 && !SetDailyBox()) return;
        opening = StartRoutine(Opening());
    }

    IEnumerator Opening()
    {
        if (anim != null && anim.Play(openClip)) yield return new WaitWhile(() => anim.IsPlaying(openClip) && anim.progress < 1);
        AudioAssistant.main?.Shot(Sounds.RainbowHeartCreate);
        yield return new WaitWhile(() => CPanel.uiAnimation > 0);
        opening = null;
        UIAssistant.main?.ShowPage(Pages.Reward);
    }

    /// <summary>The daily box: a prize of the daily table, and the next box tomorrow morning.</summary>
    public static void OpenBox()
    {
        if (!SetDailyBox()) return;
        UIAssistant.main?.ShowPage(Pages.Reward);
    }

    static bool SetDailyBox()
    {
        if (BonusRules.Profile is not { } profile || !BonusRules.IsAvailable(profile.daily_raward)) return false;
        BonusRules.Offer(BonusRules.Tuning.dailyRewards, profile.GetRewardTarget("daily"), RewardType.Daily);
        profile.daily_raward = Utils.Get9AM();
        BonusRules.Notify(NotiType.HourlyBonus, (profile.daily_raward - BonusRules.Now).TotalSeconds);
        return true;
    }
}
