/*
 * Lays out the reward calendar page and wires it to a WeekBonus component. Build creates two rows
 * of day tiles, a large picture of today's gift, the claim buttons and a countdown, then hands
 * these objects to WeekBonus, which receives the claim clicks. The day captions are left blank at
 * build time and written by the show hook, so that hook has to run before the numbers appear.
 */
using System.Numerics;
using Gummora.Bonuses;
using Gummora.Engine;

namespace Gummora.Shell.Screens;

/// <summary>"WeekReward": the login calendar's fourteen days, today's gift large, and its claim or the time until the next day.</summary>
public static class WeekRewardScreen
{
    public const string TemplateName = "WeekRewardScreen";

    /// <summary>
    /// A pitch of 80 leaves a gap of 4 between tiles 76 wide, so the two values must change
    /// together.
    /// </summary>
    const float tileWidth = 76, tileHeight = 112, pitch = 80;

    public static void Build(GameObject root)
    {
        var hooks = SessionScreen.Card(root, 940, Screen.TitleKey(Pages.WeekReward));
        var t = root.transform;
        var centre = new Vector2(0.5f, 0.5f);
        SessionScreen.Line(t, "Text", -350, 30, SessionScreen.ink, "WEEKREWARD_TEXT");

        var days = new List<Transform>();
        for (int i = 0; i < WeekCalendar.pageDays; i++)
        {
            // Seven tiles make a row and column 3 sits on the centre line: index 9 is row 1,
            // column 2, which lands at x = -80 and y = -250 + 126 = -124.
            int row = i / 7, col = i % 7;
            days.Add(Day(t, i, new Vector2((col - 3) * pitch, -250 + row * (tileHeight + 14))));
        }

        var today = UiFactory.Rect("Today", t, centre, new Vector2(0, 60), new Vector2(260, 220));
        UiFactory.Picture("Rays", today.transform, SpriteKeys.BonusRays, centre, new Vector2(0, -10), new Vector2(230, 230));
        RewardIcon.Build(today.transform, new Vector2(0, -10), 130);
        var count = UiFactory.Text("txtCount", today.transform, "", centre, new Vector2(0, 90), 48, Rgba.FromHex(0xFF9F1C));
        count.outline = Rgba.FromHex(0x7A3B00);

        var claim = UiFactory.MakeButton("ClaimButton", t, "BUTTON_CLAIM", centre, new Vector2(-125, 260), new Vector2(230, 100), SessionScreen.green);
        var twice = UiFactory.MakeButton("ClaimDoubleButton", t, "BUTTON_CLAIM_X2", centre, new Vector2(125, 260), new Vector2(230, 100), SessionScreen.orange);
        UiFactory.Picture("Video", twice.transform, SpriteKeys.UiIconVideo, new Vector2(0.5f, 0.5f), new Vector2(-56, 0), new Vector2(50, 50));

        // Shares the height of the claim buttons, at y = 260, so the countdown and the buttons
        // would overlap if shown together.
        var next = UiFactory.Picture("NextDaily", t, SpriteKeys.UiPill, centre, new Vector2(0, 260), new Vector2(440, 100), new Rgba(0.48f, 0.29f, 0.41f, 0.18f));
        SessionScreen.Line(next.transform, "Caption", -18, 28, SessionScreen.ink, "BONUS_NEXT_IN").gameObject.GetComponent<UiRect>()!.size = new Vector2(420, 40);
        var timer = UiFactory.Text("Timer", next.transform, "", centre, new Vector2(0, 20), 40, SessionScreen.titleOutline);

        var close = UiFactory.MakeButton("CloseButton", t, "BUTTON_CLOSE", centre, new Vector2(0, 378), new Vector2(240, 80), SessionScreen.blue);
        close.gameObject.AddComponent<AndroidBackButton>();
        close.onClick += () => UIAssistant.main?.ShowPage(Pages.LevelList);

        // The initializer fills every reference before AddComponent receives the object, so the
        // component never starts with them unset.
        var page = root.AddComponent(new WeekBonus
        {
            bntClaim = claim.gameObject,
            bntClaim2X = twice.gameObject,
            bntNextDaily = next.gameObject,
            txtNextDaily = timer,
            today = today.transform,
            items = days,
        });
        claim.onClick += page.Claim;
        // The days' names follow the language.
        hooks.onShow = () =>
        {
            // Finds each label by the child name "Number" given in Day; renaming it there would
            // leave the captions blank without an error, as a failed lookup is skipped.
            for (int i = 0; i < days.Count; i++)
                if (days[i].Find("Number")?.gameObject.GetComponent<Label>() is { } number) number.text = SessionScreen.Format("DAY_N", i + 1);
        };
        twice.onClick += page.ClaimDouble;
    }

    /// <summary>One day of the calendar: its number, its gift, a ring while it is today and a stamp once claimed.</summary>
    static Transform Day(Transform parent, int index, Vector2 at)
    {
        var centre = new Vector2(0.5f, 0.5f);
        var tile = UiFactory.Picture("Day" + (index + 1), parent, SpriteKeys.BonusDay, centre, at, new Vector2(tileWidth, tileHeight));
        // Only the last tile of the page gets the other picture variant.
        tile.variant = index == WeekCalendar.pageDays - 1 ? 1 : 0;
        var d = tile.transform;
        // Ten units larger than the tile, so it shows 5 beyond each edge and, with a gap of 4,
        // reaches 1 unit over the neighbouring tile.
        var ring = UiFactory.Picture("Today", d, SpriteKeys.BonusDay, centre, Vector2.Zero, new Vector2(tileWidth + 10, tileHeight + 10));
        ring.variant = 2;
        UiFactory.Text("Number", d, "", centre, new Vector2(0, -40), 20, Rgba.white);
        RewardIcon.Build(d, new Vector2(0, 2), 50);
        UiFactory.Text("txtCount", d, "", centre, new Vector2(0, 38), 22, SessionScreen.ink);
        // Starts hidden, so a day looks unclaimed until something activates its stamp.
        UiFactory.Picture("Done", d, SpriteKeys.BonusStamp, centre, new Vector2(0, 4), new Vector2(70, 70)).gameObject.SetActive(false);
        return d;
    }
}
