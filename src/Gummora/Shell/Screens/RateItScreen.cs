/*
 * Builds the popup that asks for a rating. Each of the three buttons passes through the local
 * Answer helper, which runs the choice on ServiceAssistant and then calls LevelMapPopup with NONE.
 * The stars are only pictures and take no rating themselves.
 */
using System.Numerics;
using Gummora.Engine;

namespace Gummora.Shell.Screens;

/// <summary>"RateIt": five stars and three answers; each answer says when to ask again, then the map goes on.</summary>
public static class RateItScreen
{
    public const string TemplateName = "RateItScreen";

    public static void Build(GameObject root)
    {
        SessionScreen.Card(root, 700, "PAGE_RATEIT");
        var t = root.transform;
        for (int i = 0; i < 5; i++)
        {
            // An arch of stars, the middle one highest.
            float lift = (2 - Math.Abs(i - 2)) * 16;
            // The lift is 0, 16, 32, 16, 0, so the heights run -150, -166, -182 and back; a
            // smaller y is higher up.
            var star = UiFactory.Picture("Star" + (i + 1), t, SpriteKeys.UiStar, new Vector2(0.5f, 0.5f), new Vector2((i - 2) * 100, -150 - lift), new Vector2(84, 84));
            star.variant = 1;
        }
        SessionScreen.Line(t, "Text", -40, 32, SessionScreen.ink, "RATEIT_TEXT");
        // No action is passed to Answer, because the button already carries RateIt; giving it
        // again would run it twice.
        Answer(ServiceButton.Make(t, "BUTTON_RATE", nameof(ServiceAssistant.RateIt), new Vector2(0, 85), new Vector2(340, 110), SessionScreen.green, s => s.RateIt()));
        var later = Answer(UiFactory.MakeButton("LaterButton", t, "BUTTON_LATER", new Vector2(0.5f, 0.5f), new Vector2(-130, 215), new Vector2(236, 84), SessionScreen.orange), s => s.RateLater());
        later.gameObject.AddComponent<AndroidBackButton>();
        Answer(UiFactory.MakeButton("NoThanksButton", t, "BUTTON_NO_THANKS", new Vector2(0.5f, 0.5f), new Vector2(130, 215), new Vector2(236, 84), SessionScreen.blue), s => s.RateNoThanks());
    }

    static Button Answer(Button button, Action<ServiceAssistant>? act = null)
    {
        button.onClick += () =>
        {
            if (ServiceAssistant.main is not { } service) return;
            act?.Invoke(service);
            // Comes after the choice, so the answer is recorded before the map's popups go on.
            service.LevelMapPopup(ServiceAssistant.EventPopup.NONE);
        };
        return button;
    }
}
