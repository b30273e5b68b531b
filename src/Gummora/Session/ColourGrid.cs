using Gummora.Board;
using Quorvel.Utils;

namespace Gummora.Session;

/// <summary>
/// The board's colours at one moment, for the move search's pre-check: each cell holds the colour
/// id of a chip that can be part of a line, "any" for a matchable chip of every colour, or "none".
/// The buffer is kept and refilled, so a search allocates nothing for it.
/// </summary>
sealed class ColourGrid
{
    const int None = int.MinValue, Any = int.MinValue + 1;
    int[] cells = [];
    int left, bottom, width, height;

    /// <summary>Reads the colours of the current board.</summary>
    public void Fill()
    {
        int minX = int.MaxValue, minY = int.MaxValue, maxX = int.MinValue, maxY = int.MinValue;
        foreach (var at in Slot.all.Keys)
        {
            minX = Math.Min(minX, at.x);
            minY = Math.Min(minY, at.y);
            maxX = Math.Max(maxX, at.x);
            maxY = Math.Max(maxY, at.y);
        }
        if (minX > maxX)
        {
            width = height = 0;
            return;
        }
        (left, bottom, width, height) = (minX, minY, maxX - minX + 1, maxY - minY + 1);
        if (cells.Length < width * height) cells = new int[width * height];
        Array.Fill(cells, None, 0, width * height);
        foreach (var slot in Slot.all.Values)
        {
            if (slot.chip is not { } chip || !chip.IsMatcheble()) continue;
            cells[(slot.y - bottom) * width + slot.x - left] = chip.IsUniversalColor() ? Any : chip.id;
        }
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
        if (Slot.GetSlot(s.x, s.y) != s || Slot.GetSlot(t.x, t.y) != t) return (true, true);
        return (Line(s.coord, b.id, t.coord), Line(t.coord, a.id, s.coord));
    }

    /// <summary>Whether a chip of the colour in the cell would have two more of it in a row or a column; the other cell holds the other colour.</summary>
    bool Line(int2 at, int colour, int2 other) =>
        Count(at, 1, 0, colour, other) + Count(at, -1, 0, colour, other) >= 2
        || Count(at, 0, 1, colour, other) + Count(at, 0, -1, colour, other) >= 2;

    int Count(int2 at, int dx, int dy, int colour, int2 other)
    {
        int n = 0;
        for (int x = at.x + dx, y = at.y + dy; ; x += dx, y += dy)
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
