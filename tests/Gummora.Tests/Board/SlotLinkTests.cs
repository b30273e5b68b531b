/*
 * Checks how slots find each other: neighbour links, walls that cut them, feeding directions,
 * teleport targets and the registry Slot.all. AddSlot registers a cell at once, but neighbours,
 * feeds and teleport targets are resolved only by Slot.Initialize, so tests that build cells by
 * hand call it before reading those. Wall tests start from Grid, whose cells are already linked,
 * and then cut links with SetWall.
 */
using Gummora.Board;
using Gummora.Engine;
using Quorvel.Utils;

namespace Gummora.Tests.Board;

public class SlotLinkTests : BoardFixture
{
    [Fact]
    public void Edge_slots_lack_straight_neighbours_but_keep_diagonals()
    {
        // Only two cells, touching at a corner.
        AddSlot(0, 0);
        AddSlot(1, 1);
        Slot.Initialize();

        var corner = At(0, 0);
        Assert.Same(At(1, 1), corner[Side.TopRight]);
        Assert.Same(corner, At(1, 1)[Side.BottomLeft]);
        foreach (var side in new[] { Side.Top, Side.Right, Side.Bottom, Side.Left, Side.TopLeft, Side.BottomRight, Side.BottomLeft, Side.Null })
            Assert.Null(corner[side]);
        // Eight directions plus Side.Null make nine entries: a missing neighbour is stored as
        // null, so the indexer can be asked for any side.
        Assert.Equal(9, corner.nearSlot.Count);
    }

    [Fact]
    public void A_slot_never_initialised_has_no_neighbours()
    {
        AddSlot(0, 0);
        AddSlot(1, 0);
        Assert.Null(At(0, 0)[Side.Right]);
    }

    [Fact]
    public void A_left_wall_cuts_the_straight_link_both_ways_and_keeps_the_diagonal()
    {
        Grid(3, 2);
        var slot = At(2, 0);

        slot.SetWall(Side.Left);

        Assert.Null(slot[Side.Left]);
        Assert.Null(At(1, 0)[Side.Right]);
        // The mask reads false on a closed side, here on the neighbour whose own SetWall was never
        // called.
        Assert.False(At(1, 0).wallMask[Side.Right]);
        Assert.Same(At(1, 1), slot[Side.TopLeft]);
        Assert.Same(slot, At(1, 1)[Side.BottomRight]);
        Assert.Same(At(2, 1), slot[Side.Top]);

        slot.SetWall(Side.Top);

        Assert.Null(slot[Side.Top]);
        Assert.Null(At(2, 1)[Side.Bottom]);
        // The left wall closed the way round through (1, 0) and the top wall now closes the one
        // through (2, 1), so the diagonal to (1, 1) goes, in both directions.
        Assert.Null(slot[Side.TopLeft]);
        Assert.Null(At(1, 1)[Side.BottomRight]);
        Assert.Same(At(1, 0), At(1, 1)[Side.Bottom]);
    }

    [Fact]
    public void Walls_on_two_different_slots_at_one_corner_keep_the_diagonal()
    {
        Grid(2, 2);
        At(1, 0).SetWall(Side.Left);
        At(0, 1).SetWall(Side.Bottom);

        // Both walls lie on the way through (0, 0); the way through (1, 1) is still open, so the
        // diagonal stays.
        Assert.Same(At(0, 1), At(1, 0)[Side.TopLeft]);
        Assert.Null(At(1, 0)[Side.Left]);
        Assert.Null(At(0, 0)[Side.Top]);
    }

    [Fact]
    public void Initialize_registers_stray_slots_and_tells_each_cell_where_it_is_fed_from()
    {
        AddSlot(0, 0);
        AddSlot(0, 1);
        AddSlot(1, 0, Side.Left); // falls sideways into (0, 0), overwriting the feed from above
        // Made without AddSlot, so it is Initialize that must enter it in the registry, behind the
        // three cells already there.
        var stray = new GameObject("stray", Slot.folder).AddComponent<Slot>();
        stray.coord = new int2(1, 1);

        Slot.Initialize();

        Assert.Same(stray, Slot.GetSlot(1, 1));
        Assert.Equal(new[] { new int2(0, 0), new int2(0, 1), new int2(1, 0), new int2(1, 1) }, Slot.all.Keys);
        // fallingDirection is the side a cell is fed from, not where it falls to. (0, 0) is fed by
        // (0, 1) and then by (1, 0), and the later one wins, giving Right; (0, 1) has nothing
        // above it, giving Null.
        Assert.Equal(Side.Right, At(0, 0).slotGravity.fallingDirection);
        Assert.Equal(Side.Null, At(0, 1).slotGravity.fallingDirection);
        Assert.Equal(Side.Top, At(1, 0).slotGravity.fallingDirection);
        Assert.False(At(0, 0).wallMask[Side.Left]);
    }

    [Fact]
    public void Teleports_mark_their_target_or_remove_themselves()
    {
        var entry = AddSlot(0, 1);
        var target = AddSlot(3, 0);
        var dangling = AddSlot(1, 1);
        var good = entry.gameObject.AddComponent<SlotTeleport>();
        good.target_postion = new int2(3, 0);
        var bad = dangling.gameObject.AddComponent<SlotTeleport>();
        bad.target_postion = new int2(5, 5);
        Assert.Same(good, entry.slotTeleport);

        Slot.Initialize();

        Assert.Same(target, good.target);
        Assert.True(target.teleportTarget);
        // The slot drops its reference during Initialize, while the component is looked for only
        // after a frame, once a queued destruction has finished.
        Assert.Null(dangling.slotTeleport);
        Assert.False(dangling.teleportTarget);
        loop.RunFrames(1);
        Assert.Null(dangling.gameObject.GetComponent<SlotTeleport>());
        Assert.Same(good, entry.slotTeleport);
    }

    [Fact]
    public void The_registry_keeps_creation_order_through_removals()
    {
        Grid(3, 1);
        GameObject.Destroy(At(1, 0).gameObject);
        // The frame lets the old (1, 0) leave the registry before its coordinate is used again;
        // the new slot then goes to the end and does not regain its old place.
        loop.RunFrames(1);
        AddSlot(1, 0);
        AddSlot(5, 5);

        Assert.Equal(new[] { new int2(0, 0), new int2(2, 0), new int2(1, 0), new int2(5, 5) }, Slot.all.Keys);
    }

    [Fact]
    public void Destroying_the_folder_empties_the_registry()
    {
        Grid(2, 2);
        GameObject.Destroy(Slot.folder!.gameObject);
        loop.RunFrames(1);
        // Destroying the parent takes its child slots along, and each must leave the registry; a
        // lookup afterwards gives null instead of throwing.
        Assert.Empty(Slot.all);
        Assert.Null(Slot.GetSlot(0, 0));
    }
}
