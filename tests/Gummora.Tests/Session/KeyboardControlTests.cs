/*
 * Checks that the arrow keys and confirm ask for a swap under the same conditions as a pointer
 * drag, and that the keys' cursor moves, picks and lets go as expected. The theory sets up one
 * board, changes one thing that may forbid a swap, sends the request either way and compares the
 * outcome. The other test walks the cursor over a board with a hole. Input is only fed in, so
 * frames must run before its effect can be read.
 */
using Gummora.Board;
using Gummora.Engine;
using Gummora.Tests.Board;

namespace Gummora.Tests.Session;

public class KeyboardControlTests : SessionFixture
{
    // A swap of (0, 0) to the right completes the bottom row.
    static readonly string[] Board = { "1 2 1 2", "2 1 2 1", "0 3 0 0" };

    public enum Way { Drag, Keys }

    /// <summary>
    /// Each situation is paired with whether a swap should go through. The names double as the
    /// switch keys in the test, so a renamed one would silently leave the board at rest.
    /// </summary>
    static readonly (string name, bool taken)[] situations =
    {
        ("a board at rest", true),
        ("a chip still busy", false),
        ("no moves left", false),
        ("the chip under a blocker", false),
        ("its neighbour under a blocker", false),
    };

    public static TheoryData<string, Way, bool> Requests()
    {
        var data = new TheoryData<string, Way, bool>();
        foreach (var (name, taken) in situations)
            foreach (var way in new[] { Way.Drag, Way.Keys })
                data.Add(name, way, taken);
        return data;
    }

    [Theory]
    [MemberData(nameof(Requests))]
    public void The_keys_swap_exactly_where_a_drag_does(string situation, Way way, bool taken)
    {
        Play(10, Board);
        Chip chip = ChipAt(0, 0);
        switch (situation)
        {
            // The busy chip is in the far top corner, not in the swap: one chip in motion is
            // enough to refuse it.
            case "a chip still busy": ChipAt(3, 2).busy = true; break;
            case "no moves left": session.movesCount = 0; break;
            case "the chip under a blocker": At(0, 0).block = new GameObject("block").AddComponent(new TestBlock { containsChip = true }); break;
            case "its neighbour under a blocker": At(1, 0).block = new GameObject("block").AddComponent(new TestBlock { containsChip = true }); break;
        }

        if (way == Way.Drag) Drag(ScreenOf(0, 0), ScreenOf(1, 0));
        else
        {
            CursorTo(0, 0);
            Key(confirm: true);
            Key(Navigation.Right);
        }
        // One more frame before the wait, because `swaping` is also false when a swap has yet to
        // start.
        loop.RunFrames(1);
        loop.RunUntil(() => !session.swaping, 2f, "the swap to end");

        Assert.Equal(taken, ChipAt(1, 0) == chip);
        Assert.Equal(taken ? 1 : 0, session.swapEvent);
        Assert.False(control.gameCursor!.isActive(), "a swap asked for, or not, leaves nothing picked");
    }

    [Fact]
    public void The_cursor_walks_the_board_past_holes_and_stops_at_its_edges_and_a_pick_is_dropped_by_Enter_or_Escape()
    {
        // Cells sit at every other character, so the three spaces in the middle row make (1, 1) a
        // hole.
        Play(10, "1 2 1 2", "2   2 1", "0 3 0 0");
        Key(Navigation.Left);
        var cursor = control.gameCursor!;
        Assert.Same(At(2, 1), cursor.hoverSlot); // the first key shows it on the cell nearest the middle
        Assert.True(cursor.hoverRenderer!.enabled);

        Key(Navigation.Left);
        Assert.Same(At(0, 1), cursor.hoverSlot); // over the hole
        Key(Navigation.Left);
        Assert.Same(At(0, 1), cursor.hoverSlot);
        Key(Navigation.Right);
        Assert.Same(At(2, 1), cursor.hoverSlot);

        Key(confirm: true);
        Assert.Same(At(2, 1), cursor.GetSlot());
        Assert.False(cursor.hoverRenderer.enabled, "the keys' marker hides under the pick");
        Key(confirm: true);
        Assert.False(cursor.isActive());
        Key(confirm: true);
        loop.input.FeedBack();
        loop.RunFrames(1);
        Assert.False(cursor.isActive());

        // The pointer takes over: the keys' marker goes.
        loop.input.FeedPointer(ScreenOf(3, 2));
        loop.RunFrames(1);
        Assert.Null(cursor.hoverSlot);
    }

    /// <summary>Arrows until the keys' cursor is on the cell (the first one only shows it).</summary>
    void CursorTo(int x, int y)
    {
        Key(Navigation.Left);
        // The limit of ten steps keeps a stuck cursor from looping forever; the assertion after
        // the loop then reports it.
        for (int i = 0; i < 10 && control.gameCursor!.hoverSlot != At(x, y); i++)
        {
            var at = control.gameCursor.hoverSlot!.coord;
            // Columns are settled before rows, and y grows upwards, so a cursor above its goal
            // goes Down.
            Key(at.x > x ? Navigation.Left : at.x < x ? Navigation.Right : at.y > y ? Navigation.Down : Navigation.Up);
        }
        Assert.Same(At(x, y), control.gameCursor!.hoverSlot);
    }

    void Key(Navigation nav = Navigation.None, bool confirm = false)
    {
        loop.input.FeedNavigate(nav);
        if (confirm) loop.input.FeedConfirm();
        loop.RunFrames(1);
    }
}
