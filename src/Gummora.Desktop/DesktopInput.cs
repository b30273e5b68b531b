using Gummora.Engine;
using Raylib_cs;

namespace Gummora.Desktop;

/// <summary>Feeds the window's mouse, touch, keys and size into the engine's input state.</summary>
public static class DesktopInput
{
    static bool touchWasDown;

    public static void Feed(InputState input)
    {
        input.FeedScreenSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        bool touch = Raylib.GetTouchPointCount() > 0;
        var position = touch ? Raylib.GetTouchPosition(0) : Raylib.GetMousePosition();
        bool pressed = Raylib.IsMouseButtonPressed(MouseButton.Left) || (touch && !touchWasDown);
        bool released = Raylib.IsMouseButtonReleased(MouseButton.Left) || (!touch && touchWasDown);
        touchWasDown = touch;
        input.FeedPointer(position);
        if (pressed) input.FeedPointerDown(position);
        if (released) input.FeedPointerUp(position);
        if (Raylib.IsKeyPressed(KeyboardKey.Escape) || Raylib.IsKeyPressed(KeyboardKey.Backspace)) input.FeedBack();
    }
}
