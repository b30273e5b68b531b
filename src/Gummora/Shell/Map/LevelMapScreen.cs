/*
 * Assembles the map page on an empty root, in one pass and with no state of its own. Build first
 * makes the scrolling list, a LoopListView driven by a StageList, then lays the shelf and the
 * fixed buttons over it. The StageList is kept in a local because the settings and achievements
 * handlers, and the bonus buttons, need it. Those two handlers ask its TakesPresses before opening
 * a page, and the play button makes the same check in its own component. Text left empty here is
 * filled later by the component or hook that owns it.
 */
using System.Numerics;
using Gummora.Engine;
using Gummora.Shell.Screens;

namespace Gummora.Shell.Map;

/// <summary>
/// The level map page: the scrolling road of stages under the top bar, and along the bottom the
/// settings button, the big play button and the tournament button.
/// </summary>
public static class LevelMapScreen
{
    public const string TemplateName = "LevelMapScreen";
    /// <summary>
    /// Both are in reference units and shorten the list's usable height, so they also set how far
    /// it can scroll. At scroll 0 the bottom of entry 0 stands 200 above the view's bottom edge,
    /// which clears the 170-unit shelf by 30.
    /// </summary>
    public const float TopInset = 130, BottomInset = 200;

    public static void Build(GameObject root)
    {
        Screen.Fill(root, SpriteKeys.UiMapBackground);
        var t = root.transform;

        var viewport = UiFactory.Rect("StageList", t, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(-1, -1));
        var view = viewport.AddComponent(new LoopListView { bottomInset = BottomInset, topInset = TopInset });
        viewport.GetComponent<UiRect>()!.takesPointer = true;
        var list = viewport.AddComponent(new StageList { mLoopListView = view });

        // The shelf along the bottom, over the road.
        var shelf = UiFactory.Picture("Shelf", t, SpriteKeys.MapShelf, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(-1, 170));
        // Anchor y 1 is the parent's bottom edge and offsets grow downwards. With its pivot at the
        // bottom too, the shelf rises its full height from that edge instead of being centred on
        // it.
        shelf.gameObject.GetComponent<UiRect>()!.pivot = new Vector2(0.5f, 1f);

        var play = UiFactory.Rect("PlayButton", t, new Vector2(0.5f, 1f), new Vector2(0, -92), new Vector2(360, 132));
        var playable = UiFactory.Picture("Playable", play.transform, SpriteKeys.UiButton, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(-1, -1), Rgba.FromHex(0x3DBE5A));
        var caption = UiFactory.LocalText("Label", playable.transform, "BUTTON_PLAY", new Vector2(0.5f, 0.5f), new Vector2(0, -14), 54, Rgba.white);
        caption.outline = new Rgba(0, 0, 0, 0.35f);
        // Starts empty because PlayButton.Refresh writes the current level here. It hangs under
        // Playable, so it disappears with that look once every level is done.
        var levelLine = UiFactory.Text("Level", playable.transform, "", new Vector2(0.5f, 0.5f), new Vector2(0, 34), 28, Rgba.FromHex(0xEFFFF0));
        var done = UiFactory.Picture("AllDone", play.transform, SpriteKeys.UiButton, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(-1, -1), Rgba.FromHex(0xF4B400));
        UiFactory.Picture("Crown", done.transform, SpriteKeys.MapCrown, new Vector2(0.5f, 0f), new Vector2(0, -6), new Vector2(84, 60));
        var doneText = UiFactory.LocalText("Label", done.transform, "MAP_ALL_DONE", new Vector2(0.5f, 0.5f), new Vector2(0, 8), 34, Rgba.white);
        doneText.outline = new Rgba(0.45f, 0.25f, 0, 0.5f);
        // The references are set before the component is attached: PlayButton.Awake hooks the
        // press only if bnt is already there. The order in buttons matters as well, since Refresh
        // shows index 0 while levels remain and index 1 when all are done. One Button on the
        // parent serves both looks.
        play.AddComponent(new PlayButton
        {
            buttons = new[] { playable.gameObject, done.gameObject },
            bnt = play.AddComponent<Button>(),
            bntImg = playable,
            levelLabel = levelLine,
        });

        var settings = UiFactory.Picture("SettingsButton", t, SpriteKeys.UiRoundButton, new Vector2(0.5f, 1f), new Vector2(-270, -92), new Vector2(112, 112), Rgba.FromHex(0xFF7BB5));
        UiFactory.Picture("Icon", settings.transform, SpriteKeys.MapGear, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(66, 66));
        // TakesPresses is asked at the moment of the press, not when the page is built, so the
        // release that ends a drag of the map does not open the settings.
        settings.gameObject.AddComponent<Button>().onClick += () =>
        {
            if (list.TakesPresses()) UIAssistant.main?.ShowPage(Pages.Settings);
        };

        var tour = UiFactory.Picture("StartTourButton", t, SpriteKeys.UiRoundButton, new Vector2(0.5f, 1f), new Vector2(270, -92), new Vector2(112, 112), Rgba.FromHex(0x8E5CF7));
        UiFactory.Picture("Icon", tour.transform, SpriteKeys.MapTrophy, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(66, 66));
        tour.gameObject.AddComponent<Button>();
        tour.gameObject.AddComponent<StartTourButton>();

        BoosterShop.Place(t);
        AchievementsButton(t, list);
        BonusButtons.Place(t, list);
    }

    /// <summary>The medal that opens the achievements, with a badge counting the tiers ready to claim.</summary>
    static void AchievementsButton(Transform t, StageList list)
    {
        var button = UiFactory.Picture("AchievementsButton", t, SpriteKeys.UiRoundButton, new Vector2(0.5f, 1f), new Vector2(270, -92), new Vector2(112, 112), Rgba.FromHex(0xFFB703));
        UiFactory.Picture("Icon", button.transform, SpriteKeys.AchievementMedal, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(70, 70));
        button.gameObject.AddComponent<Button>().onClick += () =>
        {
            if (list.TakesPresses()) UIAssistant.main?.ShowPage(Pages.Achievements);
        };
        // Anchored to the medal's top right corner and pulled 12 units inwards on both axes, so
        // the badge moves with the button.
        var badge = UiFactory.Picture("AchievementsNewMask", button.transform, SpriteKeys.AchievementBadge, new Vector2(1f, 0f), new Vector2(-12, 12), new Vector2(44, 44));
        var count = UiFactory.Text("Count", badge.transform, "", new Vector2(0.5f, 0.5f), Vector2.Zero, 26, Rgba.white);
        badge.gameObject.AddComponent<Conditions.AchievementsNewMask>();
        // The number is worked out when the hook fires, so claims made since the page was built
        // are counted. Without an AchievementsAssistant it reads 0.
        badge.gameObject.AddComponent<ScreenHooks>().onShow = () =>
            count.text = (Economy.AchievementsAssistant.main?.GetCountCanClaim() ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
