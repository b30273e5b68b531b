using System.Numerics;
using Raylib_cs;

namespace Gummora.Desktop.Art;

/// <summary>
/// The chips ("chip/…"): the plain candy and the special chips. A coloured kind is its colour's
/// candy with a mark on top (arrows for line bombs, a cross, a fuse ring, a swirl), so colour and
/// kind read at a glance.
/// </summary>
public static class ChipArt
{
    public static void Register(ArtRegistry art)
    {
        art.Register("chip/simple", SimpleChip);
        art.Register("chip/area-bomb", AreaBomb);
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
        art.RegisterMotion("chip/simple", SimpleChipPart);
    }

    /// <summary>
    /// A plain chip in a clip (a hint's swell, breaking) changes only within the box of its candy at
    /// its largest; the grape star turns all the time.
    /// </summary>
    static void SimpleChipPart(ArtContext c, List<MovingPart> into)
    {
        float swell = c.clip switch { "death" => 1.25f, "hint" => 1.12f, _ => 1f };
        // A candy reaches 1.1 of its radius, its shadow 1.13.
        float half = c.Min * 0.45f * swell * 1.15f + 2;
        int kind = Math.Clamp(c.variant, 0, Palette.candies.Length - 1);
        float look = kind >= 5 ? Paint.Stepped(c.time) : c.clip == "hint" ? HintPhase(c) : c.clip is "death" or "produce" or "collect" ? c.clipProgress : 0;
        into.Add(new MovingPart(Paint.Box(c.center, half), look));
    }

    /// <summary>The hint's swell in steps, about as many a second as a slow pulse (its clip lasts 1.2 s), so a calm board redraws the hinted chips only then.</summary>
    static float HintPhase(in ArtContext c) => MathF.Floor(c.clipProgress * HintLooks) / HintLooks;

    const float HintLooks = 12;

    static void SimpleChip(ArtContext c)
    {
        float r = c.Min * 0.45f, alpha = c.Alpha;
        // The progress is read only by the clips that show it, so a chip idling in another clip stays still.
        switch (c.clip)
        {
            case "death":
                r *= 1 + 0.25f * c.clipProgress;
                alpha *= 1 - c.clipProgress;
                break;
            case "hint":
                r *= 1 + 0.12f * MathF.Sin(HintPhase(c) * MathF.Tau);
                break;
            case "produce":
                r *= c.clipProgress;
                break;
            case "collect":
                r *= 1 - 0.3f * c.clipProgress;
                break;
        }
        if (r < 0.5f || alpha <= 0) return;
        int kind = Math.Clamp(c.variant, 0, Palette.candies.Length - 1);
        var color = c.Tinted(Palette.candies[kind], alpha);
        Candies.Draw(kind, c.center, r, color, c);
    }

    /// <summary>The chip's radius and opacity under its clip: it swells and fades as it breaks, grows as it appears.</summary>
    static (float r, float alpha) Body(ArtContext c)
    {
        float r = c.Min * 0.45f, alpha = c.Alpha;
        if (c.clip == "death") { r *= 1 + 0.3f * c.clipProgress; alpha *= 1 - c.clipProgress; }
        else if (c.clip == "produce") r *= c.clipProgress;
        return (r, alpha);
    }

    static Color Candy(ArtContext c, float alpha) => c.Tinted(Palette.candies[Math.Clamp(c.variant, 0, Palette.candies.Length - 1)], alpha);

    static Color W(float alpha) => Paint.Fade(Palette.white, alpha);

    static void AreaBomb(ArtContext c)
    {
        var (r, a) = Body(c);
        if (r < 0.5f || a <= 0) return;
        Candies.Draw(Math.Clamp(c.variant, 0, 5), c.center, r, Candy(c, a), c);
        // A wrapper: a bright ring with a fuse spark on top.
        Raylib.DrawRing(c.center, r * 0.5f, r * 0.68f, 0, 360, 32, W(a * 0.9f));
        float pulse = 0.5f + 0.5f * MathF.Sin((float)c.time * 8);
        Raylib.DrawCircleV(c.center + new Vector2(0, -r * 0.95f), r * (0.14f + 0.06f * pulse), Paint.Fade(Palette.sparkGold, a));
    }

    static void LineBomb(ArtContext c, bool horizontal, bool vertical)
    {
        var (r, a) = Body(c);
        if (r < 0.5f || a <= 0) return;
        Candies.Draw(Math.Clamp(c.variant, 0, 5), c.center, r, Candy(c, a), c);
        var mark = W(a * 0.95f);
        float t = MathF.Max(2, r * 0.16f);
        if (horizontal) Arrows(c.center, new Vector2(1, 0), r, t, mark);
        if (vertical) Arrows(c.center, new Vector2(0, 1), r, t, mark);
    }

    /// <summary>A double-headed arrow through the chip along a direction.</summary>
    static void Arrows(Vector2 at, Vector2 dir, float r, float thick, Color color)
    {
        var side = new Vector2(-dir.Y, dir.X);
        Raylib.DrawLineEx(at - dir * r * 0.55f, at + dir * r * 0.55f, thick, color);
        foreach (var s in new[] { 1f, -1f })
        {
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
        Raylib.DrawCircleV(c.center, r, Paint.Fade(Palette.bombShell, a));
        Raylib.DrawCircleV(c.center, r * 0.88f, Paint.Fade(Palette.bombShellLight, a));
        for (int i = 0; i < 8; i++)
        {
            var d = Paint.Rotate(new Vector2(r * 0.58f, 0), i * 45 + (float)c.time * 30);
            Raylib.DrawCircleV(c.center + d, r * 0.14f, col);
        }
        Candies.Draw(Math.Clamp(c.variant, 0, 5), c.center, r * 0.32f, col, c);
    }

    static void Rainbow(ArtContext c)
    {
        var (r, a) = Body(c);
        if (r < 0.5f || a <= 0) return;
        // No colour of its own: a white heart ringed by every candy colour.
        for (int i = 0; i < 6; i++)
        {
            float start = i * 60 + (float)c.time * 60;
            Raylib.DrawRing(c.center, r * 0.7f, r, start, start + 60, 8, Paint.Fade(Palette.candies[i], a));
        }
        Heart(c.center, r * 0.62f, W(a));
    }

    static void Heart(Vector2 at, float r, Color color)
    {
        Raylib.DrawCircleV(at + new Vector2(-r * 0.42f, -r * 0.2f), r * 0.46f, color);
        Raylib.DrawCircleV(at + new Vector2(r * 0.42f, -r * 0.2f), r * 0.46f, color);
        Raylib.DrawTriangle(at + new Vector2(-r * 0.86f, -r * 0.05f), at + new Vector2(0, r * 0.85f), at + new Vector2(r * 0.86f, -r * 0.05f), color);
    }

    static void Ladybird(ArtContext c)
    {
        var (r, a) = Body(c);
        if (r < 0.5f || a <= 0) return;
        var col = Candy(c, a);
        var dark = Paint.Fade(Palette.ladybirdBlack, a);
        bool flying = c.clip == "wing_jump";
        // Flying, the wing cases open and flap.
        float open = flying ? 18 + 14 * MathF.Sin(c.clipProgress * MathF.Tau * 2) : 0;
        Raylib.DrawCircleV(c.center + new Vector2(0, -r * 0.72f), r * 0.36f, dark);
        if (flying)
        {
            var wing = Paint.Fade(Palette.wing, a * 0.6f);
            Raylib.DrawEllipse((int)(c.center.X - r * 0.8f), (int)(c.center.Y - r * 0.1f), r * 0.55f, r * 0.3f, wing);
            Raylib.DrawEllipse((int)(c.center.X + r * 0.8f), (int)(c.center.Y - r * 0.1f), r * 0.55f, r * 0.3f, wing);
        }
        Raylib.DrawCircleSector(c.center, r * 0.85f, 90 + open, 270 + open, 24, col);
        Raylib.DrawCircleSector(c.center, r * 0.85f, -90 - open, 90 - open, 24, col);
        Raylib.DrawLineEx(c.center + new Vector2(0, -r * 0.8f), c.center + new Vector2(0, r * 0.8f), MathF.Max(1, r * 0.08f), dark);
        foreach (var spot in new[] { new Vector2(-0.4f, -0.2f), new Vector2(0.4f, -0.2f), new Vector2(-0.35f, 0.35f), new Vector2(0.35f, 0.35f) })
            Raylib.DrawCircleV(c.center + spot * r, r * 0.15f, dark);
    }

    /// <summary>The seed a ladybird carries: a small line or area mark on its back.</summary>
    static void LadybirdSeed(ArtContext c)
    {
        float r = c.Min * 0.5f;
        var mark = W(c.Alpha);
        Raylib.DrawCircleV(c.center, r, Paint.Fade(Palette.ladybirdBlack, c.Alpha * 0.7f));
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
        var inner = Paint.Fade(Palette.bunnyPink, a);
        // Long ears, a round face, eyes and a pink nose.
        foreach (float s in new[] { -1f, 1f })
        {
            var ear = new Rectangle(c.center.X + s * r * 0.38f - r * 0.17f, c.center.Y - r * 1.05f, r * 0.34f, r * 0.8f);
            Raylib.DrawRectangleRounded(ear, 1f, 8, col);
            Raylib.DrawRectangleRounded(new Rectangle(ear.X + r * 0.08f, ear.Y + r * 0.1f, r * 0.18f, r * 0.55f), 1f, 8, inner);
        }
        Raylib.DrawCircleV(c.center + new Vector2(0, r * 0.2f), r * 0.72f, col);
        var eye = Paint.Fade(Palette.windowPlum, a);
        Raylib.DrawCircleV(c.center + new Vector2(-r * 0.26f, r * 0.08f), r * 0.09f, eye);
        Raylib.DrawCircleV(c.center + new Vector2(r * 0.26f, r * 0.08f), r * 0.09f, eye);
        Raylib.DrawCircleV(c.center + new Vector2(0, r * 0.32f), r * 0.1f, inner);
    }

    static void Sugar(ArtContext c)
    {
        var (r, a) = Body(c);
        if (r < 0.5f || a <= 0) return;
        // A glossy sugar drop with a sparkle: it falls to the exit.
        var body = Paint.Fade(Palette.sugar, a);
        var edge = Paint.Fade(Palette.sugarEdge, a);
        Raylib.DrawCircleV(c.center + new Vector2(0, r * 0.2f), r * 0.72f, edge);
        Raylib.DrawTriangle(c.center + new Vector2(0, -r * 0.95f), c.center + new Vector2(-r * 0.68f, r * 0.05f), c.center + new Vector2(r * 0.68f, r * 0.05f), edge);
        Raylib.DrawCircleV(c.center + new Vector2(0, r * 0.2f), r * 0.62f, body);
        Raylib.DrawTriangle(c.center + new Vector2(0, -r * 0.8f), c.center + new Vector2(-r * 0.58f, r * 0.08f), c.center + new Vector2(r * 0.58f, r * 0.08f), body);
        Candies.DrawStar(c.center + new Vector2(-r * 0.2f, r * 0.1f), r * 0.22f, r * 0.09f, (float)c.time * 40, Paint.Fade(Palette.sparkGold, a));
    }

    static void Stone(ArtContext c)
    {
        var (r, a) = Body(c);
        if (r < 0.5f || a <= 0) return;
        var grey = Paint.Fade(Palette.stone, a);
        var dark = Paint.Fade(Palette.stoneDark, a);
        Raylib.DrawPoly(c.center, 7, r, 10, dark);
        Raylib.DrawPoly(c.center, 7, r * 0.86f, 10, grey);
        Raylib.DrawLineEx(c.center + new Vector2(-r * 0.4f, -r * 0.3f), c.center + new Vector2(r * 0.1f, r * 0.1f), MathF.Max(1, r * 0.07f), dark);
        Raylib.DrawLineEx(c.center + new Vector2(r * 0.1f, r * 0.1f), c.center + new Vector2(r * 0.35f, -r * 0.2f), MathF.Max(1, r * 0.07f), dark);
    }
}
