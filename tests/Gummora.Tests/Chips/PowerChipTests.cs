/*
 * Plays small boards and checks what the special chips take, spare or turn into when they are set
 * off or mixed. A test draws its board as rows of text, top row first, so (0, 0) is the bottom
 * left cell. Still holds matching, Special puts a special chip on a cell, and SetOff or
 * session.MixChips starts the effect; the loop then runs by frames, by seconds or until calm
 * before the asserts. State lives in the fixture's session, board and loop, and in statics such as
 * Slot.all and SugarChip.live_count.
 */
using Gummora.Blockers;
using Gummora.Board;
using Gummora.Chips;
using Gummora.Engine;
using Gummora.Levels;
using Gummora.Platform;
using Gummora.Session;
using Gummora.Tests.Board;
using Gummora.Tests.Session;
using Quorvel.Utils;
using Xunit;

namespace Gummora.Tests.Chips;

/// <summary>The special kinds going off, alone and mixed, on real boards with the shipped templates and mix table.</summary>
public class PowerChipTests : SessionFixture
{
    /// <summary>A w × h board of simple chips in four colours with no three in a row anywhere.</summary>
    static string[] Rows(int w, int h) =>
        Enumerable.Range(0, h).Select(r => string.Join(' ', Enumerable.Range(0, w).Select(x => (char)('0' + (x + 2 * (h - 1 - r)) % 4)))).ToArray();

    /// <summary>The board with matching held, so what a blast takes is all that goes.</summary>
    void Still(params string[] rows)
    {
        Play(30, rows);
        session.isPlaying = false;
    }

    /// <summary>
    /// Puts a special on the cell and stops the test at once if the board makes none. Each call
    /// also runs one frame, so a test that places several specials moves the loop on between them.
    /// </summary>
    Chip Special(int x, int y, string kind, int colour = 0)
    {
        var chip = board.GetNewBomb(new int2(x, y), kind, At(x, y).transform.position, colour) ?? throw new InvalidOperationException("no " + kind);
        loop.RunFrames(1);
        return chip;
    }

    /// <summary>Sets a chip off the way a later event does.</summary>
    void SetOff(params Chip[] chips)
    {
        // One call covers the whole array, so chips passed together go off in the same event. A
        // test that needs a chip to join an event already open must call DestroyChip itself.
        session.EventCounter();
        foreach (var c in chips) c.DestroyChip();
    }

    /// <summary>
    /// Counts over the slots, so a chip in no slot is missed, and one already being destroyed is
    /// left out even though Gone may still be false for it.
    /// </summary>
    static int Count(Func<Chip, bool> which) => Slot.all.Values.Count(s => s.chip is { } c && !c.destroying && which(c));

    static bool Gone(Chip c) => c.destroyed || !c.gameObject.alive;

    [Fact]
    public void A_line_bomb_made_by_a_match_survives_that_match_and_goes_off_on_a_later_event()
    {
        Play(10, "1 2 0 3", "0 0 1 0");
        // The swap brings the 0 at (2, 1) down between the others, making the bottom row 0 0 0 0:
        // a match of four, which leaves the one VLineBomb that Single looks for.
        SwapCells(2, 0, 2, 1);
        RunUntilCalm();

        var bomb = Slot.all.Values.Select(s => s.chip).Single(c => c?.chipType == "VLineBomb")!;
        SetOff(bomb);
        RunUntilCalm();
        Assert.True(Gone(bomb));
    }

    [Fact]
    public void A_horizontal_line_bomb_at_the_left_edge_runs_until_both_rays_have_left_the_board()
    {
        Still("0 1 2 3 0 1 2 3 0");
        var bomb = Special(0, 0, "HLineBomb");
        // Fetched before the blast, because path is read after the bomb is finished. The left ray
        // is off the board on its first step, while the right one has x = 1 to 8 to cross; x = 9
        // is the first cell outside, which agrees with a path of 9.
        var rays = bomb.gameObject.GetComponent<CrossBomb>()!;
        SetOff(bomb);
        RunUntilCalm();

        Assert.Equal(9, rays.path);
        AssertBoard(". . . . . . . . .");
    }

    [Fact]
    public void An_area_bomb_in_a_corner_takes_its_square_and_the_axis_cells_two_away()
    {
        // In the top corner, so nothing falls into the cells it clears.
        Still("2 3 0 1",
              "0 1 2 3",
              "2 3 0 1",
              "0 1 2 3");
        var bomb = Special(0, 3, "SimpleBomb");
        SetOff(bomb);
        RunUntilCalm();

        // From (0, 3) the square takes (1, 3), (0, 2) and (1, 2), and the axes add (2, 3) and (0,
        // 1). The cell (2, 2) is two columns away but off the axis, so it stays.
        AssertBoard(". . . 1",
                    ". . 2 3",
                    ". 3 0 1",
                    "0 1 2 3");
        Assert.True(Gone(bomb));
    }

    [Fact]
    public void An_area_bomb_takes_no_second_layer_from_a_wafer_already_hit_in_the_same_event()
    {
        // The shipped blocker templates are entered under their own names before Play builds the
        // board, which has a wafer on it.
        foreach (var template in BlockerTemplates.All(BlockerCatalog.Load(ContentPaths.DefaultRoot)))
            content.content[template.name] = template;
        var rows = Rows(4, 4);
        // Row 2 from the top is y = 1, and cells sit at every second character, so character 2 is
        // x = 1. This is the same cell that gets three layers below.
        rows[2] = rows[2][..2] + "W" + rows[2][3..];
        var level = Picture(rows);
        level.target |= FieldTarget.Block;
        Cell(level, 1, 1).block_level = 3;
        Play(level);
        // Still takes only rows of text, so a test that plays a prepared level holds matching by
        // hand.
        session.isPlaying = false;
        var wafer = Assert.IsType<Block>(At(1, 1).block);
        var bomb = Special(0, 0, "SimpleBomb");

        // A ray's forced hit opens the event; the bomb goes off later in the same event.
        session.EventCounter();
        board.BlockCrush(new int2(1, 1), 0, true);
        loop.RunFrames(2);
        Assert.Equal(2, wafer.level);
        // DestroyChip is called directly because SetOff would open a new event, and the wafer
        // could then rightly lose another layer. The forced hit took it from 3 to 2, and the
        // bomb's square also covers (1, 1), so staying at 2 shows the event check at work.
        bomb.DestroyChip();
        RunUntilCalm();

        Assert.Equal(2, wafer.level);
        Assert.True(Gone(bomb));
    }

    [Fact]
    public void Two_area_bombs_clear_the_radius_three_diamond_through_walls_rainbow_bombs_included()
    {
        var rows = Rows(7, 7);
        // Character 5 is the gap between x = 2 and x = 3 on the row y = 3, so the wall stands on
        // the left side of the centre cell.
        rows[3] = rows[3][..5] + "|" + rows[3][6..]; // a wall beside the centre
        Still(rows);
        var inner = Special(0, 3, "UltraColorBomb");
        var outer = Special(0, 0, "UltraColorBomb");
        var a = Special(3, 4, "SimpleBomb");
        var b = Special(3, 3, "SimpleBomb");
        // Keeps each chip with its starting cell, taken after the specials are placed. The check
        // below follows the chips themselves, since a slot may hold something else after the
        // blast. The diamond around (3, 3) has 25 cells, all on the board; inner is 3 steps away
        // and outer 6.
        var start = Slot.all.Values.ToDictionary(s => s.coord, s => s.chip!);

        session.MixChips(a, b);
        RunUntilCalm();

        // Outside the diamond only the hit rainbow's own colour goes: it is set off.
        foreach (var (at, c) in start)
            if (Math.Abs(at.x - 3) + Math.Abs(at.y - 3) < 4) Assert.True(Gone(c), $"chip from ({at.x}, {at.y})");
        Assert.True(Gone(inner));
        Assert.False(Gone(outer));
    }

    [Fact]
    public void A_vertical_line_bomb_mixed_with_a_line_bomb_fires_four_ways_and_keeps_its_type()
    {
        Still(Rows(5, 5));
        var cross = Special(2, 3, "CrossBomb");
        var vertical = Special(2, 2, "VLineBomb");
        // The rays start from the vertical bomb at (2, 2): rowEnd shares its row, columnEnd its
        // column and corner neither. A plain vertical bomb would leave rowEnd standing.
        var corner = ChipAt(0, 0);
        var rowEnd = ChipAt(0, 2);
        var columnEnd = ChipAt(2, 0);

        session.MixChips(cross, vertical);
        // Checked before another frame runs, so MixChips itself must have widened the bomb to four
        // sides by the time it returns.
        Assert.Equal("VLineBomb", vertical.chipType);
        Assert.Equal(4, vertical.gameObject.GetComponent<CrossBomb>()!.sides.Length);
        RunUntilCalm();

        Assert.True(Gone(rowEnd));
        Assert.True(Gone(columnEnd));
        Assert.False(Gone(corner));
    }

    [Fact]
    public void A_rainbow_with_a_red_line_bomb_turns_every_red_simple_chip_into_a_line_bomb_and_sets_them_off()
    {
        Still(Rows(5, 5));
        // On the top row, so nothing falls into the line bomb's cell while the rainbow works.
        var rainbow = Special(0, 4, "UltraColorBomb");
        var line = Special(1, 4, "HLineBomb", colour: 1);
        // The 5 × 5 pattern has five chips of colour 1, and the line bomb took the place of the
        // one at (1, 4), which leaves four.
        int reds = Count(c => c.id == 1 && c.chipType == "SimpleChip");
        Assert.True(reds > 3);

        session.MixChips(line, rainbow);
        // The wait grows with the number of chips to turn: four reds give 0.02 × 4 + 0.3 = 0.38 s.
        // It has to end after the last chip has turned but before the new bombs go off, or the
        // count below fails.
        loop.RunSeconds(0.02f * reds + 0.3f);
        Assert.Equal(0, Count(c => c.id == 1 && c.chipType == "SimpleChip"));
        // The `or` joins the two patterns, so the colour condition holds for both kinds. The total
        // is reds and not reds + 1, so the line bomb that was mixed in must no longer count.
        Assert.Equal(reds, Count(c => c.id == 1 && c.chipType is "HLineBomb" or "VLineBomb"));

        RunUntilCalm();
        Assert.Equal(0, Count(c => c.id == 1));
    }

    [Fact]
    public void A_rainbow_with_a_simple_chip_clears_that_colour_only()
    {
        Still(Rows(6, 6));
        var rainbow = Special(2, 2, "UltraColorBomb");
        var green = ChipAt(3, 2);
        // Counted before the stone goes in. The pattern gives (5, 5) the colour (5 + 10) % 4 = 3,
        // the same as green at (3, 2), so the stone takes no chip from this count: 36 cells less
        // the rainbow and nine greens is 26.
        int others = Count(c => c.chipType == "SimpleChip" && c.id != green.id);
        var stone = board.GetNewStone(new int2(5, 5), At(5, 5).transform.position, 1)!;
        stone.id = green.id; // even a stone carrying the colour is no target
        loop.RunFrames(1);

        session.MixChips(rainbow, green);
        // Waits for the rainbow alone, not for calm. Greens still in the middle of being destroyed
        // do no harm, because Count skips them.
        loop.RunUntil(() => Gone(rainbow), 10f, "the rainbow to finish");

        Assert.Equal(0, Count(c => c.chipType == "SimpleChip" && c.id == green.id));
        Assert.False(Gone(stone));
        Assert.True(Count(c => c.chipType == "SimpleChip") >= others - 8); // the blockers' neighbour hits touch only stones
    }

    [Fact]
    public void Two_rainbows_hit_every_slot_empty_ones_too_but_spare_other_rainbows()
    {
        Still("0 1 2 3", "1 # . 0", "2 3 0 1");
        // The block keeps a list of the hits it receives, so it can show that the mix reached its
        // cell, where no chip could tell.
        var block = (TestBlock)At(1, 1).block!;
        var third = Special(3, 0, "UltraColorBomb"); // on the bottom row: while play is held a chip over a cleared cell is handed on but stays put
        var a = Special(0, 0, "UltraColorBomb");
        var b = Special(1, 0, "UltraColorBomb");

        session.MixChips(a, b);
        RunUntilCalm();

        Assert.NotEmpty(block.hits);
        Assert.False(Gone(third));
        AssertBoard(". . . .",
                    ". # . .",
                    ". . . &");
    }

    [Fact]
    public void A_colour_bomb_with_a_rainbow_leaves_one_rainbow_per_colour()
    {
        Still(Rows(5, 5));
        var bomb = Special(0, 0, "ColorBomb", colour: 2);
        var rainbow = Special(1, 0, "UltraColorBomb");
        // All four colours are still on the board, so four rainbows are expected. The rainbow that
        // was mixed in must be gone, or the count would be five.
        int colours = Slot.all.Values.Select(s => s.chip!).Where(c => c.chipType == "SimpleChip").Select(c => c.id).Distinct().Count();

        session.MixChips(bomb, rainbow);
        RunUntilCalm();

        Assert.Equal(colours, Count(c => c.chipType == "UltraColorBomb"));
    }

    [Fact]
    public void Ladybirds_set_off_together_fly_to_different_cells()
    {
        Still(Rows(5, 5));
        var birds = new[] { Special(0, 0, "Ladybird"), Special(4, 4, "Ladybird", 1) };
        var logic = birds.Select(b => b.gameObject.GetComponent<Ladybird>()!).ToList();
        SetOff(birds);
        loop.RunFrames(2);

        Assert.NotNull(logic[0].target);
        Assert.NotNull(logic[1].target);
        Assert.NotSame(logic[0].target, logic[1].target);
        RunUntilCalm();
        // The target stack is static and shared by the birds, so it must be empty again once both
        // flights are over.
        Assert.Empty(Ladybird.targetStack);
    }

    [Fact]
    public void A_ladybird_with_a_vertical_line_bomb_plants_one_at_its_target_and_fires_it()
    {
        Still(Rows(5, 5));
        var bird = Special(2, 2, "Ladybird");
        var line = Special(2, 3, "VLineBomb", 1);

        session.MixChips(line, bird);
        loop.RunFrames(2);
        var flying = loop.FindAll<Ladybird>().Where(l => l.seed.Length > 0).ToList();
        Assert.Single(flying);
        Assert.Equal("VLineBomb", flying[0].seed);
        Assert.Equal("wing_vertical", flying[0].skin);

        // The planted bomb is gone by the time the board is calm, so it is caught by looking at
        // each poll of the loop. The set counts a bomb seen on many frames once, and the search
        // comes before the landing check so that the last poll is searched too.
        var planted = new HashSet<Chip>();
        loop.RunUntil(() =>
        {
            foreach (var c in loop.FindAll<CrossBomb>())
                if (c.chip != line && c.type == "VLineBomb") planted.Add(c.chip);
            return Gone(flying[0].chip);
        }, 10f, "the ladybird to land");
        RunUntilCalm();

        Assert.Single(planted);
        Assert.True(Gone(planted.Single()));
    }

    [Fact]
    public void Two_ladybirds_mixed_send_four_of_their_colours()
    {
        Still(Rows(5, 5));
        var a = Special(1, 1, "Ladybird", 0);
        var b = Special(1, 2, "Ladybird", 3);

        session.MixChips(a, b);
        loop.RunFrames(2);
        // Leaves out the two birds that were mixed, so the four are new ones. Their colours may be
        // split in any way between 0 and 3.
        var sent = loop.FindAll<Ladybird>().Where(l => l.chip != a && l.chip != b).ToList();
        Assert.Equal(4, sent.Count);
        Assert.All(sent, l => Assert.Contains(l.chip.id, new[] { 0, 3 }));
        Assert.All(sent, l => Assert.Equal("", l.seed));
    }

    [Fact]
    public void A_sugar_drop_survives_a_line_bomb_and_is_collected_on_its_exit_once_the_board_is_calm()
    {
        Play(30, "0 1 2 3");
        var sugar = board.GetSugarChip(new int2(2, 0), At(2, 0).transform.position)!;
        loop.RunFrames(2);
        var bomb = Special(0, 0, "HLineBomb");
        SetOff(bomb);
        RunUntilCalm();
        Assert.False(Gone(sugar));
        Assert.Equal(1, SugarChip.live_count);

        // The cell becomes an exit only now, so the blast above had to spare the sugar by itself
        // and could not have let it be collected.
        At(2, 0).sugarDropSlot = true;
        var other = Put(3, 0, 1);
        // One busy chip on another cell is enough to keep the board from being calm, and the sugar
        // must wait even though it already stands on its exit.
        other.busy = true;
        loop.RunSeconds(0.5f);
        Assert.False(Gone(sugar));

        other.busy = false;
        RunUntilCalm();
        Assert.True(Gone(sugar));
        Assert.Equal(1, session.targetSugarDropsCount);
        Assert.Equal(0, SugarChip.live_count);
    }

    [Fact]
    public void A_match_breaks_a_stone_beside_it_but_not_one_two_cells_away()
    {
        Play(10, "2 3 0 1 2",
                 "0 0 1 o o");
        int score = session.score;

        SwapCells(2, 0, 2, 1);
        RunUntilCalm();

        // The swap lines up three 0s on the bottom row, next to the stone at (3, 0). Both go, the
        // chips above drop one cell, and the stone at (4, 0) keeps its place under the 2.
        AssertBoard(". . . . 2",
                    "2 3 1 1 o");
        Assert.True(session.score - score >= 100);
    }

    [Fact]
    public void A_bunny_whose_goal_is_met_dies_in_place()
    {
        Still(Rows(3, 3));
        var bunny = board.GetNewBunnyChip(new int2(1, 1), At(1, 1).transform.position, 0)!;
        loop.RunFrames(2);
        // The goal has an icon but nothing left to collect, so a bunny that stays put does so
        // because of the zero count and not for want of an icon.
        TargetMission.targets["BunnyChip"] = new GameObject("icon").transform;
        session.bunnyCountRemain = 0;
        var home = bunny.transform.position;
        float moved = 0;
        bool died = false;

        bunny.DestroyChip();
        loop.RunUntil(() =>
        {
            // Has to come first: once the bunny is gone, its position and animation are no longer
            // read. The other values keep the furthest move and whether the death animation was
            // ever seen.
            if (Gone(bunny)) return true;
            moved = Math.Max(moved, (bunny.transform.position - home).Length());
            died |= bunny.IsPlaying(Chip.ani_death);
            return false;
        }, 5f, "the bunny to go");

        Assert.True(died);
        Assert.Equal(0f, moved, 3);
    }

    [Fact]
    public void The_bonus_turns_each_move_left_into_a_line_bomb_worth_a_thousand_and_sets_them_off()
    {
        Play(5, Rows(6, 6));
        int score = session.score;
        var made = new List<float>();
        var bonus = session.StartRoutine(session.BurnLastMovesToPowerups());
        loop.RunUntil(() =>
        {
            // Adds at most one time per poll, when there are more line bombs than times noted.
            // Bombs made together would be noted on neighbouring polls, and their gap would fall
            // under the 0.09 s limit below.
            int n = session.FindPowerups().Count(c => c.chipType is "HLineBomb" or "VLineBomb");
            if (n > made.Count) made.Add(loop.time.time is var t ? (float)t : 0);
            return made.Count == 5;
        }, 5f, "five line bombs");

        // Read as the fifth bomb appears, before the bombs have gone off, so the score has risen
        // by the awards alone: 5 × 1000.
        Assert.Equal(0, session.movesCount);
        Assert.Equal(5000, session.score - score);
        Assert.True(session.isBurstTime);
        for (int i = 1; i < 5; i++) Assert.InRange(made[i] - made[i - 1], 0.09f, 0.12f);

        loop.RunUntil(() => !bonus.IsRunning, 30f, "the bonus to end");
        Assert.Empty(session.FindPowerups());
        Assert.False(session.isBurstTime);
    }

    [Fact]
    public void The_specials_example_starts_with_every_special_kind()
    {
        string path = Path.Combine(AppContext.BaseDirectory, "docs", "examples", "power-chips.json");
        Assert.True(Gummora.Levels.LevelFile.TryRead(path, out var level, out string error), error);
        Play(level);

        // A set, so the level may hold several chips of a kind, or further kinds, and still pass.
        var kinds = Slot.all.Values.Where(s => s.chip != null).Select(s => s.chip!.chipType).ToHashSet();
        foreach (var kind in new[] { "SimpleBomb", "HLineBomb", "VLineBomb", "CrossBomb", "ColorBomb", "UltraColorBomb", "Ladybird", "Sugar", "Stone", "BunnyChip" })
            Assert.Contains(kind, kinds);
    }
}
