using BenchmarkDotNet.Attributes;
using Gummora.Board;
using Gummora.Engine;
using Gummora.Shell;

namespace Gummora.Benchmarks;

/// <summary>
/// One frame of the booted game on the board page of a full 9 × 9 level while it cascades: before
/// each iteration the board comes to rest and every chip is taken off; the iteration is the frames in
/// which the whole board falls in again from the generators, with the matches that makes.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 3, iterationCount: 15, invocationCount: 1)]
public class CascadeBenchmarks
{
    /// <summary>Frames of one measured cascade; the board is still filling through all of them.</summary>
    public const int CascadeFrames = 60;
    GameHost host = null!;

    [GlobalSetup]
    public void Setup() => host = BootedBoard.Start(BootedBoard.FullBoard(moves: 30));

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [IterationSetup]
    public void EmptyTheBoard()
    {
        host.loop.RunUntil(() => BootedBoard.AtRest(host), 30f, "the board at rest");
        foreach (var slot in Slot.all.Values)
        {
            if (slot.chip is not { } chip) continue;
            slot.chip = null;
            GameObject.Destroy(chip.gameObject);
        }
        host.loop.Step(host.loop.fixedDeltaTime);
    }

    [Benchmark(OperationsPerInvoke = CascadeFrames)]
    public int FrameWhileCascading()
    {
        for (int i = 0; i < CascadeFrames; i++) host.loop.Step(host.loop.fixedDeltaTime);
        return Chip.busyList.Count;
    }
}
