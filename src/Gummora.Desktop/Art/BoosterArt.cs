/*
 * Draws the booster characters and tells the registry which area of the screen they move in.
 * Character picks a drawing by variant and hands it a centre o, a size s and the clip's progress
 * p, where -1 stands for "no clip" and selects the resting look. Hammer, Finger and CandyPack take
 * their movement from Swing, LineBomb flies in on its own, and Shaker and Hand use sines over the
 * whole clip. Face goes on after the body it belongs to, and Impact adds stars once p passes the
 * moment of the blow. Nothing is remembered between frames.
 */
using System.Numerics;
using Raylib_cs;

namespace Gummora.Desktop.Art;

/// <summary>
/// The in-game boosters' characters, one drawing per variant: hammer, finger, row bomb, column
/// bomb, candy pack, shaker, hand. Each has a friendly face; on the board it plays its clip (the
/// hammer's blow lands at 1.1 s of its 1.5 s hit), and on the interface it bobs gently.
/// </summary>
public static class BoosterArt
{
    public static void Register(ArtRegistry art)
    {
        // Both calls use the same key: the first draws the character, the second reports its
        // movement. They have to agree, which is why Character and CharacterPart both go through
        // Bob.
        art.Register("booster/character", Character);
        art.RegisterMotion("booster/character", CharacterPart);
    }

    // Where the blow lands within the hit clip.
    const float impact = 1.1f / 1.5f;

    static void Character(ArtContext c)
    {
        // -1 lies outside the clip's range, so the helpers can test p < 0 for a character at rest
        // on the interface. A clip that has only just begun has p = 0 and already counts as
        // playing.
        float s = c.Min, p = c.clip == null ? -1 : c.clipProgress;
        // Bob rounds s × 0.025 at its widest: a sprite of 80 pixels moves 2 up and down, while one
        // below 20 never reaches half a pixel and stands still.
        var o = c.center + new Vector2(0, p < 0 ? Bob(c, s) : 0);
        switch (c.variant)
        {
            case 0: Hammer(c, o, s, p); break;
            case 1: Finger(c, o, s, p); break;
            case 2: LineBomb(c, o, s, p, horizontal: true); break;
            case 3: LineBomb(c, o, s, p, horizontal: false); break;
            case 4: CandyPack(c, o, s, p); break;
            case 5: Shaker(c, o, s, p); break;
            // Any variant outside 0 to 5 ends up here, so an unknown number draws a hand instead
            // of nothing.
            default: Hand(c, o, s, p); break;
        }
    }

    /// <summary>The interface's gentle bob, in whole pixels: the button is drawn again only when it has moved by one.</summary>
    static float Bob(in ArtContext c, float s) => MathF.Round(MathF.Sin(Paint.Stepped(c.time) * 3f) * s * 0.025f);

    /// <summary>On the interface the whole character bobs; on the board its clip moves it every frame.</summary>
    static void CharacterPart(ArtContext c, List<MovingPart> into)
    {
        float s = c.Min;
        // Wider than the sprite because parts leave its square: LineBomb's rod starts 0.88 s from
        // the centre, where the square ends at 0.5 s. For 80 × 80 this gives 113 × 0.75 + 4, about
        // 89.
        float half = c.size.Length() * 0.75f + 4;
        into.Add(new MovingPart(Paint.Box(c.center, half), c.clip == null ? Bob(c, s) : c.clipProgress));
    }

    /// <summary>The swing of a hit: raised back, then down fast onto the cell at the impact, then resting.</summary>
    static float Swing(float p) => p < 0 ? 0.15f : p < impact * 0.6f ? p / (impact * 0.6f) : p < impact ? 1 - MathF.Pow((p - impact * 0.6f) / (impact * 0.4f), 2) : 0;

    static void Face(ArtContext c, Vector2 at, float r)
    {
        var ink = c.Faded(Palette.outlinePlum);
        Raylib.DrawCircleV(at + new Vector2(-r * 0.35f, -r * 0.1f), r * 0.13f, ink);
        Raylib.DrawCircleV(at + new Vector2(r * 0.35f, -r * 0.1f), r * 0.13f, ink);
        // Both glints are shifted the same way from their eyes, right and up, as if lit from one
        // side; mirroring them would make the face squint.
        Raylib.DrawCircleV(at + new Vector2(-r * 0.31f, -r * 0.15f), r * 0.05f, c.Faded(Palette.white));
        Raylib.DrawCircleV(at + new Vector2(r * 0.39f, -r * 0.15f), r * 0.05f, c.Faded(Palette.white));
        // Ring angles run clockwise on screen from the right, so 20 to 160 degrees is the lower
        // arc: a smile. The face takes no angle and stays upright however its body tilts.
        Raylib.DrawRing(at + new Vector2(0, r * 0.12f), r * 0.2f, r * 0.28f, 20, 160, 12, ink);
        Raylib.DrawCircleV(at + new Vector2(-r * 0.6f, r * 0.18f), r * 0.1f, c.Faded(Paint.Fade(Palette.bubblegum, 0.7f)));
        Raylib.DrawCircleV(at + new Vector2(r * 0.6f, r * 0.18f), r * 0.1f, c.Faded(Paint.Fade(Palette.bubblegum, 0.7f)));
    }

    /// <summary>Stars bursting out from a point after the impact.</summary>
    static void Impact(ArtContext c, Vector2 at, float s, float p)
    {
        // Also sends p = -1 away, so a character at rest shows no stars.
        if (p < impact) return;
        // Stretches what is left of the clip to 0..1: p = 0.867 gives k = 0.5. By then the stars
        // are 0.275 s out and at half size, and at k = 1 they have shrunk to nothing.
        float k = (p - impact) / (1 - impact);
        for (int i = 0; i < 6; i++)
        {
            var dir = Paint.Rotate(new Vector2(1, 0), i * 60 + 15);
            Candies.DrawStar(at + dir * s * (0.1f + 0.35f * k), s * 0.07f * (1 - k), s * 0.03f * (1 - k), i * 30, c.Faded(Paint.Fade(Palette.sparkGold, 1 - k)));
        }
    }

    static void Hammer(ArtContext c, Vector2 o, float s, float p)
    {
        // The head pivots around the handle's end, down-right of the cell.
        var pivot = o + new Vector2(s * 0.3f, s * 0.32f);
        // Swing climbs evenly to 1 at p = 0.44, then drops ever faster to 0 at the impact (p =
        // 0.66 gives 1 - 0.75² = 0.44) and stays there; at rest it is 0.15. The 15 added on the
        // next line cancels the one here, so the handle turns by 70 × Swing: 10.5 degrees at rest,
        // none when the blow lands.
        float angle = -15 - 70 * Swing(p);
        var along = Paint.Rotate(new Vector2(-1, -1) / MathF.Sqrt(2), angle + 15);
        // With no turn left at the impact, the head ends about 0.05 s from the cell's centre,
        // which is what pivot and handle length are matched to.
        var head = pivot + along * s * 0.5f;
        Raylib.DrawLineEx(pivot, head, s * 0.09f, c.Faded(Palette.goldDark));
        Raylib.DrawLineEx(pivot + along * s * 0.1f, pivot + along * s * 0.2f, s * 0.09f, c.Faded(Palette.candyRed));
        var side = new Vector2(-along.Y, along.X);
        var rect = new Rectangle(head.X, head.Y, s * 0.5f, s * 0.3f);
        float deg = MathF.Atan2(side.Y, side.X) * 180 / MathF.PI;
        // DrawRectanglePro puts the origin at the rectangle's X and Y and turns about it, in
        // degrees. Half the size as origin centres the block on head; the thinner strip reuses
        // that origin, so it lies along one long edge of the block.
        Raylib.DrawRectanglePro(rect, new Vector2(s * 0.25f, s * 0.15f), deg, c.Faded(Palette.candyRed));
        Raylib.DrawRectanglePro(new Rectangle(head.X, head.Y, s * 0.5f, s * 0.08f), new Vector2(s * 0.25f, s * 0.15f), deg, c.Faded(Palette.bubblegum));
        Face(c, head + along * s * 0.01f, s * 0.13f);
        Impact(c, o, s, p);
    }

    static void Finger(ArtContext c, Vector2 o, float s, float p)
    {
        float push = Swing(p) * s * 0.18f;
        // Minus is up: the finger rises by as much as 0.18 s and is back down at the impact.
        var at = o + new Vector2(0, -s * 0.05f - push);
        var glove = c.Faded(Palette.white);
        Raylib.DrawRectangleRounded(new Rectangle(at.X - s * 0.07f, at.Y - s * 0.12f, s * 0.14f, s * 0.3f), 1f, 8, glove);
        Raylib.DrawRectangleRounded(new Rectangle(at.X - s * 0.2f, at.Y + s * 0.1f, s * 0.4f, s * 0.3f), 0.5f, 8, glove);
        Raylib.DrawRectangleRounded(new Rectangle(at.X - s * 0.22f, at.Y + s * 0.36f, s * 0.44f, s * 0.1f), 0.5f, 8, c.Faded(Palette.candyPurple));
        Face(c, at + new Vector2(0, s * 0.24f), s * 0.14f);
        for (int i = 0; i < 6; i++)
        {
            var tone = i switch { 0 => Palette.candyRed, 1 => Palette.candyOrange, 2 => Palette.candyYellow, 3 => Palette.candyGreen, 4 => Palette.candyBlue, _ => Palette.candyPurple };
            var dir = Paint.Rotate(new Vector2(0, -1), -75 + i * 30);
            Raylib.DrawCircleV(at + new Vector2(0, -s * 0.14f) + dir * s * 0.12f, s * 0.03f, c.Faded(tone));
        }
        Impact(c, o, s, p);
    }

    static void LineBomb(ArtContext c, Vector2 o, float s, float p, bool horizontal)
    {
        // It flies in along its line and lands on the cell at the impact.
        float fly = p < 0 ? 0 : p < impact ? (1 - p / impact) * s * 0.5f : 0;
        var axis = horizontal ? new Vector2(1, 0) : new Vector2(0, -1);
        var at = o - axis * fly;
        var body = c.Faded(Palette.candyBlue);
        Raylib.DrawCircleV(at, s * 0.22f, body);
        Raylib.DrawLineEx(at - axis * s * 0.38f, at + axis * s * 0.38f, s * 0.12f, c.Faded(Palette.candyYellow));
        Raylib.DrawTriangle(at + axis * s * 0.46f + new Vector2(-axis.Y, axis.X) * s * 0.1f, at + axis * s * 0.46f - new Vector2(-axis.Y, axis.X) * s * 0.1f, at + axis * s * 0.58f, c.Faded(Palette.candyYellow));
        Raylib.DrawTriangle(at - axis * s * 0.46f - new Vector2(-axis.Y, axis.X) * s * 0.1f, at - axis * s * 0.46f + new Vector2(-axis.Y, axis.X) * s * 0.1f, at - axis * s * 0.58f, c.Faded(Palette.candyYellow));
        Face(c, at, s * 0.17f);
        Impact(c, o, s, p);
    }

    static void CandyPack(ArtContext c, Vector2 o, float s, float p)
    {
        // Follows Swing up and back down, then jumps to 1 at the impact and holds, so the sweets
        // leap out together with the stars. At rest Swing's 0.15 leaves them peeping out, 0.0875 s
        // from their start against 0.3 s when open.
        float open = p < impact ? Swing(p) : 1;
        var at = o + new Vector2(0, s * 0.05f);
        Raylib.DrawRectangleRounded(new Rectangle(at.X - s * 0.25f, at.Y - s * 0.2f, s * 0.5f, s * 0.46f), 0.35f, 8, c.Faded(Palette.candyPurple));
        Raylib.DrawTriangle(at + new Vector2(-s * 0.25f, -s * 0.18f), at + new Vector2(0, -s * (0.3f + 0.12f * open)), at + new Vector2(s * 0.25f, -s * 0.18f), c.Faded(Palette.violet));
        Raylib.DrawRectangle((int)(at.X - s * 0.25f), (int)(at.Y + s * 0.14f), (int)(s * 0.5f), (int)(s * 0.05f), c.Faded(Palette.bubblegum));
        Face(c, at + new Vector2(0, s * 0.02f), s * 0.15f);
        for (int i = 0; i < 5; i++)
        {
            var tone = i % 2 == 0 ? Palette.candyRed : Palette.candyGreen;
            var dir = Paint.Rotate(new Vector2(0, -1), -60 + i * 30);
            Raylib.DrawCircleV(at + new Vector2(0, -s * 0.3f) + dir * s * (0.05f + 0.25f * open), s * 0.05f, c.Faded(tone));
        }
        Impact(c, o, s, p);
    }

    static void Shaker(ArtContext c, Vector2 o, float s, float p)
    {
        // Four full swings that die away: about 23 degrees at the first peak (p = 1/16) and none
        // at the end, so the shaker finishes upright.
        float tilt = p < 0 ? 0 : MathF.Sin(p * MathF.PI * 8) * 25 * (1 - p);
        var up = Paint.Rotate(new Vector2(0, -1), tilt);
        var side = new Vector2(-up.Y, up.X);
        var at = o + up * s * 0.02f;
        float deg = tilt;
        Raylib.DrawRectanglePro(new Rectangle(at.X, at.Y, s * 0.38f, s * 0.5f), new Vector2(s * 0.19f, s * 0.25f), deg, c.Faded(Palette.cyan));
        // Turns about the same point as the body, at; the larger origin of 0.32 s lifts it over
        // the body's upper edge, so the cap tilts with it.
        Raylib.DrawRectanglePro(new Rectangle(at.X, at.Y, s * 0.3f, s * 0.14f), new Vector2(s * 0.15f, s * 0.32f), deg, c.Faded(Palette.violet));
        for (int i = -1; i <= 1; i++) Raylib.DrawCircleV(at + up * s * 0.28f + side * i * s * 0.07f, s * 0.02f, c.Faded(Palette.white));
        Face(c, at + up * -s * 0.04f, s * 0.14f);
        if (p < 0) return;
        for (int i = 0; i < 8; i++)
        {
            // Each spark runs its path three times per clip, an eighth of a turn apart: i = 2 at p
            // = 0.5 gives 1.75 % 1 = 0.75. It shrinks to nothing as k nears 1, which hides the
            // jump back to the start.
            float k = (p * 3 + i / 8f) % 1;
            var spark = at + up * s * (0.35f + 0.3f * k) + side * MathF.Sin(i * 2.3f) * s * 0.25f * k;
            Raylib.DrawCircleV(spark, s * 0.025f * (1 - k), c.Faded(i % 2 == 0 ? Palette.candyYellow : Palette.bubblegum));
        }
    }

    static void Hand(ArtContext c, Vector2 o, float s, float p)
    {
        // One sway to each side, 0.15 s at p = 0.25 and 0.75; it is 0 at both ends, so the hand
        // neither starts nor stops with a jerk.
        float wave = p < 0 ? 0 : MathF.Sin(p * MathF.PI * 2) * 0.15f;
        var at = o + new Vector2(wave * s, 0);
        var glove = c.Faded(Palette.white);
        Raylib.DrawRectangleRounded(new Rectangle(at.X - s * 0.22f, at.Y - s * 0.08f, s * 0.44f, s * 0.36f), 0.5f, 8, glove);
        // Fingers 0.085 s wide every 0.105 s leave gaps of 0.02 s and span -0.2 to 0.2 s; their
        // lower ends run into the palm.
        for (int i = 0; i < 4; i++)
            Raylib.DrawRectangleRounded(new Rectangle(at.X - s * 0.2f + i * s * 0.105f, at.Y - s * 0.3f, s * 0.085f, s * 0.26f), 1f, 6, glove);
        Raylib.DrawRectangleRounded(new Rectangle(at.X - s * 0.36f, at.Y - s * 0.02f, s * 0.18f, s * 0.09f), 1f, 6, glove);
        Raylib.DrawRectangleRounded(new Rectangle(at.X - s * 0.24f, at.Y + s * 0.26f, s * 0.48f, s * 0.1f), 0.5f, 8, c.Faded(Palette.candyOrange));
        Face(c, at + new Vector2(0, s * 0.1f), s * 0.13f);
    }
}
