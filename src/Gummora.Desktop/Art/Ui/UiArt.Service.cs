/*
 * Registers and draws the share icon, in faded white and sized by c.Min alone.
 */
using System.Numerics;
using Raylib_cs;

namespace Gummora.Desktop.Art;

/// <summary>The service buttons' icons: sharing.</summary>
public static partial class UiArt
{
    static void RegisterService(ArtRegistry art)
    {
        art.Register("ui/icon-share", IconShare);
    }

    /// <summary>Three linked dots, the sign every share button wears.</summary>
    static void IconShare(ArtContext c)
    {
        float s = c.Min;
        var white = c.Faded(Palette.white);
        var from = c.center + new Vector2(-s * 0.26f, 0);
        var up = c.center + new Vector2(s * 0.26f, -s * 0.28f);
        var down = c.center + new Vector2(s * 0.26f, s * 0.28f);
        // The lines go first so the dots cover their ends. With s at 100 the dots' edges reach 43
        // above and below the centre, inside the half size of 50.
        Raylib.DrawLineEx(from, up, s * 0.08f, white);
        Raylib.DrawLineEx(from, down, s * 0.08f, white);
        foreach (var dot in new[] { from, up, down }) Raylib.DrawCircleV(dot, s * 0.15f, white);
    }
}
