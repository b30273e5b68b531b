using System.Numerics;
using Gummora.Desktop.Art;
using Gummora.Engine;
using Raylib_cs;

namespace Gummora.Desktop;

/// <summary>
/// One drawing of a frame with everything it is drawn from, worked out before anything is drawn:
/// an art key and its context, or a text (the key) in a rectangle, its size, colour (the context's
/// tint), outline and alignment. Its <see cref="Hash"/> covers all of that (places and sizes to 1/64 of
/// a pixel) except the clock and the clip's progress, which <see cref="FrameCache"/> weighs by whether
/// the drawing reads them.
/// </summary>
public readonly record struct PreparedDraw(DrawKind kind, string? key, ArtContext ctx, Rectangle? cut, Vector4 rect, float size, Color? outline, TextAlign align)
{
    public static PreparedDraw Art(string key, in ArtContext ctx, Rectangle? cut) => new(DrawKind.Art, key, ctx, cut, default, 0, null, TextAlign.Center);

    public static PreparedDraw Text(string text, Vector4 rect, float size, Color fill, Color? outline, TextAlign align) =>
        new(DrawKind.Text, text, new ArtContext(default, default, 0, fill, 0, 0), null, rect, size, outline, align);

    public int Hash()
    {
        var h = new HashCode();
        h.Add(kind);
        h.Add(key);
        h.Add(Fine(ctx.center));
        h.Add(Fine(ctx.size));
        h.Add(ctx.angle);
        h.Add(Pack(ctx.tint));
        h.Add(ctx.variant);
        h.Add(ctx.clip);
        foreach (var p in ctx.points.Span) h.Add(p);
        if (cut is { } c) h.Add(new Vector4(c.X, c.Y, c.Width, c.Height));
        h.Add(rect);
        h.Add(size);
        h.Add(outline is { } o ? Pack(o) + 1L : 0L);
        h.Add(align);
        return h.ToHashCode();
    }

    /// <summary>
    /// A place or size to 1/64 of a pixel: an easing that creeps towards its end by ever smaller
    /// steps stops counting as a change once the steps are too small to move a pixel's edge.
    /// </summary>
    static (int, int) Fine(Vector2 v) => ((int)MathF.Round(v.X * 64), (int)MathF.Round(v.Y * 64));

    static long Pack(Color c) => (long)c.R | ((long)c.G << 8) | ((long)c.B << 16) | ((long)c.A << 24);
}
