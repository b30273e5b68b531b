using System.Numerics;
using Gummora.Engine;
using Gummora.Online;

namespace Gummora.Shell.Map;

/// <summary>
/// The advert card between two stages. It promotes the game's own coin shop until cross promotion
/// has a picture, then shows that picture, and a tap opens the promoted game's link. The road runs
/// on behind it in the colours of the stage above.
/// </summary>
public sealed class InnerAd : Behaviour
{
    /// <summary>The room the picture fits in, inside the card's frame.</summary>
    public static readonly Vector2 PictureRoom = new(548, 238);

    public Sprite? ground;
    public Button? button;
    /// <summary>The house advert's parts, hidden while a picture shows.</summary>
    public GameObject? house;
    public Sprite? crossImage;

    CrossPicture? shown;

    protected override void Awake()
    {
        if (button != null) button.onClick += Open;
        if (crossImage?.gameObject.GetComponent<Button>() is { } tap) tap.onClick += ConnectCrossPromotion;
        Show(CrossAdsAssistant.main?.crossImage);
    }

    // The picture may arrive, or change, while the card is on screen.
    protected internal override void Update()
    {
        var picture = CrossAdsAssistant.main?.crossImage;
        if (picture != shown) Show(picture);
    }

    void Show(CrossPicture? picture)
    {
        shown = picture;
        house?.SetActive(picture == null);
        if (crossImage == null) return;
        crossImage.gameObject.SetActive(picture != null);
        if (picture == null) return;
        crossImage.key = SpriteKeys.CrossAd(picture.id);
        float scale = MathF.Min(PictureRoom.X / picture.width, PictureRoom.Y / picture.height);
        crossImage.gameObject.GetComponent<UiRect>()!.size = new Vector2(picture.width, picture.height) * scale;
    }

    public void ConnectCrossPromotion()
    {
        if (StageList.main is { } list && !list.TakesPresses()) return;
        CrossAdsAssistant.main?.ConnectInnerAd();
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
        var house = UiFactory.Rect("House", t, centre, Vector2.Zero, new Vector2(580, 270)).transform;
        UiFactory.Picture("Coins", house, SpriteKeys.UiIconCoin, centre, new Vector2(-205, -10), new Vector2(104, 104));
        var title = UiFactory.LocalText("Title", house, "MAP_AD_TITLE", centre, new Vector2(60, -62), 44, Rgba.white);
        title.outline = Rgba.FromHex(0xB4477A);
        title.gameObject.GetComponent<UiRect>()!.size = new Vector2(400, 58);
        var text = UiFactory.LocalText("Text", house, "MAP_AD_TEXT", centre, new Vector2(70, -6), 23, Rgba.FromHex(0x7A4A68));
        text.gameObject.GetComponent<UiRect>()!.size = new Vector2(400, 40);
        var button = UiFactory.MakeButton("ShopButton", house, "MAP_AD_BUTTON", centre, new Vector2(60, 66), new Vector2(220, 74), Rgba.FromHex(0xFF9F1C));
        var picture = UiFactory.Picture("CrossImage", t, SpriteKeys.CrossAd(""), centre, Vector2.Zero, PictureRoom);
        picture.gameObject.AddComponent<Button>();
        picture.gameObject.SetActive(false);
        root.AddComponent(new InnerAd { ground = ground, button = button, house = house.gameObject, crossImage = picture });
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
