using Gummora.Blockers;
using Gummora.Engine;
using Quorvel.Utils;

namespace Gummora.Board;

/// <summary>
/// One cell of the board: its coordinate, neighbour links, walls, parts and the chip it holds.
/// The registry <see cref="all"/> holds the current board's slots in creation order.
/// </summary>
public class Slot : Behaviour
{
    /// <summary>The current board's slots by coordinate, iterated in the order they were registered.</summary>
    public static readonly OrderedDictionary<int2, Slot> all = new(new CellComparer());

    /// <summary>The "Slots" container every slot object (and loose board object) lives under.</summary>
    public static Transform? folder;

    public bool generator;
    public bool teleportTarget;
    public IBiscuit? biscuit;
    public Jam? jam;
    public IBlock? block;
    public int2 coord = new();
    public readonly Dictionary<Side, Slot?> nearSlot = new();
    // The same links indexed by side, for the frame's many reads; written wherever nearSlot is.
    readonly Slot?[] links = new Slot?[9];
    public readonly Dictionary<Side, bool> wallMask = new();
    public SlotGravity slotGravity = null!;
    public SlotTeleport? slotTeleport;
    public bool sugarDropSlot;
    Chip? current;

    public int x => coord.x;
    public int y => coord.y;

    public static Slot? GetSlot(int2 position) => all.GetValueOrDefault(position);

    /// <summary>The slot at a coordinate; looked up through a kept key, so it allocates nothing.</summary>
    public static Slot? GetSlot(int x, int y)
    {
        (probe.x, probe.y) = (x, y);
        var found = all.GetValueOrDefault(probe);
        (probe.x, probe.y) = (0, 0);
        return found;
    }

    static readonly int2 probe = new();

    /// <summary>The neighbour on a side, or null (always null before <see cref="Initialize"/>).</summary>
    public Slot? this[Side side] => (uint)side < (uint)links.Length ? links[(int)side] : null;

    protected override void Awake()
    {
        slotGravity = gameObject.GetComponent<SlotGravity>() ?? gameObject.AddComponent<SlotGravity>();
        slotGravity.slot = this;
        slotTeleport = gameObject.GetComponent<SlotTeleport>();
        if (slotTeleport != null) slotTeleport.slot = this;
    }

    protected override void OnDestroy()
    {
        if (GetSlot(coord) == this) all.Remove(coord);
    }

    /// <summary>
    /// The chip in the cell. Setting it detaches the chip held before (without destroying it) and
    /// takes the new chip out of its old cell, so a chip is in one slot at most and names that slot.
    /// The chip keeps its world position and travels to the cell by its own motion.
    /// </summary>
    public Chip? chip
    {
        get => current;
        set
        {
            WakeGravityAround();
            if (current != null) current.slot = null;
            current = value;
            if (value == null) return;
            value.transform.SetParent(transform, true);
            if (value.slot != null && value.slot != this) value.slot.chip = null;
            value.slot = this;
        }
    }

    /// <summary>Wakes the gravity parts that read this cell's chip: its own and its neighbours'.</summary>
    internal void WakeGravityAround()
    {
        slotGravity?.Wake();
        foreach (var near in links) near?.slotGravity?.Wake();
    }

    /// <summary>
    /// Exchanges the chips of two cells in the board data only: each chip names the other cell,
    /// while the objects stay where they are. Trial swaps use it and undo it at once.
    /// </summary>
    public void ExchangeChips(Slot other)
    {
        (current, other.current) = (other.current, current);
        // The chips' motion is not woken: an exchange moves no chip, and a resting chip has nothing to do wherever it is listed.
        current?.ListIn(this);
        other.current?.ListIn(other);
    }

    /// <summary>
    /// Links the whole board once every slot exists: registers stray slots, links each slot to
    /// its eight neighbours, clears the walls, tells each fed cell where it is fed from, and lets
    /// teleports find their targets.
    /// </summary>
    public static void Initialize()
    {
        foreach (var slot in GameLoop.Current.FindAll<Slot>())
            all.TryAdd(slot.coord, slot);

        foreach (var slot in all.Values)
        {
            foreach (var side in Utils.allSides)
                slot.Link(side, GetSlot(slot.coord + side));
            slot.Link(Side.Null, null);
            foreach (var side in Utils.straightSides)
                slot.wallMask[side] = false;
        }

        foreach (var slot in all.Values)
        {
            Side gravity = slot.slotGravity.gravityDirection;
            var fed = slot[gravity];
            if (fed != null) fed.slotGravity.fallingDirection = Utils.MirrorSide(gravity);
            slot.slotTeleport?.Initialize();
        }
    }

    /// <summary>
    /// Puts a wall on one side of this slot and cuts the links it blocks, both ways. A diagonal
    /// is cut only when this slot walls both sides of that corner.
    /// </summary>
    public void SetWall(Side side)
    {
        wallMask[side] = true;
        foreach (var d in Utils.straightSides)
            if (HasWall(d)) Cut(d);
        foreach (var d in Utils.slantedSides)
            if (HasWall(Utils.SideHorizontal(d)) && HasWall(Utils.SideVertical(d))) Cut(d);
    }

    bool HasWall(Side side) => wallMask.GetValueOrDefault(side);

    void Cut(Side side)
    {
        var neighbour = this[side];
        neighbour?.Link(Utils.MirrorSide(side), null);
        Link(side, null);
    }

    void Link(Side side, Slot? to)
    {
        nearSlot[side] = to;
        links[(int)side] = to;
        slotGravity?.Wake();
        to?.slotGravity?.Wake();
    }

    /// <summary>True when no generator can fill this cell by straight falling.</summary>
    public bool GetShadow() => slotGravity != null && slotGravity.shadow;

    /// <summary>
    /// True when a chip further up this cell's feeding chain will drop in, so no chip should
    /// slide in diagonally. The walk stops at a missing cell or a block, and after 40 cells.
    /// </summary>
    public bool GetChipShadow()
    {
        Side d = slotGravity.fallingDirection;
        var s = this[d];
        for (int i = 0; i < 40; i++)
        {
            if (s == null || s.block != null) return false;
            // s feeds the cell below it on the chain when it falls back toward it.
            if (s.chip != null && s.slotGravity.gravityDirection == Utils.MirrorSide(d)) return true;
            d = s.slotGravity.fallingDirection;
            s = s[d];
        }
        return false;
    }

    /// <summary>Scores s units for the session and shows the points over the slot.</summary>
    public void SetScore(float s)
    {
        int points = BoardScore.Points(s);
        BoardSeams.session?.AddScore(points);
        ScoreBubbleHook.Bubbling(transform.position, points, -1);
    }

    /// <summary>Coordinates as keys of the registry: a hash that spreads a board's cells, so a lookup meets one cell.</summary>
    sealed class CellComparer : IEqualityComparer<int2>
    {
        public bool Equals(int2? a, int2? b) => a == b;

        public int GetHashCode(int2 at) => unchecked((at.x * 397) ^ at.y);
    }
}
