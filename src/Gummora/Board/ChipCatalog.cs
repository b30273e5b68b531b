using Gummora.Platform;

namespace Gummora.Board;

/// <summary>
/// content/config/chips.json: the chip catalogue and the lengths of the chips' animation clips.
/// Every kind of chip has an entry, even while its templates are still missing (a cell asking
/// for such a kind then starts empty).
/// </summary>
public sealed class ChipCatalog
{
    public const string File = "config/chips.json";

    public required List<ChipInfo> chipInfos;

    /// <summary>Clip name → length in seconds, shared by every chip.</summary>
    public required Dictionary<string, float> clips;

    public static ChipCatalog Load(string contentDirectory)
    {
        var catalog = ContentFile.Load<ChipCatalog>(contentDirectory, File);
        var names = new HashSet<string>();
        for (int i = 0; i < catalog.chipInfos.Count; i++)
        {
            var info = catalog.chipInfos[i];
            if (info.name.Length == 0 || info.contentName.Length == 0)
                throw new ContentLoadException(File, $"chipInfos[{i}]", "needs a name and a contentName");
            if (!names.Add(info.name))
                throw new ContentLoadException(File, $"chipInfos[{i}].name", $"two entries are named '{info.name}'");
        }
        foreach (var (clip, length) in catalog.clips)
        {
            if (!(length >= 0) || float.IsInfinity(length))
                throw new ContentLoadException(File, "clips." + clip, "must be a length in seconds, 0 or more");
        }
        return catalog;
    }
}
