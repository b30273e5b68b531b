namespace Gummora.Engine;

/// <summary>
/// The interface pages the code shows or asks about, one constant each; content/config/ui.json
/// says which panels each page shows.
/// </summary>
public static class Pages
{
    public const string Field = "Field";
    public const string GoalMoves = "GoalMoves";
    public const string GoalTime = "GoalTime";
    public const string LevelList = "LevelList";
    public const string LevelSelectedPopup = "LevelSelectedPopup";
    public const string Loading = "Loading";
    public const string NoMatchMore = "NoMatchMore";
    public const string NoMoreMoves = "NoMoreMoves";
    public const string Pause = "Pause";
    public const string Settings = "Settings";
    public const string StoreBooster = "StoreBooster";
    public const string StoreCoin = "StoreCoin";
    public const string TargetIsReached = "TargetIsReached";
    public const string TitleUI = "TitleUI";
    public const string YouLose = "YouLose";
    public const string YouWin = "YouWin";

    // The in-game boosters' pages, and the tutorial's board page their buttons also work on.
    public const string BoosterSelect = "BoosterSelect";
    public const string BoosterUse = "BoosterUse";
    public const string Tutorial = "Tutorial";

    // The achievements page, opened from the level map.
    public const string Achievements = "Achievements";

    // The timed bonuses' pages: the wheel, the reward page, the gift box, the calendar and a map prize not yet open.
    public const string DailySpin = "DailySpin";
    public const string Reward = "Reward";
    public const string RewardBox = "RewardBox";
    public const string WeekReward = "WeekReward";
    public const string NeedMoreClear = "NeedMoreClear";

    // The online start-up's popups: a newer build is out, and newer terms to accept.
    public const string Update = "Update";
    public const string Terms = "Terms";
}
