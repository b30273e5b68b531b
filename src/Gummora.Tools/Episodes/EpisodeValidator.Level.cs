/*
 * Checks one level that has already been read, adding errors for what breaks it and warnings for
 * what merely has no effect. ValidateLevel tests the shape, goes through the cells while filling a
 * lookup by position, uses that lookup for teleports and walls, and last compares the goals with
 * the board. Problems go into the caller's report and none of them ends the check, so a designer
 * sees them together.
 */
using Gummora.Blockers;
using Gummora.Levels;
using Quorvel.Utils;

namespace Gummora.Tools.Episodes;

public sealed partial class EpisodeValidator
{
    /// <summary>Blocks that never leave their cell: a layer under them can never be cleared.</summary>
    static readonly HashSet<string> permanentBlocks = [BlockerKinds.KeyBox, BlockerKinds.Candle, BlockerKinds.Thorn];

    /// <summary>Checks one level read from a file: its board, its cells' kinds, and that its goals can be met.</summary>
    public void ValidateLevel(LevelProfile level, string at, ValidationReport report)
    {
        ValidateShape(level, at, report);
        // Must be complete before the teleport and wall checks, because a cell may point to one
        // that comes later in the list.
        var cells = new Dictionary<int2, SlotSettings>();
        foreach (var slot in level.slots)
        {
            string cell = $"{at}: cell ({slot.position.x}, {slot.position.y})";
            if (!cells.TryAdd(slot.position, slot))
            {
                report.Error(cell, "is given twice (the first one makes the cell)");
                continue;
            }
            ValidateCell(level, slot, cell, report);
        }
        if (!level.slots.Any(s => s.generator)) report.Error(at, "has no generator: the board never refills");
        foreach (var slot in level.slots.Where(s => s.teleport != int2.Null))
        {
            string cell = $"{at}: cell ({slot.position.x}, {slot.position.y})";
            if (slot.teleport == slot.position) report.Error(cell, "teleports to itself");
            else if (!cells.ContainsKey(slot.teleport)) report.Error(cell, $"teleports to ({slot.teleport.x}, {slot.teleport.y}), which is not a cell");
        }
        foreach (var (walls, key) in new[] { (level.wall_horizontal, "wallh"), (level.wall_vertical, "wallv") })
            foreach (var wall in walls.Where(w => !cells.ContainsKey(w)))
                report.Warn(at, $"\"{key}\" ({wall.x}, {wall.y}) is not a cell, so the wall does nothing");
        ValidateGoals(level, at, report);
    }

    /// <summary>What the reader leaves to a designer's judgement; the board's size and colours it has checked already.</summary>
    static void ValidateShape(LevelProfile level, string at, ValidationReport report)
    {
        if (level.limit < 1) report.Error(at, $"\"limit\" {level.limit} leaves nothing to play with");
        // Three tests in one: the first score is at least 1, and no later score is below the one
        // before it, so 1000, 900, 3000 fails on the second.
        if (level.firstStarScore < 1 || level.secondStarScore < level.firstStarScore || level.thirdStarScore < level.secondStarScore)
            report.Error(at, $"star scores {level.firstStarScore}, {level.secondStarScore}, {level.thirdStarScore} must be positive and rising");
        if (level.countOfEachTargetCount.Length > 6) report.Error(at, "\"target_color_values\" lists more than six colours");
    }

    void ValidateCell(LevelProfile level, SlotSettings slot, string cell, ValidationReport report)
    {
        // Without a chip catalogue (kinds.chips is null) chip names go unchecked here;
        // ValidateFolder gives one warning for the whole folder instead.
        if (slot.chip.Length > 0 && kinds.chips != null && !kinds.chips.Contains(slot.chip))
            report.Error(cell, $"chip kind '{slot.chip}' is not in the chip catalogue");
        if (slot.block_type.Length > 0 && !kinds.blocks.Contains(slot.block_type))
            report.Error(cell, $"block kind '{slot.block_type}' is not a blocker of the game ({string.Join(", ", kinds.blocks)})");
        if (slot.jam.Length > 0 && !kinds.jams.Contains(slot.jam))
            report.Error(cell, $"jam kind '{slot.jam}' is not one of {string.Join(", ", kinds.jams.Select(j => "'" + j + "'"))}");
        // With four colours, 0 to 4 pass and 5 is an error; 0 leaves the colour to chance.
        if (slot.color_id < 0 || slot.color_id > level.colorCount)
            report.Error(cell, $"\"color_id\" {slot.color_id} is not 0 (random) to {level.colorCount}");
        // Only a warning, since a value outside 0 to 3 still has a meaning: 5 counts as 3 and -1
        // as 0.
        if (slot.block_level < 0 || slot.block_level > 3)
            report.Warn(cell, $"\"block_level\" {slot.block_level} counts as {Math.Clamp(slot.block_level, 0, 3)}");
        if (slot.chip.Length > 0 && !BlockerKinds.HoldsChip(slot.block_type))
            report.Warn(cell, $"a {slot.block_type} holds no chip, so its '{slot.chip}' is not placed");

        var goals = level.target;
        if (slot.biscuit_level > 0 && !goals.HasFlag(FieldTarget.Biscuit)) report.Warn(cell, "has jelly, which shows only on levels with the Biscuit goal");
        if (slot.glass_level > 0 && !goals.HasFlag(FieldTarget.Glass)) report.Warn(cell, "has glass, which shows only on levels with the Glass goal");
        // Either goal is enough here; HasFlag with the two flags combined would ask for both at
        // once.
        if (slot.jam.Length > 0 && (goals & (FieldTarget.Jam | FieldTarget.Duel)) == 0) report.Warn(cell, "has jam, which shows only on Jam and Duel levels");
        if (slot.tags.Contains("SugarDrop") && !goals.HasFlag(FieldTarget.SugarDrop)) report.Warn(cell, "is a sugar-drop exit on a level without the SugarDrop goal");
        // Such a block stays on its cell, so a layer below it cannot be cleared. That is an error
        // only when a goal asks for the layer; without the goal, the warnings above cover it.
        bool underPermanent = permanentBlocks.Contains(slot.block_type);
        if (underPermanent && goals.HasFlag(FieldTarget.Biscuit) && slot.biscuit_level > 0)
            report.Error(cell, $"its jelly lies under a {slot.block_type}, which never goes: the Biscuit goal can never be met");
        if (underPermanent && goals.HasFlag(FieldTarget.Glass) && slot.glass_level > 0)
            report.Error(cell, $"its glass lies under a {slot.block_type}, which never goes: the Glass goal can never be met");
    }

    /// <summary>
    /// Tests the goals a level sets against what its board and counts supply. One goal may be
    /// tested by several calls, each with its own message, so a Lollipop level without a count and
    /// without a key box gets two errors.
    /// </summary>
    static void ValidateGoals(LevelProfile level, string at, ValidationReport report)
    {
        var goals = level.target;
        var slots = level.slots;
        bool Has(FieldTarget goal) => goals.HasFlag(goal);
        bool Any(Func<SlotSettings, bool> test) => slots.Any(test);
        bool Block(SlotSettings s, string kind) => s.block_type == kind;
        // Reports only when the level has the goal and the condition fails, so the calls below
        // need no test of their own for the goal. The condition itself is worked out either way.
        void Need(FieldTarget goal, bool met, string problem)
        {
            if (Has(goal) && !met) report.Error(at, $"the {goal} goal can never be met: {problem}");
        }

        if (goals == FieldTarget.None) report.Error(at, "has no goal: it can only be lost");
        // The condition is fixed at false, so a level with the Boss goal is an error whatever its
        // board holds.
        Need(FieldTarget.Boss, false, "no key of a level file sets the boss count");
        Need(FieldTarget.Biscuit, Any(s => s.biscuit_level > 0), "no cell has jelly (\"biscuit\")");
        Need(FieldTarget.Glass, Any(s => s.glass_level > 0), "no cell has glass (\"glass_level\")");
        Need(FieldTarget.Block, Any(s => Block(s, BlockerKinds.Block)), "no cell has a wafer \"Block\"");
        Need(FieldTarget.Chocolate, Any(s => Block(s, BlockerKinds.Chocolate)), "no cell has chocolate");
        Need(FieldTarget.Candle, Any(s => Block(s, BlockerKinds.Candle)), "no cell has a candle");
        Need(FieldTarget.Bag, Any(s => Block(s, BlockerKinds.Bag)), "no cell has a bag");
        Need(FieldTarget.Weed, Any(s => Block(s, BlockerKinds.Weed)), "no cell has weed");
        Need(FieldTarget.Lollipop, level.targetLollipopCount > 0, "\"target_lollipop_count\" is not above 0");
        Need(FieldTarget.Lollipop, Any(s => Block(s, BlockerKinds.KeyBox)), "no cell has a key box to hand out lollipops");
        var colours = level.countOfEachTargetCount;
        Need(FieldTarget.Color, colours.Any(n => n > 0), "\"target_color_values\" asks for no chips");
        // Looks at the entries past the level's colours. With four colours and targets 10, 0, 0,
        // 0, 5, 0 the loop starts at index 4, finds 5 and reports colour 5; zeros there pass.
        for (int i = level.colorCount; i < colours.Length; i++)
            Need(FieldTarget.Color, colours[i] <= 0, $"it asks for colour {i + 1}, but the level has {level.colorCount} colours");
        Need(FieldTarget.SugarDrop, level.targetSugarDropsCount > 0, "\"target_sdrop_count\" is not above 0");
        // The portion chooses both the test and the message: above 0 the target count must be
        // positive, while at 0 a Stone must be on the board from the start, whatever the target
        // count says. The bunny test below works the same way.
        Need(FieldTarget.SugarDrop, Any(s => s.tags.Contains("SugarDrop")), "no cell is tagged \"SugarDrop\" as an exit");
        // With no share of new stones (or bunnies), the goal counts those on the board.
        Need(FieldTarget.Stone, level.stonePortion > 0 ? level.targetStoneCount > 0 : Any(s => s.chip == "Stone"),
            level.stonePortion > 0 ? "\"target_stone_count\" is not above 0" : "no cell starts with a \"Stone\" and \"stones\" is 0");
        Need(FieldTarget.Bunny, level.bunnyPortion > 0 ? level.targetBunnyCount > 0 : Any(s => s.chip == "BunnyChip"),
            level.bunnyPortion > 0 ? "\"target_bunny_count\" is not above 0" : "no cell starts with a \"BunnyChip\" and \"bunnyportion\" is 0");
        Need(FieldTarget.Jam, Any(s => s.jam == BlockerKinds.JamA), "no cell starts with \"Jam A\" to spread");
        // Cells of Jam A alone satisfy the Jam goal above, but not a duel.
        Need(FieldTarget.Duel, Any(s => s.jam == BlockerKinds.JamA) && Any(s => s.jam == BlockerKinds.JamB),
            "a duel needs cells of both \"Jam A\" and \"Jam B\"");
        Need(FieldTarget.Score, level.firstStarScore > 0, "\"star1\" is not above 0");
    }
}
