using Gummora.Levels;
using Gummora.Session;
using Gummora.Shell.Tutorials;

namespace Gummora.Shell;

/// <summary>The tutorials joined to the level start, the duel panel and the level's popup.</summary>
public sealed partial class GameHost
{
    static void ConnectTutorials(TutorialConfig config)
    {
        // A tutorial with no pages would hold the board for nothing: such a level opens on the board.
        LevelStartHooks.recordTutorial = type =>
        {
            bool shown = config.PagesOf(type) != null;
            TutorialPageTab.currentTutorial = shown ? type : TutorialType.NONE;
            LevelStartHooks.tutorialPage = shown ? Engine.Pages.Tutorial : Engine.Pages.Field;
        };
        DuelTargetPanel.tutorialRunning = () => TutorialPageTab.currentTutorial != TutorialType.NONE;
        foreach (var outer in config.outer) TutorialPageOuterTab.triggers.Add((outer.type, outer.booster));
        UIAssistant.onShowPage += TutorialPageOuterTab.OnPageShown;
    }

    static void ClearTutorials()
    {
        TutorialPageTab.main = null;
        TutorialPageTab.currentTutorial = TutorialType.NONE;
        TutorialPageOuterTab.main = null;
        TutorialPageOuterTab.ClearStatics();
    }
}
