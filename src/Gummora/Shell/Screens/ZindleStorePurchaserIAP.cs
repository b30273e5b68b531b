/*
 * Shows the store's localized price and an optional coin bonus when enabled, and starts the
 * purchase as a routine on the store. The object's name is the product id in both places, so
 * renaming the object changes what it sells.
 */
using System.Globalization;
using Gummora.Economy;
using Gummora.Engine;

namespace Gummora.Shell.Screens;

/// <summary>A real-money bundle of the coin store; the product it sells is its object's name.</summary>
public sealed class ZindleStorePurchaserIAP : Behaviour
{
    public Label? price;
    public Label? txtbonusCoins;
    public bool showPrePage = true;
    public int bonusCoins;
    public Dictionary<string, int> goods = new();

    protected override void OnEnable()
    {
        if (price != null) price.text = StoreAssistant.main?.GetLocalizationPrice(name) ?? "N/A";
        if (txtbonusCoins != null)
        {
            // A bonus of 0 hides the label, though its text is still written.
            txtbonusCoins.gameObject.SetActive(bonusCoins > 0);
            txtbonusCoins.text = string.Format(CultureInfo.InvariantCulture, "({0} {1})", StoreScreen.Coins(bonusCoins), LocalizationAssistant.Text("STORE_BONUS"));
        }
    }

    public void OnPurchase()
    {
        if (StoreAssistant.main is { } store) store.StartRoutine(store.OnPurchaseIAP(name, goods, showPrePage, _ => { }));
    }
}
