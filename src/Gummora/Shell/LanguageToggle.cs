/*
 * Lets the player pick a language from child buttons whose object names are SystemLanguage names.
 * Make builds the children first and adds this component last, since Awake wires only the buttons
 * it finds at that moment. A press goes through SetLanguage, which loads the phrases, has the
 * texts rewritten and then moves the mark.
 */
using System.Numerics;
using Gummora.Engine;
using Gummora.Platform;
using Quorvel.Utils;

namespace Gummora.Shell;

/// <summary>
/// The language choice: one child per language, named after it, each with a "checked" mark shown
/// on the current one. Pressing a child makes its language current and every text on screen
/// follows at once.
/// </summary>
public sealed class LanguageToggle : Behaviour
{
    protected override void Awake()
    {
        foreach (var child in transform.Children)
        {
            // The handler keeps the name read here, while Refresh reads the object's name anew, so
            // renaming a child later would split the two.
            string language = child.gameObject.name;
            if (child.gameObject.GetComponent<Button>() is { } button) button.onClick += () => SetLanguage(language);
        }
    }

    protected override void OnEnable() => Refresh();

    public void SetLanguage(string language)
    {
        // A name that is no SystemLanguage, or a press before the localization service exists,
        // changes nothing.
        if (!EnumCommon.TryParse<SystemLanguage>(language, out var parsed) || LocalizationAssistant.main is not { } localization) return;
        localization.LearnLanguage(parsed);
        // Has to follow LearnLanguage: LocalizedText listens to this refresh and reads the phrases
        // current at that time.
        ItemCounter.RefreshAll();
        Refresh();
    }

    public void Refresh()
    {
        // Read from the service and not from the pressed button, because LearnLanguage keeps the
        // old language when a file fails to load.
        string current = LocalizationAssistant.main?.current_language.ToString() ?? "";
        foreach (var child in transform.Children)
            child.Find("checked")?.gameObject.SetActive(child.gameObject.name == current);
    }

    /// <summary>A row of language buttons, each captioned with the language's own name, three to a line.</summary>
    public static LanguageToggle Make(Transform parent, IReadOnlyList<SystemLanguage> languages, Vector2 anchor, Vector2 offset)
    {
        const int perLine = 3;
        var size = new Vector2(160, 76);
        // Rounds up, so 4 languages take (4 + 2) / 3 = 2 lines; an empty list still gets the
        // height of one.
        int lines = Math.Max(1, (languages.Count + perLine - 1) / perLine);
        var obj = UiFactory.Rect("Languages", parent, anchor, offset, new Vector2(perLine * (size.X + 10), lines * (size.Y + 14)));
        for (int i = 0; i < languages.Count; i++)
        {
            int line = i / perLine, inLine = Math.Min(perLine, languages.Count - line * perLine);
            float x = (i % perLine - (inLine - 1) / 2f) * (size.X + 10);
            float y = (line - (lines - 1) / 2f) * (size.Y + 14);
            var entry = UiFactory.Rect(languages[i].ToString(), obj.transform, new Vector2(0.5f, 0.5f), new Vector2(x, y), size);
            var back = entry.AddComponent<Sprite>();
            back.key = SpriteKeys.UiButton;
            back.tint = Rgba.FromHex(0xC9A7E0);
            var chosen = UiFactory.Picture("checked", entry.transform, SpriteKeys.UiButton, new Vector2(0.5f, 0.5f), Vector2.Zero, size, Rgba.FromHex(0xFF5FA2));
            UiFactory.Picture("Mark", chosen.transform, SpriteKeys.UiCheck, new Vector2(1f, 0f), new Vector2(-10, 8), new Vector2(40, 40));
            var caption = UiFactory.LocalText("Label", entry.transform, "LANGUAGE_" + languages[i].ToString().ToUpperInvariant(), new Vector2(0.5f, 0.5f), Vector2.Zero, 30, Rgba.white);
            caption.outline = new Rgba(0, 0, 0, 0.35f);
            entry.AddComponent<Button>();
        }
        return obj.AddComponent<LanguageToggle>();
    }
}
