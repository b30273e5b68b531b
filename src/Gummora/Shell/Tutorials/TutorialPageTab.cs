using Gummora.Engine;
using Gummora.Levels;
using Gummora.Session;

namespace Gummora.Shell.Tutorials;

/// <summary>
/// The page over the board a tutorial level opens on. Its children are named after the tutorials,
/// each holding its sub-pages in order; shown, it opens the first sub-page of the running tutorial
/// and lets presses reach only the lifted cells.
/// </summary>
public sealed class TutorialPageTab : Behaviour
{
    public static TutorialPageTab? main;

    /// <summary>The tutorial now running; NONE when none. Hints, the pause page, the pre-level boosters and the duel panel wait while it runs.</summary>
    public static TutorialType currentTutorial = TutorialType.NONE;

    protected override void Awake() => main = this;

    protected override void OnDestroy()
    {
        if (main == this) main = null;
    }

    protected override void OnEnable()
    {
        ShowFirstPage(transform, currentTutorial.ToString());
        ControlAssistant.main?.SetLayerMask("Tutorial");
    }

    /// <summary>Of a tab's children, only the one of the name shows, and of it only its first sub-page.</summary>
    internal static void ShowFirstPage(Transform tab, string name)
    {
        foreach (var child in tab.Children)
        {
            bool mine = child.gameObject.name == name;
            for (int i = 0; i < child.childCount; i++) child.GetChild(i).gameObject.SetActive(mine && i == 0);
            child.gameObject.SetActive(mine);
        }
    }

    /// <summary>Every child of a tab hidden; closed sub-pages put their cells back as they go.</summary>
    internal static void HidePages(Transform tab)
    {
        foreach (var child in tab.Children) child.gameObject.SetActive(false);
    }

    protected override void OnDisable()
    {
        HidePages(transform);
        ControlAssistant.main?.SetLayerMask("Slot");
        currentTutorial = TutorialType.NONE;
    }

    /// <summary>The sub-page on screen, if any.</summary>
    public TutorialPage? ShownPage()
    {
        foreach (var child in transform.Children)
        {
            if (!child.gameObject.activeSelf) continue;
            for (int i = 0; i < child.childCount; i++)
                if (child.GetChild(i).gameObject.activeSelf) return child.GetChild(i).gameObject.GetComponent<TutorialPage>();
        }
        return null;
    }
}
