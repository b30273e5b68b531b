/*
 * Paints the pieces that block the board, each as a stack of raylib shapes sized from the
 * ArtContext it is handed. Register files the drawings under string keys; each then works alone
 * and keeps no state between calls. Wafer, Bag, Chocolate, Weed and Lollipop first ask Pose for a
 * scale and an opacity, multiply the scale into their half size and pass the opacity on with their
 * colours. KeyBox, Candle, Flame and Thorn skip Pose, so clips such as "hit" and "death" do not
 * change them. Later shapes cover earlier ones, so the order of the draw calls is part of each
 * picture.
 */
using System.Numerics;
using Raylib_cs;

namespace Gummora.Desktop.Art;

/// <summary>
/// Drawings of the blockers ("blocker/…"). Each kind has its own shape; levels show as layers or
/// notches; hits and removals follow the object's clip ("hit", "open", "death", "grow" …).
/// </summary>
public static class BlockerArt
{
    /// <summary>
    /// A new blocker needs a line here as well as its method. The keys are plain strings, so the
    /// compiler won't notice a misspelt one.
    /// </summary>
    public static void Register(ArtRegistry art)
    {
        art.Register("blocker/wafer", Wafer);
        art.Register("blocker/bag", Bag);
        art.Register("blocker/keybox", KeyBox);
        art.Register("blocker/candle", Candle);
        art.Register("blocker/flame", Flame);
        art.Register("blocker/chocolate", Chocolate);
        art.Register("blocker/weed", Weed);
        art.Register("blocker/thorn", Thorn);
        art.Register("blocker/lollipop", Lollipop);
    }

    /// <summary>Size and opacity after the clip: a hit squashes, a death shrinks and fades, growth swells in.</summary>
    internal static (float scale, float alpha) Pose(ArtContext c)
    {
        float p = c.clipProgress;
        // With p going from 0 to 1, a hit is smallest at half time, 1 - 0.18 = 0.82, and back at
        // full size at the end. A death ends at scale 0.4 and opacity 0, a collect at 1.3 and half
        // opacity. No clip, or a name not listed, falls to the last arm and draws the sprite at
        // rest.
        return c.clip switch
        {
            "hit" => (1 - 0.18f * MathF.Sin(p * MathF.PI), c.Alpha),
            "death" => (1 - 0.6f * p, c.Alpha * (1 - p)),
            "grow" or "spread" => (0.2f + 0.8f * EaseOut(p), c.Alpha),
            "collect" => (1 + 0.3f * p, c.Alpha * (1 - 0.5f * p)),
            _ => (1f, c.Alpha),
        };
    }

    /// <summary>
    /// Fast at first, level at the end: 0.5 gives 1 - 0.25 = 0.75, so half-way through "grow" the
    /// scale is already 0.2 + 0.8 × 0.75 = 0.8.
    /// </summary>
    static float EaseOut(float t) => 1 - (1 - t) * (1 - t);

    /// <summary>A waffle block: one slab per layer left, stacked and darker the more there are, with a pip per layer.</summary>
    static void Wafer(ArtContext c)
    {
        var (s, alpha) = Pose(c);
        // Sizes below are fractions of h, so the pose's scale reaches the whole picture through
        // this line. The opacity has no such short cut: a part coloured without alpha would not
        // follow the fade.
        float h = c.Min / 2 * s;
        // variant counts the layers beyond the first: 0 draws one slab, 3 draws four. The clamp
        // pulls other values into that range.
        int layers = Math.Clamp(c.variant, 0, 3) + 1;
        for (int i = 0; i < layers; i++)
        {
            // Slabs go from the lowest to the highest, evenly about the centre: three layers get
            // the offsets 0.1 h, 0 and -0.1 h, as screen y grows downwards. Each extra layer also
            // takes 0.04 h off the slab size, from 0.96 h alone to 0.84 h for four, to make room
            // for the taller stack.
            var r = Paint.Box(c.center + new Vector2(0, (layers - 1 - i) * h * 0.1f - (layers - 1) * h * 0.05f), h * (0.96f - (layers - 1) * 0.04f));
            var tone = i switch { 0 => Palette.waferLight, 1 => Palette.waferGolden, 2 => Palette.waferToasted, _ => Palette.waferDark };
            Raylib.DrawRectangleRounded(r, 0.2f, 6, c.Tinted(Palette.waferEdge, alpha));
            Raylib.DrawRectangleRounded(new Rectangle(r.X + h * 0.07f, r.Y + h * 0.07f, r.Width - h * 0.14f, r.Height - h * 0.14f), 0.2f, 6, c.Tinted(tone, alpha));
        }
        // Shares its centre with the last slab drawn, whose offset works out at -(layers - 1) ×
        // 0.05 h, so the grid lies on the top slab.
        var top = Paint.Box(c.center - new Vector2(0, (layers - 1) * h * 0.05f), h * 0.7f);
        for (int k = 1; k < 4; k++)
        {
            float fx = top.X + top.Width * k / 4, fy = top.Y + top.Height * k / 4;
            Raylib.DrawLineEx(new Vector2(fx, top.Y), new Vector2(fx, top.Y + top.Height), MathF.Max(1, h * 0.06f), c.Tinted(Palette.waferGrid, alpha * 0.55f));
            Raylib.DrawLineEx(new Vector2(top.X, fy), new Vector2(top.X + top.Width, fy), MathF.Max(1, h * 0.06f), c.Tinted(Palette.waferGrid, alpha * 0.55f));
        }
        for (int i = 0; i < layers; i++)
        {
            // Subtracting (layers - 1) / 2f centres the row: four pips sit at -0.54, -0.18, 0.18
            // and 0.54 h. With a whole-number division, even counts would slip to one side.
            var pip = new Vector2(c.center.X + (i - (layers - 1) / 2f) * h * 0.36f, c.center.Y + h * 0.62f);
            Raylib.DrawCircleV(pip, h * 0.14f, c.Tinted(Palette.waferEdge, alpha));
            Raylib.DrawCircleV(pip, h * 0.09f, c.Tinted(Palette.cream, alpha));
        }
    }

    /// <summary>A frosted ice bag tied at the top; the chip shows through it.</summary>
    static void Bag(ArtContext c)
    {
        var (s, alpha) = Pose(c);
        float r = c.Min / 2 * s;
        Raylib.DrawCircleV(c.center + new Vector2(0, r * 0.08f), r * 0.82f, c.Tinted(Palette.bagFrost, alpha * 0.45f));
        Raylib.DrawRing(c.center + new Vector2(0, r * 0.08f), r * 0.74f, r * 0.84f, 0, 360, 40, c.Tinted(Palette.bagEdge, alpha));
        var knot = c.center + new Vector2(0, -r * 0.78f);
        Raylib.DrawTriangle(knot, knot + new Vector2(-r * 0.3f, -r * 0.22f), knot + new Vector2(r * 0.3f, -r * 0.22f), c.Tinted(Palette.bagEdge, alpha));
        Raylib.DrawCircleV(knot, r * 0.1f, c.Tinted(Palette.bubblegum, alpha));
        Raylib.DrawCircleV(c.center + new Vector2(-r * 0.35f, -r * 0.25f), r * 0.12f, c.Tinted(Palette.white, alpha * 0.7f));
    }

    /// <summary>A gift box with a keyhole; "open" lifts the lid.</summary>
    static void KeyBox(ArtContext c)
    {
        float h = c.Min / 2;
        // The sine is 0 at both ends of the clip, so the lid rises to 0.35 h at half time and is
        // shut again when the clip ends.
        float lift = c.clip == "open" ? MathF.Sin(c.clipProgress * MathF.PI) * h * 0.35f : 0;
        var body = new Rectangle(c.center.X - h * 0.85f, c.center.Y - h * 0.45f, h * 1.7f, h * 1.3f);
        Raylib.DrawRectangleRounded(body, 0.15f, 6, c.Tinted(Palette.berryDark));
        Raylib.DrawRectangleRounded(new Rectangle(body.X + h * 0.08f, body.Y + h * 0.08f, body.Width - h * 0.16f, body.Height - h * 0.16f), 0.15f, 6, c.Tinted(Palette.giftPink));
        // At rest the lid reaches 0.07 h below the body's top edge, which closes the box; at full
        // lift a gap of 0.28 h opens.
        var lid = new Rectangle(c.center.X - h * 0.95f, c.center.Y - h * 0.8f - lift, h * 1.9f, h * 0.42f);
        Raylib.DrawRectangleRounded(lid, 0.3f, 6, c.Tinted(Palette.candyYellow));
        Raylib.DrawRectangleRec(new Rectangle(c.center.X - h * 0.12f, body.Y, h * 0.24f, body.Height), c.Tinted(Palette.candyYellow));
        Raylib.DrawCircleV(c.center + new Vector2(0, h * 0.15f), h * 0.16f, c.Tinted(Palette.deepViolet));
        Raylib.DrawTriangle(c.center + new Vector2(0, h * 0.15f), c.center + new Vector2(-h * 0.1f, h * 0.5f), c.center + new Vector2(h * 0.1f, h * 0.5f), c.Tinted(Palette.deepViolet));
    }

    /// <summary>A striped birthday candle on a plate; lit (variant 1) it is bright and glows warm.</summary>
    static void Candle(ArtContext c)
    {
        float h = c.Min / 2;
        bool lit = c.variant == 1;
        // Drawn first so that plate and candle stand in front of the glow, which reaches 1.35 h
        // above the centre and so spills out of the sprite's own square.
        if (lit) Raylib.DrawCircleV(c.center - new Vector2(0, h * 0.3f), h * 1.05f, c.Tinted(Palette.candyYellow, 0.3f));
        Raylib.DrawEllipse((int)c.center.X, (int)(c.center.Y + h * 0.72f), h * 0.9f, h * 0.24f, c.Tinted(Palette.plateRim));
        Raylib.DrawEllipse((int)c.center.X, (int)(c.center.Y + h * 0.66f), h * 0.78f, h * 0.18f, c.Tinted(Palette.plate));
        var body = new Rectangle(c.center.X - h * 0.42f, c.center.Y - h * 0.55f, h * 0.84f, h * 1.2f);
        Raylib.DrawRectangleRounded(body, 0.3f, 6, c.Tinted(Palette.berryDark));
        var inner = new Rectangle(body.X + h * 0.07f, body.Y + h * 0.07f, body.Width - h * 0.14f, body.Height - h * 0.14f);
        Raylib.DrawRectangleRounded(inner, 0.3f, 6, c.Tinted(lit ? Palette.cream : Palette.candleUnlit));
        for (int i = 0; i < 3; i++)
            Raylib.DrawRectangleRec(new Rectangle(inner.X, inner.Y + inner.Height * (0.18f + i * 0.3f), inner.Width, inner.Height * 0.12f), c.Tinted(lit ? Palette.bubblegum : Palette.candleStripeUnlit));
        // Only the wick is drawn here, lit or not; the fire is a separate sprite, "blocker/flame".
        Raylib.DrawLineEx(c.center + new Vector2(0, -h * 0.55f), c.center + new Vector2(0, -h * 0.78f), MathF.Max(1, h * 0.08f), c.Tinted(Palette.deepViolet));
    }

    static void Flame(ArtContext c)
    {
        float h = c.Min / 2;
        // "light" starts at 1.6 times the size and settles to 1. Otherwise the flame flickers
        // between 0.94 and 1.06 from the running time, with no clip needed.
        float flare = c.clip == "light" ? 1 + 0.6f * (1 - c.clipProgress) : 1 + 0.06f * MathF.Sin((float)c.time * 9);
        var tip = c.center + new Vector2(0, -h * 0.9f * flare);
        // The circle's radius of 0.42 h just covers the triangle's base, 0.4 h to each side, so
        // the two join into one drop.
        Raylib.DrawCircleV(c.center, h * 0.42f * flare, c.Tinted(Palette.candyOrange));
        Raylib.DrawTriangle(tip, c.center + new Vector2(-h * 0.4f * flare, 0), c.center + new Vector2(h * 0.4f * flare, 0), c.Tinted(Palette.candyOrange));
        Raylib.DrawCircleV(c.center + new Vector2(0, h * 0.08f), h * 0.22f, c.Tinted(Palette.flameCore));
    }

    /// <summary>A chocolate bar over the chip, with pressed squares.</summary>
    static void Chocolate(ArtContext c)
    {
        var (s, alpha) = Pose(c);
        float h = c.Min / 2 * s;
        var r = Paint.Box(c.center, h);
        Raylib.DrawRectangleRounded(r, 0.12f, 6, c.Tinted(Palette.chocolateDark, alpha));
        // Three gaps and two squares fill the width exactly: g + q + g + q + g = r.Width.
        float g = h * 0.1f, q = (r.Width - g * 3) / 2;
        for (int i = 0; i < 2; i++)
            for (int j = 0; j < 2; j++)
                Raylib.DrawRectangleRounded(new Rectangle(r.X + g + i * (q + g), r.Y + g + j * (q + g), q, q), 0.2f, 4, c.Tinted(Palette.chocolate, alpha));
        Raylib.DrawLineEx(new Vector2(r.X + g * 2, r.Y + g * 2), new Vector2(r.X + q * 0.8f, r.Y + g * 2), MathF.Max(1, h * 0.05f), c.Tinted(Palette.chocolateShine, alpha));
    }

    /// <summary>A tuft of curling leaves that sways.</summary>
    static void Weed(ArtContext c)
    {
        var (s, alpha) = Pose(c);
        float h = c.Min / 2 * s;
        Raylib.DrawCircleV(c.center + new Vector2(0, h * 0.2f), h * 0.75f, c.Tinted(Palette.weedDark, alpha));
        float sway = MathF.Sin((float)c.time * 2) * 6;
        for (int i = 0; i < 5; i++)
        {
            // The leaves fan out at -60, -30, 0, 30 and 60 degrees. The same sway of up to 6
            // degrees is added to all five, so the tuft leans as one.
            var dir = Paint.Rotate(new Vector2(0, -1), -60 + i * 30 + sway);
            var tip = c.center + new Vector2(0, h * 0.3f) + dir * h * 0.95f;
            var side = new Vector2(-dir.Y, dir.X) * h * 0.2f;
            var root = c.center + new Vector2(0, h * 0.3f);
            // raylib fills only triangles whose corners run counter-clockwise on screen. The leaf
            // is sent in both orders, so it shows whichever way side points.
            Raylib.DrawTriangle(tip, root - side, root + side, c.Tinted(i % 2 == 0 ? Palette.candyGreen : Palette.weedLeafDark, alpha));
            Raylib.DrawTriangle(tip, root + side, root - side, c.Tinted(i % 2 == 0 ? Palette.candyGreen : Palette.weedLeafDark, alpha));
        }
        Raylib.DrawCircleV(c.center + new Vector2(h * 0.2f, -h * 0.05f), h * 0.12f, c.Tinted(Palette.bubblegum, alpha));
    }

    /// <summary>A grey spiked ball that never breaks.</summary>
    static void Thorn(ArtContext c)
    {
        // No Pose and no look at the clip: only the running time moves this one, by turning the
        // spikes behind the ball.
        float h = c.Min / 2;
        Candies.DrawStar(c.center, h * 0.95f, h * 0.55f, (float)c.time * 0.3f, c.Tinted(Palette.thornDark));
        Raylib.DrawCircleV(c.center, h * 0.5f, c.Tinted(Palette.thorn));
        Raylib.DrawCircleV(c.center + new Vector2(-h * 0.15f, -h * 0.15f), h * 0.15f, c.Tinted(Palette.thornShine));
    }

    static void Lollipop(ArtContext c)
    {
        var (s, alpha) = Pose(c);
        float h = c.Min / 2 * s;
        // The stick starts at the centre and goes first, so the candy hides its upper 0.35 h and
        // no joint shows.
        Raylib.DrawLineEx(c.center, c.center + new Vector2(0, h), MathF.Max(1, h * 0.12f), c.Tinted(Palette.cream, alpha));
        Raylib.DrawCircleV(c.center - new Vector2(0, h * 0.2f), h * 0.55f, c.Tinted(Palette.candyRed, alpha));
        Raylib.DrawRing(c.center - new Vector2(0, h * 0.2f), h * 0.22f, h * 0.34f, 0, 300, 24, c.Tinted(Palette.cream, alpha));
    }
}
