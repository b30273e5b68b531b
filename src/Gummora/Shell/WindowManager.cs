/*
 * Opens and closes popups by pushing and popping a stack, where the top entry is the window in use
 * and those beneath wait deactivated. Opening activates the window and the background and starts
 * its PopupAnimator; closing pops it, plays the animator back and brings the next window up after
 * Time_Close. The four callbacks receive the window and the args of the call that caused them.
 * Delays are routines built by After, so they depend on this behaviour running.
 */
using System.Collections;
using Gummora.Engine;

namespace Gummora.Shell;

/// <summary>
/// The stack of modal popup windows: only the top one is active. Windows live in the scene and
/// are only activated and deactivated here. Its timers run in real time, so popups open and close
/// while the game is paused.
/// </summary>
public sealed class WindowManager : Behaviour
{
    public static WindowManager? Instance { get; private set; }

    public readonly Stack<GameObject> windows = new();

    public Action<GameObject, object?>? WindowOpenStart;
    public Action<GameObject, object?>? WindowOpenEnd;
    public Action<GameObject, object?>? WindowCloseStart;
    public Action<GameObject, object?>? WindowCloseEnd;

    /// <summary>Name of the animator parameter that opens and closes a window.</summary>
    public string is_open = "is_open";

    public float Time_Close = 0.3f;
    public float Time_Open = 0.6f;

    /// <summary>The dimming background behind popups, if any.</summary>
    public GameObject? bBackGround;

    /// <summary>
    /// The first instance keeps the role; a later one leaves it alone, and OnDestroy clears it only
    /// for its holder.
    /// </summary>
    protected override void Awake() => Instance ??= this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void OpenWindow(GameObject window) => OpenWindow(window, null, true);

    public void OpenWindow(GameObject window, object? args, bool bBG)
    {
        // Asking for the window already on top does nothing: no second entry and no callbacks.
        if (GetOpenWindow() == window) return;
        DoOpenWindow(window, args, bBG);
    }

    void DoOpenWindow(GameObject window, object? args, bool bBG)
    {
        // The former top is only deactivated and stays on the stack, so closing the new window can
        // bring it back.
        GetOpenWindow()?.SetActive(false);
        windows.Push(window);
        // The window and its background are active before WindowOpenStart runs, so listeners can
        // work with a live window.
        window.SetActive(true);
        if (bBackGround != null && bBG) bBackGround.SetActive(true);
        WindowOpenStart?.Invoke(window, args);
        var animator = window.GetComponent<PopupAnimator>();
        if (animator == null) return;
        animator.SetBool(is_open, true);
        StartRoutine(After(Time_Open, () => WindowOpenEnd?.Invoke(window, args)));
    }

    public bool CloseWindow() => CloseWindow((object?)null);

    public bool CloseWindow(object? args)
    {
        if (windows.Count == 0) return false;
        // Popped before the closing animation plays, so from here on, even inside
        // WindowCloseStart, GetOpenWindow gives the window beneath.
        var window = windows.Pop();
        WindowCloseStart?.Invoke(window, args);
        if (bBackGround != null && bBackGround.activeSelf) bBackGround.SetActive(false);
        var animator = window.GetComponent<PopupAnimator>();
        if (animator == null)
        {
            window.SetActive(false);
            GetOpenWindow()?.SetActive(true);
            return true;
        }
        animator.SetBool(is_open, false);
        // The window stays active for Time_Close so its closing animation can be seen.
        StartRoutine(After(Time_Close, () =>
        {
            WindowCloseEnd?.Invoke(window, args);
            window.SetActive(false);
            // The top is read after the wait, not when closing began, so a window opened
            // meanwhile, or by WindowCloseEnd, is the one activated. The background, hidden when
            // closing began, returns with it.
            if (GetOpenWindow() is { } top)
            {
                top.SetActive(true);
                bBackGround?.SetActive(true);
            }
        }));
        // True means that closing has begun; the animated part ends later.
        return true;
    }

    /// <summary>Closes the top window only if it is <paramref name="windowId"/>.</summary>
    public bool CloseWindow(GameObject windowId, object? args) => GetOpenWindow() == windowId && CloseWindow(args);

    /// <summary>
    /// Closes whichever window is on top when the time runs out, and does nothing if none is open
    /// by then.
    /// </summary>
    public void CloseWindowTimer(float time, object? args) => StartRoutine(After(time, () => CloseWindow(args)));

    public GameObject? GetOpenWindow() => windows.Count > 0 ? windows.Peek() : null;

    public void SetWindowCallBack(Action<GameObject, object?>? onOpenStartCallback, Action<GameObject, object?>? onOpeneEndCallback,
        Action<GameObject, object?>? onCloseStartCallback, Action<GameObject, object?>? onCloseEndCallback)
    {
        // Assignment replaces all four callbacks, including handlers added elsewhere, and null
        // removes one.
        WindowOpenStart = onOpenStartCallback;
        WindowOpenEnd = onOpeneEndCallback;
        WindowCloseStart = onCloseStartCallback;
        WindowCloseEnd = onCloseEndCallback;
    }

    static IEnumerator After(float seconds, Action action)
    {
        yield return new WaitForSecondsRealtime(seconds);
        action();
    }
}
