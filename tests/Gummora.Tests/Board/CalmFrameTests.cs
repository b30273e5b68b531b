using Gummora.Board;
using Gummora.Engine;
using Gummora.Levels;
using Gummora.Platform;
using Gummora.Session;
using Gummora.Shell;
using Quorvel.Utils;
using Xunit;

namespace Gummora.Tests.Board;

/// <summary>A full board at rest on the booted game: its frames allocate nothing and its chips' motion sleeps.</summary>
public sealed class CalmFrameTests
{
    static LevelProfile FullBoard()
    {
        var level = new LevelProfile
        {
            level = 1, width = 9, height = 9, colorCount = 5, limitation = Limitation.Moves, limit = 30,
            target = FieldTarget.Score, firstStarScore = 1_000_000, secondStarScore = 2_000_000, thirdStarScore = 3_000_000,
        };
        for (int y = 0; y < 9; y++)
            for (int x = 0; x < 9; x++)
                level.slots.Add(new SlotSettings(new int2(x, y)) { chip = "SimpleChip", generator = y == 8 });
        return level;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // played by keys: the cursor on the board, the focus watching for buttons
    public void Calm_frames_allocate_nothing_through_hints_shuffle_checks_and_idle_looks(bool keys)
    {
        using var host = GameHost.Boot(new BootOptions { seed = 7, services = PlatformServices.Headless() });
        var loop = host.loop;
        host.launcher.StartLevel(FullBoard());
        loop.RunUntil(() => host.ui.CurrentPage == Pages.Field && !host.launcher.isStarting && host.session.OpenToPlayer()
            && Slot.all.Values.All(s => s.chip != null), 30f, "the full board at rest");
        if (keys)
        {
            loop.input.FeedNavigate(Navigation.Left);
            loop.RunFrames(2);
            loop.input.FeedNavigate(Navigation.Left);
            Assert.True(host.control.gameCursor?.hoverSlot != null, "the keys' cursor is on the board");
        }
        // Past the first hint and idle look, so every calm routine is in its repeating wait.
        loop.RunSeconds(6);

        var chips = Slot.all.Values.Select(s => s.chip!).ToArray();
        long before = GC.GetAllocatedBytesForCurrentThread();
        loop.RunSeconds(20);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.All(chips, c => Assert.Same(c, c.slot?.chip));
        Assert.True(Chip.busyList.Count == 0 && host.session.OpenToPlayer(), "the board is still at rest");
    }
}
