/*
 * Paints the map's boards, its bottom shelf and the icons, under the keys that RegisterSigns adds
 * when MapArt.Register runs. Nothing here reads the variant or the clock, so a drawing follows
 * from its box and the context's fading alone. Layers go down back to front: Card and Sign call
 * Posts first, then cover the post tops with a shadow or edge, a frame and a body.
 */
using System.Numerics;
using Raylib_cs;

namespace Gummora.Desktop.Art;

/// <summary>The map's boards and bars: the advert card, the end-of-map sign, the bottom shelf and its icons.</summary>
public static partial class MapArt
{
    static void RegisterSigns(ArtRegistry art)
    {
        art.Register("map/card", Card);
        art.Register("map/sign", Sign);
        art.Register("map/shelf", Shelf);
        art.Register("map/crown", Crown);
        art.Register("map/gear", Gear);
        art.Register("map/trophy", Trophy);
    }

    /// <summary>A candy billboard on two striped posts.</summary>
    static void Card(ArtContext c)
    {
        var r = c.Bounds;
        Posts(c, r, Palette.white);
        Raylib.DrawRectangleRounded(new Rectangle(r.X, r.Y + r.Height * 0.04f, r.Width, r.Height), 0.16f, 12, c.Faded(Paint.WithAlpha(Palette.outlinePlum, 80)));
        Raylib.DrawRectangleRounded(r, 0.16f, 12, c.Faded(Palette.frameRose));
        // The frame is what this smaller panel leaves uncovered: on a 400 by 200 card, 10 pixels
        // on each side.
        var body = new Rectangle(r.X + r.Width * 0.025f, r.Y + r.Height * 0.05f, r.Width * 0.95f, r.Height * 0.9f);
        Raylib.DrawRectangleRounded(body, 0.14f, 12, c.Faded(Palette.cream));
        Raylib.DrawRectangleRounded(new Rectangle(body.X + body.Width * 0.04f, body.Y + body.Height * 0.05f, body.Width * 0.92f, body.Height * 0.12f), 1f, 12, c.Faded(Paint.WithAlpha(Palette.white, 140)));
    }

    /// <summary>A caramel signpost where the road ends.</summary>
    static void Sign(ArtContext c)
    {
        var r = c.Bounds;
        Posts(c, r, Palette.waferLight);
        Raylib.DrawRectangleRounded(new Rectangle(r.X, r.Y + 5, r.Width, r.Height), 0.25f, 10, c.Faded(Palette.waferEdge));
        Raylib.DrawRectangleRounded(r, 0.25f, 10, c.Faded(Palette.waferToasted));
        // The border is a fixed 8 pixels, so the box must be more than 16 pixels each way for a
        // body to remain.
        var body = new Rectangle(r.X + 8, r.Y + 8, r.Width - 16, r.Height - 16);
        Raylib.DrawRectangleRounded(body, 0.25f, 10, c.Faded(Palette.waferLight));
    }

    /// <summary>
    /// Draws two posts from the middle of r down to 18% of its height below it, so they reach
    /// outside the box. Call it before the board, which hides their upper part.
    /// </summary>
    static void Posts(ArtContext c, Rectangle r, Color stick)
    {
        for (int side = 0; side < 2; side++)
        {
            float x = r.X + r.Width * (side == 0 ? 0.22f : 0.78f);
            var top = new Vector2(x, r.Y + r.Height * 0.5f);
            var foot = new Vector2(x, r.Y + r.Height * 1.18f);
            Raylib.DrawLineEx(top, foot, r.Width * 0.035f, c.Faded(stick));
            for (int i = 0; i < 3; i++)
            {
                // Stripes start at 1.02, 1.08 and 1.14 heights, just under the board's lower edge,
                // and stay within the post's width.
                float y = r.Y + r.Height * (1.02f + 0.06f * i);
                Raylib.DrawLineEx(new Vector2(x - r.Width * 0.017f, y), new Vector2(x + r.Width * 0.017f, y - r.Height * 0.03f), r.Width * 0.012f, c.Faded(Palette.candyRed));
            }
        }
    }

    /// <summary>The frosted shelf along the bottom of the map, with a dripping icing edge.</summary>
    static void Shelf(ArtContext c)
    {
        var r = c.Bounds;
        float drip = r.Height * 0.16f;
        // The extra pixel in width and height makes up for the fractions the casts cut off, which
        // could leave a gap at the edges.
        Raylib.DrawRectangleGradientV((int)r.X, (int)(r.Y + drip), (int)r.Width + 1, (int)(r.Height - drip) + 1, c.Faded(Palette.violet), c.Faded(Palette.deepViolet));
        var icing = c.Faded(Palette.titlePink);
        Raylib.DrawRectangle((int)r.X, (int)(r.Y + drip * 0.4f), (int)r.Width + 1, (int)(drip * 0.9f), icing);
        // About one drop per 2.2 drips, and at least 6: a 720 by 100 shelf has a drip of 16 and
        // gets 20 steps of 36 pixels.
        int drops = Math.Max(6, (int)(r.Width / (drip * 2.2f)));
        // Runs to drops inclusive, so a drop hangs at both ends of the shelf.
        for (int i = 0; i <= drops; i++)
        {
            float x = r.X + r.Width * i / drops;
            // The remainder cycles 0, 1, 2, giving lengths of 0.8, 1.1 and 1.4 drips; the edge
            // looks uneven yet is the same in each frame.
            float len = drip * (0.8f + 0.6f * ((i * 7) % 3) / 2f);
            Raylib.DrawCircleV(new Vector2(x, r.Y + drip * 0.9f + len * 0.5f), drip * 0.45f, icing);
            // Set half a step along and higher than the drops, these reach above the icing band
            // and scallop its upper edge.
            Raylib.DrawCircleV(new Vector2(x + r.Width / drops / 2, r.Y + drip * 0.7f), drip * 0.55f, icing);
        }
        Raylib.DrawRectangle((int)r.X, (int)(r.Y + drip * 0.4f), (int)r.Width + 1, (int)(drip * 0.25f), c.Faded(Paint.WithAlpha(Palette.white, 90)));
    }

    static void Crown(ArtContext c)
    {
        float w = c.size.X, h = c.size.Y;
        var b = new Vector2(c.center.X, c.center.Y + h * 0.3f);
        var gold = c.Faded(Palette.coinGold);
        var rim = c.Faded(Palette.coinRim);
        // The rim goes first and the gold band last, a little smaller, so a thin edge shows around
        // the band and the points' bases are hidden beneath it.
        Raylib.DrawRectangleRounded(new Rectangle(b.X - w * 0.42f, b.Y - h * 0.2f, w * 0.84f, h * 0.22f), 0.4f, 6, rim);
        for (int i = -1; i <= 1; i++)
        {
            // The middle point stands higher, 0.45 h against 0.3 h at the sides.
            var peak = new Vector2(c.center.X + i * w * 0.32f, c.center.Y - h * (i == 0 ? 0.45f : 0.3f));
            Raylib.DrawTriangle(peak, new Vector2(peak.X - w * 0.2f, b.Y - h * 0.1f), new Vector2(peak.X + w * 0.2f, b.Y - h * 0.1f), gold);
            Raylib.DrawCircleV(peak, w * 0.06f, c.Faded(Palette.candyRed));
        }
        Raylib.DrawRectangleRounded(new Rectangle(b.X - w * 0.4f, b.Y - h * 0.18f, w * 0.8f, h * 0.16f), 0.4f, 6, gold);
    }

    static void Gear(ArtContext c)
    {
        float r = c.Min / 2;
        var white = c.Faded(Palette.white);
        for (int i = 0; i < 8; i++)
        {
            // Each bar runs through the centre, so its ends form two opposite teeth, standing 0.16
            // r beyond the disc painted over them.
            var d = Paint.Rotate(new Vector2(r * 0.82f, 0), i * 45f);
            Raylib.DrawLineEx(c.center - d, c.center + d, r * 0.34f, white);
        }
        Raylib.DrawCircleV(c.center, r * 0.66f, white);
        // The hub is painted, not cut out, so it passes for a hole only on a ground of frameRose.
        Raylib.DrawCircleV(c.center, r * 0.28f, c.Faded(Palette.frameRose));
    }

    static void Trophy(ArtContext c)
    {
        float w = c.size.X, h = c.size.Y;
        var gold = c.Faded(Palette.coinGold);
        var cupTop = c.center + new Vector2(0, -h * 0.36f);
        // Angles run clockwise from the right, so 90 to 270 is the left handle and -90 to 90 the
        // right one.
        Raylib.DrawRing(cupTop + new Vector2(-w * 0.3f, h * 0.14f), w * 0.08f, w * 0.15f, 90, 270, 12, gold);
        Raylib.DrawRing(cupTop + new Vector2(w * 0.3f, h * 0.14f), w * 0.08f, w * 0.15f, -90, 90, 12, gold);
        // With y pointing down, 0 to 180 is the lower half: a bowl with its flat side up.
        Raylib.DrawCircleSector(cupTop, w * 0.32f, 0, 180, 20, gold);
        Raylib.DrawRectangle((int)(c.center.X - w * 0.06f), (int)(cupTop.Y + w * 0.28f), (int)(w * 0.12f), (int)(h * 0.22f), gold);
        Raylib.DrawRectangleRounded(new Rectangle(c.center.X - w * 0.26f, c.center.Y + h * 0.26f, w * 0.52f, h * 0.16f), 0.4f, 6, c.Faded(Palette.coinRim));
        Raylib.DrawCircleV(cupTop + new Vector2(-w * 0.12f, w * 0.08f), w * 0.05f, c.Faded(Palette.starGlint));
    }
}
