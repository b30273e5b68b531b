/*
 * Builds the map's stage entry and points it at whichever stage it has to show. Build lays out the
 * parts once, for the number of levels per stage known at that moment, and stores them in a Stage
 * component. Refresh then gives that entry a stage number and rewrites what depends on it: level
 * numbers, prizes, road, end sign and sweets. Entries are pooled by the list and come back with
 * another stage's state, so Refresh has to run for each new index. Positions come from MapPath,
 * while totals and the advert card's place come from StageList.main.
 */
using System.Numerics;
using Gummora.Bonuses;
using Gummora.Engine;

namespace Gummora.Shell.Map;

/// <summary>One entry of the map: a stretch of road with its level buttons and scenery.</summary>
public sealed class Stage : Behaviour
{
    public const string TemplateName = "Stage";

    public LevelButton[] buttons = Array.Empty<LevelButton>();
    /// <summary>Beside each button, the map prize of its level when it has one.</summary>
    public Bonus[] prizes = Array.Empty<Bonus>();
    public GameObject[] roads = Array.Empty<GameObject>();
    public Sprite? ground;
    public Sprite[] scenery = Array.Empty<Sprite>();
    /// <summary>The sign at the end of the map, shown on the stage that holds the last level.</summary>
    public GameObject? end;
    /// <summary>
    /// Zero-based, counted from the bottom of the map; -1 until the first Refresh.
    /// </summary>
    public int idx = -1;

    public void Refresh(int idx)
    {
        this.idx = idx;
        int c = buttons.Length;
        // Without a StageList each level counts as existing and the end sign stays hidden.
        int total = StageList.main?.totalLevels ?? int.MaxValue;
        for (int i = 0; i < c; i++)
        {
            // Levels count from 1: with 4 buttons, stage 2 and slot 1 give 2 * 4 + 1 + 1 = 10.
            int level = idx * c + i + 1;
            bool exists = level <= total;
            buttons[i].level = level;
            buttons[i].gameObject.SetActive(exists);
            if (i < roads.Length) roads[i].SetActive(exists);
            // Forced, because a reused button is already marked initialized and would otherwise
            // keep the look of its former level. Initialize reads the level, so that is assigned
            // first.
            if (exists) buttons[i].Initialize(true);
            if (i < prizes.Length) ShowPrize(prizes[i], exists ? Bonus.PrizeAt(level) : null);
        }
        if (ground != null) ground.variant = idx;
        // The first piece of road joins the card's road when the card lies below this stage.
        if (roads.Length > 0 && roads[0].GetComponent<Sprite>() is { } first)
            first.variant = MapPath.SegmentVariant(0, c, cardBelow: StageList.main?.crossAdIndex == idx);
        // True only for the stage holding the last level. With 10 levels, 4 to a stage, stage 2
        // passes (8 < 10 and 12 >= 10), while stage 1 ends at 8 and stage 3 would start past the
        // end. With 8 levels it is stage 1, and with none no stage shows the sign.
        end?.SetActive(idx * c < total && (idx + 1) * c >= total);
        PlaceScenery(idx, c);
    }

    const int SceneryCount = 6;

    /// <summary>The entry template: ground, road, sweets, the level buttons and the end sign.</summary>
    public static void Build(GameObject root)
    {
        int c = Math.Max(1, StageList.main?.levelsPerStage ?? 4);
        var t = root.transform;
        if (root.GetComponent<UiRect>() == null) root.AddComponent<UiRect>().size = new Vector2(-1, MapPath.StageHeight(c));
        var ground = root.AddComponent<Sprite>();
        ground.key = SpriteKeys.MapStage;
        var bottom = new Vector2(0.5f, 1f);

        // Parts are created in drawing order, since later siblings are drawn over earlier ones:
        // sweets, road, buttons, then the sign.
        var scenery = new Sprite[SceneryCount];
        for (int i = 0; i < scenery.Length; i++)
        {
            scenery[i] = UiFactory.Picture("Sweet" + i, t, SpriteKeys.MapSweet, bottom, Vector2.Zero, new Vector2(120, 150));
            // The offset marks a point 85% of the way down the picture, so a sweet stands near its
            // foot on the spot chosen by PlaceScenery.
            scenery[i].gameObject.GetComponent<UiRect>()!.pivot = new Vector2(0.5f, 0.85f);
        }
        var roads = new GameObject[c];
        for (int i = 0; i < c; i++)
        {
            var road = UiFactory.Picture("Road" + i, t, SpriteKeys.MapRoad, bottom, new Vector2(0, -i * MapPath.LevelSpacing), new Vector2(720, MapPath.LevelSpacing));
            road.gameObject.GetComponent<UiRect>()!.pivot = new Vector2(0.5f, 1f);
            // With 4 levels, slot 2 gives 402. This depends only on slot and stage size, so it
            // survives reuse; only slot 0 is rewritten in Refresh, for the advert card.
            road.variant = MapPath.SegmentVariant(i, c);
            roads[i] = road.gameObject;
        }
        var buttons = new LevelButton[c];
        var prizes = new Bonus[c];
        for (int i = 0; i < c; i++)
        {
            buttons[i] = LevelButtonFor(t, i, c);
            prizes[i] = PrizeFor(buttons[i].transform, i, c);
        }

        // Hung from the entry's top, while road and buttons hang from its bottom, so extra height
        // given to the entry opens up between them. The sign covers 70 to 260 units below the top,
        // within MapPath.EndHeight.
        var end = UiFactory.Rect("End", t, new Vector2(0.5f, 0f), new Vector2(0, MapPath.EndHeight * 0.55f), new Vector2(420, 190));
        UiFactory.Picture("Sign", end.transform, SpriteKeys.MapSign, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(-1, -1));
        var soon = UiFactory.LocalText("Text", end.transform, "MAP_MORE_SOON", new Vector2(0.5f, 0.5f), new Vector2(0, -22), 36, Rgba.FromHex(0x7A3E1D));
        soon.gameObject.GetComponent<UiRect>()!.size = new Vector2(380, 50);
        var date = UiFactory.Text("NextLevelsDate", end.transform, "", new Vector2(0.5f, 0.5f), new Vector2(0, 28), 32, Rgba.FromHex(0xB4477A));
        date.gameObject.AddComponent(new NextLevelsDate { label = date });
        end.SetActive(false);

        root.AddComponent(new Stage { buttons = buttons, prizes = prizes, roads = roads, ground = ground, scenery = scenery, end = end });
    }

    static LevelButton LevelButtonFor(Transform parent, int i, int c)
    {
        // Uses the same curve as the road, at the middle of the slot. Slot 0 of 4 lands about 201
        // units right of the middle and 95 above the bottom.
        var at = new Vector2(MapPath.X(i + 0.5f, c), -(i + 0.5f) * MapPath.LevelSpacing);
        var obj = UiFactory.Rect("Level" + i, parent, new Vector2(0.5f, 1f), at, new Vector2(MapPath.ButtonSize, MapPath.ButtonSize));
        var t = obj.transform;
        var centre = new Vector2(0.5f, 0.5f);

        // Made before the disc so that the 240-unit halo lies behind it and shows as a rim around
        // the 150-unit button.
        var current = UiFactory.Rect("Current", t, centre, Vector2.Zero, new Vector2(-1, -1));
        UiFactory.Picture("Halo", current.transform, SpriteKeys.MapHalo, centre, Vector2.Zero, new Vector2(240, 240), Rgba.FromHex(0xFFF3A6));
        UiFactory.Picture("Pin", current.transform, SpriteKeys.MapPin, centre, new Vector2(0, -122), new Vector2(74, 84));

        var disc = UiFactory.Picture("Disc", t, SpriteKeys.MapLevel, centre, Vector2.Zero, new Vector2(-1, -1));
        var number = UiFactory.Text("Number", disc.transform, "", centre, new Vector2(0, -4), 60, Rgba.white);
        number.outline = new Rgba(0.25f, 0.05f, 0.2f, 0.55f);
        var button = disc.gameObject.AddComponent<Button>();

        var locked = UiFactory.Picture("Lock", t, SpriteKeys.MapLock, centre, new Vector2(0, 50), new Vector2(58, 66));
        var hard = UiFactory.Picture("Hard", t, SpriteKeys.MapHard, centre, new Vector2(54, -54), new Vector2(58, 58));

        var starRow = UiFactory.Rect("Stars", t, centre, new Vector2(0, 80), new Vector2(170, 60));
        var stars = new GameObject[3];
        for (int s = 0; s < 3; s++)
        {
            var place = new Vector2((s - 1) * 50, s == 1 ? -4 : 6);
            float size = s == 1 ? 54 : 46;
            // The slot stays visible beneath its star, so an unearned star leaves an empty place.
            // Only the stars go into the array that ScoreStarFromMemory switches; on a locked
            // level LevelButton hides the whole row.
            UiFactory.Picture("Slot" + s, starRow.transform, SpriteKeys.UiStar, centre, place, new Vector2(size, size));
            var star = UiFactory.Picture("Star" + s, starRow.transform, SpriteKeys.UiStar, centre, place, new Vector2(size, size));
            star.variant = 1;
            stars[s] = star.gameObject;
        }
        var memory = starRow.AddComponent(new ScoreStarFromMemory { Stars = stars });

        return obj.AddComponent(new LevelButton
        {
            imgLocked = locked.gameObject,
            imgCurrent = current,
            isHard = hard.gameObject,
            stars = memory,
            bnt = button,
            look = disc,
            level_number = number,
        });
    }

    // The prize sits on the inner side of the road's swing, clear of the button and its stars.
    static Bonus PrizeFor(Transform button, int i, int c)
    {
        float side = MapPath.X(i + 0.5f, c) > 0 ? -1 : 1;
        var prize = UiFactory.Picture("Prize", button, SpriteKeys.BonusPrize, new Vector2(0.5f, 0.5f), new Vector2(side * 118, -36), new Vector2(96, 96));
        var bonus = prize.gameObject.AddComponent(new Bonus { bnt = prize.gameObject.AddComponent<Button>(), takesPresses = () => StageList.main?.TakesPresses() ?? true });
        prize.gameObject.SetActive(false);
        return bonus;
    }

    /// <summary>
    /// A null reward only hides the prize; the stored reward stays until another replaces it.
    /// </summary>
    static void ShowPrize(Bonus prize, Economy.MapReward? reward)
    {
        prize.gameObject.SetActive(reward != null);
        if (reward != null) prize.reward = reward;
    }

    /// <summary>Sweets beside the road, placed from the stage's number so each stage looks its own and the same every time.</summary>
    void PlaceScenery(int idx, int c)
    {
        // Seeded from the stage number alone, with unsigned arithmetic that wraps on overflow, so
        // a recycled entry gets the same sweets whenever it returns to this stage.
        uint seed = (uint)idx * 2654435761u + 12345u;
        float height = MapPath.StageHeight(c);
        for (int i = 0; i < scenery.Length; i++)
        {
            seed = seed * 1664525u + 1013904223u;
            // The shifted seed yields a fraction below 1, so sweet i stays between (i + 0.2) and
            // (i + 0.8) sixths of the height. Neighbours are thus at least 0.4 of a sixth apart,
            // about 50 units on a 760-unit stage.
            float v = (i + 0.2f + 0.6f * (seed >> 8) / 16777216f) / scenery.Length;
            float road = MapPath.X(v * c, c);
            float side = road > 0 ? -1 : 1;
            seed = seed * 1664525u + 1013904223u;
            float x = side * (190 + 110 * ((seed >> 8) / 16777216f));
            // Near the middle neither side has clearly more room, so the sweets alternate sides
            // and stand 250 or 290 units out instead of 190 to 300.
            if (MathF.Abs(road) < 60) x = (i % 2 == 0 ? -1 : 1) * (250 + 40 * ((seed >> 12) % 2));
            var rect = scenery[i].gameObject.GetComponent<UiRect>()!;
            rect.offset = new Vector2(x, -v * height);
            scenery[i].variant = (int)((seed >> 16) % 97) + idx * 3;
        }
    }
}
