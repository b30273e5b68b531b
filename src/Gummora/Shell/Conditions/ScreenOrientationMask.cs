using Gummora.Engine;

namespace Gummora.Shell.Conditions;

/// <summary>
/// Shows its children while the window is upright (not wider than high) or while it lies on its
/// side, as configured, and follows every resize, so a page can hold an arrangement for each.
/// </summary>
public sealed class ScreenOrientationMask : ConditionRule
{
    public enum ScreenOrientation
    {
        Portrait = 0,
        Landscape = 1,
    }

    public ScreenOrientation screenOrientation = ScreenOrientation.Portrait;

    protected override bool followsResize => true;

    /// <summary>Whether a screen of that size lies on its side.</summary>
    public static bool IsLandscape(int width, int height) => width > height;

    protected override bool IsShown() =>
        IsLandscape(Input.screenWidth, Input.screenHeight) == (screenOrientation == ScreenOrientation.Landscape);
}
