/*
 * Fills the booster popup each time it is enabled and carries out its purchase. OnEnable looks up
 * the selected booster's offer and stores it in a field, and OnPurchase sells that stored offer,
 * so what is bought is what was shown.
 */
using System.Globalization;
using Gummora.Boosters;
using Gummora.Economy;
using Gummora.Engine;

namespace Gummora.Shell.Screens;

/// <summary>The booster popup: the entry of the booster selected on the booster bar, or nothing when it has none.</summary>
public sealed class StoreBoosterTab : Behaviour
{
    public Label? price, description, title, amount;
    public Sprite? icon;
    public StoreAssistant.BoosterStore? booster;

    protected override void OnEnable()
    {
        var store = StoreAssistant.main;
        // With no store the whole chain gives null without running the search, and no match gives
        // null too; both hide every part.
        booster = store?.boosters.Find(b => b.goodId == store.selectedBooster);
        foreach (var part in new Behaviour?[] { price, description, title, amount, icon })
            part?.gameObject.SetActive(booster != null);
        // The icon sits on its disc.
        icon?.transform.parent?.gameObject.SetActive(booster != null);
        if (booster == null || store == null) return;
        if (price != null) price.text = StoreScreen.Coins(booster.seedsCount);
        // Without a catalogue key one is made from the id: "hammer" gives
        // POPUP_BOOSTER_STORE_HAMMER_DESC.
        string key = store.GetItemByID(booster.goodId)?.localization_description ?? "POPUP_BOOSTER_STORE_" + booster.goodId.ToUpperInvariant() + "_DESC";
        if (description != null) description.text = LocalizationAssistant.Text(key);
        // Cuts the last five characters unchecked, so a catalogue key must end in _DESC for the
        // title to be found.
        if (title != null) title.text = LocalizationAssistant.Text(key[..^"_DESC".Length] + "_TITLE");
        if (amount != null) amount.text = "x" + booster.count.ToString(CultureInfo.InvariantCulture);
        if (icon != null) BoosterLook.Show(icon, booster.goodId);
    }

    public void OnPurchase()
    {
        // Does nothing, and leaves the popup open, when there is no offer, no store or too few
        // coins.
        if (booster == null || StoreAssistant.main is not { } store || !store.CanPurchase(booster.seedsCount)) return;
        store.Purchase(booster.seedsCount, booster.goodId, new Dictionary<string, int> { [booster.goodId] = booster.count });
        UIAssistant.main?.ShowPreviousPage();
    }
}
