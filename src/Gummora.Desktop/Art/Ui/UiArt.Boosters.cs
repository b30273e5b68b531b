using Raylib_cs;

namespace Gummora.Desktop.Art;

/// <summary>The store's disc under an item's picture (the item draws its own look on top).</summary>
public static partial class UiArt
{
    static void RegisterBoosters(ArtRegistry art) => art.Register("ui/icon-booster", IconBooster);

    static void IconBooster(ArtContext c)
    {
        float s = c.Min;
        var o = c.center;
        Raylib.DrawCircleV(o, s * 0.48f, c.Faded(Palette.cream));
        Raylib.DrawRing(o, s * 0.44f, s * 0.49f, 0, 360, 40, c.Faded(Palette.bubblegum));
    }
}
