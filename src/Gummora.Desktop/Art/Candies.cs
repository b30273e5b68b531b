using System.Numerics;
using Raylib_cs;

namespace Gummora.Desktop.Art;

/// <summary>
/// The six candies of the game, shared by the title's logo, the board's chips, goals and the advert:
/// red gum drop, orange caramel, yellow diamond, green hexagon, blue drop, purple star. Their colours
/// are <see cref="Palette.candies"/>. Not a sprite of its own: the drawings that show a candy call it.
/// </summary>
public static class Candies
{

    /// <summary>One candy of a drawing; only the grape star reads the drawing's time (it turns, in steps of a slow pulse).</summary>
    public static void Draw(int kind, Vector2 at, float r, Color color, in ArtContext c) =>
        Draw(kind, at, r, color, kind is >= 0 and <= 4 ? 0f : Paint.Stepped(c.time));

    /// <summary>One candy; each colour has its own shape, so colours can be told apart without colour vision.</summary>
    public static void Draw(int kind, Vector2 at, float r, Color color, float time)
    {
        var dark = Paint.Darker(color, 0.35f);
        var light = Paint.Fade(Paint.Lighter(color, 0.7f), color.A / 255f * 0.8f);
        Raylib.DrawEllipse((int)at.X, (int)(at.Y + r * 0.95f), r * 0.8f, r * 0.18f, Paint.Fade(Palette.black, color.A / 255f * 0.18f));
        switch (kind)
        {
            case 0: // round gum drop
                Raylib.DrawCircleV(at, r, dark);
                Raylib.DrawCircleV(at, r * 0.88f, color);
                break;
            case 1: // square caramel
                var sq = new Rectangle(at.X - r * 0.9f, at.Y - r * 0.9f, r * 1.8f, r * 1.8f);
                Raylib.DrawRectangleRounded(sq, 0.35f, 8, dark);
                Raylib.DrawRectangleRounded(new Rectangle(sq.X + r * 0.1f, sq.Y + r * 0.1f, r * 1.6f, r * 1.6f), 0.35f, 8, color);
                break;
            case 2: // lemon diamond
                DrawPolygon(at, r * 1.1f, 4, 0, dark);
                DrawPolygon(at, r * 0.95f, 4, 0, color);
                break;
            case 3: // mint hexagon
                DrawPolygon(at, r * 1.02f, 6, 30, dark);
                DrawPolygon(at, r * 0.9f, 6, 30, color);
                break;
            case 4: // blueberry drop
                Raylib.DrawCircleV(at + new Vector2(0, r * 0.2f), r * 0.85f, dark);
                Raylib.DrawTriangle(at + new Vector2(0, -r * 1.05f), at + new Vector2(-r * 0.8f, r * 0.05f), at + new Vector2(r * 0.8f, r * 0.05f), dark);
                Raylib.DrawCircleV(at + new Vector2(0, r * 0.2f), r * 0.74f, color);
                Raylib.DrawTriangle(at + new Vector2(0, -r * 0.88f), at + new Vector2(-r * 0.68f, r * 0.1f), at + new Vector2(r * 0.68f, r * 0.1f), color);
                break;
            default: // grape star, turning slowly
                float turn = time * 20f;
                DrawStar(at, r * 1.1f, r * 0.55f, turn, dark);
                DrawStar(at, r * 0.95f, r * 0.46f, turn, color);
                break;
        }
        Raylib.DrawEllipse((int)(at.X - r * 0.3f), (int)(at.Y - r * 0.35f), r * 0.28f, r * 0.17f, light);
    }

    static void DrawPolygon(Vector2 at, float r, int sides, float rotation, Color color) =>
        Raylib.DrawPoly(at, sides, r, rotation, color);

    public static void DrawStar(Vector2 at, float outer, float inner, float rotation, Color color)
    {
        for (int i = 0; i < 5; i++)
        {
            float a0 = (rotation - 90 + i * 72) * MathF.PI / 180f;
            float a1 = a0 + 36 * MathF.PI / 180f;
            float a2 = a0 - 36 * MathF.PI / 180f;
            var tip = at + new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * outer;
            var right = at + new Vector2(MathF.Cos(a1), MathF.Sin(a1)) * inner;
            var left = at + new Vector2(MathF.Cos(a2), MathF.Sin(a2)) * inner;
            Raylib.DrawTriangle(tip, left, at, color);
            Raylib.DrawTriangle(tip, at, right, color);
        }
    }
}
