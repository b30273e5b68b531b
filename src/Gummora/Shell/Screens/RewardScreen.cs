/*
 * Builds the page that hands over a won prize. It only lays out the picture holder, count label
 * and two claim buttons; the claiming itself is done by the BonusTab component added at the end,
 * which gets references to the count and the double-claim button.
 */
using System.Numerics;
using Gummora.Bonuses;
using Gummora.Engine;

namespace Gummora.Shell.Screens;

/// <summary>"Reward": the prize a bonus gave, shining, its count, and its claim (once, or twice for a video).</summary>
public static class RewardScreen
{
    public const string TemplateName = "RewardScreen";

    public static void Build(GameObject root)
    {
        SessionScreen.Card(root, 640, Screen.TitleKey(Pages.Reward));
        var t = root.transform;
        SessionScreen.Line(t, "Text", -170, 32, SessionScreen.ink, "REWARD_TEXT");
        UiFactory.Picture("Rays", t, SpriteKeys.BonusRays, new Vector2(0.5f, 0.5f), new Vector2(0, -30), new Vector2(300, 300));
        // Shares the centre of the rays, so the prize sits in the middle of the shine.
        RewardIcon.Build(t, new Vector2(0, -30), 170);
        var count = UiFactory.Text("Count", t, "", new Vector2(0.5f, 0.5f), new Vector2(0, 80), 54, Rgba.FromHex(0xFF9F1C));
        count.outline = Rgba.FromHex(0x7A3B00);
        var claim = UiFactory.MakeButton("ClaimButton", t, "BUTTON_CLAIM", new Vector2(0.5f, 0.5f), new Vector2(-125, 200), new Vector2(230, 100), SessionScreen.green);
        var twice = UiFactory.MakeButton("ClaimDoubleButton", t, "BUTTON_CLAIM_X2", new Vector2(0.5f, 0.5f), new Vector2(125, 200), new Vector2(230, 100), SessionScreen.orange);
        UiFactory.Picture("Video", twice.transform, SpriteKeys.UiIconVideo, new Vector2(0.5f, 0.5f), new Vector2(-56, 0), new Vector2(50, 50));
        // Both references are set before the component is attached, so it has them from its first
        // callback.
        var tab = root.AddComponent(new BonusTab { rewardCount = count, bntClaim2X = twice.gameObject });
        // The buttons are wired to this very instance, so it has to be created before them
        // handlers are added.
        claim.onClick += tab.ClaimJust;
        twice.onClick += tab.ClaimDouble;
    }
}
