/*
 * Measures the cost of resuming waiting routines: each call builds its own game loop, hangs a
 * thousand endless routines on one object, steps the loop and returns how many timer waits ended.
 */
using System.Collections;
using BenchmarkDotNet.Attributes;
using Gummora.Engine;

namespace Gummora.Benchmarks;

/// <summary>A headless run of 10 000 frames with 1 000 routines waiting on timers and frames.</summary>
[MemoryDiagnoser]
public class RoutineBenchmarks
{
    [Benchmark]
    public long TenThousandFramesWithAThousandRoutines()
    {
        using var loop = new GameLoop(seed: 1);
        var owner = new GameObject("owner").AddComponent<Owner>();
        long ticks = 0;
        IEnumerator Sleeper(int id)
        {
            // Ids share ten delays, 0.05 s for id 0 up to 0.5 s for id 9.
            var wait = new WaitForSeconds(0.05f + id % 10 * 0.05f);
            while (true)
            {
                yield return wait;
                ticks++;
                yield return null;
            }
        }
        for (int i = 0; i < 1000; i++) owner.StartRoutine(Sleeper(i));
        loop.RunFrames(10_000);
        return ticks;
    }

    sealed class Owner : Behaviour;
}
