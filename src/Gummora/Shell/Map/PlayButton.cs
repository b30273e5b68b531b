using Gummora.Engine;

namespace Gummora.Shell.Map;

/// <summary>The map's big button: it always plays the current level, and says so once every level is done.</summary>
public sealed class PlayButton : Behaviour
{
    public int level;
    /// <summary>Index 0: the playable look; 1: every level done.</summary>
    public GameObject[] buttons = Array.Empty<GameObject>();
    public Button? bnt;
    public Sprite? bntImg;
    public Label? levelLabel;

    protected override void Awake()
    {
        if (bnt != null) bnt.onClick += Pressed;
    }

    protected override void OnEnable() => Refresh();

    public void Refresh()
    {
        level = LevelButton.CurrentLevel;
        bool done = level > (StageList.main?.totalLevels ?? int.MaxValue);
        if (buttons.Length > 1)
        {
            buttons[0].SetActive(!done);
            buttons[1].SetActive(done);
        }
        if (bnt != null) bnt.interactable = !done;
        if (levelLabel != null) levelLabel.text = done ? "" : Screens.SessionScreen.Format("LEVEL_N", level);
    }

    void Pressed()
    {
        if (StageList.main is { } list && !list.TakesPresses()) return;
        StartGame();
    }

    public void StartGame() => StageList.main?.StartLevel(level);
}
