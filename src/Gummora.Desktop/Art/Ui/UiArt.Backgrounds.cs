using System.Numerics;
using Raylib_cs;

namespace Gummora.Desktop.Art;

/// <summary>Pages' backgrounds, the dim behind a popup, the glow behind a title, and the advert's film.</summary>
public static partial class UiArt
{
    static void RegisterBackgrounds(ArtRegistry art)
    {
        art.Register("ui/title-background", TitleBackground);
        art.Register("ui/loading-background", LoadingBackground);
        art.Register("ui/map-background", MapBackground);
        art.Register("ui/video-background", VideoBackground);
        art.Register("ui/video", Video);
        art.Register("ui/dim", Dim);
        art.Register("ui/glow", Glow);
        art.RegisterMotion("ui/title-background", TitleBubbles);
        art.RegisterMotion("ui/map-background", MapClouds);
        art.RegisterMotion("ui/glow", GlowBox);
    }

    static void TitleBackground(ArtContext c)
    {
        var r = c.Bounds;
        Raylib.DrawRectangleGradientV((int)r.X, (int)r.Y, (int)r.Width, (int)r.Height, Palette.titlePink, Palette.violet);
        for (int i = 0; i < TitleBubbleCount; i++)
        {
            var (center, radius) = TitleBubble(c, i);
            if (!Paint.Shows(Paint.Box(center, radius + 2))) continue;
            Raylib.DrawCircleV(center, radius, Paint.WithAlpha(Palette.titleBubbles[i % Palette.titleBubbles.Length], 46));
        }
    }

    const int TitleBubbleCount = 18;

    /// <summary>Soft candy bubbles drift up slowly; their places are fixed so screenshots stay comparable.</summary>
    static (Vector2 center, float radius) TitleBubble(in ArtContext c, int i)
    {
        var r = c.Bounds;
        float fx = (i * 0.6180339f) % 1f;
        float fy = ((i * 0.41421356f) + Paint.Stepped(c.time) * 0.01f * (1 + i % 3)) % 1f;
        float radius = c.Min * (0.03f + 0.05f * ((i * 7) % 5) / 5f);
        // Whole pixels on a stepped clock: the bubbles move together a few times a second, and the frames between are the kept picture.
        return (new Vector2(MathF.Round(r.X + fx * r.Width), MathF.Round(r.Y + r.Height - fy * r.Height)), radius);
    }

    static void TitleBubbles(ArtContext c, List<MovingPart> into)
    {
        for (int i = 0; i < TitleBubbleCount; i++)
        {
            var (center, radius) = TitleBubble(c, i);
            into.Add(new MovingPart(Paint.Box(center, radius + 2)));
        }
    }

    static void LoadingBackground(ArtContext c)
    {
        var r = c.Bounds;
        Raylib.DrawRectangleGradientV((int)r.X, (int)r.Y, (int)r.Width + 1, (int)r.Height + 1, c.Faded(Palette.duskPurple), c.Faded(Palette.loadingRaspberry));
        // Candy-cane stripes drifting sideways.
        float band = r.Height * 0.09f;
        float shift = (float)(c.time * band * 0.4) % (band * 2);
        Paint.BeginClip((int)r.X, (int)r.Y, (int)r.Width + 1, (int)r.Height + 1);
        for (float x = r.X - r.Height - band * 2 + shift; x < r.X + r.Width + band; x += band * 2)
        {
            var p0 = new Vector2(x, r.Y + r.Height);
            var p1 = new Vector2(x + band, r.Y + r.Height);
            var p2 = new Vector2(x + band + r.Height, r.Y);
            var p3 = new Vector2(x + r.Height, r.Y);
            var stripe = c.Faded(Paint.WithAlpha(Palette.white, 16));
            Raylib.DrawTriangle(p0, p1, p2, stripe);
            Raylib.DrawTriangle(p0, p2, p3, stripe);
        }
        Paint.EndClip();
    }

    static void MapBackground(ArtContext c)
    {
        var r = c.Bounds;
        Raylib.DrawRectangleGradientV((int)r.X, (int)r.Y, (int)r.Width + 1, (int)r.Height + 1, c.Faded(Palette.mapSky), c.Faded(Palette.mapHaze));
        Paint.BeginClip((int)r.X, (int)r.Y, (int)r.Width + 1, (int)r.Height + 1);
        float unit = MathF.Min(r.Width, r.Height);
        for (int i = 0; i < MapCloudCount; i++)
        {
            var at = MapCloud(c, i);
            if (!Paint.Shows(MapCloudBox(at, unit))) continue;
            var cloud = c.Faded(Paint.WithAlpha(Palette.white, 200));
            Raylib.DrawCircleV(at, unit * 0.06f, cloud);
            Raylib.DrawCircleV(at + new Vector2(unit * 0.07f, -unit * 0.03f), unit * 0.075f, cloud);
            Raylib.DrawCircleV(at + new Vector2(unit * 0.15f, 0), unit * 0.055f, cloud);
        }
        Raylib.DrawCircleV(new Vector2(r.X + r.Width * 0.15f, r.Y + r.Height * 1.18f), r.Height * 0.34f, c.Faded(Palette.hillLight));
        Raylib.DrawCircleV(new Vector2(r.X + r.Width * 0.85f, r.Y + r.Height * 1.22f), r.Height * 0.38f, c.Faded(Palette.hillMid));
        Raylib.DrawCircleV(new Vector2(r.X + r.Width * 0.5f, r.Y + r.Height * 1.3f), r.Height * 0.4f, c.Faded(Palette.hillDark));
        Paint.EndClip();
    }

    const int MapCloudCount = 4;

    /// <summary>Where a cloud of the map's sky is: they drift sideways and come round again.</summary>
    static Vector2 MapCloud(in ArtContext c, int i)
    {
        var r = c.Bounds;
        float unit = MathF.Min(r.Width, r.Height);
        float drift = (float)((c.time * 6 * (1 + i % 2) + i * 190) % (r.Width + unit * 0.6)) - unit * 0.3f;
        return new Vector2(MathF.Round(r.X + drift), r.Y + r.Height * (0.1f + 0.09f * i));
    }

    static void MapClouds(ArtContext c, List<MovingPart> into)
    {
        float unit = c.Min;
        // A cloud's three puffs: from the left one's edge to the right one's, the middle one's top to the left one's bottom.
        for (int i = 0; i < MapCloudCount; i++)
        {
            into.Add(new MovingPart(MapCloudBox(MapCloud(c, i), unit)));
        }
    }

    static Rectangle MapCloudBox(Vector2 at, float unit) =>
        new(at.X - unit * 0.06f - 2, at.Y - unit * 0.105f - 2, unit * 0.265f + 4, unit * 0.165f + 4);

    static void VideoBackground(ArtContext c) => Raylib.DrawRectangleRec(c.Bounds, c.Faded(Palette.videoBackdrop));

    /// <summary>The advert's "film": candies bouncing over a sunset, moving with the frame number.</summary>
    static void Video(ArtContext c)
    {
        var r = c.Bounds;
        Raylib.DrawRectangleGradientV((int)r.X, (int)r.Y, (int)r.Width, (int)r.Height, c.Faded(Palette.candyOrange), c.Faded(Palette.candyPurple));
        float t = c.variant / 10f;
        for (int i = 0; i < 6; i++)
        {
            float x = r.X + r.Width * ((i + 0.5f) / 6f);
            float y = r.Y + r.Height * 0.62f - MathF.Abs(MathF.Sin(t * 3f + i)) * r.Height * 0.3f;
            Candies.Draw(i, new Vector2(x, y), r.Width * 0.05f, c.Faded(Palette.candies[i]), t);
        }
        Raylib.DrawRectangleRoundedLinesEx(r, 0.04f, 8, 4, c.Faded(Palette.white));
    }

    static void Dim(ArtContext c) => Raylib.DrawRectangleRec(c.Bounds, c.Faded(Paint.WithAlpha(Palette.nightPurple, 150)));

    /// <summary>All of a glow pulses, but it fills only its three discs, not the room its box leaves for turning.</summary>
    static void GlowBox(ArtContext c, List<MovingPart> into)
    {
        float r = c.size.Y / 2, spread = MathF.Abs(c.size.X) * 0.2f;
        into.Add(new MovingPart(new Rectangle(c.center.X - spread - r - 2, c.center.Y - r - 2, (spread + r) * 2 + 4, r * 2 + 4), GlowPulse(c)));
    }

    // The glow is the widest thing that pulses: it changes its look at every other step of the clock (the others draw less).
    static float GlowPulse(in ArtContext c) => 0.75f + 0.25f * MathF.Sin(Paint.Stepped(c.time / 2) * 2 * 3f);

    static void Glow(ArtContext c)
    {
        float pulse = GlowPulse(c);
        var inner = Paint.Fade(c.tint, 0.55f * pulse);
        var outer = Paint.Fade(c.tint, 0f);
        float r = c.size.Y / 2 * (0.9f + 0.1f * pulse);
        for (int i = -1; i <= 1; i++)
            Raylib.DrawCircleGradient((int)(c.center.X + i * c.size.X * 0.2f), (int)c.center.Y, r, inner, outer);
    }
}
