using Gummora.Board;
using Gummora.Session;

namespace Gummora.Shell;

public sealed partial class GameHost
{
    /// <summary>
    /// Connects the board to the game around it: the session it plays for, and the sounds, content,
    /// pages, panels and goal icons it asks for. Tests and benchmarks that build a board without the
    /// whole game connect it the same way; teardown disconnects it.
    /// </summary>
    public static void ConnectBoard(SessionAssistant session)
    {
        BoardSeams.session = session;
        BoardSeams.playSound = name => AudioAssistant.main?.Shot(name);
        BoardSeams.newObject = (key, position) => position is { } at ? ContentAssistant.main?.GetItem(key, at) : ContentAssistant.main?.GetItem(key);
        BoardSeams.showPage = page => UIAssistant.main?.ShowPage(page);
        BoardSeams.setPanelVisible = (panel, visible) => UIAssistant.main?.SetPanelVisible(panel, visible, false);
        BoardSeams.panelsAnimating = PanelsAnimating;
        BoardSeams.goalIcon = TargetMission.GetTargetItem;
        BoardSeams.goalPosition = TargetMission.WorldPosition;
        BoardSeams.bossHit = icon => BossAI.Of(icon)?.OnHit();
        UIAssistant.onScreenResize += BoardSeams.ScreenResized;
    }

    static bool PanelsAnimating() => CPanel.uiAnimation > 0;
}
