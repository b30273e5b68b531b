using System.Numerics;
using Gummora.Engine;
using Quorvel.Utils;

namespace Gummora.Board;

/// <summary>
/// A piece lying in a slot: what every kind shares — slot, colour, kind name, the busy and gravity
/// flags the session and the generators watch, motion, destruction and scoring. What differs by
/// kind is its <see cref="IChipLogic"/>. Its slot is kept in step with <see cref="Slot.chip"/> by the slot.
/// </summary>
public partial class Chip : Behaviour
{
    public const int universalColorId = 10;
    public const int uncoloredId = -1;

    /// <summary>Colour names by id; they end colour-dependent content keys.</summary>
    public static readonly string[] chipTypes = { "Red", "Orange", "Yellow", "Green", "Blue", "Purple" };

    public static readonly Rgba[] colors =
    {
        new(0.75f, 0.3f, 0.3f), new(0.75f, 0.5f, 0.3f), new(0.75f, 0.75f, 0.3f),
        new(0.3f, 0.75f, 0.3f), new(0.3f, 0.5f, 0.75f), new(0.75f, 0.3f, 0.75f),
    };

    /// <summary>Every busy chip, in the order it became busy. The board is calm when it is empty.</summary>
    public static readonly List<Chip> busyList = new();

    /// <summary>Chips that have cleared their gravity flag; generators pause while any exists.</summary>
    public static readonly List<Chip> gravityBlockers = new();

    Slot? holder;
    // The motion routine; it sleeps while the chip rests and is woken by a new slot or a move.
    Routine? motion;

    /// <summary>The cell holding the chip; kept in step with <see cref="Slot.chip"/> by the slot.</summary>
    public Slot? slot
    {
        get => holder;
        set
        {
            if (holder == value) return;
            holder = value;
            motion?.Wake();
        }
    }

    /// <summary>Names the cell without waking the motion, for exchanges in the board data only.</summary>
    internal void ListIn(Slot cell) => holder = cell;

    public string chipType = "None";
    public int id;
    public bool destroyable = true;
    public int movementID;
    public float velocity;
    public string jamType = "";
    bool _busy;
    bool _gravity = true;
    public bool destroying;
    public bool dropping;
    public Vector3 lastPosition;
    public IChipLogic logic = null!;
    public Action onPress = () => { };
    public Action onUnpress = () => { };

    /// <summary>Set while the chip moves, teleports or runs an effect that holds it; keeps <see cref="busyList"/> in step.</summary>
    public bool busy
    {
        get => _busy;
        set
        {
            if (_busy == value) return;
            Track(ref _busy, value, busyList, listedWhen: true);
            // The cell's gravity part waits for its chip to be free.
            holder?.slotGravity?.Wake();
        }
    }

    /// <summary>Cleared while a kind flies over the board; keeps <see cref="gravityBlockers"/> in step.</summary>
    public bool gravity
    {
        get => _gravity;
        set => Track(ref _gravity, value, gravityBlockers, listedWhen: false);
    }

    /// <summary>Sets a flag and keeps its list in step; setting the same value again changes nothing.</summary>
    void Track(ref bool flag, bool value, List<Chip> list, bool listedWhen)
    {
        if (flag == value) return;
        flag = value;
        if (value == listedWhen)
        {
            list.Add(this);
            return;
        }
        // Listed once; found by reference (a falling chip leaves and rejoins every frame, and each
        // frame the falling chips come round in the same order, so it is near the front).
        for (int i = 0; i < list.Count; i++)
        {
            if (ReferenceEquals(list[i], this))
            {
                list.RemoveAt(i);
                return;
            }
        }
    }

    protected override void Awake()
    {
        anim = gameObject.GetComponent<ClipPlayer>();
        MakeClipHandler();
        var found = gameObject.GetComponent<IChipLogic>();
        if (found != null) SetLogic(found);
    }

    /// <summary>Attaches the kind; whichever of chip and logic wakes second makes the link.</summary>
    public void SetLogic(IChipLogic kind)
    {
        logic = kind;
        chipType = kind.GetChipType();
    }

    protected override void Start()
    {
        if (logic == null) Log.Error($"chip '{name}' has no kind attached");
        motion = StartRoutine(Physics());
        transform.wakeOnMove = motion;
    }

    protected override void OnDestroy()
    {
        busy = false;
        gravity = true;
        if (slot != null && slot.chip == this) slot.chip = null;
    }

    public bool IsColored() => id >= 0 && id <= 5;
    public bool IsUniversalColor() => id == universalColorId;
    public bool IsUncolored() => id == uncoloredId;
    public bool IsStone() => chipType == "Stone";
    public bool IsBunny() => chipType == "BunnyChip";
    public bool IsBombable() => logic.IsBombBreaker();
    public IChipLogic GetLogic() => logic;

    /// <summary>A colour the boss goal still asks for: one of the first boss colours after the rotation.</summary>
    public bool IsBossColor() => BoardSeams.session?.IsBossColor(id) ?? false;

    /// <summary>
    /// Whether the chip may take part in a match now: not while it moves, and not beside an empty
    /// lit cell, which a chip is about to fall into.
    /// </summary>
    public bool IsMatcheble()
    {
        if (!logic.IsMatchable()) return false;
        if (slot?.block?.kind == "Bag") return false;
        if (IsUncolored() || destroying) return false;
        if (busyList.Count == 0) return true;
        if (slot == null || transform.localPosition != Vector3.Zero) return false;
        foreach (var side in Utils.straightSides)
        {
            var near = slot[side];
            if (near != null && near.block == null && !near.GetShadow() && near.chip == null) return false;
        }
        return true;
    }

    /// <summary>Adds s score units: to the bomb meter, 100 points each to the score, shown over the chip in its colour.</summary>
    public void SetScore(float s)
    {
        int points = BoardScore.Points(s);
        if (BoardSeams.session is { } session)
        {
            session.AddBombCharge(s);
            session.AddScore(points);
        }
        ScoreBubbleHook.Bubbling(transform.position, points, id);
    }

    /// <summary>Leaves the slot; the chip object stays.</summary>
    public void ParentRemove()
    {
        if (slot == null) return;
        var from = slot;
        slot = null;
        if (from.chip == this) from.chip = null;
    }

    /// <summary>Makes a pooled chip object as good as new.</summary>
    public void Reset()
    {
        transform.localScale = Vector3.One;
        destroying = false;
        movementID = 0;
        transform.localAngle = 0;
    }
}
