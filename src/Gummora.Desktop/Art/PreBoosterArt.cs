using System.Numerics;
using Raylib_cs;

namespace Gummora.Desktop.Art;

/// <summary>
/// The boosters chosen before a level ("pre-booster/…"): the toggles' looks (two area bombs, two
/// line bombs, three extra moves), their lock and selection ring, the field bombs meter and the
/// board's video offer.
/// </summary>
public static class PreBoosterArt
{
    public static void Register(ArtRegistry art)
    {
        art.Register("pre-booster/toggle", c => Toggle(art, c));
        art.Register("pre-booster/selected", Selected);
        art.Register("pre-booster/lock", Lock);
        art.Register("pre-booster/meter", Meter);
        art.Register("pre-booster/meter-fill", MeterFill);
        art.Register("pre-booster/meter-icon", c => MeterIcon(art, c));
        art.Register("pre-booster/ad", Ad);
        art.RegisterMotion("pre-booster/ad", AdPart);
    }

    static void Toggle(ArtRegistry art, ArtContext c)
    {
        float s = c.Min;
        var still = c with { clip = null, clipProgress = 0, size = new Vector2(s * 0.58f) };
        switch (c.variant)
        {
            case 0:
                art.Draw("chip/area-bomb", still with { center = c.center + new Vector2(-s * 0.17f, s * 0.1f), variant = 0 });
                art.Draw("chip/area-bomb", still with { center = c.center + new Vector2(s * 0.17f, -s * 0.1f), variant = 4 });
                break;
            case 1:
                art.Draw("chip/hline", still with { center = c.center + new Vector2(-s * 0.17f, s * 0.1f), variant = 2 });
                art.Draw("chip/vline", still with { center = c.center + new Vector2(s * 0.17f, -s * 0.1f), variant = 3 });
                break;
            default:
                // Three candies climbing a step each, and a plus: three more moves.
                for (int i = 0; i < 3; i++)
                    Candies.Draw(i + 1, c.center + new Vector2((i - 1) * s * 0.24f, s * (0.16f - i * 0.12f)), s * 0.14f, c.Faded(Palette.candies[i + 1]), 0);
                var plus = c.center + new Vector2(-s * 0.26f, -s * 0.22f);
                Raylib.DrawCircleV(plus, s * 0.15f, c.Faded(Palette.candyGreen));
                Raylib.DrawRectangleV(plus - new Vector2(s * 0.09f, s * 0.025f), new Vector2(s * 0.18f, s * 0.05f), c.Faded(Palette.white));
                Raylib.DrawRectangleV(plus - new Vector2(s * 0.025f, s * 0.09f), new Vector2(s * 0.05f, s * 0.18f), c.Faded(Palette.white));
                break;
        }
    }

    /// <summary>A golden ring with a tick at its foot: the booster goes along.</summary>
    static void Selected(ArtContext c)
    {
        float r = c.Min / 2;
        Raylib.DrawCircleV(c.center, r, c.Tinted(Palette.sparkGold, 0.35f));
        Raylib.DrawRing(c.center, r * 0.86f, r, 0, 360, 48, c.Tinted(Palette.white));
        var tick = c.center + new Vector2(r * 0.62f, -r * 0.62f);
        Raylib.DrawCircleV(tick, r * 0.28f, c.Faded(Palette.candyGreen));
        Raylib.DrawLineEx(tick + new Vector2(-r * 0.13f, 0), tick + new Vector2(-r * 0.03f, r * 0.11f), r * 0.07f, c.Faded(Palette.white));
        Raylib.DrawLineEx(tick + new Vector2(-r * 0.03f, r * 0.11f), tick + new Vector2(r * 0.15f, -r * 0.1f), r * 0.07f, c.Faded(Palette.white));
    }

    /// <summary>A padlock: the booster opens at a later level.</summary>
    static void Lock(ArtContext c)
    {
        float s = c.Min;
        var body = new Rectangle(c.center.X - s * 0.26f, c.center.Y - s * 0.04f, s * 0.52f, s * 0.4f);
        Raylib.DrawRing(c.center + new Vector2(0, -s * 0.06f), s * 0.13f, s * 0.2f, 180, 360, 24, c.Faded(Palette.levelLocked));
        Raylib.DrawRectangleRounded(body, 0.3f, 8, c.Faded(Palette.levelLocked));
        Raylib.DrawRectangleRoundedLinesEx(body, 0.3f, 8, s * 0.02f, c.Faded(Palette.duskPurple));
        Raylib.DrawCircleV(c.center + new Vector2(0, s * 0.12f), s * 0.05f, c.Faded(Palette.duskPurple));
        Raylib.DrawRectangleV(c.center + new Vector2(-s * 0.02f, s * 0.13f), new Vector2(s * 0.04f, s * 0.11f), c.Faded(Palette.duskPurple));
    }

    static void Meter(ArtContext c)
    {
        var b = c.Bounds;
        Raylib.DrawRectangleRounded(b, 1f, 12, c.Faded(Palette.deepViolet));
        Raylib.DrawRectangleRoundedLinesEx(b, 1f, 12, 2, c.Faded(Palette.sparkGold));
    }

    /// <summary>The fill: pink to gold, with a shine along its top.</summary>
    static void MeterFill(ArtContext c)
    {
        var b = c.Bounds;
        if (b.Width < 2) return;
        Raylib.DrawRectangleRounded(b, 1f, 12, c.Faded(Palette.bubblegum));
        var gold = new Rectangle(b.X + b.Width * 0.5f, b.Y, b.Width * 0.5f, b.Height);
        Raylib.DrawRectangleRounded(gold, 1f, 12, c.Faded(Palette.candyOrange));
        Raylib.DrawRectangleRounded(new Rectangle(b.X + 4, b.Y + 3, Math.Max(0, b.Width - 8), b.Height * 0.28f), 1f, 8, c.Tinted(Palette.white, 0.45f));
    }

    /// <summary>An area bomb with two small wings: it flies onto the board when the meter is full.</summary>
    static void MeterIcon(ArtRegistry art, ArtContext c)
    {
        float s = c.Min;
        foreach (float side in new[] { -1f, 1f })
            Raylib.DrawEllipse((int)(c.center.X + side * s * 0.34f), (int)(c.center.Y - s * 0.12f), s * 0.18f, s * 0.1f, c.Faded(Palette.white));
        art.Draw("chip/area-bomb", c with { clip = null, clipProgress = 0, size = new Vector2(s * 0.8f), variant = 0 });
    }

    static float AdPulse(in ArtContext c) => 1 + 0.04f * MathF.Sin(Paint.Stepped(c.time) * 4);

    /// <summary>Only the glowing rim pulses; the rest stays.</summary>
    static void AdPart(ArtContext c, List<MovingPart> into) =>
        into.Add(new MovingPart(Paint.Box(c.center, c.Min / 2 * 1.04f + 2), AdPulse(c)));

    /// <summary>The video offer's button: a glowing violet disc.</summary>
    static void Ad(ArtContext c)
    {
        float r = c.Min / 2;
        Raylib.DrawCircleV(c.center, r * AdPulse(c), c.Tinted(Palette.sparkGold, 0.45f));
        Raylib.DrawCircleV(c.center, r * 0.88f, c.Faded(Palette.violet));
        Raylib.DrawRing(c.center, r * 0.8f, r * 0.88f, 0, 360, 48, c.Faded(Palette.titlePink));
    }
}
