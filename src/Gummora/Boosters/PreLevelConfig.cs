using Gummora.Platform;

namespace Gummora.Boosters;

/// <summary>
/// The boosters chosen before a level and the ad booster's rewards, from content/config/prelevel.json:
/// each toggle's item, the level it opens at and its price in coins.
/// </summary>
public sealed class PreLevelConfig
{
    public const string File = "config/prelevel.json";

    /// <summary>One toggle of the level's popup.</summary>
    public sealed class Toggle
    {
        public required string id;

        /// <summary>The player's level from which the booster is offered.</summary>
        public int limit_level = 1;

        /// <summary>The level number from which the toggle can be pressed.</summary>
        public int unlockFrom = 1;

        /// <summary>Coins for one unit when the player has none.</summary>
        public int SeedsCount = 100;
    }

    public required List<Toggle> toggles;

    /// <summary>What the ad booster offers, in turn: "SimpleBomb", "UltraColorBomb" or "VHLineBomb".</summary>
    public required List<string> adRewards;

    public static PreLevelConfig Load(string contentDirectory)
    {
        var config = ContentFile.Load<PreLevelConfig>(contentDirectory, File);
        for (int i = 0; i < config.toggles.Count; i++)
        {
            var t = config.toggles[i];
            if (!SUBoosterButton.effects.ContainsKey(t.id))
                throw new ContentLoadException(File, $"toggles[{i}].id", $"'{t.id}' is not a booster chosen before a level (bombs, vhbomb, move)");
            if (t.SeedsCount < 0) throw new ContentLoadException(File, $"toggles[{i}].SeedsCount", "must not be negative");
        }
        for (int i = 0; i < config.adRewards.Count; i++)
            if (!AdBooster.rewardNames.Contains(config.adRewards[i]))
                throw new ContentLoadException(File, $"adRewards[{i}]", $"'{config.adRewards[i]}' is not SimpleBomb, UltraColorBomb or VHLineBomb");
        return config;
    }
}
