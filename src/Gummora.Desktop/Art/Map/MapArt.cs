using System.Numerics;
using Gummora.Shell.Map;
using Raylib_cs;

namespace Gummora.Desktop.Art;

/// <summary>
/// The level map's drawings ("map/…"), in screen space: the lands the road climbs through, the
/// road itself, the sweets beside it, the level buttons and their marks, and the signs and bars.
/// A stage's variant is its number; each stage's land blends into the next one's colour.
/// </summary>
public static partial class MapArt
{
    public static void Register(ArtRegistry art)
    {
        art.Register("map/stage", StageGround);
        art.Register("map/card-ground", CardGround);
        art.Register("map/road", Road);
        art.Register("map/sweet", Sweet);
        RegisterButtons(art);
        RegisterSigns(art);
    }

    static Color Land(int stage) => Palette.mapLands[((stage % Palette.mapLands.Length) + Palette.mapLands.Length) % Palette.mapLands.Length];

    /// <summary>Reference units to pixels: the road's rectangle is 720 units wide.</summary>
    static float Unit(ArtContext c, float referenceWidth = 720f) => c.size.X / referenceWidth;

    static void StageGround(ArtContext c)
    {
        var r = c.Bounds;
        // Drawn bottom to top: the stage's own land, then the next one's at the top edge.
        Raylib.DrawRectangleGradientV((int)r.X, (int)r.Y, (int)r.Width + 1, (int)r.Height + 1, c.Faded(Land(c.variant + 1)), c.Faded(Land(c.variant)));
        Sprinkles(c, r, c.variant);
    }

    static void CardGround(ArtContext c)
    {
        var r = c.Bounds;
        Raylib.DrawRectangle((int)r.X, (int)r.Y, (int)r.Width + 1, (int)r.Height + 1, c.Faded(Land(c.variant)));
        Sprinkles(c, r, c.variant + 101);
    }

    /// <summary>Soft mounds and sugar sprinkles strewn over the land, fixed by the seed so a stage always looks the same.</summary>
    static void Sprinkles(ArtContext c, Rectangle r, int seed)
    {
        uint s = (uint)seed * 747796405u + 2891336453u;
        float unit = MathF.Min(r.Width, r.Height * 0.6f);
        Paint.BeginClip((int)r.X, (int)r.Y, (int)r.Width + 1, (int)r.Height + 1);
        for (int i = 0; i < 4; i++)
        {
            s = s * 1664525u + 1013904223u;
            float fy = 0.3f + 0.4f * (i / 3f);
            float fx = i % 2 == 0 ? 0.02f : 0.98f;
            float rad = MathF.Min(unit * (0.16f + 0.08f * ((s >> 24) / 255f)), r.Height * 0.28f);
            Raylib.DrawCircleV(new Vector2(r.X + fx * r.Width, r.Y + fy * r.Height), rad, c.Faded(Paint.WithAlpha(Palette.white, 60)));
        }
        int count = (int)(r.Height / MathF.Max(8f, unit * 0.05f));
        count = Math.Min(count, 60);
        for (int i = 0; i < count; i++)
        {
            s = s * 1664525u + 1013904223u;
            float fx = (s >> 8) / 16777216f;
            s = s * 1664525u + 1013904223u;
            float fy = (s >> 8) / 16777216f;
            // Keep the middle, where the road runs, mostly clear.
            if (fx > 0.3f && fx < 0.7f && i % 3 != 0) continue;
            var at = new Vector2(r.X + fx * r.Width, r.Y + fy * r.Height);
            float len = unit * 0.018f, angle = (s >> 20) % 180;
            var d = Paint.Rotate(new Vector2(len, 0), angle);
            Raylib.DrawLineEx(at - d, at + d, unit * 0.009f, c.Faded(Paint.WithAlpha(Palette.candies[(int)(s % 6)], 150)));
        }
        Paint.EndClip();
    }

    /// <summary>One level's stretch of road, or the piece behind the advert card: candy cream edged in caramel, with a dotted heart line.</summary>
    static void Road(ArtContext c)
    {
        float length = MapPath.PieceHeight(c.variant);
        float k = c.size.Y / length;
        float bottom = c.center.Y + c.size.Y / 2;
        const int steps = 24;
        Span<Vector2> points = stackalloc Vector2[steps + 1];
        for (int i = 0; i <= steps; i++)
        {
            float y = -MapPath.Overlap + (length + MapPath.Overlap) * i / steps;
            points[i] = new Vector2(c.center.X + MapPath.RoadX(c.variant, y) * k, bottom - y * k);
        }
        // The part reaching into the entry below only fills the road in: its edges there are the lower piece's.
        Paint.BeginClip(0, 0, Raylib.GetScreenWidth(), (int)MathF.Round(bottom));
        Stroke(points, 84 * k, c.Faded(Paint.WithAlpha(Palette.outlinePlum, 40)), new Vector2(0, 7 * k));
        Stroke(points, 80 * k, c.Faded(Palette.roadEdge), Vector2.Zero);
        Paint.EndClip();
        Stroke(points, 62 * k, c.Faded(Palette.roadCream), Vector2.Zero);
        // Dots at fixed heights, so they run on evenly from piece to piece.
        const float gap = 47.5f;
        for (float y = 0; y < length; y += gap)
            Raylib.DrawCircleV(new Vector2(c.center.X + MapPath.RoadX(c.variant, y) * k, bottom - y * k), 7 * k, c.Faded(Paint.WithAlpha(Palette.bubblegum, 170)));
    }

    static void Stroke(ReadOnlySpan<Vector2> points, float width, Color color, Vector2 shift)
    {
        for (int i = 0; i < points.Length; i++)
        {
            Raylib.DrawCircleV(points[i] + shift, width / 2, color);
            if (i > 0) Raylib.DrawLineEx(points[i - 1] + shift, points[i] + shift, width, color);
        }
    }

    /// <summary>A sweet beside the road: lollipop, gumdrop, candy cane, cupcake or ice cream, its colour from the variant.</summary>
    static void Sweet(ArtContext c)
    {
        float w = c.size.X, h = c.size.Y;
        var foot = new Vector2(c.center.X, c.center.Y + h * 0.35f);
        var color = c.Faded(Palette.candies[(c.variant / 5) % 6]);
        var dark = Paint.Darker(color, 0.3f);
        var light = Paint.Fade(Paint.Lighter(color, 0.6f), c.Alpha * 0.8f);
        Raylib.DrawEllipse((int)foot.X, (int)foot.Y, w * 0.32f, h * 0.05f, c.Faded(Paint.WithAlpha(Palette.outlinePlum, 45)));
        switch (c.variant % 5)
        {
            case 0: // lollipop tree
                Raylib.DrawLineEx(foot, foot - new Vector2(0, h * 0.5f), w * 0.07f, c.Faded(Palette.cream));
                var head = foot - new Vector2(0, h * 0.62f);
                Raylib.DrawCircleV(head, w * 0.3f, dark);
                Raylib.DrawCircleV(head, w * 0.26f, color);
                Raylib.DrawRing(head, w * 0.1f, w * 0.15f, 0, 300, 24, light);
                break;
            case 1: // gumdrop
                Raylib.DrawCircleSector(foot, w * 0.32f, 180, 360, 24, dark);
                Raylib.DrawCircleSector(foot - new Vector2(0, h * 0.02f), w * 0.28f, 180, 360, 24, color);
                Raylib.DrawEllipse((int)(foot.X - w * 0.1f), (int)(foot.Y - h * 0.14f), w * 0.07f, h * 0.035f, light);
                break;
            case 2: // candy cane
                var top = foot - new Vector2(0, h * 0.6f);
                var stick = c.Faded(Palette.white);
                Raylib.DrawLineEx(foot, top, w * 0.1f, stick);
                Raylib.DrawRing(top + new Vector2(w * 0.12f, 0), w * 0.07f, w * 0.17f, 180, 360, 16, stick);
                for (int i = 0; i < 4; i++)
                {
                    var y = foot.Y - h * (0.08f + 0.13f * i);
                    Raylib.DrawLineEx(new Vector2(foot.X - w * 0.05f, y), new Vector2(foot.X + w * 0.05f, y - h * 0.04f), w * 0.035f, color);
                }
                break;
            case 3: // cupcake
                var cup = new Rectangle(foot.X - w * 0.22f, foot.Y - h * 0.22f, w * 0.44f, h * 0.22f);
                Raylib.DrawRectangleRounded(cup, 0.3f, 6, c.Faded(Palette.waferGolden));
                Raylib.DrawCircleV(new Vector2(foot.X, cup.Y), w * 0.27f, color);
                Raylib.DrawCircleV(new Vector2(foot.X, cup.Y - h * 0.1f), w * 0.18f, color);
                Raylib.DrawCircleV(new Vector2(foot.X, cup.Y - h * 0.22f), w * 0.07f, c.Faded(Palette.candyRed));
                break;
            default: // ice cream
                var tip = foot;
                var rim = foot - new Vector2(0, h * 0.36f);
                Raylib.DrawTriangle(tip, rim + new Vector2(w * 0.2f, 0), rim - new Vector2(w * 0.2f, 0), c.Faded(Palette.waferLight));
                Raylib.DrawCircleV(rim - new Vector2(0, h * 0.06f), w * 0.24f, color);
                Raylib.DrawCircleV(rim - new Vector2(w * 0.08f, h * 0.12f), w * 0.08f, light);
                break;
        }
    }
}
