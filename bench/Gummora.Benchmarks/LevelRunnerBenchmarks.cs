using BenchmarkDotNet.Attributes;
using Gummora.Levels;
using Gummora.Session;

namespace Gummora.Benchmarks;

/// <summary>
/// The real bot (<see cref="LevelRunner.Play"/>, its best move) playing the 30-move example level
/// from boot to its end, once for each of ten seeds; the figure is one play, so 100 plays take 100 ×.
/// The warm-up is long: the runtime's tiered compiler takes some 50 plays to settle (the first plays
/// of a process run 3–7 × slower), and the figure is a play once it has.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 8, iterationCount: 5, invocationCount: 1)]
public class LevelRunnerBenchmarks
{
    public const int Seeds = 10;
    LevelProfile level = null!;

    [GlobalSetup]
    public void Setup()
    {
        string path = Find("docs/examples/levels/level1.json");
        if (!LevelFile.TryRead(path, out var read, out string error)) throw new InvalidOperationException(error);
        if (read.limit != 30) throw new InvalidOperationException("the example level is no longer a 30-move level");
        level = read;
    }

    [Benchmark(OperationsPerInvoke = Seeds)]
    public long BotPlaysAThirtyMoveLevel()
    {
        long frames = 0;
        for (int seed = 1; seed <= Seeds; seed++)
        {
            var outcome = LevelRunner.Play(level.GetClone(), seed);
            if (!outcome.finished) throw new InvalidOperationException($"seed {seed}: the level did not end");
            frames += outcome.frames;
        }
        return frames;
    }

    internal static string Find(string relative)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, relative);
            if (File.Exists(candidate)) return candidate;
        }
        throw new FileNotFoundException(relative);
    }
}
