using System.Text;

namespace Gummora.Shell;

/// <summary>
/// Breaks a text into lines of at most a given number of characters, for labels that must stay
/// inside a card: at spaces first, then before the separators of a path, then anywhere.
/// </summary>
public static class TextWrap
{
    public static string Lines(string text, int width)
    {
        var lines = new List<string>();
        foreach (string paragraph in text.Split('\n'))
        {
            var line = new StringBuilder();
            foreach (string word in paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                string rest = word;
                if (line.Length > 0 && line.Length + 1 + rest.Length <= width)
                {
                    line.Append(' ').Append(rest);
                    continue;
                }
                if (line.Length > 0)
                {
                    lines.Add(line.ToString());
                    line.Clear();
                }
                while (rest.Length > width)
                {
                    // A path breaks before a separator, so the next line starts with it.
                    int cut = rest.LastIndexOfAny(Separators, width);
                    if (cut <= 0) cut = width;
                    lines.Add(rest[..cut]);
                    rest = rest[cut..];
                }
                line.Append(rest);
            }
            lines.Add(line.ToString());
        }
        return string.Join('\n', lines);
    }

    static readonly char[] Separators = { '/', '\\' };
}
