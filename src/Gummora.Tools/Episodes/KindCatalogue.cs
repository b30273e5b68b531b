using System.Text.Json;
using Gummora.Blockers;
using Gummora.Board;
using Gummora.Platform;

namespace Gummora.Tools.Episodes;

/// <summary>
/// The kind names a level may use: the chip catalogue's entries, and the blocker and jam kinds
/// of the game. Without a chip catalogue the chip kinds go unchecked, and <see cref="chipProblem"/> says why.
/// </summary>
public sealed class KindCatalogue
{
    public IReadOnlySet<string>? chips { get; init; }
    public string chipProblem { get; init; } = "";
    public IReadOnlySet<string> blocks { get; init; } = new HashSet<string>(BlockerKinds.blocks, StringComparer.Ordinal);
    public IReadOnlySet<string> jams { get; init; } = new HashSet<string>(BlockerKinds.jams, StringComparer.Ordinal);

    /// <summary>The game's kinds, with the chip kinds read from the content folder's chip catalogue.</summary>
    public static KindCatalogue FromContent(string contentDirectory) =>
        ReadChipKinds(contentDirectory, out var names, out string problem)
            ? new KindCatalogue { chips = names }
            : new KindCatalogue { chipProblem = problem };

    /// <summary>The names of the chip catalogue's entries ("chipInfos", each with a "name").</summary>
    public static bool ReadChipKinds(string contentDirectory, out IReadOnlySet<string> names, out string problem)
    {
        names = new HashSet<string>();
        string path = ContentFile.PathOf(contentDirectory, ChipCatalog.File);
        if (!File.Exists(path))
        {
            problem = $"{path} is missing: chip kinds are NOT checked";
            return false;
        }
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path), ContentFile.documentOptions);
            if (document.RootElement.ValueKind != JsonValueKind.Object
                || !document.RootElement.TryGetProperty("chipInfos", out var infos) || infos.ValueKind != JsonValueKind.Array)
            {
                problem = $"{path}: key \"chipInfos\" is missing or not a list: chip kinds are NOT checked";
                return false;
            }
            var found = new HashSet<string>(StringComparer.Ordinal);
            foreach (var info in infos.EnumerateArray())
                if (info.ValueKind == JsonValueKind.Object && info.TryGetProperty("name", out var name) && name.ValueKind == JsonValueKind.String)
                    found.Add(name.GetString()!);
            names = found;
            problem = "";
            return true;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            problem = $"{path} cannot be read ({e.Message}): chip kinds are NOT checked";
            return false;
        }
    }
}
