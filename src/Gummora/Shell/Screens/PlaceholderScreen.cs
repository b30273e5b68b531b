/*
 * Builds a plain full page that can serve any panel, since its title comes from the panel it is
 * built into. The back button leaves through Screen.Back, which works with or without a page
 * history.
 */
using System.Numerics;
using Gummora.Engine;

namespace Gummora.Shell.Screens;

/// <summary>A full page whose own contents are still to come: its title, a note and a way back.</summary>
public static class PlaceholderScreen
{
    public const string TemplateName = "PlaceholderScreen";

    public static void Build(GameObject root)
    {
        Screen.Fill(root, SpriteKeys.UiMapBackground);
        var t = root.transform;
        // The root must already be parented to its panel here; without a parent the root's own
        // name makes the title key.
        string page = Screen.PanelName(root);
        var title = UiFactory.LocalText("Title", t, Screen.TitleKey(page), new Vector2(0.5f, 0.2f), Vector2.Zero, 70, Rgba.white);
        title.outline = Rgba.FromHex(0x2F4F8F);
        UiFactory.Picture("Card", t, SpriteKeys.UiPanel, new Vector2(0.5f, 0.48f), Vector2.Zero, new Vector2(600, 300), Rgba.FromHex(0xFFF4E6));
        UiFactory.LocalText("Note", t, "PLACEHOLDER_TEXT", new Vector2(0.5f, 0.48f), Vector2.Zero, 34, Rgba.FromHex(0x7A4A68));
        var back = UiFactory.MakeButton("BackButton", t, "BUTTON_BACK", new Vector2(0.5f, 0.78f), Vector2.Zero, new Vector2(300, 110), Rgba.FromHex(0xFF9F1C));
        back.onClick += Screen.Back;
    }
}
