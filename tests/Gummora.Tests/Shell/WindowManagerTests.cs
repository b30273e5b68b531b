/*
 * Drives a WindowManager through opening, closing and timed closing, and checks which objects are
 * active and which callbacks ran. The constructor registers four callbacks that write to one list,
 * so the order of events can be read from it. Windows start inactive, with or without a
 * PopupAnimator, which decides whether closing takes time.
 */
using Gummora.Engine;
using Gummora.Shell;
using Gummora.Tests.Support;

namespace Gummora.Tests.Shell;

public class WindowManagerTests : LoopFixture
{
    readonly WindowManager manager;
    readonly GameObject background;
    /// <summary>
    /// Each entry reads "event window argument"; a missing argument leaves a trailing space, as in
    /// "open-start Ask ".
    /// </summary>
    readonly List<string> calls = new();

    public WindowManagerTests()
    {
        background = new GameObject("bg");
        background.SetActive(false);
        manager = new GameObject("Windows").AddComponent(new WindowManager { bBackGround = background });
        manager.SetWindowCallBack(
            (w, a) => calls.Add($"open-start {w.name} {a}"), (w, a) => calls.Add($"open-end {w.name} {a}"),
            (w, a) => calls.Add($"close-start {w.name} {a}"), (w, a) => calls.Add($"close-end {w.name} {a}"));
    }

    GameObject Window(string name, bool animated)
    {
        var w = new GameObject(name);
        if (animated) w.AddComponent<PopupAnimator>();
        w.SetActive(false);
        return w;
    }

    [Fact]
    public void Closing_with_nothing_open_returns_false_and_the_top_window_does_not_open_twice()
    {
        Assert.False(manager.CloseWindow());
        Assert.Null(manager.GetOpenWindow());
        var w = Window("Ask", animated: false);
        manager.OpenWindow(w);
        manager.OpenWindow(w);
        Assert.Single(manager.windows);
        Assert.Equal(new[] { "open-start Ask " }, calls);
        Assert.Same(WindowManager.Instance, manager);
    }

    [Fact]
    public void An_animated_window_finishes_opening_and_closing_after_its_times()
    {
        var below = Window("Below", animated: false);
        var top = Window("Top", animated: true);
        manager.OpenWindow(below);
        // With true as the third argument, the window below is hidden while this one is open, and
        // comes back when it has closed.
        manager.OpenWindow(top, "x", true);
        Assert.False(below.activeSelf);
        Assert.True(top.activeSelf && background.activeSelf);
        Assert.True(top.GetComponent<PopupAnimator>()!.GetBool("is_open"));
        loop.RunSeconds(0.6f);
        Assert.Contains("open-end Top x", calls);

        Assert.True(manager.CloseWindow("y"));
        // The background goes off as soon as closing starts and returns once the window below is
        // shown again.
        Assert.False(background.activeSelf);
        Assert.True(top.activeSelf); // still playing its close animation
        loop.RunSeconds(0.3f);
        Assert.Equal("close-end Top y", calls[^1]);
        Assert.False(top.activeSelf);
        Assert.True(below.activeSelf && background.activeSelf);
    }

    [Fact]
    public void A_window_without_animation_closes_at_once_without_the_end_callback()
    {
        var below = Window("Below", animated: false);
        var top = Window("Top", animated: false);
        manager.OpenWindow(below);
        manager.OpenWindow(top);
        // A window that is not on top is refused with false, and the stack stays as it was, so the
        // next call can still close the top one.
        Assert.False(manager.CloseWindow(below, null)); // not the top one
        Assert.True(manager.CloseWindow(top, null));
        Assert.False(top.activeSelf);
        Assert.True(below.activeSelf);
        // A second passes first, so that an end callback that was merely late would be caught.
        loop.RunSeconds(1f);
        Assert.DoesNotContain(calls, c => c.StartsWith("close-end"));
    }

    [Fact]
    public void The_close_timer_waits_in_real_time_and_passes_its_arguments()
    {
        manager.OpenWindow(Window("Note", animated: false));
        // With the time scale at 0 a timer in game time would never run out. The window is still
        // open after 0.45 s and closed after 0.55 s, on either side of the 0.5 s asked for.
        loop.time.timeScale = 0;
        manager.CloseWindowTimer(0.5f, "later");
        loop.RunSeconds(0.45f);
        Assert.NotNull(manager.GetOpenWindow());
        loop.RunSeconds(0.1f);
        Assert.Null(manager.GetOpenWindow());
        Assert.Equal("close-start Note later", calls[^1]);
    }
}
