/*
 * Builds the fixed contents of the loading page under the given root. Spinner, caption and dots
 * share the anchor at 0.52 of the height and differ only in offset, so they stay together on any
 * screen shape. The tip starts on the first phrase, and LoadingTip picks its key at random on each
 * enable.
 */
using System.Numerics;
using Gummora.Engine;

namespace Gummora.Shell.Screens;

/// <summary>The loading page: the name, a spinning candy wheel, bouncing dots and a tip.</summary>
public static class LoadingScreen
{
    public const string TemplateName = "LoadingScreen";

    public static void Build(GameObject root)
    {
        Screen.Fill(root, SpriteKeys.UiLoadingBackground);
        var t = root.transform;
        var logo = UiFactory.Text("Logo", t, "Gummora", new Vector2(0.5f, 0.26f), Vector2.Zero, 104, Rgba.FromHex(0xFFF6FB));
        logo.outline = Rgba.FromHex(0x5B1F63);
        UiFactory.Picture("Spinner", t, SpriteKeys.UiSpinner, new Vector2(0.5f, 0.52f), Vector2.Zero, new Vector2(190, 190));
        UiFactory.LocalText("Loading", t, "LOADING", new Vector2(0.5f, 0.52f), new Vector2(0, 160), 46, Rgba.white).outline = new Rgba(0.2f, 0.05f, 0.25f, 0.4f);
        UiFactory.Picture("Dots", t, SpriteKeys.UiDots, new Vector2(0.5f, 0.52f), new Vector2(0, 215), new Vector2(110, 26), Rgba.FromHex(0xFFD6EC));
        var tip = UiFactory.LocalText("Tip", t, "LOADING_TIP_1", new Vector2(0.5f, 0.85f), Vector2.Zero, 30, Rgba.FromHex(0xF3DDF7));
        // LoadingTip reads the LocalizedText of its own object, so it belongs on the tip, not on
        // the root.
        tip.gameObject.AddComponent<LoadingTip>();
    }
}
