using Gummora.Engine;

namespace Gummora.Shell.Screens;

/// <summary>A dimming layer over the page below, behind popups and tutorial hands.</summary>
public static class DimOverlay
{
    public const string TemplateName = "DimOverlay";

    public static void Build(GameObject root) => Screen.Fill(root, SpriteKeys.UiDim);
}
