/*
 * Adds the sticker under a holder that carries the HardMask, so one condition governs the pill and
 * its text together. The position is measured from the parent's centre, with negative y upwards: a
 * caller with a centred card 380 high passes -190 to sit it on the top edge.
 */
using System.Numerics;
using Gummora.Engine;
using Gummora.Levels;
using Gummora.Shell.Conditions;

namespace Gummora.Shell.Screens;

/// <summary>A red "hard level" sticker on a level's card, shown only on hard levels.</summary>
public static class HardBadge
{
    public static void Build(Transform parent, Vector2 at)
    {
        var centre = new Vector2(0.5f, 0.5f);
        var holder = UiFactory.Rect("HardLevel", parent, centre, Vector2.Zero, new Vector2(-1, -1));
        holder.AddComponent(new HardMask { visibleMask = Difficults.Hard });
        var pill = UiFactory.Picture("Badge", holder.transform, SpriteKeys.UiPill, centre, at, new Vector2(260, 62), Rgba.FromHex(0xE63946));
        var label = UiFactory.LocalText("Text", pill.transform, "LEVEL_HARD", centre, Vector2.Zero, 28, Rgba.white);
        label.outline = Rgba.FromHex(0x7A1020);
    }
}
