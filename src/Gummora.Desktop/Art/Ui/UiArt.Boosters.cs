using System.Numerics;
using Raylib_cs;

namespace Gummora.Desktop.Art;

/// <summary>The store's booster icons, one drawing per variant: hammer, finger, shaker, cross bomb, candy pack, hand, then candies.</summary>
public static partial class UiArt
{
    static void RegisterBoosters(ArtRegistry art) => art.Register("ui/icon-booster", IconBooster);

    static void IconBooster(ArtContext c)
    {
        float s = c.Min;
        var o = c.center;
        Raylib.DrawCircleV(o, s * 0.48f, c.Faded(Palette.cream));
        Raylib.DrawRing(o, s * 0.44f, s * 0.49f, 0, 360, 40, c.Faded(Palette.bubblegum));
        switch (c.variant)
        {
            case 0: // hammer
                Raylib.DrawLineEx(o + new Vector2(-s * 0.22f, s * 0.3f), o + new Vector2(s * 0.1f, -s * 0.08f), s * 0.11f, c.Faded(Palette.goldDark));
                var end = o + new Vector2(s * 0.1f, -s * 0.08f);
                Raylib.DrawRectanglePro(new Rectangle(end.X, end.Y, s * 0.44f, s * 0.22f), new Vector2(s * 0.22f, s * 0.11f), 40, c.Faded(Palette.candyRed));
                break;
            case 1: // finger
                Raylib.DrawRectangleRounded(new Rectangle(o.X - s * 0.08f, o.Y - s * 0.34f, s * 0.16f, s * 0.4f), 1f, 8, c.Faded(Palette.candyOrange));
                Raylib.DrawRectangleRounded(new Rectangle(o.X - s * 0.2f, o.Y - s * 0.02f, s * 0.4f, s * 0.32f), 0.5f, 8, c.Faded(Palette.candyOrange));
                Raylib.DrawCircleV(o + new Vector2(0, -s * 0.28f), s * 0.05f, c.Faded(Palette.white));
                break;
            case 2: // shaker
                Raylib.DrawRectangleRounded(new Rectangle(o.X - s * 0.16f, o.Y - s * 0.2f, s * 0.32f, s * 0.48f), 0.4f, 8, c.Faded(Palette.cyan));
                Raylib.DrawRectangleRounded(new Rectangle(o.X - s * 0.12f, o.Y - s * 0.34f, s * 0.24f, s * 0.14f), 0.5f, 8, c.Faded(Palette.violet));
                for (int i = 0; i < 3; i++) Raylib.DrawCircleV(o + new Vector2((i - 1) * s * 0.08f, s * 0.06f + (i % 2) * s * 0.08f), s * 0.04f, c.Faded(Palette.candyYellow));
                break;
            case 3: // cross bomb
                Raylib.DrawRectangleRounded(new Rectangle(o.X - s * 0.34f, o.Y - s * 0.07f, s * 0.68f, s * 0.14f), 1f, 8, c.Faded(Palette.candyBlue));
                Raylib.DrawRectangleRounded(new Rectangle(o.X - s * 0.07f, o.Y - s * 0.34f, s * 0.14f, s * 0.68f), 1f, 8, c.Faded(Palette.candyBlue));
                Raylib.DrawCircleV(o, s * 0.13f, c.Faded(Palette.white));
                break;
            case 4: // candy pack
                Raylib.DrawRectangleRounded(new Rectangle(o.X - s * 0.22f, o.Y - s * 0.22f, s * 0.44f, s * 0.5f), 0.3f, 8, c.Faded(Palette.candyPurple));
                Candies.Draw(0, o + new Vector2(-s * 0.08f, -s * 0.22f), s * 0.1f, c.Faded(Palette.candyRed), 0);
                Candies.Draw(2, o + new Vector2(s * 0.1f, -s * 0.24f), s * 0.1f, c.Faded(Palette.candyYellow), 0);
                break;
            case 5: // hand
                Raylib.DrawCircleV(o + new Vector2(0, s * 0.06f), s * 0.2f, c.Faded(Palette.candyYellow));
                for (int i = 0; i < 4; i++)
                    Raylib.DrawRectangleRounded(new Rectangle(o.X - s * 0.2f + i * s * 0.105f, o.Y - s * 0.32f, s * 0.085f, s * 0.3f), 1f, 6, c.Faded(Palette.candyYellow));
                break;
            default:
                Candies.Draw(c.variant % 6, o, s * 0.3f, c.Faded(Palette.candyGreen), (float)c.time);
                break;
        }
    }
}
