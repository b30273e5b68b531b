using System.Numerics;
using Raylib_cs;

namespace Gummora.Desktop.Art;

/// <summary>Drawings of the layers under the chips ("layer/…"): jelly, glass and jam; they break and spread as blockers do.</summary>
public static class LayerArt
{
    public static void Register(ArtRegistry art)
    {
        art.Register("layer/jelly", Jelly);
        art.Register("layer/glass", Glass);
        art.Register("layer/jam", Jam);
    }

    /// <summary>One jelly layer; deeper layers (higher variant) are drawn a little smaller and darker, so the count shows.</summary>
    static void Jelly(ArtContext c)
    {
        int i = Math.Clamp(c.variant, 0, 4);
        float h = c.Min / 2 * (1 - i * 0.12f);
        var tone = i switch { 0 => Palette.jellyPale, 1 => Palette.jellyBlue, 2 => Palette.jellyMid, 3 => Palette.jellyDeep, _ => Palette.jellyDeepest };
        Raylib.DrawRectangleRounded(Paint.Box(c.center, h), 0.35f, 6, c.Tinted(tone, 0.75f));
        Raylib.DrawRectangleRoundedLinesEx(Paint.Box(c.center, h), 0.35f, 6, MathF.Max(1, c.Min * 0.02f), c.Tinted(Palette.white, 0.5f));
    }

    /// <summary>A pane of glass with a glint; "death" cracks and fades it.</summary>
    static void Glass(ArtContext c)
    {
        var (s, alpha) = BlockerArt.Pose(c);
        float h = c.Min / 2 * (c.clip == "death" ? 1 : s);
        var r = Paint.Box(c.center, h * 0.95f);
        Raylib.DrawRectangleRec(r, c.Tinted(Palette.glassPane, alpha * 0.55f));
        Raylib.DrawRectangleLinesEx(r, MathF.Max(1, h * 0.08f), c.Tinted(Palette.glassRim, alpha));
        Raylib.DrawLineEx(new Vector2(r.X + h * 0.3f, r.Y + h * 0.2f), new Vector2(r.X + h * 0.1f, r.Y + h * 0.8f), MathF.Max(1, h * 0.1f), c.Tinted(Palette.white, alpha * 0.8f));
        if (c.clip == "death")
        {
            for (int k = 0; k < 4; k++)
            {
                var dir = Paint.Rotate(new Vector2(1, 0), 20 + k * 90);
                Raylib.DrawLineEx(c.center, c.center + dir * h * (0.4f + c.clipProgress * 0.6f), MathF.Max(1, h * 0.06f), c.Tinted(Palette.glassCrack, alpha));
            }
        }
    }

    /// <summary>Jam on the floor: the player's (A) strawberry red with round blobs, the opponent's (B) blueberry with square ones.</summary>
    static void Jam(ArtContext c)
    {
        var (s, alpha) = BlockerArt.Pose(c);
        float h = c.Min / 2 * s;
        bool mine = c.variant == 0;
        var tone = mine ? Palette.strawberryJam : Palette.blueberryJam;
        var cell = Paint.Box(c.center, h * 0.96f);
        Raylib.DrawRectangleRounded(cell, 0.3f, 6, c.Tinted(tone, alpha * 0.6f));
        // A bold rim, so the side that owns a cell reads around the chip lying on it.
        Raylib.DrawRectangleRoundedLinesEx(cell, 0.3f, 6, Math.Max(2f, h * 0.1f), c.Tinted(tone, alpha * 0.95f));
        for (int k = 0; k < 3; k++)
        {
            var at = c.center + new Vector2((k - 1) * h * 0.5f, (k % 2 == 0 ? -0.3f : 0.35f) * h);
            if (mine) Raylib.DrawCircleV(at, h * 0.16f, c.Tinted(tone, alpha * 0.85f));
            else Raylib.DrawRectangleRec(Paint.Box(at, h * 0.13f), c.Tinted(tone, alpha * 0.85f));
        }
    }
}
