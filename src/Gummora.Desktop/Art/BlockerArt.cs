using System.Numerics;
using Raylib_cs;

namespace Gummora.Desktop.Art;

/// <summary>
/// Drawings of blockers, layers and jam. Each kind has its own shape; levels show as layers or
/// notches; hits and removals follow the object's clip ("hit", "open", "death", "grow" …).
/// </summary>
public static class BlockerArt
{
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
        art.Register("layer/jelly", Jelly);
        art.Register("layer/glass", Glass);
        art.Register("layer/jam", Jam);
        art.Register("fx/blocker-burst", Burst);
        art.Register("ui/duel-bar", DuelBar);
        art.Register("fx/moxos-hand", Hand);
    }

    static Color A(uint rgb, ArtContext c, float alpha = 1f) => Paint.Fade(Paint.Mul(Paint.Hex(rgb), c.tint), alpha);

    /// <summary>Size and opacity after the clip: a hit squashes, a death shrinks and fades, growth swells in.</summary>
    static (float scale, float alpha) Pose(ArtContext c)
    {
        float p = c.clipProgress;
        return c.clip switch
        {
            "hit" => (1 - 0.18f * MathF.Sin(p * MathF.PI), c.Alpha),
            "death" => (1 - 0.6f * p, c.Alpha * (1 - p)),
            "grow" or "spread" => (0.2f + 0.8f * EaseOut(p), c.Alpha),
            "collect" => (1 + 0.3f * p, c.Alpha * (1 - 0.5f * p)),
            _ => (1f, c.Alpha),
        };
    }

    static float EaseOut(float t) => 1 - (1 - t) * (1 - t);

    static Rectangle Box(Vector2 center, float half) => new(center.X - half, center.Y - half, half * 2, half * 2);

    /// <summary>A waffle block: one slab per layer left, stacked and darker the more there are, with a pip per layer.</summary>
    static void Wafer(ArtContext c)
    {
        var (s, alpha) = Pose(c);
        float h = c.Min / 2 * s;
        int layers = Math.Clamp(c.variant, 0, 3) + 1;
        for (int i = 0; i < layers; i++)
        {
            var r = Box(c.center + new Vector2(0, (layers - 1 - i) * h * 0.1f - (layers - 1) * h * 0.05f), h * (0.96f - (layers - 1) * 0.04f));
            uint tone = i switch { 0 => 0xF2C27Au, 1 => 0xD99A4Au, 2 => 0xB97530u, _ => 0x8E521Cu };
            Raylib.DrawRectangleRounded(r, 0.2f, 6, A(0x5A3210, c, alpha));
            Raylib.DrawRectangleRounded(new Rectangle(r.X + h * 0.07f, r.Y + h * 0.07f, r.Width - h * 0.14f, r.Height - h * 0.14f), 0.2f, 6, A(tone, c, alpha));
        }
        var top = Box(c.center - new Vector2(0, (layers - 1) * h * 0.05f), h * 0.7f);
        for (int k = 1; k < 4; k++)
        {
            float fx = top.X + top.Width * k / 4, fy = top.Y + top.Height * k / 4;
            Raylib.DrawLineEx(new Vector2(fx, top.Y), new Vector2(fx, top.Y + top.Height), MathF.Max(1, h * 0.06f), A(0x6B3F12, c, alpha * 0.55f));
            Raylib.DrawLineEx(new Vector2(top.X, fy), new Vector2(top.X + top.Width, fy), MathF.Max(1, h * 0.06f), A(0x6B3F12, c, alpha * 0.55f));
        }
        for (int i = 0; i < layers; i++)
        {
            var pip = new Vector2(c.center.X + (i - (layers - 1) / 2f) * h * 0.36f, c.center.Y + h * 0.62f);
            Raylib.DrawCircleV(pip, h * 0.14f, A(0x5A3210, c, alpha));
            Raylib.DrawCircleV(pip, h * 0.09f, A(0xFFF1F6, c, alpha));
        }
    }

    /// <summary>A frosted ice bag tied at the top; the chip shows through it.</summary>
    static void Bag(ArtContext c)
    {
        var (s, alpha) = Pose(c);
        float r = c.Min / 2 * s;
        Raylib.DrawCircleV(c.center + new Vector2(0, r * 0.08f), r * 0.82f, A(0xBDE8FF, c, alpha * 0.45f));
        Raylib.DrawRing(c.center + new Vector2(0, r * 0.08f), r * 0.74f, r * 0.84f, 0, 360, 40, A(0x5FB4E6, c, alpha));
        var knot = c.center + new Vector2(0, -r * 0.78f);
        Raylib.DrawTriangle(knot, knot + new Vector2(-r * 0.3f, -r * 0.22f), knot + new Vector2(r * 0.3f, -r * 0.22f), A(0x5FB4E6, c, alpha));
        Raylib.DrawCircleV(knot, r * 0.1f, A(0xFF5C8A, c, alpha));
        Raylib.DrawCircleV(c.center + new Vector2(-r * 0.35f, -r * 0.25f), r * 0.12f, A(0xFFFFFF, c, alpha * 0.7f));
    }

    /// <summary>A gift box with a keyhole; "open" lifts the lid.</summary>
    static void KeyBox(ArtContext c)
    {
        float h = c.Min / 2;
        float lift = c.clip == "open" ? MathF.Sin(c.clipProgress * MathF.PI) * h * 0.35f : 0;
        var body = new Rectangle(c.center.X - h * 0.85f, c.center.Y - h * 0.45f, h * 1.7f, h * 1.3f);
        Raylib.DrawRectangleRounded(body, 0.15f, 6, A(0x7A1747, c));
        Raylib.DrawRectangleRounded(new Rectangle(body.X + h * 0.08f, body.Y + h * 0.08f, body.Width - h * 0.16f, body.Height - h * 0.16f), 0.15f, 6, A(0xE84A7F, c));
        var lid = new Rectangle(c.center.X - h * 0.95f, c.center.Y - h * 0.8f - lift, h * 1.9f, h * 0.42f);
        Raylib.DrawRectangleRounded(lid, 0.3f, 6, A(0xFFD23F, c));
        Raylib.DrawRectangleRec(new Rectangle(c.center.X - h * 0.12f, body.Y, h * 0.24f, body.Height), A(0xFFD23F, c));
        Raylib.DrawCircleV(c.center + new Vector2(0, h * 0.15f), h * 0.16f, A(0x3B1F5C, c));
        Raylib.DrawTriangle(c.center + new Vector2(0, h * 0.15f), c.center + new Vector2(-h * 0.1f, h * 0.5f), c.center + new Vector2(h * 0.1f, h * 0.5f), A(0x3B1F5C, c));
    }

    /// <summary>A striped birthday candle on a plate; lit (variant 1) it is bright and glows warm.</summary>
    static void Candle(ArtContext c)
    {
        float h = c.Min / 2;
        bool lit = c.variant == 1;
        if (lit) Raylib.DrawCircleV(c.center - new Vector2(0, h * 0.3f), h * 1.05f, A(0xFFD23F, c, 0.3f));
        Raylib.DrawEllipse((int)c.center.X, (int)(c.center.Y + h * 0.72f), h * 0.9f, h * 0.24f, A(0x8C7AA8, c));
        Raylib.DrawEllipse((int)c.center.X, (int)(c.center.Y + h * 0.66f), h * 0.78f, h * 0.18f, A(0xE8DDF5, c));
        var body = new Rectangle(c.center.X - h * 0.42f, c.center.Y - h * 0.55f, h * 0.84f, h * 1.2f);
        Raylib.DrawRectangleRounded(body, 0.3f, 6, A(0x7A1747, c));
        var inner = new Rectangle(body.X + h * 0.07f, body.Y + h * 0.07f, body.Width - h * 0.14f, body.Height - h * 0.14f);
        Raylib.DrawRectangleRounded(inner, 0.3f, 6, A(lit ? 0xFFF1F6u : 0xCDB8DDu, c));
        for (int i = 0; i < 3; i++)
            Raylib.DrawRectangleRec(new Rectangle(inner.X, inner.Y + inner.Height * (0.18f + i * 0.3f), inner.Width, inner.Height * 0.12f), A(lit ? 0xFF5C8Au : 0xA06A8Cu, c));
        Raylib.DrawLineEx(c.center + new Vector2(0, -h * 0.55f), c.center + new Vector2(0, -h * 0.78f), MathF.Max(1, h * 0.08f), A(0x3B1F5C, c));
    }

    static void Flame(ArtContext c)
    {
        float h = c.Min / 2;
        float flare = c.clip == "light" ? 1 + 0.6f * (1 - c.clipProgress) : 1 + 0.06f * MathF.Sin((float)c.time * 9);
        var tip = c.center + new Vector2(0, -h * 0.9f * flare);
        Raylib.DrawCircleV(c.center, h * 0.42f * flare, A(0xFF9F1C, c));
        Raylib.DrawTriangle(tip, c.center + new Vector2(-h * 0.4f * flare, 0), c.center + new Vector2(h * 0.4f * flare, 0), A(0xFF9F1C, c));
        Raylib.DrawCircleV(c.center + new Vector2(0, h * 0.08f), h * 0.22f, A(0xFFF3B0, c));
    }

    /// <summary>A chocolate bar over the chip, with pressed squares.</summary>
    static void Chocolate(ArtContext c)
    {
        var (s, alpha) = Pose(c);
        float h = c.Min / 2 * s;
        var r = Box(c.center, h);
        Raylib.DrawRectangleRounded(r, 0.12f, 6, A(0x3E1F0D, c, alpha));
        float g = h * 0.1f, q = (r.Width - g * 3) / 2;
        for (int i = 0; i < 2; i++)
            for (int j = 0; j < 2; j++)
                Raylib.DrawRectangleRounded(new Rectangle(r.X + g + i * (q + g), r.Y + g + j * (q + g), q, q), 0.2f, 4, A(0x6B3A1E, c, alpha));
        Raylib.DrawLineEx(new Vector2(r.X + g * 2, r.Y + g * 2), new Vector2(r.X + q * 0.8f, r.Y + g * 2), MathF.Max(1, h * 0.05f), A(0x9C6440, c, alpha));
    }

    /// <summary>A tuft of curling leaves that sways.</summary>
    static void Weed(ArtContext c)
    {
        var (s, alpha) = Pose(c);
        float h = c.Min / 2 * s;
        Raylib.DrawCircleV(c.center + new Vector2(0, h * 0.2f), h * 0.75f, A(0x1F6B35, c, alpha));
        float sway = MathF.Sin((float)c.time * 2) * 6;
        for (int i = 0; i < 5; i++)
        {
            var dir = Paint.Rotate(new Vector2(0, -1), -60 + i * 30 + sway);
            var tip = c.center + new Vector2(0, h * 0.3f) + dir * h * 0.95f;
            var side = new Vector2(-dir.Y, dir.X) * h * 0.2f;
            var root = c.center + new Vector2(0, h * 0.3f);
            Raylib.DrawTriangle(tip, root - side, root + side, A(i % 2 == 0 ? 0x3DBE5Au : 0x2E9E48u, c, alpha));
            Raylib.DrawTriangle(tip, root + side, root - side, A(i % 2 == 0 ? 0x3DBE5Au : 0x2E9E48u, c, alpha));
        }
        Raylib.DrawCircleV(c.center + new Vector2(h * 0.2f, -h * 0.05f), h * 0.12f, A(0xFF5C8A, c, alpha));
    }

    /// <summary>A grey spiked ball that never breaks.</summary>
    static void Thorn(ArtContext c)
    {
        float h = c.Min / 2;
        CandyArt.DrawStar(c.center, h * 0.95f, h * 0.55f, (float)c.time * 0.3f, A(0x4A4458, c));
        Raylib.DrawCircleV(c.center, h * 0.5f, A(0x6E6680, c));
        Raylib.DrawCircleV(c.center + new Vector2(-h * 0.15f, -h * 0.15f), h * 0.15f, A(0x9D95AD, c));
    }

    static void Lollipop(ArtContext c)
    {
        var (s, alpha) = Pose(c);
        float h = c.Min / 2 * s;
        Raylib.DrawLineEx(c.center, c.center + new Vector2(0, h), MathF.Max(1, h * 0.12f), A(0xFFF1F6, c, alpha));
        Raylib.DrawCircleV(c.center - new Vector2(0, h * 0.2f), h * 0.55f, A(0xFF4D6D, c, alpha));
        Raylib.DrawRing(c.center - new Vector2(0, h * 0.2f), h * 0.22f, h * 0.34f, 0, 300, 24, A(0xFFF1F6, c, alpha));
    }

    /// <summary>One jelly layer; deeper layers (higher variant) are drawn a little smaller and darker, so the count shows.</summary>
    static void Jelly(ArtContext c)
    {
        int i = Math.Clamp(c.variant, 0, 4);
        float h = c.Min / 2 * (1 - i * 0.12f);
        uint tone = i switch { 0 => 0x8FD3FFu, 1 => 0x4FA8E8u, 2 => 0x2F7FC8u, 3 => 0x225EA0u, _ => 0x18407A };
        Raylib.DrawRectangleRounded(Box(c.center, h), 0.35f, 6, A(tone, c, 0.75f));
        Raylib.DrawRectangleRoundedLinesEx(Box(c.center, h), 0.35f, 6, MathF.Max(1, c.Min * 0.02f), A(0xFFFFFF, c, 0.5f));
    }

    /// <summary>A pane of glass with a glint; "death" cracks and fades it.</summary>
    static void Glass(ArtContext c)
    {
        var (s, alpha) = Pose(c);
        float h = c.Min / 2 * (c.clip == "death" ? 1 : s);
        var r = Box(c.center, h * 0.95f);
        Raylib.DrawRectangleRec(r, A(0xDFF6FF, c, alpha * 0.55f));
        Raylib.DrawRectangleLinesEx(r, MathF.Max(1, h * 0.08f), A(0x9ADCF5, c, alpha));
        Raylib.DrawLineEx(new Vector2(r.X + h * 0.3f, r.Y + h * 0.2f), new Vector2(r.X + h * 0.1f, r.Y + h * 0.8f), MathF.Max(1, h * 0.1f), A(0xFFFFFF, c, alpha * 0.8f));
        if (c.clip == "death")
        {
            for (int k = 0; k < 4; k++)
            {
                var dir = Paint.Rotate(new Vector2(1, 0), 20 + k * 90);
                Raylib.DrawLineEx(c.center, c.center + dir * h * (0.4f + c.clipProgress * 0.6f), MathF.Max(1, h * 0.06f), A(0x5F9DB8, c, alpha));
            }
        }
    }

    /// <summary>Jam on the floor: the player's (A) strawberry red with round blobs, the opponent's (B) blueberry with square ones.</summary>
    static void Jam(ArtContext c)
    {
        var (s, alpha) = Pose(c);
        float h = c.Min / 2 * s;
        bool mine = c.variant == 0;
        uint tone = mine ? 0xE0304Eu : 0x4B3BBFu;
        var cell = Box(c.center, h * 0.96f);
        Raylib.DrawRectangleRounded(cell, 0.3f, 6, A(tone, c, alpha * 0.6f));
        // A bold rim, so the side that owns a cell reads around the chip lying on it.
        Raylib.DrawRectangleRoundedLinesEx(cell, 0.3f, 6, Math.Max(2f, h * 0.1f), A(tone, c, alpha * 0.95f));
        for (int k = 0; k < 3; k++)
        {
            var at = c.center + new Vector2((k - 1) * h * 0.5f, (k % 2 == 0 ? -0.3f : 0.35f) * h);
            if (mine) Raylib.DrawCircleV(at, h * 0.16f, A(tone, c, alpha * 0.85f));
            else Raylib.DrawRectangleRec(Box(at, h * 0.13f), A(tone, c, alpha * 0.85f));
        }
    }

    /// <summary>A ring of crumbs flying out: wafer crumbs, light or dark jelly drops, ice shards.</summary>
    static void Burst(ArtContext c)
    {
        float p = c.clipProgress;
        uint tone = c.variant switch { 0 => 0xD39A4Eu, 1 => 0x8FD3FFu, 2 => 0x2F7FC8u, _ => 0xCFF1FFu };
        float r = c.Min / 2 * (0.3f + 0.7f * p);
        for (int k = 0; k < 8; k++)
        {
            var dir = Paint.Rotate(new Vector2(1, 0), k * 45 + c.variant * 10);
            var at = c.center + dir * r;
            float size = c.Min * 0.07f * (1 - p);
            if (c.variant == 3)
            {
                var side = new Vector2(-dir.Y, dir.X) * size;
                Raylib.DrawTriangle(at + dir * size * 2, at - side, at + side, A(tone, c, 1 - p));
                Raylib.DrawTriangle(at + dir * size * 2, at + side, at - side, A(tone, c, 1 - p));
            }
            else Raylib.DrawCircleV(at, size, A(tone, c, 1 - p));
        }
    }

    /// <summary>The duel bar: the player's strawberry share from the left (the clip's progress), the opponent's blueberry from the right.</summary>
    static void DuelBar(ArtContext c)
    {
        var r = c.Bounds;
        float share = c.clip == "fill" ? c.clipProgress : 0.5f;
        float pad = r.Height * 0.12f;
        var inner = new Rectangle(r.X + pad, r.Y + pad, r.Width - pad * 2, r.Height - pad * 2);
        Raylib.DrawRectangleRounded(r, 0.5f, 8, A(0x3B1240, c));
        Raylib.DrawRectangleRounded(inner, 0.5f, 8, A(0x4B3BBF, c));
        if (share > 0.01f)
            Raylib.DrawRectangleRounded(new Rectangle(inner.X, inner.Y, inner.Width * share, inner.Height), 0.5f, 8, A(0xE0304E, c));
        var split = new Vector2(inner.X + inner.Width * share, inner.Y + inner.Height / 2);
        Raylib.DrawCircleV(split, inner.Height * 0.62f, A(0xFFF1F6, c));
        Raylib.DrawCircleV(split, inner.Height * 0.45f, A(0xFFD23F, c));
        // The sides' jam marks: round blobs for the player, squares for the opponent.
        Raylib.DrawCircleV(new Vector2(inner.X + inner.Height * 0.6f, split.Y), inner.Height * 0.28f, A(0xFFF1F6, c, 0.85f));
        Raylib.DrawRectangleRec(Box(new Vector2(inner.X + inner.Width - inner.Height * 0.6f, split.Y), inner.Height * 0.24f), A(0xFFF1F6, c, 0.85f));
    }

    /// <summary>A pointing glove, tapping while its clip plays; it points down before its turn.</summary>
    static void Hand(ArtContext c)
    {
        float h = c.Min / 2;
        float tap = c.clip == "point" ? MathF.Sin(c.clipProgress * MathF.PI * 2) * h * 0.12f : 0;
        var down = Paint.Rotate(new Vector2(0, 1), c.angle);
        var side = new Vector2(-down.Y, down.X);
        var palm = c.center - down * (h * 0.25f - tap);
        Raylib.DrawCircleV(palm, h * 0.45f, A(0x3B1240, c));
        Raylib.DrawCircleV(palm, h * 0.38f, A(0xFFFFFF, c));
        Raylib.DrawLineEx(palm, palm + down * h * 0.75f, h * 0.3f, A(0x3B1240, c));
        Raylib.DrawLineEx(palm, palm + down * h * 0.7f, h * 0.2f, A(0xFFFFFF, c));
        Raylib.DrawCircleV(palm - side * h * 0.3f - down * h * 0.3f, h * 0.12f, A(0xFF5C8A, c));
    }
}
