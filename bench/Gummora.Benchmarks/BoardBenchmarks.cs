using BenchmarkDotNet.Attributes;
using Gummora.Board;
using Gummora.Engine;
using Gummora.Levels;
using Gummora.Platform;
using Gummora.Session;
using Gummora.Shell;
using Quorvel.Utils;

namespace Gummora.Benchmarks;

/// <summary>
/// One headless frame of a full 9 × 9 board with a generator on every column: at rest, and while
/// it refills after every chip was taken off (each refill run clears the board, then steps 60
/// frames, in which the columns are still filling; the clearing is part of the cost).
/// </summary>
[MemoryDiagnoser]
public class BoardBenchmarks
{
    const int RefillFrames = 60;
    GameLoop loop = null!;

    [GlobalSetup]
    public void Setup()
    {
        ProjectParameters.main = new ProjectParameters();
        loop = new GameLoop(seed: 7);
        var chips = ChipCatalog.Load(ContentPaths.DefaultRoot);
        new GameObject("ContentAssistant").AddComponent(new ContentAssistant
        {
            cItems = BoardTemplates.All(chips).Select(t => new ContentAssistant.ContentAssistantItem { item = t }).ToList(),
        });
        var session = new GameObject("SessionAssistant").AddComponent(new SessionAssistant { chipInfos = chips.chipInfos });
        GameHost.ConnectBoard(session);
        var board = new GameObject("FieldAssistant").AddComponent<FieldAssistant>();

        var level = new LevelProfile { level = 1, width = 9, height = 9, colorCount = 6 };
        for (int y = 8; y >= 0; y--)
            for (int x = 0; x < 9; x++)
                level.slots.Add(new SlotSettings(new int2(x, y)) { chip = "SimpleChip", generator = y == 8 });
        LevelProfile.main = level;
        var building = board.StartRoutine(board.CreateField());
        loop.RunUntil(() => !building.IsRunning, 1f, "the board");
        session.isPlaying = true;
        loop.RunSeconds(1);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        loop.Dispose();
        BoardSeams.Reset();
        Slot.all.Clear();
        SlotGravity.Clear();
        Chip.busyList.Clear();
        ProjectParameters.Clear();
        LevelProfile.main = null;
    }

    [Benchmark]
    public void FrameAtRest() => loop.Step(loop.fixedDeltaTime);

    [Benchmark(OperationsPerInvoke = RefillFrames)]
    public void FrameWhileRefilling()
    {
        foreach (var slot in Slot.all.Values)
        {
            if (slot.chip is not { } chip) continue;
            slot.chip = null;
            GameObject.Destroy(chip.gameObject);
        }
        for (int i = 0; i < RefillFrames; i++) loop.Step(loop.fixedDeltaTime);
    }
}
