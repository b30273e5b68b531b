using System.Numerics;
using Gummora.Engine;

namespace Gummora.Shell.Map;

/// <summary>
/// The advert card between two stages. Until cross promotion has cards to show it promotes the
/// game's own coin shop; the road runs on behind it in the colours of the stage above.
/// </summary>
public sealed class InnerAd : Behaviour
{
    public Sprite? ground;
    public Button? button;

    protected override void Awake()
    {
        if (button != null) button.onClick += Open;
    }

    public const string TemplateName = StageList.AdTemplate;

    public static void Build(GameObject root)
    {
        var t = root.transform;
        if (root.GetComponent<UiRect>() == null) root.AddComponent<UiRect>().size = new Vector2(-1, MapPath.CardHeight);
        var ground = root.AddComponent<Sprite>();
        ground.key = SpriteKeys.MapCardGround;
        var centre = new Vector2(0.5f, 0.5f);
        UiFactory.Picture("Road", t, SpriteKeys.MapRoad, centre, Vector2.Zero, new Vector2(720, -1)).variant =
            MapPath.CardVariant(StageList.main?.levelsPerStage ?? 4);
        UiFactory.Picture("Card", t, SpriteKeys.MapCard, centre, Vector2.Zero, new Vector2(580, 270));
        UiFactory.Picture("Coins", t, SpriteKeys.UiIconCoin, centre, new Vector2(-205, -10), new Vector2(104, 104));
        var title = UiFactory.LocalText("Title", t, "MAP_AD_TITLE", centre, new Vector2(60, -62), 44, Rgba.white);
        title.outline = Rgba.FromHex(0xB4477A);
        title.gameObject.GetComponent<UiRect>()!.size = new Vector2(400, 58);
        var text = UiFactory.LocalText("Text", t, "MAP_AD_TEXT", centre, new Vector2(70, -6), 23, Rgba.FromHex(0x7A4A68));
        text.gameObject.GetComponent<UiRect>()!.size = new Vector2(400, 40);
        var button = UiFactory.MakeButton("ShopButton", t, "MAP_AD_BUTTON", centre, new Vector2(60, 66), new Vector2(220, 74), Rgba.FromHex(0xFF9F1C));
        root.AddComponent(new InnerAd { ground = ground, button = button });
    }

    public void Refresh(int stageAbove)
    {
        if (ground != null) ground.variant = stageAbove;
    }

    void Open()
    {
        if (StageList.main is { } list && !list.TakesPresses()) return;
        UIAssistant.main?.StackPage("StoreCoin", true);
    }
}
