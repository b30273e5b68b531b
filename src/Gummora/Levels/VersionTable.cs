using Gummora.Platform;

namespace Gummora.Levels;

/// <summary>The episode version table's JSON form: episode key → version, a number or a numeric text.</summary>
public static class VersionTable
{
    /// <summary>
    /// Reads the entries of a table into <paramref name="into"/>, over what it holds. False, with
    /// nothing read, when the text is not a JSON object. An entry whose key is not an episode key
    /// (ep_0001) or whose value is not a version number is left out and told to
    /// <paramref name="badEntry"/> (key, what is wrong with it).
    /// </summary>
    public static bool TryRead(string text, IDictionary<string, int> into, Action<string, string>? badEntry = null)
    {
        using var document = LevelJson.ParseObject(text);
        if (document == null) return false;
        foreach (var entry in document.RootElement.EnumerateObject())
        {
            if (!EpisodeStore.TryEpisodeNumber(entry.Name, out _)) badEntry?.Invoke(entry.Name, "is not an episode key like ep_0001");
            else if (LevelJson.TryInt(LevelJson.TextOf(entry.Value), out int version)) into[entry.Name] = version;
            else badEntry?.Invoke(entry.Name, LevelJson.Show(entry.Value) + " is not a version number");
        }
        return true;
    }

    public static string Write(IReadOnlyDictionary<string, int> table) => StoredJson.Write(table);

    /// <summary>The table's text for a person to read and compare: one entry a line, in key order.</summary>
    public static string WritePretty(IReadOnlyDictionary<string, int> table) =>
        StoredJson.Write(new SortedDictionary<string, int>(table.ToDictionary(), StringComparer.Ordinal), indented: true) + "\n";
}
