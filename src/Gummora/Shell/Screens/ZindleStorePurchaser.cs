/*
 * Writes the coin price on its label when enabled and, on purchase, passes that same amount with
 * the good's id and contents to the store.
 */
using Gummora.Economy;
using Gummora.Engine;

namespace Gummora.Shell.Screens;

/// <summary>A coin-priced bundle of the coin store.</summary>
public sealed class ZindleStorePurchaser : Behaviour
{
    public Label? price;
    public int seedsCount;
    public string goodId = "";
    public Dictionary<string, int> dicGoods = new();

    protected override void OnEnable()
    {
        if (price != null) price.text = StoreScreen.Coins(seedsCount);
    }

    public void OnPurchase()
    {
        // A refused purchase leaves the page open.
        if (StoreAssistant.main is not { } store || !store.CanPurchase(seedsCount)) return;
        store.Purchase(seedsCount, goodId, dicGoods);
        UIAssistant.main?.ShowPreviousPage();
    }
}
