using System.Numerics;
using Gummora.Engine;
using Gummora.Levels;
using Quorvel.Utils;

namespace Gummora.Board;

/// <summary>
/// The part of a slot that makes new chips: whenever the slot is empty it puts a new chip just
/// upstream of it, at most one every <see cref="delay"/> seconds, so the chip falls in.
/// </summary>
public class SlotGenerator : Behaviour
{
    public Slot? slot;
    /// <summary>The level colour to avoid next time, or −1.</summary>
    public int preGId = -1;
    public float lastTime = -10f;
    public float delay = 0.15f;

    protected override void Awake()
    {
        slot = gameObject.GetComponent<Slot>();
        if (slot != null) slot.generator = true;
    }

    /// <summary>The part's turn in the frame.</summary>
    internal void Tick()
    {
        var session = BoardSeams.session;
        var assistant = FieldAssistant.main;
        if (!isActiveAndEnabled || slot == null || session == null || !session.isActiveAndEnabled || assistant == null) return;
        if (slot.chip != null || slot.block != null || Chip.gravityBlockers.Count > 0) return;
        float now = (float)Time.time;
        if (now - lastTime < delay) return;
        lastTime = now;

        Side from = Utils.MirrorSide(slot.slotGravity.gravityDirection);
        var upstream = new Vector3(Utils.SideOffsetX(from), Utils.SideOffsetY(from), 0);
        Vector3 position = slot.transform.position + upstream * 0.4f;
        var level = LevelProfile.main ?? new LevelProfile();

        // A new chip shows only once it passes the generator cell's outer edge, as if it came out of
        // it; where the board's frame runs along that edge, only once it is inside the frame.
        float inset = slot[from] == null ? BoardTemplates.wallWidth / 2 * FieldAssistant.CellScale : 0;
        var edge = slot.transform.position + upstream * (ProjectParameters.main.slot_offset / 2 - inset);
        var mask = new WorldMask(new Vector2(edge.X, edge.Y), new Vector2(-upstream.X, -upstream.Y));

        if (SugarDropDue(session, level))
        {
            session.creatingSugarDropsCount--;
            assistant.GetSugarChip(slot.coord, position)?.SetMask(mask);
            return;
        }

        Chip? made;
        if (Chance() > level.stonePortion)
        {
            made = Chance() > level.bunnyPortion
                ? assistant.GetNewSimpleGeneratorChip(slot.coord, position, preGId)
                : assistant.GetNewBuddyGeneratorChip(slot.coord, position, preGId);
        }
        else
        {
            made = assistant.GetNewStone(slot.coord, position, 0);
        }
        made?.SetMask(mask);
        // During the end bonus, one generator's chips differ in colour one after the other.
        preGId = session.isBurstTime && made != null ? session.GetRestoreColorMask(made.id) : -1;
    }

    /// <summary>Sugar drops come one at a time, spread over the level's limit.</summary>
    static bool SugarDropDue(IBoardSession session, LevelProfile level)
    {
        if (!level.target.Has(FieldTarget.SugarDrop) || session.creatingSugarDropsCount <= 0) return false;
        foreach (var s in Slot.all.Values)
            if (s.chip?.chipType == "Sugar") return false;
        float share = level.targetSugarDropsCount > 0
            ? session.creatingSugarDropsCount * 0.6f / level.targetSugarDropsCount + 0.4f
            : float.PositiveInfinity;
        return session.GetResource() <= share;
    }

    /// <summary>A uniform value in (0, 1], so a portion of 0 never gives a stone or a bunny.</summary>
    float Chance() => 1f - Random.value;
}
