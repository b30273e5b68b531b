using System.Numerics;
using Gummora.Boosters;
using Gummora.Engine;

namespace Gummora.Shell.Screens;

/// <summary>
/// The booster pages over the board. "BoosterSelect": a banner across the header with the
/// booster's character, what to tap, and a cancel. "BoosterUse": a card at the foot of the board
/// with the character, what it does, and Use or Cancel. Cancel goes back to the board, which ends
/// the booster without spending it.
/// </summary>
public static class BoosterScreen
{
    public const string TemplateName = BoosterTemplates.Screen;

    static readonly Rgba card = Rgba.FromHex(0xFFF4E6), ink = Rgba.FromHex(0x5B2A86);

    public static void Build(GameObject root)
    {
        Screen.Fill(root, "");
        if (Screen.PanelName(root) == Panels.BoosterUse) BuildUse(root.transform);
        else BuildSelect(root.transform);
    }

    static void BuildSelect(Transform t)
    {
        var banner = UiFactory.Picture("Banner", t, SpriteKeys.UiTopbar, new Vector2(0.5f, 0f), new Vector2(0, FieldScreen.HeaderHeight / 2), new Vector2(-1, FieldScreen.HeaderHeight), Rgba.FromHex(0xFF5FA2));
        var character = UiFactory.Picture("Character", banner.transform, SpriteKeys.BoosterCharacter, new Vector2(0f, 0.5f), new Vector2(90, 0), new Vector2(130, 130));
        var title = UiFactory.LocalText("Title", banner.transform, "POPUP_BOOSTER_STORE_HAMMER_TITLE", new Vector2(0.5f, 0.5f), new Vector2(-10, -28), 40, Rgba.white);
        title.outline = Rgba.FromHex(0x8A1F55);
        var hint = UiFactory.LocalText("Hint", banner.transform, "BOOSTER_HINT_HAMMER", new Vector2(0.5f, 0.5f), new Vector2(-10, 26), 28, Rgba.white);
        hint.gameObject.GetComponent<UiRect>()!.size = new Vector2(420, 40);
        Cancel(t, new Vector2(1f, 0f), new Vector2(-62, FieldScreen.HeaderHeight / 2));
        t.gameObject.AddComponent(new BoosterPageInfo { character = character, title = title, hint = hint, hintPrefix = "BOOSTER_HINT_" });
    }

    static void BuildUse(Transform t)
    {
        var anchor = new Vector2(0.5f, 1f);
        var panel = UiFactory.Picture("Card", t, SpriteKeys.UiPopup, anchor, new Vector2(0, -190), new Vector2(680, 330), card);
        var character = UiFactory.Picture("Character", panel.transform, SpriteKeys.BoosterCharacter, new Vector2(0f, 0.5f), new Vector2(120, -10), new Vector2(190, 190));
        // On the card's header, as every card's title.
        var title = UiFactory.LocalText("Title", panel.transform, "POPUP_BOOSTER_STORE_SHAKER_TITLE", new Vector2(0.5f, 0f), new Vector2(0, 34), 40, Rgba.white);
        title.outline = SessionScreen.titleOutline;
        var hint = UiFactory.LocalText("Hint", panel.transform, "BOOSTER_HINT_SHAKER", new Vector2(0.5f, 0f), new Vector2(70, 110), 28, ink);
        hint.gameObject.GetComponent<UiRect>()!.size = new Vector2(440, 70);
        var use = UiFactory.MakeButton("UseButton", panel.transform, "BUTTON_USE", new Vector2(0.5f, 1f), new Vector2(185, -70), new Vector2(230, 84), SessionScreen.green);
        var confirm = use.gameObject.AddComponent<BoosterUse>();
        use.onClick += confirm.UseItem;
        var cancel = UiFactory.MakeButton("CancelButton", panel.transform, "BUTTON_CANCEL", new Vector2(0.5f, 1f), new Vector2(-55, -70), new Vector2(230, 84), SessionScreen.orange);
        cancel.onClick += CancelBooster;
        cancel.gameObject.AddComponent<AndroidBackButton>();
        var info = t.gameObject.AddComponent(new BoosterPageInfo { character = character, title = title, hint = hint, hintPrefix = "BOOSTER_HINT_", buttons = [use, cancel] });
        use.onClick += info.HideButtons;
    }

    static void Cancel(Transform t, Vector2 anchor, Vector2 at)
    {
        var cancel = UiFactory.Picture("CancelButton", t, SpriteKeys.UiRoundButton, anchor, at, new Vector2(84, 84), Rgba.FromHex(0xFF9F1C));
        UiFactory.Picture("Icon", cancel.transform, SpriteKeys.UiIconClose, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(36, 36));
        cancel.gameObject.AddComponent<Button>().onClick += CancelBooster;
        // The back key (Escape, the gamepad's B) cancels too.
        cancel.gameObject.AddComponent<AndroidBackButton>();
    }

    /// <summary>Back to the board before the booster acts: nothing is spent.</summary>
    static void CancelBooster()
    {
        if (CPanel.uiAnimation == 0) UIAssistant.main?.ShowPage(Pages.Field);
    }
}
