using Gummora.Economy;
using Gummora.Platform;

namespace Gummora.Bonuses;

/// <summary>
/// content/config/bonuses.json: the prizes placed on the level map, the wheel's motion and the
/// map's video coins. The reward tables themselves are tuning values (config/parameters.json).
/// </summary>
public sealed class BonusConfig
{
    public const string File = "config/bonuses.json";

    /// <summary>Prizes on the level map, each beside the button of its level.</summary>
    public List<MapReward> mapPrizes = new();

    /// <summary>The wheel's top speed in degrees a second, and how fast it gets there (45 × accelate degrees a second, each second).</summary>
    public float wheel_maxspeed = 45;
    public float wheel_accelate = 1;

    /// <summary>The coins one video earns on the map, and the advert placement it plays under.</summary>
    public int free_coins = 25;
    public string free_coins_placement = "Main_Menu";

    public static BonusConfig Load(string contentDirectory)
    {
        var config = ContentFile.Load<BonusConfig>(contentDirectory, File);
        for (int i = 0; i < config.mapPrizes.Count; i++)
        {
            var prize = config.mapPrizes[i];
            if (prize.level < 1) throw new ContentLoadException(File, $"mapPrizes[{i}].level", "must be 1 or more");
            if (prize.itemid.Length == 0) throw new ContentLoadException(File, $"mapPrizes[{i}].itemid", "must name an item");
            if (prize.count < 1) throw new ContentLoadException(File, $"mapPrizes[{i}].count", "must be 1 or more");
        }
        if (config.wheel_maxspeed <= 0) throw new ContentLoadException(File, "wheel_maxspeed", "must be above 0");
        if (config.wheel_accelate <= 0) throw new ContentLoadException(File, "wheel_accelate", "must be above 0");
        if (config.free_coins < 1) throw new ContentLoadException(File, "free_coins", "must be 1 or more");
        if (!Enum.TryParse<AdsAssistantS.Placement>(config.free_coins_placement, out _))
            throw new ContentLoadException(File, "free_coins_placement", "is not an advert placement");
        return config;
    }
}
