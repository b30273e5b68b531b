using Gummora.Platform;

namespace Gummora.Economy;

/// <summary>
/// The achievements of content/config/achievements.json: every tier of every ladder (in order, each
/// naming the achievement it belongs to), and which achievements the achievements page lists.
/// </summary>
public sealed class AchievementsConfig
{
    public const string File = "config/achievements.json";

    public List<AchievementsAssistant.Achievement> aItems = new();

    /// <summary>The achievements the page lists, top to bottom.</summary>
    public List<string> page = new();

    public static AchievementsConfig Load(string contentDirectory)
    {
        var config = ContentFile.Load<AchievementsConfig>(contentDirectory, File);
        var ids = new HashSet<string>(Enum.GetNames<AchievementType>(), StringComparer.Ordinal);
        var last = new Dictionary<string, int>(StringComparer.Ordinal);
        for (int i = 0; i < config.aItems.Count; i++)
        {
            var tier = config.aItems[i];
            string key = $"aItems[{i}]";
            if (!ids.Contains(tier.category)) throw new ContentLoadException(File, key + ".category", $"\"{tier.category}\" is not an achievement");
            if (tier.coins < 0) throw new ContentLoadException(File, key + ".coins", "must not be negative");
            // A ladder climbs: a tier that asks for no more than the one before could never be the goal.
            if (tier.countToUnlock <= (last.TryGetValue(tier.category, out int before) ? before : 0))
                throw new ContentLoadException(File, key + ".countToUnlock", $"must be above {before}, the count of the tier before it");
            last[tier.category] = tier.countToUnlock;
        }
        foreach (string id in ids)
            if (!last.ContainsKey(id)) throw new ContentLoadException(File, "aItems", $"\"{id}\" has no tier");
        for (int i = 0; i < config.page.Count; i++)
            if (!ids.Contains(config.page[i])) throw new ContentLoadException(File, $"page[{i}]", $"\"{config.page[i]}\" is not an achievement");
        return config;
    }
}
