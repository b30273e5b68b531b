/*
 * Loads stage 0 of the shipped content without network, keeps the first episode's levels and has
 * LevelRunner play each with seeds 1 to 20 until one wins. Levels lost with all of them are
 * gathered, so one run names each failing level with its last outcome.
 */
using Gummora.Engine;
using Gummora.Levels;
using Gummora.Platform;
using Gummora.Session;
using Gummora.Tests.Support;

namespace Gummora.Tests.Levels;

/// <summary>The first episode is fair: the headless bot wins each of its levels from at least one of 20 seeds.</summary>
public class FirstLevelsBotTests
{
    static List<LevelProfile> FirstEpisode()
    {
        using var data = new TempDirectory();
        using var loop = new GameLoop(1);
        var store = new EpisodeStore(data.path, ContentPaths.DefaultRoot, new OfflineHttpService(), new FixedNetworkStatus(false), "", () => 5);
        store.LoadLocalEpiversion();
        var routine = new GameObject("probe").AddComponent<Probe>().StartRoutine(store.OnLoadEpisode(0, false));
        loop.RunUntil(() => !routine.IsRunning, 5f, "the stage load");
        // Stage 0 also brings episode 2, levels 16 to 30, which the filter drops. ToList has to
        // run before the Clear below, since the lazy query would otherwise read an emptied
        // Level.all.
        var levels = Level.all.Values.Where(l => l.level <= 15).OrderBy(l => l.level).ToList();
        Level.all.Clear();
        return levels;
    }

    [Fact]
    public void The_bot_wins_every_level_of_the_first_episode()
    {
        var lost = new List<string>();
        foreach (var level in FirstEpisode())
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
