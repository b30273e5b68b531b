using System.Collections;
using Gummora.Engine;
using Gummora.Shell;

namespace Gummora.Economy;

/// <summary>
/// Adverts. A rewarded video is our own overlay (the panel "RewardedVideo") that plays for its
/// placement's seconds of real time: watched to the end it rewards, closed early it does not.
/// </summary>
public sealed class AdsAssistantS : Behaviour
{
    public enum RewardStatus
    {
        NONE,
        REWARED,
        SKIPPED,
        FAILED,
    }

    public static AdsAssistantS? main { get; private set; }

    /// <summary>Seconds each rewarded placement plays.</summary>
    public Dictionary<string, float> rewarded = new();

    public RewardStatus rewardStatus = RewardStatus.NONE;

    /// <summary>A video is on screen.</summary>
    public bool isShowing { get; private set; }

    /// <summary>Seconds the video on screen has played, and its length.</summary>
    public float played { get; private set; }
    public float length { get; private set; }

    bool closed;

    protected override void Awake() => main = this;

    protected override void OnDestroy()
    {
        if (main == this) main = null;
    }

    public bool IsRewardVideoAvailable(string placement) => !isShowing && rewarded.ContainsKey(placement);

    /// <summary>Plays the video of a placement to its end or until closed; <see cref="rewardStatus"/> tells which.</summary>
    public IEnumerator ShowRewardVideo(string placement)
    {
        if (isShowing || !rewarded.TryGetValue(placement, out float seconds))
        {
            rewardStatus = RewardStatus.FAILED;
            yield break;
        }
        rewardStatus = RewardStatus.NONE;
        isShowing = true;
        closed = false;
        played = 0;
        length = seconds;
        var ui = UIAssistant.main;
        ui?.SetPanelVisible(Panels.RewardedVideo, true, false);
        while (!closed && played < length)
        {
            yield return null;
            played += Time.unscaledDeltaTime;
        }
        ui?.SetPanelVisible(Panels.RewardedVideo, false, false);
        rewardStatus = closed ? RewardStatus.SKIPPED : RewardStatus.REWARED;
        isShowing = false;
    }

    /// <summary>The player closes the video before its end.</summary>
    public void CloseVideo()
    {
        if (isShowing) closed = true;
    }
}
