using BenchmarkDotNet.Attributes;
using Gummora.Shell;

namespace Gummora.Benchmarks;

/// <summary>The move search on the full 9 × 9 board of the booted game at rest (about 40 moves).</summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 3, iterationCount: 5)]
public class MatchBenchmarks
{
    GameHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = BootedBoard.Start(BootedBoard.FullBoard(moves: 30));
        Console.WriteLine($"// FindHints finds {host.session.FindHints().Count} moves");
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public int FindHintsOnAFullBoard() => host.session.FindHints().Count;
}
