using System.Numerics;
using Gummora.Board;
using Gummora.Boosters;
using Gummora.Engine;
using Gummora.Shell.Conditions;

namespace Gummora.Shell.Screens;

/// <summary>
/// The board page: a header with the level's number, the moves or time left, the score bar and the
/// goals around the board area. The board itself is in the world, under the game camera, which
/// fits it into the area. An upright window stacks the cards above and below the board; a window
/// on its side puts the board in the middle and the cards beside it.
/// </summary>
public static class FieldScreen
{
    public const string TemplateName = "FieldScreen";

    /// <summary>The header's height, in reference units.</summary>
    public const float HeaderHeight = 150;

    public static void Build(GameObject root)
    {
        Screen.Fill(root, "");
        var t = root.transform;
        var header = UiFactory.Picture("Header", t, SpriteKeys.UiTopbar, new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(-1, HeaderHeight), Rgba.FromHex(0x6A2C91));
        header.gameObject.GetComponent<UiRect>()!.pivot = new Vector2(0.5f, 0f);
        var title = UiFactory.LocalText("Title", t, Screen.TitleKey(Pages.Field), new Vector2(0.5f, 0f), new Vector2(-95, 72), 54, Rgba.white);
        title.gameObject.GetComponent<UiRect>()!.size = new Vector2(260, 70);
        title.align = TextAlign.Right;
        title.outline = Rgba.FromHex(0x3B1240);
        var number = UiFactory.Text("LevelNumber", t, "", new Vector2(0.5f, 0f), new Vector2(125, 72), 60, Rgba.FromHex(0xFFD23F));
        number.gameObject.GetComponent<UiRect>()!.size = new Vector2(160, 76);
        number.align = TextAlign.Left;
        number.outline = Rgba.FromHex(0x3B1240);
        number.gameObject.AddComponent(new LevelNumberLabel { label = number });

        BuildPortrait(t);
        BuildLandscape(t);
        FieldHud.BuildButtons(root);
    }

    static Transform Arrangement(Transform parent, string name, ScreenOrientationMask.ScreenOrientation orientation)
    {
        var group = UiFactory.Rect(name, parent, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(-1, -1));
        group.AddComponent(new ScreenOrientationMask { screenOrientation = orientation });
        return group.transform;
    }

    static void BuildPortrait(Transform parent)
    {
        var t = Arrangement(parent, "Portrait", ScreenOrientationMask.ScreenOrientation.Portrait);
        // The board's place: below the header, square, with a margin for the edge markers.
        var area = UiFactory.Rect("FieldArea", t, new Vector2(0.5f, 0.5f), new Vector2(0, 60), new Vector2(690, 690));
        area.AddComponent<FieldArea>();
        Vector2 top = new(0.5f, 0f), bottom = new(0.5f, 1f);
        FieldHud.LimitCard(t, top, new Vector2(-255, 250), new Vector2(170, 160));
        FieldHud.ScoreCard(t, top, new Vector2(90, 250), new Vector2(480, 160), barWidth: 400);
        // Below the board: the goals, and the boosters in two rows beside them.
        FieldHud.GoalsCard(t, bottom, new Vector2(-195, -108), new Vector2(290, 176), vertical: false);
        BoosterBar.Card(t, bottom, new Vector2(165, -108), new Vector2(380, 176), columns: 4);
        PreLevelScreens.BuildMeter(FieldHud.Masked(t, "FieldBombs", Levels.Limitation.Time), top, new Vector2(10, 354), 400);
        // The video offer in the header's free corner, opposite the pause button.
        PreLevelScreens.BuildAdOffer(t, top, new Vector2(295, 75));
    }

    static void BuildLandscape(Transform parent)
    {
        var group = Arrangement(parent, "Landscape", ScreenOrientationMask.ScreenOrientation.Landscape);
        var holder = UiFactory.Rect("Arrangement", group, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(-1, -1));
        var layout = holder.AddComponent<LandscapeLayout>();
        var t = holder.transform;
        // The layout sizes the board's place before the area reports it to the camera.
        var area = UiFactory.Rect("FieldArea", t, new Vector2(0.5f, 0.5f), new Vector2(0, HeaderHeight / 2), Vector2.One);
        layout.board = area.GetComponent<UiRect>();
        area.AddComponent<FieldArea>();

        // Both columns are as tall as the two cards on the left, one above the other.
        const float width = LandscapeLayout.ColumnWidth, limitHeight = 220, scoreHeight = 240, between = 40, height = limitHeight + between + scoreHeight;
        var center = new Vector2(0.5f, 0.5f);
        var left = UiFactory.Rect("LeftColumn", t, center, Vector2.Zero, new Vector2(width, height));
        FieldHud.LimitCard(left.transform, center, new Vector2(0, (limitHeight - height) / 2), new Vector2(width, limitHeight));
        FieldHud.ScoreCard(left.transform, center, new Vector2(0, (height - scoreHeight) / 2), new Vector2(width, scoreHeight), barWidth: 300);
        // The goals over the booster bar, as tall as the cards beside them.
        var right = UiFactory.Rect("RightColumn", t, center, Vector2.Zero, new Vector2(width, height));
        FieldHud.GoalsCard(right.transform, center, new Vector2(0, (limitHeight - height) / 2), new Vector2(width, limitHeight), vertical: false);
        BoosterBar.Card(right.transform, center, new Vector2(0, (height - scoreHeight) / 2), new Vector2(width, scoreHeight), columns: 4);
        PreLevelScreens.BuildMeter(FieldHud.Masked(left.transform, "FieldBombs", Levels.Limitation.Time), center, new Vector2(0, height / 2 + 50), width - 90);
        PreLevelScreens.BuildAdOffer(right.transform, center, new Vector2(0, height / 2 + 80));
        layout.left = left.GetComponent<UiRect>();
        layout.right = right.GetComponent<UiRect>();
    }
}
