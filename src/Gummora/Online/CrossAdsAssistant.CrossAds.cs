namespace Gummora.Online;

public sealed partial class CrossAdsAssistant
{
    /// <summary>One promoted game: its title, its picture's address and the link a tap opens.</summary>
    public sealed record CrossAds(string title, string imgUrl, string link);
}
