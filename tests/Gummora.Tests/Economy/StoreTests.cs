/*
 * Runs purchases with coins and with the sandbox service through a booted game, from the price
 * button to items, event log and files. OnPurchaseIAP is a routine: it opens the purchase sheet
 * and waits until Buy, cancel or a receipt given to ProcessPurchase settles it, then reports
 * through its callback, so a test starts it and steps the loop until a result is there. The data
 * directory outlives a host, which lets one test quit in mid-purchase and boot again. The last
 * test checks the receipt validator without using the game.
 */
using System.Text.Json;
using Gummora.Economy;
using Gummora.Engine;
using Gummora.Platform;
using Gummora.Shell;
using Gummora.Tests.Support;

namespace Gummora.Tests.Economy;

/// <summary>The store over a whole game with the sandbox purchase service, in a real data directory.</summary>
public sealed class StoreTests : IDisposable
{
    readonly TempDirectory data = new();
    GameHost host;

    public StoreTests() => host = Boot();

    /// <summary>
    /// Returns only when the title page has come to rest, so a test starts with no panel moving.
    /// </summary>
    GameHost Boot()
    {
        var h = GameHost.Boot(new BootOptions { seed = 5, services = PlatformServices.Headless(dataDirectory: data.path) });
        h.loop.RunUntil(() => h.ui.CurrentPage == Pages.TitleUI && CPanel.uiAnimation == 0, 5f, "the title page");
        return h;
    }

    public void Dispose()
    {
        host.Dispose();
        data.Dispose();
    }

    /// <summary>
    /// Looked up on each call, so that after a reboot it means the new host's store.
    /// </summary>
    StoreAssistant store => host.store;
    SandboxPurchaseService sandbox => (SandboxPurchaseService)store.store_controller!;
    int Item(string id) => host.profile.local_profile[id];

    List<JsonElement> Events()
    {
        host.tracking.Flush();
        string file = data.File(Online.TrackingAssistant.File);
        return File.Exists(file) ? File.ReadAllLines(file).Select(l => JsonDocument.Parse(l).RootElement.Clone()).ToList() : [];
    }

    void Press(string panel, string path)
    {
        var t = host.ui.panels.Single(p => p.name == panel).transform;
        // A path may skip levels, since a part is searched at any depth below the last. Naming the
        // offer first, as in starterpack/PriceButton, keeps the search for the button inside that
        // offer.
        foreach (string part in path.Split('/')) t = Below(t, part) ?? throw new InvalidOperationException($"no {part} in {panel}");
        t.gameObject.GetComponent<Button>()!.Click();
    }

    /// <summary>
    /// Depth first: a child is tested, then everything below it, before its next sibling; null when
    /// nothing matches. The first match wins, so a doubled name hides the later one.
    /// </summary>
    static Transform? Below(Transform t, string name)
    {
        foreach (var child in t.Children)
            if ((child.gameObject.name == name ? child : Below(child, name)) is { } found) return found;
        return null;
    }

    void OpenCoinStore()
    {
        host.ui.ShowPage(Pages.StoreCoin);
        host.loop.RunUntil(() => CPanel.uiAnimation == 0, 5f, "the coin store");
    }

    [Fact]
    public void Too_few_coins_open_the_coin_store_and_change_nothing()
    {
        // One coin short of the price, the nearest amount that must be refused.
        host.profile.local_profile["coins"] = 99;
        Assert.False(store.CanPurchase(100));
        host.loop.RunFrames(1);
        Assert.Equal(Pages.StoreCoin, host.ui.CurrentPage);
        Assert.Equal(99, Item("coins"));
    }

    [Fact]
    public void A_bundle_gives_every_item_and_logs_one_event_each()
    {
        host.profile.local_profile["coins"] = 700;
        int hammers = Item("hammer");
        store.Purchase(100, "", new Dictionary<string, int> { ["coins"] = 500, ["hammer"] = 2 });
        // 700 - 100 + 500 = 1100: the price is taken and the bundle's own coins are added.
        Assert.Equal((1100, hammers + 2), (Item("coins"), Item("hammer")));
        var gets = Events().Where(e => e.GetProperty("event").GetString() == "c_item_get").ToList();
        // option3 is the item and option4 the amount, in the order of the bundle.
        Assert.Equal(["coins:500", "hammer:2"], gets.Select(e => e.GetProperty("option3").GetString() + ":" + e.GetProperty("option4").GetInt32()));
        Assert.All(gets, e => Assert.Equal("level_0001", e.GetProperty("option2").GetString()));
        Assert.All(gets, e => Assert.Equal(6, e.GetProperty("log_date").GetString()!.Length));
    }

    [Theory]
    [InlineData("coins_medium", "USD", null, "USD 4.99")]
    [InlineData("coins_medium", "EUR", "1234.5", "EUR 1,234.5")]
    [InlineData("coins_medium", "EUR", "1234567", "EUR 1,234,567")]
    [InlineData("coins_medium", "EUR", "0.5", "EUR 0.5")]
    [InlineData("not_a_product", "USD", null, "N/A")]
    public void Prices_show_the_service_price_else_the_tier_else_nothing(string id, string currency, string? reported, string shown)
    {
        // A new assistant has no prices from the service, so without a reported one the
        // catalogue's tier 4.99 is shown; an id in neither gives N/A.
        var fresh = new StoreAssistant { iaps = store.iaps, localcurrency = currency };
        // Prices come as text because an attribute cannot hold a decimal; the invariant culture
        // reads the point the same on any machine.
        if (reported != null) fresh.marketItemPrices[id] = decimal.Parse(reported, System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(shown, fresh.GetLocalizationPrice(id));
    }

    [Fact]
    public void The_sandbox_reports_the_configured_prices_at_start()
    {
        Assert.True(store.IsInitialized());
        Assert.Equal("USD 2.99", store.GetLocalizationPrice("starterpack"));
        Assert.Equal(SandboxPurchaseService.StoreName, store.CurrentStore);
    }

    [Fact]
    public void An_id_not_in_the_catalogue_fails_without_asking_the_service()
    {
        bool? result = null;
        // The callback is what ends the wait: result stays null until the routine reports.
        store.StartRoutine(store.OnPurchaseIAP("nothing_like_it", new Dictionary<string, int> { ["coins"] = 5 }, false, ok => result = ok));
        host.loop.RunUntil(() => result != null, 2f, "the purchase to end");
        Assert.False(result);
        Assert.Null(sandbox.awaiting);
        Assert.False(host.ui.GetPanelVisible(Panels.PurchaseSheet));
    }

    [Fact]
    public void Bought_on_the_sheet_the_pack_is_given_counted_logged_and_hidden()
    {
        int coins = Item("coins"), hammers = Item("hammer");
        OpenCoinStore();
        Press(Panels.StoreCoin, "starterpack/PriceButton");
        host.loop.RunUntil(() => host.ui.GetPanelVisible(Panels.PurchaseSheet) && CPanel.uiAnimation == 0, 5f, "the sandbox sheet");
        Assert.Equal("starterpack", sandbox.awaiting);
        Press(Panels.PurchaseSheet, "BuyButton");
        // The loading panel covers the purchase, so its closing marks the end.
        host.loop.RunUntil(() => !host.ui.GetPanelVisible(Panels.LoadingSimple) && CPanel.uiAnimation == 0, 5f, "the purchase to end");

        Assert.Equal(StoreAssistant.IAPStatus.SUCCESS, store.iapstatus);
        Assert.Equal((coins + 500, hammers + 2), (Item("coins"), Item("hammer")));
        Assert.Equal(1, host.profile.local_profile.achievements["starterpack"].count);
        // The pending file exists only until the purchase is finished; left behind, it would come
        // back at the next start.
        Assert.False(File.Exists(data.File(SandboxPurchaseService.PendingFile)));
        Assert.NotEqual(Pages.StoreCoin, host.ui.CurrentPage);
        var sale = Assert.Single(Events(), e => e.GetProperty("event").GetString() == "purchase");
        Assert.Equal(("USD", "2.99", "starterpack", "1"), (sale.GetProperty("currency").GetString(), sale.GetProperty("revenue").GetString(), sale.GetProperty("content_id").GetString(), sale.GetProperty("quantity").GetString()));
        string log = File.ReadAllText(data.File(Online.TrackingAssistant.File));
        // The sale is logged without the receipt's signature or the key that signs it.
        Assert.DoesNotContain("signature", log);
        Assert.DoesNotContain(StoreConfig.Load(host.services.contentDirectory).sandbox_receipt_key, log);

        OpenCoinStore();
        // Opened again, the store has switched off the pack that was just bought.
        Assert.False(Below(host.ui.panels.Single(p => p.name == Panels.StoreCoin).transform, "starterpack")!.gameObject.activeSelf);
    }

    [Fact]
    public void Cancelled_on_the_sheet_the_purchase_fails_and_gives_nothing()
    {
        int coins = Item("coins");
        bool? result = null;
        store.StartRoutine(store.OnPurchaseIAP("coins_small", new Dictionary<string, int> { ["coins"] = 200 }, false, ok => result = ok));
        host.loop.RunUntil(() => host.ui.GetPanelVisible(Panels.PurchaseSheet) && CPanel.uiAnimation == 0, 5f, "the sandbox sheet");
        Press(Panels.PurchaseSheet, "CancelButton");
        host.loop.RunUntil(() => result != null, 2f, "the purchase to end");
        Assert.False(result);
        Assert.Equal(coins, Item("coins"));
        Assert.DoesNotContain(Events(), e => e.GetProperty("event").GetString() == "purchase");

        // Asked again while the sheet still closes, it opens once the last one has gone.
        result = null;
        store.StartRoutine(store.OnPurchaseIAP("coins_small", new Dictionary<string, int> { ["coins"] = 200 }, false, ok => result = ok));
        host.loop.RunUntil(() => host.ui.GetPanelVisible(Panels.PurchaseSheet) && CPanel.uiAnimation == 0, 5f, "the sheet again");
        Press(Panels.PurchaseSheet, "BuyButton");
        host.loop.RunUntil(() => result != null, 2f, "the purchase to end");
        Assert.Equal((true, coins + 200), (result, Item("coins")));
        Assert.Null(host.ui.modal);
    }

    [Fact]
    public void A_purchase_cut_short_by_quitting_comes_back_at_the_next_start_and_only_sets_the_status()
    {
        int coins = Item("coins");
        store.StartRoutine(store.OnPurchaseIAP("coins_small", new Dictionary<string, int> { ["coins"] = 200 }, false, null));
        host.loop.RunUntil(() => sandbox.awaiting != null, 2f, "the sandbox sheet");
        // Buy stores the pending purchase. No frame runs before Dispose, so the waiting routine
        // cannot go on to give the goods.
        sandbox.Buy();
        // The game quits before the routine gives the goods.
        host.Dispose();
        Assert.True(File.Exists(data.File(SandboxPurchaseService.PendingFile)));

        host = Boot();
        Assert.Equal(StoreAssistant.IAPStatus.SUCCESS, store.iapstatus);
        Assert.False(File.Exists(data.File(SandboxPurchaseService.PendingFile)));
        // The goods were an argument of the routine that ended with the first host, so the
        // restored purchase has nothing to give.
        Assert.Equal(coins, Item("coins"));
    }

    /// <summary>
    /// The first row has the right product under a wrong key; the others are signed with the
    /// configured key but name a product that was not asked for.
    /// </summary>
    [Theory]
    [InlineData("another-key-entirely", "coins_small")]
    [InlineData(null, "coins_huge")]
    [InlineData(null, "not_ours")]
    public void A_receipt_not_signed_by_our_key_or_for_another_product_fails_the_purchase(string? key, string productId)
    {
        bool? result = null;
        int coins = Item("coins");
        store.StartRoutine(store.OnPurchaseIAP("coins_small", new Dictionary<string, int> { ["coins"] = 200 }, false, ok => result = ok));
        host.loop.RunUntil(() => sandbox.awaiting != null, 2f, "the sandbox sheet");
        var signer = new ReceiptValidator(key ?? StoreConfig.Load(host.services.contentDirectory).sandbox_receipt_key);
        // Signed with the signature field still empty, then copied with the result filled in.
        var unsigned = new PurchaseReceipt(SandboxPurchaseService.StoreName, "forged", productId, 1, "");
        store.ProcessPurchase(unsigned with { signature = signer.Sign(unsigned) });
        host.loop.RunUntil(() => result != null, 2f, "the purchase to end");
        Assert.Equal((false, coins), (result, Item("coins")));
    }

    [Fact]
    public void The_validator_accepts_only_its_own_signature_for_the_product_asked_about()
    {
        var validator = new ReceiptValidator("a-test-key-of-some-length");
        var unsigned = new PurchaseReceipt(SandboxPurchaseService.StoreName, "t1", "coins_small", 42, "");
        var receipt = unsigned with { signature = validator.Sign(unsigned) };
        Assert.Single(validator.Validate(receipt, "coins_small"));
        Assert.Empty(validator.Validate(receipt, "coins_huge"));
        // The id asked about matches here, but it was changed after signing, so the signature no
        // longer fits.
        Assert.Empty(validator.Validate(receipt with { productId = "coins_huge" }, "coins_huge"));
        Assert.Empty(new ReceiptValidator("another-key-entirely").Validate(receipt, "coins_small"));
    }
}
