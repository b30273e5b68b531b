using System.Numerics;
using Gummora.Engine;

namespace Gummora.Shell.Screens;

/// <summary>The bar over the map (and the stores opened from it): lives and coins, with a way into the coin store.</summary>
public static class TopBar
{
    public const string TemplateName = "TopBar";

    public static void Build(GameObject root)
    {
        Screen.Fill(root, "");
        var t = root.transform;
        var bar = UiFactory.Picture("Bar", t, SpriteKeys.UiTopbar, new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(-1, 120), Rgba.FromHex(0x6A2C91));
        bar.gameObject.GetComponent<UiRect>()!.pivot = new Vector2(0.5f, 0f);

        Counter(t, "Lives", "life", SpriteKeys.UiIconHeart, top, new Vector2(-200, 60));
        Counter(t, "Coins", "coins", SpriteKeys.UiIconCoin, top, new Vector2(150, 60));
        var plus = UiFactory.Picture("CoinStore", t, SpriteKeys.UiButton, new Vector2(0.5f, 0f), new Vector2(290, 60), new Vector2(64, 64), Rgba.FromHex(0x3DBE5A));
        UiFactory.Picture("Plus", plus.transform, SpriteKeys.UiIconPlus, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(40, 40));
        plus.gameObject.AddComponent<Button>().onClick += () => UIAssistant.main?.StackPage(Pages.StoreCoin, true);
    }

    static readonly Vector2 top = new(0.5f, 0f);

    /// <summary>An item's count on a dark pill with its icon at its left; the whole is centred 13 units right of <paramref name="at"/>.</summary>
    public static void Counter(Transform parent, string name, string itemID, string icon, Vector2 anchor, Vector2 at)
    {
        UiFactory.Picture(name + "Pill", parent, SpriteKeys.UiPill, anchor, at + new Vector2(30, 0), new Vector2(190, 64), new Rgba(0.1f, 0.02f, 0.18f, 0.55f));
        UiFactory.Picture(name + "Icon", parent, icon, anchor, at - new Vector2(60, 0), new Vector2(78, 78));
        var label = UiFactory.Text(name + "Count", parent, "0", anchor, at + new Vector2(45, 0), 40, Rgba.white);
        label.gameObject.GetComponent<UiRect>()!.size = new Vector2(140, 52);
        label.gameObject.AddComponent(new ItemCounter { itemID = itemID, label = label });
    }
}
