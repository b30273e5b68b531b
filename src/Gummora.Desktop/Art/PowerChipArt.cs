/*
 * Draws the special chips and the effects of their blasts with immediate-mode Raylib calls, so
 * whatever is drawn later covers what came before, and y grows downwards. Register binds the
 * drawing methods to string keys in an ArtRegistry, and the registry hands each one an ArtContext
 * with centre, size, variant, tint and clip state. Chip drawings first ask Body for a radius and
 * opacity, stop early when nothing would show, then layer their shapes as fractions of that
 * radius. Effect drawings take their growth from the clip's progress and draw nothing without a
 * clip. Lightning stands apart: it is called directly with a list of points.
 */
using System.Numerics;
using Raylib_cs;

namespace Gummora.Desktop.Art;

/// <summary>
/// The special chips and their blasts. A coloured kind is its colour's candy with a mark on top
/// (arrows for line bombs, a cross, a fuse ring, a swirl), so colour and kind read at a glance.
/// </summary>
public static class PowerChipArt
{
    /// <summary>
    /// The keys are a contract: the pre-level boosters draw "chip/area-bomb", "chip/hline" and
    /// "chip/vline" by name, and the goal icons draw "chip/sugar", "chip/stone" and "chip/bunny".
    /// Renaming one here means changing those strings too, as the compiler can't link them.
    /// </summary>
    public static void Register(ArtRegistry art)
    {
        art.Register("chip/area-bomb", AreaBomb);
        // Three keys share one method; the lambdas fix which arrows it lays over the candy, and
        // the cross is simply both.
        art.Register("chip/hline", c => LineBomb(c, horizontal: true, vertical: false));
        art.Register("chip/vline", c => LineBomb(c, horizontal: false, vertical: true));
        art.Register("chip/cross", c => LineBomb(c, horizontal: true, vertical: true));
        art.Register("chip/color-bomb", ColorBomb);
        art.Register("chip/rainbow", Rainbow);
        art.Register("chip/ladybird", Ladybird);
        art.Register("chip/ladybird-seed", LadybirdSeed);
        art.Register("chip/bunny", Bunny);
        art.Register("chip/sugar", Sugar);
        art.Register("chip/stone", Stone);
        art.Register("fx/ray", Ray);
        art.Register("fx/area", Area);
        art.Register("fx/diamond", Diamond);
        art.Register("fx/band", Band);
        art.Register("fx/star", Star);
        art.Register("fx/rubble", Rubble);
    }

    static readonly Color white = Paint.Hex(0xFFFFFF);

    /// <summary>The chip's radius and opacity under its clip: it swells and fades as it breaks, grows as it appears.</summary>
    static (float r, float alpha) Body(ArtContext c)
    {
        // At rest the radius is 45% of the shorter side, which leaves a margin for the swelling.
        // With a side of 100 it is 45; halfway through "death" it is 45 × 1.15 = 51.75 at half
        // opacity, and at the end 58.5 and fully transparent.
        float r = c.Min * 0.45f, alpha = c.Alpha, p = c.clipProgress;
        // Clips other than these two leave the resting size alone, so a ladybird in "wing_jump"
        // keeps its full radius.
        if (c.clip == "death") { r *= 1 + 0.3f * p; alpha *= 1 - p; }
        else if (c.clip == "produce") r *= p;
        return (r, alpha);
    }

    /// <summary>
    /// Clamping the variant keeps the table lookup in range: a negative variant takes the first
    /// colour, one past the end the last. The tint is multiplied in before the opacity from Body is
    /// applied.
    /// </summary>
    static Color Candy(ArtContext c, float alpha) =>
        Paint.Fade(Paint.Mul(Paint.Hex(CandyArt.Colors[Math.Clamp(c.variant, 0, CandyArt.Colors.Length - 1)]), c.tint), alpha);

    static Color W(float alpha) => Paint.Fade(white, alpha);

    static void AreaBomb(ArtContext c)
    {
        var (r, a) = Body(c);
        // The same guard opens each drawing that uses Body. It skips the first moment of
        // "produce", when the radius is still near zero, and the end of "death", when the opacity
        // has reached zero.
        if (r < 0.5f || a <= 0) return;
        // The shape index is held to 0–5 here, while Candy limits the colour index by the length
        // of the colour table.
        CandyArt.Draw(Math.Clamp(c.variant, 0, 5), c.center, r, Candy(c, a), (float)c.time);
        // A wrapper: a bright ring with a fuse spark on top.
        Raylib.DrawRing(c.center, r * 0.5f, r * 0.68f, 0, 360, 32, W(a * 0.9f));
        // Maps the sine from -1..1 to 0..1, so the spark's radius swings between 0.14 and 0.20 of
        // the chip's.
        float pulse = 0.5f + 0.5f * MathF.Sin((float)c.time * 8);
        Raylib.DrawCircleV(c.center + new Vector2(0, -r * 0.95f), r * (0.14f + 0.06f * pulse), Paint.Fade(Paint.Hex(0xFFE27A), a));
    }

    static void LineBomb(ArtContext c, bool horizontal, bool vertical)
    {
        var (r, a) = Body(c);
        if (r < 0.5f || a <= 0) return;
        CandyArt.Draw(Math.Clamp(c.variant, 0, 5), c.center, r, Candy(c, a), (float)c.time);
        var mark = W(a * 0.95f);
        // The floor of 2 pixels keeps the arrows visible on small chips; r × 0.16 takes over once
        // the radius passes 12.5.
        float t = MathF.Max(2, r * 0.16f);
        if (horizontal) Arrows(c.center, new Vector2(1, 0), r, t, mark);
        if (vertical) Arrows(c.center, new Vector2(0, 1), r, t, mark);
    }

    /// <summary>A double-headed arrow through the chip along a direction.</summary>
    static void Arrows(Vector2 at, Vector2 dir, float r, float thick, Color color)
    {
        // The direction turned a quarter, used to spread the arrowheads' bases. Lengths are scaled
        // by dir itself, so it must be a unit vector: (1, 0) gives side (0, 1).
        var side = new Vector2(-dir.Y, dir.X);
        // The shaft ends at 0.55 r, past the heads' bases at 0.45 r, so no gap shows between shaft
        // and head.
        Raylib.DrawLineEx(at - dir * r * 0.55f, at + dir * r * 0.55f, thick, color);
        foreach (var s in new[] { 1f, -1f })
        {
            // The sign s mirrors the head to the other end. Mirroring swaps the winding of tip, p1
            // and p2, which is why the triangle is drawn in both orders below.
            var tip = at + dir * (r * 0.85f * s);
            var back = at + dir * (r * 0.45f * s);
            var p1 = back + side * r * 0.3f;
            var p2 = back - side * r * 0.3f;
            // Raylib fills one winding only; either arrowhead may face either way.
            Raylib.DrawTriangle(tip, p1, p2, color);
            Raylib.DrawTriangle(tip, p2, p1, color);
        }
    }

    static void ColorBomb(ArtContext c)
    {
        var (r, a) = Body(c);
        if (r < 0.5f || a <= 0) return;
        var col = Candy(c, a);
        // A dark sphere studded with sprinkles of its colour.
        Raylib.DrawCircleV(c.center, r, Paint.Fade(Paint.Hex(0x3A2340), a));
        Raylib.DrawCircleV(c.center, r * 0.88f, Paint.Fade(Paint.Hex(0x5B3A66), a));
        for (int i = 0; i < 8; i++)
        {
            // Eight sprinkles 45 degrees apart close the circle, and the time term turns them all
            // together by 30 degrees per unit of time.
            var d = Paint.Rotate(new Vector2(r * 0.58f, 0), i * 45 + (float)c.time * 30);
            Raylib.DrawCircleV(c.center + d, r * 0.14f, col);
        }
        // A small candy in the middle, drawn last so it lies on the sphere, shows the shape as
        // well as the colour.
        CandyArt.Draw(Math.Clamp(c.variant, 0, 5), c.center, r * 0.32f, col, (float)c.time);
    }

    static void Rainbow(ArtContext c)
    {
        var (r, a) = Body(c);
        if (r < 0.5f || a <= 0) return;
        // No colour of its own: a white heart ringed by every candy colour.
        for (int i = 0; i < 6; i++)
        {
            // Six arcs of 60 degrees, each starting where the one before ends, fill the ring
            // without gaps. The loop reads colours 0 to 5 directly, so the table needs at least
            // six entries. Variant and the tint's colour play no part.
            float start = i * 60 + (float)c.time * 60;
            Raylib.DrawRing(c.center, r * 0.7f, r, start, start + 60, 8, Paint.Fade(Paint.Hex(CandyArt.Colors[i]), a));
        }
        Heart(c.center, r * 0.62f, W(a));
    }

    static void Heart(Vector2 at, float r, Color color)
    {
        // Two overlapping discs form the lobes, and a triangle from the left edge over the bottom
        // point to the right edge fills the rest. That order is counter-clockwise on screen, the
        // one Raylib fills; reversed, the lower half would vanish.
        Raylib.DrawCircleV(at + new Vector2(-r * 0.42f, -r * 0.2f), r * 0.46f, color);
        Raylib.DrawCircleV(at + new Vector2(r * 0.42f, -r * 0.2f), r * 0.46f, color);
        Raylib.DrawTriangle(at + new Vector2(-r * 0.86f, -r * 0.05f), at + new Vector2(0, r * 0.85f), at + new Vector2(r * 0.86f, -r * 0.05f), color);
    }

    static void Ladybird(ArtContext c)
    {
        var (r, a) = Body(c);
        if (r < 0.5f || a <= 0) return;
        var col = Candy(c, a);
        var dark = Paint.Fade(Paint.Hex(0x1E1420), a);
        bool flying = c.clip == "wing_jump";
        // Flying, the wing cases open and flap.
        float open = flying ? 18 + 14 * MathF.Sin(c.clipProgress * MathF.Tau * 2) : 0;
        // The head goes first so that the wing cases cover its lower part.
        Raylib.DrawCircleV(c.center + new Vector2(0, -r * 0.72f), r * 0.36f, dark);
        if (flying)
        {
            var wing = Paint.Fade(Paint.Hex(0xE8F4FF), a * 0.6f);
            Raylib.DrawEllipse((int)(c.center.X - r * 0.8f), (int)(c.center.Y - r * 0.1f), r * 0.55f, r * 0.3f, wing);
            Raylib.DrawEllipse((int)(c.center.X + r * 0.8f), (int)(c.center.Y - r * 0.1f), r * 0.55f, r * 0.3f, wing);
        }
        // Raylib measures from the right and turns clockwise on screen, so 90 to 270 is the left
        // half and -90 to 90 the right. Turning them in opposite directions opens a wedge at the
        // bottom, away from the head: with open at 18 the left half starts at 108 and the right
        // ends at 72, a gap of 36 degrees.
        Raylib.DrawCircleSector(c.center, r * 0.85f, 90 + open, 270 + open, 24, col);
        Raylib.DrawCircleSector(c.center, r * 0.85f, -90 - open, 90 - open, 24, col);
        Raylib.DrawLineEx(c.center + new Vector2(0, -r * 0.8f), c.center + new Vector2(0, r * 0.8f), MathF.Max(1, r * 0.08f), dark);
        // Spots are given as fractions of the radius and painted after the wing cases; they keep
        // their places while the cases flap.
        foreach (var spot in new[] { new Vector2(-0.4f, -0.2f), new Vector2(0.4f, -0.2f), new Vector2(-0.35f, 0.35f), new Vector2(0.35f, 0.35f) })
            Raylib.DrawCircleV(c.center + spot * r, r * 0.15f, dark);
    }

    /// <summary>The seed a ladybird carries: a small line or area mark on its back.</summary>
    static void LadybirdSeed(ArtContext c)
    {
        // Body is not used here, so the seed neither swells nor fades with a clip; its size and
        // opacity come straight from the context.
        float r = c.Min * 0.5f;
        var mark = W(c.Alpha);
        Raylib.DrawCircleV(c.center, r, Paint.Fade(Paint.Hex(0x1E1420), c.Alpha * 0.7f));
        // Variant means the kind of seed here, not a colour: 0 is a vertical line, 1 a horizontal
        // one, and any other value the area ring.
        switch (c.variant)
        {
            case 0: Arrows(c.center, new Vector2(0, 1), r, MathF.Max(1.5f, r * 0.2f), mark); break;
            case 1: Arrows(c.center, new Vector2(1, 0), r, MathF.Max(1.5f, r * 0.2f), mark); break;
            default: Raylib.DrawRing(c.center, r * 0.4f, r * 0.7f, 0, 360, 20, mark); break;
        }
    }

    static void Bunny(ArtContext c)
    {
        var (r, a) = Body(c);
        if (r < 0.5f || a <= 0) return;
        var col = Candy(c, a);
        var inner = Paint.Fade(Paint.Hex(0xFFC8D8), a);
        // Long ears, a round face, eyes and a pink nose.
        foreach (float s in new[] { -1f, 1f })
        {
            // Each ear reaches from 1.05 r above the centre down to 0.25 r above it. The face,
            // drawn afterwards, starts at 0.52 r above and hides the ears' lower ends.
            var ear = new Rectangle(c.center.X + s * r * 0.38f - r * 0.17f, c.center.Y - r * 1.05f, r * 0.34f, r * 0.8f);
            Raylib.DrawRectangleRounded(ear, 1f, 8, col);
            Raylib.DrawRectangleRounded(new Rectangle(ear.X + r * 0.08f, ear.Y + r * 0.1f, r * 0.18f, r * 0.55f), 1f, 8, inner);
        }
        Raylib.DrawCircleV(c.center + new Vector2(0, r * 0.2f), r * 0.72f, col);
        var eye = Paint.Fade(Paint.Hex(0x2B1640), a);
        Raylib.DrawCircleV(c.center + new Vector2(-r * 0.26f, r * 0.08f), r * 0.09f, eye);
        Raylib.DrawCircleV(c.center + new Vector2(r * 0.26f, r * 0.08f), r * 0.09f, eye);
        Raylib.DrawCircleV(c.center + new Vector2(0, r * 0.32f), r * 0.1f, inner);
    }

    static void Sugar(ArtContext c)
    {
        var (r, a) = Body(c);
        if (r < 0.5f || a <= 0) return;
        // A glossy sugar drop with a sparkle: it falls to the exit.
        var body = Paint.Fade(Paint.Hex(0xF2F6FF), a);
        var edge = Paint.Fade(Paint.Hex(0x9FB7E8), a);
        // The drop is a disc with a triangle as its tip, drawn twice: first slightly larger in the
        // edge colour, then smaller in the body colour. What the second leaves uncovered is the
        // outline, so edge must come before body.
        Raylib.DrawCircleV(c.center + new Vector2(0, r * 0.2f), r * 0.72f, edge);
        Raylib.DrawTriangle(c.center + new Vector2(0, -r * 0.95f), c.center + new Vector2(-r * 0.68f, r * 0.05f), c.center + new Vector2(r * 0.68f, r * 0.05f), edge);
        Raylib.DrawCircleV(c.center + new Vector2(0, r * 0.2f), r * 0.62f, body);
        Raylib.DrawTriangle(c.center + new Vector2(0, -r * 0.8f), c.center + new Vector2(-r * 0.58f, r * 0.08f), c.center + new Vector2(r * 0.58f, r * 0.08f), body);
        CandyArt.DrawStar(c.center + new Vector2(-r * 0.2f, r * 0.1f), r * 0.22f, r * 0.09f, (float)c.time * 40, Paint.Fade(Paint.Hex(0xFFE27A), a));
    }

    static void Stone(ArtContext c)
    {
        var (r, a) = Body(c);
        if (r < 0.5f || a <= 0) return;
        var grey = Paint.Fade(Paint.Hex(0x8C8C96), a);
        var dark = Paint.Fade(Paint.Hex(0x55555E), a);
        // The darker seven-sided shape goes under a copy at 86% with the same rotation, leaving an
        // even rim. The two crack lines share the point (0.1 r, 0.1 r) so that they join.
        Raylib.DrawPoly(c.center, 7, r, 10, dark);
        Raylib.DrawPoly(c.center, 7, r * 0.86f, 10, grey);
        Raylib.DrawLineEx(c.center + new Vector2(-r * 0.4f, -r * 0.3f), c.center + new Vector2(r * 0.1f, r * 0.1f), MathF.Max(1, r * 0.07f), dark);
        Raylib.DrawLineEx(c.center + new Vector2(r * 0.1f, r * 0.1f), c.center + new Vector2(r * 0.35f, -r * 0.2f), MathF.Max(1, r * 0.07f), dark);
    }

    /// <summary>One ray's beam along its own x: it grows from the bomb's end at one cell per ray step, then fades.</summary>
    static void Ray(ArtContext c)
    {
        if (c.clip == null) return;
        float p = c.clipProgress;
        // The first 80% of the clip is growth at full strength and the last 20% is fading at full
        // length. At progress 0.4 the beam is half its length; at 0.9 it is complete and half
        // faded.
        float reach = c.size.X * MathF.Min(1, p / 0.8f);
        float fade = p < 0.8f ? 1 : 1 - (p - 0.8f) / 0.2f;
        var dir = Paint.Rotate(new Vector2(1, 0), c.angle);
        // The context's centre is the middle of the full beam, so stepping back half its length
        // finds the fixed end. Growing from the centre instead would send the beam out both ways.
        var from = c.center - dir * c.size.X / 2;
        var to = from + dir * reach;
        float thick = c.size.Y;
        Raylib.DrawLineEx(from, to, thick, Paint.Fade(Paint.Hex(0xFFE27A), fade * 0.55f));
        Raylib.DrawLineEx(from, to, thick * 0.4f, W(fade * 0.9f));
        // A disc as wide as the beam rounds off the moving tip.
        Raylib.DrawCircleV(to, thick * 0.5f, W(fade));
    }

    /// <summary>
    /// Opacity of an effect falls evenly from 1 to 0 over its clip. Without a clip it is 0, which
    /// makes the callers return before drawing.
    /// </summary>
    static float Fade(ArtContext c) => c.clip == null ? 0 : 1 - c.clipProgress;

    static void Area(ArtContext c)
    {
        float f = Fade(c);
        if (f <= 0) return;
        // Five cells span the shorter side. With 500 a cell is 100: fully grown, the square is 300
        // wide, and the axis discs sit 200 from the centre with radius 50, so they end at 250,
        // exactly on the ring's outer edge.
        float grow = 0.4f + 0.6f * c.clipProgress, cell = c.Min / 5;
        // The 3×3 square and the four axis cells.
        var col = Paint.Fade(Paint.Hex(0xFFB347), f * 0.6f);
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
        // Four sides with rotation 0 put the corners on the axes, which makes the diamond; a
        // rotation of 45 would give an upright square.
        Raylib.DrawPoly(c.center, 4, r, 0, Paint.Fade(Paint.Hex(0xFF6B6B), f * 0.5f));
        Raylib.DrawPolyLinesEx(c.center, 4, r, 0, MathF.Max(2, r * 0.06f), W(f));
    }

    static void Band(ArtContext c)
    {
        float f = Fade(c);
        if (f <= 0) return;
        // The factor 1.1 lets the bands reach full length at about 91% of the clip, while a little
        // opacity is left to show it.
        float reach = c.Min / 2 * MathF.Min(1, c.clipProgress * 1.1f), w = c.Min / 22 * 3;
        var col = Paint.Fade(Paint.Hex(0xFFE27A), f * 0.5f);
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
            // Odd rays are the diagonals. Lengthening them by 1.41, about the square root of 2,
            // takes their tips to the corners of the square whose sides the straight rays touch.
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
            // Pieces fly outwards in proportion to progress while the drop grows with its square,
            // which bends the paths like a fall. With a side of 100, a piece is 22.5 out and 7.5
            // down at half time, then 45 out and 30 down at the end.
            Raylib.DrawPoly(c.center + d + new Vector2(0, c.Min * 0.3f * p * p), 5, c.Min * 0.08f, i * 30, Paint.Fade(Paint.Hex(0x8C8C96), f));
        }
    }

    /// <summary>A lightning line through its points, in screen space.</summary>
    public static void Lightning(ReadOnlySpan<Vector2> points, Color color)
    {
        // Each pair of neighbouring points gives one segment, so an empty span or a single point
        // draws nothing.
        for (int i = 0; i + 1 < points.Length; i++)
        {
            // The wide, weaker stroke in the given colour is the glow, and the thin white one on
            // top is the core. Both follow the colour's alpha, so a caller fades the bolt through
            // that.
            Raylib.DrawLineEx(points[i], points[i + 1], 5, Paint.Fade(color, color.A / 255f * 0.45f));
            Raylib.DrawLineEx(points[i], points[i + 1], 2, W(color.A / 255f));
        }
    }
}
