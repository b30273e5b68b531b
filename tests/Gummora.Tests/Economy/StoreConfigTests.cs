/*
 * Spoils one value of the shipped store catalogue per row, in a copy of the content, and checks
 * that loading throws an exception carrying the file and the exact key, list index included.
 */
using Gummora.Economy;
using Gummora.Platform;
using Gummora.Tests.Support;

namespace Gummora.Tests.Economy;

public class StoreConfigTests
{
    [Theory]
    [InlineData("\"sandbox_receipt_key\": \"sandbox-only-4f9c2e7a1b6d\"", "\"sandbox_receipt_key\": \"\"", "sandbox_receipt_key")]
    [InlineData("\"sandbox_currency\": \"USD\"", "\"sandbox_currency\": \"dollars\"", "sandbox_currency")]
    [InlineData("{\"name\": \"coins_small\", \"goods\"", "{\"name\": \"coins_tiny\", \"goods\"", "iapOffers[1].name")]
    [InlineData("\"tier\": 0.99", "\"tier\": 0", "iaps[0].tier")]
    public void A_bad_catalogue_stops_start_up_naming_the_key(string from, string to, string key)
    {
        using var content = new ContentCopy();
        // Without the check a stale search text would replace nothing, and the good catalogue
        // would load.
        content.Edit(StoreConfig.File, t => t.Contains(from, StringComparison.Ordinal) ? t.Replace(from, to) : throw new InvalidOperationException("fixture text moved: " + from));
        var e = Assert.Throws<ContentLoadException>(() => StoreConfig.Load(content.path));
        Assert.Equal((StoreConfig.File, key), (e.file, e.key));
    }
}
