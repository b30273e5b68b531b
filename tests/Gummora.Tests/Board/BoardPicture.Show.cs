/*
 * Draws the live board as text and compares that text with an expected picture. Show walks the
 * shared Slot.all from the top row down and writes each cell at an even column and each side wall
 * at the odd column after it, with a separate line for walls below a row. AssertBoard calls Show,
 * compares the two pictures character by character, and hands both with the marks to SideBySide
 * for the failure message.
 */
using System.Text;
using Gummora.Board;
using Quorvel.Utils;
using Xunit.Sdk;

namespace Gummora.Tests.Board;

/// <summary>The live board as a picture, and a picture as the expected board.</summary>
public static partial class BoardPicture
{
    /// <summary>The board as it stands (<see cref="Slot.all"/>), with its walls, each row without trailing blanks.</summary>
    public static string[] Show()
    {
        // An empty board gives no rows; Max below would throw on an empty sequence.
        if (Slot.all.Count == 0) return [];
        int width = Slot.all.Keys.Max(c => c.x) + 1, height = Slot.all.Keys.Max(c => c.y) + 1;
        var rows = new List<string>();
        for (int y = height - 1; y >= 0; y--)
        {
            // Three cells take 2 * 3 - 1 = 5 characters: cells at 0, 2 and 4, walls at 1 and 3.
            var cells = new string(' ', 2 * width - 1).ToCharArray();
            var under = (char[])cells.Clone();
            for (int x = 0; x < width; x++)
            {
                var slot = Slot.GetSlot(x, y);
                cells[2 * x] = Letter(slot);
                // A side wall is read from the left side of the cell to the right, so no bar is
                // drawn where that cell is missing.
                if (Slot.GetSlot(x + 1, y) is { } right && right.wallMask.GetValueOrDefault(Side.Left)) cells[2 * x + 1] = '|';
                if (slot != null && slot.wallMask.GetValueOrDefault(Side.Bottom)) under[2 * x] = '-';
            }
            rows.Add(new string(cells).TrimEnd());
            // The wall line is added only when it holds a wall, so the number of rows depends on
            // the walls as well as the height.
            if (under.Contains('-')) rows.Add(new string(under).TrimEnd());
        }
        return rows.ToArray();
    }

    static char Letter(Slot? slot)
    {
        if (slot == null) return ' ';
        // The blocker is looked at before the chip, so a bag with a chip in it shows as S and its
        // chip stays unseen.
        if (slot.block is { } block) return LetterOf(blockers, block.kind) ?? '#';
        if (slot.chip is not { } chip) return '.';
        if (chip.chipType == "SimpleChip") return chip.id is >= 0 and <= 5 ? (char)('0' + chip.id) : '?';
        return LetterOf(chipKinds, chip.chipType) ?? 'x';
    }

    /// <summary>
    /// Fails unless the board shows the picture, where * stands for any simple chip; the message
    /// puts the two side by side and marks each cell or wall that differs.
    /// </summary>
    public static void AssertBoard(params string[] expected)
    {
        var actual = Show();
        int rows = Math.Max(expected.Length, actual.Length), differences = 0;
        var marks = new string[rows];
        // Rows are paired by index: a wall line missing from one picture shifts all its later
        // rows, which then differ too.
        for (int r = 0; r < rows; r++)
        {
            string e = Row(expected, r), a = Row(actual, r);
            var mark = new char[Math.Max(e.Length, a.Length)];
            for (int i = 0; i < mark.Length; i++)
            {
                char ec = i < e.Length ? e[i] : ' ', ac = i < a.Length ? a[i] : ' ';
                // The star works only on the expected side, and a simple chip shown as ? does not
                // satisfy it.
                bool same = ec == ac || (ec == '*' && ac is >= '0' and <= '5');
                mark[i] = same ? ' ' : 'X';
                if (!same) differences++;
            }
            marks[r] = new string(mark).TrimEnd();
        }
        if (differences == 0) return;
        throw new XunitException($"The board is not the picture: {differences} difference(s), marked X.{Environment.NewLine}{SideBySide(expected, actual, marks)}");
    }

    static string Row(string[] rows, int r) => r < rows.Length ? rows[r].TrimEnd() : "";

    static string SideBySide(string[] expected, string[] actual, string[] marks)
    {
        // The heading is row 0 of each column, which is why the loop below runs to marks.Length +
        // 1.
        string[][] columns = { ["expected", .. expected.Select(r => r.TrimEnd())], ["actual", .. actual], ["", .. marks] };
        var widths = columns.Select(c => c.Max(s => s.Length)).ToArray();
        StringBuilder text = new(), line = new();
        for (int r = 0; r < marks.Length + 1; r++)
        {
            line.Append("  ");
            for (int c = 0; c < columns.Length; c++)
            {
                string cell = r < columns[c].Length ? columns[c][r] : "";
                line.Append(c < columns.Length - 1 ? cell.PadRight(widths[c]) + " | " : cell);
            }
            text.AppendLine(line.ToString().TrimEnd());
            line.Clear();
        }
        return text.ToString().TrimEnd();
    }
}
