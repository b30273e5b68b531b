using Gummora.Engine;
using Gummora.Levels;
using Gummora.Profile;

namespace Gummora.Shell.Map;

/// <summary>
/// One level on the map: open levels show their stars, the current one carries a marker, later
/// ones are locked and take no presses. Its look (the sprite's variant) says which, and whether the
/// level is a hard one.
/// </summary>
public sealed class LevelButton : Behaviour
{
    public const int LookOpen = 0, LookCurrent = 1, LookLocked = 2, LookHard = 10;

    public int level;
    public Difficults difficult = Difficults.Normal;
    public GameObject? imgLocked, imgCurrent, isHard;
    public ScoreStarFromMemory? stars;
    public Button? bnt;
    public Sprite? look;
    public Label? level_number;
    public bool isInitialize;

    public static int CurrentLevel => ProfileAssistant.main?.local_profile.current_level ?? 1;

    protected override void Awake()
    {
        isHard?.SetActive(false);
        if (bnt != null) bnt.onClick += Pressed;
    }

    public bool IsLocked() => CurrentLevel < level;

    public void Initialize(bool force)
    {
        if (isInitialize && !force) return;
        isInitialize = true;
        bool locked = IsLocked();
        bool current = !locked && level == CurrentLevel;
        // A level's difficulty is known once its stage is loaded.
        difficult = Level.all.TryGetValue(level, out var profile) ? profile.difficult : Difficults.Normal;
        if (stars != null)
        {
            stars.level = level;
            stars.gameObject.SetActive(!locked);
            stars.Refresh();
        }
        if (level_number != null) level_number.text = level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        imgLocked?.SetActive(locked);
        if (bnt != null) bnt.interactable = !locked;
        imgCurrent?.SetActive(current);
        isHard?.SetActive(difficult == Difficults.Hard && !locked);
        if (look != null) look.variant = (locked ? LookLocked : current ? LookCurrent : LookOpen) + (difficult == Difficults.Hard ? LookHard : 0);
    }

    // A drag that scrolled the map, or a popup over it, is not a press on the level.
    void Pressed()
    {
        if (StageList.main is { } list && !list.TakesPresses()) return;
        OnClicked();
    }

    public void OnClicked()
    {
        if (IsLocked()) return;
        StageList.main?.StartLevel(level);
    }
}
