using System.Numerics;
using Gummora.Engine;

namespace Gummora.Shell.Screens;

/// <summary>
/// A store popup ("StoreCoin", "StoreBooster"), its wares still to come. Over the map the top bar
/// shows the player's coins; over the board the bar would cover the level's header, so the card
/// shows them itself.
/// </summary>
public static class StoreScreen
{
    public const string TemplateName = "StoreScreen";

    public static void Build(GameObject root)
    {
        PopupScreen.Build(root);
        var balance = UiFactory.Rect("Balance", root.transform, new Vector2(0.5f, 0.5f), new Vector2(0, -110), new Vector2(224, 78));
        TopBar.Counter(balance.transform, "Coins", "coins", SpriteKeys.UiIconCoin, new Vector2(0.5f, 0.5f), new Vector2(-13, 0));
        root.AddComponent<ScreenHooks>().onShow = () => balance.SetActive(!(UIAssistant.main?.GetPanelVisible(Panels.TopBar) ?? false));
    }
}
