using System.Collections;
using Gummora.Board;
using Gummora.Engine;
using Gummora.Profile;

namespace Gummora.Shell;

/// <summary>
/// The loading sequence started from the title page: shows "Loading", loads the stage that holds
/// the player's current level, runs the profile's start-up grants, then opens the level map with
/// whatever is due over it.
/// </summary>
public sealed class LoadingSequence : Behaviour
{
    public static LoadingSequence? main { get; private set; }

    /// <summary>The loading page stays at least this long (real seconds), so the player sees it and its tip.</summary>
    public float minimumSeconds = 1.2f;

    public bool isRunning { get; private set; }

    protected override void Awake() => main = this;

    protected override void OnDestroy()
    {
        if (main == this) main = null;
    }

    public void StartImmediate()
    {
        if (isRunning) return;
        isRunning = true;
        StartRoutine(Run());
    }

    static void ShowLevelMap()
    {
        if (ServiceAssistant.main is { } service) service.LevelMapPopup(ServiceAssistant.EventPopup.EVENT_STARTUP);
        else UIAssistant.main?.ShowPage(Pages.LevelList);
    }

    static int CurrentLevel() => Math.Max(1, ProfileAssistant.main?.local_profile.current_level ?? 1);

    IEnumerator Run()
    {
        // A page switch asked for while a panel animates would be dropped.
        yield return new WaitWhile(() => CPanel.uiAnimation > 0);
        UIAssistant.main?.ShowPage(Pages.Loading);
        double shownAt = Time.unscaledTime;
        yield return new WaitWhile(() => CPanel.uiAnimation > 0);
        if (FieldAssistant.main is { } field)
            yield return field.LoadEpisode(FieldAssistant.GetStage(CurrentLevel()), false);
        float left = minimumSeconds - (float)(Time.unscaledTime - shownAt);
        if (left > 0) yield return new WaitForSecondsRealtime(left);
        yield return new WaitWhile(() => CPanel.uiAnimation > 0);
        if (ProfileAssistant.main is { } profile)
        {
            // The profile's start-up ends by handing over to the level map.
            ProfileSeams.startupLevelMapPopup = ShowLevelMap;
            profile.ProfileStart();
            yield return new WaitWhile(() => profile.isStarting);
        }
        else
        {
            ShowLevelMap();
        }
        if (ServiceAssistant.main is { } service) yield return new WaitWhile(() => service.isLevelMapPopupRunning);
        isRunning = false;
    }
}
