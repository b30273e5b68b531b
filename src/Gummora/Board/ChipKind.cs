using Gummora.Engine;

namespace Gummora.Board;

/// <summary>
/// What every chip kind's part shares: the chip it belongs to, the link to that chip made on
/// waking, and the danger of a kind without an area, which is the chip alone.
/// </summary>
public abstract class ChipKind : Behaviour
{
    Chip? owner;

    public Chip chip => owner ??= gameObject.GetComponent<Chip>()!;

    protected override void Awake()
    {
        // A bare marker part (a bomb base with no kind behind it) makes no link.
        if (this is IChipLogic kind) gameObject.GetComponent<Chip>()?.SetLogic(kind);
    }

    /// <summary>Adds the chip itself if absent.</summary>
    public virtual List<Chip> GetDangeredChips(List<Chip> stack)
    {
        if (!stack.Contains(chip)) stack.Add(chip);
        return stack;
    }
}
