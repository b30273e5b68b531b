/*
 * Pairs an item's id with its name and derives its description key: "hammer" gives
 * "POPUP_BOOSTER_STORE_HAMMER_DESC".
 */
namespace Gummora.Economy;

public sealed partial class StoreAssistant
{
    /// <summary>An item of the coin store.</summary>
    public sealed class ItemInfo
    {
        public required string name;
        public required string id;

        public string localization_description => "POPUP_BOOSTER_STORE_" + id.ToUpperInvariant() + "_DESC";
    }
}
