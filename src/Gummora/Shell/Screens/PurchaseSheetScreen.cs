/*
 * Builds the sheet on which the player answers a sandbox purchase. PurchaseSheetOpener shows the
 * panel and makes it modal while the sandbox awaits an answer; onShow then writes the product and
 * price. Both buttons go through Answer, which takes the sheet down and passes the choice to the
 * sandbox.
 */
using System.Numerics;
using Gummora.Economy;
using Gummora.Engine;
using Gummora.Platform;

namespace Gummora.Shell.Screens;

/// <summary>The desktop sandbox store's sheet: the product and its price, "no money is charged", Buy and Cancel.</summary>
public static class PurchaseSheetScreen
{
    public const string TemplateName = "PurchaseSheetScreen";

    public static void Build(GameObject root)
    {
        Screen.Fill(root, SpriteKeys.UiDim);
        var t = root.transform;
        UiFactory.Picture("Sheet", t, SpriteKeys.UiPopup, new Vector2(0.5f, 1f), new Vector2(0, -230), new Vector2(680, 440), Rgba.FromHex(0xF4F1FA));
        var title = UiFactory.LocalText("Title", t, "SANDBOX_TITLE", new Vector2(0.5f, 1f), new Vector2(0, -405), 40, Rgba.white);
        title.outline = SessionScreen.titleOutline;
        var product = SessionScreen.Line(t, "Product", 0, 36, SessionScreen.ink);
        // Line anchors to the screen's centre, so the label is moved to the bottom edge, where the
        // rest of the sheet is anchored.
        product.gameObject.GetComponent<UiRect>()!.anchor = new Vector2(0.5f, 1f);
        product.gameObject.GetComponent<UiRect>()!.offset = new Vector2(0, -310);
        var note = UiFactory.LocalText("Note", t, "SANDBOX_NOTE", new Vector2(0.5f, 1f), new Vector2(0, -240), 28, SessionScreen.pink);
        _ = note;
        var cancel = UiFactory.MakeButton("CancelButton", t, "SANDBOX_CANCEL", new Vector2(0.5f, 1f), new Vector2(-150, -120), new Vector2(250, 90), SessionScreen.blue);
        var buy = UiFactory.MakeButton("BuyButton", t, "SANDBOX_BUY", new Vector2(0.5f, 1f), new Vector2(150, -120), new Vector2(250, 90), SessionScreen.green);
        cancel.onClick += () => Answer(s => s.Cancel());
        buy.onClick += () => Answer(s => s.Buy());
        root.AddComponent<ScreenHooks>().onShow = () =>
        {
            // Matches only when the store runs on the sandbox and a product id is waiting;
            // otherwise the label keeps its text.
            if (Sandbox() is not { awaiting: { } id }) return;
            // The id is upper-cased to form the phrase key, while the price is looked up by the id
            // as it stands.
            product.text = SessionScreen.Format("SANDBOX_PRODUCT", LocalizationAssistant.Text("STORE_PRODUCT_" + id.ToUpperInvariant()), StoreAssistant.main?.GetLocalizationPrice(id) ?? "N/A");
        };
    }

    /// <summary>
    /// Gives null when there is no store or its controller is of another type, which callers treat
    /// as nothing to do.
    /// </summary>
    static SandboxPurchaseService? Sandbox() => StoreAssistant.main?.store_controller as SandboxPurchaseService;

    static void Answer(Action<SandboxPurchaseService> act)
    {
        if (UIAssistant.main is { } ui)
        {
            ui.SetPanelVisible(Panels.PurchaseSheet, false, false);
            // The modal is released only if it is still this sheet, so one set by something else
            // stays in force.
            if (ui.modal == ui.FindPanel(Panels.PurchaseSheet)?.gameObject) ui.modal = null;
        }
        // Answers last, when the sheet is already told to hide and the other buttons are freed.
        if (Sandbox() is { } sandbox) act(sandbox);
    }
}
