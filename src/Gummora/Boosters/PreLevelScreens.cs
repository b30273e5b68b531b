/*
 * Builds the interface pieces for pre-level boosters in code. The builders make a root under the
 * given parent, hang pictures and labels on it through UiFactory, then attach a behaviour and hand
 * it the pieces it has to show, hide or write. State lives in those behaviours, not here:
 * SUBoosterButton keeps the choice, SUBoosterLocker the level lock. The configuration is read when
 * a piece is built, so a later change does not reach pieces already standing.
 */
using System.Numerics;
using Gummora.Engine;
using Gummora.Shell;

namespace Gummora.Boosters;

/// <summary>
/// The interface pieces of this folder: the toggles on the level's popup, the field bombs meter and
/// the board's video offer. The pages place them; what they show comes from config/prelevel.json.
/// </summary>
public static class PreLevelScreens
{
    /// <summary>The configuration the pieces are built from, set at start-up.</summary>
    public static PreLevelConfig? config;

    static readonly Rgba ink = Rgba.FromHex(0x5B2A86), gold = Rgba.FromHex(0xFFD23F);

    /// <summary>A row of toggles, one per configured booster, centred on <paramref name="at"/>.</summary>
    public static void BuildToggles(Transform parent, Vector2 anchor, Vector2 at)
    {
        // Without a configuration the row is empty and nothing is built.
        var toggles = config?.toggles ?? [];
        const float size = 130, gap = 36;
        // Offset of the first toggle's centre. Centres are 130 + 36 = 166 apart, so three toggles
        // stand at -166, 0 and 166, and two at -83 and 83.
        float left = -(toggles.Count - 1) * (size + gap) / 2;
        for (int i = 0; i < toggles.Count; i++)
            BuildToggle(parent, toggles[i], anchor, at + new Vector2(left + i * (size + gap), 0), size);
    }

    static void BuildToggle(Transform parent, PreLevelConfig.Toggle t, Vector2 anchor, Vector2 at, float size)
    {
        var root = UiFactory.Rect("Booster_" + t.id, parent, anchor, at, new Vector2(size, size));
        var center = new Vector2(0.5f, 0.5f);
        var selected = UiFactory.Picture("Selected", root.transform, SpriteKeys.PreBoosterSelected, center, Vector2.Zero, new Vector2(size, size) * 1.12f, gold);
        var unselected = UiFactory.Picture("Unselected", root.transform, SpriteKeys.UiRoundButton, center, Vector2.Zero, new Vector2(size, size), Rgba.FromHex(0xE6D3F0));
        // Used for the icon now and again as the locker's unlockedIcon, so that unlocking restores
        // the same picture.
        string look = SpriteKeys.PreBoosterToggle;
        var icon = UiFactory.Picture("Icon", root.transform, look, center, Vector2.Zero, new Vector2(size, size) * 0.8f);
        // The locker swaps only the icon's key, so this variant stays set through locking and
        // unlocking.
        icon.variant = BoosterLook.PreLevelVariant(t.id);

        // The count on a badge of its own, as on the board's booster bar: bare text is lost on the light disc.
        var badge = UiFactory.Picture("CountBadge", root.transform, SpriteKeys.UiPill, new Vector2(0.84f, 0.84f), Vector2.Zero, new Vector2(48, 38), ink);
        // The zero is replaced with the units owned when SUBoosterButton refreshes.
        var count = UiFactory.Text("Count", badge.transform, "0", new Vector2(0.5f, 0.5f), Vector2.Zero, 28, Rgba.white);

        var price = UiFactory.Rect("Price", root.transform, new Vector2(0.5f, 1f), new Vector2(0, 4), new Vector2(size, 40));
        UiFactory.Picture("Tag", price.transform, SpriteKeys.UiPill, center, Vector2.Zero, new Vector2(size * 0.9f, 38), Rgba.FromHex(0x3DBE5A));
        UiFactory.Picture("Coin", price.transform, SpriteKeys.UiIconCoin, center, new Vector2(-size * 0.26f, 0), new Vector2(30, 30));
        var priceLabel = UiFactory.Text("Value", price.transform, "", center, new Vector2(size * 0.1f, 0), 28, Rgba.white);
        priceLabel.outline = new Rgba(0, 0, 0, 0.35f);

        // Takes the same place and size as the price tag. The two do not clash, because a locked
        // toggle hides the price and an open one hides this note.
        var note = UiFactory.Rect("Locked", root.transform, new Vector2(0.5f, 1f), new Vector2(0, 4), new Vector2(size, 40));
        UiFactory.LocalText("Text", note.transform, "PRE_BOOSTER_LOCKED", center, Vector2.Zero, 26, ink);

        var sub = root.AddComponent(new SUBoosterButton
        {
            boosterItemId = t.id,
            limit_level = t.limit_level,
            SeedsCount = t.SeedsCount,
            selected = selected.gameObject,
            unselected = unselected.gameObject,
            count = count,
            countBadge = badge.gameObject,
            price = price,
            priceLabel = priceLabel,
        });
        var button = root.AddComponent<Button>();
        button.onClick += sub.OnClick;
        // Must sit on the same object as SUBoosterButton, whose Refresh looks for it there and
        // takes a missing locker as unlocked. With the references given here, the locker's own
        // search for children by name has nothing left to fill.
        root.AddComponent(new SUBoosterLocker
        {
            unlockFrom = t.unlockFrom,
            icon = icon,
            unlockedIcon = look,
            lockedIcon = SpriteKeys.PreBoosterLock,
            button = button,
            sub = sub,
            selected = selected.gameObject,
            unselected = unselected.gameObject,
            lockNote = note,
        });
    }

    /// <summary>The field bombs meter: a track with its fill and the bomb that hops when it is full.</summary>
    public static void BuildMeter(Transform parent, Vector2 anchor, Vector2 at, float width)
    {
        var root = UiFactory.Rect("BombsMeter", parent, anchor, at, new Vector2(width + 60, 44));
        var center = new Vector2(0.5f, 0.5f);
        // The track is 16 longer than the fill, which leaves 8 at each end: with a width of 300 it
        // spans -138 to 178, and a full fill spans -130 to 170.
        UiFactory.Picture("Track", root.transform, SpriteKeys.PreBoosterMeter, center, new Vector2(20, 0), new Vector2(width + 16, 30));
        var fill = UiFactory.Picture("Fill", root.transform, SpriteKeys.PreBoosterMeterFill, center, new Vector2(20 - width / 2, 0), new Vector2(0, 22));
        var fillRect = fill.gameObject.GetComponent<UiRect>()!;
        // With the pivot on the left edge, the fill grows rightwards from the start of the track
        // instead of both ways from its middle.
        fillRect.pivot = new Vector2(0f, 0.5f);
        var icon = UiFactory.Picture("Icon", root.transform, SpriteKeys.PreBoosterMeterIcon, center, new Vector2(-width / 2 - 8, 0), new Vector2(42, 42));
        root.AddComponent(new BombsFill { imgFill = fillRect, width = width, icon = icon.gameObject.GetComponent<UiRect>() });
    }

    /// <summary>The video offer: a round button with the reward on offer and a video mark.</summary>
    public static void BuildAdOffer(Transform parent, Vector2 anchor, Vector2 at)
    {
        // AdBooster sits on this holder and the visible offer is a child, so the offer can be
        // switched off without disabling the object that runs it.
        var holder = UiFactory.Rect("AdBooster", parent, anchor, at, new Vector2(110, 110));
        var center = new Vector2(0.5f, 0.5f);
        var content = UiFactory.Picture("Offer", holder.transform, SpriteKeys.PreBoosterAd, center, Vector2.Zero, new Vector2(110, 110));
        // Needs an entry for each name in AdBooster.rewardNames. PreLevelConfig.Load admits only
        // those names, and the lookup below throws on a name that is missing here.
        var looks = new Dictionary<string, string>
        {
            ["SimpleBomb"] = SpriteKeys.ChipAreaBomb,
            ["UltraColorBomb"] = SpriteKeys.ChipColorBomb,
            ["VHLineBomb"] = SpriteKeys.ChipHline,
        };
        // ToArray runs the lazy query at once, so each picture is made exactly once and before the
        // video mark. The array keeps the configured order, and a repeated name gets a picture of
        // its own.
        var rewards = (config?.adRewards ?? [.. AdBooster.rewardNames])
            .Select(name => UiFactory.Picture(name, content.transform, looks[name], center, new Vector2(0, -6), new Vector2(62, 62)).gameObject)
            .ToArray();
        UiFactory.Picture("Video", content.transform, SpriteKeys.UiIconVideo, new Vector2(0.82f, 0.82f), Vector2.Zero, new Vector2(38, 38));
        var free = UiFactory.LocalText("Free", content.transform, "AD_BOOSTER_FREE", new Vector2(0.5f, 1f), new Vector2(0, 2), 26, Rgba.white);
        free.outline = ink;
        var offer = holder.AddComponent(new AdBooster { content = content.gameObject, boosters = rewards });
        content.gameObject.AddComponent<Button>().onClick += offer.Claim;
    }
}
