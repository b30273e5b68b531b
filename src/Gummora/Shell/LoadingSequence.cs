using System.Collections;
using Gummora.Engine;
using Gummora.Profile;

namespace Gummora.Shell;

/// <summary>
/// The loading sequence started from the title page: shows "Loading", runs the profile's start-up
/// grants, then the level map. The episode store's stage load joins here once it exists; until then
/// the loading page stays up for a moment so the player sees it.
/// </summary>
public sealed class LoadingSequence : Behaviour
{
    public static LoadingSequence? main { get; private set; }

    public float placeholderSeconds = 1.2f;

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

    static void ShowLevelMap() => UIAssistant.main?.ShowPage("LevelList");

    IEnumerator Run()
    {
        // A page switch asked for while a panel animates would be dropped.
        yield return new WaitWhile(() => CPanel.uiAnimation > 0);
        UIAssistant.main?.ShowPage("Loading");
        yield return new WaitWhile(() => CPanel.uiAnimation > 0);
        yield return new WaitForSecondsRealtime(placeholderSeconds);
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
        isRunning = false;
    }
}
