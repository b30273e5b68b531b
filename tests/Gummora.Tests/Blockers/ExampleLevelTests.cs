/*
 * Reads each example level from the output folder, builds it on the fixture's board, lets it
 * settle, and compares a census of one blocker kind with the expected count. The log is captured
 * throughout, so a warning or error while reading, building or settling fails the test too.
 */
using Gummora.Blockers;
using Gummora.Engine;
using Gummora.Levels;
using Gummora.Tests.Support;

namespace Gummora.Tests.Blockers;

/// <summary>The designers' blocker examples build with every blocker, layer and jam their goal needs.</summary>
public class ExampleLevelTests : BlockerFixture
{
    [Theory]
    [InlineData("blocks.json", "Block", 4)]
    [InlineData("jelly.json", "Biscuit", 12)]
    [InlineData("glass.json", "Glass", 4)]
    [InlineData("chocolate.json", "Chocolate", 4)]
    [InlineData("candles.json", "Candle", 4)]
    [InlineData("bags.json", "Bag", 5)]
    [InlineData("weed.json", "Weed", 2)]
    [InlineData("lollipops.json", "KeyBox", 2)]
    [InlineData("jam.json", "Jam A", 2)]
    [InlineData("duel.json", "Jam B", 1)]
    public void An_example_builds_with_what_its_goal_counts(string file, string kind, int count)
    {
        using var log = new LogCapture();
        string path = Path.Combine(AppContext.BaseDirectory, "docs", "examples", file);
        Assert.True(LevelFile.TryRead(path, out var level, out string error), error);
        Build(level);
        // Chips must stop falling first, because the last check wants a chip in each cell able to
        // hold one.
        RunUntilCalm();

        // Layered kinds, jam and blocks are counted by different census calls; "KeyBox", for
        // example, falls to the default and is counted as blocks.
        int found = kind switch
        {
            "Biscuit" or "Glass" => BlockerCensus.Layers(kind),
            "Jam A" or "Jam B" => BlockerCensus.JamOf(kind),
            _ => BlockerCensus.Blocks(kind),
        };
        Assert.Equal(count, found);
        Assert.DoesNotContain(log.lines, l => l.level >= LogLevel.Warning);
        // Every cell that can hold a chip is filled once the board has settled.
        Assert.All(Gummora.Board.Slot.all.Values, s => Assert.True(s.block is { } b && !b.CanItContainChip() || s.chip != null, s.name));
    }
}
