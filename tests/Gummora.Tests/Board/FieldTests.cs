/*
 * Builds Field objects from in-memory level profiles and checks what each takes over from its
 * level and how its per-colour chip counters move.
 */
using Gummora.Board;
using Gummora.Levels;
using Gummora.Tests.Support;
using Quorvel.Utils;

namespace Gummora.Tests.Board;

public class FieldTests : LoopFixture
{
    [Fact]
    public void A_field_copies_its_level_and_keeps_the_first_entry_of_each_cell()
    {
        var first = new SlotSettings(new int2(0, 0)) { chip = "SimpleChip" };
        // Four entries name only three cells: (0, 0) is listed twice, so the later "Stone" entry
        // must be dropped and the keys keep the order of first appearance.
        var level = new LevelProfile
        {
            width = 3, height = 2, colorCount = 4,
            slots = { new SlotSettings(new int2(2, 1)), first, new SlotSettings(new int2(0, 0)) { chip = "Stone" }, new SlotSettings(new int2(1, 0)) },
            wall_horizontal = { new int2(1, 1) },
            wall_vertical = { new int2(2, 0) },
        };

        var field = new Field(level);

        Assert.Equal((3, 2, 4), (field.width, field.height, field.colorCount));
        Assert.Equal(new[] { new int2(2, 1), new int2(0, 0), new int2(1, 0) }, field.slots.Keys);
        Assert.Equal("SimpleChip", field.slots[new int2(0, 0)].chip);
        // Every cell got a start colour, and each counts for its colour.
        Assert.All(field.slots.Values, s => Assert.InRange(s.color_id, 0, 3));
        // Three slots, one coloured chip each, so the counters sum to 3 whichever colours were
        // drawn.
        Assert.Equal(3, field.chipsCount.Sum());

        // The field works on copies: the level table stays as it was.
        field.slots[new int2(0, 0)].color_id = 5;
        field.wall_vertical.Clear();
        Assert.NotSame(first, field.slots[new int2(0, 0)]);
        Assert.Equal(0, first.color_id);
        Assert.Single(level.wall_vertical);
        Assert.Equal(level.wall_horizontal, field.wall_horizontal);
    }

    [Fact]
    public void Chip_counts_move_by_one_and_ignore_ids_that_are_not_colours()
    {
        var field = new Field(new LevelProfile());
        Assert.Equal(new int[6], field.chipsCount);
        field.IncChipsCount(2);
        field.IncChipsCount(2);
        // Counters are not clamped at zero: colour 5 goes from 0 to -1. Ids 10 and -1 lie outside
        // the six counters (0 to 5) and are ignored without throwing.
        field.DecChipsCount(5);
        field.IncChipsCount(10);
        field.DecChipsCount(-1);
        Assert.Equal(new[] { 0, 0, 2, 0, 0, -1 }, field.chipsCount);
    }
}
