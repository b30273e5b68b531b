/*
 * Uses boosters on the board page of a running game and checks what they do to the board, the
 * inventory, the input and the event log. A test typically builds a board and sets an item's count
 * with StartWith, presses the bar's button, lets the booster's page settle, and picks cells by
 * pointer through Click or by keys through PickByKeys. While a booster waits, an IBoosterLogic
 * object is present in the loop; RunUntilBack runs until it is gone and the board is calm. A
 * cancelled booster leaves the count as it was.
 */
using System.Text.Json;
using Gummora.Board;
using Gummora.Boosters;
using Gummora.Engine;
using Gummora.Levels;
using Gummora.Platform;
using Gummora.Shell;
using Gummora.Tests.Board;
using Gummora.Tests.Session;
using Gummora.Tests.Support;

namespace Gummora.Tests.Boosters;

/// <summary>The board page's boosters in a whole game: the bar, the pages, spending and the event log.</summary>
public sealed class InGameBoosterTests : GameSessionFixture
{
    readonly TempDirectory data;

    public InGameBoosterTests() : this(new TempDirectory()) { }

    /// <summary>
    /// The folder must exist before the base constructor builds the game around its path, which is
    /// why the public constructor creates it and hands it on here to be kept for Dispose.
    /// </summary>
    InGameBoosterTests(TempDirectory data) : base(PlatformServices.Headless(dataDirectory: data.path)) => this.data = data;

    public override void Dispose()
    {
        base.Dispose();
        data.Dispose();
    }

    BoosterButton Button(string id) =>
        loop.FindAll<BoosterButton>().First(b => b.boosterItemId == id && b.isActiveAndEnabled);

    /// <summary>
    /// Sets the count after the board has settled, so nothing in the start of the level can change
    /// it before the test begins.
    /// </summary>
    void StartWith(string id, int count, Limitation limitation = Limitation.Moves)
    {
        Start(Level(limitation: limitation, limit: limitation == Limitation.Time ? 60 : 5));
        ui.ShowPage(Pages.Field);
        Settle();
        profile[id] = count;
    }

    /// <summary>
    /// Projects the cell's world position to the screen and sends press and release in separate
    /// frames, so the game can see both changes. The cell must exist, or the null slot throws.
    /// </summary>
    void Click(int x, int y)
    {
        var at = loop.camera.WorldToScreen(Slot.GetSlot(x, y)!.transform.position, loop.input.screenWidth, loop.input.screenHeight);
        loop.input.FeedPointerDown(at);
        loop.RunFrames(1);
        loop.input.FeedPointerUp(at);
        loop.RunFrames(1);
    }

    /// <summary>
    /// The page alone is not enough: the logic object must be gone and the session at rest as well,
    /// or a check could meet a board still in motion.
    /// </summary>
    void RunUntilBack() => loop.RunUntil(() => ui.CurrentPage == Pages.Field && !loop.FindAll<IBoosterLogic>().Any() && session.CanIWait(), 10f, "the booster to end");

    List<JsonElement> Events(string name)
    {
        host.tracking.Flush();
        string file = Path.Combine(data.path, Online.TrackingAssistant.File);
        return File.Exists(file)
            ? File.ReadAllLines(file).Select(l => JsonDocument.Parse(l).RootElement.Clone()).Where(e => e.GetProperty("event").GetString() == name).ToList()
            : [];
    }

    [Fact]
    public void Cancelling_the_hammer_spends_nothing_and_gives_the_input_back()
    {
        StartWith("hammer", 2);
        Button("hammer").OnClick();
        Assert.Equal(Pages.BoosterSelect, ui.CurrentPage);
        loop.RunFrames(2);
        // While the booster waits for a cell, the board's ordinary control is off; going back to
        // the field page without a pick is what cancels it and turns the control on again.
        Assert.False(host.control.enabled);

        Settle();
        ui.ShowPage(Pages.Field);
        loop.RunFrames(2);
        Assert.Empty(loop.FindAll<IBoosterLogic>());
        Assert.True(host.control.enabled);
        Assert.Equal(2, profile["hammer"]);
    }

    [Fact]
    public void The_hammer_destroys_the_chip_it_hits_spends_one_and_logs_its_use()
    {
        StartWith("hammer", 2);
        // Held before the hit, because the cell may contain another chip once the board has
        // refilled.
        var chip = Slot.GetSlot(1, 1)!.chip!;
        Button("hammer").OnClick();
        Settle();
        loop.RunFrames(10);
        Click(1, 1);
        RunUntilBack();
        Assert.True(chip.destroyed);
        Assert.Equal(1, profile["hammer"]);
        Assert.Equal(Gummora.Session.BOOSTER_USE.BOOSTER, session.useBooster);
        var use = Assert.Single(Events("c_item_use"));
        Assert.Equal(("field", "hammer", 1), (use.GetProperty("option1").GetString(), use.GetProperty("option3").GetString(), use.GetProperty("option4").GetInt32()));
    }

    [Fact]
    public void The_hammer_refuses_a_sugar_drop_and_hits_the_jelly_of_an_empty_cell()
    {
        // The top row is out of every fall: the drop and the empty cell stay where they are.
        var level = BoardPicture.Parse(["s . 2 3", "1 2 3 0", "0 0 1 2", "2 3 0 1"]);
        level.limit = 5;
        level.target = FieldTarget.Score | FieldTarget.Biscuit;
        level.firstStarScore = 1000;
        level.secondStarScore = 2000;
        level.thirdStarScore = 3000;
        // The picture lists the top row first and y counts up from the bottom, so (1, 3) is the
        // empty cell written as a dot. Its jelly starts at level 2 and must end at 1, which shows
        // that the hammer struck it once.
        level.slots.Single(s => s.position == new Quorvel.Utils.int2(1, 3)).biscuit_level = 2;
        Start(level);
        ui.ShowPage(Pages.Field);
        Settle();
        profile["hammer"] = 2;
        var sugar = Slot.GetSlot(0, 3)!.chip!;
        Button("hammer").OnClick();
        Settle();
        loop.RunFrames(10);

        // The refused cell leaves the same booster waiting, so the next click needs no second
        // press of the button.
        Click(0, 3);
        loop.RunFrames(90);
        Assert.False(sugar.destroyed);
        Assert.Equal(2, profile["hammer"]);
        Assert.Single(loop.FindAll<IBoosterLogic>());

        Click(1, 3);
        RunUntilBack();
        Assert.Equal(1, Slot.GetSlot(1, 3)!.biscuit!.level);
        Assert.Equal(1, profile["hammer"]);
        BoardPicture.AssertBoard("s . * *",
                                 "* * * *",
                                 "* * * *",
                                 "* * * *");
    }

    [Fact]
    public void The_finger_on_a_red_chip_clears_every_red_chip()
    {
        StartWith("finger", 1);
        var target = Slot.GetSlot(0, 0)!.chip!;
        int colour = target.id;
        // Collected before the click, while the chips are still in their slots; empty slots have a
        // null chip and are skipped. The count above 1 makes sure that more than the clicked chip
        // is at stake.
        var same = Slot.all.Values.Select(s => s.chip).Where(c => c != null && c.id == colour).ToList();
        Assert.True(same.Count > 1);
        Button("finger").OnClick();
        Settle();
        loop.RunFrames(10);
        Click(0, 0);
        RunUntilBack();
        Assert.All(same, c => Assert.True(c!.destroyed));
        Assert.Equal(0, profile["finger"]);
    }

    [Fact]
    public void The_hand_keeps_a_swap_without_a_match_and_costs_no_move()
    {
        StartWith("hand", 1);
        Chip a = Slot.GetSlot(0, 0)!.chip!, b = Slot.GetSlot(3, 3)!.chip!;
        int moves = session.movesCount;
        Button("hand").OnClick();
        Settle();
        loop.RunFrames(10);
        Click(0, 0);
        Click(3, 3);
        RunUntilBack();
        Assert.Same(a, Slot.GetSlot(3, 3)!.chip);
        Assert.Same(b, Slot.GetSlot(0, 0)!.chip);
        Assert.Equal(moves, session.movesCount);
        Assert.Equal(0, profile["hand"]);
    }

    /// <summary>The keys' cursor walked to a cell (the first arrow only shows it), then Enter.</summary>
    void PickByKeys(int x, int y)
    {
        var cursor = host.control.gameCursor!;
        loop.input.FeedNavigate(Navigation.Left);
        loop.RunFrames(1);
        // Steers from wherever the cursor stands, first along x and then along y: from (0, 0) to
        // (3, 3) it takes three steps right and three up. The limit of 20 steps and the null check
        // end the walk if the cursor is stuck or hidden, and the assertion after it then fails.
        for (int i = 0; i < 20 && cursor.hoverSlot?.coord is { } at && (at.x != x || at.y != y); i++)
        {
            loop.input.FeedNavigate(at.x > x ? Navigation.Left : at.x < x ? Navigation.Right : at.y > y ? Navigation.Down : Navigation.Up);
            loop.RunFrames(1);
        }
        Assert.Same(Slot.GetSlot(x, y), cursor.hoverSlot);
        loop.input.FeedConfirm();
        loop.RunFrames(1);
    }

    [Fact]
    public void By_keys_the_hand_picks_its_two_chips_with_the_cursor()
    {
        StartWith("hand", 1);
        Chip a = Slot.GetSlot(0, 0)!.chip!, b = Slot.GetSlot(3, 3)!.chip!;
        Button("hand").OnClick();
        Settle();
        loop.RunFrames(10);
        PickByKeys(0, 0);
        Assert.Same(Slot.GetSlot(0, 0), host.control.gameCursor!.GetSlot());
        PickByKeys(3, 3);
        RunUntilBack();
        Assert.Same(a, Slot.GetSlot(3, 3)!.chip);
        Assert.Same(b, Slot.GetSlot(0, 0)!.chip);
        Assert.Equal(0, profile["hand"]);
    }

    [Fact]
    public void The_back_key_cancels_a_booster_waiting_for_its_cell()
    {
        StartWith("hammer", 1);
        Button("hammer").OnClick();
        Assert.Equal(Pages.BoosterSelect, ui.CurrentPage);
        Settle();
        loop.RunFrames(10);
        loop.input.FeedBack();
        loop.RunFrames(2);
        Assert.Equal(Pages.Field, ui.CurrentPage);
        Assert.Empty(loop.FindAll<IBoosterLogic>());
        Assert.Equal(1, profile["hammer"]);
    }

    [Fact]
    public void A_tutorials_booster_spends_nothing()
    {
        StartWith("hammer", 1);
        var button = Button("hammer");
        // The type is changed before the press; the pick that follows is an ordinary one, yet the
        // count stays at 1.
        button.type = BoosterButtonType.Tutorial;
        button.OnClick();
        Settle();
        loop.RunFrames(10);
        Click(2, 2);
        RunUntilBack();
        Assert.Equal(1, profile["hammer"]);
    }

    [Fact]
    public void With_none_left_the_button_opens_the_booster_store_on_it()
    {
        StartWith("hbomb", 0);
        Button("hbomb").OnClick();
        loop.RunFrames(1);
        Assert.Equal(Pages.StoreBooster, ui.CurrentPage);
        Assert.Equal("hbomb", host.store.selectedBooster);
        Assert.Empty(loop.FindAll<IBoosterLogic>());
    }

    /// <summary>
    /// A timed level drops candypack and hand from the seven boosters. The arrays are compared in
    /// order, so the order in the bar is checked as well.
    /// </summary>
    [Theory]
    [InlineData(Limitation.Time, new[] { "hammer", "finger", "hbomb", "vbomb", "shaker" })]
    [InlineData(Limitation.Moves, new[] { "hammer", "finger", "hbomb", "vbomb", "candypack", "shaker", "hand" })]
    public void The_bar_offers_only_the_boosters_of_the_levels_limit(Limitation limitation, string[] shown)
    {
        StartWith("hammer", 1, limitation);
        var visible = loop.FindAll<BoosterButton>().Where(b => b.isActiveAndEnabled).Select(b => b.boosterItemId).ToArray();
        Assert.Equal(shown, visible);
        Assert.All(loop.FindAll<BoosterButton>().Where(b => b.isActiveAndEnabled), b => Assert.Contains(limitation, b.limitationMask));
    }
}
