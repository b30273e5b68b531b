/*
 * Draws the achievement sprites with Raylib shapes, layered from back to front, so the order of
 * the calls decides what covers what. Registration hands each drawing to the registry, which later
 * calls it with a context giving place, size and opacity. The icon paints a plate and then either
 * draws a small picture here or asks the registry for another sprite's art. Dimensions are
 * fractions of the context's size, and colours pass through its fade, so a sprite scales and fades
 * as a whole.
 */
using System.Numerics;
using Gummora.Economy;
using Raylib_cs;

namespace Gummora.Desktop.Art;

/// <summary>
/// The achievements ("achievement/…"): each achievement's icon on a ribboned medal (variant: its
/// <see cref="AchievementType"/> value), the tier stars lit and unlit, the "done" stamp, and the
/// map's medal button with its badge.
/// </summary>
public static class AchievementArt
{
    /// <summary>
    /// The registry throws if a key is already drawn or its prefix does not match this source
    /// file's name, so these calls have to stay in this file.
    /// </summary>
    public static void Register(ArtRegistry art)
    {
        // The icon borrows other sprites, so it captures the registry; they are looked up when it
        // draws, and their keys may be registered later than this one.
        art.Register("achievement/icon", c => Icon(art, c));
        art.Register("achievement/star", Star);
        art.Register("achievement/star-off", StarOff);
        art.Register("achievement/stamp", Stamp);
        art.Register("achievement/medal", Medal);
        art.Register("achievement/badge", Badge);
    }

    /// <summary>A round plate in the achievement's colour with its picture on it.</summary>
    static void Icon(ArtRegistry art, ArtContext c)
    {
        float r = c.Min / 2;
        // The cast accepts any number; a value with no case below gets the violet plate and the
        // gold star.
        var type = (AchievementType)c.variant;
        var plate = type switch
        {
            AchievementType.game_win => Palette.levelCurrent,
            AchievementType.collect_macaron => Palette.candyRed,
            AchievementType.collect_cupcake => Palette.candyGreen,
            AchievementType.use_booster => Palette.candyPurple,
            AchievementType.quest_attendance => Palette.candyBlue,
            AchievementType.quest_spin => Palette.candyOrange,
            AchievementType.quest_giftbox => Palette.bubbleMagenta,
            AchievementType.facebook_share => Palette.cyan,
            _ => Palette.violet,
        };
        // The shadow sits 8% of the radius lower and must come first, so that only its lower edge
        // shows beneath the white disc.
        Raylib.DrawCircleV(c.center + new Vector2(0, r * 0.08f), r, c.Faded(Paint.WithAlpha(Palette.outlinePlum, 70)));
        Raylib.DrawCircleV(c.center, r, c.Faded(Palette.white));
        Raylib.DrawCircleV(c.center, r * 0.88f, c.Faded(Paint.Darker(plate, 0.2f)));
        // Centred a tenth of the radius higher, which leaves the dark ring showing mostly at the
        // bottom: with r = 50 the ring reaches 44 px down and this disc 35, leaving 9.
        Raylib.DrawCircleGradient((int)c.center.X, (int)(c.center.Y - r * 0.1f), r * 0.8f, c.Faded(Paint.Lighter(plate, 0.3f)), c.Faded(plate));
        // Borrowed sprites get no clip and a fixed time of zero, so the icon does not pass its own
        // animation on; centre, turn and tint carry over.
        var still = c with { clip = null, clipProgress = 0, size = new Vector2(r * 1.15f), time = 0 };
        switch (type)
        {
            case AchievementType.game_win: art.Draw("map/crown", still with { size = new Vector2(r * 1.2f, r * 0.9f) }); break;
            // The copied context still holds the achievement's number as its variant, so it is
            // replaced here and for the booster.
            case AchievementType.collect_macaron: art.Draw("chip/simple", still with { variant = 2, size = new Vector2(r * 1.2f) }); break;
            case AchievementType.collect_cupcake: Leaf(c, r); break;
            case AchievementType.use_booster: art.Draw("booster/character", still with { variant = 0 }); break;
            case AchievementType.quest_attendance: Calendar(c, r); break;
            case AchievementType.quest_spin: Wheel(c, r); break;
            case AchievementType.quest_giftbox: Gift(c, r); break;
            case AchievementType.facebook_share: art.Draw("ui/icon-share", still); break;
            default: Candies.DrawStar(c.center, r * 0.55f, r * 0.26f, 0, c.Faded(Palette.sparkGold)); break;
        }
    }

    static void Leaf(ArtContext c, float r)
    {
        var stem = c.Faded(Paint.Darker(Palette.hillDark, 0.2f));
        // The stem goes down first because the leaves overlap it; they sit at different heights,
        // the right one higher.
        Raylib.DrawLineEx(c.center + new Vector2(0, r * 0.5f), c.center + new Vector2(0, -r * 0.2f), r * 0.1f, stem);
        Raylib.DrawEllipse((int)(c.center.X - r * 0.25f), (int)(c.center.Y - r * 0.1f), r * 0.3f, r * 0.16f, c.Faded(Palette.hillLight));
        Raylib.DrawEllipse((int)(c.center.X + r * 0.25f), (int)(c.center.Y - r * 0.3f), r * 0.3f, r * 0.16f, c.Faded(Palette.hillLight));
        Raylib.DrawCircleV(c.center + new Vector2(0, -r * 0.45f), r * 0.14f, c.Faded(Palette.candyYellow));
    }

    static void Calendar(ArtContext c, float r)
    {
        var page = new Rectangle(c.center.X - r * 0.5f, c.center.Y - r * 0.42f, r, r * 0.9f);
        Raylib.DrawRectangleRounded(page, 0.2f, 6, c.Faded(Palette.white));
        Raylib.DrawRectangleRounded(new Rectangle(page.X, page.Y, page.Width, page.Height * 0.3f), 0.4f, 6, c.Faded(Palette.offRed));
        // Columns fall at 22%, 50% and 78% of the page's width, and rows at 52% and 78% of its
        // height, clear of the red header, which ends at 30%.
        for (int i = 0; i < 3; i++)
            for (int j = 0; j < 2; j++)
                Raylib.DrawCircleV(new Vector2(page.X + page.Width * (0.22f + i * 0.28f), page.Y + page.Height * (0.52f + j * 0.26f)), r * 0.07f, c.Faded(Palette.candyBlue));
    }

    static void Wheel(ArtContext c, float r)
    {
        Color[] colors = [Palette.candyRed, Palette.candyYellow, Palette.candyGreen, Palette.candyBlue];
        // Eight sectors of 45° close the circle; four colours repeat twice, so sectors i and i +
        // 4, which face each other, match.
        for (int i = 0; i < 8; i++)
            Raylib.DrawCircleSector(c.center, r * 0.55f, i * 45, i * 45 + 45, 6, c.Faded(colors[i % 4]));
        // Starts exactly at the sectors' outer radius, so it frames the wheel without covering it.
        Raylib.DrawRing(c.center, r * 0.55f, r * 0.63f, 0, 360, 32, c.Faded(Palette.white));
        Raylib.DrawCircleV(c.center, r * 0.12f, c.Faded(Palette.white));
    }

    static void Gift(ArtContext c, float r)
    {
        var box = new Rectangle(c.center.X - r * 0.45f, c.center.Y - r * 0.2f, r * 0.9f, r * 0.65f);
        Raylib.DrawRectangleRounded(box, 0.15f, 6, c.Faded(Palette.white));
        Raylib.DrawRectangleRec(new Rectangle(c.center.X - r * 0.08f, box.Y, r * 0.16f, box.Height), c.Faded(Palette.candyYellow));
        // The two bow loops meet on the centre line and dip slightly below the lid's edge
        // (half-height 0.12 r, centre 0.1 r above it), so they join the ribbon.
        Raylib.DrawEllipse((int)(c.center.X - r * 0.2f), (int)(box.Y - r * 0.1f), r * 0.2f, r * 0.12f, c.Faded(Palette.candyYellow));
        Raylib.DrawEllipse((int)(c.center.X + r * 0.2f), (int)(box.Y - r * 0.1f), r * 0.2f, r * 0.12f, c.Faded(Palette.candyYellow));
    }

    static void Star(ArtContext c)
    {
        float r = c.Min / 2;
        // The darker star is larger and shifted down, so it shows as a rim round the gold one
        // drawn over it.
        Candies.DrawStar(c.center + new Vector2(0, r * 0.08f), r, r * 0.5f, 0, c.Faded(Palette.coinRim));
        Candies.DrawStar(c.center, r * 0.92f, r * 0.46f, 0, c.Faded(Palette.coinGold));
        Raylib.DrawCircleV(c.center + new Vector2(-r * 0.2f, -r * 0.2f), r * 0.14f, c.Faded(Palette.starGlint));
    }

    static void StarOff(ArtContext c)
    {
        float r = c.Min / 2;
        // Uses the same radii as the lit star's rim, so both states fill about the same space.
        Candies.DrawStar(c.center, r, r * 0.5f, 0, c.Faded(Palette.starUnlit));
    }

    /// <summary>A round rubber stamp in raspberry ink, a little askew, with a notched rim.</summary>
    static void Stamp(ArtContext c)
    {
        var ink = c.Faded(Palette.bubbleMagenta);
        float rx = c.size.X / 2, ry = c.size.Y / 2;
        Raylib.DrawEllipse((int)c.center.X, (int)c.center.Y, rx, ry, c.Faded(Paint.WithAlpha(Palette.bubbleMagenta, 60)));
        for (int i = 0; i < 24; i++)
        {
            // Steps of 15° make 24 dots a full turn. Screen y grows downwards, so i = 6 (90°)
            // lands at the bottom. Separate radii let the rim follow a box that is not square,
            // while the dots stay round.
            float a = i * 15 * MathF.PI / 180;
            var at = c.center + new Vector2(MathF.Cos(a) * rx * 0.94f, MathF.Sin(a) * ry * 0.94f);
            Raylib.DrawCircleV(at, MathF.Min(rx, ry) * 0.07f, ink);
        }
        Raylib.DrawEllipseLines((int)c.center.X, (int)c.center.Y, rx * 0.8f, ry * 0.8f, ink);
        Raylib.DrawEllipse((int)c.center.X, (int)c.center.Y, rx * 0.76f, ry * 0.76f, c.Faded(Paint.WithAlpha(Palette.bubbleMagenta, 200)));
    }

    /// <summary>A gold medal on a ribbon.</summary>
    static void Medal(ArtContext c)
    {
        float r = c.Min / 2;
        var top = c.center + new Vector2(0, -r * 0.9f);
        // Raylib expects a triangle's corners counter-clockwise and culls the other order, so keep
        // the sequence of corners in both ribbons when moving them.
        Raylib.DrawTriangle(top + new Vector2(-r * 0.5f, 0), c.center + new Vector2(-r * 0.05f, 0), top + new Vector2(-r * 0.1f, 0), c.Faded(Palette.candyBlue));
        Raylib.DrawTriangle(top + new Vector2(r * 0.1f, 0), c.center + new Vector2(r * 0.05f, 0), top + new Vector2(r * 0.5f, 0), c.Faded(Palette.offRed));
        var disc = c.center + new Vector2(0, r * 0.25f);
        // The ribbons' tips end at the sprite's centre, inside this disc (it spans from 0.37 r
        // above to 0.87 r below), so drawing it after them hides the tips.
        Raylib.DrawCircleV(disc, r * 0.62f, c.Faded(Palette.coinRim));
        Raylib.DrawCircleV(disc, r * 0.54f, c.Faded(Palette.coinGold));
        Candies.DrawStar(disc, r * 0.34f, r * 0.16f, 0, c.Faded(Palette.coinStar));
    }

    /// <summary>The red dot over the map's button.</summary>
    static void Badge(ArtContext c)
    {
        float r = c.Min / 2;
        Raylib.DrawCircleV(c.center, r, c.Faded(Palette.white));
        // Leaves a white rim of 16% of the radius.
        Raylib.DrawCircleV(c.center, r * 0.84f, c.Faded(Palette.offRed));
    }
}
