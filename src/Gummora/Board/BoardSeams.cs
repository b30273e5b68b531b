using System.Numerics;
using Gummora.Engine;

namespace Gummora.Board;

/// <summary>
/// What the board asks of the game around it: <see cref="session"/> is the session it plays for,
/// the hooks are what it needs of the interface, the sounds and the content registry. Each starts
/// as the answer of a game without that part (no session: the board rests; no content: nothing is
/// made). The composition root sets them and <see cref="Reset"/> puts the defaults back at teardown.
/// </summary>
public static class BoardSeams
{
    public static IBoardSession? session;

    /// <summary>Plays a sound by name.</summary>
    public static Action<string> playSound = DefaultPlaySound;

    /// <summary>A new object of a content template, placed at a world position when one is given; none for a name that matches nothing.</summary>
    public static Func<string, Vector3?, GameObject?> newObject = DefaultNewObject;

    /// <summary>Shows an interface page by name.</summary>
    public static Action<string> showPage = DefaultShowPage;

    /// <summary>Shows or hides an interface panel by name.</summary>
    public static Action<string, bool> setPanelVisible = DefaultSetPanelVisible;

    /// <summary>True while an interface panel animates; a page switch asked for then would be dropped.</summary>
    public static Func<bool> panelsAnimating = DefaultPanelsAnimating;

    /// <summary>The goal icon collected chips fly to, by key ("Red", "Boss", "Sugar", …), or none.</summary>
    public static Func<string, Transform?> goalIcon = DefaultGoalIcon;

    /// <summary>Where a goal icon stands in the world.</summary>
    public static Func<Transform, Vector3> goalPosition = DefaultGoalPosition;

    /// <summary>A boss-coloured chip has reached the boss's goal icon.</summary>
    public static Action<Transform> bossHit = DefaultBossHit;

    /// <summary>The last step of building a board: the boosters chosen before the level, placed under the cells' folder.</summary>
    public static Action<Transform> placePreLevelBoosters = DefaultPlacePreLevelBoosters;

    /// <summary>Raised after the screen changes size; the composition root forwards the interface's resize here.</summary>
    public static event Action? screenResized;

    public static void ScreenResized() => screenResized?.Invoke();

    /// <summary>A new object of a content template with its part <typeparamref name="T"/>; see <see cref="Template.PartOf{T}"/>.</summary>
    public static T? NewObject<T>(string key, Vector3? position = null) where T : class => Template.PartOf<T>(newObject(key, position));

    public static void Reset()
    {
        session = null;
        playSound = DefaultPlaySound;
        newObject = DefaultNewObject;
        showPage = DefaultShowPage;
        setPanelVisible = DefaultSetPanelVisible;
        panelsAnimating = DefaultPanelsAnimating;
        goalIcon = DefaultGoalIcon;
        goalPosition = DefaultGoalPosition;
        bossHit = DefaultBossHit;
        placePreLevelBoosters = DefaultPlacePreLevelBoosters;
        screenResized = null;
    }

    static void DefaultPlaySound(string name) { }
    static GameObject? DefaultNewObject(string key, Vector3? position) => null;
    static void DefaultShowPage(string page) { }
    static void DefaultSetPanelVisible(string panel, bool visible) { }
    static bool DefaultPanelsAnimating() => false;
    static Transform? DefaultGoalIcon(string key) => null;
    static Vector3 DefaultGoalPosition(Transform icon) => icon.position;
    static void DefaultBossHit(Transform icon) { }
    static void DefaultPlacePreLevelBoosters(Transform folder) { }
}
