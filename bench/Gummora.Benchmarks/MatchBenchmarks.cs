using BenchmarkDotNet.Attributes;
using Gummora.Engine;
using Gummora.Levels;
using Gummora.Platform;
using Gummora.Session;
using Gummora.Shell;
using Quorvel.Utils;

namespace Gummora.Benchmarks;

/// <summary>
/// The move search on a full 9 × 9 board of five colours, and the bot playing a 30-move level of
/// that board to its last move (headless, 1/60 s frames; the result is the frames simulated).
/// </summary>
[MemoryDiagnoser]
public class MatchBenchmarks
{
    GameHost? host;

    public static LevelProfile FullBoard(int moves)
    {
        var level = new LevelProfile { level = 1, width = 9, height = 9, colorCount = 5, limitation = Limitation.Moves, limit = moves, target = FieldTarget.Score };
        for (int y = 0; y < 9; y++)
            for (int x = 0; x < 9; x++)
                level.slots.Add(new SlotSettings(new int2(x, y)) { chip = "SimpleChip", generator = y == 8 });
        return level;
    }

    static GameHost Boot(int moves)
    {
        var host = GameHost.Boot(new BootOptions { seed = 7, services = PlatformServices.Headless() });
        host.loop.RunFrames(1);
        host.field.PlayBoard(FullBoard(moves));
        host.loop.RunUntil(() => host.ui.CurrentPage == "Field", 10f, "the board page");
        return host;
    }

    [GlobalSetup(Target = nameof(FindHintsOnAFullBoard))]
    public void SetUpBoard() => host = Boot(30);

    [GlobalCleanup(Target = nameof(FindHintsOnAFullBoard))]
    public void TearDownBoard() => host?.Dispose();

    [Benchmark]
    public int FindHintsOnAFullBoard() => host!.session.FindHints().Count;

    [IterationSetup(Target = nameof(BotPlaysThirtyMoves))]
    public void SetUpLevel() => host = Boot(30);

    [IterationCleanup(Target = nameof(BotPlaysThirtyMoves))]
    public void TearDownLevel() => host?.Dispose();

    [Benchmark]
    public long BotPlaysThirtyMoves()
    {
        var loop = host!.loop;
        var session = host.session;
        new GameObject("AutoPlayer").AddComponent<AutoPlayer>();
        long start = loop.frameIndex;
        loop.RunUntil(() => session.movesCount <= 0 && session.CanIWait() && !session.swaping, 600f, "thirty moves");
        return loop.frameIndex - start;
    }
}
