/*
 * Builds the title page from fixed pieces and holds no state of its own. The play button starts
 * the loading sequence rather than opening a page itself, and the sound switches are
 * SettingsToggle objects.
 */
using System.Numerics;
using Gummora.Engine;

namespace Gummora.Shell.Screens;

/// <summary>The title page: the game's name over a candy background, the play button and the sound switches.</summary>
public static class TitleScreen
{
    public const string TemplateName = "TitleScreen";

    public static void Build(GameObject root)
    {
        Screen.Fill(root, SpriteKeys.UiTitleBackground);
        var t = root.transform;

        // Candies, logo and tagline share the anchor at 0.27 of the height, so they keep their
        // distances from one another on screens of different heights.
        UiFactory.Picture("Candies", t, SpriteKeys.UiLogoCandies, new Vector2(0.5f, 0.27f), new Vector2(0, -150), new Vector2(560, 120));
        var logo = UiFactory.Text("Logo", t, "Gummora", new Vector2(0.5f, 0.27f), Vector2.Zero, 136, Rgba.FromHex(0xFFF6FB));
        logo.outline = Rgba.FromHex(0x8E2A6B);
        var tagline = UiFactory.LocalText("Tagline", t, "TITLE_TAGLINE", new Vector2(0.5f, 0.27f), new Vector2(0, 112), 38, Rgba.FromHex(0xFFE6F3));
        tagline.outline = new Rgba(0.35f, 0.1f, 0.3f, 0.35f);

        UiFactory.Picture("Glow", t, SpriteKeys.UiGlow, new Vector2(0.5f, 0.64f), Vector2.Zero, new Vector2(560, 300), Rgba.FromHex(0xFFF3A6));
        var play = UiFactory.MakeButton("PlayButton", t, "BUTTON_PLAY", new Vector2(0.5f, 0.64f), Vector2.Zero, new Vector2(380, 140), Rgba.FromHex(0x3DBE5A));
        play.onClick += () => LoadingSequence.main?.StartImmediate();

        // The names are the same ones the settings page gives its switches, so they must match for
        // both to act on one setting.
        SettingsToggle.Make("Music", t, SpriteKeys.UiIconMusic, new Vector2(0.5f, 0.88f), new Vector2(-90, 0));
        SettingsToggle.Make("SFX", t, SpriteKeys.UiIconSfx, new Vector2(0.5f, 0.88f), new Vector2(90, 0));
        root.AddComponent(new TopPageOnly { page = Pages.TitleUI });
    }
}
