/*
 * Shows one house advert at a time and follows the advert service frame by frame. Build lays out
 * the card with default content, and its onFrame hook swaps in the current creative's pictures and
 * texts and runs the countdown on the close button. Closing goes through the service, which holds
 * the on-screen state, not through the panel itself.
 */
using System.Numerics;
using Gummora.Economy;
using Gummora.Engine;
using Gummora.Platform;

namespace Gummora.Shell.Screens;

/// <summary>
/// The interstitial advert: a full-window card of a house advert (another level pack, the coin
/// shop) whose close button counts down before it can be pressed.
/// </summary>
public static class InterstitialScreen
{
    public const string TemplateName = "InterstitialScreen";

    public static void Build(GameObject root)
    {
        Screen.Fill(root, SpriteKeys.UiVideoBackground);
        var t = root.transform;
        var centre = new Vector2(0.5f, 0.5f);
        UiFactory.LocalText("Caption", t, "AD_CAPTION", new Vector2(0.5f, 0.06f), Vector2.Zero, 30, Rgba.FromHex(0xCFC6E8));
        UiFactory.Picture("Card", t, SpriteKeys.UiPopup, centre, Vector2.Zero, new Vector2(600, 640), Rgba.FromHex(0xFFF4FA));
        var title = UiFactory.LocalText("Title", t, "AD_HOUSE_PACK_TITLE", centre, new Vector2(0, -275), 44, Rgba.white);
        title.outline = SessionScreen.titleOutline;
        var picture = UiFactory.Picture("Picture", t, SpriteKeys.UiMapBackground, centre, new Vector2(0, -74), new Vector2(520, 236));
        var icon = UiFactory.Picture("Icon", t, SpriteKeys.UiLogoCandies, centre, new Vector2(0, -74), new Vector2(480, 170));
        var text = UiFactory.LocalText("Text", t, "AD_HOUSE_PACK_TEXT", centre, new Vector2(0, 80), 30, SessionScreen.ink);
        var close = UiFactory.MakeButton("CloseButton", t, "AD_CLOSE", centre, new Vector2(0, 200), new Vector2(340, 90), SessionScreen.green);
        var closeLabel = close.transform.Find("Label")!.gameObject;
        // The countdown writes this label directly, so its own localizing component is switched
        // off to keep it from putting the fixed text back.
        closeLabel.GetComponent<LocalizedText>()!.enabled = false;
        close.onClick += () => House()?.DismissInterstitial();
        var titleKey = title.gameObject.GetComponent<LocalizedText>()!;
        var textKey = text.gameObject.GetComponent<LocalizedText>()!;
        // The creative last put on the card. -1 matches no list index, so the first one gets
        // loaded.
        int shown = -1;
        root.AddComponent<ScreenHooks>().onFrame = () =>
        {
            if (AdsAssistantS.main is not { service: HouseAdService house } ads) return;
            var adverts = ads.house_adverts;
            // Content changes only with the creative. While the list is empty the defaults stay
            // and the check repeats next frame.
            if (house.creative != shown && adverts.Count > 0)
            {
                shown = house.creative;
                // The index is clamped but the raw number is remembered: creative 5 of 3 adverts
                // shows the last one and still compares equal next frame.
                var advert = adverts[Math.Clamp(shown, 0, adverts.Count - 1)];
                picture.key = advert.picture;
                icon.key = advert.icon;
                titleKey.key = advert.title;
                textKey.key = advert.text;
                titleKey.Refresh();
                textKey.Refresh();
            }
            // Rounding up keeps the button locked until the wait is fully over: 2.3 seconds reads
            // 3, 0.2 reads 1, and only 0 or less unlocks it.
            int left = (int)MathF.Ceiling(house.closeIn);
            close.interactable = left <= 0;
            closeLabel.GetComponent<Label>()!.text = left > 0 ? SessionScreen.Format("AD_CLOSE_IN", left) : LocalizationAssistant.Text("AD_CLOSE");
        };
    }

    /// <summary>
    /// Null when there is no ads assistant or another kind of service is in use; the close press
    /// then does nothing.
    /// </summary>
    static HouseAdService? House() => AdsAssistantS.main?.service as HouseAdService;
}
