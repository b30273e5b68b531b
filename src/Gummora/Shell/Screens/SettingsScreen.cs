/*
 * Builds the settings page once as a tree of UI objects, and a per-frame hook then keeps it in
 * step with the device and the sound state. Build makes the card, then Row, Volume and Links
 * create the pieces, and its local Add stacks them top to bottom while recording each in a
 * CardColumn. The list of row and switch pairs links the two phases: the hook hides a row whose
 * switch has gone inactive and has the column laid out again. Volume changes go straight to the
 * audio assistant, while the preferences are saved when a slider is let go.
 */
using System.Numerics;
using Gummora.Engine;
using Gummora.Profile;

namespace Gummora.Shell.Screens;

/// <summary>
/// "Settings" and "SettingsInGame": a row each for music and sounds (a switch and a volume
/// slider), notifications and power saving (a switch), the language choice, and a button back to
/// where the player came from.
/// </summary>
public static class SettingsScreen
{
    public const string TemplateName = "SettingsScreen";

    /// <summary>
    /// A slider row is 32 units taller than a plain one, which gives the track its own line: Row
    /// lifts the caption to y -24 and Volume puts the slider at y 26.
    /// </summary>
    const float rowWidth = 524, rowHeight = 92, sliderRowHeight = 124, sliderWidth = 230;
    static readonly Rgba rowTint = Rgba.FromHex(0xF6E3EF);

    public static void Build(GameObject root)
    {
        // The panel's own name picks the title, so one Build serves both pages and only the
        // heading differs.
        string page = Screen.PanelName(root);
        var hooks = SessionScreen.Card(root, 1000, Screen.TitleKey(page));
        var t = root.transform;
        var badge = UiFactory.Picture("Badge", t, SpriteKeys.UiRoundButton, new Vector2(0.5f, 0.5f), new Vector2(0, -372), new Vector2(96, 96), Rgba.FromHex(0x9B5DE5));
        UiFactory.Picture("Gear", badge.transform, SpriteKeys.UiIconGear, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(56, 56));
        // Find must succeed here, as its result is used without a null check, so this has to stay
        // after the card is made. Add reads the gap set here, which keeps the first placement and
        // the column on the same spacing.
        var column = root.AddComponent(new CardColumn { card = t.Find("Card")!.gameObject.GetComponent<UiRect>(), gap = 14, margin = 40 });
        var switches = new List<(GameObject row, SettingsToggle toggle)>();
        float top = -300;
        // Offsets are centres and y grows downwards, so each rect goes half its height below the
        // running top. The first row, 124 high, gets -300 + 62 = -238, and top moves to -300 + 124
        // + 14 = -162 for the next. The order of the Add calls is the order on the card.
        void Add(UiRect rect)
        {
            rect.offset.Y = top + rect.size.Y / 2;
            top += rect.size.Y + column.gap;
            column.rows.Add(rect);
        }

        var music = Row(t, "Music", SpriteKeys.UiIconMusic, "SETTINGS_MUSIC", Rgba.FromHex(0xFF7BB5), false);
        // The slider is a child of its row, so hiding the row hides it too. With no audio
        // assistant the callback does nothing.
        var musicVolume = Volume(music.row.transform, "MusicVolume", AudioAssistant.keyMusicLevel, Rgba.FromHex(0xFF5FA2), level => AudioAssistant.main?.SetMusicLevel(level));
        var sfx = Row(t, "SFX", SpriteKeys.UiIconSfx, "SETTINGS_SFX", Rgba.FromHex(0xFF9F1C), false);
        var sfxVolume = Volume(sfx.row.transform, "SFXVolume", AudioAssistant.keySfxLevel, Rgba.FromHex(0xFF9F1C), level => AudioAssistant.main?.SetSfxLevel(level));
        var notification = Row(t, "Notification", SpriteKeys.UiIconBell, "SETTINGS_NOTIFICATION", Rgba.FromHex(0x3A86FF), false);
        var battery = Row(t, "Battery", SpriteKeys.UiIconBattery, "SETTINGS_BATTERY", Rgba.FromHex(0x3DBE5A), false);
        // These four go into both the column and the switch list; the caption, languages, links
        // and back button go into the column alone, so the hook below never hides them.
        foreach (var entry in new[] { music, sfx, notification, battery })
        {
            Add(entry.row.GetComponent<UiRect>()!);
            switches.Add(entry);
        }

        var caption = UiFactory.LocalText("LanguageCaption", t, "SETTINGS_LANGUAGE", new Vector2(0.5f, 0.5f), Vector2.Zero, 34, SessionScreen.ink);
        Add(caption.gameObject.GetComponent<UiRect>()!);
        // Without a localization assistant the language choice is built from an empty list instead
        // of failing.
        var languages = LanguageToggle.Make(t, LocalizationAssistant.main?.languages ?? new(), new Vector2(0.5f, 0.5f), Vector2.Zero);
        Add(languages.gameObject.GetComponent<UiRect>()!);
        Add(Links(t).GetComponent<UiRect>()!);
        // Widens the space above the back button in this placement from 14 to 24.
        top += 10;
        var back = UiFactory.MakeButton("CloseButton", t, "BUTTON_BACK", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, 100), SessionScreen.green);
        back.onClick += () => UIAssistant.main?.ShowPreviousPage();
        back.gameObject.AddComponent<AndroidBackButton>();
        Add(back.gameObject.GetComponent<UiRect>()!);

        // A switch that does not exist on this device takes its row with it, and the card closes up.
        bool laidOut = false;
        // Runs each frame, but lays out only on the first run or when a row has just been hidden.
        // The test is made here rather than in Build because a switch may turn itself off after it
        // is created.
        hooks.onFrame = () =>
        {
            // A volume whose sound is switched off is shown faded.
            musicVolume.Fade(AudioAssistant.main?.isMusicOn == false);
            // Comparing with false matters: when there is no audio assistant the value is null,
            // the comparison is false and the slider stays unfaded.
            sfxVolume.Fade(AudioAssistant.main?.isSfxOn == false);
            bool changed = !laidOut;
            foreach (var (row, toggle) in switches)
            {
                // Skips rows whose switch is present and rows already hidden, so each missing
                // switch triggers one layout. Nothing here shows a hidden row again.
                if (toggle.gameObject.activeSelf || !row.activeSelf) continue;
                row.SetActive(false);
                changed = true;
            }
            // Leaving early keeps the layout from being redone every frame. The flag is set only
            // after this point, so the first frame always gets its layout even if no row was
            // hidden.
            if (!changed) return;
            laidOut = true;
            column.Layout();
        };
    }

    /// <summary>The help desk, privacy and terms links in one row; a link whose address is not set hides its button.</summary>
    static GameObject Links(Transform parent)
    {
        // Three buttons 166 wide at -178, 0 and 178 leave gaps of 12 and span 522 of the row's 524
        // units.
        var row = UiFactory.Rect("Links", parent, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(rowWidth, 64));
        var size = new Vector2(166, 60);
        var tint = Rgba.FromHex(0x9B5DE5);
        // The method is given twice, by name and as the call to make, so both must be changed
        // together.
        ServiceButton.Make(row.transform, "SETTINGS_HELP", nameof(ServiceAssistant.HelpShiftSupport), new Vector2(-178, 0), size, tint, s => s.HelpShiftSupport());
        ServiceButton.Make(row.transform, "SETTINGS_PRIVACY", nameof(ServiceAssistant.OpenPrivacyURL), Vector2.Zero, size, tint, s => s.OpenPrivacyURL());
        ServiceButton.Make(row.transform, "SETTINGS_TERMS", nameof(ServiceAssistant.OpenTermsURL), new Vector2(178, 0), size, tint, s => s.OpenTermsURL());
        return row;
    }

    /// <summary>One setting: its icon in a bubble, its name, and an on/off switch named after the setting.</summary>
    static (GameObject row, SettingsToggle toggle) Row(Transform parent, string setting, string icon, string key, Rgba tint, bool onlyMobile)
    {
        // The height follows from the setting's name, so a new setting with a volume must be added
        // here or its slider will not have room.
        bool slider = setting is "Music" or "SFX";
        var row = UiFactory.Rect(setting + "Row", parent, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(rowWidth, slider ? sliderRowHeight : rowHeight));
        var back = row.AddComponent<Sprite>();
        back.key = SpriteKeys.UiPanel;
        back.tint = rowTint;
        var r = row.transform;
        var bubble = UiFactory.Picture("Bubble", r, SpriteKeys.UiRoundButton, new Vector2(0f, 0.5f), new Vector2(52, 0), new Vector2(76, 76), tint);
        UiFactory.Picture("Icon", bubble.transform, icon, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(44, 44));
        var label = UiFactory.LocalText("Caption", r, key, new Vector2(0f, 0.5f), new Vector2(106, slider ? -24 : 0), 32, SessionScreen.ink);
        var rect = label.gameObject.GetComponent<UiRect>()!;
        // With the pivot at the left edge, x 106 is where the text starts, 16 past the bubble (14
        // to 90). At 280 wide it ends at 386, just short of the switch, which begins at 394.
        rect.pivot = new Vector2(0f, 0.5f);
        rect.size = new Vector2(280, 44);
        label.align = TextAlign.Left;

        var knob = UiFactory.Picture(setting, r, SpriteKeys.UiSwitch, new Vector2(1f, 0.5f), new Vector2(-74, 0), new Vector2(112, 56), SessionScreen.green);
        UiFactory.Picture("disable", knob.transform, SpriteKeys.UiSwitchOff, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(112, 56)).gameObject.SetActive(false);
        knob.gameObject.AddComponent<Button>();
        var toggle = knob.gameObject.AddComponent(new SettingsToggle { OnlyMobile = onlyMobile });
        return (row, toggle);
    }

    /// <summary>A volume slider under a row's caption, shown at the stored level and written when let go.</summary>
    static Slider Volume(Transform row, string name, string key, Rgba tint, Action<float> set)
    {
        // The x comes to 106 + 137 - 22 = 221, which is 106 plus half of the 230 track, so the
        // track starts level with the caption.
        var slider = Slider.Make(name, row, new Vector2(0f, 0.5f), new Vector2(106 + (sliderWidth + 44) / 2 - 22, 26), sliderWidth, tint);
        slider.gameObject.AddComponent(new SliderValueFromMemory { key = key, slider = slider, defaultValue = 1f });
        slider.onValueChanged += set;
        // Saving on release rather than on each change avoids a write for every step of a drag.
        slider.onRelease += _ => QuorvelPrefs.Save();
        return slider;
    }
}
