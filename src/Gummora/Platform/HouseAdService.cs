namespace Gummora.Platform;

/// <summary>
/// Our own advert service for the desktop, which has no ad network: an interstitial is a house
/// advert card that can be closed once its countdown has run out, a rewarded video is our own
/// overlay that rewards when watched to its end. Requests load after a short delay, and fail
/// without network or when a failure is simulated. The interface shows what is on screen and
/// steps the service once a frame with <see cref="Tick"/>; answers reach the listener there.
/// </summary>
public sealed class HouseAdService : IAdService
{
    readonly float loadSeconds;
    readonly float closeSeconds;
    readonly IReadOnlyDictionary<string, float> videoSeconds;
    readonly int creatives;
    readonly INetworkStatus network;
    readonly Queue<Action<IAdListener>> answers = new();

    string bannerUnit = "", interstitialUnit = "", rewardedUnit = "";
    float? bannerLoading, interstitialLoading, rewardedLoading;
    bool bannerLoaded, interstitialLoaded, rewardedLoaded, rewardGiven;

    /// <param name="videoSeconds">How long the video of each placement plays, by placement name.</param>
    /// <param name="creatives">How many house adverts the interstitial card takes turns with.</param>
    public HouseAdService(AdSimulation simulation, float loadSeconds, float closeSeconds, IReadOnlyDictionary<string, float> videoSeconds, int creatives, INetworkStatus network)
    {
        this.simulation = simulation;
        this.loadSeconds = loadSeconds;
        this.closeSeconds = closeSeconds;
        this.videoSeconds = videoSeconds;
        this.creatives = Math.Max(1, creatives);
        this.network = network;
    }

    public IAdListener? listener { get; set; }

    public AdSimulation simulation { get; set; }

    /// <summary>The data-processing option last applied, as "option country state".</summary>
    public string dataProcessing { get; private set; } = "";

    /// <summary>Loads started, per format, since the service was made.</summary>
    public int bannerRequests { get; private set; }
    public int interstitialRequests { get; private set; }
    public int rewardedRequests { get; private set; }

    public bool bannerOnScreen { get; private set; }
    public bool interstitialOnScreen { get; private set; }
    public bool rewardedOnScreen { get; private set; }

    /// <summary>The house advert on the interstitial card, counted from 0.</summary>
    public int creative { get; private set; } = -1;

    /// <summary>Seconds until the interstitial card can be closed.</summary>
    public float closeIn { get; private set; }

    /// <summary>Seconds the video on screen has played, and its length.</summary>
    public float played { get; private set; }
    public float length { get; private set; }

    public void SetDataProcessingOptions(string option, int country, int state) => dataProcessing = $"{option} {country} {state}";

    public void Initialize(string bannerUnitId, string interstitialUnitId, string rewardedUnitId)
    {
        bannerUnit = bannerUnitId;
        interstitialUnit = interstitialUnitId;
        rewardedUnit = rewardedUnitId;
        answers.Enqueue(l => l.OnAdsInitialized());
    }

    public void RequestBanner(string unitId, AdBannerPosition position, int maxWidth, int maxHeight)
    {
        bannerRequests++;
        Request(unitId == bannerUnit, bannerLoaded, ref bannerLoading, l => l.OnBannerFailed());
    }

    public void ShowBanner(string unitId)
    {
        if (unitId == bannerUnit && bannerLoaded) bannerOnScreen = true;
    }

    public void HideBanner(string unitId)
    {
        if (unitId == bannerUnit) bannerOnScreen = false;
    }

    public void RequestInterstitial(string unitId)
    {
        interstitialRequests++;
        Request(unitId == interstitialUnit, interstitialLoaded, ref interstitialLoading, l => l.OnInterstitialFailed());
    }

    public bool IsInterstitialReady(string unitId) => unitId == interstitialUnit && interstitialLoaded;

    public void ShowInterstitial(string unitId, string placement)
    {
        if (!IsInterstitialReady(unitId) || OnScreen)
        {
            answers.Enqueue(l => l.OnInterstitialFailed());
            return;
        }
        interstitialLoaded = false;
        interstitialOnScreen = true;
        closeIn = closeSeconds;
        creative = (creative + 1) % creatives;
    }

    /// <summary>The player closes the card; refused while its countdown runs.</summary>
    public void DismissInterstitial()
    {
        if (!interstitialOnScreen || closeIn > 0) return;
        interstitialOnScreen = false;
        answers.Enqueue(l => l.OnInterstitialDismissed());
    }

    public void RequestRewarded(string unitId)
    {
        rewardedRequests++;
        Request(unitId == rewardedUnit, rewardedLoaded, ref rewardedLoading, l => l.OnRewardedFailedToLoad());
    }

    public bool IsRewardedReady(string unitId) => unitId == rewardedUnit && rewardedLoaded;

    public void ShowRewarded(string unitId, string placement)
    {
        bool plays = IsRewardedReady(unitId) && !OnScreen && simulation != AdSimulation.play_fail && videoSeconds.TryGetValue(placement, out float seconds) && seconds > 0;
        rewardedLoaded = false;
        if (!plays)
        {
            answers.Enqueue(l => l.OnRewardedFailedToPlay());
            return;
        }
        rewardedOnScreen = true;
        rewardGiven = false;
        played = 0;
        length = videoSeconds[placement];
    }

    /// <summary>The player closes the video; before its end it gives no reward.</summary>
    public void CloseRewarded()
    {
        if (!rewardedOnScreen) return;
        rewardedOnScreen = false;
        answers.Enqueue(l => l.OnRewardedClosed());
    }

    bool OnScreen => interstitialOnScreen || rewardedOnScreen;

    /// <summary>Advances loads, the countdown and the video by real seconds, then answers the listener.</summary>
    public void Tick(float seconds)
    {
        Load(ref bannerLoading, ref bannerLoaded, seconds, l => l.OnBannerLoaded(), l => l.OnBannerFailed());
        Load(ref interstitialLoading, ref interstitialLoaded, seconds, l => l.OnInterstitialLoaded(), l => l.OnInterstitialFailed());
        Load(ref rewardedLoading, ref rewardedLoaded, seconds, l => l.OnRewardedLoaded(), l => l.OnRewardedFailedToLoad());
        if (interstitialOnScreen) closeIn = Math.Max(0, closeIn - seconds);
        if (rewardedOnScreen)
        {
            played = Math.Min(length, played + seconds);
            if (played >= length && !rewardGiven)
            {
                rewardGiven = true;
                answers.Enqueue(l => l.OnRewardReceived());
                CloseRewarded();
            }
        }
        while (answers.Count > 0)
        {
            var answer = answers.Dequeue();
            if (listener != null) answer(listener);
        }
    }

    void Request(bool known, bool loaded, ref float? loading, Action<IAdListener> failed)
    {
        if (!known)
        {
            answers.Enqueue(failed);
            return;
        }
        // A loaded advert answers again at once; one loading already keeps its time.
        if (loaded) loading = 0;
        else loading ??= loadSeconds;
    }

    void Load(ref float? loading, ref bool loaded, float seconds, Action<IAdListener> done, Action<IAdListener> failed)
    {
        if (loading is not { } left) return;
        left -= seconds;
        if (left > 0)
        {
            loading = left;
            return;
        }
        loading = null;
        loaded = simulation != AdSimulation.no_fill && network.IsReachable;
        answers.Enqueue(loaded ? done : failed);
    }
}
