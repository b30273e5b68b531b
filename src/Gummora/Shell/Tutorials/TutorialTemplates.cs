/*
 * Turns the tutorials' configs into hidden object trees that the tab behaviours later switch on.
 * Both tabs have the same shape: the root holds one holder per tutorial, named after its type, and
 * the holder has its sub-pages as children in config order. When a tab is enabled,
 * TutorialPageTab.ShowFirstPage finds the holder by that name and shows its first child. From
 * there TutorialPage runs the board tutorials, following the nextPage links made here, while
 * TutorialPageOuter waits for a press that closes the outer panel. The hand is a separate template
 * that TutorialPage fetches when it needs one.
 */
using System.Numerics;
using Gummora.Board;
using Gummora.Boosters;
using Gummora.Engine;
using Gummora.Shell.Screens;
using Quorvel.Utils;

namespace Gummora.Shell.Tutorials;

/// <summary>
/// The tutorials' content templates: the page over the board with every tutorial's sub-pages,
/// the panel of the pre-level boosters' tutorials, and the pointing hand.
/// </summary>
public static class TutorialTemplates
{
    public const string Tab = "TutorialPageTab";
    public const string OuterTab = "TutorialPageOuterTab";

    /// <summary>The darkening's side in world units: more than any board and the space round it.</summary>
    const float dimSide = 400f;

    /// <summary>The card's height; it stands over the board page's header.</summary>
    const float cardHeight = 230;

    static readonly Rgba card = Rgba.FromHex(0xFFF4E6), ink = Rgba.FromHex(0x5B2A86);

    /// <summary>
    /// The lambdas capture the configs, so their contents are read when a template is built, not
    /// when this sequence is enumerated.
    /// </summary>
    public static IEnumerable<Template> All(TutorialConfig config, BoosterConfig boosters)
    {
        yield return new Template(Tab, o => BuildTab(o, config, boosters));
        yield return new Template(OuterTab, o => BuildOuterTab(o, config));
        yield return new Template(TemplateNames.TutorialHand, BuildHand);
    }

    static void BuildTab(GameObject root, TutorialConfig config, BoosterConfig boosters)
    {
        Screen.Fill(root, "");
        foreach (var tutorial in config.tutorials)
        {
            // The name must equal the enum's ToString, because ShowFirstPage compares it with the
            // running tutorial's name; with any other name the holder stays hidden.
            var holder = UiFactory.Rect(tutorial.type.ToString(), root.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(-1, -1));
            TutorialPage? previous = null;
            for (int i = 0; i < tutorial.pages.Count; i++)
            {
                var page = BuildPage(holder.transform, i, tutorial.pages[i], boosters);
                page.tutorial = tutorial.type;
                // Links the pages into a chain. The last one keeps a null nextPage, which
                // PressNext takes as the end of the tutorial and records as "complete".
                if (previous != null) previous.nextPage = page;
                previous = page;
                // Enabling a page runs TutorialPage.Show, which lifts board cells and may start
                // waiting for a move, so pages stay hidden until ShowFirstPage or PressNext turns
                // one on.
                page.gameObject.SetActive(false);
            }
            holder.SetActive(false);
        }
        root.AddComponent<TutorialPageTab>();
    }

    static TutorialPage BuildPage(Transform parent, int index, TutorialConfig.Page config, BoosterConfig boosters)
    {
        var obj = UiFactory.Rect("Page" + (index + 1), parent, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(-1, -1));
        var t = obj.transform;

        // The darkening is drawn in the world, under the lifted cells; the card over everything.
        var dim = new GameObject("Dim", t);
        // Shares the sorting layer that lifted sprites are moved to; order 0 keeps it under them,
        // as they start at orderCell, 1.
        dim.AddComponent(new Sprite { key = SpriteKeys.TutorialDim, sortingLayer = BoardLayers.Tutorial, order = 0, size = new Vector2(dimSide, dimSide) });
        // TutorialPage.Show centres it on the camera before switching it on.
        dim.SetActive(false);

        var back = UiFactory.Picture("Card", t, SpriteKeys.UiPopup, new Vector2(0.5f, 0f), new Vector2(0, cardHeight / 2 + 6), new Vector2(700, cardHeight), card);
        var text = UiFactory.LocalText("Text", back.transform, config.text, new Vector2(0.5f, 0.5f), new Vector2(0, -30), 30, ink);
        text.gameObject.GetComponent<UiRect>()!.size = new Vector2(640, 120);

        Button? next = null, skip = null;
        float y = cardHeight / 2 - 42;
        // A booster found in the bar takes precedence over the next flag: its try button fills
        // that place, and the text shifts right and narrows from 640 to 560 to clear the icon.
        if (config.booster.Length > 0 && boosters.bar.Find(b => b.id == config.booster) is { } entry)
        {
            var icon = UiFactory.Picture("Booster", back.transform, SpriteKeys.BoosterCharacter, new Vector2(0f, 0.5f), new Vector2(62, -30), new Vector2(90, 90));
            BoosterLook.Show(icon, entry.id);
            var rect = text.gameObject.GetComponent<UiRect>()!;
            rect.offset = new Vector2(50, -30);
            rect.size = new Vector2(560, 120);
            var tryIt = UiFactory.MakeButton("TryButton", back.transform, "TUTORIAL_TRY", new Vector2(0.5f, 0.5f), new Vector2(config.skip ? 110 : 0, y), new Vector2(220, 66), SessionScreen.green);
            var free = tryIt.gameObject.AddComponent(new BoosterButton { logic_content = entry.logic, boosterItemId = entry.id, type = BoosterButtonType.Tutorial });
            next = tryIt;
            // The page component is looked up at the press because it is added to obj only at the
            // end of this method.
            tryIt.onClick += () => TryBooster(obj.GetComponent<TutorialPage>(), free);
        }
        else if (config.next)
        {
            next = UiFactory.MakeButton("NextButton", back.transform, "BUTTON_NEXT", new Vector2(0.5f, 0.5f), new Vector2(config.skip ? 110 : 0, y), new Vector2(220, 66), SessionScreen.green);
        }
        if (config.skip)
        {
            // Beside another button, skip moves left to -110 while the other stands at 110; alone
            // it is centred at 0.
            float x = next != null ? -110 : 0;
            skip = UiFactory.MakeButton("SkipButton", back.transform, "TUTORIAL_SKIP", new Vector2(0.5f, 0.5f), new Vector2(x, y), new Vector2(200, 66), SessionScreen.orange);
        }

        // The fields are set before the component is added, since Awake hooks the handlers to
        // whichever buttons it finds. A booster page passes no bntNext, so PressNext is not
        // attached to its try button; TryBooster ends that tutorial instead. Reading p[0] and p[1]
        // relies on TutorialConfig having rejected cells that are not pairs.
        return obj.AddComponent(new TutorialPage
        {
            waitforuserinter = config.waitforuserinter,
            tutorialHand = config.tutorialHand,
            slotpoint = config.slotpoint.Select(p => new int2(p[0], p[1])).ToArray(),
            imgBG = dim,
            area = back.gameObject,
            bntNext = config.booster.Length == 0 ? next : null,
            bntSkip = skip,
        });
    }

    /// <summary>The booster the page hands out: the tutorial ends as its page opens.</summary>
    static void TryBooster(TutorialPage? page, BoosterButton free)
    {
        var ui = UIAssistant.main;
        if (page == null || ui == null) return;
        free.OnClick();
        // The current page shows whether the press took effect: if neither booster page is open,
        // the tutorial goes on. EndTutorial would not do here, as it also shows the field page and
        // would replace the one just opened.
        if (ui.CurrentPage is Pages.BoosterSelect or Pages.BoosterUse) page.Finish("complete");
    }

    static void BuildOuterTab(GameObject root, TutorialConfig config)
    {
        Screen.Fill(root, SpriteKeys.UiDim);
        foreach (var outer in config.outer)
        {
            // Named by type for the same lookup as the board tab, here against
            // TutorialPageOuterTab.currentTutorial.
            var holder = UiFactory.Rect(outer.type.ToString(), root.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(-1, -1));
            for (int i = 0; i < outer.pages.Count; i++)
            {
                var obj = UiFactory.Rect("Page" + (i + 1), holder.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(-1, -1));
                var back = UiFactory.Picture("Card", obj.transform, SpriteKeys.UiPopup, new Vector2(0.5f, 1f), new Vector2(0, -cardHeight / 2 - 40), new Vector2(660, cardHeight), card);
                var icon = UiFactory.Picture("Booster", back.transform, SpriteKeys.BoosterCharacter, new Vector2(0f, 0.5f), new Vector2(80, 0), new Vector2(100, 100));
                BoosterLook.Show(icon, outer.booster);
                var text = UiFactory.LocalText("Text", back.transform, outer.pages[i].text, new Vector2(0.5f, 0.5f), new Vector2(50, -14), 30, ink);
                text.gameObject.GetComponent<UiRect>()!.size = new Vector2(520, 120);
                UiFactory.LocalText("Tap", back.transform, "TUTORIAL_TAP", new Vector2(0.5f, 1f), new Vector2(50, -30), 24, SessionScreen.orange);
                obj.AddComponent(new TutorialPageOuter { waitforuserinter = outer.pages[i].waitforuserinter });
                obj.SetActive(false);
            }
            holder.SetActive(false);
        }
        root.AddComponent<TutorialPageOuterTab>();
    }

    static void BuildHand(GameObject obj)
    {
        // orderHand, 10, draws the hand above the lifted blocks at 9. The hand has no path yet:
        // TutorialPage.Show gives it one through Point.
        obj.AddComponent(new Sprite { key = SpriteKeys.TutorialHand, sortingLayer = BoardLayers.Tutorial, order = TutorialPage.orderHand, size = new Vector2(1.3f, 1.3f) });
        obj.AddComponent<TutorialHand>();
    }
}
