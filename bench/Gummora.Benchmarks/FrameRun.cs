using Gummora.Board;
using Gummora.Engine;

namespace Gummora.Benchmarks;

/// <summary>
/// The board benchmarks' scenes stepped for a given number of frames, without BenchmarkDotNet, for
/// counting instructions: run it twice under callgrind with two counts and divide the difference of
/// the totals by the difference of the frames it prints.
/// </summary>
public static class FrameRun
{
    /// <summary><c>rest N</c>: N frames of the full board at rest; <c>refill N</c>: N times, every chip taken off and the board refilled until it rests again.</summary>
    public static int Run(string[] args)
    {
        if (args.Length != 2 || args[0] is not ("rest" or "refill") || !int.TryParse(args[1], out int count) || count < 0)
        {
            Console.Error.WriteLine("usage: --frames rest|refill COUNT");
            return 2;
        }
        using var host = BootedBoard.Start(BootedBoard.FullBoard(moves: 30));
        var loop = host.loop;
        long start = loop.frameIndex;
        if (args[0] == "rest")
        {
            loop.RunFrames(count);
        }
        else
        {
            for (int i = 0; i < count; i++)
            {
                foreach (var slot in Slot.all.Values)
                {
                    if (slot.chip is not { } chip) continue;
                    slot.chip = null;
                    GameObject.Destroy(chip.gameObject);
                }
                loop.RunUntil(() => BootedBoard.AtRest(host), 30f, "the board at rest");
            }
        }
        Console.WriteLine($"{args[0]} {count}: {loop.frameIndex - start} frames");
        return 0;
    }
}
