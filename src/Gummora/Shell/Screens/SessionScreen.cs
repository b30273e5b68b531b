using System.Numerics;
using Gummora.Engine;
using Gummora.Session;

namespace Gummora.Shell.Screens;

/// <summary>Pieces the level's popups share: the card, its title, text lines and buttons that act on the session.</summary>
public static class SessionScreen
{
    public static readonly Rgba green = Rgba.FromHex(0x3DBE5A), orange = Rgba.FromHex(0xFF9F1C), blue = Rgba.FromHex(0x3A86FF),
        pink = Rgba.FromHex(0xF72585), ink = Rgba.FromHex(0x7A4A68), titleOutline = Rgba.FromHex(0xB4477A);

    /// <summary>A popup card of a height centred on the screen, with the page's title on its top edge; returns the hooks of the page.</summary>
    public static ScreenHooks Card(GameObject root, float height, string titleKey)
    {
        Screen.Fill(root, "");
        var t = root.transform;
        UiFactory.Picture("Card", t, SpriteKeys.UiPopup, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600, height), Rgba.FromHex(0xFFF4E6));
        var title = UiFactory.LocalText("Title", t, titleKey, new Vector2(0.5f, 0.5f), new Vector2(0, -height / 2 + 46), 52, Rgba.white);
        title.outline = titleOutline;
        return root.AddComponent<ScreenHooks>();
    }

    /// <summary>A line of text at a height from the screen's centre.</summary>
    public static Label Line(Transform parent, string name, float y, float size, Rgba color, string key = "")
    {
        var label = key.Length > 0
            ? UiFactory.LocalText(name, parent, key, new Vector2(0.5f, 0.5f), new Vector2(0, y), size, color)
            : UiFactory.Text(name, parent, "", new Vector2(0.5f, 0.5f), new Vector2(0, y), size, color);
        label.gameObject.GetComponent<UiRect>()!.size = new Vector2(540, size * 1.3f * 2);
        return label;
    }

    public static Button Button(Transform parent, string name, string key, Vector2 at, Vector2 size, Rgba color, Action<SessionAssistant> act)
    {
        var button = UiFactory.MakeButton(name, parent, key, new Vector2(0.5f, 0.5f), at, size, color);
        button.onClick += () =>
        {
            if (SessionAssistant.main is { } s) act(s);
        };
        return button;
    }

    /// <summary>A phrase of the current language with values filled in.</summary>
    public static string Format(string key, params object[] values)
    {
        string phrase = LocalizationAssistant.Text(key);
        try
        {
            return string.Format(System.Globalization.CultureInfo.InvariantCulture, phrase, values);
        }
        catch (FormatException)
        {
            // A phrase with a broken placeholder shows as written rather than stopping the page.
            if (reported.Add(key)) Log.Warn($"language: the phrase of '{key}' has a bad placeholder: \"{phrase}\"");
            return phrase;
        }
    }

    /// <summary>Phrases already reported as broken, once each per run.</summary>
    internal static readonly HashSet<string> reported = new();
}
