/*
 * Checks the tutorials file against the shipped levels and language files, and checks that a
 * broken copy of it is refused with the file and key named. The first test reads the built-in
 * content directly and joins three sources: the tutorials named by levels, their pages, and the
 * texts in each language. The second edits a ContentCopy, so the shared content stays as it is.
 */
using System.Text.Json;
using Gummora.Levels;
using Gummora.Platform;
using Gummora.Shell.Tutorials;
using Gummora.Tests.Support;
using Xunit;

namespace Gummora.Tests.Shell;

public sealed class TutorialConfigTests
{
    static IEnumerable<LevelProfile> ShippedLevels() =>
        Directory.EnumerateFiles(Path.Combine(ContentPaths.DefaultRoot, "ep"), "ep_0*").Order().SelectMany(file =>
        {
            // The parsed elements belong to the document, so ToList must read the levels before
            // the using disposes it. A lazy query would run too late.
            using var doc = JsonDocument.Parse(File.ReadAllText(file));
            return doc.RootElement.GetProperty("levels").EnumerateArray().Select(l => LevelReader.Read(l)).ToList();
        });

    [Fact]
    public void Every_tutorial_a_shipped_level_names_has_pages_with_texts_in_every_language_and_a_guided_move_between_neighbours()
    {
        var config = TutorialConfig.Load(ContentPaths.DefaultRoot);
        var used = ShippedLevels().Where(l => l.tutorial != TutorialType.NONE).ToList();
        // Without this, a change that left no level with a tutorial would let the next check pass
        // on an empty list.
        Assert.NotEmpty(used);
        var without = used.Where(l => config.PagesOf(l.tutorial) == null).Select(l => $"level {l.level}: {l.tutorial}").ToList();
        Assert.True(without.Count == 0, "no pages for " + string.Join(", ", without));

        var languages = new[] { "English", "German", "Russian" }.Select(l =>
            JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(Path.Combine(ContentPaths.DefaultRoot, "Languages", l + ".json")))!).ToList();
        var pages = config.tutorials.SelectMany(t => t.pages).Concat(config.outer.SelectMany(o => o.pages)).ToList();
        var keys = pages.Select(p => p.text).Concat(["TUTORIAL_SKIP", "TUTORIAL_TRY", "TUTORIAL_TAP"]);
        var missing = keys.Where(k => languages.Any(l => !l.ContainsKey(k))).ToList();
        Assert.True(missing.Count == 0, "texts missing in a language: " + string.Join(", ", missing));

        var moves = pages.Where(p => p.waitforuserinter && p.slotpoint.Count > 0).ToList();
        Assert.NotEmpty(moves);
        // The column and row distances must add up to 1, which allows no diagonal: [3, 4] to [3,
        // 3] gives 0 + 1 = 1.
        Assert.All(moves, p => Assert.Equal(1, Math.Abs(p.slotpoint[0][0] - p.slotpoint[1][0]) + Math.Abs(p.slotpoint[0][1] - p.slotpoint[1][1])));
    }

    [Theory]
    [InlineData("\"tutorialHand\": true, \"waitforuserinter\": true}", "\"waitforuserinter\": false, \"skip\": false}", "tutorials[0].pages[0]")]
    [InlineData("[[3, 4], [3, 3], [1, 3], [2, 3]]", "[[3, 4], [3]]", "tutorials[0].pages[0].slotpoint[1]")]
    [InlineData("{\"type\": \"MATCH_4LINE\"", "{\"type\": \"MATCH_BASIC\"", "tutorials[1].type")]
    public void A_bad_tutorials_file_stops_start_up_naming_the_key(string from, string to, string key)
    {
        using var content = new ContentCopy();
        // Replaces just the first occurrence, and throws when the text is not there, so a row
        // cannot go on to load an unchanged file.
        content.Edit(TutorialConfig.File, t => t.Contains(from, StringComparison.Ordinal) ? t.Remove(t.IndexOf(from, StringComparison.Ordinal), from.Length).Insert(t.IndexOf(from, StringComparison.Ordinal), to) : throw new InvalidOperationException("fixture text moved: " + from));
        var e = Assert.Throws<ContentLoadException>(() => TutorialConfig.Load(content.path));
        Assert.Equal((TutorialConfig.File, key), (e.file, e.key));
    }
}
