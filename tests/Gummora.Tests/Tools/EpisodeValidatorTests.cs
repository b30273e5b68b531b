/*
 * Feeds the episode validator folders of generated episodes and checks the errors and warnings it
 * reports. Level and Episode build sound JSON by default, and a test breaks one thing by passing
 * extra keys, other cells or another level in place of one. The files go into a temporary folder,
 * and Validate reads that folder with a catalogue of two chip kinds. Error texts are matched
 * closely, because they must lead an author to the episode, level and key at fault.
 */
using Gummora.Tests.Support;
using Gummora.Tools.Episodes;

namespace Gummora.Tests.Tools;

public class EpisodeValidatorTests : IDisposable
{
    readonly TempDirectory folder = new();
    /// <summary>
    /// Only these two chip kinds are known here, so a level using another one is reported.
    /// </summary>
    readonly KindCatalogue kinds = new() { chips = new HashSet<string> { "SimpleChip", "Stone" } };

    public void Dispose() => folder.Dispose();

    /// <summary>A small valid level: a 3 × 3 board with generators on top, a score goal.</summary>
    static string Level(int number, string keys = "", string? cells = null)
    {
        // Nine cells, row by row; the three with y = 2, the top row, are generators.
        var cellsOfBoard = from y in Enumerable.Range(0, 3)
                           from x in Enumerable.Range(0, 3)
                           select $$"""{"x": {{x}}, "y": {{y}}, "chip": "SimpleChip"{{(y == 2 ? ", \"generator\": true" : "")}}}""";
        // Cells passed in replace the whole board, so a case that is not about generators must
        // include one of its own.
        cells ??= string.Join(", ", cellsOfBoard);
        // The extra keys come after the defaults and may repeat one of them: the cases count on
        // the later value being read, as in "limit": 20 followed by "limit": "lots". They must end
        // with a comma, because "slot" follows.
        return $$"""{"number": {{number}}, "color_count": 4, "width": 3, "height": 3, "limit": 20, "target": "Score", "star1": 100, "star2": 200, "star3": 300, {{keys}} "slot": [{{cells}}]}""";
    }

    /// <summary>
    /// An episode holds 15 levels numbered on from the one before: episode 1 has 1 to 15, episode 2
    /// has 16 to 30. The level function receives that number and may return any JSON for its place.
    /// </summary>
    static string Episode(int ep, int version = 1, Func<int, string>? level = null) =>
        $$"""{"version": {{version}}, "levels": [{{string.Join(",\n", Enumerable.Range(15 * (ep - 1) + 1, 15).Select(level ?? (n => Level(n))))}}]}""";

    ValidationReport Validate() => new EpisodeValidator(kinds).ValidateFolder(folder.path);

    [Fact]
    public void A_folder_of_sound_episodes_with_a_matching_table_passes()
    {
        folder.Write("ep_0001", Episode(1));
        folder.Write("ep_0002", Episode(2, 3));
        folder.Write("ep_version", """{"ep_0001": 1, "ep_0002": 3}""");
        var report = Validate();
        Assert.Empty(report.errors);
        Assert.Empty(report.warnings);
    }

    /// <summary>
    /// Each row is a label, the JSON put in place of level 5, and a part of the error it must
    /// cause. Some need arithmetic: the values "0,0,0,0,9" ask for the fifth colour where the level
    /// has 4, and a cell at x = 3 is outside a board whose columns run from 0 to 2, reported as
    /// item 2 because items count from 1.
    /// </summary>
    public static TheoryData<string, string, string> BrokenLevels => new()
    {
        { "no goal", Level(5, "\"target\": \"Scor\","), "level 5: has no goal" },
        { "misspelt name", Level(5, "", """{"x": 0, "y": 0, "gravity": "Dwon", "generator": 1}"""), "key \"gravity\": \"Dwon\" is not a Side value" },
        { "unreadable number", Level(5, "\"limit\": \"lots\","), "level 5: key \"limit\": \"lots\" is not a whole number" },
        { "jelly goal without jelly", Level(5, "\"target\": \"Biscuit\","), "the Biscuit goal can never be met: no cell has jelly" },
        { "jelly under a thorn", Level(5, "\"target\": \"Biscuit\",", """{"x": 0, "y": 0, "generator": 1}, {"x": 1, "y": 0, "block": "Thorn", "biscuit": 1}"""), "its jelly lies under a Thorn" },
        { "unknown blocker", Level(5, "", """{"x": 0, "y": 0, "generator": 1, "block": "Wafer"}"""), "block kind 'Wafer' is not a blocker" },
        { "unknown jam", Level(5, "", """{"x": 0, "y": 0, "generator": 1, "jam": "Jam C"}"""), "jam kind 'Jam C'" },
        { "unknown chip", Level(5, "", """{"x": 0, "y": 0, "generator": 1, "chip": "Rainbow"}"""), "chip kind 'Rainbow' is not in the chip catalogue" },
        { "no generator", Level(5, "", """{"x": 0, "y": 0, "chip": "SimpleChip"}"""), "has no generator" },
        { "teleport off the board", Level(5, "", """{"x": 0, "y": 0, "generator": 1, "teleport": "7,7"}"""), "teleports to (7, 7), which is not a cell" },
        { "cell outside", Level(5, "", """{"x": 0, "y": 0, "generator": 1}, {"x": 3, "y": 0}"""), "level 5: \"slot\" item 2, key \"x\": cell (3, 0) lies outside the 3 × 3 board" },
        { "board too wide", Level(5, "\"width\": 13,"), "level 5: key \"width\": 13 is not 1 to 12" },
        { "two colours", Level(5, "\"color_count\": 2,"), "level 5: key \"color_count\": 2 is fewer than 3" },
        { "colour the level lacks", Level(5, "\"target\": \"Color\", \"target_color_values\": \"0,0,0,0,9\","), "it asks for colour 5, but the level has 4 colours" },
        { "stones to break, none there", Level(5, "\"target\": \"Stone\", \"target_stone_count\": 3,"), "the Stone goal can never be met" },
        { "lollipops without a key box", Level(5, "\"target\": \"Lollipop\", \"target_lollipop_count\": 3,"), "no cell has a key box" },
        { "sugar without an exit", Level(5, "\"target\": \"SugarDrop\", \"target_sdrop_count\": 2,"), "no cell is tagged \"SugarDrop\"" },
        { "a duel with one jam", Level(5, "\"target\": \"Duel\",", """{"x": 0, "y": 0, "generator": 1, "jam": "Jam A"}"""), "both \"Jam A\" and \"Jam B\"" },
        { "falling stars", Level(5, "\"star2\": 50,"), "star scores 100, 50, 300 must be positive and rising" },
        { "a level of another episode", Level(17), "level 17: does not belong in this episode, which holds levels 1 to 15" },
    };

    [Theory]
    [MemberData(nameof(BrokenLevels))]
    public void A_level_that_cannot_be_played_as_meant_fails_with_the_episode_level_and_reason(string what, string level5, string problem)
    {
        // The label is not checked; it tells the rows apart in the test results.
        _ = what;
        folder.Write("ep_0001", Episode(1, level: n => n == 5 ? level5 : Level(n)));
        var report = Validate();
        // Other errors may come along: level 17 in place of level 5 also leaves the episode
        // without a level 5.
        Assert.Contains(report.errors, e => e.StartsWith("ep_0001", StringComparison.Ordinal) && e.Contains(problem, StringComparison.Ordinal));
    }

    [Fact]
    public void A_missing_level_a_repeated_one_and_a_gap_between_episodes_are_named()
    {
        // Level 9 is written with number 8, which gives both faults at once: 8 appears twice and 9
        // is lacking.
        folder.Write("ep_0001", Episode(1, level: n => Level(n == 9 ? 8 : n)));
        folder.Write("ep_0003", Episode(3));
        var errors = Validate().errors;
        Assert.Contains("ep_0001: level 8: is given twice (the first one is played)", errors);
        Assert.Contains("ep_0001: lacks level(s) 9", errors);
        Assert.Contains(errors, e => e.Contains("episodes jump from ep_0001 to ep_0003"));
    }

    /// <summary>
    /// Three sources state a version: the file name, the episode text and the table. The text is
    /// the measure for the other two, and each disagreement is reported against the file that
    /// differs from it.
    /// </summary>
    [Fact]
    public void The_table_and_the_names_of_published_files_must_agree_with_the_episodes()
    {
        // Name and text agree on 2 here, so only the table, which says 1, is wrong.
        folder.Write("ep_0001_v02.ep", Gummora.Levels.EpisodeCodec.Pack(Episode(1, 2)));
        // Here the table agrees with the text on 2, and only the name, which says 1, is wrong.
        folder.Write("ep_0002_v01.ep", Gummora.Levels.EpisodeCodec.Pack(Episode(2, 2)));
        folder.Write("ep_version", """{"ep_0001": 1, "ep_0002": 2, "ep_0009": 1}""");
        var report = Validate();
        Assert.Contains("ep_0002_v01.ep: the name says version 1, the episode says 2", report.errors);
        Assert.Contains("ep_version: says ep_0001 is version 1, the episode is version 2", report.errors);
        // A table entry without a file is a warning, not an error.
        Assert.Contains(report.warnings, w => w.Contains("lists ep_0009, which is not in this folder"));
    }

    [Fact]
    public void Without_a_chip_catalogue_the_chip_kinds_go_unchecked_and_it_says_so()
    {
        // The folder has no config/chips.json yet; null chips mean that the kinds are unknown,
        // which differs from an empty set that would refuse them all.
        var none = KindCatalogue.FromContent(folder.path);
        Assert.Null(none.chips);
        folder.Write("ep_0001", Episode(1, level: n => Level(n, "", """{"x": 0, "y": 0, "generator": 1, "chip": "Anything"}""")));
        var report = new EpisodeValidator(none).ValidateFolder(folder.path);
        Assert.Empty(report.errors);
        Assert.Contains(report.warnings, w => w.Contains("config/chips.json is missing: chip kinds are NOT checked"));

        // The second entry has no contentName and must still be counted. The names are sorted
        // before comparing, as a set promises no order.
        folder.Write("config/chips.json", """{"chipInfos": [{"name": "SimpleChip", "contentName": "SimpleChip"}, {"name": "Sugar"}], "clips": {}}""");
        Assert.Equal(new[] { "SimpleChip", "Sugar" }, KindCatalogue.FromContent(folder.path).chips!.Order());
    }
}
