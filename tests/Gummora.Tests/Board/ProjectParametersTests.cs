/*
 * Loads config/parameters.json through ProjectParameters.Load and checks either the resulting
 * values or the ContentLoadException that stops the load. Most tests pass their JSON to Write,
 * which puts it in a temporary content folder and hands that folder to Load. The first test reads
 * the shipped content instead, and the last leaves its folder without the file. Failures are
 * judged by the exception's file, key and message, so rewording a message in the loader can break
 * them.
 */
using Gummora.Board;
using Gummora.Economy;
using Gummora.Platform;
using Gummora.Tests.Support;

namespace Gummora.Tests.Board;

public class ProjectParametersTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so every case starts with its
    /// own folder and Dispose removes it afterwards.
    /// </summary>
    readonly TempDirectory directory = new();

    public void Dispose() => directory.Dispose();

    /// <summary>Writes the parameters file and returns the content folder holding it.</summary>
    string Write(string json)
    {
        // ProjectParameters.File is a path relative to the content root, "config/parameters.json",
        // which is why the root is returned and not the folder that directly holds the file.
        directory.Write(ProjectParameters.File, json);
        return directory.path;
    }

    [Fact]
    public void The_shipped_file_fills_the_reward_tables_and_keeps_the_other_defaults()
    {
        var p = ProjectParameters.Load(ContentPaths.DefaultRoot);

        // These counts come from the shipped file, so adding or removing a daily or weekly reward
        // there means changing them here.
        Assert.Equal(8, p.dailyRewards.Count);
        Assert.Equal(14, p.weekRewards.Count);
        Assert.NotEmpty(p.hourlyRewards);
        Assert.All(p.weekRewards, w => Assert.NotEmpty(w.bundle));
        Assert.Equal((20f, 17f, 0.7f, 60), (p.chip_acceleration, p.chip_max_velocity, p.slot_offset, p.tournament_timeleft));
    }

    [Fact]
    public void A_file_overrides_only_the_keys_it_lists()
    {
        // The text also holds a comment and a trailing comma after the last entry, both of which
        // the loader has to accept.
        var p = ProjectParameters.Load(Write("""
            {
              // comments are allowed
              "chip_scale": 1.5, "bombs_max": 40, "square_combination": false, "ios_AppID": "id123",
              "tournament_endDate": "2030-01-02T10:00:00",
              "mapBonusRewards": [{ "level": 20, "itemid": "coins", "count": 50, "type": "free" }],
              "feedbacks": [{ "count": 4, "sound": "Great" }],
            }
            """));

        Assert.Equal((1.5f, 40, false, "id123"), (p.chip_scale, p.bombs_max, p.square_combination, p.ios_AppID));
        Assert.Equal(new DateTime(2030, 1, 2, 10, 0, 0), p.tournament_endDate);
        var prize = p.mapBonusRewards.Single();
        // The lower-case "free" still gives RewardType.Free, so enum names match in any case,
        // whereas keys must match exactly: "Chip_Scale" is refused in the test below.
        Assert.Equal((20, "coins", 50, RewardType.Free), (prize.level, prize.itemid, prize.count, prize.type));
        Assert.Equal("Great", p.feedbacks.Single().sound);
        // chip_scale and tournament_endDate are read from a new object because the file overrode
        // them in p; item_scale and server_time_out were not listed, so p itself must still hold
        // their defaults.
        Assert.Equal((0.89f, 1.1f, 5, default(DateTime)), (new ProjectParameters().chip_scale, p.item_scale, p.server_time_out, new ProjectParameters().tournament_endDate));
        Assert.Empty(p.dailyRewards);
    }

    /// <summary>
    /// Nested keys are reported as a path with zero-based indexes, such as
    /// weekRewards[0].bundle[0].cnt. A repeated key is an error instead of the last value winning,
    /// and an enum must be given by name: both 1 and "2" are refused.
    /// </summary>
    [Theory]
    [InlineData("""{"chip_scal": 1}""", "chip_scal", "not a known key")]
    [InlineData("""{"Chip_Scale": 1}""", "Chip_Scale", "not a known key")]
    [InlineData("""{"dailyRewards": [{"id": "coins", "amount": 5}]}""", "dailyRewards[0].amount", "not a known key")]
    [InlineData("""{"weekRewards": [{"bundle": [{"id": "coins", "cnt": 5}]}]}""", "weekRewards[0].bundle[0].cnt", "not a known key")]
    [InlineData("""{"bombs_max": 1, "bombs_max": 2}""", "bombs_max", "given twice")]
    [InlineData("""{"bombs_max": "50"}""", "bombs_max", "a whole number")]
    [InlineData("""{"bombs_max": 50.5}""", "bombs_max", "a whole number")]
    [InlineData("""{"chip_scale": "big"}""", "chip_scale", "a number")]
    [InlineData("""{"square_combination": 1}""", "square_combination", "true or false")]
    [InlineData("""{"ios_AppID": null}""", "ios_AppID", "a text")]
    [InlineData("""{"dailyRewards": {"id": "coins"}}""", "dailyRewards", "a list")]
    [InlineData("""{"dailyRewards": [{"id": "coins", "count": "5"}]}""", "dailyRewards[0].count", "a whole number")]
    [InlineData("""{"mapBonusRewards": [{"type": "Weekly"}]}""", "mapBonusRewards[0].type", "one of Daily, Free, Level, Tournament")]
    [InlineData("""{"mapBonusRewards": [{"type": 1}]}""", "mapBonusRewards[0].type", "one of Daily, Free, Level, Tournament")]
    [InlineData("""{"mapBonusRewards": [{"type": "2"}]}""", "mapBonusRewards[0].type", "one of Daily, Free, Level, Tournament")]
    [InlineData("""{"tournament_endDate": "soon"}""", "tournament_endDate", "a date")]
    public void A_bad_key_or_value_stops_the_load_naming_the_file_and_the_key(string json, string key, string problem)
    {
        string dir = Write(json);
        var e = Assert.Throws<ContentLoadException>(() => ProjectParameters.Load(dir));
        Assert.Equal((ProjectParameters.File, key), (e.file, e.key));
        Assert.StartsWith($"{ProjectParameters.File}: key \"{key}\"", e.Message);
        Assert.Contains(problem, e.Message);
    }

    /// <summary>
    /// The first text never closes its brace; the second is valid JSON but an array. No key can be
    /// blamed in either, so the message goes straight from the file name to the problem.
    /// </summary>
    [Theory]
    [InlineData("""{"bombs_max": 5""", "not valid JSON")]
    [InlineData("""[1, 2]""", "one JSON object")]
    public void A_file_that_is_not_one_object_stops_the_load(string json, string problem)
    {
        string dir = Write(json);
        var e = Assert.Throws<ContentLoadException>(() => ProjectParameters.Load(dir));
        Assert.StartsWith(ProjectParameters.File + ": ", e.Message);
        Assert.Contains(problem, e.Message);
    }

    [Fact]
    public void A_missing_file_stops_the_load()
    {
        var e = Assert.Throws<ContentLoadException>(() => ProjectParameters.Load(directory.path));
        Assert.Equal("config/parameters.json: the file is missing", e.Message);
    }
}
