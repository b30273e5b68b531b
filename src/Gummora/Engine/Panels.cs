namespace Gummora.Engine;

/// <summary>The interface panels the code shows, hides or asks about by name; content/config/ui.json declares them.</summary>
public static class Panels
{
    public const string LoadingSimple = "LoadingSimple";
    public const string PurchaseSheet = "PurchaseSheet";
    public const string StoreBooster = "StoreBooster";
    public const string StoreCoin = "StoreCoin";
    public const string RewardedVideo = "RewardedVideo";
    public const string TopBar = "TopBar";

    public const string BoosterSelect = "BoosterSelect";
    public const string BoosterUse = "BoosterUse";
    public const string Interstitial = "Interstitial";

    public const string Achievements = "Achievements";

    // The tutorials: the page over the board, and the pre-level boosters' panel.
    public const string Tutorial = "Tutorial";
    public const string TutorialOuter = "Tutorial_Outer";

    // Play by keys or gamepad: a page's panels over the dim backdrop are its popup, which the focus keeps to.
    public const string PopupDim = "PopupDim";
}
