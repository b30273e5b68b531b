using System.Collections;
using Gummora.Engine;

namespace Gummora.Levels;

/// <summary>
/// What the level start asks of the parts around it, one hook each: the session, the board, the
/// adverts and the tutorials point these at their own code. Until then a level starts on an empty
/// board. <see cref="Reset"/> puts the defaults back at teardown.
/// </summary>
public static class LevelStartHooks
{
    /// <summary>Offers the interstitial advert of the level start.</summary>
    public static Action offerInterstitial = () => { };

    /// <summary>An advert is on screen: the goal popup waits until it has closed.</summary>
    public static Func<bool> advertOnScreen = () => false;

    /// <summary>Disables the session and resets it for a new level.</summary>
    public static Action resetSession = () => { };

    /// <summary>The routine that builds the board of <see cref="LevelProfile.main"/>; the start waits for its end.</summary>
    public static Func<IEnumerator?> createField = () => null;

    /// <summary>Enables the session, raises its event count by 1 and starts it with the level's goals and limit.</summary>
    public static Action<FieldTarget, Limitation> startSession = (_, _) => { };

    /// <summary>Records the level's tutorial as the one now running.</summary>
    public static Action<TutorialType> recordTutorial = _ => { };

    /// <summary>
    /// The page a level with a tutorial opens on. The tutorials point it at "Tutorial" once their
    /// guide exists; until then such a level opens on the board page, where the player can play.
    /// </summary>
    public static string tutorialPage = Pages.Field;

    public static void Reset()
    {
        offerInterstitial = () => { };
        advertOnScreen = () => false;
        resetSession = () => { };
        createField = () => null;
        startSession = (_, _) => { };
        recordTutorial = _ => { };
        tutorialPage = Pages.Field;
    }
}
