/*
 * Lays out the booster column in the order of the config's shop list and puts it on the map. Build
 * fills a root object with one entry per booster, each holding an open and a locked look, and
 * leaves the choice between them to BoosterShopButton. Place instantiates the shop prefab that
 * ContentAssistant holds under the template's key.
 */
using System.Numerics;
using Gummora.Boosters;
using Gummora.Engine;
using Gummora.Shell.Screens;

namespace Gummora.Shell.Map;

/// <summary>The level map's booster shop: a column of boosters along the right edge, each opening the booster store from its level on.</summary>
public static class BoosterShop
{
    public static void Build(GameObject root, BoosterConfig config)
    {
        // Reuses a UiRect the root already has, so the root does not end up with a second one.
        var rect = root.GetComponent<UiRect>() ?? root.AddComponent<UiRect>();
        rect.size = new Vector2(-1, -1);
        var t = root.transform;
        for (int i = 0; i < config.shop.Count; i++)
        {
            var entry = config.shop[i];
            // Entries 0, 1 and 2 land at -300, -182 and -64; a step of 118 leaves 22 between
            // buttons 96 high.
            var at = new Vector2(-62, -300 + i * 118);
            var button = UiFactory.Rect(BoosterBar.Name(entry.id), t, new Vector2(1f, 0.5f), at, new Vector2(96, 96));
            var active = UiFactory.Picture("Active", button.transform, SpriteKeys.UiRoundButton, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(-1, -1), Rgba.FromHex(0xFFF4E6));
            var icon = UiFactory.Picture("Character", active.transform, SpriteKeys.BoosterCharacter, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(74, 74));
            icon.variant = BoosterTemplates.Variant(entry.id);
            UiFactory.Picture("Plus", active.transform, SpriteKeys.UiIconPlus, new Vector2(0.85f, 0.85f), Vector2.Zero, new Vector2(26, 26), Rgba.FromHex(0x3DBE5A));
            var inactive = UiFactory.Picture("Inactive", button.transform, SpriteKeys.UiRoundButton, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(-1, -1), Rgba.FromHex(0xB9A7C9));
            var dim = UiFactory.Picture("Character", inactive.transform, SpriteKeys.BoosterCharacter, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(74, 74), new Rgba(1, 1, 1, 0.45f));
            // Both looks show the same booster, so a change of variant has to reach the two
            // pictures.
            dim.variant = icon.variant;
            var level = UiFactory.Text("Level", inactive.transform, "", new Vector2(0.5f, 1f), new Vector2(0, -6), 24, Rgba.white);
            level.outline = Rgba.FromHex(0x5B2A86);
            // Gets both looks, the level label and the limit from the config together; the Button
            // is added first, within the initializer.
            button.AddComponent(new BoosterShopButton
            {
                boosterItemId = entry.id,
                limit_level = entry.limit_level,
                active = active.gameObject,
                inactive = inactive.gameObject,
                txtLimitLevel = level,
                button = button.AddComponent<Button>(),
            });
        }
    }

    /// <summary>The shop on the map page, from its template.</summary>
    public static void Place(Transform parent)
    {
        // Without the content service or the prefab the map simply has no shop, and no error is
        // raised.
        if (ContentAssistant.main?.GetPrefab(BoosterTemplates.Shop) is { } shop) shop.Instantiate(parent);
    }
}
