namespace Gummora.Economy;

public sealed partial class AdsConfig
{
    /// <summary>One house advert of the interstitial card: its localized texts, its picture and the icon over it (sprite keys).</summary>
    public sealed class HouseAdvert
    {
        public required string title;
        public required string text;
        public required string picture;
        public required string icon;
    }
}
