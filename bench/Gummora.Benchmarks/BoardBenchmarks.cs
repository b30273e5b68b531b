using BenchmarkDotNet.Attributes;
using Gummora.Board;
using Gummora.Engine;
using Gummora.Shell;

namespace Gummora.Benchmarks;

/// <summary>One frame of the booted game on the board page of a full 9 × 9 level at rest: open to a move, nothing falling.</summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 3, iterationCount: 5)]
public class BoardBenchmarks
{
    GameHost host = null!;

    [GlobalSetup]
    public void Setup() => host = BootedBoard.Start(BootedBoard.FullBoard(moves: 30));

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void FrameAtRest() => host.loop.Step(host.loop.fixedDeltaTime);
}
