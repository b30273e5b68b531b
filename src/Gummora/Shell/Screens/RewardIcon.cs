using System.Numerics;
using Gummora.Bonuses;
using Gummora.Boosters;
using Gummora.Engine;

namespace Gummora.Shell.Screens;

/// <summary>The pictures of the items a bonus can give, one child each named like the item id, for a display to show the one on offer.</summary>
public static class RewardIcon
{
    /// <summary>Every item id a prize may name that has a picture.</summary>
    public static IEnumerable<string> Ids => new[] { "coins", "life", "time" }.Concat(BoosterLook.preLevel).Concat(BoosterTemplates.characters);

    /// <summary>Adds the holder of item pictures to a display, all hidden until the display picks one.</summary>
    public static GameObject Build(Transform display, Vector2 at, float size)
    {
        var holder = UiFactory.Rect(RewardItems.Holder, display, new Vector2(0.5f, 0.5f), at, new Vector2(size, size));
        foreach (string id in Ids)
        {
            var icon = UiFactory.Picture(id, holder.transform, "", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(-1, -1));
            // Coins and lives draw as the top bar's icons; every booster as it looks elsewhere.
            if (id == "coins") icon.key = SpriteKeys.UiIconCoin;
            else if (id == "life") icon.key = SpriteKeys.UiIconHeart;
            else BoosterLook.Show(icon, id);
            icon.gameObject.SetActive(false);
        }
        return holder;
    }
}
