using Gummora.Economy;
using Gummora.Platform;

namespace Gummora.Desktop;

/// <summary>The --advert flag: puts an advert on screen once it has loaded, to look at it by hand.</summary>
public static class AdvertPreview
{
    /// <summary>True once the advert is on its way to the screen; false while it still loads.</summary>
    public static bool Show(AdsAssistantS ads, string kind)
    {
        if (kind == "video")
        {
            if (!ads.RewardedVideoAvailability) return false;
            ads.StartRoutine(ads.ShowRewardVideo(AdsAssistantS.Placement.Extra_Moves));
            return true;
        }
        // The card itself, whatever the pacing says.
        if (ads.service is not HouseAdService house || !house.IsInterstitialReady(ads.InterstitialUnitId)) return false;
        house.ShowInterstitial(ads.InterstitialUnitId, nameof(AdsAssistantS.Placement.Game_Screen));
        return true;
    }
}
