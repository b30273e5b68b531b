/*
 * Builds the pause popup: three buttons in a column and a row of sound and settings controls below
 * them. Resume only changes the page, while restart and quit are calls on the session.
 */
using System.Numerics;
using Gummora.Engine;

namespace Gummora.Shell.Screens;

/// <summary>"Pause": the game stands still; resume, restart, leave for the map, and the sound switches and the settings.</summary>
public static class PauseScreen
{
    public const string TemplateName = "PauseScreen";

    public static void Build(GameObject root)
    {
        SessionScreen.Card(root, 680, "PAGE_PAUSE");
        var t = root.transform;
        // The session argument is ignored, but SessionScreen.Button still needs one to exist, so
        // without a session this button does nothing.
        SessionScreen.Button(t, "ResumeButton", "BUTTON_RESUME", new Vector2(0, -130), new Vector2(340, 104), SessionScreen.green, _ => UIAssistant.main?.ShowPage(Pages.Field));
        SessionScreen.Button(t, "RestartButton", "BUTTON_RESTART", new Vector2(0, -10), new Vector2(340, 96), SessionScreen.orange, s => s.RestartLevel());
        SessionScreen.Button(t, "QuitButton", "BUTTON_MAP", new Vector2(0, 106), new Vector2(340, 96), SessionScreen.blue, s => s.Quit());
        // The three controls share one height and stand 140 apart, centred on the card.
        SettingsToggle.Make("Music", t, SpriteKeys.UiIconMusic, new Vector2(0.5f, 0.5f), new Vector2(-140, 232));
        SettingsToggle.Make("SFX", t, SpriteKeys.UiIconSfx, new Vector2(0.5f, 0.5f), new Vector2(0, 232));
        SettingsButton.Make(t, new Vector2(0.5f, 0.5f), new Vector2(140, 232));
    }
}
