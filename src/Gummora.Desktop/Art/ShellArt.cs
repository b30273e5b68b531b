/*
 * Draws the pictures used around the levels: page backgrounds, popup and bar panels, loading
 * animations and icons, each registered by Register under a "ui/…" key. The methods paint back to
 * front inside the box of the ArtContext they receive and keep nothing between calls. Movement is
 * computed afresh from the context's time, so the animations need no update step and repeat by
 * sine or remainder. Panels such as the pill and the top bar take their colour from the tint,
 * while most icons have fixed colours and pass them through A for the opacity.
 */
using System.Numerics;
using Raylib_cs;

namespace Gummora.Desktop.Art;

/// <summary>Drawings of the shell's pages: backgrounds, the logo's candies, loading spinners, cards, bars and icons.</summary>
public static class ShellArt
{
    /// <summary>
    /// The strings are the only link between a page and its picture, so a key changed here must be
    /// changed wherever it is drawn.
    /// </summary>
    public static void Register(ArtRegistry art)
    {
        art.Register("ui/dim", Dim);
        art.Register("ui/glow", Glow);
        art.Register("ui/logo-candies", LogoCandies);
        art.Register("ui/round-button", RoundButton);
        art.Register("ui/icon-music", IconMusic);
        art.Register("ui/icon-sfx", IconSfx);
        art.Register("ui/icon-off", IconOff);
        art.Register("ui/loading-background", LoadingBackground);
        art.Register("ui/spinner", Spinner);
        art.Register("ui/dots", Dots);
        art.Register("ui/map-background", MapBackground);
        art.Register("ui/popup", Popup);
        art.Register("ui/topbar", TopBar);
        art.Register("ui/pill", Pill);
        art.Register("ui/icon-heart", IconHeart);
        art.Register("ui/icon-coin", IconCoin);
        art.Register("ui/icon-plus", IconPlus);
    }

    static Color A(Color color, ArtContext c) => Paint.Fade(color, c.Alpha);

    static void Dim(ArtContext c) => Raylib.DrawRectangleRec(c.Bounds, A(Paint.Hex(0x1A0826, 150), c));

    static void Glow(ArtContext c)
    {
        // The pulse runs between 0.5 and 1. It moves the opacity from 0.275 to 0.55, but the
        // radius only from 95% to 100% of half the height.
        float pulse = 0.75f + 0.25f * MathF.Sin((float)c.time * 3f);
        var inner = Paint.Fade(c.tint, 0.55f * pulse);
        // The rim keeps the tint's colour at zero opacity, so the gradient fades out without
        // shifting to another hue.
        var outer = Paint.Fade(c.tint, 0f);
        float r = c.size.Y / 2 * (0.9f + 0.1f * pulse);
        // Three overlapping circles, spaced by a fifth of the width, stretch the round gradient
        // into a wide glow.
        for (int i = -1; i <= 1; i++)
            Raylib.DrawCircleGradient((int)(c.center.X + i * c.size.X * 0.2f), (int)c.center.Y, r, inner, outer);
    }

    static void LogoCandies(ArtContext c)
    {
        int count = CandyArt.Colors.Length;
        float step = c.size.X / count;
        // The width limit leaves a gap of a fifth of a step between neighbours; the height limit
        // leaves room for the bobbing, since 0.42 plus 12% of it stays under half the height.
        float radius = MathF.Min(step * 0.4f, c.size.Y * 0.42f);
        for (int i = 0; i < count; i++)
        {
            // Each candy is 0.9 radians ahead of the one to its left, so the row moves as a wave.
            float bob = MathF.Sin((float)c.time * 2.2f + i * 0.9f) * radius * 0.12f;
            var at = new Vector2(c.Bounds.X + step * (i + 0.5f), c.center.Y + bob);
            CandyArt.Draw(i, at, radius, A(Paint.Hex(CandyArt.Colors[i]), c), (float)c.time);
        }
    }

    static void RoundButton(ArtContext c)
    {
        float r = c.Min / 2;
        // The darker disc is shifted down by a tenth of the radius and shows as the button's
        // thickness. It reaches that far below the box.
        Raylib.DrawCircleV(c.center + new Vector2(0, r * 0.1f), r, A(Paint.Darker(c.tint, 0.45f), c));
        Raylib.DrawCircleV(c.center, r, c.tint);
        Raylib.DrawCircleV(c.center, r * 0.86f, Paint.Lighter(c.tint, 0.12f));
        Raylib.DrawEllipse((int)c.center.X, (int)(c.center.Y - r * 0.45f), r * 0.55f, r * 0.25f, Paint.Fade(Paint.Lighter(c.tint, 0.6f), 0.5f * c.Alpha));
    }

    static void IconMusic(ArtContext c)
    {
        float s = c.Min;
        var white = A(Paint.Hex(0xFFFFFF), c);
        var h1 = c.center + new Vector2(-s * 0.22f, s * 0.26f);
        var h2 = c.center + new Vector2(s * 0.26f, s * 0.18f);
        Raylib.DrawEllipse((int)h1.X, (int)h1.Y, s * 0.16f, s * 0.12f, white);
        Raylib.DrawEllipse((int)h2.X, (int)h2.Y, s * 0.16f, s * 0.12f, white);
        float stem = s * 0.07f;
        // The stems' upper ends are kept because the beam joins the same two points. The right
        // note sits higher, which gives the beam its slant.
        var top1 = h1 + new Vector2(s * 0.12f, -s * 0.62f);
        var top2 = h2 + new Vector2(s * 0.12f, -s * 0.62f);
        Raylib.DrawLineEx(h1 + new Vector2(s * 0.12f, 0), top1, stem, white);
        Raylib.DrawLineEx(h2 + new Vector2(s * 0.12f, 0), top2, stem, white);
        Raylib.DrawLineEx(top1, top2, s * 0.14f, white);
    }

    static void IconSfx(ArtContext c)
    {
        float s = c.Min;
        var white = A(Paint.Hex(0xFFFFFF), c);
        // The body ends at 0.22 of the side left of the centre, but the cone starts at 0.24; the
        // small overlap hides the seam.
        var body = new Rectangle(c.center.X - s * 0.42f, c.center.Y - s * 0.14f, s * 0.2f, s * 0.28f);
        Raylib.DrawRectangleRec(body, white);
        var mouth = c.center + new Vector2(-s * 0.24f, 0);
        // The cone has four corners, so it is split along a diagonal into two triangles, both
        // counter-clockwise on screen so that Raylib fills them.
        Raylib.DrawTriangle(mouth + new Vector2(0, -s * 0.14f), mouth + new Vector2(0, s * 0.14f), mouth + new Vector2(s * 0.26f, s * 0.34f), white);
        Raylib.DrawTriangle(mouth + new Vector2(0, -s * 0.14f), mouth + new Vector2(s * 0.26f, s * 0.34f), mouth + new Vector2(s * 0.26f, -s * 0.34f), white);
        var wave = c.center + new Vector2(s * 0.04f, 0);
        // Angle 0 points right, so -50 to 50 opens the arcs away from the speaker.
        Raylib.DrawRing(wave, s * 0.2f, s * 0.27f, -50, 50, 16, white);
        Raylib.DrawRing(wave, s * 0.36f, s * 0.43f, -50, 50, 16, white);
    }

    static void IconOff(ArtContext c)
    {
        float s = c.Min;
        var a = c.center + new Vector2(-s * 0.36f, -s * 0.36f);
        var b = c.center + new Vector2(s * 0.36f, s * 0.36f);
        // The wider white stroke lies under the red one and shows as a border. Nothing but the
        // slash is drawn, so what lies beneath stays visible.
        Raylib.DrawLineEx(a, b, s * 0.2f, A(Paint.Hex(0xFFFFFF), c));
        Raylib.DrawLineEx(a, b, s * 0.12f, A(Paint.Hex(0xE63946), c));
    }

    static void LoadingBackground(ArtContext c)
    {
        var r = c.Bounds;
        // The extra pixel makes up for the fractions lost in the casts to whole numbers, which
        // could leave an open line at the right or bottom edge.
        Raylib.DrawRectangleGradientV((int)r.X, (int)r.Y, (int)r.Width + 1, (int)r.Height + 1, A(Paint.Hex(0x5B2A86), c), A(Paint.Hex(0xD9488F), c));
        // Candy-cane stripes drifting sideways.
        float band = r.Height * 0.09f;
        // The pattern repeats every two bands, so taking the remainder there makes the jump back
        // invisible. At a height of 1000 a band is 90, the stripes drift 36 per unit of time, and
        // the pattern returns after 5.
        float shift = (float)(c.time * band * 0.4) % (band * 2);
        Raylib.BeginScissorMode((int)r.X, (int)r.Y, (int)r.Width + 1, (int)r.Height + 1);
        // A stripe's top lies one full height to the right of its foot. The loop must start that
        // far left of the box, or the upper left corner would have no stripes; the scissor cuts
        // off what sticks out.
        for (float x = r.X - r.Height - band * 2 + shift; x < r.X + r.Width + band; x += band * 2)
        {
            var p0 = new Vector2(x, r.Y + r.Height);
            var p1 = new Vector2(x + band, r.Y + r.Height);
            var p2 = new Vector2(x + band + r.Height, r.Y);
            var p3 = new Vector2(x + r.Height, r.Y);
            var stripe = A(Paint.Hex(0xFFFFFF, 16), c);
            Raylib.DrawTriangle(p0, p1, p2, stripe);
            Raylib.DrawTriangle(p0, p2, p3, stripe);
        }
        // Must pair with BeginScissorMode; without it everything drawn later would stay clipped to
        // this box.
        Raylib.EndScissorMode();
    }

    static void Spinner(ArtContext c)
    {
        float r = c.Min * 0.38f;
        float turn = (float)c.time * 2.6f;
        for (int i = 0; i < 8; i++)
        {
            // Angles grow clockwise on screen, so the dot with the highest index leads and the
            // smaller ones trail behind it.
            float a = turn + i * MathF.PI / 4;
            float lag = (i / 8f);
            // Dot radii run from 0.05 to 0.1025 of the side. With the 1.15 rim the largest ends at
            // about 0.498 from the centre, just inside the box, so raising any of these factors
            // pushes it over the edge.
            float dot = c.Min * (0.05f + 0.06f * lag);
            var at = c.center + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
            // The remainder reuses colours from the start when the table has fewer than eight.
            var color = Paint.Hex(CandyArt.Colors[i % CandyArt.Colors.Length]);
            Raylib.DrawCircleV(at, dot * 1.15f, A(Paint.Darker(color, 0.3f), c));
            Raylib.DrawCircleV(at, dot, A(color, c));
        }
    }

    static void Dots(ArtContext c)
    {
        float r = c.size.Y * 0.32f;
        for (int i = 0; i < 3; i++)
        {
            float phase = (float)c.time * 5f - i * 0.7f;
            // Cutting the sine off at zero leaves each dot resting for half of its cycle. The 0.7
            // phase step makes the hops run from left to right.
            float lift = MathF.Max(0f, MathF.Sin(phase)) * c.size.Y * 0.35f;
            var at = new Vector2(c.center.X + (i - 1) * c.size.X * 0.32f, c.center.Y + c.size.Y * 0.15f - lift);
            Raylib.DrawCircleV(at, r, c.tint);
        }
    }

    static void MapBackground(ArtContext c)
    {
        var r = c.Bounds;
        Raylib.DrawRectangleGradientV((int)r.X, (int)r.Y, (int)r.Width + 1, (int)r.Height + 1, A(Paint.Hex(0x7FC8F8), c), A(Paint.Hex(0xC9F2E4), c));
        Raylib.BeginScissorMode((int)r.X, (int)r.Y, (int)r.Width + 1, (int)r.Height + 1);
        float unit = MathF.Min(r.Width, r.Height);
        for (int i = 0; i < 4; i++)
        {
            // A cloud's path starts 0.3 units left of the box and ends 0.3 units right of it. The
            // cloud extends 0.06 to the left of its anchor and 0.205 to the right, so it is out of
            // sight when the remainder wraps. Odd clouds move twice as fast, and i × 190 spreads
            // the starting places.
            float drift = (float)((c.time * 6 * (1 + i % 2) + i * 190) % (r.Width + unit * 0.6)) - unit * 0.3f;
            var at = new Vector2(r.X + drift, r.Y + r.Height * (0.1f + 0.09f * i));
            var cloud = A(Paint.Hex(0xFFFFFF, 200), c);
            Raylib.DrawCircleV(at, unit * 0.06f, cloud);
            Raylib.DrawCircleV(at + new Vector2(unit * 0.07f, -unit * 0.03f), unit * 0.075f, cloud);
            Raylib.DrawCircleV(at + new Vector2(unit * 0.15f, 0), unit * 0.055f, cloud);
        }
        // The hills are large circles centred below the box; only their caps show, since the
        // scissor hides the rest. The side hills rise to 84% of the height, and the middle one,
        // drawn last and so in front, to 90%.
        Raylib.DrawCircleV(new Vector2(r.X + r.Width * 0.15f, r.Y + r.Height * 1.18f), r.Height * 0.34f, A(Paint.Hex(0x6CCB8F), c));
        Raylib.DrawCircleV(new Vector2(r.X + r.Width * 0.85f, r.Y + r.Height * 1.22f), r.Height * 0.38f, A(Paint.Hex(0x4FB477), c));
        Raylib.DrawCircleV(new Vector2(r.X + r.Width * 0.5f, r.Y + r.Height * 1.3f), r.Height * 0.4f, A(Paint.Hex(0x3A9D64), c));
        Raylib.EndScissorMode();
    }

    static void Popup(ArtContext c)
    {
        var r = c.Bounds;
        float round = 0.1f;
        // The shadow is the panel's own shape moved down by 2.5% of the shorter side, so it falls
        // slightly outside the bounds.
        Raylib.DrawRectangleRounded(new Rectangle(r.X, r.Y + c.Min * 0.025f, r.Width, r.Height), round, 12, A(Paint.Hex(0x3B1240, 110), c));
        Raylib.DrawRectangleRounded(r, round, 12, A(Paint.Hex(0xE85D9C), c));
        // The tinted body starts 20% down and leaves 3% at the sides and bottom. The pink panel
        // behind it shows through there as header and frame, and the shine lies within the header.
        var body = new Rectangle(r.X + r.Width * 0.03f, r.Y + r.Height * 0.2f, r.Width * 0.94f, r.Height * 0.77f);
        Raylib.DrawRectangleRounded(body, round, 12, c.tint);
        var shine = new Rectangle(r.X + r.Width * 0.06f, r.Y + r.Height * 0.03f, r.Width * 0.88f, r.Height * 0.07f);
        Raylib.DrawRectangleRounded(shine, 1f, 12, A(Paint.Hex(0xFFFFFF, 70), c));
    }

    static void TopBar(ArtContext c)
    {
        var r = c.Bounds;
        Raylib.DrawRectangleGradientV((int)r.X, (int)r.Y, (int)r.Width + 1, (int)r.Height, Paint.Lighter(c.tint, 0.15f), Paint.Darker(c.tint, 0.15f));
        // The gold line takes the last 4 pixels inside the bar, so it adds nothing to the height.
        Raylib.DrawRectangle((int)r.X, (int)(r.Y + r.Height - 4), (int)r.Width + 1, 4, A(Paint.Hex(0xFFD23F), c));
    }

    /// <summary>
    /// Roundness 1 turns the shorter sides into half circles.
    /// </summary>
    static void Pill(ArtContext c) => Raylib.DrawRectangleRounded(c.Bounds, 1f, 12, c.tint);

    static void IconHeart(ArtContext c)
    {
        float s = c.Min;
        var red = A(Paint.Hex(0xFF3B5C), c);
        var dark = A(Paint.Hex(0xB3143A), c);
        // Scales the whole heart about the icon's centre by k, so two calls give a dark rim: at a
        // side of 100 the lobes have radius 25.92 and then 22.8. The dark one has to come first.
        void Heart(float k, Color color)
        {
            float lobe = s * 0.24f * k;
            Raylib.DrawCircleV(c.center + new Vector2(-s * 0.19f * k, -s * 0.1f * k), lobe, color);
            Raylib.DrawCircleV(c.center + new Vector2(s * 0.19f * k, -s * 0.1f * k), lobe, color);
            Raylib.DrawTriangle(c.center + new Vector2(-s * 0.42f * k, -s * 0.02f * k), c.center + new Vector2(0, s * 0.42f * k), c.center + new Vector2(s * 0.42f * k, -s * 0.02f * k), color);
        }
        Heart(1.08f, dark);
        Heart(0.95f, red);
        Raylib.DrawEllipse((int)(c.center.X - s * 0.2f), (int)(c.center.Y - s * 0.16f), s * 0.09f, s * 0.06f, A(Paint.Hex(0xFFFFFF, 170), c));
    }

    static void IconPlus(ArtContext c)
    {
        // k is half the bar's thickness, which keeps both bars centred on the icon.
        float s = c.Min, k = s * 0.16f;
        var white = A(Paint.Hex(0xFFFFFF), c);
        Raylib.DrawRectangleRounded(new Rectangle(c.center.X - s * 0.42f, c.center.Y - k, s * 0.84f, k * 2), 0.6f, 6, white);
        Raylib.DrawRectangleRounded(new Rectangle(c.center.X - k, c.center.Y - s * 0.42f, k * 2, s * 0.84f), 0.6f, 6, white);
    }

    static void IconCoin(ArtContext c)
    {
        float r = c.Min * 0.44f;
        Raylib.DrawCircleV(c.center, r, A(Paint.Hex(0xC98A0B), c));
        Raylib.DrawCircleV(c.center, r * 0.86f, A(Paint.Hex(0xFFC933), c));
        Raylib.DrawRing(c.center, r * 0.58f, r * 0.68f, 0, 360, 32, A(Paint.Hex(0xE8A317), c));
        CandyArt.DrawStar(c.center, r * 0.42f, r * 0.2f, 0, A(Paint.Hex(0xFFF1B8), c));
        // A glint sweeps across now and then.
        float sweep = (float)(c.time % 3.0) / 0.6f;
        if (sweep < 1f)
            Raylib.DrawCircleV(c.center + new Vector2((sweep - 0.5f) * r * 1.4f, -r * 0.3f), r * 0.14f, A(Paint.Hex(0xFFFFFF, 180), c));
    }
}
