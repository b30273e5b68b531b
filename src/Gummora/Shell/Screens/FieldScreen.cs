using System.Numerics;
using Gummora.Board;
using Gummora.Engine;

namespace Gummora.Shell.Screens;

/// <summary>
/// The board page: a header with the level's number, the moves or time left, the score bar and the
/// goals around the board area. The board itself is in
/// the world, under the game camera, which fits it into the area.
/// </summary>
public static class FieldScreen
{
    public const string TemplateName = "FieldScreen";

    public static void Build(GameObject root)
    {
        Screen.Fill(root, "");
        var t = root.transform;
        var header = UiFactory.Picture("Header", t, SpriteKeys.UiTopbar, new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(-1, 150), Rgba.FromHex(0x6A2C91));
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

        // The board's place: below the header, square, with a margin for the edge markers.
        var area = UiFactory.Rect("FieldArea", t, new Vector2(0.5f, 0.5f), new Vector2(0, 60), new Vector2(690, 690));
        area.AddComponent<FieldArea>();
        FieldHud.Build(root);
        DuelBar.Build(t);
    }
}
