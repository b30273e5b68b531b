using System.Collections;
using System.Numerics;
using Gummora.Blockers;
using Gummora.Engine;
using Quorvel.Utils;

namespace Gummora.Board;

public partial class Chip
{
    /// <summary>
    /// Destroys the chip through its kind's sequence. A chip inside a block that holds it only hits
    /// the block. Twice, or while not destroyable, does nothing.
    /// </summary>
    public void DestroyChip()
    {
        if (!destroyable || destroying) return;
        if (slot?.block is { } block)
        {
            block.BlockCrush(true);
            if (block.CanItContainChip()) return;
        }
        destroying = true;
        StartRoutine(Destruction());
    }

    IEnumerator Destruction()
    {
        if (jamType.Length == 0) jamType = Jam.GetType(slot);
        if (IsColored()) Jam.JamIt(slot, jamType);

        yield return logic.Destroying();
        if (!destroying) yield break; // the kind called it off: the chip survives

        CountForGoals();
        GameObject.Destroy(gameObject);
    }

    /// <summary>Lowers the goal counters the destroyed chip counts for.</summary>
    void CountForGoals() => BoardSeams.session?.CountDestroyedChip(this);

    /// <summary>Takes the chip off the board without effects, score or goal counts: it shrinks away.</summary>
    public void HideChip(bool collection)
    {
        if (destroying) return;
        destroying = true;
        ParentRemove();
        StartRoutine(Hiding());
    }

    IEnumerator Hiding()
    {
        yield return Minimize();
        GameObject.Destroy(gameObject);
    }

    /// <summary>Shrinks the chip to nothing at 6 units a second.</summary>
    public IEnumerator Minimize()
    {
        while (transform.localScale.X > 0)
        {
            var s = transform.localScale;
            transform.localScale = Utils.MoveTowards(s, new Vector3(0, 0, s.Z), 6f * Time.smoothDeltaTime);
            yield return null;
        }
    }
}
