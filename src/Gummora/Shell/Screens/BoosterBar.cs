/*
 * Build fills a template with one button per entry of the booster config, and Card later puts an
 * instance of that template on a board page. Each button carries its own components: ItemMask and
 * ItemCounter follow the owned count, and BoosterButton holds the entry's logic, type and
 * limitations. A BoosterList on the root holds the spacing and the number of columns.
 */
using System.Numerics;
using Gummora.Boosters;
using Gummora.Engine;
using Gummora.Shell.Conditions;

namespace Gummora.Shell.Screens;

/// <summary>
/// The board page's booster bar: a round button per booster with its character, its count, and a
/// "+" while the player has none (which opens the booster store on it).
/// </summary>
public static class BoosterBar
{
    public const float ButtonSize = 86;

    /// <summary>The bar's contents, from its template.</summary>
    public static void Build(GameObject root, BoosterConfig config)
    {
        var rect = root.GetComponent<UiRect>() ?? root.AddComponent<UiRect>();
        rect.size = new Vector2(-1, -1);
        var t = root.transform;
        foreach (var entry in config.bar)
        {
            var look = UiFactory.Picture(Name(entry.id), t, SpriteKeys.UiRoundButton, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(ButtonSize, ButtonSize), Rgba.FromHex(0xE6D3F0));
            var icon = UiFactory.Picture("Character", look.transform, SpriteKeys.BoosterCharacter, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(ButtonSize * 0.78f, ButtonSize * 0.78f));
            BoosterLook.Show(icon, entry.id);

            var owned = UiFactory.Rect("Owned", look.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(-1, -1));
            // This condition and the one on "None" below split the counts between them: 1 or more
            // meets only this one, 0 only the other. Change them together, or a count could match
            // both or neither.
            owned.AddComponent(new ItemMask { itemID = entry.id, mustBe = ItemMask.ComparisonOperator.Greater, value = 0 });
            var badge = UiFactory.Picture("Badge", owned.transform, SpriteKeys.UiPill, new Vector2(0.82f, 0.82f), Vector2.Zero, new Vector2(40, 32), Rgba.FromHex(0x5B2A86));
            var count = UiFactory.Text("Count", badge.transform, "0", new Vector2(0.5f, 0.5f), Vector2.Zero, 24, Rgba.white);
            count.gameObject.AddComponent(new ItemCounter { itemID = entry.id, label = count });

            var none = UiFactory.Rect("None", look.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(-1, -1));
            none.AddComponent(new ItemMask { itemID = entry.id, mustBe = ItemMask.ComparisonOperator.EqualLess, value = 0 });
            var plus = UiFactory.Picture("Plus", none.transform, SpriteKeys.UiRoundButton, new Vector2(0.82f, 0.82f), Vector2.Zero, new Vector2(36, 36), Rgba.FromHex(0x3DBE5A));
            UiFactory.Picture("Icon", plus.transform, SpriteKeys.UiIconPlus, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(22, 22));

            // The initializer runs first, so the Button is already on the object when
            // BoosterButton is attached with its reference.
            look.gameObject.AddComponent(new BoosterButton
            {
                logic_content = entry.logic,
                boosterItemId = entry.id,
                type = entry.type,
                limitationMask = entry.limitations,
                bnt = look.gameObject.AddComponent<Button>(),
            });
        }
        // The pitch runs from centre to centre: 96 across and 100 down leave gaps of 10 and 14
        // between buttons.
        root.AddComponent(new BoosterList { pitch = new Vector2(ButtonSize + 10, ButtonSize + 14) });
    }

    /// <summary>A bar's button name: "HammerButton".</summary>
    public static string Name(string id) => char.ToUpperInvariant(id[0]) + id[1..] + "Button";

    /// <summary>A bar on a card, at a place of the board page, in rows of so many buttons.</summary>
    public static void Card(Transform parent, Vector2 anchor, Vector2 at, Vector2 size, int columns)
    {
        UiFactory.Picture("BoosterCard", parent, SpriteKeys.UiPanel, anchor, at, size, Rgba.FromHex(0xFFF4E6));
        var holder = UiFactory.Rect("Boosters", parent, anchor, at, size);
        // Without the bar template the card's panel and its empty holder remain, and no buttons
        // appear.
        if (ContentAssistant.main?.GetPrefab(BoosterTemplates.Bar) is not { } bar) return;
        var built = bar.Instantiate(holder.transform);
        // The columns are set on the new instance, so one template can serve cards with different
        // row lengths.
        if (built.GetComponent<BoosterList>() is { } list) list.columns = columns;
    }
}
