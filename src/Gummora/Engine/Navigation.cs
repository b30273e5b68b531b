namespace Gummora.Engine;

/// <summary>A step of the keys or the gamepad that moves the board's cursor or the interface's focus (screen directions).</summary>
public enum Navigation
{
    None,
    Up,
    Down,
    Left,
    Right,
}
