/*
 * Registers one drawing function for each effect key, and each function works out its frame from
 * the ArtContext alone, so no state is kept between frames. The context's box sets the scale and
 * clipProgress, taken as 0 at the start and 1 at the end, sets the moment. The blasts draw nothing
 * without a clip, through Fade or Ray's own check, whereas the flash, crumbs, lightning and hand
 * draw either way. Lightning alone ignores the box and follows the context's points.
 */
using System.Numerics;
using Raylib_cs;

namespace Gummora.Desktop.Art;

/// <summary>
/// Effects ("fx/…"): the break flash, blockers' crumbs, the special chips' blasts, the colour
/// bomb's lightning and the duel opponent's hand. Most play once over their clip and fade.
/// </summary>
public static class FxArt
{
    /// <summary>The key a <see cref="Chips.Lightning"/> is drawn by; it has no sprite of its own.</summary>
    public const string lightning = "fx/lightning";

    public static void Register(ArtRegistry art)
    {
        art.Register("fx/flash", Flash);
        art.Register("fx/blocker-burst", Burst);
        art.Register("fx/ray", Ray);
        art.Register("fx/area", Area);
        art.Register("fx/diamond", Diamond);
        art.Register("fx/band", Band);
        art.Register("fx/star", Star);
        art.Register("fx/rubble", Rubble);
        art.Register(lightning, Lightning);
        art.Register("fx/moxos-hand", Hand);
    }

    static Color W(float alpha) => Paint.Fade(Palette.white, alpha);

    static void Flash(ArtContext c)
    {
        float p = c.clipProgress;
        // The ring opens from 30% to 100% of half the box's shorter side while the gold fades to
        // nothing; the spokes turn 40 degrees on the way.
        float r = c.Min / 2 * (0.3f + 0.7f * p);
        var gold = Paint.Fade(c.Tinted(Palette.sparkGold), 1 - p);
        Raylib.DrawRing(c.center, r * 0.8f, r, 0, 360, 32, gold);
        for (int i = 0; i < 8; i++)
        {
            var dir = Paint.Rotate(new Vector2(1, 0), i * 45 + p * 40);
            Raylib.DrawLineEx(c.center + dir * r * 0.4f, c.center + dir * r * 0.75f, MathF.Max(1, r * 0.08f), gold);
        }
    }

    /// <summary>A ring of crumbs flying out: wafer crumbs, light or dark jelly drops, ice shards.</summary>
    static void Burst(ArtContext c)
    {
        float p = c.clipProgress;
        var tone = c.variant switch { 0 => Palette.waferCrumb, 1 => Palette.jellyPale, 2 => Palette.jellyMid, _ => Palette.iceShard };
        float r = c.Min / 2 * (0.3f + 0.7f * p);
        for (int k = 0; k < 8; k++)
        {
            // Each variant starts its ring 10 degrees further round, so bursts of different
            // variants on one cell don't lay their crumbs on the same lines.
            var dir = Paint.Rotate(new Vector2(1, 0), k * 45 + c.variant * 10);
            var at = c.center + dir * r;
            float size = c.Min * 0.07f * (1 - p);
            if (c.variant == 3)
            {
                // A shard is two sizes long and two wide, pointing outwards. It is drawn in both
                // windings because Raylib fills only one of them.
                var side = new Vector2(-dir.Y, dir.X) * size;
                Raylib.DrawTriangle(at + dir * size * 2, at - side, at + side, c.Tinted(tone, 1 - p));
                Raylib.DrawTriangle(at + dir * size * 2, at + side, at - side, c.Tinted(tone, 1 - p));
            }
            else Raylib.DrawCircleV(at, size, c.Tinted(tone, 1 - p));
        }
    }

    /// <summary>One ray's beam along its own x: it grows from the bomb's end at one cell per ray step, then fades.</summary>
    static void Ray(ArtContext c)
    {
        if (c.clip == null) return;
        float p = c.clipProgress;
        // The beam reaches full length at 0.8 of the clip and fades over the rest: at 0.4 it is
        // half as long as the box, at 0.9 it is full length at half strength.
        float reach = c.size.X * MathF.Min(1, p / 0.8f);
        float fade = p < 0.8f ? 1 : 1 - (p - 0.8f) / 0.2f;
        var dir = Paint.Rotate(new Vector2(1, 0), c.angle);
        // The box is turned about its centre, so the beam's fixed end lies half a length back
        // along the turned direction.
        var from = c.center - dir * c.size.X / 2;
        var to = from + dir * reach;
        float thick = c.size.Y;
        Raylib.DrawLineEx(from, to, thick, Paint.Fade(Palette.sparkGold, fade * 0.55f));
        Raylib.DrawLineEx(from, to, thick * 0.4f, W(fade * 0.9f));
        Raylib.DrawCircleV(to, thick * 0.5f, W(fade));
    }

    /// <summary>
    /// Opacity of a one-shot blast. Zero without a clip makes the callers return early; the
    /// context's tint and alpha play no part in it.
    /// </summary>
    static float Fade(ArtContext c) => c.clip == null ? 0 : 1 - c.clipProgress;

    static void Area(ArtContext c)
    {
        float f = Fade(c);
        if (f <= 0) return;
        // The box counts as five cells across. With a side of 100 a cell is 20, so at full growth
        // the square is 60 wide and the discs, centred 40 out with radius 10, just touch the box's
        // edge.
        float grow = 0.4f + 0.6f * c.clipProgress, cell = c.Min / 5;
        // The 3×3 square and the four axis cells.
        var col = Paint.Fade(Palette.blastOrange, f * 0.6f);
        Raylib.DrawRectangleRec(new Rectangle(c.center.X - cell * 1.5f * grow, c.center.Y - cell * 1.5f * grow, cell * 3 * grow, cell * 3 * grow), col);
        foreach (var d in new[] { new Vector2(1, 0), new Vector2(-1, 0), new Vector2(0, 1), new Vector2(0, -1) })
            Raylib.DrawCircleV(c.center + d * cell * 2 * grow, cell * 0.5f * grow, col);
        Raylib.DrawRing(c.center, c.Min / 2 * grow * 0.9f, c.Min / 2 * grow, 0, 360, 40, W(f));
    }

    static void Diamond(ArtContext c)
    {
        float f = Fade(c);
        if (f <= 0) return;
        float r = c.Min / 2 * (0.3f + 0.7f * c.clipProgress);
        // Four sides at rotation 0 put the corners on the axes, which gives a diamond rather than
        // a square.
        Raylib.DrawPoly(c.center, 4, r, 0, Paint.Fade(Palette.blastCoral, f * 0.5f));
        Raylib.DrawPolyLinesEx(c.center, 4, r, 0, MathF.Max(2, r * 0.06f), W(f));
    }

    static void Band(ArtContext c)
    {
        float f = Fade(c);
        if (f <= 0) return;
        // The 1.1 brings the arms to full reach at about 0.91 of the clip, before they have faded
        // out. Their width is 3/22 of the box, 30 for a side of 220.
        float reach = c.Min / 2 * MathF.Min(1, c.clipProgress * 1.1f), w = c.Min / 22 * 3;
        var col = Paint.Fade(Palette.sparkGold, f * 0.5f);
        Raylib.DrawRectangleRec(new Rectangle(c.center.X - reach, c.center.Y - w / 2, reach * 2, w), col);
        Raylib.DrawRectangleRec(new Rectangle(c.center.X - w / 2, c.center.Y - reach, w, reach * 2), col);
    }

    static void Star(ArtContext c)
    {
        float f = Fade(c);
        if (f <= 0) return;
        float reach = c.Min / 2 * MathF.Min(1, c.clipProgress * 1.1f);
        for (int i = 0; i < 8; i++)
        {
            var d = Paint.Rotate(new Vector2(1, 0), i * 45);
            // Odd rays are diagonal and 1.41 (about the root of 2) times longer, so they end at
            // the box's corners as the even ones end at its edges.
            Raylib.DrawLineEx(c.center, c.center + d * reach * (i % 2 == 0 ? 1 : 1.41f), MathF.Max(3, c.Min / 40), W(f));
        }
    }

    static void Rubble(ArtContext c)
    {
        float f = Fade(c), p = c.clipProgress;
        if (f <= 0) return;
        for (int i = 0; i < 6; i++)
        {
            var d = Paint.Rotate(new Vector2(c.Min * 0.45f * p, 0), i * 60 + 15);
            // Outward travel is linear but the drop grows with p squared, like a fall: halfway
            // through, a piece is 0.225 of the side out and 0.075 down, at the end 0.45 and 0.3.
            // The lowest pieces therefore leave the box.
            Raylib.DrawPoly(c.center + d + new Vector2(0, c.Min * 0.3f * p * p), 5, c.Min * 0.08f, i * 30, Paint.Fade(Palette.stone, f));
        }
    }

    /// <summary>A lightning line through its points; it fades out over its fade clip.</summary>
    static void Lightning(ArtContext c)
    {
        var points = c.points.Span;
        float alpha = c.clip == Chips.Lightning.fadeClip ? 1 - c.clipProgress : 1;
        var color = Paint.Fade(c.tint, alpha);
        // Fewer than two points give no segment, so nothing is drawn.
        for (int i = 0; i + 1 < points.Length; i++)
        {
            Raylib.DrawLineEx(points[i], points[i + 1], 5, Paint.Fade(color, color.A / 255f * 0.45f));
            // The white core takes its opacity from the faded colour, so it dims together with the
            // wider glow beneath it.
            Raylib.DrawLineEx(points[i], points[i + 1], 2, W(color.A / 255f));
        }
    }

    /// <summary>A pointing glove, tapping while its clip plays; it points down before its turn.</summary>
    static void Hand(ArtContext c)
    {
        float h = c.Min / 2;
        // One full sine per clip: the hand pushes 0.12 h forward at a quarter, pulls as far back
        // at three quarters and ends where it began, so a repeated clip doesn't jump.
        float tap = c.clip == "point" ? MathF.Sin(c.clipProgress * MathF.PI * 2) * h * 0.12f : 0;
        var down = Paint.Rotate(new Vector2(0, 1), c.angle);
        var side = new Vector2(-down.Y, down.X);
        // The palm sits behind the centre so that the finger, drawn from the palm, reaches past
        // it; a positive tap moves the whole glove the way it points.
        var palm = c.center - down * (h * 0.25f - tap);
        Raylib.DrawCircleV(palm, h * 0.45f, c.Tinted(Palette.outlinePlum));
        Raylib.DrawCircleV(palm, h * 0.38f, c.Tinted(Palette.white));
        // The finger's outline goes over the white palm and its own white on top of that, so the
        // order of these calls matters.
        Raylib.DrawLineEx(palm, palm + down * h * 0.75f, h * 0.3f, c.Tinted(Palette.outlinePlum));
        Raylib.DrawLineEx(palm, palm + down * h * 0.7f, h * 0.2f, c.Tinted(Palette.white));
        Raylib.DrawCircleV(palm - side * h * 0.3f - down * h * 0.3f, h * 0.12f, c.Tinted(Palette.bubblegum));
    }
}
