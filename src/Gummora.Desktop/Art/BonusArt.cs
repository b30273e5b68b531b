using System.Numerics;
using Raylib_cs;

namespace Gummora.Desktop.Art;

/// <summary>
/// The timed bonuses ("bonus/…"): the daily wheel, its pointer and hub, the shine behind a prize,
/// the gift box, the map's gift and calendar buttons, the calendar's days and stamp, and the map prize.
/// </summary>
public static class BonusArt
{
    public static void Register(ArtRegistry art)
    {
        art.Register("bonus/wheel", Wheel);
        art.Register("bonus/pointer", Pointer);
        art.Register("bonus/hub", Hub);
        art.Register("bonus/rays", Rays);
        art.Register("bonus/box", Box);
        art.Register("bonus/gift", Gift);
        art.Register("bonus/calendar", Calendar);
        art.Register("bonus/day", Day);
        art.Register("bonus/stamp", Stamp);
        art.Register("bonus/prize", Prize);
    }

    // Screen angle (raylib's, from +x clockwise) of a direction given clockwise from the top.
    static float FromTop(float degrees) => degrees - 90;

    static Vector2 Dir(float fromTop)
    {
        float a = FromTop(fromTop) * MathF.PI / 180f;
        return new Vector2(MathF.Cos(a), MathF.Sin(a));
    }

    /// <summary>Eight sectors turning with the sprite; sector i sits at the top when the wheel's turn is i × 45°.</summary>
    static void Wheel(ArtContext c)
    {
        float r = c.Min / 2;
        Raylib.DrawCircleV(c.center + new Vector2(0, r * 0.04f), r, c.Faded(Paint.WithAlpha(Palette.nightPurple, 110)));
        Raylib.DrawCircleV(c.center, r, c.Tinted(Palette.deepViolet));
        float inner = r * 0.86f;
        for (int i = 0; i < 8; i++)
        {
            float mid = i * 45 + c.angle;
            var colour = i % 2 == 0 ? Palette.bubblegum : Palette.cream;
            Raylib.DrawCircleSector(c.center, inner, FromTop(mid - 22.5f), FromTop(mid + 22.5f), 16, c.Tinted(colour));
            // A soft band along the rim of each sector.
            Raylib.DrawRing(c.center, inner * 0.9f, inner, FromTop(mid - 22.5f), FromTop(mid + 22.5f), 12, c.Tinted(Paint.Darker(colour, 0.08f)));
        }
        for (int i = 0; i < 8; i++)
            Raylib.DrawLineEx(c.center, c.center + Dir(i * 45 + 22.5f + c.angle) * inner, MathF.Max(2, r * 0.02f), c.Tinted(Palette.frameRose));
        Raylib.DrawRing(c.center, inner, inner + r * 0.03f, 0, 360, 64, c.Tinted(Palette.sparkGold));
        // Bulbs on the rim, turning with the wheel.
        for (int i = 0; i < 16; i++)
        {
            var at = c.center + Dir(i * 22.5f + c.angle) * (r * 0.935f);
            Raylib.DrawCircleV(at, r * 0.035f, c.Tinted(i % 2 == 0 ? Palette.sparkGold : Palette.white));
        }
    }

    /// <summary>The pointer over the wheel's top; its clip kicks it aside as each sector border passes.</summary>
    static void Pointer(ArtContext c)
    {
        float p = c.clipProgress;
        float tilt = -26 * p * p * p;
        float w = c.size.X, h = c.size.Y;
        var pivot = c.center + new Vector2(0, -h * 0.3f);
        Vector2 P(float x, float y) => pivot + Paint.Rotate(new Vector2(x, y), tilt);
        var tip = P(0, h * 0.72f);
        Raylib.DrawTriangle(P(-w * 0.42f, 0), tip, P(w * 0.42f, 0), c.Tinted(Palette.candyRed));
        Raylib.DrawTriangle(P(-w * 0.22f, h * 0.05f), P(0, h * 0.5f), P(w * 0.05f, h * 0.05f), c.Tinted(Paint.Lighter(Palette.candyRed, 0.35f)));
        Raylib.DrawCircleV(pivot, w * 0.42f, c.Tinted(Palette.candyRed));
        Raylib.DrawCircleV(pivot, w * 0.22f, c.Tinted(Palette.sparkGold));
        Raylib.DrawCircleV(pivot + new Vector2(-w * 0.08f, -w * 0.08f), w * 0.07f, c.Tinted(Palette.white, 0.8f));
    }

    static void Hub(ArtContext c)
    {
        float r = c.Min / 2;
        Raylib.DrawCircleV(c.center, r, c.Tinted(Palette.goldDark));
        Raylib.DrawCircleV(c.center, r * 0.86f, c.Tinted(Palette.sparkGold));
        Candies.DrawStar(c.center, r * 0.6f, r * 0.26f, 0, c.Tinted(Palette.white));
    }

    /// <summary>A slowly turning burst of light behind a prize.</summary>
    static void Rays(ArtContext c)
    {
        float r = c.Min / 2;
        float turn = (float)(c.time * 20 % 360);
        Raylib.DrawCircleV(c.center, r * 0.62f, c.Tinted(Palette.bubbleYellow, 0.35f));
        for (int i = 0; i < 12; i++)
        {
            float a = i * 30 + turn;
            Raylib.DrawTriangle(c.center, c.center + Dir(a + 7) * r, c.center + Dir(a - 7) * r, c.Tinted(Palette.bubbleYellow, 0.4f));
        }
    }

    /// <summary>A wrapped gift box; its clip lifts the lid off and lets the light out.</summary>
    static void Box(ArtContext c)
    {
        float s = c.Min, p = c.clip == "BoxOpen" ? c.clipProgress : 0;
        var body = new Rectangle(c.center.X - s * 0.36f, c.center.Y - s * 0.08f, s * 0.72f, s * 0.48f);
        if (p > 0) Raylib.DrawCircleV(c.center + new Vector2(0, -s * 0.1f), s * 0.5f * p, c.Tinted(Palette.bubbleYellow, 0.6f * p));
        Raylib.DrawRectangleRounded(body, 0.12f, 6, c.Tinted(Palette.giftPink));
        Raylib.DrawRectangleV(new Vector2(c.center.X - s * 0.06f, body.Y), new Vector2(s * 0.12f, body.Height), c.Tinted(Palette.sparkGold));
        var lid = new Vector2(0, -s * 0.5f * p);
        float lidTurn = -30 * p;
        var lidCentre = c.center + new Vector2(0, -s * 0.15f) + lid;
        var lidRect = new Rectangle(lidCentre.X, lidCentre.Y, s * 0.84f, s * 0.16f);
        Raylib.DrawRectanglePro(lidRect, new Vector2(s * 0.42f, s * 0.08f), lidTurn, c.Tinted(Paint.Lighter(Palette.giftPink, 0.15f)));
        Raylib.DrawRectanglePro(new Rectangle(lidCentre.X, lidCentre.Y, s * 0.13f, s * 0.16f), new Vector2(s * 0.065f, s * 0.08f), lidTurn, c.Tinted(Palette.sparkGold));
        var bow = lidCentre + Paint.Rotate(new Vector2(0, -s * 0.1f), lidTurn);
        Raylib.DrawCircleV(bow + new Vector2(-s * 0.1f, 0), s * 0.09f, c.Tinted(Palette.sparkGold));
        Raylib.DrawCircleV(bow + new Vector2(s * 0.1f, 0), s * 0.09f, c.Tinted(Palette.sparkGold));
        Raylib.DrawCircleV(bow, s * 0.05f, c.Tinted(Palette.goldDark));
    }

    /// <summary>The hourly gift's small box; it wobbles while its gift is due.</summary>
    static void Gift(ArtContext c)
    {
        float wobble = c.clip == "HourlyBonus" ? 10 * MathF.Sin(c.clipProgress * MathF.PI * 4) * (1 - c.clipProgress) : 0;
        float s = c.Min;
        var body = new Rectangle(c.center.X, c.center.Y + s * 0.12f, s * 0.66f, s * 0.5f);
        Raylib.DrawRectanglePro(body, new Vector2(s * 0.33f, s * 0.25f), wobble, c.Tinted(Palette.candyBlue));
        Raylib.DrawRectanglePro(new Rectangle(body.X, body.Y, s * 0.12f, s * 0.5f), new Vector2(s * 0.06f, s * 0.25f), wobble, c.Tinted(Palette.sparkGold));
        var lidAt = c.center + Paint.Rotate(new Vector2(0, -s * 0.16f), wobble);
        Raylib.DrawRectanglePro(new Rectangle(lidAt.X, lidAt.Y, s * 0.78f, s * 0.16f), new Vector2(s * 0.39f, s * 0.08f), wobble, c.Tinted(Paint.Lighter(Palette.candyBlue, 0.2f)));
        var bow = c.center + Paint.Rotate(new Vector2(0, -s * 0.3f), wobble);
        Raylib.DrawCircleV(bow + Paint.Rotate(new Vector2(-s * 0.1f, 0), wobble), s * 0.09f, c.Tinted(Palette.sparkGold));
        Raylib.DrawCircleV(bow + Paint.Rotate(new Vector2(s * 0.1f, 0), wobble), s * 0.09f, c.Tinted(Palette.sparkGold));
    }

    /// <summary>A calendar page with a heart for today; it pulses while a day is due.</summary>
    static void Calendar(ArtContext c)
    {
        float pulse = c.clip == "basic" ? 1 + 0.08f * MathF.Sin(c.clipProgress * MathF.PI * 2) : 1;
        float s = c.Min * pulse;
        var page = new Rectangle(c.center.X - s * 0.36f, c.center.Y - s * 0.3f, s * 0.72f, s * 0.66f);
        Raylib.DrawRectangleRounded(page, 0.18f, 6, c.Tinted(Palette.white));
        Raylib.DrawRectangleRounded(new Rectangle(page.X, page.Y, page.Width, s * 0.2f), 0.4f, 6, c.Tinted(Palette.candyRed));
        Raylib.DrawRectangleRoundedLinesEx(page, 0.18f, 6, MathF.Max(1.5f, s * 0.025f), c.Tinted(Palette.berryDark));
        for (int i = -1; i <= 1; i += 2)
            Raylib.DrawRectangleRounded(new Rectangle(c.center.X + i * s * 0.18f - s * 0.03f, page.Y - s * 0.08f, s * 0.06f, s * 0.16f), 1, 4, c.Tinted(Palette.berryDark));
        for (int row = 0; row < 2; row++)
            for (int col = 0; col < 3; col++)
                Raylib.DrawCircleV(new Vector2(page.X + page.Width * (0.22f + col * 0.28f), page.Y + s * (0.33f + row * 0.17f)), s * 0.045f,
                    c.Tinted(row == 1 && col == 2 ? Palette.heartRed : Palette.levelLocked));
    }

    /// <summary>A calendar day: a cream card (0), the golden last day (1), or the glowing ring round today (2).</summary>
    static void Day(ArtContext c)
    {
        var b = c.Bounds;
        if (c.variant == 2)
        {
            Raylib.DrawRectangleRoundedLinesEx(b, 0.25f, 8, MathF.Max(3, c.Min * 0.06f), c.Tinted(Palette.sparkGold));
            return;
        }
        var face = c.variant == 1 ? Palette.bubbleYellow : Palette.cream;
        Raylib.DrawRectangleRounded(b, 0.25f, 8, c.Tinted(Paint.Darker(face, 0.12f)));
        Raylib.DrawRectangleRounded(new Rectangle(b.X, b.Y, b.Width, b.Height - c.Min * 0.05f), 0.25f, 8, c.Tinted(face));
        Raylib.DrawRectangleRounded(new Rectangle(b.X, b.Y, b.Width, b.Height * 0.22f), 0.5f, 8, c.Tinted(c.variant == 1 ? Palette.goldDark : Palette.frameRose));
    }

    /// <summary>A claimed day: a green seal with a tick.</summary>
    static void Stamp(ArtContext c)
    {
        float r = c.Min / 2;
        Raylib.DrawCircleV(c.center, r, c.Tinted(Palette.candyGreen, 0.85f));
        Raylib.DrawRing(c.center, r * 0.8f, r * 0.88f, 0, 360, 32, c.Tinted(Palette.white, 0.9f));
        Raylib.DrawLineEx(c.center + new Vector2(-r * 0.4f, 0), c.center + new Vector2(-r * 0.1f, r * 0.32f), r * 0.16f, c.Tinted(Palette.white));
        Raylib.DrawLineEx(c.center + new Vector2(-r * 0.1f, r * 0.32f), c.center + new Vector2(r * 0.45f, -r * 0.3f), r * 0.16f, c.Tinted(Palette.white));
    }

    /// <summary>A prize on the map: a gift on a golden disc with a star over it.</summary>
    static void Prize(ArtContext c)
    {
        float r = c.Min / 2;
        Raylib.DrawCircleV(c.center + new Vector2(0, r * 0.08f), r * 0.92f, c.Faded(Paint.WithAlpha(Palette.nightPurple, 90)));
        Raylib.DrawCircleV(c.center, r * 0.9f, c.Tinted(Palette.sparkGold));
        Raylib.DrawCircleV(c.center, r * 0.76f, c.Tinted(Palette.bubbleYellow));
        Gift(c with { size = c.size * 0.72f, clip = null, center = c.center + new Vector2(0, r * 0.05f) });
        Candies.DrawStar(c.center + new Vector2(r * 0.55f, -r * 0.6f), r * 0.3f, r * 0.13f, 0, c.Tinted(Palette.white));
    }
}
