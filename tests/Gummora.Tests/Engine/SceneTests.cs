/*
 * Checks the scene side of the engine: lifecycle calls, transforms, seeded random, clips, input
 * and the camera. The lifecycle tests build objects, advance the loop by a counted number of
 * frames and compare a log of calls. What matters there is timing: adding a component to an active
 * object or switching an object on or off takes effect at once, while Start, Update and
 * destruction wait for a frame to run. The random, clip and input tests work on state that belongs
 * to the fixture's loop or is advanced by its frames.
 */
using System.Numerics;
using Gummora.Engine;
using Gummora.Tests.Support;

namespace Gummora.Tests.Engine;

public class SceneTests : LoopFixture
{
    [Fact]
    public void Lifecycle_runs_in_order()
    {
        var probe = NewProbe();
        // Both calls happen inside AddComponent, before any frame has run.
        Assert.Equal(new[] { "Awake", "OnEnable" }, probe.calls);
        loop.RunFrames(2);
        // Two frames have run, yet the log holds a single Update, so its length cannot be read as
        // a frame count.
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update" }, probe.calls);
        GameObject.Destroy(probe.gameObject);
        // Destroy only marks the object. It stays alive until the next frame has run, and
        // OnDisable and OnDestroy are logged then.
        Assert.True(probe.gameObject.destroyRequested);
        Assert.False(probe.gameObject.destroyed);
        loop.RunFrames(1);
        Assert.True(probe.gameObject.destroyed);
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update", "OnDisable", "OnDestroy" }, probe.calls);
        Assert.DoesNotContain(probe.gameObject, loop.Roots);
    }

    [Fact]
    public void An_inactive_object_wakes_its_behaviours_when_first_activated()
    {
        var obj = new GameObject("sleeper");
        // Must come before AddComponent: on an active object the probe would log Awake and
        // OnEnable straight away.
        obj.SetActive(false);
        var probe = obj.AddComponent<Probe>();
        loop.RunFrames(2);
        Assert.Empty(probe.calls);
        obj.SetActive(true);
        loop.RunFrames(1);
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update" }, probe.calls);
        obj.SetActive(false);
        Assert.Equal("OnDisable", probe.calls[^1]);
    }

    [Fact]
    public void A_behaviour_added_during_update_starts_next_frame()
    {
        Probe? late = null;
        var spawner = new GameObject("spawner").AddComponent<FrameCounter>();
        // The ??= creates the probe in the first update only. It appears in the middle of the
        // update pass, so it wakes at once but has to wait a frame for Start and Update.
        spawner.onUpdate = () => late ??= new GameObject("late").AddComponent<Probe>();
        loop.RunFrames(1);
        Assert.Equal(new[] { "Awake", "OnEnable" }, late!.calls);
        loop.RunFrames(1);
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update" }, late.calls);
    }

    [Fact]
    public void Destroying_a_parent_takes_its_children_children_first()
    {
        var order = new List<string>();
        var parent = new GameObject("parent");
        var child = new GameObject("child", parent.transform);
        parent.AddComponent<DestroyLogger>().log = order;
        child.AddComponent<DestroyLogger>().log = order;
        GameObject.Destroy(parent);
        loop.RunFrames(1);
        // The parent's logger was added first, so this order comes from the hierarchy and not from
        // the order of creation.
        Assert.Equal(new[] { "child", "parent" }, order);
        Assert.True(child.destroyed);
    }

    [Fact]
    public void World_positions_follow_parents_and_survive_reparenting()
    {
        var board = new GameObject("board");
        board.transform.localPosition = new Vector3(10, 5, 0);
        board.transform.localScale = new Vector3(2, 2, 1);
        var cell = new GameObject("cell", board.transform);
        cell.transform.localPosition = new Vector3(1, 1, 0);
        // The parent's scale applies before its offset: 10 + 2 x 1 = 12 and 5 + 2 x 1 = 7.
        Assert.Equal(new Vector3(12, 7, 0), cell.transform.position);

        var chip = new GameObject("chip");
        chip.transform.position = new Vector3(3, 4, 0);
        chip.transform.SetParent(cell.transform);
        Assert.Equal(new Vector3(3, 4, 0), chip.transform.position);
        // SetParent keeps the world position and works the local one out again: (3 - 12) / 2 =
        // -4.5 and (4 - 7) / 2 = -1.5.
        Assert.Equal(new Vector3(-4.5f, -1.5f, 0), chip.transform.localPosition);

        board.transform.localAngle = 90;
        // The scaled offset (2, 2) turns a quarter counter-clockwise into (-2, 2), which puts the
        // cell at (8, 7). Rotation goes through floats, so the check allows for rounding to four
        // decimals.
        Assert.Equal(8f, cell.transform.position.X, 4);
        Assert.Equal(7f, cell.transform.position.Y, 4);
    }

    [Fact]
    public void Seeded_random_replays_and_stays_in_range()
    {
        var a = new GameRandom(7);
        var b = new GameRandom(7);
        var seqA = Enumerable.Range(0, 50).Select(_ => a.Range(0, 6)).ToArray();
        var seqB = Enumerable.Range(0, 50).Select(_ => b.Range(0, 6)).ToArray();
        Assert.Equal(seqA, seqB);
        // The upper bound is exclusive: Range(0, 6) gives 0 to 5, and the 50 draws have to include
        // all six values.
        Assert.All(seqA, v => Assert.InRange(v, 0, 5));
        Assert.Equal(6, seqA.Distinct().Count());
        // An empty range gives back its lower bound.
        Assert.Equal(3, a.Range(3, 3));
        Assert.NotEqual(seqA, Enumerable.Range(0, 50).Select(_ => new GameRandom(8).Range(0, 6)).ToArray());
    }

    [Fact]
    public void GetRandom_uses_the_seeded_source_and_handles_empty_collections()
    {
        // With nothing to pick from, the result is the type's default: 0 for an int, null for a
        // string.
        Assert.Equal(0, Quorvel.Utils.Utils.GetRandom(new List<int>()));
        Assert.Null(Quorvel.Utils.Utils.GetRandom<string>(null));
        loop.random.Seed(99);
        var first = Enumerable.Range(0, 20).Select(_ => Quorvel.Utils.Utils.GetRandom(new[] { "a", "b", "c" })).ToArray();
        loop.random.Seed(99);
        // Seeding again rewinds the loop's random, so a set must give the same picks as the array.
        // This relies on the set listing its items in the order they were added.
        var again = Enumerable.Range(0, 20).Select(_ => Quorvel.Utils.Utils.GetRandom(new HashSet<string> { "a", "b", "c" })).ToArray();
        Assert.Equal(first, again);
    }

    [Fact]
    public void Clip_player_completes_after_its_length()
    {
        var clips = new GameObject("panel").AddComponent<ClipPlayer>();
        clips.AddClip("Show", 0.25f);
        clips.AddClip("Empty", 0f);
        string? done = null;
        clips.completed += name => done = name;
        Assert.False(clips.Play("Missing"));
        // A clip of zero length completes inside Play itself, so the event has fired before any
        // frame runs.
        Assert.True(clips.Play("Empty"));
        Assert.Equal("Empty", done);
        clips.Play("Show");
        // 0.25 s is 15 frames, so after 14 the clip is still playing at about 14/15 = 0.93, and
        // one more frame ends it.
        loop.RunFrames(14);
        Assert.True(clips.IsPlaying("Show"));
        Assert.InRange(clips.progress, 0.9f, 1f);
        loop.RunFrames(1);
        Assert.False(clips.IsPlaying());
        Assert.Equal("Show", done);
    }

    [Fact]
    public void Input_snapshot_sees_a_click_between_two_frames()
    {
        // Press and release both arrive before the frame. The snapshot must report both edges,
        // while pointerDown and the position show the latest state. The edges last for one frame
        // only.
        loop.input.FeedPointerDown(new Vector2(10, 20));
        loop.input.FeedPointerUp(new Vector2(12, 20));
        loop.RunFrames(1);
        Assert.True(loop.input.pointerPressed);
        Assert.True(loop.input.pointerReleased);
        Assert.False(loop.input.pointerDown);
        Assert.Equal(new Vector2(12, 20), loop.input.pointerPosition);
        loop.RunFrames(1);
        Assert.False(loop.input.pointerPressed);
        Assert.False(loop.input.pointerReleased);
    }

    [Fact]
    public void Camera_maps_world_to_screen_and_back()
    {
        var cam = new ViewCamera { orthographicSize = 5, position = new Vector2(4, 4) };
        // The camera's own position falls on the centre of the screen, 450 / 2 and 760 / 2. The
        // round trip below uses a point off centre, so that scale and offset have to cancel out as
        // well.
        Assert.Equal(new Vector2(225, 380), cam.WorldToScreen(new Vector3(4, 4, 0), 450, 760));
        var p = cam.ScreenToWorld(cam.WorldToScreen(new Vector3(1.5f, 7, 0), 450, 760), 450, 760);
        Assert.Equal(1.5f, p.X, 4);
        Assert.Equal(7f, p.Y, 4);
    }

    /// <summary>
    /// Logs the name of its object when destroyed. The log has to be assigned before then, because
    /// the field starts out null.
    /// </summary>
    sealed class DestroyLogger : Behaviour
    {
        public List<string> log = null!;
        protected override void OnDestroy() => log.Add(name);
    }
}
