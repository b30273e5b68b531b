/*
 * Draws the interface's buttons, panels, popups, bars, ribbons and switches from plain Raylib
 * shapes placed by the context's bounds, centre and size. RegisterPanels binds each "ui/" name to
 * a drawing method and runs as one step of the shared Register. The methods keep no state: each
 * takes what it needs from its ArtContext and paints back to front, so the order of the draw calls
 * is the layering. Several shadows and the ribbon's ends reach below the bounds.
 */
using System.Numerics;
using Raylib_cs;

namespace Gummora.Desktop.Art;

/// <summary>Buttons, panels, popups, bars and ribbons; most take their colour from the sprite's tint.</summary>
public static partial class UiArt
{
    static void RegisterPanels(ArtRegistry art)
    {
        art.Register("ui/button", Button);
        art.Register("ui/round-button", RoundButton);
        art.Register("ui/panel", Panel);
        art.Register("ui/popup", Popup);
        art.Register("ui/topbar", TopBar);
        art.Register("ui/pill", Pill);
        art.Register("ui/ribbon", Ribbon);
        art.Register("ui/switch", SwitchOn);
        art.Register("ui/switch-off", SwitchOff);
    }

    /// <summary>
    /// The shadow is the button's own shape moved down by 8% of its height, so it shows as a lip
    /// along the bottom: a button 100 high reaches 8 below its bounds. Shadow and shine both scale
    /// with the tint's alpha, so a translucent button fades as a whole.
    /// </summary>
    static void Button(ArtContext c)
    {
        var r = c.Bounds;
        float round = 0.45f;
        var shadow = new Rectangle(r.X, r.Y + r.Height * 0.08f, r.Width, r.Height);
        Raylib.DrawRectangleRounded(shadow, round, 12, Paint.Fade(Paint.Darker(c.tint, 0.45f), c.tint.A / 255f));
        Raylib.DrawRectangleRounded(r, round, 12, c.tint);
        var shine = new Rectangle(r.X + r.Width * 0.08f, r.Y + r.Height * 0.1f, r.Width * 0.84f, r.Height * 0.38f);
        Raylib.DrawRectangleRounded(shine, 0.8f, 12, Paint.Fade(Paint.Lighter(c.tint, 0.5f), 0.55f * c.tint.A / 255f));
    }

    static void RoundButton(ArtContext c)
    {
        float r = c.Min / 2;
        Raylib.DrawCircleV(c.center + new Vector2(0, r * 0.1f), r, c.Faded(Paint.Darker(c.tint, 0.45f)));
        Raylib.DrawCircleV(c.center, r, c.tint);
        // The lighter face covers 86% of the radius, which leaves the circle beneath visible as a
        // rim: 7 wide when r is 50.
        Raylib.DrawCircleV(c.center, r * 0.86f, Paint.Lighter(c.tint, 0.12f));
        Raylib.DrawEllipse((int)c.center.X, (int)(c.center.Y - r * 0.45f), r * 0.55f, r * 0.25f, Paint.Fade(Paint.Lighter(c.tint, 0.6f), 0.5f * c.Alpha));
    }

    static void Panel(ArtContext c)
    {
        var r = c.Bounds;
        Raylib.DrawRectangleRounded(new Rectangle(r.X, r.Y + 6, r.Width, r.Height), 0.12f, 12, Paint.Fade(Paint.Darker(c.tint, 0.5f), 0.6f));
        Raylib.DrawRectangleRounded(r, 0.12f, 12, c.tint);
        // The outline is 1.5% of c.Min but never under 2, so a small panel keeps its edge: 400
        // gives 6, 100 gives 2.
        Raylib.DrawRectangleRoundedLinesEx(r, 0.12f, 12, Math.Max(2f, c.Min * 0.015f), Paint.Lighter(c.tint, 0.4f));
    }

    /// <summary>
    /// Only the body takes the tint; the frame, shadow and shine use palette colours, each passed
    /// through c.Faded.
    /// </summary>
    static void Popup(ArtContext c)
    {
        var r = c.Bounds;
        float round = 0.1f;
        Raylib.DrawRectangleRounded(new Rectangle(r.X, r.Y + c.Min * 0.025f, r.Width, r.Height), round, 12, c.Faded(Paint.WithAlpha(Palette.outlinePlum, 110)));
        Raylib.DrawRectangleRounded(r, round, 12, c.Faded(Palette.frameRose));
        // The header keeps a card's usual height on a tall card: the titles sit at a fixed place.
        float header = MathF.Min(r.Height * 0.2f, r.Width * 0.253f);
        // Taking the header off 97% of the height ends the body 3% above the card's bottom, so the
        // frame shows all round. On a 300 by 600 card the header is 75.9 (the width's share, below
        // the height's 120) and the body runs from 75.9 to 582.
        var body = new Rectangle(r.X + r.Width * 0.03f, r.Y + header, r.Width * 0.94f, r.Height * 0.97f - header);
        Raylib.DrawRectangleRounded(body, round, 12, c.tint);
        var shine = new Rectangle(r.X + r.Width * 0.06f, r.Y + header * 0.15f, r.Width * 0.88f, header * 0.35f);
        Raylib.DrawRectangleRounded(shine, 1f, 12, c.Faded(Paint.WithAlpha(Palette.white, 70)));
    }

    static void TopBar(ArtContext c)
    {
        var r = c.Bounds;
        // The casts drop fractions of both position and width, so one extra pixel keeps the right
        // edge covered: 10.6 plus 100.7 ends at 111.3, and 10 + 100 + 1 reaches 111.
        Raylib.DrawRectangleGradientV((int)r.X, (int)r.Y, (int)r.Width + 1, (int)r.Height, Paint.Lighter(c.tint, 0.15f), Paint.Darker(c.tint, 0.15f));
        Raylib.DrawRectangle((int)r.X, (int)(r.Y + r.Height - 4), (int)r.Width + 1, 4, c.Faded(Palette.candyYellow));
    }

    static void Pill(ArtContext c) => Raylib.DrawRectangleRounded(c.Bounds, 1f, 12, c.tint);

    /// <summary>A band across the whole rectangle; its folded ends hang behind it, a little below.</summary>
    static void Ribbon(ArtContext c)
    {
        var r = c.Bounds;
        float tail = r.Height * 0.35f;
        var dark = Paint.Darker(c.tint, 0.35f);
        float low = r.Y + r.Height + tail * 0.35f;
        // Raylib wants triangle corners counter-clockwise and culls the other winding, so the
        // mirrored right end below lists its last two corners in swapped order.
        Raylib.DrawTriangle(new Vector2(r.X, r.Y + tail), new Vector2(r.X + tail, low), new Vector2(r.X + tail, r.Y + tail), dark);
        Raylib.DrawTriangle(new Vector2(r.X + r.Width, r.Y + tail), new Vector2(r.X + r.Width - tail, r.Y + tail), new Vector2(r.X + r.Width - tail, low), dark);
        // The band is inset by one tail at each side, leaving room for the ends: at 400 by 100 it
        // spans 35 to 365.
        var band = new Rectangle(r.X + tail, r.Y, r.Width - tail * 2, r.Height);
        Raylib.DrawRectangleRounded(band, 0.25f, 8, c.tint);
        Raylib.DrawRectangleRounded(new Rectangle(band.X + 10, band.Y + 8, band.Width - 20, band.Height * 0.26f), 1f, 8, Paint.Fade(Paint.Lighter(c.tint, 0.5f), 0.45f * c.Alpha));
    }

    /// <summary>An on/off switch that is on: the tint's track with the knob at the right.</summary>
    static void SwitchOn(ArtContext c) => Switch(c, c.tint, on: true);

    /// <summary>The same switch off: a grey track with the knob at the left, drawn over the "on" one.</summary>
    static void SwitchOff(ArtContext c) => Switch(c, c.Faded(Palette.switchOff), on: false);

    /// <summary>
    /// The track colour is drawn as given, so a caller passing a palette colour fades it first, as
    /// SwitchOff does.
    /// </summary>
    static void Switch(ArtContext c, Color track, bool on)
    {
        var r = c.Bounds;
        float knob = r.Height * 0.42f;
        Raylib.DrawRectangleRounded(new Rectangle(r.X, r.Y + r.Height * 0.06f, r.Width, r.Height), 1f, 12, Paint.Fade(Paint.Darker(track, 0.4f), c.Alpha));
        Raylib.DrawRectangleRounded(r, 1f, 12, track);
        // The knob sits half a height from its end, in the middle of the track's round cap. On a
        // 100 by 50 switch it is centred at 75 or 25 with radius 21, leaving a margin of 4.
        var at = new Vector2(on ? r.X + r.Width - r.Height / 2 : r.X + r.Height / 2, r.Y + r.Height / 2);
        Raylib.DrawCircleV(at + new Vector2(0, r.Height * 0.05f), knob, c.Faded(Paint.WithAlpha(Palette.outlinePlum, 70)));
        Raylib.DrawCircleV(at, knob, c.Faded(Palette.white));
    }
}
