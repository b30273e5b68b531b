/*
 * Builds a plain popup card that can serve any panel, taking its title from the name of the panel
 * above the root. Closing goes straight to the previous page, unlike Screen.Back, which has a
 * fallback page.
 */
using System.Numerics;
using Gummora.Engine;

namespace Gummora.Shell.Screens;

/// <summary>A popup page whose own contents are still to come: a card over the page below, with a close button.</summary>
public static class PopupScreen
{
    public const string TemplateName = "PopupScreen";

    public static void Build(GameObject root)
    {
        // An empty background adds no sprite, so the page below stays visible around the card.
        Screen.Fill(root, "");
        var t = root.transform;
        string page = Screen.PanelName(root);
        UiFactory.Picture("Card", t, SpriteKeys.UiPopup, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600, 540), Rgba.FromHex(0xFFF4E6));
        // The card is 540 high, so its top edge lies at -270 and the title sits 56 below it.
        var title = UiFactory.LocalText("Title", t, Screen.TitleKey(page), new Vector2(0.5f, 0.5f), new Vector2(0, -214), 50, Rgba.white);
        title.outline = Rgba.FromHex(0xB4477A);
        UiFactory.LocalText("Note", t, "PLACEHOLDER_TEXT", new Vector2(0.5f, 0.5f), new Vector2(0, -20), 32, Rgba.FromHex(0x7A4A68));
        var close = UiFactory.MakeButton("CloseButton", t, "BUTTON_CLOSE", new Vector2(0.5f, 0.5f), new Vector2(0, 170), new Vector2(280, 100), Rgba.FromHex(0x3DBE5A));
        close.onClick += () => UIAssistant.main?.ShowPreviousPage();
    }
}
