/*
 * Runs routines through the loop and checks the exact frame in which each one resumes, ends or
 * reports a failure. StartRoutine runs a body to its first yield at once, and RunFrames then gives
 * waiting routines their turns, so the expected numbers count from the frame of the start. Frames
 * last 1/60 s at normal scale, which turns the waits in seconds into frame counts. Most bodies are
 * local iterators that write frame numbers or ticks into captured variables for the assertions to
 * read.
 */
using System.Collections;
using Gummora.Engine;
using Gummora.Tests.Support;
using Quorvel.Utils;

namespace Gummora.Tests.Engine;

public class RoutineTests : LoopFixture
{
    /// <summary>
    /// Written by Wait once its instruction is over, so null means still waiting. xUnit makes a new
    /// instance of the class for each test, so no value carries over.
    /// </summary>
    long? resumedAt;

    IEnumerator Wait(object instruction)
    {
        yield return instruction;
        resumedAt = loop.frameIndex;
    }

    [Fact]
    public void Half_second_wait_at_60_fps_resumes_thirty_frames_later()
    {
        loop.RunFrames(3);
        // Started in frame 3, the wait takes 0.5 x 60 = 30 frames: it is still pending after frame
        // 32 and over in frame 33.
        NewProbe().StartRoutine(Wait(new WaitForSeconds(0.5f)));
        loop.RunFrames(29);
        Assert.Null(resumedAt);
        loop.RunFrames(1);
        Assert.Equal(33, resumedAt);
    }

    [Fact]
    public void Time_scale_zero_freezes_scaled_waits_but_not_real_time_waits()
    {
        var probe = NewProbe();
        long? realAt = null;
        IEnumerator Real()
        {
            yield return new WaitForSecondsRealtime(0.25f);
            realAt = loop.frameIndex;
        }
        probe.StartRoutine(Wait(new WaitForSeconds(0.25f)));
        probe.StartRoutine(Real());
        // Set after both waits have begun, so the scaled one has to follow the scale while it runs
        // instead of fixing its end time at the start.
        loop.time.timeScale = 0;
        loop.RunFrames(60);
        Assert.Null(resumedAt);
        Assert.Equal(15, realAt);
        loop.time.timeScale = 1;
        loop.RunFrames(15);
        // The 60 frozen frames add nothing to the scaled wait; its 0.25 s then needs 15 frames at
        // normal scale, and 60 + 15 = 75.
        Assert.Equal(75, resumedAt);
    }

    [Fact]
    public void A_time_scale_above_one_runs_each_frame_as_that_many_normal_steps_until_the_scale_changes()
    {
        var probe = NewProbe();
        var steps = new List<float>();
        IEnumerator Record()
        {
            while (true)
            {
                steps.Add(loop.time.deltaTime);
                // The second step of a fast frame slows the game back down.
                if (steps.Count == 5) loop.time.timeScale = 1;
                yield return null;
            }
        }
        // One ordinary frame first, so the wait starts at index 1. frameIndex counts steps here,
        // not fast frames: 1 + 20 x 3 = 61, and the probe is updated once in each step.
        loop.RunFrames(1);
        probe.StartRoutine(Wait(new WaitForSeconds(1f)));
        loop.time.timeScale = 3;
        loop.RunFrames(20);
        Assert.Equal(61, resumedAt); // 60 normal steps, in 20 frames
        Assert.Equal(61, probe.updates);

        probe.StartRoutine(Record());
        // StartRoutine has already run the body to its first yield and recorded one step, which is
        // dropped here. The two fast frames then give three steps and two steps, five in all.
        steps.Clear();
        loop.time.timeScale = 3;
        loop.RunFrames(2);
        // Each step is exactly a normal one; the change of scale ends the fast frame after its second step.
        Assert.Equal(Enumerable.Repeat(loop.fixedDeltaTime, 5), steps);
    }

    [Fact]
    public void Next_frame_and_end_of_frame_order()
    {
        var log = new List<string>();
        var probe = NewProbe();
        IEnumerator Body()
        {
            log.Add($"start {loop.frameIndex}");
            yield return null;
            log.Add($"next {loop.frameIndex}");
            yield return WaitForEndOfFrame.Instance;
            log.Add($"eof {loop.frameIndex}");
            yield return WaitForEndOfFrame.Instance;
            log.Add($"eof again {loop.frameIndex}");
        }
        IEnumerator Other()
        {
            yield return null;
            log.Add($"other {loop.frameIndex}");
        }
        probe.StartRoutine(Body());
        probe.StartRoutine(Other());
        loop.RunFrames(3);
        // Both bodies start inside StartRoutine, in frame 0. In frame 1 the end-of-frame wait
        // resumes only after the other routine has had its turn, so "other 1" comes before "eof
        // 1". Asking for the end of the frame while already in that phase waits for the next
        // frame's end, hence frame 2.
        Assert.Equal(new[] { "start 0", "next 1", "other 1", "eof 1", "eof again 2" }, log);
    }

    [Fact]
    public void Nested_routine_resumes_its_parent_in_the_frame_it_ends()
    {
        var log = new List<string>();
        IEnumerator Child()
        {
            log.Add($"child {loop.frameIndex}");
            yield return null;
            yield return null;
            log.Add($"child ends {loop.frameIndex}");
        }
        IEnumerator Parent()
        {
            yield return null;
            log.Add($"parent yields {loop.frameIndex}");
            // The child runs to its first yield in the same frame it is yielded, so it logs frame
            // 1. Its two null yields take it to frame 3, where the parent goes on without losing a
            // frame.
            yield return Child();
            log.Add($"parent resumes {loop.frameIndex}");
        }
        NewProbe().StartRoutine(Parent());
        loop.RunFrames(5);
        Assert.Equal(new[] { "parent yields 1", "child 1", "child ends 3", "parent resumes 3" }, log);
    }

    [Fact]
    public void Waiting_on_a_routine_and_on_a_condition()
    {
        var probe = NewProbe();
        bool flag = false;
        var worker = probe.StartRoutine(Wait(new WaitUntil(() => flag)));
        long? afterWorker = null;
        IEnumerator Watcher()
        {
            yield return worker;
            afterWorker = loop.frameIndex;
        }
        probe.StartRoutine(Watcher());
        loop.RunFrames(4);
        Assert.Null(resumedAt);
        // Set between frames 4 and 5, so the condition is first seen to hold in frame 5.
        flag = true;
        loop.RunFrames(1);
        Assert.Equal(5, resumedAt);
        Assert.False(worker.IsRunning);
        // The watcher started later, so it is asked after the worker ended in this same phase.
        Assert.Equal(5, afterWorker);
    }

    /// <summary>
    /// The ways to end a routine that the theory below tries. DeactivateParent leaves the owner's
    /// own active flag alone and switches it off through the hierarchy only.
    /// </summary>
    public enum Ender { Stop, StopAll, Deactivate, DeactivateParent, Destroy }

    [Theory]
    [InlineData(Ender.Stop)]
    [InlineData(Ender.StopAll)]
    [InlineData(Ender.Deactivate)]
    [InlineData(Ender.DeactivateParent)]
    [InlineData(Ender.Destroy)]
    public void Routines_end_with_their_owner(Ender how)
    {
        var parent = new GameObject("parent");
        var probe = new GameObject("child", parent.transform).AddComponent<Probe>();
        int ticks = 0;
        IEnumerator Count()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }
        var routine = probe.StartRoutine(Count());
        loop.RunFrames(2);
        // One tick from StartRoutine itself, then one in each of the two frames.
        Assert.Equal(3, ticks);
        switch (how)
        {
            case Ender.Stop: probe.StopRoutine(routine); break;
            case Ender.StopAll: probe.StopAllRoutines(); break;
            case Ender.Deactivate: probe.gameObject.SetActive(false); break;
            case Ender.DeactivateParent: parent.SetActive(false); break;
            case Ender.Destroy: GameObject.Destroy(probe.gameObject); break;
        }
        loop.RunFrames(3);
        Assert.Equal(how == Ender.Destroy ? 4 : 3, ticks); // a destroyed owner lives to the end of its frame
        Assert.False(routine.IsRunning);
        // Activating the owner again must not revive its routines. Both objects are switched on so
        // that one block serves either case, whichever of the two was off.
        if (how is Ender.Deactivate or Ender.DeactivateParent)
        {
            parent.SetActive(true);
            probe.gameObject.SetActive(true);
            loop.RunFrames(2);
            Assert.Equal(3, ticks);
        }
    }

    [Fact]
    public void A_failing_routine_stops_alone_and_the_headless_run_reports_it()
    {
        var probe = NewProbe();
        IEnumerator Bad()
        {
            // Puts the throw into frame 1, inside the loop; without this yield the body would fail
            // during StartRoutine.
            yield return null;
            throw new InvalidOperationException("boom");
        }
        int good = 0;
        IEnumerator Good()
        {
            while (true) { good++; yield return null; }
        }
        probe.StartRoutine(Bad());
        probe.StartRoutine(Good());
        var e = Assert.Throws<InvalidOperationException>(() => loop.RunFrames(3));
        Assert.Contains("boom", e.Message);
        loop.RunFrames(2);
        // One tick at the start, one in the frame where the other routine fails, and two from the
        // second run. RunFrames(3) therefore stops after the failing frame, but not before the
        // healthy routine has had its turn in it.
        Assert.Equal(4, good);
        Assert.Single(loop.Errors);
    }

    [Fact]
    public void WaitFor_needs_the_condition_to_hold_on_consecutive_frames()
    {
        // True for 0.1 s, false for a frame, then true for good: the false frame restarts the sum.
        int frame = 0;
        bool Condition() => frame != 7;
        long? doneAt = null;
        IEnumerator Body()
        {
            // 0.19 s lies between 11 frames (0.183 s) and 12 (0.2 s), so a small rounding error in
            // the sum cannot move the result to another frame.
            yield return Utils.WaitFor(Condition, 0.19f);
            doneAt = loop.frameIndex;
        }
        var probe = new GameObject("w").AddComponent<FrameCounter>();
        // The condition reads this copy of the frame index. Updates run before routines within a
        // frame, so the copy is already current when the wait asks.
        probe.onUpdate = () => frame = (int)loop.frameIndex;
        loop.RunFrames(1);
        probe.StartRoutine(Body());
        loop.RunFrames(40);
        // The sum restarts at frame 7; frames 8 to 19 add 12/60 s > 0.19 s, and the wait ends on the frame after.
        Assert.Equal(20, doneAt);
    }

    [Fact]
    public void RunUntil_fails_loudly_on_timeout()
    {
        Assert.Equal(10, loop.RunUntil(() => loop.frameIndex >= 10, 1f));
        // The condition can never hold, so the 0.5 s limit must end the run, and the description
        // given has to reach the exception's message.
        var e = Assert.Throws<TimeoutException>(() => loop.RunUntil(() => false, 0.5f, "the board to calm down"));
        Assert.Contains("the board to calm down", e.Message);
    }

    [Fact]
    public void A_thousand_waiting_routines_over_many_frames_stay_in_order()
    {
        var probe = NewProbe();
        var order = new List<int>();
        IEnumerator Sleeper(int id)
        {
            // Gives seven different waits, from 1 to 7 s, so the 8 s run below outlasts the
            // longest.
            yield return new WaitForSeconds(1f + id % 7);
            order.Add(id);
        }
        for (int i = 0; i < 1000; i++) probe.StartRoutine(Sleeper(i));
        loop.RunSeconds(8);
        Assert.Equal(1000, order.Count);
        // Shorter waits come first, and equal waits resume in the order they were started: 0, 7,
        // 14 and so on, then 1, 8, 15. Ids rise with the start order, so sorting by id within a
        // group expresses that.
        Assert.Equal(order.OrderBy(id => id % 7).ThenBy(id => id), order);
    }
}

/// <summary>
/// Passes its Update on to a callback, so a test can act inside the update pass; with no callback
/// set it does nothing. SceneTests uses it too, so a change here reaches both classes.
/// </summary>
public sealed class FrameCounter : Behaviour
{
    public Action? onUpdate;
    protected internal override void Update() => onUpdate?.Invoke();
}
