using System.Collections;
using Gummora.Board;
using Gummora.Economy;
using Gummora.Engine;
using Gummora.Levels;
using Gummora.Profile;
using Gummora.Shell;

namespace Gummora.Session;

/// <summary>What the end-of-level pages' buttons do: the continue offers, quitting, restarting and the next level.</summary>
public partial class SessionAssistant
{
    public const string extraMovesPlacement = "Extra_Moves";

    /// <summary>Seconds one "time" item adds to a timed level.</summary>
    public const float extraTimeSeconds = 15f;

    static string PageLower => UIAssistant.main?.CurrentPageLower ?? "";

    /// <summary>Buys baseSeed ÷ 100 moves for baseSeed coins (times the level's price multiplier).</summary>
    public void AddExtraMoves(int baseSeed)
    {
        PlayerActions.Note(new PlayerAction(PlayerAction.ContinueCoins, value: baseSeed));
        if (Animating || !isPlaying) return;
        int price = baseSeed * extraMoveCount;
        if (StoreAssistant.main is not { } store || !store.CanPurchase(price)) return;
        string page = PageLower;
        store.SpendCoins(price);
        movesCount += baseSeed / 100;
        Continue();
        Track("c_item_use", page, CurrentLevelText(), "coins", Text(price));
    }

    /// <summary>The video offer is shown once a level, when the configuration allows it and a video is at hand.</summary>
    public bool CanOfferExtraVideo() =>
        ProjectParameters.main.on_move_video > 0 && !extraVideoDone && (AdsAssistantS.main?.IsRewardVideoAvailable(extraMovesPlacement) ?? false);

    /// <summary>Earns 3 moves by watching a rewarded video to its end.</summary>
    public void AddExtraVideoMoves()
    {
        PlayerActions.Note(new PlayerAction(PlayerAction.ContinueVideo));
        if (Animating || !isPlaying || AdsAssistantS.main is not { } ads || ads.isShowing) return;
        StartRoutine(ExtraVideoMoves(ads));
    }

    IEnumerator ExtraVideoMoves(AdsAssistantS ads)
    {
        var ui = UIAssistant.main;
        ui?.SetPanelVisible(Panels.LoadingSimple, true, false);
        yield return ads.ShowRewardVideo(extraMovesPlacement);
        ui?.SetPanelVisible(Panels.LoadingSimple, false, false);
        if (ads.rewardStatus != AdsAssistantS.RewardStatus.REWARED) yield break;
        // The overlay fades out first: a page asked for during a panel animation would be dropped.
        yield return WhenStill();
        extraVideoDone = true;
        movesCount += 3;
        string page = PageLower;
        Continue();
        Track("c_ad_reward", page, CurrentLevelText(), "moves", "3");
    }

    /// <summary>Spends one "time" item for 15 more seconds.</summary>
    public void AddExtraTime()
    {
        PlayerActions.Note(new PlayerAction(PlayerAction.ContinueTime));
        if (!isPlaying || ProfileAssistant.main?.local_profile is not { } profile || profile["time"] < 1) return;
        profile["time"] -= 1;
        ItemCounter.RefreshAll();
        timeLeft += extraTimeSeconds;
        Continue();
    }

    /// <summary>Closes the offer and returns to the board.</summary>
    public void Continue()
    {
        wait = false;
        ShowPage(Pages.Field);
    }

    /// <summary>Leaves the level for the level map.</summary>
    public void Quit()
    {
        StopAllRoutines();
        Track("c_button", PageLower, CurrentLevelText(), "quit");
        StartRoutine(Quitting());
    }

    IEnumerator Quitting()
    {
        yield return WhenStill();
        isPlaying = false;
        ClearCursor();
        ShowPage(Pages.Loading);
        yield return WhenStill();
        FieldAssistant.main?.RemoveField();
        if (ServiceAssistant.main is { } service) service.LevelMapPopup(ServiceAssistant.EventPopup.NONE);
        else ShowPage(Pages.LevelList);
    }

    /// <summary>Plays the same level again.</summary>
    public void RestartLevel()
    {
        if (Animating) return;
        FieldAssistant.main?.RemoveField();
        StopAllRoutines();
        isPlaying = false;
        Track("c_scene_lose", CurrentLevelText(), "retry");
        int level = LevelProfile.main?.level ?? 0;
        if (LevelLauncher.main?.LoadLevel(level) != true) ShowPage(Pages.LevelList);
    }

    /// <summary>Plays the level after this one, unless the rating prompt comes first.</summary>
    public void PlayNextLevel()
    {
        if (Animating) return;
        PlayLevelRoutine((LevelProfile.main?.level ?? 0) + 1);
    }

    /// <summary>Shares the win: the message and link, and a picture of the screen.</summary>
    public void ShareNextLevel(Action? done = null) => ServiceAssistant.main?.OnSharing(true, done);

    /// <summary>What comes between levels instead of the next one; true when something was shown.</summary>
    static bool CheckNextEvents(int level) => ServiceAssistant.main?.ShowRateIt() == true;

    void PlayLevelRoutine(int level)
    {
        if (CheckNextEvents(level)) return;
        StopAllRoutines();
        isPlaying = false;
        Track("c_scene_win", CurrentLevelText(), "next");
        if (LevelLauncher.main?.LoadLevel(level) != true) ShowPage(Pages.LevelList);
    }
}
