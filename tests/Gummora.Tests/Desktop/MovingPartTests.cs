using System.Numerics;
using Gummora.Desktop.Art;
using Gummora.Engine;
using Raylib_cs;

namespace Gummora.Tests.Desktop;

/// <summary>
/// A page whose background moves with the clock redraws only the parts of it that moved: the art
/// names them, and a part with the same box and look as in the kept frame is not drawn again.
/// </summary>
public class MovingPartTests
{
    static readonly ArtRegistry art = ArtRegistry.CreateGameArt();

    static List<MovingPart> Parts(string key, Vector2 size, double time)
    {
        var parts = new List<MovingPart>();
        var ctx = new ArtContext(size / 2, size, 0, Color.White, 0, time);
        Assert.True(art.Motion(key, ctx, parts), $"{key} names no moving parts");
        return parts;
    }

    [Theory]
    [InlineData(SpriteKeys.UiTitleBackground, 450, 760)]
    [InlineData(SpriteKeys.UiTitleBackground, 1280, 720)]
    [InlineData(SpriteKeys.UiMapBackground, 450, 760)]
    [InlineData(SpriteKeys.UiLogoCandies, 380, 70)]
    public void From_one_frame_to_the_next_most_parts_stay_as_they_were(string key, float width, float height)
    {
        var size = new Vector2(width, height);
        var now = Parts(key, size, 12.0);
        var next = Parts(key, size, 12.0 + 1 / 60.0);
        var later = Parts(key, size, 40.0);
        Assert.Equal(now.Count, next.Count);
        int same = now.Zip(next).Count(p => p.First == p.Second);
        Assert.True(same * 2 > now.Count, $"{key}: only {same} of {now.Count} parts stay put for a frame");
        Assert.True(now.Zip(later).Count(p => p.First == p.Second) < now.Count / 2, $"{key}: its parts do not move");
        // A part is a small piece of the drawing, or naming it would save nothing.
        foreach (var part in now) Assert.True(part.box.Width > 0 && part.box.Height > 0 && part.box.Width * part.box.Height < width * height / 4);
    }

    [Fact]
    public void A_pulsing_glow_changes_its_look_in_place()
    {
        var size = new Vector2(300, 160);
        var now = Parts(SpriteKeys.UiGlow, size, 1.0);
        var later = Parts(SpriteKeys.UiGlow, size, 1.3);
        Assert.Equal(now.Select(p => p.box), later.Select(p => p.box));
        Assert.NotEqual(now.Select(p => p.look), later.Select(p => p.look));
    }

    [Fact]
    public void A_drawing_without_named_parts_may_move_anywhere()
    {
        var parts = new List<MovingPart>();
        Assert.False(art.Motion(SpriteKeys.UiGlow + "-none", new ArtContext(Vector2.One, Vector2.One, 0, Color.White, 0, 0), parts));
        Assert.False(art.Motion(FxArt.lightning, new ArtContext(Vector2.One, Vector2.One, 0, Color.White, 0, 0), parts));
        Assert.Empty(parts);

        var registry = new ArtRegistry();
        Assert.Throws<ArgumentException>(() => registry.RegisterMotion("ui/never-drawn", (_, _) => { }));
    }
}
