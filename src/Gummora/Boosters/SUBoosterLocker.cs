using Gummora.Engine;
using Gummora.Levels;
using Gummora.Shell;

namespace Gummora.Boosters;

/// <summary>
/// Locks a booster toggle on levels before its own: the lock shows instead of the booster, the
/// toggle takes no press, and a booster equipped earlier is taken off for this level's start.
/// </summary>
public sealed class SUBoosterLocker : Behaviour
{
    /// <summary>The level number from which the toggle is usable.</summary>
    public int unlockFrom = 1;

    public Sprite? icon;
    public string unlockedIcon = "";
    public string lockedIcon = "";
    public Button? button;
    public SUBoosterButton? sub;
    public GameObject? selected;
    public GameObject? unselected;

    /// <summary>The "from level N" note under a locked toggle.</summary>
    public GameObject? lockNote;

    public bool locked => (LevelProfile.main?.level ?? 0) < unlockFrom;

    protected override void Awake()
    {
        icon ??= gameObject.transform.Find("Icon")?.gameObject.GetComponent<Sprite>();
        selected ??= gameObject.transform.Find("Selected")?.gameObject;
        unselected ??= gameObject.transform.Find("Unselected")?.gameObject;
        button ??= gameObject.GetComponent<Button>();
        sub ??= gameObject.GetComponent<SUBoosterButton>();
    }

    protected override void OnEnable()
    {
        bool isLocked = locked;
        if (icon != null) icon.key = isLocked ? lockedIcon : unlockedIcon;
        // Taken off directly rather than by a press: a press on an unowned booster would buy one.
        if (isLocked && sub != null && sub.equiped) sub.equiped = false;
        if (button != null) button.interactable = !isLocked;
        bool equiped = sub?.equiped ?? false;
        selected?.SetActive(!isLocked && equiped);
        unselected?.SetActive(!isLocked && !equiped);
        lockNote?.SetActive(isLocked);
        if (sub?.count is { } count && isLocked) count.gameObject.SetActive(false);
        if (isLocked) sub?.price?.SetActive(false);
    }
}
