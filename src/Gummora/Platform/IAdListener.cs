namespace Gummora.Platform;

/// <summary>Who hears the advert service's answers.</summary>
public interface IAdListener
{
    void OnAdsInitialized();

    void OnBannerLoaded();

    void OnBannerFailed();

    void OnInterstitialLoaded();

    void OnInterstitialFailed();

    void OnInterstitialDismissed();

    void OnRewardedLoaded();

    void OnRewardedFailedToLoad();

    void OnRewardedFailedToPlay();

    /// <summary>The player has earned the reward of the video on screen.</summary>
    void OnRewardReceived();

    void OnRewardedClosed();
}
