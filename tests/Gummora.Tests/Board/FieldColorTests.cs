/*
 * Checks how a Field turns a level's colours into chip colours. The first tests reseed the shared
 * loop.random and build a Field directly, once per seed, so a failure can be repeated. The
 * rotation test builds the whole board, because it also compares the chip with the session's
 * colour mask. The last one empties and refills the field's chipsCount and then draws many colours
 * to see their shares.
 */
using Gummora.Board;
using Gummora.Levels;
using Quorvel.Utils;

namespace Gummora.Tests.Board;

/// <summary>Start colours, the level's colour rotation and the colour balance of generated chips.</summary>
public class FieldColorTests : BoardFixture
{
    /// <summary>
    /// Cells are given no colour, so the Field has to choose them all; topDown changes only the
    /// order in which rows are listed, and the result must not depend on it.
    /// </summary>
    static LevelProfile Square(int size, int colorCount, bool topDown)
    {
        var level = new LevelProfile { level = 1, width = size, height = size, colorCount = colorCount };
        for (int row = 0; row < size; row++)
            for (int x = 0; x < size; x++)
                level.slots.Add(new SlotSettings(new int2(x, topDown ? size - 1 - row : row)) { chip = "SimpleChip" });
        return level;
    }

    /// <summary>
    /// A missing cell makes the answer false, so lines that would run off the board count as not
    /// matching and callers need no bounds checks.
    /// </summary>
    static bool Same(Field field, int2 a, params int2[] others)
    {
        if (!field.slots.TryGetValue(a, out var first)) return false;
        foreach (var o in others)
            if (!field.slots.TryGetValue(o, out var s) || s.color_id != first.color_id) return false;
        return true;
    }

    [Theory]
    [InlineData(4, false)]
    [InlineData(4, true)]
    [InlineData(6, true)]
    public void No_start_colour_completes_a_line_of_three_or_a_square(int colorCount, bool topDown)
    {
        for (int seed = 0; seed < 150; seed++)
        {
            loop.random.Seed(seed);
            var field = new Field(Square(9, colorCount, topDown));
            // Looking only right and up is enough: each row or column of three is found from its
            // left or lower end, and each square from its bottom left cell.
            foreach (var c in field.slots.Keys)
            {
                Assert.False(Same(field, c, c + Side.Right, c + Side.Right + Side.Right), $"seed {seed}: a row of three at {c}");
                Assert.False(Same(field, c, c + Side.Top, c + Side.Top + Side.Top), $"seed {seed}: a column of three at {c}");
                Assert.False(Same(field, c, c + Side.Right, c + Side.Top, c + Side.TopRight), $"seed {seed}: a square at {c}");
            }
        }
    }

    [Theory]
    [InlineData("0 0 *", 2)] // two given on the left
    [InlineData("0 * 0", 1)] // between two given: files need not list cells in order
    [InlineData("* 0 0", 0)]
    public void A_random_start_colour_never_finishes_a_given_pair(string row, int x)
    {
        for (int seed = 0; seed < 100; seed++)
        {
            loop.random.Seed(seed);
            var field = new Field(BoardPicture.Parse([row]));
            // The picture's 0 is stored in the level as colour 1, which the Field turns into 0 at
            // level 1.
            Assert.NotEqual(0, field.slots[new int2(x, 0)].color_id);
        }
    }

    [Fact]
    public void With_every_colour_ruled_out_any_colour_will_do()
    {
        // Colour 1 left, 2 right, 3 above, all in pairs: nothing is left for the middle cell.
        var level = BoardPicture.Parse(["    2    ", "    2    ", "0 0 * 1 1"], colorCount: 3);
        var seen = new HashSet<int>();
        for (int seed = 0; seed < 60; seed++)
        {
            loop.random.Seed(seed);
            seen.Add(new Field(level).slots[new int2(2, 0)].color_id);
        }
        // All three colours must turn up over the 60 seeds, so a fixed fallback colour would fail
        // as well as an exception.
        Assert.Equal(new[] { 0, 1, 2 }, seen.Order());
    }

    [Theory]
    [InlineData(1, 1, "Red")]
    [InlineData(2, 1, "Orange")]
    [InlineData(2, 6, "Red")]
    [InlineData(7, 3, "Yellow")]
    public void Level_colours_rotate_with_the_level_number(int levelNumber, int fileColour, string chipColour)
    {
        // The expected chip is (file colour - 1 + level - 1) modulo 6: level 2 with colour 6 gives
        // (5 + 1) % 6 = 0, red, and level 7 with colour 3 gives (2 + 6) % 6 = 2, yellow.
        var level = BoardPicture.Parse(["*"], level: levelNumber);
        Cell(level, 0, 0).color_id = fileColour;
        Build(level);

        var chip = At(0, 0).chip!;
        Assert.Equal(chipColour, Chip.chipTypes[chip.id]);
        Assert.Equal("SimpleChip" + chipColour, chip.name);
        Assert.Equal(chip.id, session.colorMask[fileColour - 1]);
        // GetRestoreColorMask must undo colorMask, leading from the chip's id back to the level's
        // colour.
        Assert.Equal(fileColour - 1, session.GetRestoreColorMask(chip.id));
        Assert.Equal(1, board.field!.chipsCount[chip.id]);
    }

    [Fact]
    public void Generated_colours_favour_the_colour_the_board_is_short_of_and_skip_the_last_one()
    {
        var level = BoardPicture.Parse(["."], level: 2, colorCount: 3);
        LevelProfile.main = level;
        var field = new Field(level);
        // Level 2 shows level colours 0, 1, 2 as chips 1, 2, 3; the board holds 50 each of chips 1
        // and 2 and none of chip 3, so level colour 2 weighs 100 against 50 and 50.
        Array.Clear(field.chipsCount);
        field.chipsCount[1] = 50;
        field.chipsCount[2] = 50;
        var counts = new int[3];
        // Passing -1 rules out no colour. Weights of 50, 50 and 100 predict about 100, 100 and 200
        // out of 400 draws, and the ranges leave room for chance.
        for (int i = 0; i < 400; i++) counts[field.GetNewChipId(-1)]++;
        Assert.InRange(counts[2], 160, 240);
        Assert.InRange(counts[0], 70, 130);

        // Colour 2 still has the greatest weight here, so it would soon appear if the argument did
        // not exclude it.
        for (int i = 0; i < 50; i++) Assert.NotEqual(2, field.GetNewChipId(2));
    }
}
