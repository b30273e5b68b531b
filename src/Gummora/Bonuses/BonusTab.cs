using Gummora.Economy;
using Gummora.Engine;
using Gummora.Levels;
using Gummora.Shell;

namespace Gummora.Bonuses;

/// <summary>
/// The reward page every bonus ends on: it shows the prize on offer and grants it once, or twice
/// after a rewarded video watched to its end.
/// </summary>
public sealed class BonusTab : Behaviour
{
    public const string doublePlacement = nameof(AdsAssistantS.Placement.Double_Reward);

    /// <summary>The prize on show; set right before the page is reached.</summary>
    public static MapReward currentReward = new();

    public Label? rewardCount;
    /// <summary>The double claim, offered while a video for it is at hand.</summary>
    public GameObject? bntClaim2X;
    Routine? video;

    public static void SetReward(string id, int count, RewardType type, int level) =>
        currentReward = new MapReward { itemid = id, count = count, type = type, level = level };

    protected override void OnEnable() => Refresh();

    protected internal override void Update()
    {
        bool offer = video == null && (AdsAssistantS.main?.IsRewardVideoAvailable(doublePlacement) ?? false);
        if (bntClaim2X != null && bntClaim2X.activeSelf != offer) bntClaim2X.SetActive(offer);
    }

    /// <summary>The count as "x N" (hidden for none) and, of the page's children, only the one named like the item.</summary>
    public void Refresh()
    {
        var reward = currentReward;
        if (rewardCount != null)
        {
            rewardCount.gameObject.SetActive(reward.count > 0);
            rewardCount.text = "x " + reward.count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        RewardItems.ShowOnly(transform, reward.itemid);
    }

    public void ClaimJust() => Claim(1);

    public void ClaimDouble()
    {
        if (video != null || AdsAssistantS.main is not { } ads || ads.isShowing) return;
        video = StartRoutine(BonusRules.WatchVideo(ads, doublePlacement, rewarded =>
        {
            video = null;
            if (rewarded) Claim(2);
        }));
    }

    /// <summary>Grants the prize <paramref name="multify"/> times and leaves the page; a prize already claimed grants nothing.</summary>
    public void Claim(int multify)
    {
        var reward = currentReward;
        if (reward.itemid.Length == 0 || reward.count <= 0) return;
        // Claimed once: the page cannot be pressed twice for one prize.
        currentReward = new MapReward();
        int total = multify * reward.count;
        AudioAssistant.main?.Shot(reward.itemid == "coins" ? Sounds.GoldCoins : Sounds.RainbowHeartCreate);
        BonusRules.Grant(reward.itemid, total);
        BonusRules.Track(multify == 1 ? "c_item_get" : "c_ad_reward", reward.itemid, total);
        AchievementsAssistant.main?.RewardClaimed(reward.type);
        var ui = UIAssistant.main;
        if (reward.type == RewardType.Level)
        {
            BonusRules.claimedPrizes.Add(reward.level);
            if (ui != null && ui.GetPreviousPage() != Pages.LevelList)
            {
                BonusRules.Save();
                Level.LoadLevel(reward.level, true);
                return;
            }
        }
        // Showing the page writes the profile.
        if (ui != null) ui.ShowPage(Pages.LevelList);
        else BonusRules.Save();
    }
}
