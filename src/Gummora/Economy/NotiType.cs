namespace Gummora.Economy;

/// <summary>The game's local notifications; the value is also the notification's id.</summary>
public enum NotiType
{
    LifeFull = 0,
    DailyBonus = 1,
    HourlyBonus = 2,
}
