using System.Numerics;

namespace Gummora.Engine;

/// <summary>
/// Pointer, key and screen state as the rules see it, frozen for one frame. The desktop (or a
/// test) feeds events at any time; <see cref="GameLoop.Step"/> takes a snapshot at the start of
/// the frame, so a press and release between two frames are both seen.
/// </summary>
public sealed class InputState
{
    Vector2 feedPosition;
    bool feedDown;
    int feedPresses;
    int feedReleases;
    int feedBack;
    int feedKeys;
    float feedWheel;
    int feedVertical;
    Navigation feedNavigation;
    int feedConfirms;
    int feedFocusStep;
    int feedWidth = 450;
    int feedHeight = 760;

    /// <summary>Pointer position in screen pixels, origin top-left, y down.</summary>
    public Vector2 pointerPosition { get; private set; }

    /// <summary>The pointer (mouse button or first touch) is held.</summary>
    public bool pointerDown { get; private set; }

    /// <summary>The pointer went down since the last frame.</summary>
    public bool pointerPressed { get; private set; }

    /// <summary>The pointer went up since the last frame.</summary>
    public bool pointerReleased { get; private set; }

    /// <summary>The device back key (Escape on the desktop) was pressed since the last frame.</summary>
    public bool backPressed { get; private set; }

    /// <summary>Some other key was pressed since the last frame.</summary>
    public bool keyPressed { get; private set; }

    /// <summary>
    /// The press being held (or released this frame) landed on the interface: a control or a
    /// picture on screen. It, its drag and its release are the interface's and never the board's.
    /// Decided once, when the press begins, so what the frame then does to the pages cannot change it.
    /// </summary>
    public bool pointerOnInterface { get; internal set; }

    /// <summary>Mouse-wheel notches turned since the last frame; positive away from the player.</summary>
    public float wheel { get; private set; }

    /// <summary>Vertical arrow keys held now: +1 up, −1 down, 0 neither (or both).</summary>
    public int verticalKeys { get; private set; }

    /// <summary>An arrow key, d-pad or stick step since the last frame (the last one when there were several).</summary>
    public Navigation navigation { get; private set; }

    /// <summary>Enter, Space or the gamepad's A since the last frame: pick on the board, press the focused button.</summary>
    public bool confirmPressed { get; private set; }

    /// <summary>Tab (+1) or Shift+Tab (−1) since the last frame: the focus to the next or previous button.</summary>
    public int focusStep { get; private set; }

    /// <summary>The pointer moved since the last frame.</summary>
    public bool pointerMoved { get; private set; }

    /// <summary>
    /// The player plays by keys or gamepad: set by a navigation, confirm or focus step, cleared when
    /// the pointer moves or presses. The board's cursor and the focus ring show only while it is set.
    /// </summary>
    public bool keyboardMode { get; private set; }

    public int screenWidth { get; private set; } = 450;
    public int screenHeight { get; private set; } = 760;

    public void FeedPointer(Vector2 position) => feedPosition = position;

    public void FeedPointerDown(Vector2 position)
    {
        feedPosition = position;
        if (!feedDown) feedPresses++;
        feedDown = true;
    }

    public void FeedPointerUp(Vector2 position)
    {
        feedPosition = position;
        if (feedDown) feedReleases++;
        feedDown = false;
    }

    public void FeedBack() => feedBack++;

    public void FeedKey() => feedKeys++;

    public void FeedNavigate(Navigation direction)
    {
        if (direction != Navigation.None) feedNavigation = direction;
    }

    public void FeedConfirm() => feedConfirms++;

    /// <summary>Tab, or with <paramref name="backwards"/> Shift+Tab.</summary>
    public void FeedFocusStep(bool backwards) => feedFocusStep = backwards ? -1 : 1;

    /// <summary>The back key was taken this frame (a pick cancelled): nothing later in the frame sees it.</summary>
    public void ConsumeBack() => backPressed = false;

    public void FeedWheel(float notches) => feedWheel += notches;

    public void FeedVerticalKeys(int direction) => feedVertical = Math.Sign(direction);

    public void FeedScreenSize(int width, int height)
    {
        feedWidth = Math.Max(1, width);
        feedHeight = Math.Max(1, height);
    }

    internal void Snapshot()
    {
        pointerMoved = feedPosition != pointerPosition;
        pointerPosition = feedPosition;
        pointerPressed = feedPresses > 0;
        pointerReleased = feedReleases > 0;
        pointerDown = feedDown || (pointerPressed && !pointerReleased);
        backPressed = feedBack > 0;
        keyPressed = feedKeys > 0;
        wheel = feedWheel;
        verticalKeys = feedVertical;
        feedWheel = 0;
        screenWidth = feedWidth;
        screenHeight = feedHeight;
        navigation = feedNavigation;
        confirmPressed = feedConfirms > 0;
        focusStep = feedFocusStep;
        if (navigation != Navigation.None || confirmPressed || focusStep != 0) keyboardMode = true;
        else if (pointerPressed || pointerMoved) keyboardMode = false;
        feedNavigation = Navigation.None;
        feedPresses = feedReleases = feedBack = feedKeys = feedConfirms = feedFocusStep = 0;
        // The loop decides a new press's owner; a gesture that is over has none.
        if (!pointerPressed && !pointerDown && !pointerReleased) pointerOnInterface = false;
    }
}
