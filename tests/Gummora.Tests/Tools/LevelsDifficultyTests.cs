/*
 * Covers the levels difficulty command from its level list to its report files. The list parser is
 * tested directly and again through the command line, where a bad list must stop the run before a
 * report is written. The last test plays level 1 with the same seeds under different worker counts
 * and expects equal figures, then checks the CSV, the picture and the table put into a Markdown
 * document.
 */
using Gummora.Tests.Support;
using Gummora.Tools;
using Gummora.Tools.Levels;

namespace Gummora.Tests.Tools;

public class LevelsDifficultyTests : IDisposable
{
    readonly TempDirectory work = new();
    readonly StringWriter output = new();
    readonly StringWriter errors = new();

    public void Dispose() => work.Dispose();

    int Run(params string[] args) => ToolMain.Run(["levels", "difficulty", .. args], output, errors);

    /// <summary>
    /// Parsing sorts and removes repeats, and Ranges folds neighbours together again: " 5, 3,3-4 "
    /// becomes 3, 4, 5 and prints as "3-5".
    /// </summary>
    [Theory]
    [InlineData("1-20,35", "1-20,35")]
    [InlineData("7", "7")]
    [InlineData(" 5, 3,3-4 ", "3-5")]
    [InlineData("10-12,11-14,1", "1,10-14")]
    public void Ranges_and_lists_name_each_level_once_in_order(string text, string levels) =>
        Assert.Equal(levels, LevelsCommand.Ranges(LevelRange.Parse(text)));

    /// <summary>
    /// Levels count from 1, so "0-3" is refused as a whole although 3 alone would do.
    /// </summary>
    [Theory]
    [InlineData("", "an empty part")]
    [InlineData("1,,2", "an empty part")]
    [InlineData("1-", "'1-' is not a level number")]
    [InlineData("x", "'x' is not a level number")]
    [InlineData("0-3", "'0-3' is not a level number")]
    [InlineData("-3", "'-3' is not a level number")]
    [InlineData("9-4", "'9-4' runs backwards")]
    public void A_malformed_level_list_is_refused_naming_the_part(string text, string message)
    {
        var e = Assert.Throws<FormatException>(() => LevelRange.Parse(text));
        Assert.Contains(message, e.Message);

        // The command turns the same failure into exit code 2 and quotes the whole list, not just
        // the bad part.
        Assert.Equal(2, Run("--levels", text, "--out", work.path));
        Assert.Contains($"--levels '{text}'", errors.ToString());
        Assert.False(File.Exists(work.File("difficulty.csv")));
    }

    [Fact]
    public void The_figures_for_a_level_are_the_same_for_the_same_seeds_whatever_the_number_of_workers()
    {
        // In this process, one after another, and on two worker processes that share the seeds between them.
        var run = new DifficultyRun(LevelCatalogue.DefaultFolder, BotKind.weak, 60L * 60 * 30);
        // Pairs of level and seed: (1, 1), (1, 2) and (1, 3).
        var jobs = Enumerable.Range(1, 3).Select(seed => (1, seed)).ToList();
        var here = run.Run(jobs, workers: 0);
        // The lists are compared item by item, so results must also come back in the same order
        // whichever worker finishes first.
        Assert.Equal(here, run.Run(jobs, workers: 2));
        // Without this, runs that all failed in the same way would pass as equal.
        Assert.All(here, p => Assert.True(p.finished && p.movesUsed > 0, p.ToString()));

        string one = Path.Combine(work.path, "one"), two = Path.Combine(work.path, "two");
        string doc = work.Write("doc.md", $"# Curve\n\nprose before\n\n{DifficultyReport.TableStart}\nold table\n{DifficultyReport.TableEnd}\n\nprose after\n");
        Assert.Equal(0, Run("--levels", "1", "--seeds", "3", "--workers", "1", "--out", one, "--markdown", doc));
        // No --markdown here, so the document is changed by the first run alone.
        Assert.Equal(0, Run("--levels", "1", "--seeds", "3", "--workers", "2", "--out", two));
        string csv = File.ReadAllText(Path.Combine(one, "difficulty.csv"));
        Assert.Equal(csv, File.ReadAllText(Path.Combine(two, "difficulty.csv")));
        // The first line is the header, so index 1 is the row of level 1.
        Assert.StartsWith($"1,\"Score\",Moves,", csv.Split('\n')[1]);
        // Only a rough check that a real picture was written; its content is not compared.
        Assert.True(new FileInfo(Path.Combine(one, "difficulty.png")).Length > 1000);

        // The table replaces the old one between its markers, and the prose around it stays.
        string md = File.ReadAllText(doc);
        Assert.StartsWith("# Curve\n\nprose before\n\n" + DifficultyReport.TableStart, md);
        Assert.EndsWith(DifficultyReport.TableEnd + "\n\nprose after\n", md);
        Assert.DoesNotContain("old table", md);
        Assert.Contains("| 1 | Score |", md);
    }
}
