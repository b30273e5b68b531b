/*
 * Checks reading a single level from disk with LevelFile.TryRead, and the byte cap of BoundedText.
 * Good input is the example from the docs folder beside the test program; bad input is written to
 * a temporary folder that is removed after each test. A refusal must give no level and a message
 * that names the file.
 */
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
        // A 9 × 9 board has 81 cells, so 78 slots leave at least three cells without one.
        Assert.Equal(78, level.slots.Count);
        Assert.Equal(new int2(4, 4), level.slots.Single(s => s.teleport != int2.Null).teleport);
        Assert.Equal(9, level.slots.Count(s => s.generator));
        Assert.Equal((3, 1), (level.wall_vertical.Count, level.wall_horizontal.Count));
    }

    /// <summary>
    /// The messages go from the file to the level to the key, as far as each is known: broken JSON
    /// yields a line instead, and an array has no level number.
    /// </summary>
    [Theory]
    [InlineData("{ \"number\": 4, \"width\": \"wide\" }", "bad.json: level 4: key \"width\": \"wide\" is not a whole number")]
    [InlineData("{ \"number\": 4, ", "bad.json: is not valid JSON (line 1)")]
    [InlineData("[1, 2]", "bad.json: a level without a number: a level must be a JSON object")]
    [InlineData("{ \"number\": 4, \"width\": 2147483647 }", "bad.json: level 4: key \"width\": 2147483647 is not 1 to 12")]
    [InlineData("{ \"number\": 4, \"color_count\": 2 }", "bad.json: level 4: key \"color_count\": 2 is fewer than 3")]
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

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_file_far_too_big_for_a_level_is_refused_without_reading_it_all(bool deviceOfZeros)
    {
        // This device delivers zeros without end, so the read stops only if the limit counts the
        // bytes that arrive and does not rely on a length known beforehand.
        string path = "/dev/zero";
        if (!deviceOfZeros)
        {
            path = dir.File("huge.json");
            // The stream is closed at the end of this block, before TryRead opens the file.
            using var sparse = new FileStream(path, FileMode.Create);
            sparse.SetLength(3L << 30); // 3 GB that take no room on the disc
        }
        else if (!File.Exists(path)) return; // a system without one

        Assert.False(LevelFile.TryRead(path, out _, out string error));
        Assert.Equal(path + ": cannot be read (it holds more than 16 MiB, far more than it should)", error);
    }

    [Theory]
    [InlineData(99, true)]
    [InlineData(100, true)]
    [InlineData(101, false)]
    public void The_cap_is_on_the_bytes_read(int size, bool read)
    {
        // Each x takes one byte, so the text's length equals the bytes read; exactly 100 still
        // passes and 101 does not.
        string path = dir.Write("level.json", new string('x', size));
        if (read) Assert.Equal(size, BoundedText.ReadAllText(path, 100).Length);
        else Assert.Contains("more than 100 bytes", Assert.Throws<IOException>(() => BoundedText.ReadAllText(path, 100)).Message);
    }
}
