/*
 * Builds the popup with a closed gift box. The box picture carries a clip player and a button of
 * its own, and both are handed to a RewardBox component that holds the opening logic. The button
 * below the box calls the same component's Open.
 */
using System.Numerics;
using Gummora.Bonuses;
using Gummora.Engine;

namespace Gummora.Shell.Screens;

/// <summary>"RewardBox": a wrapped gift box to open; its lid comes off and the reward page shows what was inside.</summary>
public static class RewardBoxScreen
{
    public const string TemplateName = "RewardBoxScreen";

    public static void Build(GameObject root)
    {
        SessionScreen.Card(root, 640, Screen.TitleKey(Pages.RewardBox));
        var t = root.transform;
        SessionScreen.Line(t, "Text", -170, 32, SessionScreen.ink, "REWARDBOX_TEXT");
        var box = UiFactory.Picture("Box", t, SpriteKeys.BonusBox, new Vector2(0.5f, 0.5f), new Vector2(0, -10), new Vector2(260, 260));
        var clips = box.gameObject.AddComponent<ClipPlayer>();
        // The clip is registered under RewardBox's own constant, so both sides use one name; it
        // lasts 0.6 seconds.
        clips.AddClip(RewardBox.openClip, 0.6f);
        // A picture is not a press target by itself, so this goes with the Button added next.
        box.gameObject.GetComponent<UiRect>()!.takesPointer = true;
        var press = box.gameObject.AddComponent<Button>();
        var open = UiFactory.MakeButton("OpenButton", t, "BUTTON_OPEN", new Vector2(0.5f, 0.5f), new Vector2(0, 200), new Vector2(300, 100), SessionScreen.green);
        var rule = root.AddComponent(new RewardBox { anim = clips, bnt = press });
        open.onClick += rule.Open;
    }
}
