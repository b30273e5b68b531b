using System.Numerics;
using Gummora.Engine;

namespace Gummora.Shell.Screens;

/// <summary>The busy overlay shown while the game waits for an advert, a purchase or the network.</summary>
public static class BusyOverlay
{
    public const string TemplateName = "BusyOverlay";

    public static void Build(GameObject root)
    {
        Screen.Fill(root, SpriteKeys.UiDim);
        var t = root.transform;
        UiFactory.Picture("Spinner", t, SpriteKeys.UiSpinner, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(150, 150));
        UiFactory.LocalText("Wait", t, "PLEASE_WAIT", new Vector2(0.5f, 0.5f), new Vector2(0, 130), 38, Rgba.white);
    }
}
