/*
 * Build sizes a card for the listed achievement ids, stacks one Row per id and puts the close
 * button at the foot. Row creates the widgets, with blank texts and both looks of each part that
 * has two, then hands the references to an Achievements component on the row. Progress and coin
 * amounts are not read here, so this code settles only the layout. Offsets run from an anchor
 * point with y growing downwards, so the first row has the smallest y.
 */
using System.Numerics;
using Gummora.Economy;
using Gummora.Engine;

namespace Gummora.Shell.Screens;

/// <summary>
/// "Achievements": a row for each achievement of config/achievements.json's page list, with its
/// icon, stars, title, goal, progress and the claim button (or the "done" stamp), and a close button.
/// </summary>
public static class AchievementsScreen
{
    public const string TemplateName = "AchievementsScreen";

    const float rowWidth = 560, rowHeight = 104, gap = 8, barWidth = 200;
    static readonly Rgba rowTint = Rgba.FromHex(0xFFE3C2), barTrack = Rgba.FromHex(0xE8CDB4), barFill = Rgba.FromHex(0xFF9F1C);

    public static void Build(GameObject root)
    {
        // Without an AchievementsAssistant the list is empty, and the page still gets a card 262
        // high with its title and close button but no rows.
        var listed = AchievementsAssistant.main?.listed ?? new();
        // The 262 is 122 above the rows and 140 below them, where the close button sits. Three
        // rows give 262 + 3 * 112 = 598, so the row centres fall at -125, -13 and 99, and the
        // button's centre at 229.
        float height = 262 + listed.Count * (rowHeight + gap);
        SessionScreen.Card(root, height, Screen.TitleKey(Screen.PanelName(root)));
        var t = root.transform;
        float y = -height / 2 + 122 + rowHeight / 2;
        foreach (string id in listed)
        {
            Row(t, id, y);
            y += rowHeight + gap;
        }
        var close = UiFactory.MakeButton("CloseButton", t, "BUTTON_CLOSE", new Vector2(0.5f, 0.5f), new Vector2(0, height / 2 - 70), new Vector2(260, 86), SessionScreen.orange);
        close.onClick += () => UIAssistant.main?.ShowPreviousPage();
        close.gameObject.AddComponent<AndroidBackButton>();
    }

    static void Row(Transform parent, string id, float y)
    {
        var row = UiFactory.Rect(id, parent, new Vector2(0.5f, 0.5f), new Vector2(0, y), new Vector2(rowWidth, rowHeight));
        UiFactory.Picture("Back", row.transform, SpriteKeys.UiPanel, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(rowWidth, rowHeight), rowTint);
        var r = row.transform;

        var icons = UiFactory.Rect("icons", r, new Vector2(0f, 0.5f), new Vector2(58, -8), new Vector2(84, 84));
        var icon = UiFactory.Picture(id, icons.transform, SpriteKeys.AchievementIcon, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(84, 84));
        // An id that does not parse as an AchievementType gets variant 0, the same picture as the
        // type whose value is 0.
        icon.variant = Enum.TryParse<AchievementType>(id, out var type) ? (int)type : 0;
        var stars = new List<GameObject>();
        // Each lit star lies over an unlit one at the same point. Only the lit ones are handed on,
        // so hiding one uncovers the unlit star beneath it.
        for (int i = 0; i < 5; i++)
        {
            var at = new Vector2(18 + i * 20, 38);
            UiFactory.Picture("Star" + i, r, SpriteKeys.AchievementStarOff, new Vector2(0f, 0.5f), at, new Vector2(20, 20));
            stars.Add(UiFactory.Picture("StarOn" + i, r, SpriteKeys.AchievementStar, new Vector2(0f, 0.5f), at, new Vector2(22, 22)).gameObject);
        }

        var title = Left(r, "Title", new Vector2(112, -32), 28, SessionScreen.ink);
        var description = Left(r, "Description", new Vector2(112, -3), 21, SessionScreen.ink);
        UiFactory.Picture("Track", r, SpriteKeys.UiPill, new Vector2(0f, 0.5f), new Vector2(112 + barWidth / 2, 28), new Vector2(barWidth, 22), barTrack);
        var fill = UiFactory.Picture("Fill", r, SpriteKeys.UiPill, new Vector2(0f, 0.5f), new Vector2(112, 28), new Vector2(22, 22), barFill);
        var fillRect = fill.gameObject.GetComponent<UiRect>()!;
        // With the pivot on the left edge, a change of width moves only the right end. The fill
        // starts at x 112, where the track does, and matches the track exactly at a width of
        // barWidth.
        fillRect.pivot = new Vector2(0f, 0.5f);
        var progress = UiFactory.Text("Progress", r, "", new Vector2(0f, 0.5f), new Vector2(112 + barWidth / 2, 28), 18, Rgba.white);
        progress.outline = new Rgba(0, 0, 0, 0.35f);
        progress.gameObject.GetComponent<UiRect>()!.size = new Vector2(barWidth, 24);

        // The claim button: green with the tier's coins while it can be claimed, grey with them otherwise.
        var claim = UiFactory.Rect("bntClaim", r, new Vector2(1f, 0.5f), new Vector2(-86, 0), new Vector2(148, 80));
        var on = UiFactory.Picture("Claimable", claim.transform, SpriteKeys.UiButton, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(-1, -1), SessionScreen.green);
        var off = UiFactory.Picture("Waiting", claim.transform, SpriteKeys.UiButton, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(-1, -1), Rgba.FromHex(0xC9B2A6));
        // The caption hangs on the green image and disappears with it, while the coin and the
        // amount hang on the claim itself and stay in both states.
        var caption = UiFactory.LocalText("Label", on.transform, "BUTTON_CLAIM", new Vector2(0.5f, 0.5f), new Vector2(0, -16), 26, Rgba.white);
        caption.outline = new Rgba(0, 0, 0, 0.35f);
        UiFactory.Picture("Coin", claim.transform, SpriteKeys.UiIconCoin, new Vector2(0.5f, 0.5f), new Vector2(-30, 16), new Vector2(30, 30));
        var coins = UiFactory.Text("txtCoins", claim.transform, "", new Vector2(0.5f, 0.5f), new Vector2(16, 16), 26, Rgba.white);
        coins.outline = new Rgba(0, 0, 0, 0.35f);
        coins.gameObject.GetComponent<UiRect>()!.size = new Vector2(70, 34);
        var button = claim.AddComponent<Button>();

        var stampSize = new Vector2(132, 96);
        var stamp = UiFactory.Picture("imgGreat", r, SpriteKeys.AchievementStamp, new Vector2(1f, 0.5f), new Vector2(-86, 0), stampSize);
        UiFactory.LocalText("Label", stamp.transform, "ACHIEVEMENT_DONE", new Vector2(0.5f, 0.5f), Vector2.Zero, 26, Rgba.white).outline = new Rgba(0.45f, 0.1f, 0.2f, 0.6f);
        // The stamp shares the claim button's place at the row's right end, so it starts hidden.
        stamp.gameObject.SetActive(false);

        // The fields are filled before the component is attached, so its start-up callbacks
        // already find every reference. In claimImages the order matters: the claimable look comes
        // first, the waiting one second.
        row.AddComponent(new Achievements
        {
            achType = id,
            icons = icons,
            bntClaim = button,
            claimImages = [on.gameObject, off.gameObject],
            imgGreat = stamp.gameObject,
            stampSize = stampSize,
            starsOn = stars,
            title = title,
            description = description,
            txtProgress = progress,
            txtCoins = coins,
            slider = fillRect,
            barWidth = barWidth,
        });
    }

    /// <summary>
    /// Makes an empty label whose x is its left edge, not its centre, so the title and description
    /// line up at 112 whatever their length.
    /// </summary>
    static Label Left(Transform parent, string name, Vector2 at, float size, Rgba color)
    {
        var label = UiFactory.Text(name, parent, "", new Vector2(0f, 0.5f), at, size, color);
        var rect = label.gameObject.GetComponent<UiRect>()!;
        rect.pivot = new Vector2(0f, 0.5f);
        rect.size = new Vector2(290, size * 1.3f);
        label.align = TextAlign.Left;
        return label;
    }
}
