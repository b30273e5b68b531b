/*
 * Builds the popup for a prize that needs more cleared levels. The layout is made once in Build,
 * while the level number and item picture are filled in by onShow from BonusTab.currentReward, so
 * the reward must be set before the page appears. OK clears that reward and opens the map.
 */
using System.Numerics;
using Gummora.Bonuses;
using Gummora.Engine;

namespace Gummora.Shell.Screens;

/// <summary>"NeedMoreClear": a map prize still out of reach, with the level that opens it.</summary>
public static class NeedMoreClearScreen
{
    public const string TemplateName = "NeedMoreClearScreen";

    public static void Build(GameObject root)
    {
        var hooks = SessionScreen.Card(root, 600, Screen.TitleKey(Pages.NeedMoreClear));
        var t = root.transform;
        UiFactory.Picture("Prize", t, SpriteKeys.BonusPrize, new Vector2(0.5f, 0.5f), new Vector2(0, -110), new Vector2(150, 150));
        RewardIcon.Build(t, new Vector2(70, -70), 80);
        var text = SessionScreen.Line(t, "Text", 40, 34, SessionScreen.ink);
        var ok = UiFactory.MakeButton("OkButton", t, "BUTTON_OK", new Vector2(0.5f, 0.5f), new Vector2(0, 180), new Vector2(300, 100), SessionScreen.green);
        ok.gameObject.AddComponent<AndroidBackButton>();
        // Nothing was granted; the prize stays on the map for later.
        ok.onClick += () =>
        {
            // BonusTab keeps the reward between pages, so it is blanked before the page changes;
            // otherwise this prize would remain the current one.
            BonusTab.SetReward("", 0, Economy.RewardType.Level, 0);
            UIAssistant.main?.ShowPage(Pages.LevelList);
        };
        hooks.onShow = () =>
        {
            var reward = BonusTab.currentReward;
            text.text = SessionScreen.Format("NEEDMORECLEAR_TEXT", reward.level);
            // RewardIcon.Build made the pictures hidden, so none shows until this picks one by
            // item id.
            RewardItems.ShowOnly(t, reward.itemid);
        };
    }
}
