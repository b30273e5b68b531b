/*
 * Plays the shipped episodes with the bot and reports each level it could not win. BuiltInLevels
 * loads stage after stage through a store with an empty data folder and no network, and collects
 * what each load leaves in the shared Level.all. The test then tries seeds 1 to 20 on a clone of
 * each level and stops at the first win.
 */
using Gummora.Engine;
using Gummora.Levels;
using Gummora.Platform;
using Gummora.Session;
using Gummora.Tests.Support;

namespace Gummora.Tests.Levels;

/// <summary>The built-in episodes are fair: the headless bot wins each of their levels from at least one of 20 seeds.</summary>
public class EpisodeLevelsBotTests
{
    static List<LevelProfile> BuiltInLevels()
    {
        using var data = new TempDirectory();
        using var loop = new GameLoop(1);
        var store = new EpisodeStore(data.path, ContentPaths.DefaultRoot, new OfflineHttpService(), new FixedNetworkStatus(false), "", () => 5);
        store.LoadLocalEpiversion();
        var levels = new Dictionary<int, LevelProfile>();
        // Each stage load holds the levels of the episodes around it; together the stages hold them all.
        for (int stage = 0; stage < ShippedEpisodes.stages; stage++)
        {
            var routine = new GameObject("probe").AddComponent<Probe>().StartRoutine(store.OnLoadEpisode(stage, false));
            loop.RunUntil(() => !routine.IsRunning, 5f, "the stage load");
            // A later stage load drops the levels of the stage before, so they are copied out
            // after each load.
            foreach (var level in Level.all.Values) levels.TryAdd(level.level, level);
        }
        Level.all.Clear();
        return levels.Values.OrderBy(l => l.level).ToList();
    }

    [Fact]
    public void The_bot_wins_every_level_of_the_built_in_episodes()
    {
        var levels = BuiltInLevels();
        // An empty or incomplete load fails here, before the bot could pass by having nothing to
        // play.
        Assert.Equal(Enumerable.Range(1, ShippedEpisodes.levels), levels.Select(l => l.level));
        var lost = new List<string>();
        foreach (var level in levels)
        {
            LevelOutcome? last = null;
            for (int seed = 1; seed <= 20; seed++)
            {
                last = LevelRunner.Play(level.GetClone(), seed, maxFrames: 60L * 60 * 5);
                if (last.won) break;
            }
            if (last is not { won: true }) lost.Add($"level {level.level}: {last}");
        }
        Assert.True(lost.Count == 0, "lost from all 20 seeds:\n" + string.Join("\n", lost));
    }
}
