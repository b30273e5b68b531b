using System.Numerics;
using Raylib_cs;

namespace Gummora.Desktop.Art;

/// <summary>Small marks and meters: the logo's candies, loading spinner and dots, stars, checks, slider knobs, the score bar's notches and the duel bar.</summary>
public static partial class UiArt
{
    static void RegisterMarks(ArtRegistry art)
    {
        art.Register("ui/logo-candies", LogoCandies);
        art.Register("ui/spinner", Spinner);
        art.Register("ui/dots", Dots);
        art.Register("ui/star", Star);
        art.Register("ui/check", Check);
        art.Register("ui/slider-knob", SliderKnob);
        art.Register("ui/notch", Notch);
        art.Register("ui/duel-bar", DuelBar);
        art.Register("ui/focus-ring", FocusRing);
        art.RegisterMotion("ui/logo-candies", LogoCandyBoxes);
    }

    /// <summary>
    /// The keys' focus around a button: a gold frame on a plum edge with a white inner line, round
    /// around a round button. It holds still, so a resting page keeps its cached picture.
    /// </summary>
    static void FocusRing(ArtContext c)
    {
        var r = c.Bounds;
        float thick = MathF.Max(3f, c.Min * 0.045f);
        float round = MathF.Abs(r.Width - r.Height) < 0.15f * c.Min ? 1f : 0.6f;
        var ring = new Rectangle(r.X + thick, r.Y + thick, r.Width - 2 * thick, r.Height - 2 * thick);
        Raylib.DrawRectangleRoundedLinesEx(ring, round, 16, thick * 2.2f, c.Tinted(Palette.outlinePlum, 0.6f));
        Raylib.DrawRectangleRoundedLinesEx(ring, round, 16, thick, c.Tinted(Palette.cursorGold));
        var inner = new Rectangle(ring.X + thick * 0.9f, ring.Y + thick * 0.9f, ring.Width - thick * 1.8f, ring.Height - thick * 1.8f);
        Raylib.DrawRectangleRoundedLinesEx(inner, round, 16, MathF.Max(1f, thick * 0.35f), c.Tinted(Palette.white, 0.85f));
    }

    static void LogoCandies(ArtContext c)
    {
        for (int i = 0; i < Palette.candies.Length; i++)
        {
            var (at, radius) = LogoCandy(c, i);
            if (!Paint.Shows(LogoCandyBox(at, radius))) continue;
            Candies.Draw(i, at, radius, c.Faded(Palette.candies[i]), c);
        }
    }

    /// <summary>A candy of the logo: each bobs up and down a little, a beat after the one before.</summary>
    static (Vector2 at, float radius) LogoCandy(in ArtContext c, int i)
    {
        int count = Palette.candies.Length;
        float step = c.size.X / count;
        float radius = MathF.Min(step * 0.4f, c.size.Y * 0.42f);
        // Whole pixels on a stepped clock: a candy is drawn again only when it has moved by one.
        float bob = MathF.Round(MathF.Sin(Paint.Stepped(c.time) * 2.2f + i * 0.9f) * radius * 0.12f);
        return (new Vector2(c.Bounds.X + step * (i + 0.5f), c.center.Y + bob), radius);
    }

    static void LogoCandyBoxes(ArtContext c, List<MovingPart> into)
    {
        for (int i = 0; i < Palette.candies.Length; i++)
        {
            // A candy reaches 1.1 of its radius; its shadow below it a little further.
            var (at, radius) = LogoCandy(c, i);
            // The grape star turns as well as bobbing.
            into.Add(new MovingPart(LogoCandyBox(at, radius), i == 5 ? Paint.Stepped(c.time) : 0));
        }
    }

    static Rectangle LogoCandyBox(Vector2 at, float radius) =>
        new(at.X - radius * 1.2f - 2, at.Y - radius * 1.2f - 2, radius * 2.4f + 4, radius * 2.4f + 4);

    static void Spinner(ArtContext c)
    {
        float r = c.Min * 0.38f;
        float turn = (float)c.time * 2.6f;
        for (int i = 0; i < 8; i++)
        {
            float a = turn + i * MathF.PI / 4;
            float lag = (i / 8f);
            float dot = c.Min * (0.05f + 0.06f * lag);
            var at = c.center + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
            var color = Palette.candies[i % Palette.candies.Length];
            Raylib.DrawCircleV(at, dot * 1.15f, c.Faded(Paint.Darker(color, 0.3f)));
            Raylib.DrawCircleV(at, dot, c.Faded(color));
        }
    }

    static void Dots(ArtContext c)
    {
        float r = c.size.Y * 0.32f;
        for (int i = 0; i < 3; i++)
        {
            float phase = (float)c.time * 5f - i * 0.7f;
            float lift = MathF.Max(0f, MathF.Sin(phase)) * c.size.Y * 0.35f;
            var at = new Vector2(c.center.X + (i - 1) * c.size.X * 0.32f, c.center.Y + c.size.Y * 0.15f - lift);
            Raylib.DrawCircleV(at, r, c.tint);
        }
    }

    static void Star(ArtContext c)
    {
        float r = c.Min / 2;
        bool lit = c.variant > 0;
        Candies.DrawStar(c.center + new Vector2(0, r * 0.08f), r, r * 0.48f, 0, c.Faded(lit ? Palette.goldDark : Palette.duskPurple));
        Candies.DrawStar(c.center, r * 0.9f, r * 0.43f, 0, c.Faded(lit ? Palette.candyYellow : Palette.starUnlit));
        if (lit) Raylib.DrawCircleV(c.center + new Vector2(-r * 0.2f, -r * 0.25f), r * 0.14f, c.Faded(Palette.starGlint));
    }

    static void Check(ArtContext c)
    {
        float r = c.Min / 2;
        Raylib.DrawCircleV(c.center, r, c.Faded(Palette.checkRim));
        Raylib.DrawCircleV(c.center, r * 0.84f, c.Faded(Palette.candyGreen));
        var white = c.Faded(Palette.white);
        var a = c.center + new Vector2(-r * 0.45f, 0);
        var b = c.center + new Vector2(-r * 0.1f, r * 0.35f);
        var d = c.center + new Vector2(r * 0.5f, -r * 0.35f);
        Raylib.DrawLineEx(a, b, r * 0.26f, white);
        Raylib.DrawLineEx(b, d, r * 0.26f, white);
    }

    /// <summary>A slider's knob: white, with a dot of the slider's colour.</summary>
    static void SliderKnob(ArtContext c)
    {
        float r = c.Min / 2;
        Raylib.DrawCircleV(c.center + new Vector2(0, r * 0.12f), r, c.Faded(Paint.WithAlpha(Palette.outlinePlum, 80)));
        Raylib.DrawCircleV(c.center, r, c.Faded(Palette.white));
        Raylib.DrawCircleV(c.center, r * 0.42f, c.tint);
    }

    static void Notch(ArtContext c) => Raylib.DrawRectangleRounded(c.Bounds, 1f, 6, c.Faded(Palette.duskPurple));

    /// <summary>The duel bar: the player's strawberry share from the left (the clip's progress), the opponent's blueberry from the right.</summary>
    static void DuelBar(ArtContext c)
    {
        var r = c.Bounds;
        float share = c.clip == "fill" ? c.clipProgress : 0.5f;
        float pad = r.Height * 0.12f;
        var inner = new Rectangle(r.X + pad, r.Y + pad, r.Width - pad * 2, r.Height - pad * 2);
        Raylib.DrawRectangleRounded(r, 0.5f, 8, c.Tinted(Palette.outlinePlum));
        Raylib.DrawRectangleRounded(inner, 0.5f, 8, c.Tinted(Palette.blueberryJam));
        if (share > 0.01f)
            Raylib.DrawRectangleRounded(new Rectangle(inner.X, inner.Y, inner.Width * share, inner.Height), 0.5f, 8, c.Tinted(Palette.strawberryJam));
        var split = new Vector2(inner.X + inner.Width * share, inner.Y + inner.Height / 2);
        Raylib.DrawCircleV(split, inner.Height * 0.62f, c.Tinted(Palette.cream));
        Raylib.DrawCircleV(split, inner.Height * 0.45f, c.Tinted(Palette.candyYellow));
        // The sides' jam marks: round blobs for the player, squares for the opponent.
        Raylib.DrawCircleV(new Vector2(inner.X + inner.Height * 0.6f, split.Y), inner.Height * 0.28f, c.Tinted(Palette.cream, 0.85f));
        Raylib.DrawRectangleRec(Paint.Box(new Vector2(inner.X + inner.Width - inner.Height * 0.6f, split.Y), inner.Height * 0.24f), c.Tinted(Palette.cream, 0.85f));
    }
}
