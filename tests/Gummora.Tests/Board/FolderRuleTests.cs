using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;

namespace Gummora.Tests.Board;

/// <summary>
/// The board, its chips and its blockers reach the session and the interface only through the
/// board's seams: no file of theirs names a folder it must not, by a using or a qualified name.
/// </summary>
public class FolderRuleTests
{
    [Theory]
    [InlineData("Board", "Session")]
    [InlineData("Board", "Shell")]
    [InlineData("Board", "Boosters")]
    [InlineData("Chips", "Shell")]
    [InlineData("Blockers", "Shell")]
    [InlineData("Bonuses", "Session")]
    [InlineData("Bonuses", "Boosters")]
    [InlineData("Session", "Replays")]
    [InlineData("Shell", "Replays")]
    [InlineData("Board", "Replays")]
    public void A_folder_never_names_one_above_its_seams(string folder, string above)
    {
        // Gummora.Session.X anywhere, or Session.X where the namespace is left out.
        var naming = new Regex($@"\bGummora\.{above}\b|(?<![\w.]){above}\.[A-Z]");
        var files = Directory.GetFiles(Path.Combine(SourceRoot(), "src", "Gummora", folder), "*.cs", SearchOption.AllDirectories);
        Assert.NotEmpty(files);
        var found = files
            .SelectMany(f => File.ReadLines(f).Select((line, i) => (f, line, i)))
            .Where(l => naming.IsMatch(l.line))
            .Select(l => $"{Path.GetFileName(l.f)}:{l.i + 1}: {l.line.Trim()}")
            .ToList();
        Assert.True(found.Count == 0, $"{folder} names {above}:\n" + string.Join("\n", found));
    }

    /// <summary>The repository this test was built from.</summary>
    static string SourceRoot([CallerFilePath] string here = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(here)!, "..", "..", ".."));
}
