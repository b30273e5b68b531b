/*
 * Loads the clip lengths and checks each one before handing out the catalogue, so a bad length
 * stops loading instead of surfacing during play. BlockerTemplates then looks up a kind's table
 * through ClipsOf while it builds an object.
 */
using Gummora.Platform;

namespace Gummora.Blockers;

/// <summary>content/config/blockers.json: the lengths of the blockers' animation clips, by kind.</summary>
public sealed class BlockerCatalog
{
    public const string File = "config/blockers.json";

    /// <summary>Kind → clip name → length in seconds.</summary>
    public required Dictionary<string, Dictionary<string, float>> clips;

    /// <summary>
    /// A kind without an entry gets an empty table, so leaving one out of the file is no error.
    /// </summary>
    public IReadOnlyDictionary<string, float> ClipsOf(string kind) =>
        clips.TryGetValue(kind, out var table) ? table : new Dictionary<string, float>();

    public static BlockerCatalog Load(string contentDirectory)
    {
        var catalog = ContentFile.Load<BlockerCatalog>(contentDirectory, File);
        // The negated comparison also rejects NaN, which fails every comparison; 0 passes, while
        // -0.5 and infinity throw with a path such as clips.Block.hit.
        foreach (var (kind, table) in catalog.clips)
            foreach (var (clip, length) in table)
                if (!(length >= 0) || float.IsInfinity(length))
                    throw new ContentLoadException(File, $"clips.{kind}.{clip}", "must be a length in seconds, 0 or more");
        return catalog;
    }
}
