using Gummora.Platform;

namespace Gummora.Economy;

/// <summary>
/// The adverts of content/config/ads.json: the unit ids, the rewarded placements and how long
/// their video plays, the house adverts of the interstitial card, and the house service's timing
/// and simulated failure (the environment variable <see cref="SimulateVariable"/> overrides it).
/// </summary>
public sealed partial class AdsConfig
{
    public const string File = "config/ads.json";
    public const string SimulateVariable = "GUMMORA_ADS_SIMULATE";

    public required string BannerUnitId;
    public required string InterstitialUnitId;
    public required string RewardedUnitId;

    /// <summary>Rewarded placements by name, with the seconds their video plays.</summary>
    public required Dictionary<string, float> rewarded;

    /// <summary>The house adverts the interstitial card takes turns with.</summary>
    public required List<HouseAdvert> house_adverts;

    /// <summary>Seconds a request takes to load.</summary>
    public float load_seconds = 0.5f;

    /// <summary>Seconds before the interstitial card can be closed.</summary>
    public float interstitial_close_seconds = 5f;

    public AdSimulation simulate = AdSimulation.none;

    public static AdsConfig Load(string contentDirectory) =>
        Checked(ContentFile.Load<AdsConfig>(contentDirectory, File), Environment.GetEnvironmentVariable(SimulateVariable));

    /// <summary>Checks a loaded file; a non-empty <paramref name="simulateOverride"/> replaces its simulated failure.</summary>
    public static AdsConfig Checked(AdsConfig config, string? simulateOverride)
    {
        foreach (var (key, id) in new[] { (nameof(BannerUnitId), config.BannerUnitId), (nameof(InterstitialUnitId), config.InterstitialUnitId), (nameof(RewardedUnitId), config.RewardedUnitId) })
            if (id.Length != 32 || !id.All(Uri.IsHexDigit)) throw new ContentLoadException(File, key, "must be a unit id of 32 hexadecimal digits");
        foreach (var (name, seconds) in config.rewarded)
        {
            if (!AdsAssistantS.TryPlacement(name, out _)) throw new ContentLoadException(File, "rewarded." + name, "is not a placement");
            if (!(seconds > 0)) throw new ContentLoadException(File, "rewarded." + name, "must be a positive number of seconds");
        }
        if (config.house_adverts.Count == 0) throw new ContentLoadException(File, "house_adverts", "needs at least one advert");
        if (!(config.load_seconds >= 0)) throw new ContentLoadException(File, "load_seconds", "must be 0 or more seconds");
        if (!(config.interstitial_close_seconds >= 0)) throw new ContentLoadException(File, "interstitial_close_seconds", "must be 0 or more seconds");
        if (!string.IsNullOrEmpty(simulateOverride))
        {
            if (!Enum.TryParse(simulateOverride, out AdSimulation simulated) || !Enum.IsDefined(simulated))
                throw new ContentLoadException(SimulateVariable, null, $"\"{simulateOverride}\" is not one of {string.Join(", ", Enum.GetNames<AdSimulation>())}");
            config.simulate = simulated;
        }
        return config;
    }
}
