/*
 * Fixes the rules by which a level's JSON becomes a LevelProfile: defaults, accepted spellings,
 * fallbacks and refusals. Tables of JSON snippets drive the theories, through Read for a whole
 * level and Cell for one slot. Malformed input goes through both ways in, LevelReader.TryRead,
 * which returns a message, and FieldAssistant.JsonToLevelProfile, which throws. Warnings arrive
 * through the global Log.Sink, which each test sets on construction and resets on disposal.
 */
using System.Text.Json;
using Gummora.Board;
using Gummora.Engine;
using Gummora.Levels;
using Quorvel.Utils;

namespace Gummora.Tests.Levels;

public class LevelReaderTests : IDisposable
{
    readonly List<string> warnings = new();

    /// <summary>
    /// The test framework builds a new instance for each test case, so the list starts empty;
    /// messages of other levels are ignored.
    /// </summary>
    public LevelReaderTests() => Log.Sink = (level, message) => { if (level == LogLevel.Warning) warnings.Add(message); };

    public void Dispose() => Log.Reset();

    /// <summary>
    /// Throws LevelFormatException on a malformed level. The document is disposed on return, so the
    /// profile has to hold its own values and not refer back to the JSON.
    /// </summary>
    static LevelProfile Read(string json)
    {
        using var document = JsonDocument.Parse(json);
        return FieldAssistant.JsonToLevelProfile(document.RootElement);
    }

    static bool TryRead(string json, string? source, out LevelProfile? profile, out string error)
    {
        using var document = JsonDocument.Parse(json);
        return LevelReader.TryRead(document.RootElement, source, out profile, out error);
    }

    /// <summary>
    /// Puts the given keys into a slot at (2, 3), after its x and y. As the last of repeated keys
    /// wins, a snippet may give "x" again to move the cell.
    /// </summary>
    static SlotSettings Cell(string keys) => Read($$"""{"slot": [{"x": 2, "y": 3, {{keys}}}]}""").slots.Single();

    [Fact]
    public void The_empty_object_is_a_nine_by_nine_six_colour_thirty_move_level_without_goals_or_cells()
    {
        var p = Read("{}");
        Assert.Equal((9, 9, 6), (p.width, p.height, p.colorCount));
        Assert.Equal((Limitation.Moves, 30), (p.limitation, p.limit));
        Assert.Equal(FieldTarget.None, p.target);
        Assert.Equal(Difficults.Normal, p.difficult);
        Assert.Equal((100, 200, 300), (p.firstStarScore, p.secondStarScore, p.thirdStarScore));
        // Six zeros, one for each of the six default colours.
        Assert.Equal(new int[6], p.countOfEachTargetCount);
        Assert.Empty(p.slots);
        Assert.Empty(p.wall_horizontal);
        Assert.Empty(p.wall_vertical);
        Assert.Equal("Field", p.soundtrack);
    }

    /// <summary>
    /// Each row holds the JSON, what to look at and the expected value. Numbers may come as text,
    /// even with spaces around. Key names must match in case, so "Width" is ignored, but enum names
    /// need not; an unknown name gives the default, and one bad name in a target list voids the
    /// whole list. Of repeated keys the last one wins and an earlier one is not even checked, as in
    /// "wide" followed by 4. Slots lacking a coordinate, or with an x of -1, are skipped, while two
    /// slots on the same cell both stay.
    /// </summary>
    public static TheoryData<string, Func<LevelProfile, object>, object> Levels => new()
    {
        { """{"number": 12, "width": "7", "height": 8, "color_count": " 5 "}""", p => (p.level, p.width, p.height, p.colorCount), (12, 7, 8, 5) },
        { """{"limitation": "time", "limit": "45"}""", p => (p.limitation, p.limit), (Limitation.Time, 45) },
        { """{"limitation": 1}""", p => p.limitation, Limitation.Time },
        { """{"limitation": "turns"}""", p => p.limitation, Limitation.Moves },
        { """{"target": "Score,Color"}""", p => (int)p.target, 9 },
        { """{"target": "score, GLASS"}""", p => p.target, FieldTarget.Score | FieldTarget.Glass },
        { """{"target": "Score,Colr"}""", p => p.target, FieldTarget.None },
        { """{"target": 1024}""", p => p.target, FieldTarget.Bunny },
        { """{"target": 65536}""", p => p.target, FieldTarget.None },
        { """{"difficult": "impossible"}""", p => p.difficult, Difficults.Normal },
        { """{"difficult": "hard"}""", p => p.difficult, Difficults.Hard },
        { """{"difficult": 0}""", p => p.difficult, Difficults.Easy },
        { """{"difficult": 7}""", p => p.difficult, Difficults.Normal },
        { """{"difficult": ""}""", p => p.difficult, Difficults.Normal },
        { """{"tutorial": "mission_jam", "tutorial_outer": "SUBOOSTER_MOVE"}""", p => (p.tutorial, p.tutorial_outer), (TutorialType.MISSION_JAM, TutorialPageOuterType.SUBOOSTER_MOVE) },
        { """{"tutorial": "MATCH_9"}""", p => p.tutorial, TutorialType.NONE },
        { """{"target_color_values": "5,0,3"}""", p => string.Join(" ", p.countOfEachTargetCount), "5 0 3" },
        { """{"target_color_values": 7}""", p => string.Join(" ", p.countOfEachTargetCount), "7" },
        { """{"stones": "0.25", "stoneslevel": 2, "bunnyportion": 0.1, "ai_difficult": 1}""", p => (p.stonePortion, p.stonePortionLevel, p.bunnyPortion, p.ai_difficult), (0.25f, 2, 0.1f, 1f) },
        { """{"star1": 10, "star2": "20", "star3": 30}""", p => (p.firstStarScore, p.secondStarScore, p.thirdStarScore), (10, 20, 30) },
        { """{"target_color_count": 4, "target_sdrop_count": 3, "target_stone_count": 5, "target_lollipop_count": 6, "target_bunny_count": 7}""",
            p => (p.targetColorCount, p.targetSugarDropsCount, p.targetStoneCount, p.targetLollipopCount, p.targetBunnyCount), (4, 3, 5, 6, 7) },
        { """{"unknown": [1, 2], "Width": 3}""", p => p.width, 9 },
        { """{"width": 3, "width": 4}""", p => p.width, 4 },
        { """{"width": "wide", "width": 4}""", p => p.width, 4 },
        { """{"w\u0069dth": 5, "height": 6}""", p => (p.width, p.height), (5, 6) },
        { """{"slot": [{"x": 0, "y": 0, "jam": "Jam Ä"}, {"x": 1, "y": 0, "jam": "Jam Ä", "chip": "Jam \u00C4"}]}""", p => string.Join("|", p.slots.Select(c => c.jam + "/" + c.chip)), "Jam Ä/|Jam Ä/Jam Ä" },
        { """{"width": 5, "w\u0069dth": 7}""", p => p.width, 7 },
        { """{"limitation": "\u0054ime", "target": "Sc\u006Fre"}""", p => (p.limitation, p.target), (Limitation.Time, FieldTarget.Score) },
        { """{"slot": [{"x": 0, "y": 0}], "slot": [{"x": 1, "y": 0}, {"x": 2, "y": 0}]}""", p => string.Join(" ", p.slots.Select(c => c.position)), "(1, 0) (2, 0)" },
        { """{"wallh": [{"x": 1, "y": 1}], "wallv": [{"x": 1, "y": 1}], "wallh": []}""", p => (p.wall_horizontal.Count, p.wall_vertical.Count), (0, 1) },
        { """{"width": 12, "height": 12, "color_count": 3, "slot": [{"x": 11, "y": 11}]}""", p => (p.width, p.height, p.colorCount, p.slots.Count), (12, 12, 3, 1) },
        { """{"slot": [{"x": 1}, {"y": 1}, {"x": -1, "y": 0}, 5, "cell", {"x": 0, "y": 0}]}""", p => p.slots.Single().position, new int2(0, 0) },
        { """{"slot": [{"x": 1, "y": 1, "chip": "SimpleChip"}, {"x": 1, "y": 1}]}""", p => (p.slots.Count, p.slots[0].chip, p.slots[1].chip), (2, "SimpleChip", "") },
        { """{"wallh": [{"x": 1, "y": 2}, {"x": 3}, 5], "wallv": [{"y": "0", "x": "4"}]}""", p => (p.wall_horizontal.Single(), p.wall_vertical.Single()), (new int2(1, 2), new int2(4, 0)) },
    };

    /// <summary>
    /// The values are compared as boxed objects, so the types must agree as well: a portion is
    /// expected as 0.25f, not 0.25.
    /// </summary>
    [Theory]
    [MemberData(nameof(Levels))]
    public void Level_keys(string json, Func<LevelProfile, object> actual, object expected) =>
        Assert.Equal(expected, actual(Read(json)));

    /// <summary>
    /// The mere presence of "generator" turns it on, even with false or null. An unknown gravity
    /// falls back to Bottom, a trailing comma in teleport or tags does no harm, and a null jam
    /// reads as no jam. A doubled backslash leaves the escape to the JSON reader, while a single
    /// one is resolved by C#. The last row shows the defaults of a cell with only an unknown key.
    /// </summary>
    public static TheoryData<string, Func<SlotSettings, object>, object> Cells => new()
    {
        { "\"generator\": false", c => c.generator, true },
        { "\"generator\": null", c => c.generator, true },
        { "\"gravity\": \"tOp\"", c => c.gravity, Side.Top },
        { "\"gravity\": \"TOPLEFT\"", c => c.gravity, Side.TopLeft },
        { "\"gravity\": 3", c => c.gravity, Side.Right },
        { "\"gravity\": \"down\"", c => c.gravity, Side.Bottom },
        { "\"gravity\": 42", c => c.gravity, Side.Bottom },
        { "\"teleport\": \"3, 4\"", c => c.teleport, new int2(3, 4) },
        { "\"teleport\": \"3,4,\"", c => c.teleport, new int2(3, 4) },
        { "\"tags\": \"SugarDrop, exit,\"", c => string.Join("|", c.tags), "SugarDrop|exit" },
        { "\"chip\": \"SimpleBomb\", \"color_id\": \"3\"", c => (c.chip, c.color_id), ("SimpleBomb", 3) },
        { "\"block\": \"Chocolate\", \"block_level\": 7", c => (c.block_type, c.block_level), ("Chocolate", 7) },
        { "\"biscuit\": 2, \"glass_level\": 1, \"jam\": \"Jam A\", \"stone_level\": 4", c => (c.biscuit_level, c.glass_level, c.jam, c.stone_level), (2, 1, "Jam A", 4) },
        { "\"jam\": null", c => c.jam, "" },
        { "\"tags\": \"a\", \"tags\": \"b\"", c => string.Join("|", c.tags), "b" },
        { "\"\\u0063hip\": \"Simple\\u0042omb\"", c => c.chip, "SimpleBomb" },
        { "\"chip\": \"SimpleChip\", \"ch\\u0069p\": \"Stone\", \"jam\": \"Jam \u00C4\"", c => (c.chip, c.jam), ("Stone", "Jam \u00C4") },
        { "\"x\": 1, \"block\": \"Bag\", \"block\": \"Weed\"", c => (c.position, c.block_type), (new int2(1, 3), "Weed") },
        { "\"what\": 1", c => (c.position, c.gravity, c.generator, c.teleport, c.chip, c.color_id, c.block_type, c.tags.Count),
            (new int2(2, 3), Side.Bottom, false, int2.Null, "", 0, "", 0) },
    };

    [Theory]
    [MemberData(nameof(Cells))]
    public void Cell_keys(string keys, Func<SlotSettings, object> actual, object expected) =>
        Assert.Equal(expected, actual(Cell(keys)));

    /// <summary>
    /// Each row holds the JSON and the parts its message must contain. The level number is found
    /// even when it stands after the bad key, as in the second row. List items count from 1 and
    /// skipped ones count too, so the cell at x = -5 is item 2. Limits are 1 to 12 for the sides
    /// and 3 to 6 for the colours; on a board 3 high the rows are 0 to 2, which puts y = 3 outside.
    /// A null coordinate is refused, although a missing one is merely skipped.
    /// </summary>
    public static TheoryData<string, string[]> Rejected => new()
    {
        { """{"number": 7, "limit": "3x"}""", ["level 7: key \"limit\": \"3x\" is not a whole number"] },
        { """{"limit": 5, "width": 9.5, "number": 12}""", ["level 12: key \"width\": 9.5"] },
        { """{"stones": "lots"}""", ["a level without a number: key \"stones\""] },
        { """{"ai_difficult": "NaN"}""", ["key \"ai_difficult\""] },
        { """{"star1": 99999999999}""", ["key \"star1\""] },
        { """{"limit": true}""", ["key \"limit\": true"] },
        { """{"target_color_values": "1,,2"}""", ["key \"target_color_values\""] },
        { """{"target_color_values": [1, 2]}""", ["key \"target_color_values\""] },
        { """{"number": 3, "slot": [{"x": 0, "y": 0}, {"x": 1, "y": 0, "teleport": "4"}]}""", ["level 3: \"slot\" item 2, key \"teleport\": \"4\""] },
        { """{"slot": [{"x": 1, "y": 0, "teleport": "a,b"}]}""", ["\"slot\" item 1, key \"teleport\""] },
        { """{"slot": [{"x": "one", "y": 0}]}""", ["\"slot\" item 1, key \"x\": \"one\""] },
        { """{"slot": [{"x": 0, "y": 0, "biscuit": "1.5"}]}""", ["key \"biscuit\""] },
        { """{"slot": [{"x": 0, "y": 0, "chip": ["SimpleChip"]}]}""", ["key \"chip\""] },
        { """{"wallv": [{"x": 0, "y": null}]}""", ["\"wallv\" item 1, key \"y\""] },
        { """{"slot": {"x": 0, "y": 0}}""", ["key \"slot\"", "not a list"] },
        { """{"number": 7, "width": 2147483647}""", ["level 7: key \"width\": 2147483647 is not 1 to 12"] },
        { """{"width": 0}""", ["key \"width\": 0 is not 1 to 12"] },
        { """{"height": 13}""", ["key \"height\": 13 is not 1 to 12"] },
        { """{"number": 2, "color_count": 2}""", ["level 2: key \"color_count\": 2 is fewer than 3", "never comes to rest"] },
        { """{"color_count": 7}""", ["key \"color_count\": 7 is more than"] },
        { """{"width": 3, "height": 3, "slot": [{"x": 0, "y": 0}, {"x": 0, "y": 3}]}""", ["\"slot\" item 2, key \"y\": cell (0, 3) lies outside the 3 × 3 board"] },
        { """{"slot": [{"x": 1}, {"x": -5, "y": 0}]}""", ["\"slot\" item 2, key \"x\": cell (-5, 0)"] },
        { """[{"number": 1}]""", ["JSON object"] },
    };

    [Theory]
    [MemberData(nameof(Rejected))]
    public void A_malformed_level_is_rejected_with_its_number_and_key(string json, string[] expected)
    {
        Assert.False(TryRead(json, null, out var profile, out string error));
        Assert.Null(profile);
        foreach (string part in expected) Assert.Contains(part, error);

        // The throwing way in must refuse the same input with the very same message; no source is
        // given above, so neither message has a prefix.
        using var document = JsonDocument.Parse(json);
        var thrown = Assert.Throws<LevelFormatException>(() => FieldAssistant.JsonToLevelProfile(document.RootElement));
        Assert.Equal(error, thrown.Message);
    }

    /// <summary>
    /// The last "number" counts for both, even if it is the unreadable one: then NumberOf gives
    /// null and the reader refuses the level, though a good number came first. If the two differed,
    /// an episode could file a level under a number it does not have.
    /// </summary>
    [Theory]
    [InlineData("""{"number": "x", "number": 3}""", 3)]
    [InlineData("""{"number": 3, "number": "x"}""", null)]
    public void The_number_an_episode_files_a_level_under_is_the_one_the_reader_takes(string json, int? number)
    {
        using var document = JsonDocument.Parse(json);
        Assert.Equal(number, LevelReader.NumberOf(document.RootElement));
        Assert.Equal(number != null, TryRead(json, null, out var profile, out _));
        // On refusal the profile is null, so both sides are null in the second case.
        Assert.Equal(number, profile?.level);
    }

    [Fact]
    public void The_source_leads_the_message()
    {
        Assert.False(TryRead("""{"number": 4, "height": "tall"}""", "ep_0002", out _, out string error));
        Assert.StartsWith("ep_0002: level 4: key \"height\"", error);
    }

    [Fact]
    public void Fallbacks_and_skipped_items_are_logged_with_level_and_key()
    {
        // Three things are worth a warning here: the misspelt target, the misspelt gravity and the
        // slot without y. The empty tutorial takes its default silently, which is why the count is
        // 3 and not 4.
        Read("""{"number": 5, "target": "Scroe", "tutorial": "", "slot": [{"x": 0, "y": 0, "gravity": "Botom"}, {"x": 1}]}""");

        Assert.Equal(3, warnings.Count);
        // The order is fixed too: the level's own key first, then the slots in list order, counted
        // from 1.
        Assert.Contains("level 5: key \"target\": \"Scroe\"", warnings[0]);
        Assert.Contains("level 5: \"slot\" item 1, key \"gravity\": \"Botom\"", warnings[1]);
        Assert.Contains("level 5: \"slot\" item 2: skipped", warnings[2]);
    }
}
