/*
 * Builds the popup that asks whether to leave the game. Staying returns to the previous page, and
 * quitting goes through ServiceAssistant. Whether a link to more games has an address is checked
 * once, while the page is built, and that decides where the quit button stands.
 */
using System.Numerics;
using Gummora.Engine;

namespace Gummora.Shell.Screens;

/// <summary>"Quitthegame": stay (also the back key) or quit, with a link to the maker's other games.</summary>
public static class QuitGameScreen
{
    public const string TemplateName = "QuitGameScreen";

    public static void Build(GameObject root)
    {
        SessionScreen.Card(root, 600, "PAGE_QUITTHEGAME");
        var t = root.transform;
        UiFactory.Picture("Candies", t, SpriteKeys.UiLogoCandies, new Vector2(0.5f, 0.5f), new Vector2(0, -160), new Vector2(400, 86));
        SessionScreen.Line(t, "Text", -60, 32, SessionScreen.ink, "QUIT_TEXT");
        var stay = UiFactory.MakeButton("StayButton", t, "BUTTON_STAY", new Vector2(0.5f, 0.5f), new Vector2(0, 60), new Vector2(340, 110), SessionScreen.green);
        stay.onClick += () => UIAssistant.main?.ShowPreviousPage();
        stay.gameObject.AddComponent<AndroidBackButton>();
        // Without the link, quitting stands alone in the middle.
        bool moreGames = ServiceAssistant.main?.HasAddress(nameof(ServiceAssistant.OpenDeveloperGames)) ?? false;
        // With the link, the two 236 wide buttons are centred at -130 and 130, leaving a gap of 24
        // between them.
        var quit = UiFactory.MakeButton("QuitButton", t, "BUTTON_QUIT", new Vector2(0.5f, 0.5f), new Vector2(moreGames ? -130 : 0, 190), new Vector2(236, 84), SessionScreen.pink);
        quit.onClick += () => ServiceAssistant.main?.Quit();
        // Uses the same method name as the address check, which keeps the link and the quit
        // button's place in step.
        ServiceButton.Make(t, "BUTTON_MORE_GAMES", nameof(ServiceAssistant.OpenDeveloperGames), new Vector2(130, 190), new Vector2(236, 84), SessionScreen.blue, s => s.OpenDeveloperGames());
    }
}
