/*
 * Checks which changes to a prepared drawing change its hash and which do not. Changes pairs a
 * base art or text drawing with a copy that differs in one input, and the hashes must differ. The
 * other tests cover what must keep the hash: a shift too small to see, and the clock and clip
 * progress, whose use is tracked by counters on ArtContext instead.
 */
using System.Numerics;
using Gummora.Desktop;
using Gummora.Desktop.Art;
using Gummora.Engine;
using Raylib_cs;

namespace Gummora.Tests.Desktop;

/// <summary>
/// The window presents a kept picture while every drawing's hash stays the same, so every input
/// a drawing is drawn from must change the hash, or a changed scene would show a stale frame.
/// </summary>
public class PreparedDrawTests
{
    /// <summary>
    /// Has a value for the clip, its progress and the time, so a row can change one of them with
    /// `with` and leave the rest equal.
    /// </summary>
    static readonly ArtContext baseCtx = new(new Vector2(10, 20), new Vector2(30, 30), 0, Color.White, 1, 5.0, "hint", 0.25f);
    static readonly PreparedDraw baseArt = PreparedDraw.Art("chip/simple", baseCtx, null);
    static readonly PreparedDraw baseText = PreparedDraw.Text("Level 1", new Vector4(0, 0, 100, 20), 18, Color.White, null, TextAlign.Center);

    /// <summary>
    /// Each row changes one input, so a failure names the very input that the hash leaves out. A
    /// new input to a drawing needs a row here.
    /// </summary>
    public static TheoryData<string, PreparedDraw, PreparedDraw> Changes => new()
    {
        { "key", baseArt, PreparedDraw.Art("chip/stone", baseCtx, null) },
        { "centre", baseArt, PreparedDraw.Art("chip/simple", baseCtx with { center = new Vector2(11, 20) }, null) },
        { "centre by a sixteenth", baseArt, PreparedDraw.Art("chip/simple", baseCtx with { center = new Vector2(10.0625f, 20) }, null) },
        { "size", baseArt, PreparedDraw.Art("chip/simple", baseCtx with { size = new Vector2(30, 31) }, null) },
        { "angle", baseArt, PreparedDraw.Art("chip/simple", baseCtx with { angle = 3 }, null) },
        { "tint", baseArt, PreparedDraw.Art("chip/simple", baseCtx with { tint = new Color(255, 255, 255, 254) }, null) },
        { "variant", baseArt, PreparedDraw.Art("chip/simple", baseCtx with { variant = 2 }, null) },
        { "clip", baseArt, PreparedDraw.Art("chip/simple", baseCtx with { clip = "death" }, null) },
        { "points", baseArt, PreparedDraw.Art("chip/simple", baseCtx with { points = new[] { Vector2.One, Vector2.Zero } }, null) },
        { "cut", baseArt, PreparedDraw.Art("chip/simple", baseCtx, new Rectangle(0, 0, 5, 5)) },
        { "text", baseText, PreparedDraw.Text("Level 2", new Vector4(0, 0, 100, 20), 18, Color.White, null, TextAlign.Center) },
        { "text place", baseText, PreparedDraw.Text("Level 1", new Vector4(0, 1, 100, 20), 18, Color.White, null, TextAlign.Center) },
        { "text size", baseText, PreparedDraw.Text("Level 1", new Vector4(0, 0, 100, 20), 19, Color.White, null, TextAlign.Center) },
        { "text colour", baseText, PreparedDraw.Text("Level 1", new Vector4(0, 0, 100, 20), 18, Color.Red, null, TextAlign.Center) },
        { "outline", baseText, PreparedDraw.Text("Level 1", new Vector4(0, 0, 100, 20), 18, Color.White, Color.Black, TextAlign.Center) },
        { "alignment", baseText, PreparedDraw.Text("Level 1", new Vector4(0, 0, 100, 20), 18, Color.White, null, TextAlign.Left) },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Every_input_of_a_drawing_changes_its_hash(string what, PreparedDraw before, PreparedDraw after) =>
        Assert.True(before.Hash() != after.Hash(), $"a change of {what} keeps the hash");

    [Fact]
    public void An_easing_creeping_by_less_than_a_64th_of_a_pixel_keeps_the_hash()
    {
        // The shifts are 0.004 and 0.003, under half of a 64th (about 0.0078), so rounding to the
        // nearest step gives the base values again. Since 19.997 lies just below 20, cutting the
        // fraction off instead would change the hash.
        var crept = PreparedDraw.Art("chip/simple", baseCtx with { center = new Vector2(10.004f, 19.997f), size = new Vector2(30.003f, 30) }, null);
        Assert.Equal(baseArt.Hash(), crept.Hash());
    }

    [Fact]
    public void The_clock_and_the_clip_progress_are_left_to_the_reads_the_drawing_makes()
    {
        var later = PreparedDraw.Art("chip/simple", baseCtx with { time = 9.0, clipProgress = 0.75f }, null);
        Assert.Equal(baseArt.Hash(), later.Hash());

        // The counters are static and may already hold earlier reads, so the test compares with
        // their values from here and not with zero.
        long time = ArtContext.timeReads, progress = ArtContext.progressReads;
        _ = later.Hash();
        // Hashing must not count as a read, or every drawing would seem to depend on the clock.
        Assert.Equal((time, progress), (ArtContext.timeReads, ArtContext.progressReads));
        // Reading the property is what raises the counter, so the value itself is thrown away. One
        // read of each must add exactly one.
        _ = later.ctx.time;
        _ = later.ctx.clipProgress;
        Assert.Equal((time + 1, progress + 1), (ArtContext.timeReads, ArtContext.progressReads));
    }
}
