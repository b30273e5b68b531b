/*
 * Loads the bonus settings from the shipped content and then from a scratch copy with one value
 * spoiled, where BonusConfig.Load must throw a ContentLoadException naming the file and the bad
 * key.
 */
using Gummora.Bonuses;
using Gummora.Platform;
using Gummora.Tests.Support;

namespace Gummora.Tests.Bonuses;

public class BonusConfigTests
{
    [Fact]
    public void The_shipped_bonuses_load_with_prizes_in_level_order()
    {
        var config = BonusConfig.Load(ContentPaths.DefaultRoot);
        Assert.NotEmpty(config.mapPrizes);
        Assert.Equal(config.mapPrizes.Select(p => p.level).Order(), config.mapPrizes.Select(p => p.level));
        Assert.All(config.mapPrizes, p => Assert.Equal(Gummora.Economy.RewardType.Level, p.type));
    }

    [Theory]
    [InlineData("{ \"level\": 3,", "{ \"level\": 0,", "mapPrizes[0].level")]
    [InlineData("\"itemid\": \"coins\", \"count\": 30", "\"itemid\": \"\", \"count\": 30", "mapPrizes[0].itemid")]
    [InlineData("\"type\": \"Level\" },", "\"type\": \"Prize\" },", "mapPrizes[0].type")]
    [InlineData("\"wheel_maxspeed\": 540", "\"wheel_maxspeed\": 0", "wheel_maxspeed")]
    [InlineData("\"free_coins_placement\": \"Main_Menu\"", "\"free_coins_placement\": \"Map\"", "free_coins_placement")]
    public void A_bad_bonus_file_stops_start_up_naming_the_key(string from, string to, string key)
    {
        using var content = new ContentCopy();
        // The Contains check comes first because IndexOf would give -1 for a text that has moved,
        // and the slice in ReplaceFirst would then fail without saying which fixture text is
        // missing.
        content.Edit(BonusConfig.File, t => t.Contains(from, StringComparison.Ordinal) ? ReplaceFirst(t, from, to) : throw new InvalidOperationException("fixture text moved: " + from));
        var e = Assert.Throws<ContentLoadException>(() => BonusConfig.Load(content.path));
        Assert.Equal((BonusConfig.File, key), (e.file, e.key));
    }

    /// <summary>
    /// Changes the first match alone, so a text that several prizes share spoils entry 0, the one
    /// the expected key mapPrizes[0] points at.
    /// </summary>
    static string ReplaceFirst(string text, string from, string to)
    {
        int at = text.IndexOf(from, StringComparison.Ordinal);
        return text[..at] + to + text[(at + from.Length)..];
    }
}
