/*
 * Pins down what a clone of a level or cell shares with its source, and that the designers'
 * example level reads with the expected values. Clones are shallow: plain fields are separate,
 * while lists, arrays and int2 coordinates are the same objects, so changing one of those in place
 * shows in both.
 */
using System.Text.Json;
using Gummora.Levels;
using Quorvel.Utils;

namespace Gummora.Tests.Levels;

public class LevelProfileTests
{
    [Fact]
    public void Clones_copy_values_and_share_lists_and_coordinates()
    {
        var cell = new SlotSettings(new int2(1, 2)) { teleport = new int2(3, 0), tags = { "SugarDrop" } };
        var level = new LevelProfile { levelID = 8, level = 8, limit = 12, slots = { cell }, wall_vertical = { new int2(1, 1) } };

        var copy = level.GetClone();
        Assert.NotSame(level, copy);
        // The clone keeps the level number but has its levelID set to -1; the source keeps its own
        // 8.
        Assert.Equal((-1, 8, 12), (copy.levelID, copy.level, copy.limit));
        Assert.Equal(8, level.levelID);
        Assert.Same(level.slots, copy.slots);
        Assert.Same(level.wall_vertical, copy.wall_vertical);
        Assert.Same(level.countOfEachTargetCount, copy.countOfEachTargetCount);

        var cellCopy = cell.GetClone();
        cellCopy.color_id = 4;
        Assert.Equal(0, cell.color_id);
        // Assert.Same can hold here only because int2 is a reference type.
        Assert.Same(cell.position, cellCopy.position);
        Assert.Same(cell.teleport, cellCopy.teleport);
        Assert.Same(cell.tags, cellCopy.tags);
    }

    [Fact]
    public void The_designers_example_level_loads()
    {
        string path = Path.Combine(AppContext.BaseDirectory, "docs", "examples", "level.json");
        using var document = JsonDocument.Parse(File.ReadAllText(path));

        Assert.True(LevelReader.TryRead(document.RootElement, path, out var level, out string error), error);
        Assert.Equal((1, 5, 4, 4, 18), (level.level, level.width, level.height, level.colorCount, level.limit));
        Assert.Equal(FieldTarget.Score | FieldTarget.Biscuit, level.target);
        Assert.Equal(17, level.slots.Count);
        Assert.Equal(5, level.slots.Count(s => s.generator));
        Assert.Equal(new int2(0, 0), level.slots.Single(s => s.teleport != int2.Null).teleport);
        Assert.Equal(Side.Right, level.slots.Single(s => s.position == new int2(0, 0)).gravity);
        // Single also proves that exactly one cell of the example carries a block.
        Assert.Equal(("Block", 2), level.slots.Where(s => s.block_type != "").Select(s => (s.block_type, s.block_level)).Single());
        Assert.Equal([new int2(2, 0)], level.wall_vertical);
        Assert.Equal([new int2(3, 1)], level.wall_horizontal);
    }
}
