/*
 * Paints the level buttons and the marks around them when the registry calls a drawing by its key;
 * MapArt.Register adds those keys through RegisterButtons. The drawings keep no state: each reads
 * the box, variant, tint and time from its ArtContext and paints at once, so the order of calls is
 * the order of layers, back to front. Measures are mostly fractions of the box, and movement comes
 * straight from c.time, so the same context gives the same picture.
 */
using System.Numerics;
using Gummora.Shell.Map;
using Raylib_cs;

namespace Gummora.Desktop.Art;

/// <summary>The level buttons and their marks: the current level's glow and pin, the lock, the hard-level badge.</summary>
public static partial class MapArt
{
    static void RegisterButtons(ArtRegistry art)
    {
        art.Register("map/level", LevelDisc);
        art.Register("map/halo", Halo);
        art.Register("map/pin", Pin);
        art.Register("map/lock", Lock);
        art.Register("map/hard", HardBadge);
    }

    /// <summary>A round candy: rose when open, gold when current, sugar-grey when locked; hard levels are plum with a spiked rim.</summary>
    static void LevelDisc(ArtContext c)
    {
        float r = c.Min / 2;
        // The variant packs two facts: the remainder by LookHard is the look, and reaching
        // LookHard means hard. LookHard + LookLocked is thus a hard, locked level.
        bool hard = c.variant >= LevelButton.LookHard;
        int look = c.variant % LevelButton.LookHard;
        // Current and locked win over hard, so a hard current level keeps its gold body and only
        // the spiked rim tells it apart.
        var body = look switch
        {
            LevelButton.LookCurrent => Palette.levelCurrent,
            LevelButton.LookLocked => Palette.levelLocked,
            _ => hard ? Palette.levelHard : Palette.levelOpen,
        };
        // Drawn before the disc, which covers all but the tips that reach past r.
        if (hard && look != LevelButton.LookLocked)
            Candies.DrawStar(c.center, r * 1.12f, r * 0.9f, (float)c.time * 8f, c.Faded(Paint.Darker(Palette.levelHard, 0.25f)));
        Raylib.DrawCircleV(c.center + new Vector2(0, r * 0.12f), r, c.Faded(Paint.WithAlpha(Palette.outlinePlum, 90)));
        Raylib.DrawCircleV(c.center, r, c.Faded(Palette.white));
        Raylib.DrawCircleV(c.center, r * 0.88f, c.Faded(Paint.Darker(body, 0.22f)));
        // Sits 0.08 r high so the dark rim shows thickest below: at r = 50 it spans 44 above to 36
        // below, against a rim of 44.
        Raylib.DrawCircleGradient((int)c.center.X, (int)(c.center.Y - r * 0.08f), r * 0.8f, c.Faded(Paint.Lighter(body, 0.25f)), c.Faded(body));
        Raylib.DrawEllipse((int)(c.center.X - r * 0.22f), (int)(c.center.Y - r * 0.48f), r * 0.36f, r * 0.16f, c.Faded(Paint.WithAlpha(Palette.white, 110)));
    }

    /// <summary>The current level's glow: a slow turning sunburst that breathes.</summary>
    static void Halo(ArtContext c)
    {
        // Swings between 0.7 and 1, so the rays never leave the box's half size.
        float pulse = 0.85f + 0.15f * MathF.Sin((float)c.time * 3f);
        float r = c.Min / 2 * pulse;
        float turn = (float)c.time * 18f;
        var ray = Paint.Fade(c.tint, 0.35f);
        for (int i = 0; i < 12; i++)
        {
            var a = Paint.Rotate(new Vector2(r, 0), turn + i * 30f - 6f);
            var b = Paint.Rotate(new Vector2(r, 0), turn + i * 30f + 6f);
            // Raylib drops triangles whose corners run clockwise on screen; b lies clockwise of a,
            // so it has to come first.
            Raylib.DrawTriangle(c.center, c.center + b, c.center + a, ray);
        }
        Raylib.DrawCircleGradient((int)c.center.X, (int)c.center.Y, r * 0.75f, Paint.Fade(c.tint, 0.8f), Paint.Fade(c.tint, 0f));
    }

    /// <summary>A map pin bobbing over the current level.</summary>
    static void Pin(ArtContext c)
    {
        // The absolute sine only lifts the pin, by 0 to 14 for a height of 100. Head and tip
        // subtract the same bob, so the pin keeps its shape.
        float bob = MathF.Abs(MathF.Sin((float)c.time * 3.2f)) * c.size.Y * 0.14f;
        float r = c.size.X * 0.42f;
        var head = c.center + new Vector2(0, -c.size.Y * 0.12f - bob);
        var tip = c.center + new Vector2(0, c.size.Y * 0.45f - bob);
        var red = c.Faded(Palette.bubblegum);
        var dark = c.Faded(Palette.berryDark);
        // The outline is a dark copy painted first, 3 pixels larger whatever the pin's size.
        Raylib.DrawTriangle(tip + new Vector2(0, 3), head + new Vector2(r * 0.86f, r * 0.4f), head + new Vector2(-r * 0.86f, r * 0.4f), dark);
        Raylib.DrawCircleV(head, r + 3, dark);
        Raylib.DrawTriangle(tip, head + new Vector2(r * 0.8f, r * 0.4f), head + new Vector2(-r * 0.8f, r * 0.4f), red);
        Raylib.DrawCircleV(head, r, red);
        Raylib.DrawCircleV(head, r * 0.42f, c.Faded(Palette.white));
        Raylib.DrawCircleV(head + new Vector2(-r * 0.45f, -r * 0.45f), r * 0.16f, c.Faded(Paint.WithAlpha(Palette.white, 150)));
    }

    static void Lock(ArtContext c)
    {
        float w = c.size.X, h = c.size.Y;
        var shackle = c.center + new Vector2(0, -h * 0.12f);
        // Angles run clockwise on screen, so 180 to 360 is the upper half; its ends meet the
        // body's top, also 0.12 h above the centre.
        Raylib.DrawRing(shackle, w * 0.22f, w * 0.34f, 180, 360, 20, c.Faded(Palette.lockSteel));
        var body = new Rectangle(c.center.X - w * 0.45f, c.center.Y - h * 0.12f, w * 0.9f, h * 0.6f);
        Raylib.DrawRectangleRounded(new Rectangle(body.X, body.Y + 3, body.Width, body.Height), 0.3f, 8, c.Faded(Paint.Darker(Palette.coinRim, 0.3f)));
        Raylib.DrawRectangleRounded(body, 0.3f, 8, c.Faded(Palette.coinGold));
        Raylib.DrawCircleV(new Vector2(c.center.X, body.Y + body.Height * 0.42f), w * 0.09f, c.Faded(Palette.outlinePlum));
        Raylib.DrawLineEx(new Vector2(c.center.X, body.Y + body.Height * 0.42f), new Vector2(c.center.X, body.Y + body.Height * 0.75f), w * 0.07f, c.Faded(Palette.outlinePlum));
    }

    /// <summary>A hard level's badge: a flame on a dark cherry disc.</summary>
    static void HardBadge(ArtContext c)
    {
        float r = c.Min / 2;
        Raylib.DrawCircleV(c.center, r, c.Faded(Palette.white));
        Raylib.DrawCircleV(c.center, r * 0.84f, c.Faded(Palette.levelHard));
        // Only the flame's tip moves, at most 0.62 r above the centre, so it stays inside the 0.84
        // r disc.
        float flicker = 1 + 0.06f * MathF.Sin((float)c.time * 9f);
        var base0 = c.center + new Vector2(0, r * 0.28f);
        Raylib.DrawCircleV(base0, r * 0.36f, c.Faded(Palette.blastOrange));
        Raylib.DrawTriangle(base0 + new Vector2(0, -r * 0.85f * flicker), base0 + new Vector2(-r * 0.35f, 0), base0 + new Vector2(r * 0.35f, 0), c.Faded(Palette.blastOrange));
        Raylib.DrawCircleV(base0 + new Vector2(0, r * 0.06f), r * 0.2f, c.Faded(Palette.flameCore));
    }
}
