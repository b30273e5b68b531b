using Gummora.Engine;
using Raylib_cs;

namespace Gummora.Desktop;

/// <summary>Feeds the window's mouse, touch, keys and size into the engine's input state.</summary>
public static class DesktopInput
{
    static bool touchWasDown;

    /// <summary>Feeds one frame's input; true when a key was pressed (the idle pacer wakes on it).</summary>
    public static bool Feed(InputState input)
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
        // Escape, Backspace and the mouse's back button are the back key; any other key counts as a key press.
        bool keyed = false;
        if (Raylib.IsMouseButtonPressed(MouseButton.Side) || Raylib.IsMouseButtonPressed(MouseButton.Back))
        {
            keyed = true;
            input.FeedBack();
        }
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
        {
            keyed = true;
            if (key is KeyboardKey.Escape or KeyboardKey.Backspace) input.FeedBack();
            else input.FeedKey();
        }
        // The wheel and held arrow keys scroll lists; holding a key keeps the window awake.
        input.FeedWheel(Raylib.GetMouseWheelMove());
        int vertical = (Raylib.IsKeyDown(KeyboardKey.Up) ? 1 : 0) - (Raylib.IsKeyDown(KeyboardKey.Down) ? 1 : 0);
        input.FeedVerticalKeys(vertical);
        return keyed || vertical != 0;
    }
}
