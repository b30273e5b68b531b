using Gummora.Engine;
using Raylib_cs;

namespace Gummora.Desktop;

/// <summary>Feeds the window's mouse, touch, keys, gamepad and size into the engine's input state.</summary>
public static class DesktopInput
{
    static bool touchWasDown;
    static readonly HeldNavigation keysHeld = new();
    static readonly HeldNavigation padHeld = new();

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
        float dt = Raylib.GetFrameTime();
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
        {
            keyed = true;
            if (key is KeyboardKey.Escape or KeyboardKey.Backspace)
            {
                input.FeedBack();
                continue;
            }
            input.FeedKey();
            // Read from the queue, so a press released within the frame still counts.
            if (ArrowOf(key) is var arrow and not Navigation.None)
            {
                input.FeedNavigate(arrow);
                keysHeld.Pressed(arrow);
            }
            else if (key == KeyboardKey.Tab) input.FeedFocusStep(Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift));
            else if (key is KeyboardKey.Enter or KeyboardKey.KpEnter or KeyboardKey.Space) input.FeedConfirm();
        }
        // A held arrow repeats after a moment; its first step came from the queue above.
        var repeat = keysHeld.Step(HeldArrow(), dt);
        if (repeat != Navigation.None) input.FeedNavigate(repeat);
        keyed |= Pad(input, dt);
        // The wheel and held Page Up / Page Down scroll lists; holding a key keeps the window awake.
        input.FeedWheel(Raylib.GetMouseWheelMove());
        int vertical = (Raylib.IsKeyDown(KeyboardKey.PageUp) ? 1 : 0) - (Raylib.IsKeyDown(KeyboardKey.PageDown) ? 1 : 0);
        input.FeedVerticalKeys(vertical);
        return keyed || vertical != 0 || HeldArrow() != Navigation.None;
    }

    /// <summary>The first gamepad: the d-pad or the left stick navigate (with repeat), A confirms, B is back, the shoulders step the focus.</summary>
    static bool Pad(InputState input, float dt)
    {
        const int pad = 0;
        if (!Raylib.IsGamepadAvailable(pad)) return false;
        var dpad = Raylib.IsGamepadButtonDown(pad, GamepadButton.LeftFaceUp) ? Navigation.Up
            : Raylib.IsGamepadButtonDown(pad, GamepadButton.LeftFaceDown) ? Navigation.Down
            : Raylib.IsGamepadButtonDown(pad, GamepadButton.LeftFaceLeft) ? Navigation.Left
            : Raylib.IsGamepadButtonDown(pad, GamepadButton.LeftFaceRight) ? Navigation.Right
            : HeldNavigation.FromStick(Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftY));
        bool used = dpad != Navigation.None;
        var step = padHeld.Step(dpad, dt);
        if (step != Navigation.None) input.FeedNavigate(step);
        if (Raylib.IsGamepadButtonPressed(pad, GamepadButton.RightFaceDown))
        {
            input.FeedKey();
            input.FeedConfirm();
            used = true;
        }
        if (Raylib.IsGamepadButtonPressed(pad, GamepadButton.RightFaceRight))
        {
            input.FeedBack();
            used = true;
        }
        bool back = Raylib.IsGamepadButtonPressed(pad, GamepadButton.LeftTrigger1);
        if (back || Raylib.IsGamepadButtonPressed(pad, GamepadButton.RightTrigger1))
        {
            input.FeedKey();
            input.FeedFocusStep(back);
            used = true;
        }
        return used;
    }

    static Navigation ArrowOf(KeyboardKey key) => key switch
    {
        KeyboardKey.Up => Navigation.Up,
        KeyboardKey.Down => Navigation.Down,
        KeyboardKey.Left => Navigation.Left,
        KeyboardKey.Right => Navigation.Right,
        _ => Navigation.None,
    };

    static Navigation HeldArrow() =>
        Raylib.IsKeyDown(KeyboardKey.Up) ? Navigation.Up
        : Raylib.IsKeyDown(KeyboardKey.Down) ? Navigation.Down
        : Raylib.IsKeyDown(KeyboardKey.Left) ? Navigation.Left
        : Raylib.IsKeyDown(KeyboardKey.Right) ? Navigation.Right
        : Navigation.None;
}
