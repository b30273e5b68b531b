using System.Numerics;
using Gummora.Engine;
using Quorvel.Utils;

namespace Gummora.Board;

/// <summary>
/// The gravity part every slot has: where its chip falls, where the slot is fed from, and
/// whether a generator can reach it by straight falling. Each frame it hands a resting chip on to
/// the cell below (along its gravity) or lets it slide diagonally into a cell in shadow.
/// Switched off (by a blocker that holds its chip) it does nothing.
/// </summary>
public class SlotGravity : Behaviour
{
    /// <summary>Every generator part of the board, in cell registry order.</summary>
    public static readonly List<SlotGenerator> generator = new();

    /// <summary>Every teleport part of the board, in cell registry order.</summary>
    public static readonly List<SlotTeleport> slotteleports = new();

    /// <summary>Every gravity part of the board, in cell registry order.</summary>
    public static SlotGravity[] sgs = [];

    public Slot? slot;
    /// <summary>The neighbour this cell's chip falls into.</summary>
    public Side gravityDirection = Side.Bottom;
    /// <summary>The side this cell is fed from; Null when nothing feeds it.</summary>
    public Side fallingDirection = Side.Null;
    /// <summary>No generator can fill this cell by straight falling.</summary>
    public bool shadow;

    /// <summary>
    /// The part's last turn found nothing to do for a reason only a change of a chip (its cell's or a
    /// neighbour's), of its chip's busy flag or of the shadow map can end, so the frame passes it by
    /// until one of those wakes it.
    /// </summary>
    public bool asleep { get; private set; }

    public void Wake() => asleep = false;

    protected override void OnEnable() => asleep = false;

    protected override void Awake()
    {
        // Whichever of the slot and its parts wakes second makes the link.
        slot = gameObject.GetComponent<Slot>();
        if (slot != null) slot.slotGravity = this;
    }

    /// <summary>Collects the board's generators, teleports and gravity parts, then computes the shadow map.</summary>
    public static void InitReshading()
    {
        generator.Clear();
        slotteleports.Clear();
        var parts = new List<SlotGravity>(Slot.all.Count);
        foreach (var slot in Slot.all.Values)
        {
            parts.Add(slot.slotGravity);
            if (slot.gameObject.GetComponent<SlotGenerator>() is { } g) generator.Add(g);
            if (slot.slotTeleport != null) slotteleports.Add(slot.slotTeleport);
        }
        sgs = parts.ToArray();
        Reshading();
    }

    /// <summary>Forgets the board's parts (the field is gone).</summary>
    public static void Clear()
    {
        generator.Clear();
        slotteleports.Clear();
        sgs = [];
    }

    /// <summary>
    /// Recomputes which cells are in shadow: everything starts in shadow; the straight falling
    /// path from each generator (through teleports, up to a block or two cells falling into each
    /// other) is lit, and so are the cells diagonally below a chip-holding neighbour of the same
    /// gravity along it. Teleport targets stay in shadow, so slides may fill them.
    /// </summary>
    public static void Reshading()
    {
        foreach (var part in sgs) part.shadow = true;
        var visited = new HashSet<Slot>();
        foreach (var g in generator)
        {
            visited.Clear();
            var s = g.slot;
            while (s != null && s.block == null && visited.Add(s))
            {
                if (s.teleportTarget)
                {
                    s.slotGravity.shadow = true;
                }
                else
                {
                    s.slotGravity.shadow = false;
                    LightFan(s, 1);
                    LightFan(s, -1);
                }
                if (s.slotTeleport != null)
                {
                    s = s.slotTeleport.target;
                    continue;
                }
                Side gravity = s.slotGravity.gravityDirection;
                var next = s[gravity];
                if (next == null || gravity == Utils.MirrorSide(next.slotGravity.gravityDirection)) break;
                s = next;
            }
            if (g.slot != null) g.slot.slotGravity.shadow = false;
        }
        foreach (var part in sgs) part.asleep = false;
    }

    /// <summary>Lights the cells diagonally below a row of chip-holding side neighbours of the same gravity.</summary>
    static void LightFan(Slot s, int step)
    {
        Side g = s.slotGravity.gravityDirection;
        var a = s[Utils.RotateSide(g, step)];
        var b = s[Utils.RotateSide(g, 2 * step)];
        var fan = new HashSet<Slot>();
        // The side cell's chip is what will fill the diagonal one, so a wall between them leaves it in shadow.
        while (b != null && b.block == null && b.chip != null && a != null && a.block == null && !fan.Contains(a)
            && a.slotGravity.gravityDirection == g && b.slotGravity.gravityDirection == g && Linked(b, a))
        {
            a.slotGravity.shadow = false;
            fan.Add(a);
            b = a[Utils.RotateSide(g, 2 * step)];
            a = a[Utils.RotateSide(g, step)];
        }
    }

    static bool Linked(Slot from, Slot to)
    {
        foreach (var side in Utils.allSides)
            if (from[side] == to) return true;
        return false;
    }

    /// <summary>The part's turn in the frame: a resting chip in the cell may fall on.</summary>
    internal void Tick()
    {
        if (asleep) return;
        // A missing or busy chip waits for its cell's chip or busy flag to change, which wakes the part.
        asleep = slot?.chip is not { busy: false } || React();
    }

    /// <summary>
    /// Lets the cell's chip, once it has arrived at the centre, fall into the next cell when that
    /// is free, or slide diagonally when the next cell holds a resting chip — to the right first
    /// in the left half of the board, to the left first in the right half.
    /// </summary>
    public void GravityReaction() => React();

    /// <summary>
    /// <see cref="GravityReaction"/>; true when nothing moved and only a change that wakes the part
    /// (a chip set in this cell or a neighbour, a busy flag, the shadow map) can make it move.
    /// Walls and links stay as the board was built; blocks, moving chips and the feeding chain are asked again each frame.
    /// </summary>
    bool React()
    {
        if (!isActiveAndEnabled) return false;
        if (slot?.chip is not { } chip) return true;
        if (chip.transform.localPosition != Vector3.Zero) return false;
        var next = slot[gravityDirection];
        if (next == null) return true;
        if (next.block != null) return false;
        // Two cells falling into each other hold their chips; otherwise a lone chip would bounce between them for ever.
        if (next.slotGravity.gravityDirection == Utils.MirrorSide(gravityDirection)) return true;
        if (next.chip == null)
        {
            next.chip = chip;
            return false;
        }
        if (next.chip.busy) return false;
        float half = (FieldAssistant.main?.field?.width ?? 0) * 0.5f;
        // Both attempts run, as before; the second finds the cell empty when the first moved the chip.
        bool quiet;
        if (slot.x <= half)
        {
            quiet = Slide(-1);
            quiet &= Slide(1);
        }
        else
        {
            quiet = Slide(1);
            quiet &= Slide(-1);
        }
        return quiet && slot.chip == chip;
    }

    /// <summary>One attempt to slide the chip down-left of its gravity (bottom-left when falling down).</summary>
    public void SlideLeft() => Slide(1);

    /// <summary>One attempt to slide the chip down-right of its gravity.</summary>
    public void SlideRight() => Slide(-1);

    /// <summary>
    /// Slides the chip into the diagonal cell when that cell is free, open around the corner, in
    /// shadow, and no chip up its own feeding chain is coming to fill it.
    /// </summary>
    /// <returns>Whether it failed for a reason that wakes the part when it changes (false when it moved the chip).</returns>
    bool Slide(int step)
    {
        if (slot?.chip is not { } chip) return true;
        Side g = gravityDirection;
        var a = slot[Utils.RotateSide(g, step)];
        var b = slot[Utils.RotateSide(g, 2 * step)];
        var n = slot[g];
        if (a == null) return true;
        if (a.block != null) return false;
        bool aroundTheCorner = (n != null && n[Utils.RotateSide(g, 2 * step)] != null) || (b != null && b[g] != null);
        if (!aroundTheCorner) return true;
        if (a.chip != null || !a.GetShadow()) return true;
        if (a.GetChipShadow()) return false;
        a.chip = chip;
        return false;
    }
}
