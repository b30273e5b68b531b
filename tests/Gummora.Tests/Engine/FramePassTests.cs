using System.Collections;
using Gummora.Engine;
using Gummora.Tests.Support;

namespace Gummora.Tests.Engine;

/// <summary>
/// The frame visits only behaviours and routines with something to do, and it still runs them
/// exactly when a frame that asked every one of them would.
/// </summary>
public class FramePassTests : LoopFixture
{
    /// <summary>Runs an action in its Update, then records each frame it is updated in.</summary>
    sealed class Actor : Behaviour
    {
        public Action? onUpdate;
        public readonly List<long> updatedIn = new();

        protected internal override void Update()
        {
            updatedIn.Add(gameObject.loop.frameIndex);
            var act = onUpdate;
            onUpdate = null;
            act?.Invoke();
        }
    }

    Actor NewActor(string name) => new GameObject(name).AddComponent<Actor>();

    [Fact]
    public void A_behaviour_switched_on_during_the_update_pass_is_updated_this_frame_only_when_it_comes_later()
    {
        var first = NewActor("first");
        var middle = NewActor("middle");
        var last = NewActor("last");
        loop.RunFrames(1);
        first.enabled = false;
        last.enabled = false;
        loop.RunFrames(1);

        // In frame 3 the middle one switches both others on: the later one runs in frame 3, the earlier in frame 4.
        middle.onUpdate = () =>
        {
            first.enabled = true;
            last.enabled = true;
        };
        loop.RunFrames(2);

        Assert.Equal(new long[] { 1, 4 }, first.updatedIn);
        Assert.Equal(new long[] { 1, 3, 4 }, last.updatedIn);

        // Switching oneself and a later one off mid-pass skips both at once, and nothing else.
        first.onUpdate = () =>
        {
            first.gameObject.SetActive(false);
            last.enabled = false;
        };
        loop.RunFrames(2);
        Assert.Equal(new long[] { 1, 4, 5 }, first.updatedIn);
        Assert.Equal(new long[] { 1, 3, 4 }, last.updatedIn);
        Assert.Equal(new long[] { 1, 2, 3, 4, 5, 6 }, middle.updatedIn);
    }

    [Fact]
    public void A_sleeping_routine_resumes_in_the_frame_it_is_woken_before_its_turn_and_the_next_one_after()
    {
        var waker = NewActor("waker");
        var owner = NewProbe("owner");
        var resumed = new List<long>();
        IEnumerator Sleeper()
        {
            while (true)
            {
                yield return WaitForWake.instance;
                resumed.Add(loop.frameIndex);
            }
        }
        var routine = owner.StartRoutine(Sleeper());
        loop.RunFrames(5);
        Assert.Empty(resumed);
        Assert.True(routine.IsAsleep);

        // Woken in the update pass of frame 6, before the routine phase: it resumes in frame 6.
        waker.onUpdate = routine.Wake;
        loop.RunFrames(1);
        // Woken between frames (after its turn in frame 6): it resumes in frame 7, once.
        routine.Wake();
        loop.RunFrames(3);

        Assert.Equal(new long[] { 6, 7 }, resumed);
        Assert.True(routine.IsAsleep && routine.IsRunning);
    }
}
