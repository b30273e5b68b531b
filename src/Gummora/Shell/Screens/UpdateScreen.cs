/*
 * Builds the update page once under the given root: a titled card with a logo, a line of text and
 * two buttons that both end by going back a page. The update button first runs DownloadUpdate
 * through the service assistant, while the later button doubles as the target of the back key.
 */
using System.Numerics;
using Gummora.Engine;

namespace Gummora.Shell.Screens;

/// <summary>"Update": a newer build is out; open its store page, or play on with this one for now.</summary>
public static class UpdateScreen
{
    public const string TemplateName = "UpdateScreen";

    public static void Build(GameObject root)
    {
        SessionScreen.Card(root, 600, Screen.TitleKey(Pages.Update));
        var t = root.transform;
        UiFactory.Picture("Candies", t, SpriteKeys.UiLogoCandies, new Vector2(0.5f, 0.5f), new Vector2(0, -150), new Vector2(400, 86));
        SessionScreen.Line(t, "Text", -45, 32, SessionScreen.ink, "UPDATE_TEXT");
        var update = ServiceButton.Make(t, "BUTTON_UPDATE", nameof(ServiceAssistant.DownloadUpdate), new Vector2(0, 85), new Vector2(340, 110), SessionScreen.green, s => s.DownloadUpdate());
        // Added after the handler that Make attaches, so DownloadUpdate logs the press before the
        // page changes.
        update.onClick += () => UIAssistant.main?.ShowPreviousPage();
        var later = UiFactory.MakeButton("LaterButton", t, "BUTTON_LATER", new Vector2(0.5f, 0.5f), new Vector2(0, 215), new Vector2(236, 84), SessionScreen.orange);
        later.onClick += () => UIAssistant.main?.ShowPreviousPage();
        later.gameObject.AddComponent<AndroidBackButton>();
    }
}
