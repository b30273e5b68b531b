using Gummora.Engine;
using Gummora.Profile;
using Gummora.Shell;

namespace Gummora.Economy;

/// <summary>The store: what the player can pay in coins from the profile's inventory.</summary>
public sealed class StoreAssistant : Behaviour
{
    public static StoreAssistant? main { get; private set; }

    protected override void Awake() => main = this;

    protected override void OnDestroy()
    {
        if (main == this) main = null;
    }

    static UserProfile? Profile => ProfileAssistant.main?.local_profile;

    /// <summary>True when the player has that many coins; otherwise the coin store opens and it is false.</summary>
    public bool CanPurchase(int price)
    {
        if (price >= 0 && Profile is { } profile && profile["coins"] >= price) return true;
        UIAssistant.main?.StackPage(Pages.StoreCoin, true);
        return false;
    }

    /// <summary>Takes coins the player has; never below zero.</summary>
    public void SpendCoins(int price)
    {
        if (Profile is not { } profile || price <= 0) return;
        profile["coins"] = Math.Max(0, profile["coins"] - price);
        ItemCounter.RefreshAll();
    }
}
