using System.Collections;
using Gummora.Engine;
using Gummora.Online;
using Gummora.Platform;
using Gummora.Profile;
using Gummora.Shell;

namespace Gummora.Economy;

/// <summary>
/// Adverts: a banner, interstitials paced by a counter and a level threshold, and rewarded videos.
/// Callers never talk to the advert service: they run <see cref="ShowRewardVideo(Placement)"/> or
/// call <see cref="ShowInterstitial"/> and read <see cref="rewardStatus"/> afterwards. Without
/// network videos fail at once and interstitials are skipped.
/// </summary>
public sealed partial class AdsAssistantS : Behaviour, IAdListener
{
    public const string keyTagetAge = "keyTagetAge";

    public static AdsAssistantS? main { get; private set; }

    /// <summary>Told whenever a rewarded video becomes available or stops being so.</summary>
    public static event Action<bool>? onVideoAvailabilityChanged;

    /// <summary>The advert service; the composition root sets it.</summary>
    public IAdService? service;

    public string BannerUnitId = "";
    public string InterstitialUnitId = "";
    public string RewardedUnitId = "";

    /// <summary>Placements that offer a rewarded video (by name), with the seconds it plays.</summary>
    public Dictionary<string, float> rewarded = new();

    /// <summary>The house adverts of our own service's interstitial card.</summary>
    public List<AdsConfig.HouseAdvert> house_adverts = new();

    /// <summary>The pacing tuning values, read at each use so a remote change counts.</summary>
    public Func<int> countInterstitial = () => 2;
    public Func<int> blockInterstitialLevel = () => 2;
    public Func<int> capTimePauseAds = () => 60;

    public bool isBannerLoaded;
    public int interstitial_count;
    public RewardStatus rewardStatus = RewardStatus.READY;
    public bool bRewardedShowNow;
    public bool bInterstitialShowNow;
    public bool bRewardedRequesting;
    public bool bRewared;
    public int _targetAge = 18;
    public bool _isInitialized;
    public bool _isRequestALLAds;
    bool _rewardedVideoAvailability;
    public Placement current_placement_rewarded = Placement.DefaultRewardedVideo;
    public Placement current_placement_interstitial = Placement.DefaultInterstitial;

    /// <summary>An interstitial is on screen (the level start waits for it to close).</summary>
    public bool isInterstitialShowing { get; private set; }

    /// <summary>A rewarded video is on screen; the service's answers end it, so a caller stopped midway leaves no video stuck.</summary>
    public bool isShowing { get; private set; }

    /// <summary>Seconds the video on screen has played, and its length.</summary>
    public float played => (service as HouseAdService)?.played ?? 0;
    public float length => (service as HouseAdService)?.length ?? 0;

    protected override void Awake() => main = this;

    protected override void OnEnable()
    {
        if (service != null) service.listener = this;
    }

    protected override void OnDisable()
    {
        if (service != null && service.listener == this) service.listener = null;
    }

    protected override void OnDestroy()
    {
        if (main == this) main = null;
    }

    protected override void Start()
    {
        service?.SetDataProcessingOptions("LDU", 0, 0);
        _targetAge = QuorvelPrefs.GetInt(keyTagetAge, 18);
        service?.Initialize(BannerUnitId, InterstitialUnitId, RewardedUnitId);
    }

    static bool Online => PlatformServices.HasCurrent && PlatformServices.Current.network.IsReachable;

    /// <summary>A rewarded video is loaded now.</summary>
    public bool RewardedVideoAvailability => service?.IsRewardedReady(RewardedUnitId) ?? false;

    bool rewardedVideoAvailability
    {
        get => _rewardedVideoAvailability;
        set
        {
            if (_rewardedVideoAvailability == value) return;
            _rewardedVideoAvailability = value;
            onVideoAvailabilityChanged?.Invoke(value);
        }
    }

    /// <summary>An offer of a video for this placement can be shown: it is configured, loaded and none plays.</summary>
    public bool IsRewardVideoAvailable(string placement) => !isShowing && rewarded.ContainsKey(placement) && RewardedVideoAvailability;

    /// <summary>The player has confirmed the terms with an age; the adverts may start.</summary>
    public void SetHasUserConsent(int age)
    {
        _targetAge = age;
        QuorvelPrefs.SetInt(keyTagetAge, age);
        StartRoutine(InitialRequests());
    }

    /// <summary>The advert service is ready.</summary>
    public void Initialized()
    {
        _isInitialized = true;
        StartRoutine(InitialRequests());
    }

    IEnumerator InitialRequests()
    {
        while (!_isInitialized) yield return null;
        if (_isRequestALLAds) yield break;
        _isRequestALLAds = true;
        RequestRewardBasedVideo(false);
        RequestInterstitial(false);
        RequestBanner();
    }

    public void RequestBanner() => service?.RequestBanner(BannerUnitId, AdBannerPosition.TopCenter, 320, 50);

    /// <summary>Shows the loaded banner, or asks for one.</summary>
    public void ShowBanner()
    {
        if (isBannerLoaded) service?.ShowBanner(BannerUnitId);
        else RequestBanner();
    }

    public void HideBanner() => service?.HideBanner(BannerUnitId);

    /// <param name="bDirect">Show it as soon as it has loaded.</param>
    public void RequestInterstitial(bool bDirect)
    {
        if (!Online) return;
        bInterstitialShowNow = bDirect;
        service?.RequestInterstitial(InterstitialUnitId);
    }

    /// <param name="bDirect">Show it as soon as it has loaded.</param>
    public void RequestRewardBasedVideo(bool bDirect)
    {
        if (!Online) return;
        bRewardedShowNow = bDirect;
        if (bRewardedRequesting) return;
        bRewared = false;
        rewardedVideoAvailability = false;
        bRewardedRequesting = true;
        service?.RequestRewarded(RewardedUnitId);
    }

    /// <summary>
    /// Offers an interstitial: from the blocking level on, every <c>count_interstitial</c>-th chance
    /// (or at once with <paramref name="showNow"/>) shows one if it is loaded; an unloaded one is
    /// asked for and this chance is lost.
    /// </summary>
    public void ShowInterstitial(Placement placement, bool showNow)
    {
        if ((ProfileAssistant.main?.local_profile.current_level ?? 1) < blockInterstitialLevel()) return;
        if (!showNow)
        {
            interstitial_count += 1;
            if (interstitial_count < countInterstitial()) return;
        }
        interstitial_count = 0;
        if (!Online || service == null) return;
        current_placement_interstitial = placement;
        if (!service.IsInterstitialReady(InterstitialUnitId))
        {
            RequestInterstitial(false);
            return;
        }
        ShowLoadedInterstitial(placement);
    }

    void ShowLoadedInterstitial(Placement placement)
    {
        isInterstitialShowing = service != null;
        service?.ShowInterstitial(InterstitialUnitId, placement.ToString());
        Track("i_ad_interstitial", Page(), Level(), placement.ToString());
    }

    /// <summary>Plays a rewarded video for a placement given by name; a name that is no placement fails.</summary>
    public IEnumerator ShowRewardVideo(string placement)
    {
        if (TryPlacement(placement, out var known)) return ShowRewardVideo(known);
        rewardStatus = RewardStatus.FAIL;
        return Enumerable.Empty<object>().GetEnumerator();
    }

    /// <summary>The placement of a name, written exactly as the placement (not as its number).</summary>
    public static bool TryPlacement(string name, out Placement placement) =>
        Enum.TryParse(name, out placement) && Enum.IsDefined(placement) && !int.TryParse(name, out _);

    /// <summary>
    /// Plays a rewarded video to its end. Afterwards <see cref="rewardStatus"/> is REWARED when the
    /// player earned the reward, CLOSED when the video was closed before, FAIL without network or
    /// when the video failed. A video not yet loaded is asked for and shown once it loads.
    /// </summary>
    public IEnumerator ShowRewardVideo(Placement placement)
    {
        // One video at a time: a second caller sees a status that is not a reward.
        if (isShowing) yield break;
        rewardStatus = RewardStatus.READY;
        current_placement_rewarded = placement;
        if (!Online || service == null || !rewarded.ContainsKey(placement.ToString()))
        {
            rewardStatus = RewardStatus.FAIL;
            yield break;
        }
        if (!service.IsRewardedReady(RewardedUnitId))
        {
            RequestRewardBasedVideo(true);
            // The loaded answer starts the routine that shows the video; the caller waits here
            // for its outcome, not only for it to start.
            while (rewardStatus is RewardStatus.READY or RewardStatus.STARTED) yield return null;
            yield break;
        }
        bRewared = false;
        rewardStatus = RewardStatus.STARTED;
        isShowing = true;
        rewardedVideoAvailability = false;
        service.ShowRewarded(RewardedUnitId, placement.ToString());
        while (rewardStatus == RewardStatus.STARTED) yield return null;
        Track("i_ad_reward", Page(), Level(), placement.ToString());
    }

    /// <summary>The player closes the video on screen before its end.</summary>
    public void CloseVideo()
    {
        if (isShowing) (service as HouseAdService)?.CloseRewarded();
    }

    /// <summary>Pauses interstitials for <c>cap_time_pause_ads</c> seconds.</summary>
    public void SetPauseTime()
    {
        if (ProfileAssistant.main?.local_profile is { } profile) profile.next_pause_time_ads = Now.AddSeconds(capTimePauseAds());
    }

    /// <summary>True once the pause set by <see cref="SetPauseTime"/> is over.</summary>
    public bool CapPauseTime() => Now > (ProfileAssistant.main?.local_profile.next_pause_time_ads ?? DateTime.MinValue);

    static DateTime Now => PlatformServices.Current.clock.Now;

    static string Page() => UIAssistant.main?.CurrentPageLower ?? "";

    static string Level() => ProfileAssistant.main?.local_profile.GetCurrentLevelString() ?? "";

    static void Track(string name, params object[] args) => TrackingAssistant.main?.LogEvent(name, args);

    void IAdListener.OnAdsInitialized() => Initialized();

    void IAdListener.OnBannerLoaded() => isBannerLoaded = true;

    void IAdListener.OnBannerFailed() => isBannerLoaded = false;

    void IAdListener.OnInterstitialLoaded()
    {
        if (!bInterstitialShowNow) return;
        bInterstitialShowNow = false;
        ShowLoadedInterstitial(current_placement_interstitial);
    }

    void IAdListener.OnInterstitialFailed() => isInterstitialShowing = false;

    void IAdListener.OnInterstitialDismissed()
    {
        isInterstitialShowing = false;
        RequestInterstitial(false);
    }

    void IAdListener.OnRewardedLoaded()
    {
        bRewardedRequesting = false;
        rewardedVideoAvailability = true;
        if (!bRewardedShowNow) return;
        bRewardedShowNow = false;
        StartRoutine(ShowRewardVideo(current_placement_rewarded));
    }

    void IAdListener.OnRewardedFailedToLoad() => RewardedFailed();

    void IAdListener.OnRewardedFailedToPlay() => RewardedFailed();

    // A later load must not start a video nobody waits for any more.
    void RewardedFailed()
    {
        isShowing = false;
        rewardStatus = RewardStatus.FAIL;
        bRewardedRequesting = false;
        bRewardedShowNow = false;
    }

    void IAdListener.OnRewardReceived() => bRewared = true;

    void IAdListener.OnRewardedClosed()
    {
        isShowing = false;
        bRewardedRequesting = false;
        rewardStatus = bRewared ? RewardStatus.REWARED : RewardStatus.CLOSED;
        RequestRewardBasedVideo(false);
    }

    /// <summary>Forgets the availability listeners at teardown.</summary>
    public static void ClearStatics() => onVideoAvailabilityChanged = null;
}
