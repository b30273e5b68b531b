using BenchmarkDotNet.Attributes;
using Gummora.Levels;
using Gummora.Session;

namespace Gummora.Benchmarks;

/// <summary>
/// One 30-move level played headless from the goal popup to "YouWin": board, gravity, goals,
/// limit and end bonus. The returned frames over 60 are the simulated seconds of the run.
/// </summary>
[MemoryDiagnoser]
public class LevelRunnerBenchmarks
{
    LevelProfile level = null!;

    [GlobalSetup]
    public void Setup()
    {
        string path = Find("docs/examples/levels/level1.json");
        if (!LevelFile.TryRead(path, out var read, out string error)) throw new InvalidOperationException(error);
        level = read;
    }

    /// <summary>Until the bot lands in this branch: every move spends a move and scores a little, so all 30 are played.</summary>
    static void Mover(SessionAssistant s)
    {
        if (s.movesCount < 1) return;
        s.score += 110;
        s.ReduceMovesByUser(1);
        s.swapEvent++;
    }

    [Benchmark]
    public long ThirtyMoveLevel()
    {
        var outcome = LevelRunner.Play(level, seed: 5, Mover);
        if (!outcome.won) throw new InvalidOperationException("the level was not won");
        return outcome.frames;
    }

    static string Find(string relative)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, relative);
            if (File.Exists(candidate)) return candidate;
        }
        throw new FileNotFoundException(relative);
    }
}
