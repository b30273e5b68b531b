using Gummora.Engine;
using Gummora.Shell;

namespace Gummora.Bonuses;

/// <summary>The weekly calendar's button on the map: its clip plays while a day is due, the time left shows otherwise; a press opens the calendar.</summary>
public sealed class DailyBonus : TimedDisplay
{
    public const string readyClip = "basic";

    public ClipPlayer? anim;
    public Label? txtTimer;
    public Button? bnt;
    public Func<bool> takesPresses = () => true;

    protected override void Awake()
    {
        if (bnt != null) bnt.onClick += () =>
        {
            if (takesPresses()) OpenBox();
        };
    }

    protected override void Show(Profile.UserProfile profile)
    {
        bool ready = BonusRules.IsAvailable(profile.week_reward);
        if (anim != null)
        {
            if (ready && !anim.IsPlaying(readyClip)) anim.Play(readyClip, true);
            else if (!ready && anim.IsPlaying()) anim.Stop();
        }
        txtTimer?.gameObject.SetActive(!ready);
        if (txtTimer != null) txtTimer.text = BonusRules.TimerText(profile.week_reward);
    }

    public void OpenBox() => UIAssistant.main?.ShowPage(Pages.WeekReward);
}
