using System.Numerics;
using Gummora.Bonuses;
using Gummora.Boosters;
using Gummora.Engine;

namespace Gummora.Shell.Screens;

/// <summary>The pictures of the items a bonus can give, one child each named like the item id, for a display to show the one on offer.</summary>
public static class RewardIcon
{
    // Pre-level boosters draw as their toggle's look (area bombs, line bombs, moves).
    static readonly string[] preLevel = ["bombs", "vhbomb", "move"];

    /// <summary>Every item id a prize may name that has a picture.</summary>
    public static IEnumerable<string> Ids => new[] { "coins", "life", "time" }.Concat(preLevel).Concat(BoosterTemplates.characters);

    /// <summary>Adds the holder of item pictures to a display, all hidden until the display picks one.</summary>
    public static GameObject Build(Transform display, Vector2 at, float size)
    {
        var holder = UiFactory.Rect(RewardItems.Holder, display, new Vector2(0.5f, 0.5f), at, new Vector2(size, size));
        foreach (string id in Ids)
        {
            var (key, variant) = Look(id);
            var icon = UiFactory.Picture(id, holder.transform, key, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(-1, -1));
            icon.variant = variant;
            icon.gameObject.SetActive(false);
        }
        return holder;
    }

    /// <summary>The sprite key and variant an item is drawn with.</summary>
    public static (string key, int variant) Look(string id) => id switch
    {
        "coins" => (SpriteKeys.UiIconCoin, 0),
        "life" => (SpriteKeys.UiIconHeart, 0),
        "time" => (SpriteKeys.UiIconClock, 0),
        _ when Array.IndexOf(preLevel, id) is var i and >= 0 => (SpriteKeys.PreBoosterToggle, i),
        _ => (SpriteKeys.BoosterCharacter, BoosterTemplates.Variant(id)),
    };
}
