/*
 * Checks an episode folder from the outside in: ValidateFolder reads each file, ValidateEpisode
 * parses its JSON, ValidateLevels goes through the level list, and ReadLevel and ValidateLevel
 * handle the single level. Findings gather in one ValidationReport passed down the calls, while
 * the returned versions feed the later checks for gaps and for the version table. A broken file or
 * level is reported and passed over, so the rest is still checked. ReadLevel swaps the static
 * Log.Sink while it runs, so validations must not overlap.
 */
using System.Text.Json;
using Gummora.Engine;
using Gummora.Levels;

namespace Gummora.Tools.Episodes;

/// <summary>
/// Checks episodes before they are published: every level loads without a word from the reader,
/// episode n holds exactly levels 15(n − 1) + 1 to 15n, every kind a cell names exists, the board
/// is well formed, and every goal can be met on its board. A folder's version table must agree
/// with its episodes.
/// </summary>
public sealed partial class EpisodeValidator
{
    readonly KindCatalogue kinds;

    public EpisodeValidator(KindCatalogue kinds) => this.kinds = kinds;

    public ValidationReport ValidateFolder(string directory)
    {
        var report = new ValidationReport();
        if (kinds.chips == null) report.Warn(directory, kinds.chipProblem);
        if (!Directory.Exists(directory))
        {
            report.Error(directory, "no such folder");
            return report;
        }
        var files = EpisodeFile.InFolder(directory);
        if (files.Count == 0)
        {
            report.Error(directory, "holds no episode (files named ep_0001, ep_0001.txt or ep_0001_v01.ep)");
            return report;
        }

        // Sorted, because the gap check relies on rising episode numbers. An episode without a
        // readable version is not entered, so it also counts as absent in the gap and table
        // checks.
        var latest = new SortedDictionary<int, int>(); // episode → highest version found
        foreach (var file in files)
        {
            string text;
            try
            {
                text = file.ReadDocument();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                report.Error(file.name, "cannot be read: " + e.Message);
                continue;
            }
            int? version = ValidateEpisode(file.name, file.episode, text, report);
            if (version is not int v) continue;
            if (file.nameVersion is int named && named != v)
                report.Error(file.name, $"the name says version {named}, the episode says {v}");
            // A folder may hold several versions of an episode, and the highest counts: with v01
            // and v02 the table must say 2.
            latest[file.episode] = Math.Max(v, latest.GetValueOrDefault(file.episode));
        }

        // Episodes must start at 1 and follow on. With 1, 2 and 4 found, 3 is expected when 4
        // comes up, so one error names the jump from 2 to 4, and the count goes on from 5.
        int expected = 1;
        foreach (int episode in latest.Keys)
        {
            if (episode != expected)
                report.Error(directory, $"episodes jump from {EpisodeStore.EpisodeKey(expected - 1)} to {EpisodeStore.EpisodeKey(episode)}: the game never reaches the ones after the gap");
            expected = episode + 1;
        }
        ValidateVersionTable(directory, latest, report);
        return report;
    }

    /// <summary>
    /// Compares the table with the versions found, in both directions: an episode missing from the
    /// table or listed with another version is an error, an entry without an episode here only a
    /// warning.
    /// </summary>
    void ValidateVersionTable(string directory, SortedDictionary<int, int> latest, ValidationReport report)
    {
        // The built-in name is tried first, so when both files exist only that one is checked.
        string? path = new[] { EpisodeStore.BuiltInVersionName, EpisodeStore.VersionFileName }.Select(n => Path.Combine(directory, n)).FirstOrDefault(File.Exists);
        if (path == null)
        {
            report.Warn(directory, $"has no version table ({EpisodeStore.BuiltInVersionName}); 'episodes version' writes one");
            return;
        }
        string name = Path.GetFileName(path);
        var table = new Dictionary<string, int>();
        string text;
        try
        {
            text = BoundedText.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            report.Error(name, "cannot be read: " + e.Message);
            return;
        }
        // There are two kinds of failure: the callback reports single keys, while a false result
        // rejects the whole text and ends the check.
        if (!VersionTable.TryRead(text, table, (key, problem) => report.Error(name, $"key \"{key}\": {problem}")))
        {
            report.Error(name, "is not a version table (a JSON object of episode keys and versions)");
            return;
        }
        foreach (var (episode, version) in latest)
        {
            string key = EpisodeStore.EpisodeKey(episode);
            if (!table.TryGetValue(key, out int listed)) report.Error(name, $"has no entry for {key}");
            else if (listed != version) report.Error(name, $"says {key} is version {listed}, the episode is version {version}");
        }
        foreach (string key in table.Keys.Where(k => !latest.Keys.Select(EpisodeStore.EpisodeKey).Contains(k)))
            report.Warn(name, $"lists {key}, which is not in this folder (the game will try to download it)");
    }

    /// <summary>Checks one episode's JSON text; the version it states, or null when it has none.</summary>
    public int? ValidateEpisode(string where, int episode, string text, ValidationReport report)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text);
        }
        catch (JsonException e)
        {
            // LineNumber counts from zero, hence the + 1.
            report.Error(where, $"is neither a packed episode nor valid JSON (line {e.LineNumber + 1}): {e.Message}");
            return null;
        }
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                report.Error(where, "must hold one JSON object");
                return null;
            }
            // A bad version is reported and leaves this null, but the levels are still checked.
            int? version = null;
            if (EpisodeDocument.VersionOf(root) is not int stated || stated < 1)
                report.Error(where, "key \"version\" must be a whole number, 1 or more");
            else version = stated;

            if (!root.TryGetProperty("levels", out var levels) || levels.ValueKind != JsonValueKind.Array)
            {
                report.Error(where, "key \"levels\" must be a list of levels");
                return version;
            }
            ValidateLevels(where, episode, levels, report);
            return version;
        }
    }

    void ValidateLevels(string where, int episode, JsonElement levels, ValidationReport report)
    {
        int first = EpisodeDocument.FirstLevel(episode);
        int last = EpisodeDocument.LastLevel(episode);
        var seen = new HashSet<int>();
        int index = 0;
        foreach (var item in levels.EnumerateArray())
        {
            index++;
            var profile = ReadLevel(item, where, index, report);
            if (profile == null) continue;
            string at = $"{where}: level {profile.level}";
            // Only levels that belong here enter seen. In episode 2, level 15 gives this error and
            // does not count towards 16 to 30.
            if (!EpisodeDocument.Holds(episode, profile.level))
                report.Error(at, $"does not belong in this episode, which holds levels {first} to {last}");
            else if (!seen.Add(profile.level))
                report.Error(at, "is given twice (the first one is played)");
            // Runs for misplaced and repeated levels as well, so their own problems show in the
            // same report.
            ValidateLevel(profile, at, report);
        }
        // A level that could not be read is not in seen either, so it can show up twice: in the
        // error from ReadLevel and in this list.
        var missing = Enumerable.Range(first, last - first + 1).Where(n => !seen.Contains(n)).ToList();
        if (missing.Count > 0) report.Error(where, "lacks level(s) " + string.Join(", ", missing));
    }

    /// <summary>Reads a level; what the reader only warns about (a misspelt name, a cell without a position) fails it here.</summary>
    static LevelProfile? ReadLevel(JsonElement item, string where, int index, ValidationReport report)
    {
        // The reader's warnings go to the shared log, so a temporary sink collects them, leaving
        // out Info messages, and they become errors once the level is read. When reading fails,
        // only the reader's own error is reported.
        var said = new List<string>();
        var sink = Log.Sink;
        Log.Sink = (level, message) => { if (level != LogLevel.Info) said.Add(message); };
        try
        {
            if (!LevelReader.TryRead(item, where, out var profile, out string error))
            {
                report.errors.Add(error + $" (item {index} of \"levels\")");
                return null;
            }
            report.errors.AddRange(said);
            return profile;
        }
        finally
        {
            // Done in a finally block, as otherwise an exception would leave later log messages
            // going into this list.
            Log.Sink = sink;
        }
    }
}
