using System.Numerics;
using Gummora.Engine;

namespace Gummora.Shell.Screens;

/// <summary>
/// "Settings" and "SettingsInGame": a switch row each for music, sounds, notifications and power
/// saving, the language choice, and a button back to where the player came from.
/// </summary>
public static class SettingsScreen
{
    public const string TemplateName = "SettingsScreen";

    const float rowWidth = 520, rowHeight = 92;
    static readonly Rgba rowTint = Rgba.FromHex(0xF6E3EF);

    public static void Build(GameObject root)
    {
        string page = Screen.PanelName(root);
        var hooks = SessionScreen.Card(root, 940, Screen.TitleKey(page));
        var t = root.transform;
        var column = root.AddComponent(new CardColumn { card = t.Find("Card")!.gameObject.GetComponent<UiRect>(), gap = 14, margin = 40 });
        float y = -262;
        foreach (var (setting, icon, key, tint, onlyMobile) in new[]
        {
            ("Music", "ui/icon-music", "SETTINGS_MUSIC", 0xFF7BB5u, false),
            ("SFX", "ui/icon-sfx", "SETTINGS_SFX", 0xFF9F1Cu, false),
            ("Notification", "ui/icon-bell", "SETTINGS_NOTIFICATION", 0x3A86FFu, true),
            ("Battery", "ui/icon-battery", "SETTINGS_BATTERY", 0x3DBE5Au, false),
        })
        {
            var row = Row(t, setting, icon, key, Rgba.FromHex(tint), y);
            row.OnlyMobile = onlyMobile;
            column.rows.Add(row.gameObject.GetComponent<UiRect>()!);
            y += rowHeight + column.gap;
        }

        var caption = UiFactory.LocalText("LanguageCaption", t, "SETTINGS_LANGUAGE", new Vector2(0.5f, 0.5f), new Vector2(0, y + 10), 34, SessionScreen.ink);
        column.rows.Add(caption.gameObject.GetComponent<UiRect>()!);
        var languages = LanguageToggle.Make(t, LocalizationAssistant.main?.languages ?? new(), new Vector2(0.5f, 0.5f), new Vector2(0, y + 90));
        column.rows.Add(languages.gameObject.GetComponent<UiRect>()!);
        var back = UiFactory.MakeButton("CloseButton", t, "BUTTON_BACK", new Vector2(0.5f, 0.5f), new Vector2(0, y + 230), new Vector2(300, 100), SessionScreen.green);
        back.onClick += () => UIAssistant.main?.ShowPreviousPage();
        column.rows.Add(back.gameObject.GetComponent<UiRect>()!);

        // A switch that does not exist on this device leaves no hole in the card.
        int shown = -1;
        hooks.onFrame = () =>
        {
            int count = 0;
            foreach (var row in column.rows)
                if (row.gameObject.activeSelf) count++;
            if (count == shown) return;
            shown = count;
            column.Layout();
        };
    }

    /// <summary>One setting: its icon in a bubble, its name, and an on/off switch; a press anywhere on the row flips it.</summary>
    static SettingsToggle Row(Transform parent, string setting, string icon, string key, Rgba tint, float y)
    {
        var obj = UiFactory.Rect(setting, parent, new Vector2(0.5f, 0.5f), new Vector2(0, y), new Vector2(rowWidth, rowHeight));
        var back = obj.AddComponent<Sprite>();
        back.key = "ui/pill";
        back.tint = rowTint;
        var r = obj.transform;
        var bubble = UiFactory.Picture("Bubble", r, "ui/round-button", new Vector2(0f, 0.5f), new Vector2(50, 0), new Vector2(76, 76), tint);
        UiFactory.Picture("Icon", bubble.transform, icon, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(44, 44));
        var label = UiFactory.LocalText("Caption", r, key, new Vector2(0f, 0.5f), new Vector2(104, 0), 32, SessionScreen.ink);
        var rect = label.gameObject.GetComponent<UiRect>()!;
        rect.pivot = new Vector2(0f, 0.5f);
        rect.size = new Vector2(260, 44);
        label.align = TextAlign.Left;
        UiFactory.Picture("Switch", r, "ui/switch", new Vector2(1f, 0.5f), new Vector2(-76, 0), new Vector2(112, 56), SessionScreen.green);
        UiFactory.Picture("disable", r, "ui/switch-off", new Vector2(1f, 0.5f), new Vector2(-76, 0), new Vector2(112, 56)).gameObject.SetActive(false);
        obj.AddComponent<Button>();
        return obj.AddComponent<SettingsToggle>();
    }
}
