/*
 * Opens one of two settings pages, chosen at the moment of the click by whether a level is being
 * played. Make builds the round button with its icon; Awake then connects the click to OnClick.
 */
using System.Numerics;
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
        // No session assistant counts as not playing, so the map's settings open.
        bool playing = SessionAssistant.main?.isPlaying ?? false;
        UIAssistant.main?.ShowPage(playing ? inGameButton : inLevelListButton);
    }

    /// <summary>A round gear button.</summary>
    public static SettingsButton Make(Transform parent, Vector2 anchor, Vector2 offset, float size = 116)
    {
        var button = UiFactory.Picture("SettingsButton", parent, SpriteKeys.UiRoundButton, anchor, offset, new Vector2(size, size), Rgba.FromHex(0x9B5DE5));
        UiFactory.Picture("Icon", button.transform, SpriteKeys.UiIconGear, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size * 0.55f, size * 0.55f));
        // Must come before SettingsButton is added, because its Awake looks for the Button once
        // and connects nothing if there is none.
        button.gameObject.AddComponent<Button>();
        return button.gameObject.AddComponent<SettingsButton>();
    }
}
