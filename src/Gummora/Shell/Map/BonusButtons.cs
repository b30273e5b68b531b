/*
 * Builds the column of bonus buttons on the map and connects each to the component that runs it.
 * Place makes the objects from top to bottom, with Round supplying the shared shape of the first
 * three, and passes the finished labels, clips and buttons to the bonus components. Presses depend
 * on the map list: the wheel asks TakesPresses in its own handler, the others receive it as a
 * delegate.
 */
using System.Numerics;
using Gummora.Bonuses;
using Gummora.Engine;

namespace Gummora.Shell.Map;

/// <summary>The timed bonuses along the map's left edge: the wheel, the hourly gift, the calendar and coins for a video.</summary>
public static class BonusButtons
{
    static readonly Vector2 edge = new(0f, 0.5f), centre = new(0.5f, 0.5f);

    public static void Place(Transform parent, StageList list)
    {
        var spin = Round(parent, "DailySpinButton", 0, SpriteKeys.BonusWheel, 0xFFF4E6, out var spinTimer);
        var badge = UiFactory.Picture("Badge", spin.transform, SpriteKeys.UiRoundButton, new Vector2(0.85f, 0.15f), Vector2.Zero, new Vector2(30, 30), Rgba.FromHex(0xF72585));
        spin.AddComponent<Button>().onClick += () =>
        {
            // Asked at the moment of the press, not when the button is built, so the answer
            // follows the list's present state.
            if (list.TakesPresses()) UIAssistant.main?.ShowPage(Pages.DailySpin);
        };
        spin.AddComponent(new DailySpinButton { txtTimer = spinTimer, badge = badge.gameObject });

        var gift = Round(parent, "HourlyBonusButton", 1, SpriteKeys.BonusGift, 0xFFF4E6, out var giftTimer);
        var glow = UiFactory.Picture("Sparkle", gift.transform, SpriteKeys.UiGlow, centre, Vector2.Zero, new Vector2(150, 150), Rgba.FromHex(0xFFF3A6));
        // Moves the glow ahead of the icon and timer that Round has already added, since a new
        // child would otherwise come last among its siblings.
        glow.transform.SetSiblingIndex(0);
        // Relies on Round naming its picture "Icon"; under another name Find would give null and
        // this line would throw.
        var giftClips = gift.transform.Find("Icon")!.gameObject.AddComponent<ClipPlayer>();
        giftClips.AddClip(HourlyBonus.readyClip, 1.4f);
        giftClips.AddClip(HourlyBonus.idleClip, 1f);
        // The Button is added while the initializer runs, so it is on the object before
        // HourlyBonus is attached.
        gift.AddComponent(new HourlyBonus { anim = giftClips, txtTimer = giftTimer, paticleObj = glow.gameObject, bnt = gift.AddComponent<Button>(), takesPresses = list.TakesPresses });

        var calendar = Round(parent, "DailyBonusButton", 2, SpriteKeys.BonusCalendar, 0xFFF4E6, out var calendarTimer);
        var calendarClips = calendar.transform.Find("Icon")!.gameObject.AddComponent<ClipPlayer>();
        calendarClips.AddClip(DailyBonus.readyClip, 1.4f);
        calendar.AddComponent(new DailyBonus { anim = calendarClips, txtTimer = calendarTimer, bnt = calendar.AddComponent<Button>(), takesPresses = list.TakesPresses });

        // FreeCoins sits on this outer rect and gets the visible button as its content, so
        // switching the content off leaves the component itself active.
        var offer = UiFactory.Rect("FreeCoins", parent, edge, new Vector2(62, At(3)), new Vector2(96, 96));
        var video = UiFactory.Picture("FreeCoinsButton", offer.transform, SpriteKeys.UiRoundButton, centre, Vector2.Zero, new Vector2(-1, -1), Rgba.FromHex(0x3DBE5A));
        UiFactory.Picture("Coin", video.transform, SpriteKeys.UiIconCoin, centre, new Vector2(-8, -6), new Vector2(56, 56));
        UiFactory.Picture("Video", video.transform, SpriteKeys.UiIconVideo, new Vector2(0.8f, 0.75f), Vector2.Zero, new Vector2(40, 40));
        var amount = UiFactory.Text("Coins", video.transform, "", new Vector2(0.5f, 1f), new Vector2(0, 10), 26, Rgba.white);
        amount.outline = Rgba.FromHex(0x1E6B30);
        offer.AddComponent(new FreeCoins { content = video.gameObject, bnt = video.gameObject.AddComponent<Button>(), txtCoins = amount, takesPresses = list.TakesPresses });
    }

    /// <summary>
    /// Slot i as an offset from the edge's middle: 0, 1, 2 and 3 give -300, -172, -44 and 84. With
    /// buttons 96 high, a step of 128 leaves 32 between them, where the timer hangs.
    /// </summary>
    static float At(int i) => -300 + i * 128;

    // A round button with its icon and the timer under it.
    static GameObject Round(Transform parent, string name, int i, string icon, uint colour, out Label timer)
    {
        var button = UiFactory.Picture(name, parent, SpriteKeys.UiRoundButton, edge, new Vector2(62, At(i)), new Vector2(96, 96), Rgba.FromHex(colour));
        UiFactory.Picture("Icon", button.transform, icon, centre, Vector2.Zero, new Vector2(74, 74));
        timer = UiFactory.Text("Timer", button.transform, "", new Vector2(0.5f, 1f), new Vector2(0, 14), 25, Rgba.white);
        timer.outline = Rgba.FromHex(0x5B2A86);
        timer.gameObject.GetComponent<UiRect>()!.size = new Vector2(130, 30);
        return button.gameObject;
    }
}
