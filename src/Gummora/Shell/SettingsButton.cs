using Gummora.Engine;
using Gummora.Session;

namespace Gummora.Shell;

/// <summary>Opens the settings: the in-game page while a level is played, else the map's.</summary>
public sealed class SettingsButton : Behaviour
{
    public string inGameButton = "SettingsInGame";
    public string inLevelListButton = "Settings";

    protected override void Awake()
    {
        if (gameObject.GetComponent<Button>() is { } button) button.onClick += OnClick;
    }

    public void OnClick()
    {
        bool playing = SessionAssistant.main?.isPlaying ?? false;
        UIAssistant.main?.ShowPage(playing ? inGameButton : inLevelListButton);
    }
}
