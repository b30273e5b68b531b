namespace Gummora.Economy;

public sealed partial class StoreConfig
{
    /// <summary>A real-money bundle; its name is the product id it sells.</summary>
    public sealed class IapOffer
    {
        public required string name;
        public required List<StoreAssistant.Goods> goods;
        public int bonusCoins;
        public bool showPrePage = true;
    }
}
