using Gummora.Board;
using Quorvel.Utils;

namespace Gummora.Session;

/// <summary>
/// The board at one moment, for the move search: each cell's slot as the registry holds it, the
/// colour id of a chip that can be part of a line ("any" for a matchable chip of every colour,
/// "none" otherwise) for the pre-check, and the values of ordinary chips in their own cells once
/// worked out. The buffers are kept and refilled, so a search allocates nothing for them.
/// </summary>
sealed class ColourGrid
{
    const int None = int.MinValue, Any = int.MinValue + 1;
    int[] cells = [];
    Slot?[] slots = [];
    // A kept value holds for that chip, in that slot, with that colour.
    Chip?[] valued = [];
    Slot?[] valuedIn = [];
    int[] valuedId = [];
    int[] values = [];
    int left, bottom, width, height;

    /// <summary>Whether values are kept and used; off while a trial swap moves a chip that other values depend on.</summary>
    public bool keepValues;

    /// <summary>Reads the slots (and, for the pre-check, the colours) of the current board and forgets the kept values.</summary>
    public void Fill(bool colours = true)
    {
        int minX = int.MaxValue, minY = int.MaxValue, maxX = int.MinValue, maxY = int.MinValue;
        foreach (var at in Slot.all.Keys)
        {
            minX = Math.Min(minX, at.x);
            minY = Math.Min(minY, at.y);
            maxX = Math.Max(maxX, at.x);
            maxY = Math.Max(maxY, at.y);
        }
        keepValues = false;
        if (minX > maxX)
        {
            width = height = 0;
            return;
        }
        (left, bottom, width, height) = (minX, minY, maxX - minX + 1, maxY - minY + 1);
        int n = width * height;
        if (cells.Length < n)
        {
            cells = new int[n];
            slots = new Slot?[n];
            valued = new Chip?[n];
            valuedIn = new Slot?[n];
            valuedId = new int[n];
            values = new int[n];
        }
        Array.Fill(cells, None, 0, n);
        Array.Clear(slots, 0, n);
        Array.Clear(valued, 0, n);
        Array.Clear(valuedIn, 0, n);
        foreach (var (at, slot) in Slot.all)
        {
            int i = (at.y - bottom) * width + at.x - left;
            slots[i] = slot;
            if (colours && slot.chip is { } chip && chip.IsMatcheble()) cells[i] = chip.IsUniversalColor() ? Any : chip.id;
        }
    }

    /// <summary>The slot the registry holds at a coordinate, as <see cref="Slot.GetSlot(int, int)"/> gives it.</summary>
    public Slot? SlotAt(int x, int y)
    {
        int cx = x - left, cy = y - bottom;
        return cx < 0 || cy < 0 || cx >= width || cy >= height ? null : slots[cy * width + cx];
    }

    /// <summary>
    /// What destroying the chip is worth (<see cref="Chip.GetPotencial"/>). An ordinary chip's value
    /// depends only on its cell, its surroundings and its colour, none of which a trial swap of two
    /// other chips changes (sugar drops aside, hence <see cref="keepValues"/>), so it is worked out
    /// once per search; special kinds reach further and are asked every time.
    /// </summary>
    public int ValueOf(Chip c)
    {
        if (!keepValues || c.slot is not { } slot || c.logic.GetType() != typeof(SimpleChip)) return c.GetPotencial();
        int cx = slot.x - left, cy = slot.y - bottom;
        if (cx < 0 || cy < 0 || cx >= width || cy >= height) return c.GetPotencial();
        int i = cy * width + cx;
        if (valued[i] == c && valuedIn[i] == slot && valuedId[i] == c.id) return values[i];
        int value = c.GetPotencial();
        (valued[i], valuedIn[i], valuedId[i], values[i]) = (c, slot, c.id, value);
        return value;
    }

    /// <summary>
    /// Which of two cells could hold a line of three once their chips are swapped: a side marked
    /// false surely holds none; a side marked true is left to the full analysis. Chips of every
    /// colour always go to it, and so do cells the registry does not hold at their coordinate (a
    /// link left from an earlier board), where the trial swap does not happen.
    /// </summary>
    public (bool from, bool to) MayMatch(Slot s, Chip a, Slot t, Chip b)
    {
        if (a.IsUniversalColor() || b.IsUniversalColor()) return (true, true);
        if (!Holds(s) || !Holds(t)) return (true, true);
        return (Line(s.x, s.y, b.id, t), Line(t.x, t.y, a.id, s));
    }

    /// <summary>The registry holds the slot at its coordinate.</summary>
    public bool Holds(Slot s) => SlotAt(s.x, s.y) == s;

    /// <summary>Whether a chip of the colour in the cell would have two more of it in a row or a column; the other cell holds the other colour.</summary>
    bool Line(int x, int y, int colour, Slot other) =>
        Count(x, y, 1, 0, colour, other) + Count(x, y, -1, 0, colour, other) >= 2
        || Count(x, y, 0, 1, colour, other) + Count(x, y, 0, -1, colour, other) >= 2;

    int Count(int atX, int atY, int dx, int dy, int colour, Slot other)
    {
        int n = 0;
        for (int x = atX + dx, y = atY + dy; ; x += dx, y += dy)
        {
            if (x == other.x && y == other.y) return n;
            int cx = x - left, cy = y - bottom;
            if (cx < 0 || cy < 0 || cx >= width || cy >= height) return n;
            int c = cells[cy * width + cx];
            if (c != colour && c != Any) return n;
            n++;
        }
    }
}
