/*
 * Builds each episode source in memory and compares it with the shipped file, runs the validator
 * over the shipped folder, then loads stage after stage through an EpisodeStore. Counts come from
 * ShippedEpisodes, so adding episodes, levels or stages means changing those numbers too. Loading
 * fills the static Level.all, which the last test reads and then empties.
 */
using Gummora.Engine;
using Gummora.Levels;
using Gummora.Platform;
using Gummora.Tests.Support;
using Gummora.Tools.Episodes;

namespace Gummora.Tests.Levels;

/// <summary>The levels the game ships with: built from their sources, valid, and loaded by the store.</summary>
public class BuiltInEpisodesTests : LoopFixture
{
    static string Episodes => Path.Combine(ContentPaths.DefaultRoot, "ep");
    static string Sources => Path.Combine(AppContext.BaseDirectory, "content-src", "ep");

    [Fact]
    public void The_shipped_episodes_are_exactly_what_their_sources_build()
    {
        var sources = EpisodeFile.InFolder(Sources);
        // Without this count an empty source folder would skip the loop and pass.
        Assert.Equal(ShippedEpisodes.episodes, sources.Count);
        foreach (var file in sources)
        {
            string built = EpisodeSource.Parse(File.ReadAllText(file.path), file.name).ToJson();
            // Compares the whole text, so even a difference in whitespace or line endings makes
            // the shipped file out of date.
            Assert.True(built == File.ReadAllText(Path.Combine(Episodes, EpisodeStore.EpisodeKey(file.episode))),
                $"content/ep/{EpisodeStore.EpisodeKey(file.episode)} is out of date: run 'episodes build content/ep-src content/ep'");
        }
    }

    [Fact]
    public void Every_shipped_episode_passes_the_validator()
    {
        var report = new EpisodeValidator(KindCatalogue.FromContent(ContentPaths.DefaultRoot)).ValidateFolder(Episodes);
        Assert.Empty(report.errors);
        // Warnings are tolerated only when they mention chips.json.
        Assert.All(report.warnings, w => Assert.Contains("chips.json", w));
    }

    [Fact]
    public void Every_stage_loads_all_its_levels_without_a_word_from_the_reader()
    {
        using var data = new TempDirectory();
        using var log = new LogCapture();
        // An empty data folder, an offline HTTP service and no network leave the shipped content
        // as the place the levels come from.
        var store = new EpisodeStore(data.path, ContentPaths.DefaultRoot, new OfflineHttpService(), new FixedNetworkStatus(false), "", () => 5);
        store.LoadLocalEpiversion();
        Assert.Equal(ShippedEpisodes.levels, store.totalLevels);
        try
        {
            for (int stage = 0; stage < ShippedEpisodes.stages; stage++)
            {
                var routine = NewProbe().StartRoutine(store.OnLoadEpisode(stage, false));
                loop.RunUntil(() => !routine.IsRunning, 5f, "the stage load");
                // Stage 0 must hold levels 1 to 30 and stage 1 levels 31 to 60. The keys are
                // compared as a whole, so each load has to replace the levels of the stage before.
                Assert.Equal(Enumerable.Range(30 * stage + 1, 30), Level.all.Keys.Order());
                Assert.All(Level.all, entry => Assert.Equal(entry.Key, entry.Value.level));
            }
            Assert.DoesNotContain(log.lines, l => l.level != LogLevel.Info);
        }
        finally
        {
            // Level.all is static and outlives the test, so it is emptied even when an assertion
            // fails.
            Level.all.Clear();
        }
    }
}
