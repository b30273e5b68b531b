using BenchmarkDotNet.Attributes;
using Gummora.Engine;
using Gummora.Levels;
using Gummora.Platform;

namespace Gummora.Benchmarks;

/// <summary>
/// Reading the 60 built-in levels as the game does: the episode store loads both stages of the
/// built-in episodes (files, unpacking, JSON, level reader) into the level table.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 3, iterationCount: 5)]
public class LevelReadingBenchmarks
{
    GameLoop loop = null!;
    string data = "";

    [GlobalSetup]
    public void Setup()
    {
        loop = new GameLoop(1);
        data = Directory.CreateTempSubdirectory("gummora-bench-").FullName;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        loop.Dispose();
        Directory.Delete(data, true);
    }

    [Benchmark]
    public int ReadTheSixtyBuiltInLevels()
    {
        var store = new EpisodeStore(data, ContentPaths.DefaultRoot, new OfflineHttpService(), new FixedNetworkStatus(false), "", () => 5);
        store.LoadLocalEpiversion();
        var probe = new GameObject("probe").AddComponent<Probe>();
        var numbers = new HashSet<int>();
        // A stage holds two episodes of fifteen levels.
        for (int stage = 0; stage < 2; stage++)
        {
            var routine = probe.StartRoutine(store.OnLoadEpisode(stage, false));
            while (routine.IsRunning) loop.Step(loop.fixedDeltaTime);
            foreach (int level in Level.all.Keys) numbers.Add(level);
        }
        GameObject.Destroy(probe.gameObject);
        Level.all.Clear();
        if (numbers.Count != 60) throw new InvalidOperationException($"{numbers.Count} levels read, not 60");
        return numbers.Count;
    }

    sealed class Probe : Behaviour;
}
