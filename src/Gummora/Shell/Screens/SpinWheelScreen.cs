/*
 * Lays out the daily wheel page and hands its moving parts to a SpinWheel component, which is
 * added last because it needs references to all of them. Build itself decides only sizes, places
 * and starting visibility; it starts no spin and fills in no prize or time. The stop button and
 * the countdown pill share one spot, with the pill hidden at first.
 */
using System.Numerics;
using Gummora.Bonuses;
using Gummora.Engine;

namespace Gummora.Shell.Screens;

/// <summary>"DailySpin": the daily wheel of eight prizes under its pointer, the stop button, and the time until the next spin.</summary>
public static class SpinWheelScreen
{
    public const string TemplateName = "SpinWheelScreen";
    const float wheelSize = 460, wheelY = -50;

    public static void Build(GameObject root)
    {
        SessionScreen.Card(root, 960, Screen.TitleKey(Pages.DailySpin));
        var t = root.transform;
        var centre = new Vector2(0.5f, 0.5f);
        SessionScreen.Line(t, "Text", -362, 30, SessionScreen.ink, "DAILYSPIN_TEXT");

        var wheel = UiFactory.Picture("Wheel", t, SpriteKeys.BonusWheel, centre, new Vector2(0, wheelY), new Vector2(wheelSize, wheelSize));
        // The prizes hang from a separate zero-sized holder on the wheel's centre, not from the
        // wheel picture, so turning the wheel's transform does not carry them along.
        var sectors = UiFactory.Rect("Sectors", t, centre, new Vector2(0, wheelY), new Vector2(0, 0));
        var icons = new List<Transform>();
        // Each sector is created at the centre, all on top of one another, with an empty count.
        // The list keeps index order, and only the sector's transform is handed over, so its icon
        // and count have to be reached through it.
        for (int i = 0; i < SpinWheel.sectors; i++)
        {
            var sector = UiFactory.Rect("Sector" + i, sectors.transform, centre, Vector2.Zero, new Vector2(84, 84));
            RewardIcon.Build(sector.transform, new Vector2(0, -6), 70);
            var count = UiFactory.Text("count", sector.transform, "", centre, new Vector2(0, 34), 26, Rgba.white);
            count.outline = Rgba.FromHex(0x5B2A86);
            icons.Add(sector.transform);
        }
        UiFactory.Picture("Hub", t, SpriteKeys.BonusHub, centre, new Vector2(0, wheelY), new Vector2(96, 96));
        // The y is -50 - 230 + 6 = -274, which centres the pointer 6 units inside the wheel's top
        // rim at -280.
        var pointer = UiFactory.Picture("Pointer", t, SpriteKeys.BonusPointer, centre, new Vector2(0, wheelY - wheelSize / 2 + 6), new Vector2(70, 92));
        var cursor = pointer.gameObject.AddComponent<ClipPlayer>();
        // The clip names come from SpinWheel's own constants, so the names registered here and the
        // ones it knows cannot drift apart.
        cursor.AddClip(SpinWheel.cursorClipName, 1);

        var stop = UiFactory.MakeButton("StopButton", t, "BUTTON_STOP", centre, new Vector2(0, 275), new Vector2(300, 104), SessionScreen.pink);
        var stopClips = stop.gameObject.AddComponent<ClipPlayer>();
        stopClips.AddClip(SpinWheel.buttonShow, 0.3f);
        stopClips.AddClip(SpinWheel.buttonHide, 0.2f);

        var next = UiFactory.Picture("NextSpin", t, SpriteKeys.UiPill, centre, new Vector2(0, 275), new Vector2(440, 100), new Rgba(0.48f, 0.29f, 0.41f, 0.18f));
        SessionScreen.Line(next.transform, "Caption", -18, 28, SessionScreen.ink, "BONUS_NEXT_IN").gameObject.GetComponent<UiRect>()!.size = new Vector2(420, 40);
        var timer = UiFactory.Text("Timer", next.transform, "", centre, new Vector2(0, 20), 40, SessionScreen.titleOutline);
        next.gameObject.SetActive(false);

        var close = UiFactory.MakeButton("CloseButton", t, "BUTTON_CLOSE", centre, new Vector2(0, 395), new Vector2(240, 80), SessionScreen.blue);
        close.gameObject.AddComponent<AndroidBackButton>();
        // Goes to the level list by name, not to the previous page as the settings and store pages
        // do.
        close.onClick += () => UIAssistant.main?.ShowPage(Pages.LevelList);

        root.AddComponent(new SpinWheel
        {
            stopButton = stop,
            nextSpinDaily = next.gameObject,
            nextSpinTimer = timer,
            rewardIcons = icons,
            wheel = wheel.transform,
            cursor = cursor,
            closeButton = close.gameObject,
        });
    }
}
