using Gummora.Board;
using Gummora.Platform;

namespace Gummora.Session;

/// <summary>
/// content/config/match.json: the combination table (which special chip each match shape makes)
/// and the mix table (which pairs of kinds fire a combined effect, and which). Every kind a row
/// names must be in the chip catalogue and every effect must be one the session knows.
/// </summary>
public sealed class MatchTables
{
    public const string File = "config/match.json";

    public required List<SessionAssistant.Combinations> combinations;
    public required List<SessionAssistant.Mix> mixes;

    /// <summary>Reads and checks the tables; the combination rows come back sorted by priority (ties keep file order).</summary>
    public static MatchTables Load(string contentDirectory, ChipCatalog catalog, ICollection<string> mixFunctions)
    {
        var tables = ContentFile.Load<MatchTables>(contentDirectory, File);
        var kinds = catalog.chipInfos.Select(i => i.name).ToHashSet();
        void Kind(string name, string key)
        {
            if (!kinds.Contains(name)) throw new ContentLoadException(File, key, $"no chip kind named '{name}' in {ChipCatalog.File}");
        }
        for (int i = 0; i < tables.combinations.Count; i++)
        {
            var row = tables.combinations[i];
            Kind(row.chip, $"combinations[{i}].chip");
            if (row.minCount < 3)
                throw new ContentLoadException(File, $"combinations[{i}].minCount", "a match has at least 3 chips");
        }
        for (int i = 0; i < tables.mixes.Count; i++)
        {
            var row = tables.mixes[i];
            if (row.pair == null)
                throw new ContentLoadException(File, $"mixes[{i}].pair", "needs the two kinds a and b");
            Kind(row.pair.a, $"mixes[{i}].pair.a");
            Kind(row.pair.b, $"mixes[{i}].pair.b");
            if (!mixFunctions.Contains(row.function))
                throw new ContentLoadException(File, $"mixes[{i}].function", $"no mix effect named '{row.function}'");
        }
        tables.combinations = tables.combinations.OrderBy(c => c.priority).ToList();
        return tables;
    }
}
