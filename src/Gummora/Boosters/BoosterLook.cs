using Gummora.Engine;

namespace Gummora.Boosters;

/// <summary>
/// How an item looks wherever it is shown (the board's bar, the level's popup, the store): the
/// board's boosters as their characters, the pre-level ones as their toggles, time as the clock.
/// </summary>
public static class BoosterLook
{
    /// <summary>The pre-level boosters, in the order of the toggle's drawings (area bombs, line bombs, moves).</summary>
    public static readonly string[] preLevel = ["bombs", "vhbomb", "move"];

    /// <summary>The look of a pre-level booster among the toggle's drawings.</summary>
    public static int PreLevelVariant(string id) => Math.Max(0, Array.IndexOf(preLevel, id));

    /// <summary>Points the sprite at the item's drawing.</summary>
    public static void Show(Sprite sprite, string id)
    {
        if (Array.IndexOf(BoosterTemplates.characters, id) >= 0)
            (sprite.key, sprite.variant) = (SpriteKeys.BoosterCharacter, BoosterTemplates.Variant(id));
        else if (id == "time")
            (sprite.key, sprite.variant) = (SpriteKeys.UiIconClock, 0);
        else
            (sprite.key, sprite.variant) = (SpriteKeys.PreBoosterToggle, PreLevelVariant(id));
    }
}
