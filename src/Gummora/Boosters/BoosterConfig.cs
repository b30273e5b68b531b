/*
 * Reads the booster settings from JSON and refuses them at load when a later step could not use
 * them. Load parses the file, then checks that each bar entry names a known logic and that the
 * clips the booster routines play have usable lengths. A failed check throws a
 * ContentLoadException naming the offending key. BoosterTemplates.All takes the loaded object to
 * build the bar, the shop and the characters' clips.
 */
using Gummora.Levels;
using Gummora.Platform;

namespace Gummora.Boosters;

/// <summary>The boosters of content/config/boosters.json: the board page's bar, the map's booster shop and the characters' clips.</summary>
public sealed class BoosterConfig
{
    public const string File = "config/boosters.json";

    public sealed class Bar
    {
        public required string id;
        public required string logic;
        public BoosterButtonType type = BoosterButtonType.Page;
        public required Limitation[] limitations;
    }

    public sealed class Shop
    {
        public required string id;
        public int limit_level = 1;
    }

    public required List<Bar> bar;
    public List<Shop> shop = new();
    public required Dictionary<string, float> clips;

    /// <summary>The logic templates the bar may name.</summary>
    public static readonly string[] logics = ["BoosterCut", "BoosterFinger", "BoosterHLine", "BoosterVLine", "BoosterCandyPack", "BoosterShake", "BoosterSwitch"];

    public static BoosterConfig Load(string contentDirectory)
    {
        var config = ContentFile.Load<BoosterConfig>(contentDirectory, File);
        for (int i = 0; i < config.bar.Count; i++)
        {
            // The match is exact and case-sensitive, so "boosterCut" is refused.
            if (!logics.Contains(config.bar[i].logic))
                throw new ContentLoadException(File, $"bar[{i}].logic", $"no booster logic named '{config.bar[i].logic}'");
        }
        foreach (var clip in new[] { TargetBooster.hitClip, BoosterShake.magicClip, BoosterSwitch.glovesClip })
        {
            // Written as !(seconds > 0) so that NaN is refused along with zero and negatives.
            if (!config.clips.TryGetValue(clip, out float seconds) || !(seconds > 0))
                throw new ContentLoadException(File, "clips." + clip, "must be a positive number of seconds");
        }
        // Runs after the loop, which has proved that the key exists; a length equal to hitDelay is
        // refused too.
        if (config.clips[TargetBooster.hitClip] <= TargetBooster.hitDelay)
            throw new ContentLoadException(File, "clips." + TargetBooster.hitClip, $"must be longer than the {TargetBooster.hitDelay} s at which the blow lands");
        return config;
    }
}
