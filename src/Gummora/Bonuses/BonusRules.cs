using System.Collections;
using System.Globalization;
using Gummora.Board;
using Gummora.Economy;
using Gummora.Engine;
using Gummora.Online;
using Gummora.Platform;
using Gummora.Profile;
using Gummora.Shell;

namespace Gummora.Bonuses;

/// <summary>
/// What every timed bonus shares: the clock, when a timer is due, its text, granting items and
/// the notification for a timer's moment.
/// </summary>
public static class BonusRules
{
    /// <summary>The bonuses' settings for this run; the defaults until the game loads config/bonuses.json.</summary>
    public static BonusConfig config = new();

    /// <summary>Levels whose map prize was claimed this run (a prize comes back at the next start).</summary>
    public static readonly HashSet<int> claimedPrizes = new();

    public static DateTime Now => PlatformServices.Current.clock.Now;

    public static UserProfile? Profile => ProfileAssistant.main?.local_profile;

    public static ProjectParameters Tuning => ProjectParameters.main;

    /// <summary>A timer is due once its stored moment lies before now; a fresh profile's zero dates are due at once.</summary>
    public static bool IsAvailable(DateTime moment) => moment < Now;

    /// <summary>Time left until a moment, as hours, minutes and seconds ("00:00" once it has passed; days are not shown).</summary>
    public static string TimerText(DateTime moment)
    {
        var left = moment - Now;
        if (left <= TimeSpan.Zero) return "00:00";
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", left.Hours, left.Minutes, left.Seconds);
    }

    /// <summary>Offers entry <paramref name="index"/> of a reward table on the reward page (nothing for an index past its end).</summary>
    public static void Offer(List<PieceReward> table, int index, RewardType type)
    {
        var prize = index >= 0 && index < table.Count ? table[index] : new PieceReward();
        BonusTab.SetReward(prize.id, prize.count, type, 0);
    }

    /// <summary>Adds to an item of the profile and refreshes every counter on screen.</summary>
    public static void Grant(string id, int count)
    {
        if (Profile is not { } profile || count == 0) return;
        profile[id] += count;
        ItemCounter.RefreshAll();
    }

    /// <summary>Writes the profile now, as a page change would.</summary>
    public static void Save() => ProfileAssistant.main?.SaveUserInventory();

    /// <summary>
    /// Schedules the notification of a timer: nothing while the player has notifications off. A new
    /// one of the same type replaces the pending one.
    /// </summary>
    public static void Notify(NotiType type, double seconds) => NotificationAssistant.main?.SendNotification(type, seconds);

    /// <summary>Logs an event with the current page and level first, as every reward event does.</summary>
    public static void Track(string name, string item, int count) =>
        TrackingAssistant.main?.LogEvent(name, UIAssistant.main?.CurrentPageLower ?? "", Profile?.GetCurrentLevelString() ?? "", item, count.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// Plays a rewarded video under the busy overlay, waits for the overlay to fade (a page asked
    /// for meanwhile would be dropped), then says whether the video was watched to its end.
    /// </summary>
    public static IEnumerator WatchVideo(AdsAssistantS ads, string placement, Action<bool> done)
    {
        var ui = UIAssistant.main;
        ui?.SetPanelVisible(Panels.LoadingSimple, true, false);
        yield return ads.ShowRewardVideo(placement);
        ui?.SetPanelVisible(Panels.LoadingSimple, false, false);
        yield return new WaitWhile(() => CPanel.uiAnimation > 0);
        done(ads.rewardStatus == AdsAssistantS.RewardStatus.REWARED);
    }

    /// <summary>Puts every static of the bonuses back for the next run.</summary>
    public static void ClearStatics()
    {
        config = new BonusConfig();
        claimedPrizes.Clear();
        BonusTab.currentReward = new MapReward();
    }
}
