using Gummora.Board;
using Gummora.Engine;
using Gummora.Levels;
using Gummora.Session;

namespace Gummora.Benchmarks;

/// <summary>
/// The board benchmarks' scenes stepped for a given number of frames, without BenchmarkDotNet, for
/// counting instructions: run it twice under callgrind with two counts and divide the difference of
/// the totals by the difference of the frames it prints.
/// </summary>
public static class FrameRun
{
    /// <summary>
    /// <c>rest N</c>: N frames of the full board at rest; <c>refill N</c>: N times, every chip taken off and the board
    /// refilled until it rests again; <c>play N</c>: three warm-up bot plays of the 30-move level, then N plays (seeds
    /// 1, 2, … 10, 1, …); <c>time N</c>: N + 1 rounds of seeds 1–10 from the process's start, the
    /// whole and each round timed; <c>check</c>: the bot plays seeds 1–10 and prints each outcome with a digest of the board at
    /// every move, for comparing two builds.
    /// </summary>
    public static int Run(string[] args)
    {
        if (args.Length == 1 && args[0] == "check") return Check();
        if (args.Length != 2 || args[0] is not ("rest" or "refill" or "play" or "time") || !int.TryParse(args[1], out int count) || count < 0)
        {
            Console.Error.WriteLine("usage: --frames rest|refill|play|time COUNT, or --frames check");
            return 2;
        }
        if (args[0] == "play") return Plays(count);
        if (args[0] == "time") return Rounds(count);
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

    static LevelProfile ThirtyMoveLevel()
    {
        string path = LevelRunnerBenchmarks.Find("docs/examples/levels/level1.json");
        if (!LevelFile.TryRead(path, out var level, out string error)) throw new InvalidOperationException(error);
        return level;
    }

    static int Plays(int count)
    {
        var level = ThirtyMoveLevel();
        for (int seed = 1; seed <= 3; seed++) LevelRunner.Play(level.GetClone(), seed);
        long frames = 0;
        long allocated = GC.GetTotalAllocatedBytes(true);
        int collections = GC.CollectionCount(0);
        for (int i = 0; i < count; i++) frames += LevelRunner.Play(level.GetClone(), i % 10 + 1).frames;
        allocated = GC.GetTotalAllocatedBytes(true) - allocated;
        collections = GC.CollectionCount(0) - collections;
        Console.WriteLine($"play {count}: {frames} frames, {allocated} bytes allocated, {collections} gen0 collections");
        return 0;
    }

    static int Rounds(int count)
    {
        var level = ThirtyMoveLevel();
        var rounds = new List<double>();
        var whole = System.Diagnostics.Stopwatch.StartNew();
        for (int round = 0; round <= count; round++)
        {
            var clock = System.Diagnostics.Stopwatch.StartNew();
            for (int seed = 1; seed <= LevelRunnerBenchmarks.Seeds; seed++) LevelRunner.Play(level.GetClone(), seed);
            rounds.Add(clock.Elapsed.TotalMilliseconds / LevelRunnerBenchmarks.Seeds);
        }
        int plays = (count + 1) * LevelRunnerBenchmarks.Seeds;
        Console.WriteLine($"time {count}: {plays} plays from start {whole.Elapsed.TotalSeconds:F2} s; ms a play, round by round: "
            + string.Join(" ", rounds.Select(ms => ms.ToString("F1", System.Globalization.CultureInfo.InvariantCulture))));
        return 0;
    }

    static int Check()
    {
        var level = ThirtyMoveLevel();
        for (int seed = 1; seed <= 10; seed++)
        {
            ulong digest = 14695981039346656037UL;
            int moves = 0;
            void Mix(long value) => digest = (digest ^ (ulong)value) * 1099511628211UL;
            void Board()
            {
                foreach (var slot in Slot.all.Values)
                {
                    Mix(slot.x * 64 + slot.y);
                    if (slot.chip is not { } chip)
                    {
                        Mix(-7);
                        continue;
                    }
                    Mix(chip.id);
                    foreach (char c in chip.chipType) Mix(c);
                }
            }
            var outcome = LevelRunner.Play(level.GetClone(), seed, session =>
            {
                moves++;
                Mix(session.score);
                Board();
                LevelRunner.bestMove(session);
            });
            Board();
            Console.WriteLine($"seed {seed}: {outcome} bot moves {moves} digest {digest:x16}");
        }
        return 0;
    }
}
