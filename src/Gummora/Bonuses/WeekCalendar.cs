using Gummora.Economy;
using Gummora.Engine;
using Quorvel.Utils;

namespace Gummora.Bonuses;

/// <summary>The login calendar's rule, shared by its page (fourteen days) and its tab (the first seven).</summary>
public static class WeekCalendar
{
    public const int pageDays = 14, tabDays = 7;

    /// <summary>The bundle of a calendar day; a table shorter than the calendar starts over.</summary>
    public static BundleReward Day(int index)
    {
        var table = BonusRules.Tuning.weekRewards;
        return table.Count == 0 ? new BundleReward() : table[((index % table.Count) + table.Count) % table.Count];
    }

    /// <summary>A calendar day is due now.</summary>
    public static bool IsDue => BonusRules.Profile is { } profile && BonusRules.IsAvailable(profile.week_reward);

    /// <summary>
    /// Grants today's bundle <paramref name="multify"/> times and moves the calendar on a day of a
    /// <paramref name="days"/>-day cycle; the next day is due tomorrow at 09:00. Nothing while none is due.
    /// </summary>
    public static bool Claim(int multify, int days)
    {
        if (BonusRules.Profile is not { } profile || !BonusRules.IsAvailable(profile.week_reward)) return false;
        foreach (var item in Day(profile.week_reward_count).bundle)
            BonusRules.Grant(item.id, item.count * multify);
        profile.week_reward = Utils.Get9AM();
        profile.week_reward_count = (profile.week_reward_count + 1) % days;
        BonusRules.Save();
        BonusRules.Notify(NotiType.DailyBonus, (profile.week_reward - BonusRules.Now).TotalSeconds);
        return true;
    }

    /// <summary>Shows a day's first item on a display: its picture (the child named like its id) and "x N" in "txtCount".</summary>
    public static void ShowDay(Transform display, int index)
    {
        var first = Day(index).bundle.FirstOrDefault() ?? new PieceReward();
        RewardItems.ShowOnly(display, first.id);
        if (display.Find("txtCount")?.gameObject.GetComponent<Label>() is { } count)
            count.text = "x " + first.count.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
