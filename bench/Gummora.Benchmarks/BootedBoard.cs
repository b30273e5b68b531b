using Gummora.Board;
using Gummora.Engine;
using Gummora.Levels;
using Gummora.Platform;
using Gummora.Session;
using Gummora.Shell;
using Quorvel.Utils;

namespace Gummora.Benchmarks;

/// <summary>
/// The booted game (headless) with a level started as a player starts one, waited on until the
/// board page shows a full board at rest, open to a move.
/// </summary>
public static class BootedBoard
{
    /// <summary>A 9 × 9 board of five colours with a generator on every column, played for score.</summary>
    public static LevelProfile FullBoard(int moves)
    {
        var level = new LevelProfile
        {
            level = 1, width = 9, height = 9, colorCount = 5, limitation = Limitation.Moves, limit = moves,
            target = FieldTarget.Score, firstStarScore = 1_000_000, secondStarScore = 2_000_000, thirdStarScore = 3_000_000,
        };
        for (int y = 0; y < 9; y++)
            for (int x = 0; x < 9; x++)
                level.slots.Add(new SlotSettings(new int2(x, y)) { chip = "SimpleChip", generator = y == 8 });
        return level;
    }

    /// <summary>Boots, starts the level and runs until the full board rests on the board page.</summary>
    public static GameHost Start(LevelProfile level, int seed = 7)
    {
        var host = GameHost.Boot(new BootOptions { seed = seed, services = PlatformServices.Headless() });
        host.launcher.StartLevel(level);
        host.loop.RunUntil(() => AtRest(host), 30f, "the board page at rest");
        host.loop.RunSeconds(1);
        host.loop.RunUntil(() => AtRest(host), 30f, "the board page at rest");
        return host;
    }

    /// <summary>The board page shows, every cell holds a chip, nothing moves and the board is open to a move.</summary>
    public static bool AtRest(GameHost host) =>
        host.ui.CurrentPage == Pages.Field && !host.launcher.isStarting && host.session.OpenToPlayer() && !host.session.swaping
        && Slot.all.Count == 81 && Slot.all.Values.All(s => s.chip != null);
}
