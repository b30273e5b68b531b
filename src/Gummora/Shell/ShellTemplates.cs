/*
 * Pairs the name of each interface template with the static method that fills an object for it.
 * All keeps no state and calls no builder itself: it passes the builders on as delegates, one
 * Template after another. Name and builder come from the same class on every row, so a screen can
 * change either without touching this list. The tutorials' templates are yielded by
 * TutorialTemplates.All instead, because their builders need loaded configs that a bare method
 * reference cannot carry.
 */
using Gummora.Engine;
using Gummora.Shell.Map;
using Gummora.Shell.Screens;

namespace Gummora.Shell;

/// <summary>The content templates of the interface: what fills each panel.</summary>
public static class ShellTemplates
{
    /// <summary>
    /// An iterator: the rows are created while the caller enumerates, and a second enumeration
    /// creates new Template objects. A new screen needs a row here to be part of the sequence.
    /// </summary>
    public static IEnumerable<Template> All()
    {
        yield return new Template(TitleScreen.TemplateName, TitleScreen.Build);
        yield return new Template(LoadingScreen.TemplateName, LoadingScreen.Build);
        yield return new Template(FieldScreen.TemplateName, FieldScreen.Build);
        yield return new Template(PopupScreen.TemplateName, PopupScreen.Build);
        yield return new Template(StoreScreen.TemplateName, StoreScreen.Build);
        yield return new Template(PurchaseSheetScreen.TemplateName, PurchaseSheetScreen.Build);
        yield return new Template(TopBar.TemplateName, TopBar.Build);
        yield return new Template(BusyOverlay.TemplateName, BusyOverlay.Build);
        yield return new Template(DimOverlay.TemplateName, DimOverlay.Build);
        // LevelGoalScreen supplies two templates, so each has its own name constant and builder;
        // crossing the pairs would fill one panel with the other's content.
        yield return new Template(LevelGoalScreen.SelectedTemplate, LevelGoalScreen.BuildSelected);
        yield return new Template(LevelGoalScreen.GoalTemplate, LevelGoalScreen.BuildGoal);
        yield return new Template(GoalScreen.TemplateName, GoalScreen.Build);
        yield return new Template(NoMoreMovesScreen.TemplateName, NoMoreMovesScreen.Build);
        yield return new Template(BannerScreen.TemplateName, BannerScreen.Build);
        yield return new Template(YouWinScreen.TemplateName, YouWinScreen.Build);
        yield return new Template(YouLoseScreen.TemplateName, YouLoseScreen.Build);
        yield return new Template(PauseScreen.TemplateName, PauseScreen.Build);
        yield return new Template(SettingsScreen.TemplateName, SettingsScreen.Build);
        yield return new Template(RewardedVideoScreen.TemplateName, RewardedVideoScreen.Build);
        yield return new Template(LevelMapScreen.TemplateName, LevelMapScreen.Build);
        yield return new Template(Stage.TemplateName, Stage.Build);
        yield return new Template(InnerAd.TemplateName, InnerAd.Build);
        yield return new Template(RateItScreen.TemplateName, RateItScreen.Build);
        yield return new Template(QuitGameScreen.TemplateName, QuitGameScreen.Build);
        yield return new Template(UpdateScreen.TemplateName, UpdateScreen.Build);
        yield return new Template(TermsScreen.TemplateName, TermsScreen.Build);
        yield return new Template(InterstitialScreen.TemplateName, InterstitialScreen.Build);
        yield return new Template(AchievementsScreen.TemplateName, AchievementsScreen.Build);
        // The timed bonuses' pages.
        yield return new Template(SpinWheelScreen.TemplateName, SpinWheelScreen.Build);
        yield return new Template(RewardScreen.TemplateName, RewardScreen.Build);
        yield return new Template(RewardBoxScreen.TemplateName, RewardBoxScreen.Build);
        yield return new Template(WeekRewardScreen.TemplateName, WeekRewardScreen.Build);
        yield return new Template(NeedMoreClearScreen.TemplateName, NeedMoreClearScreen.Build);
    }
}
