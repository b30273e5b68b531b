/*
 * Draws the interface's small icons from raylib circles, lines, triangles and rounded rectangles
 * instead of loading image files. RegisterIcons binds each drawing method to a string key, and the
 * registry passes it an ArtContext carrying the place, size and colour fading. Each method scales
 * its shapes from the context's smaller side around its centre, so an icon keeps its proportions
 * in any box. Shapes are painted back to front, so the order of the draw calls matters wherever
 * colours overlap. The methods share no state, and the coin alone reads the time.
 */
using System.Numerics;
using Raylib_cs;

namespace Gummora.Desktop.Art;

/// <summary>The interface's icons: sound switches, lives, coins, plus, pause, clock, video, the settings and the close cross.</summary>
public static partial class UiArt
{
    /// <summary>
    /// The keys are plain strings, so the compiler will not notice when a key here and the one a
    /// caller asks for drift apart.
    /// </summary>
    static void RegisterIcons(ArtRegistry art)
    {
        art.Register("ui/icon-music", IconMusic);
        art.Register("ui/icon-sfx", IconSfx);
        art.Register("ui/icon-off", IconOff);
        art.Register("ui/icon-heart", IconHeart);
        art.Register("ui/icon-coin", IconCoin);
        art.Register("ui/icon-plus", IconPlus);
        art.Register("ui/icon-pause", IconPause);
        art.Register("ui/icon-clock", IconClock);
        art.Register("ui/icon-video", IconVideo);
        art.Register("ui/icon-bell", IconBell);
        art.Register("ui/icon-battery", IconBattery);
        art.Register("ui/icon-gear", IconGear);
        art.Register("ui/icon-close", IconClose);
    }

    static void IconMusic(ArtContext c)
    {
        float s = c.Min;
        var white = c.Faded(Palette.white);
        var h1 = c.center + new Vector2(-s * 0.22f, s * 0.26f);
        var h2 = c.center + new Vector2(s * 0.26f, s * 0.18f);
        Raylib.DrawEllipse((int)h1.X, (int)h1.Y, s * 0.16f, s * 0.12f, white);
        Raylib.DrawEllipse((int)h2.X, (int)h2.Y, s * 0.16f, s * 0.12f, white);
        // Both stems stand 0.12s right of their head's centre, inside its 0.16s half-width, so
        // they join the heads. They are equally long, so the beam slopes just as the heads do:
        // 0.08s higher on the right.
        float stem = s * 0.07f;
        var top1 = h1 + new Vector2(s * 0.12f, -s * 0.62f);
        var top2 = h2 + new Vector2(s * 0.12f, -s * 0.62f);
        Raylib.DrawLineEx(h1 + new Vector2(s * 0.12f, 0), top1, stem, white);
        Raylib.DrawLineEx(h2 + new Vector2(s * 0.12f, 0), top2, stem, white);
        Raylib.DrawLineEx(top1, top2, s * 0.14f, white);
    }

    static void IconSfx(ArtContext c)
    {
        float s = c.Min;
        var white = c.Faded(Palette.white);
        var body = new Rectangle(c.center.X - s * 0.42f, c.center.Y - s * 0.14f, s * 0.2f, s * 0.28f);
        Raylib.DrawRectangleRec(body, white);
        // The cone starts 0.02s inside the body, whose right edge is at -0.22s, so no seam shows
        // between them.
        var mouth = c.center + new Vector2(-s * 0.24f, 0);
        // The cone is a four-sided shape cut into two triangles. Raylib wants triangle corners
        // counter-clockwise on screen; swapping two of them can make a triangle vanish.
        Raylib.DrawTriangle(mouth + new Vector2(0, -s * 0.14f), mouth + new Vector2(0, s * 0.14f), mouth + new Vector2(s * 0.26f, s * 0.34f), white);
        Raylib.DrawTriangle(mouth + new Vector2(0, -s * 0.14f), mouth + new Vector2(s * 0.26f, s * 0.34f), mouth + new Vector2(s * 0.26f, -s * 0.34f), white);
        var wave = c.center + new Vector2(s * 0.04f, 0);
        // Angle 0 points right, so -50 to 50 opens both waves away from the speaker.
        Raylib.DrawRing(wave, s * 0.2f, s * 0.27f, -50, 50, 16, white);
        Raylib.DrawRing(wave, s * 0.36f, s * 0.43f, -50, 50, 16, white);
    }

    /// <summary>
    /// Draws the slash alone, leaving whatever lies beneath it visible. The wider white line goes
    /// first and leaves a 0.04s edge along each side of the red.
    /// </summary>
    static void IconOff(ArtContext c)
    {
        float s = c.Min;
        var a = c.center + new Vector2(-s * 0.36f, -s * 0.36f);
        var b = c.center + new Vector2(s * 0.36f, s * 0.36f);
        Raylib.DrawLineEx(a, b, s * 0.2f, c.Faded(Palette.white));
        Raylib.DrawLineEx(a, b, s * 0.12f, c.Faded(Palette.offRed));
    }

    static void IconHeart(ArtContext c)
    {
        float s = c.Min;
        var red = c.Faded(Palette.heartRed);
        var dark = c.Faded(Palette.heartDark);
        // Scales the whole heart about the icon's centre by k. The triangle's flat top runs
        // through the lobes, which hide its corners and close the gap between them.
        void Heart(float k, Color color)
        {
            float lobe = s * 0.24f * k;
            Raylib.DrawCircleV(c.center + new Vector2(-s * 0.19f * k, -s * 0.1f * k), lobe, color);
            Raylib.DrawCircleV(c.center + new Vector2(s * 0.19f * k, -s * 0.1f * k), lobe, color);
            Raylib.DrawTriangle(c.center + new Vector2(-s * 0.42f * k, -s * 0.02f * k), c.center + new Vector2(0, s * 0.42f * k), c.center + new Vector2(s * 0.42f * k, -s * 0.02f * k), color);
        }
        // The larger dark heart must come first: what the red one leaves uncovered becomes the
        // rim, about 0.055s deep at the bottom tip.
        Heart(1.08f, dark);
        Heart(0.95f, red);
        Raylib.DrawEllipse((int)(c.center.X - s * 0.2f), (int)(c.center.Y - s * 0.16f), s * 0.09f, s * 0.06f, c.Faded(Paint.WithAlpha(Palette.white, 170)));
    }

    static void IconCoin(ArtContext c)
    {
        float r = c.Min * 0.44f;
        Raylib.DrawCircleV(c.center, r, c.Faded(Palette.coinRim));
        Raylib.DrawCircleV(c.center, r * 0.86f, c.Faded(Palette.coinGold));
        Raylib.DrawRing(c.center, r * 0.58f, r * 0.68f, 0, 360, 32, c.Faded(Palette.coinRing));
        Candies.DrawStar(c.center, r * 0.42f, r * 0.2f, 0, c.Faded(Palette.coinStar));
        // A glint sweeps across now and then.
        float sweep = (float)(c.time % 3.0) / 0.6f;
        // Sweep runs from 0 to 5 over each three seconds, so the glint shows for the first 0.6 s
        // and then rests for 2.4 s. At 3.3 s it is 0.5, which puts the glint midway across; its
        // ends, 0.7r either side, stay within the coin.
        if (sweep < 1f)
            Raylib.DrawCircleV(c.center + new Vector2((sweep - 0.5f) * r * 1.4f, -r * 0.3f), r * 0.14f, c.Faded(Paint.WithAlpha(Palette.white, 180)));
    }

    static void IconPlus(ArtContext c)
    {
        // k is half a bar's thickness, so each bar is 0.32s thick and centred on the icon.
        float s = c.Min, k = s * 0.16f;
        var white = c.Faded(Palette.white);
        Raylib.DrawRectangleRounded(new Rectangle(c.center.X - s * 0.42f, c.center.Y - k, s * 0.84f, k * 2), 0.6f, 6, white);
        Raylib.DrawRectangleRounded(new Rectangle(c.center.X - k, c.center.Y - s * 0.42f, k * 2, s * 0.84f), 0.6f, 6, white);
    }

    static void IconClose(ArtContext c)
    {
        float s = c.Min, r = s * 0.34f;
        var white = c.Faded(Palette.white);
        Raylib.DrawLineEx(c.center + new Vector2(-r, -r), c.center + new Vector2(r, r), s * 0.26f, white);
        Raylib.DrawLineEx(c.center + new Vector2(-r, r), c.center + new Vector2(r, -r), s * 0.26f, white);
        // DrawLineEx cuts its ends square; discs of half the line's thickness round them off.
        foreach (var end in new[] { new Vector2(-r, -r), new Vector2(r, r), new Vector2(-r, r), new Vector2(r, -r) })
            Raylib.DrawCircleV(c.center + end, s * 0.13f, white);
    }

    static void IconPause(ArtContext c)
    {
        float s = c.Min;
        var white = c.Faded(Palette.white);
        Raylib.DrawRectangleRounded(new Rectangle(c.center.X - s * 0.32f, c.center.Y - s * 0.38f, s * 0.22f, s * 0.76f), 0.5f, 6, white);
        Raylib.DrawRectangleRounded(new Rectangle(c.center.X + s * 0.1f, c.center.Y - s * 0.38f, s * 0.22f, s * 0.76f), 0.5f, 6, white);
    }

    static void IconClock(ArtContext c)
    {
        // The hands are fixed at three o'clock and do not follow the time.
        float r = c.Min / 2;
        Raylib.DrawCircleV(c.center, r, c.Faded(Palette.white));
        Raylib.DrawCircleV(c.center, r * 0.8f, c.Faded(Palette.clockFace));
        var hand = c.Faded(Palette.clockHand);
        Raylib.DrawLineEx(c.center, c.center + new Vector2(0, -r * 0.6f), r * 0.16f, hand);
        Raylib.DrawLineEx(c.center, c.center + new Vector2(r * 0.45f, 0), r * 0.16f, hand);
    }

    static void IconVideo(ArtContext c)
    {
        float r = c.Min / 2;
        Raylib.DrawCircleV(c.center, r, c.Faded(Palette.white));
        var blue = c.Faded(Palette.candyBlue);
        // The triangle reaches further right than left (0.5r against 0.3r), which keeps its centre
        // of mass almost on the disc's centre.
        Raylib.DrawTriangle(c.center + new Vector2(-r * 0.3f, -r * 0.45f), c.center + new Vector2(-r * 0.3f, r * 0.45f), c.center + new Vector2(r * 0.5f, 0), blue);
    }

    static void IconBell(ArtContext c)
    {
        float s = c.Min;
        var white = c.Faded(Palette.white);
        var top = c.center + new Vector2(0, -s * 0.16f);
        Raylib.DrawCircleV(top, s * 0.26f, white);
        // Two triangles sharing a diagonal form the skirt, widening from the dome's 0.26s
        // half-width to 0.4s.
        Raylib.DrawTriangle(top + new Vector2(-s * 0.26f, 0), c.center + new Vector2(-s * 0.4f, s * 0.26f), c.center + new Vector2(s * 0.4f, s * 0.26f), white);
        Raylib.DrawTriangle(top + new Vector2(-s * 0.26f, 0), c.center + new Vector2(s * 0.4f, s * 0.26f), top + new Vector2(s * 0.26f, 0), white);
        Raylib.DrawRectangleRounded(new Rectangle(c.center.X - s * 0.44f, c.center.Y + s * 0.2f, s * 0.88f, s * 0.1f), 1f, 6, white);
        // The clapper and the knob above each overlap their neighbour slightly, so the bell reads
        // as one silhouette.
        Raylib.DrawCircleV(c.center + new Vector2(0, s * 0.38f), s * 0.09f, white);
        Raylib.DrawCircleV(c.center + new Vector2(0, -s * 0.44f), s * 0.06f, white);
    }

    static void IconBattery(ArtContext c)
    {
        float s = c.Min;
        var white = c.Faded(Palette.white);
        // The body sits 0.04s left of centre to leave room for the terminal on its right.
        var body = new Rectangle(c.center.X - s * 0.42f, c.center.Y - s * 0.22f, s * 0.76f, s * 0.44f);
        Raylib.DrawRectangleRoundedLinesEx(body, 0.3f, 6, s * 0.08f, white);
        Raylib.DrawRectangleRounded(new Rectangle(body.X + body.Width + s * 0.02f, c.center.Y - s * 0.1f, s * 0.08f, s * 0.2f), 0.5f, 4, white);
        // A leaf of charge: power saving keeps it full longer.
        Raylib.DrawRectangleRounded(new Rectangle(body.X + s * 0.1f, body.Y + s * 0.1f, body.Width * 0.45f, body.Height - s * 0.2f), 0.3f, 4, white);
    }

    static void IconGear(ArtContext c)
    {
        float r = c.Min / 2;
        var white = c.Faded(Palette.white);
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            // Teeth start at 0.5r, under the 0.66r disc drawn next, so their square inner ends are
            // hidden and only the outer 0.24r stands out.
            Raylib.DrawLineEx(c.center + dir * r * 0.5f, c.center + dir * r * 0.9f, r * 0.34f, white);
        }
        Raylib.DrawCircleV(c.center, r * 0.66f, white);
        // The hole is painted over the white, not cut out, so it must come last.
        Raylib.DrawCircleV(c.center, r * 0.28f, c.Tinted(Palette.violet));
    }
}
