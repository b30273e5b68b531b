using System.Collections;
using Gummora.Board;
using Gummora.Economy;
using Gummora.Engine;
using Gummora.Online;
using Gummora.Profile;
using Gummora.Session;
using Gummora.Shell;

namespace Gummora.Boosters;

/// <summary>
/// The board page's video offer: watch a rewarded video for one free special chip, once a level.
/// The offer shows while a video is at hand and the level's offer is unused; the rewards take turns.
/// </summary>
public sealed class AdBooster : Behaviour
{
    public const string placement = "Extra_Booster";

    /// <summary>The rewards it can offer, by the name of their object.</summary>
    public static readonly string[] rewardNames = ["SimpleBomb", "UltraColorBomb", "VHLineBomb"];

    /// <summary>The offer: a button with the reward's look.</summary>
    public GameObject? content;

    /// <summary>One object per reward, named after it; only the one at <see cref="index"/> shows.</summary>
    public GameObject[] boosters = [];

    public int index;

    bool available;
    bool claiming;

    static SessionAssistant? Session => SessionAssistant.main;

    protected override void Start()
    {
        if (boosters.Length > 0) index = Random.Range(0, boosters.Length);
        Show();
    }

    protected override void OnEnable()
    {
        available = Available();
        Show();
    }

    protected internal override void Update()
    {
        // The advert service announces no change of its own: the offer follows it frame by frame.
        available = Available();
        if (content != null && content.activeSelf != Offered()) Show();
    }

    static bool Available() => AdsAssistantS.main?.IsRewardVideoAvailable(placement) ?? false;

    bool Offered() => available && !claiming && Session is { extraBoosterDone: false, isPlaying: true };

    void Show()
    {
        content?.SetActive(Offered());
        for (int i = 0; i < boosters.Length; i++) boosters[i].SetActive(i == index);
    }

    /// <summary>The offer's button: the video, then the reward once it was watched to its end.</summary>
    public void Claim()
    {
        if (claiming || AdsAssistantS.main is not { isShowing: false } ads || Session is not { isPlaying: true, extraBoosterDone: false }) return;
        StartRoutine(Claiming(ads));
    }

    IEnumerator Claiming(AdsAssistantS ads)
    {
        claiming = true;
        var ui = UIAssistant.main;
        ui?.SetPanelVisible(Panels.LoadingSimple, true, false);
        yield return ads.ShowRewardVideo(placement);
        if (ads.rewardStatus == AdsAssistantS.RewardStatus.REWARED && boosters.Length > 0 && Session is { } session)
        {
            session.extraBoosterDone = true;
            content?.SetActive(false);
            yield return new WaitForSeconds(0.5f);
            string reward = boosters[index].name;
            string chip = reward == "VHLineBomb" ? (Random.value >= 0.5f ? "HLineBomb" : "VLineBomb") : reward;
            FieldAssistant.main?.AddPowerup(chip);
            TrackingAssistant.main?.LogEvent("c_ad_reward", ui?.CurrentPageLower ?? "",
                ProfileAssistant.main?.local_profile.GetCurrentLevelString() ?? "", reward.ToLowerInvariant(), 1);
            index = (index + 1) % boosters.Length;
        }
        ui?.SetPanelVisible(Panels.LoadingSimple, false, false);
        claiming = false;
        Show();
    }
}
