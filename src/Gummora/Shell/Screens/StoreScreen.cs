/*
 * Builds both store popups from one entry point, choosing the content by the panel's name. The
 * coin page reads the offers once, at build time, and gives each row a purchaser component that
 * owns its price label and handles its click. The booster page builds a fixed frame that
 * StoreBoosterTab fills whenever it is enabled. Goods, PriceButton and BoosterIcon are the shared
 * pieces.
 */
using System.Globalization;
using System.Numerics;
using Gummora.Boosters;
using Gummora.Economy;
using Gummora.Engine;

namespace Gummora.Shell.Screens;

/// <summary>
/// The store popups. "StoreCoin" lists the real-money bundles and the coin-priced bundles of the
/// catalogue, a row each; "StoreBooster" sells the booster selected on the booster bar. Over the
/// map the top bar shows the player's coins; over the board the card shows them itself.
/// </summary>
public static class StoreScreen
{
    public const string TemplateName = "StoreScreen";

    /// <summary>An item's picture on the store's disc.</summary>
    public static Sprite BoosterIcon(Transform parent, string id, Vector2 at, float size)
    {
        // The picture returned is the inner one, and the disc is its parent. StoreBoosterTab
        // relies on that nesting to hide the disc along with the icon.
        var disc = UiFactory.Picture("Icon", parent, SpriteKeys.UiIconBooster, new Vector2(0.5f, 0.5f), at, new Vector2(size, size));
        var look = UiFactory.Picture("Look", disc.transform, SpriteKeys.UiIconBooster, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size, size) * 0.95f);
        BoosterLook.Show(look, id);
        return look;
    }

    public static readonly Rgba rowTint = Rgba.FromHex(0xFFE3C2), priceGreen = Rgba.FromHex(0x3DBE5A);

    public static void Build(GameObject root)
    {
        // Any name other than StoreBooster gets the coin page and its taller card.
        bool boosterPage = Screen.PanelName(root) == Panels.StoreBooster;
        float height = boosterPage ? 760 : 1120;
        var hooks = SessionScreen.Card(root, height, Screen.TitleKey(Screen.PanelName(root)));
        var t = root.transform;
        var balance = UiFactory.Rect("Balance", t, new Vector2(0.5f, 0.5f), new Vector2(0, -height / 2 + 130), new Vector2(224, 78));
        // The counter's pill and icon reach from -99 to 125 around their point, so shifting by -13
        // centres them in this 224-wide holder.
        TopBar.Counter(balance.transform, "Coins", "coins", SpriteKeys.UiIconCoin, new Vector2(0.5f, 0.5f), new Vector2(-13, 0));
        // Checked on each show, since the same popup opens over the map and over the board. If
        // there is no UI assistant the balance is shown.
        hooks.onShow = () => balance.SetActive(!(UIAssistant.main?.GetPanelVisible(Panels.TopBar) ?? false));
        var store = StoreAssistant.main;
        if (boosterPage) BuildBooster(t, store);
        else BuildCoins(t, store, height);
        var close = UiFactory.MakeButton("CloseButton", t, "BUTTON_CLOSE", new Vector2(0.5f, 0.5f), new Vector2(0, height / 2 - 80), new Vector2(260, 90), SessionScreen.orange);
        close.onClick += () => UIAssistant.main?.ShowPreviousPage();
        close.gameObject.AddComponent<AndroidBackButton>();
    }

    static void BuildCoins(Transform t, StoreAssistant? store, float height)
    {
        // Without a store the page still gets its title, balance and close button, only no rows.
        if (store == null) return;
        // The first row is centred at -560 + 242 = -318, and each next one 130 lower: 116 of row
        // and 14 of gap. The coin offers carry on from the same y. A sixth row ends at 390, above
        // the close button, which starts at 435; a seventh would run into it.
        float y = -height / 2 + 242;
        foreach (var offer in store.iapOffers)
        {
            var row = Row(t, offer.name, y);
            var goods = StoreAssistant.DicGoods(offer.goods);
            var purchaser = row.AddComponent(new ZindleStorePurchaserIAP { goods = goods, bonusCoins = offer.bonusCoins, showPrePage = offer.showPrePage });
            // The purchaser is passed in so that Goods can attach the bonus label beside the
            // coins; coin-priced rows pass null as they have no bonus.
            Goods(row.transform, goods, purchaser);
            purchaser.price = PriceButton(row.transform, out var button);
            button.onClick += purchaser.OnPurchase;
            // The match is case-sensitive, and the offer's name doubles as the achievement id, so
            // renaming an offer can change both the tag and the id it is checked by.
            if (offer.name.Contains("pack", StringComparison.Ordinal))
            {
                row.AddComponent(new UIDisableAchievement { AchId = offer.name });
                UiFactory.LocalText("Tag", row.transform, "STORE_PACK_ONCE", new Vector2(0.5f, 0f), new Vector2(-40, 16), 22, SessionScreen.pink);
            }
            y += 130;
        }
        foreach (var offer in store.coinOffers)
        {
            var row = Row(t, offer.name, y);
            var goods = StoreAssistant.DicGoods(offer.goods);
            var purchaser = row.AddComponent(new ZindleStorePurchaser { seedsCount = offer.seedsCount, goodId = offer.goodId, dicGoods = goods });
            Goods(row.transform, goods, null);
            purchaser.price = PriceButton(row.transform, out var button, coinPrice: true);
            button.onClick += purchaser.OnPurchase;
            y += 130;
        }
    }

    static void BuildBooster(Transform t, StoreAssistant? store)
    {
        // The tab is added before its parts exist; its OnEnable tolerates unset fields, so this
        // order does no harm.
        var tab = t.gameObject.AddComponent(new StoreBoosterTab());
        // The hammer only gives the icon something to start with, as OnEnable replaces it with the
        // selected booster's look.
        tab.icon = BoosterIcon(t, "hammer", new Vector2(0, -120), 170);
        tab.title = SessionScreen.Line(t, "Name", 10, 40, SessionScreen.ink);
        tab.description = SessionScreen.Line(t, "Description", 80, 28, SessionScreen.ink);
        // Beside the disc, in the ink of the store's other counts: on the ring it was lost.
        tab.amount = UiFactory.Text("Count", t, "", new Vector2(0.5f, 0.5f), new Vector2(118, -78), 40, SessionScreen.ink);
        var buy = UiFactory.Rect("BuyButton", t, new Vector2(0.5f, 0.5f), new Vector2(0, 190), new Vector2(280, 96));
        tab.price = PriceButton(buy.transform, out var button, coinPrice: true, centred: true);
        button.onClick += tab.OnPurchase;
        _ = store;
    }

    static GameObject Row(Transform t, string name, float y)
    {
        var row = UiFactory.Rect(name, t, new Vector2(0.5f, 0.5f), new Vector2(0, y), new Vector2(560, 116));
        UiFactory.Picture("Back", row.transform, SpriteKeys.UiPanel, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(560, 116), rowTint);
        return row;
    }

    // The goods' pictures and counts, left to right: coins first.
    static void Goods(Transform row, Dictionary<string, int> goods, ZindleStorePurchaserIAP? purchaser)
    {
        float x = 54;
        // The sort is stable, so after the coins the other goods keep the dictionary's order.
        // Coins take 200 units for their wide number and the others 100: coins at 54, then 254,
        // then 354.
        foreach (var (id, count) in goods.OrderBy(g => g.Key == "coins" ? 0 : 1))
        {
            var child = UiFactory.Rect(id, row, new Vector2(0f, 0.5f), new Vector2(x, 0), new Vector2(80, 80));
            if (id == "coins") UiFactory.Picture("Icon", child.transform, SpriteKeys.UiIconCoin, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(66, 66));
            else
            {
                BoosterIcon(child.transform, id, Vector2.Zero, 74);
            }
            bool coins = id == "coins";
            var txt = UiFactory.Text("txt", child.transform, coins ? Coins(count) : "x" + count.ToString(CultureInfo.InvariantCulture), new Vector2(0f, 0.5f), coins ? new Vector2(156, -10) : new Vector2(40, 26), coins ? 40 : 30, SessionScreen.ink);
            txt.align = coins ? TextAlign.Left : TextAlign.Right;
            txt.gameObject.GetComponent<UiRect>()!.size = coins ? new Vector2(150, 52) : new Vector2(80, 39);
            // The bonus label exists only when a real-money offer includes coins; otherwise the
            // purchaser's field is left unset.
            if (coins && purchaser != null)
            {
                purchaser.txtbonusCoins = UiFactory.Text("Bonus", child.transform, "", new Vector2(0f, 0.5f), new Vector2(156, 26), 22, SessionScreen.pink);
                purchaser.txtbonusCoins.align = TextAlign.Left;
                purchaser.txtbonusCoins.gameObject.GetComponent<UiRect>()!.size = new Vector2(150, 29);
            }
            x += id == "coins" ? 200 : 100;
        }
    }

    /// <summary>
    /// The label comes back empty: the purchaser or tab that receives it supplies the text, and the
    /// caller wires the click. A coin price moves the text 20 to the right to make room for the
    /// coin; the centred form fills the booster page's 280 by 96 holder.
    /// </summary>
    static Label PriceButton(Transform row, out Button button, bool coinPrice = false, bool centred = false)
    {
        var obj = UiFactory.Rect("PriceButton", row, centred ? new Vector2(0.5f, 0.5f) : new Vector2(1f, 0.5f), centred ? Vector2.Zero : new Vector2(-108, 0), centred ? new Vector2(280, 96) : new Vector2(190, 84));
        var sprite = obj.AddComponent<Sprite>();
        sprite.key = SpriteKeys.UiButton;
        sprite.tint = priceGreen;
        if (coinPrice) UiFactory.Picture("Coin", obj.transform, SpriteKeys.UiIconCoin, new Vector2(0f, 0.5f), new Vector2(centred ? 56 : 34, 0), new Vector2(44, 44));
        var label = UiFactory.Text("Price", obj.transform, "", new Vector2(0.5f, 0.5f), new Vector2(coinPrice ? 20 : 0, 0), centred ? 40 : 30, Rgba.white);
        label.outline = new Rgba(0, 0, 0, 0.35f);
        button = obj.AddComponent<Button>();
        return label;
    }

    /// <summary>
    /// The invariant culture keeps the comma whatever the device's language: 1880 gives "1,880" and
    /// 0 gives "0".
    /// </summary>
    public static string Coins(int count) => count.ToString("#,##0", CultureInfo.InvariantCulture);
}
