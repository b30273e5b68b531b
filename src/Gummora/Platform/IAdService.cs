namespace Gummora.Platform;

/// <summary>
/// The advert service: unit ids registered per format, each format requested, asked about and
/// shown by its unit id, and its answers heard by one listener at a time. Answers arrive on the
/// main thread, never inside the call that caused them.
/// </summary>
public interface IAdService
{
    /// <summary>Who hears the service's answers; null while nobody listens.</summary>
    IAdListener? listener { get; set; }

    /// <summary>The audience network's data-processing option, with its country and state.</summary>
    void SetDataProcessingOptions(string option, int country, int state);

    /// <summary>Registers the unit ids and starts the service; the listener hears when it is ready.</summary>
    void Initialize(string bannerUnitId, string interstitialUnitId, string rewardedUnitId);

    void RequestBanner(string unitId, AdBannerPosition position, int maxWidth, int maxHeight);

    void ShowBanner(string unitId);

    void HideBanner(string unitId);

    void RequestInterstitial(string unitId);

    bool IsInterstitialReady(string unitId);

    void ShowInterstitial(string unitId, string placement);

    void RequestRewarded(string unitId);

    bool IsRewardedReady(string unitId);

    void ShowRewarded(string unitId, string placement);
}
