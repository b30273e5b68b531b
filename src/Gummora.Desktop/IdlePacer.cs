using Raylib_cs;

namespace Gummora.Desktop;

/// <summary>
/// Eases off the frame rate while nobody touches the game: after a few seconds without input the
/// window redraws at a calm rate, and the first touch brings the full rate back. The rules still
/// run every frame; only fewer frames are drawn.
/// </summary>
public sealed class IdlePacer
{
    public const double IdleAfterSeconds = 5;
    public const int IdleFrameRate = 20;

    double lastActivity;
    System.Numerics.Vector2 lastMouse;
    int lastWidth, lastHeight;

    /// <summary>The frame rate to pace the next frame at, given the game's own target and whether a key was pressed.</summary>
    public int Pace(int target, bool keyPressed)
    {
        double now = Raylib.GetTime();
        var mouse = Raylib.GetMousePosition();
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        bool active = mouse != lastMouse || w != lastWidth || h != lastHeight
            || Raylib.IsMouseButtonDown(MouseButton.Left) || keyPressed
            || Raylib.GetTouchPointCount() > 0 || Raylib.GetMouseWheelMove() != 0;
        lastMouse = mouse;
        lastWidth = w;
        lastHeight = h;
        if (active) lastActivity = now;
        bool idle = now - lastActivity > IdleAfterSeconds;
        return idle && target > IdleFrameRate ? IdleFrameRate : target;
    }
}
