using Gummora.Levels;
using Gummora.Tests.Support;
using Quorvel.Utils;

namespace Gummora.Tests.Levels;

public class LevelFileTests : IDisposable
{
    readonly TempDirectory dir = new();

    public void Dispose() => dir.Dispose();

    [Fact]
    public void The_designers_board_example_reads_with_its_teleport_walls_and_hole()
    {
        string path = Path.Combine(AppContext.BaseDirectory, "docs", "examples", "board.json");
        Assert.True(LevelFile.TryRead(path, out var level, out string error), error);
        Assert.Equal((9, 9, 5), (level.width, level.height, level.colorCount));
        Assert.Equal(78, level.slots.Count);
        Assert.Equal(new int2(4, 4), level.slots.Single(s => s.teleport != int2.Null).teleport);
        Assert.Equal(9, level.slots.Count(s => s.generator));
        Assert.Equal((3, 1), (level.wall_vertical.Count, level.wall_horizontal.Count));
    }

    [Theory]
    [InlineData("{ \"number\": 4, \"width\": \"wide\" }", "bad.json: level 4: key \"width\": \"wide\" is not a whole number")]
    [InlineData("{ \"number\": 4, ", "bad.json: is not valid JSON (line 1)")]
    [InlineData("[1, 2]", "bad.json: a level without a number: a level must be a JSON object")]
    public void A_bad_file_is_refused_naming_file_level_and_key(string text, string message)
    {
        dir.Write("bad.json", text);
        Assert.False(LevelFile.TryRead(Path.Combine(dir.path, "bad.json"), out var level, out string error));
        Assert.Null(level);
        Assert.Contains(message, error);
    }

    [Fact]
    public void A_missing_file_is_named()
    {
        string path = Path.Combine(dir.path, "none.json");
        Assert.False(LevelFile.TryRead(path, out _, out string error));
        Assert.StartsWith(path + ": cannot be read", error);
    }
}
