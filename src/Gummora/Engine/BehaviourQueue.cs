namespace Gummora.Engine;

/// <summary>
/// Behaviours in creation order, for one pass of the frame (those waiting to start, or those with an
/// Update that are active and started). Members join and leave as they are switched on and off, so
/// the pass visits only behaviours with something to do. Joining or leaving during the pass keeps the
/// pass where it was: a behaviour that joins after the one being visited is visited this pass, one that
/// joins before it waits for the next, as in a pass over every behaviour that asks each whether it applies.
/// </summary>
sealed class BehaviourQueue
{
    readonly List<Behaviour> items = new();

    /// <summary>The index being visited during a pass, −1 outside one.</summary>
    int cursor = -1;

    public int Count => items.Count;

    public void Add(Behaviour b)
    {
        int count = items.Count;
        if (count == 0 || items[count - 1].sequence < b.sequence)
        {
            items.Add(b);
            return;
        }
        int at = IndexOf(b.sequence, out bool found);
        if (found) return;
        items.Insert(at, b);
        if (cursor >= 0 && at <= cursor) cursor++;
    }

    public void Remove(Behaviour b)
    {
        int at = IndexOf(b.sequence, out bool found);
        if (!found) return;
        items.RemoveAt(at);
        if (cursor >= 0 && at <= cursor) cursor--;
    }

    /// <summary>Visits, in order, the members made before <paramref name="limit"/> (a creation number).</summary>
    public void Visit(long limit, Action<Behaviour> visit)
    {
        for (cursor = 0; cursor < items.Count; cursor++)
        {
            var b = items[cursor];
            if (b.sequence >= limit) break;
            visit(b);
        }
        cursor = -1;
    }

    public void Clear() => items.Clear();

    /// <summary>Binary search by creation number: the member's index, or where it would go.</summary>
    int IndexOf(long sequence, out bool found)
    {
        int lo = 0, hi = items.Count - 1;
        while (lo <= hi)
        {
            int mid = (lo + hi) >> 1;
            long s = items[mid].sequence;
            if (s == sequence)
            {
                found = true;
                return mid;
            }
            if (s < sequence) lo = mid + 1;
            else hi = mid - 1;
        }
        found = false;
        return lo;
    }
}
