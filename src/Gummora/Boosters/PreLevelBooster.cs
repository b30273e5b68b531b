using System.Collections;
using Gummora.Economy;
using Gummora.Engine;
using Gummora.Online;
using Gummora.Profile;
using Gummora.Session;
using Gummora.Shell;

namespace Gummora.Boosters;

/// <summary>
/// A booster chosen before the level, at work on the new board: it spends its unit at once, waits
/// for the board page and a calm board, does its effect and goes. Its special chips are not set
/// off; they wait on the board for the player.
/// </summary>
public abstract class PreLevelBooster : Behaviour
{
    public abstract string id { get; }

    protected override void Start()
    {
        if (ProfileAssistant.main is { } assistant)
        {
            var profile = assistant.local_profile;
            profile[id] = Math.Max(0, profile[id] - 1);
            if (profile[id] == 0) SUBoosterButton.bag.Remove(id);
            assistant.SaveUserInventory();
        }
        AchievementsAssistant.main?.RegisterEvent(AchievementType.use_booster, 1);
        StartRoutine(Run());
    }

    IEnumerator Run()
    {
        while (Shell.Tutorials.TutorialPageTab.currentTutorial != Levels.TutorialType.NONE) yield return null;
        // The board page stands only once the goal popup (or the tutorial) has gone.
        while (UIAssistant.main is { } ui && ui.CurrentPage != Pages.Field) yield return null;
        while (CPanel.uiAnimation > 0) yield return null;
        yield return Quorvel.Utils.Utils.WaitFor(() => SessionAssistant.main?.CanIWait() ?? false, 0.5f);

        yield return Effect();

        GameObject.Destroy(gameObject);
        if (SessionAssistant.main is { } session) session.useBooster = BOOSTER_USE.BOOSTER;
        TrackingAssistant.main?.LogEvent("c_item_use", UIAssistant.main?.CurrentPageLower ?? "",
            ProfileAssistant.main?.local_profile.GetCurrentLevelString() ?? "", id, 1);
    }

    protected abstract IEnumerator Effect();

    /// <summary>Two special chips on random simple chips, half a second apart.</summary>
    protected static IEnumerator TwoPowerups(Func<string> kind)
    {
        for (int i = 0; i < 2; i++)
        {
            Gummora.Board.FieldAssistant.main?.AddPowerup(kind());
            yield return new WaitForSeconds(0.5f);
        }
    }
}
