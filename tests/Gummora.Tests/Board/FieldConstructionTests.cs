/*
 * Checks what building a level puts on the board. Each test draws a level with Picture, edits
 * single cells for what a picture cannot express, and then calls Build; edits must come before
 * that call. Results are read from the live cells, from their child objects and from the static
 * lists in Slot and SlotGravity. Some tests build twice to see that nothing of the earlier board
 * remains.
 */
using System.Numerics;
using Gummora.Board;
using Gummora.Engine;
using Gummora.Levels;
using Gummora.Tests.Support;
using Quorvel.Utils;

namespace Gummora.Tests.Board;

/// <summary>Building a level's board: cells and their parts, blockers, layers, start chips, walls and markers.</summary>
public class FieldConstructionTests : BoardFixture
{
    /// <summary>
    /// Only living children count, so objects already destroyed do not disturb the checks for a
    /// single marker.
    /// </summary>
    static IEnumerable<GameObject> Children(Slot slot, string name) =>
        slot.transform.Children.Select(c => c.gameObject).Where(o => o.name == name && o.alive);

    [Fact]
    public void Cells_stand_on_a_checkerboard_centred_on_the_origin_with_their_parts()
    {
        // Three columns and two rows are centred on the origin: x runs over -1, 0 and 1 pitch and
        // y over -1/2 and +1/2 pitch, which puts (2, 1) at (pitch, pitch / 2).
        var level = Picture(
            "G . 3",
            ". . .");
        Cell(level, 1, 0).gravity = Side.Right;
        level.slots.Add(new SlotSettings(new int2(0, 0)) { chip = "SimpleChip", color_id = 2 }); // a second entry for (0, 0)
        Build(level);

        // Seven entries were listed, but the repeated (0, 0) must not add a seventh cell or
        // object.
        Assert.Equal(6, Slot.all.Count);
        Assert.Equal(6, Slot.folder!.childCount);
        float pitch = ProjectParameters.main.slot_offset;
        var slot = At(2, 1);
        Assert.Equal("Slot_2x1", slot.name);
        AssertNear(new Vector3(pitch, pitch / 2, 0), slot.transform.position);
        AssertNear(new Vector3(-pitch, -pitch / 2, 0), At(0, 0).transform.position);
        // Sprite variants alternate along the row, which makes the checkerboard.
        Assert.Equal(new[] { 0, 1, 0 }, new[] { At(0, 0), At(1, 0), At(2, 0) }.Select(s => s.gameObject.GetComponent<Sprite>()!.variant));
        // The cell spans 1.6 of its own units, one pitch in the world.
        AssertNear(new Vector3(FieldAssistant.CellScale), slot.transform.lossyScale);

        Assert.True(At(0, 1).generator);
        Assert.NotNull(At(0, 1).gameObject.GetComponent<SlotGenerator>());
        Assert.Equal(Side.Right, At(1, 0).slotGravity.gravityDirection);
        AssertBoard(". . 3", ". . ."); // the first entry for (0, 0) wins: it has no chip
        Assert.Equal("SimpleChipGreen", At(2, 1).chip!.name);
        Assert.Equal(Vector3.Zero, At(2, 1).chip!.transform.localPosition);
        AssertNear(new Vector3(ProjectParameters.main.chip_scale), At(2, 1).chip!.transform.lossyScale);
    }

    static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    /// <summary>
    /// Levels outside the range are brought to its nearest end: 7 becomes 3 and -1 becomes 0.
    /// </summary>
    [Theory]
    [InlineData(7, 3)]
    [InlineData(2, 2)]
    [InlineData(-1, 0)]
    public void A_blocker_is_linked_both_ways_with_its_level_clamped_to_0_to_3(int fileLevel, int stored)
    {
        var level = Picture("#");
        Cell(level, 0, 0).block_level = fileLevel;
        Build(level);

        var block = Assert.IsType<TestBlock>(At(0, 0).block);
        // The cell must know its blocker and the blocker its cell; initialisation must also have
        // run exactly once.
        Assert.Same(At(0, 0), block.slot);
        Assert.Equal(stored, block.level);
        Assert.Equal(1, block.initialized);
        Assert.Equal("TestBlock_0x0", block.name);
        Assert.Same(At(0, 0).transform, block.transform.parent);
    }

    [Fact]
    public void A_start_chip_is_placed_only_when_its_cell_can_hold_it_and_its_kind_is_known()
    {
        // Three cells each fail for a different reason, and the untouched fourth shows that the
        // build carries on after them.
        var level = Picture("# 1 2 3");
        Cell(level, 0, 0).chip = "SimpleChip";  // a block that holds no chip
        Cell(level, 1, 0).chip = "Marshmallow"; // no such kind
        Cell(level, 2, 0).chip = "Ladybird";    // known kind, its template taken away
        // The cell is drawn as 2, which is yellow at level 1, so this is the very template its
        // ladybird needs.
        content.content.Remove("LadybirdYellow");
        // The log has to be captured before the build, since the warnings are written during it.
        using var log = new LogCapture();
        Build(level);

        AssertBoard("# . . 3");
        Assert.True(log.Has(LogLevel.Warning, "level 1: cell (1, 0): no chip kind named 'Marshmallow'"));
        Assert.True(log.Has(LogLevel.Warning, "the chip kind 'Ladybird' has no template 'LadybirdYellow'"));
    }

    [Fact]
    public void A_block_that_holds_a_chip_gets_its_start_chip()
    {
        var level = Picture("#");
        Cell(level, 0, 0).chip = "SimpleChip";
        // The template is replaced before the build, so the blocker already holds chips when the
        // start chip is considered.
        content.content[BoardPicture.BlockKind] = new Template(BoardPicture.BlockKind, o => o.AddComponent(new TestBlock { containsChip = true }));
        Build(level);
        Assert.NotNull(At(0, 0).chip);
    }

    [Fact]
    public void Layers_and_jam_come_with_their_goals_and_glass_replaces_jelly()
    {
        // The goals are flags and all three are set at once. Cell (0, 0) asks for both jelly and
        // glass and must end up with one layer, the glass; cell (1, 0) has jelly and jam, which
        // may share a cell.
        var level = Picture(". .");
        level.target = FieldTarget.Biscuit | FieldTarget.Glass | FieldTarget.Jam;
        Cell(level, 0, 0).biscuit_level = 2;
        Cell(level, 0, 0).glass_level = 1;
        Cell(level, 1, 0).biscuit_level = 3;
        Cell(level, 1, 0).jam = "Jam A";
        Build(level);

        var glass = Assert.IsType<TestLayer>(At(0, 0).biscuit);
        Assert.Equal("Glass", glass.kind);
        Assert.Single(At(0, 0).transform.Children, c => c.gameObject.alive && c.gameObject.GetComponent<TestLayer>() != null);
        var jelly = Assert.IsType<TestLayer>(At(1, 0).biscuit);
        Assert.Equal(("Biscuit", 3, "Biscuit_1x0"), (jelly.kind, jelly.level, jelly.name));
        Assert.Equal("Jam A", At(1, 0).jam!.type);
        Assert.Equal("Jam_1x0", At(1, 0).jam!.name);

        // Without the goals the same cells stay bare.
        level.target = FieldTarget.Score;
        // The same level is built again with its layer data still in place, so only the changed
        // goal can explain the bare cells.
        Build(level);
        Assert.Null(At(0, 0).biscuit);
        Assert.Null(At(1, 0).jam);
    }

    [Fact]
    public void Every_missing_side_gets_one_wall_marker_and_a_wall_between_two_cells_one()
    {
        Build("0 1|2");

        var markers = Slot.all.Values.SelectMany(s => s.transform.Children.Select(c => (s.coord, c.gameObject.name, c.localPosition, c.localAngle)))
            .Where(m => m.name.StartsWith("Wall_")).ToList();
        // That is 3 * 2 = 6 for top and bottom, 2 for the ends and 1 for the wall.
        Assert.Equal(9, markers.Count); // top and bottom of three cells, both ends, and the wall
        // The wall between (1, 0) and (2, 0) belongs to the left cell as its right marker; a left
        // marker on (2, 0) would draw it twice.
        Assert.Single(markers, m => m.coord == new int2(1, 0) && m.name == "Wall_Right");
        Assert.DoesNotContain(markers, m => m.coord == new int2(2, 0) && m.name == "Wall_Left");
        var top = markers.Single(m => m.coord == new int2(0, 0) && m.name == "Wall_Top");
        // A cell spans 1.6 of its own units, so its edge lies 0.8 from the centre.
        Assert.Equal((new Vector3(0, 0.8f, 0), 90f), (top.localPosition, top.localAngle));
        var left = markers.Single(m => m.coord == new int2(0, 0) && m.name == "Wall_Left");
        Assert.Equal((new Vector3(-0.8f, 0, 0), 0f), (left.localPosition, left.localAngle));
    }

    [Fact]
    public void A_teleport_is_marked_at_its_entry_and_its_target_and_a_teleport_to_nowhere_is_dropped()
    {
        // The entry a is at (0, 1) and its target A at (1, 0), diagonally below it. The plain cell
        // at (1, 1) gets the teleport that leads nowhere.
        var level = Picture(
            "a .",
            "< A");
        Cell(level, 1, 1).teleport = new int2(5, 5); // no such cell
        Cell(level, 1, 0).gravity = Side.Left;
        Build(level);

        var entry = At(0, 1);
        Assert.Same(At(1, 0), entry.slotTeleport!.target);
        Assert.True(At(1, 0).teleportTarget);
        var mark = Children(entry, "Teleport").Single().transform;
        // Chips fall down in the entry cell, so its mark sits at the bottom edge.
        Assert.Equal((new Vector3(0, -0.73f, 0), 360f), (mark.localPosition, mark.localAngle));
        // The way out sits on the side the target is fed from: its gravity is Left, so the right edge.
        var exit = Children(At(1, 0), "TTarget").Single().transform;
        Assert.Equal(new Vector3(0.73f, 0, 0), exit.localPosition);
        Assert.Equal(Utils.SideToAngle(Side.Left) + 90, exit.localAngle);

        Assert.Null(At(1, 1).slotTeleport);
        Assert.Single(Children(At(1, 1), "Teleport")); // its entry marker stays
        // The shared list must hold the working teleport alone; the dropped one may leave its
        // marker but no entry here.
        Assert.Same(entry.slotTeleport, SlotGravity.slotteleports.Single());
    }

    [Fact]
    public void Sugar_drop_exits_are_marked_on_sugar_drop_levels()
    {
        // Both cells are on a sugar drop level, but only the tagged one may become an exit.
        var level = Picture(". .");
        level.target = FieldTarget.SugarDrop;
        Cell(level, 1, 0).tags.Add("SugarDrop");
        Build(level);
        Assert.Equal((false, true), (At(0, 0).sugarDropSlot, At(1, 0).sugarDropSlot));
        Assert.Single(Children(At(1, 0), "SugarDrop"));
    }

    [Fact]
    public void Building_again_replaces_the_board()
    {
        // The first board has four cells and two generators, so a leftover would show in the
        // counts below, which must both be 1.
        Build("G G", "1 2");
        var old = Slot.folder!;
        Build("3");
        // The old folder is checked after one frame, by which time its removal must be complete.
        loop.RunFrames(1);
        Assert.False(old.gameObject.alive);
        Assert.Equal((1, 1), (Slot.all.Count, SlotGravity.sgs.Length));
        AssertBoard("3");
    }
}
