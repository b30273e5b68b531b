/*
 * Runs a whole game to check the board page: its portrait and wide arrangements, the limit caption
 * and time item, an item mask tied to the real store, and the goal panels. The layout test starts
 * in portrait, feeds new window sizes through Resize and compares screen rectangles, then returns
 * to portrait. The other tests prepare the profile or level first, so that the page or component
 * finds the values when it starts.
 */
using System.Numerics;
using Gummora.Board;
using Gummora.Engine;
using Gummora.Levels;
using Gummora.Session;
using Gummora.Shell;
using Gummora.Shell.Conditions;
using Gummora.Shell.Screens;
using Gummora.Tests.Session;

namespace Gummora.Tests.Shell;

/// <summary>The board page's two arrangements and the rules on it, in a whole game.</summary>
public sealed class FieldLayoutTests : GameSessionFixture
{
    GameObject Field => Panel("Field").gameObject;

    /// <summary>
    /// Hidden pieces are searched too, so a test can assert that something is off. Single throws
    /// unless the name occurs exactly once, so a name used in both arrangements, such as FieldArea,
    /// needs the parent given in under.
    /// </summary>
    GameObject Named(string name, GameObject? under = null) =>
        (under ?? Field).GetComponentsInChildren<UiRect>(includeInactive: true).Single(r => r.name == name).gameObject;

    /// <summary>Where a piece of the wide arrangement stands on screen.</summary>
    Vector4 Rect(string name) => Named(name, Named("Arrangement")).GetComponent<UiRect>()!.GetScreenRect(loop.input.screenWidth, loop.input.screenHeight);

    /// <summary>
    /// The new size takes effect only as frames run, so rectangles must be read after this returns.
    /// </summary>
    void Resize(int w, int h)
    {
        loop.input.FeedScreenSize(w, h);
        loop.RunFrames(2);
    }

    /// <summary>
    /// X and Y are the corner nearest the origin, Z the width and W the height. Touching the
    /// window's edge still counts as inside.
    /// </summary>
    static bool Inside(Vector4 inner, float w, float h) => inner.X >= 0 && inner.Y >= 0 && inner.X + inner.Z <= w && inner.Y + inner.W <= h;

    static float Right(Vector4 r) => r.X + r.Z;

    /// <summary>
    /// The last size is the narrow case: 800 by 760 is hardly wider than it is high and must still
    /// get the wide arrangement.
    /// </summary>
    public static TheoryData<int, int> Wide => new() { { 1280, 720 }, { 1920, 1080 }, { 900, 600 }, { 800, 760 } };

    [Theory]
    [MemberData(nameof(Wide))]
    public void A_wide_window_puts_the_board_in_the_middle_with_the_cards_beside_it_and_switches_back_live(int w, int h)
    {
        Start(Level());
        // Kept to prove at the end that going back to portrait restores the same board area, with
        // no new start of the level.
        var portraitArea = FieldArea.size;
        Assert.True(Named("Portrait").transform.Children.All(c => c.gameObject.activeSelf));

        Resize(w, h);
        Assert.True(Named("Arrangement").activeSelf);
        Assert.False(Named("FieldArea", Named("Portrait")).activeInHierarchy);
        var board = Rect("FieldArea");
        Assert.Equal(board.Z, FieldArea.size.X, 0.5f); // the camera fits the wide arrangement's board
        Assert.Equal(w / 2f, board.X + board.Z / 2, 0.5f);
        // HeaderHeight is in reference units, so it is scaled to the window before being compared
        // with screen positions.
        float header = FieldScreen.HeaderHeight * UiRect.Scale(w, h);
        Assert.True(board.Y >= header && Right(board) <= w && board.Y + board.W <= h);
        var left = Rect("LeftColumn");
        var right = Rect("RightColumn");
        Assert.True(Inside(left, w, h) && Inside(right, w, h), $"columns {left} {right} leave the {w}x{h} window");
        Assert.True(Right(left) < board.X && Right(board) < right.X, "a column runs into the board");
        Assert.True(board.W > 0.55f * (h - header), "the board is as tall as the window allows");

        Resize(450, 760);
        Assert.False(Named("Arrangement").activeSelf);
        Assert.Equal(portraitArea, FieldArea.size);
    }

    /// <summary>
    /// A row holds the limit, the number of time items owned and whether the button shows. It takes
    /// both a timed level and at least one item: 2 owned on a moves level show nothing, nor do 0 on
    /// a timed one.
    /// </summary>
    [Theory]
    [InlineData(Limitation.Moves, 2, false)]
    [InlineData(Limitation.Time, 2, true)]
    [InlineData(Limitation.Time, 0, false)]
    public void The_limit_caption_follows_the_levels_limit_and_the_time_item_shows_on_timed_levels_while_one_is_owned(Limitation limit, int owned, bool item)
    {
        profile["time"] = owned;
        Start(Level(limitation: limit, limit: 60));
        // Several captions may carry this name; after Distinct, exactly one key must be left, so
        // they have to agree.
        var captions = Field.GetComponentsInChildren<LocalizedText>().Where(t => t.name == "LimitCaption").Select(t => t.key).Distinct();
        Assert.Equal(new[] { limit == Limitation.Time ? "HUD_TIME" : "HUD_MOVES" }, captions);
        Assert.Equal(item, Named("TimeButton").activeInHierarchy);
        if (!item) return;
        // Two items are owned, so the second use brings the count to 0 and the button goes.
        session.AddExtraTime();
        session.AddExtraTime();
        Assert.False(Named("TimeButton").activeInHierarchy); // the last one used
    }

    [Fact]
    public void An_item_mask_for_no_coins_follows_purchases()
    {
        profile["coins"] = 30;
        var offer = new GameObject("Offer");
        var child = new GameObject("Card", offer.transform);
        offer.AddComponent(new ItemMask { itemID = "coins", mustBe = ItemMask.ComparisonOperator.EqualLess, value = 0 });
        Assert.False(child.activeSelf);
        // The mask starts hidden because 30 <= 0 is false. Spending all 30 must reach it through
        // the store's own refresh, as nothing is refreshed or shown again by hand.
        host.store.SpendCoins(30);
        Assert.True(child.activeSelf);
    }

    [Fact]
    public void The_chosen_levels_goal_panel_gives_the_session_the_levels_colours_and_the_boards_panel_forgets_old_anchors()
    {
        var level = Level(number: 3, target: FieldTarget.Color);
        level.countOfEachTargetCount = new[] { 12, 7, 0, 0, 0, 0 };
        LevelProfile.main = level;
        // The session starts from six zeros, so the counts found below can only come from the
        // panel.
        session.countOfEachTargetCount = new int[6];
        new GameObject("Goals").AddComponent(new TargetsEnableChilds { target = TargetUI.LevelSelectedPopup });
        // The level lists its counts by position, while the session keeps them by colour, with
        // colorMask translating: entry 0, with 12, lands at colorMask[0]. The sum of 19 = 12 + 7
        // shows that no other colour got a count.
        Assert.Equal(12, session.countOfEachTargetCount[session.colorMask[0]]);
        Assert.Equal(7, session.countOfEachTargetCount[session.colorMask[1]]);
        Assert.Equal(19, session.countOfEachTargetCount.Sum());

        // An anchor left from an earlier board; adding a panel for the Field target must empty the
        // whole table.
        TargetMission.targets["TargetRed"] = new GameObject("Stale").transform;
        new GameObject("BoardGoals").AddComponent(new TargetsEnableChilds { target = TargetUI.Field });
        Assert.Empty(TargetMission.targets);
    }
}
