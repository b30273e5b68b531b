using System.Numerics;
using Raylib_cs;

namespace Gummora.Desktop.Art;

/// <summary>The tutorials' pointing hand (a white glove, its finger on the cell's centre) and the darkening of the board.</summary>
public static class TutorialArt
{
    public static void Register(ArtRegistry art)
    {
        art.Register("tutorial/hand", Hand);
        art.Register("tutorial/dim", Dim);
    }

    /// <summary>Darker than a popup's dim: the lifted cells must stand out from the board they lie on.</summary>
    static void Dim(ArtContext c) => Raylib.DrawRectangleRec(c.Bounds, c.Faded(Paint.WithAlpha(Palette.nightPurple, 190)));

    static void Hand(ArtContext c)
    {
        float s = MathF.Min(c.size.X, c.size.Y);
        // The fingertip sits on the centre; the hand hangs below and to the right of it.
        var tip = c.center;
        var palm = tip + new Vector2(s * 0.22f, s * 0.42f);
        var outline = c.Faded(Palette.outlinePlum);
        var glove = c.Faded(Palette.white);
        var cuff = c.Faded(Palette.bubblegum);

        Raylib.DrawCircleV(palm, s * 0.25f + 3, outline);
        Finger(tip, tip + new Vector2(s * 0.08f, s * 0.34f), s * 0.085f + 3, outline);
        for (int i = 0; i < 3; i++)
            Raylib.DrawCircleV(palm + new Vector2(s * (0.02f + i * 0.12f), -s * 0.14f), s * 0.08f + 3, outline);
        Raylib.DrawCircleV(palm + new Vector2(-s * 0.2f, s * 0.02f), s * 0.08f + 3, outline);

        Raylib.DrawCircleV(palm, s * 0.25f, glove);
        Finger(tip, tip + new Vector2(s * 0.08f, s * 0.34f), s * 0.085f, glove);
        for (int i = 0; i < 3; i++)
            Raylib.DrawCircleV(palm + new Vector2(s * (0.02f + i * 0.12f), -s * 0.14f), s * 0.08f, glove);
        Raylib.DrawCircleV(palm + new Vector2(-s * 0.2f, s * 0.02f), s * 0.08f, glove);

        var cuffAt = palm + new Vector2(s * 0.1f, s * 0.24f);
        var rec = new Rectangle(cuffAt.X - s * 0.2f, cuffAt.Y - s * 0.06f, s * 0.4f, s * 0.14f);
        Raylib.DrawRectangleRounded(new Rectangle(rec.X - 3, rec.Y - 3, rec.Width + 6, rec.Height + 6), 0.5f, 6, outline);
        Raylib.DrawRectangleRounded(rec, 0.5f, 6, cuff);
    }

    static void Finger(Vector2 from, Vector2 to, float radius, Color color)
    {
        Raylib.DrawLineEx(from, to, radius * 2, color);
        Raylib.DrawCircleV(from, radius, color);
        Raylib.DrawCircleV(to, radius, color);
    }
}
