using System.Collections;
using Gummora.Board;
using Gummora.Engine;
using Gummora.Profile;

namespace Gummora.Shell;

/// <summary>The prompts the level map may open with: the rating prompt and the weekly reward.</summary>
public sealed partial class ServiceAssistant
{
    /// <summary>The rating prompt waits until the player has got past this level.</summary>
    public const int rateItAfterLevel = 15;

    /// <summary>Whether the map offers the weekly reward page when it is due (once a run).</summary>
    public bool offerWeekReward = true;

    /// <summary>The map popup routine now running, if any.</summary>
    public Routine? levelMapPopup { get; private set; }

    /// <summary>Shows the rating page when the player is past the first levels, its date has come and it was not answered this run.</summary>
    public bool ShowRateIt()
    {
        if (Profile is not { } profile || profile.current_level <= rateItAfterLevel || profile.rateit_time >= Now || rate_it_showed)
            return false;
        UIAssistant.main?.ShowPage("RateIt");
        return true;
    }

    /// <summary>Opens the level map, then whatever is due over it.</summary>
    public void LevelMapPopup(EventPopup evt)
    {
        levelMapPopup?.Stop();
        levelMapPopup = StartRoutine(LevelMapPopupRoutine(evt));
    }

    public bool isLevelMapPopupRunning => levelMapPopup?.IsRunning ?? false;

    IEnumerator LevelMapPopupRoutine(EventPopup evt)
    {
        // A page asked for while a panel animates would be dropped.
        yield return new WaitWhile(() => CPanel.uiAnimation > 0);
        var ui = UIAssistant.main;
        ui?.ShowPage(Pages.LevelList);
        FieldAssistant.main?.RemoveField();
        yield return new WaitWhile(() => CPanel.uiAnimation > 0);
        if (evt == EventPopup.EVENT_STARTUP) ProfileSeams.trackEvent("i_scene_main", Array.Empty<string>());
        if (offerWeekReward && !daily_reward_showed && Profile is { } profile && profile.week_reward < Now)
        {
            daily_reward_showed = true;
            ui?.StackPage(Pages.WeekReward, false);
        }
        if (ui?.IsExistStackPage() == true) ui.ShowPreviousPage();
    }
}
