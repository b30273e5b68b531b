using Gummora.Platform;

namespace Gummora.Economy;

/// <summary>The advert placements of content/config/ads.json: how long each rewarded video plays.</summary>
public sealed class AdsConfig
{
    public const string File = "config/ads.json";

    /// <summary>Rewarded placements by name, with the seconds their video plays.</summary>
    public required Dictionary<string, float> rewarded;

    public static AdsConfig Load(string contentDirectory)
    {
        var config = ContentFile.Load<AdsConfig>(contentDirectory, File);
        foreach (var (name, seconds) in config.rewarded)
            if (!(seconds > 0)) throw new ContentLoadException(File, "rewarded." + name, "must be a positive number of seconds");
        return config;
    }
}
