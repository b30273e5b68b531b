/*
 * Loads the blocker clip table and checks both ways it can go: a bad value or an unexpected key
 * stops the load with an error naming the file and the dotted key, and the default content loads
 * with lookups that tolerate unknown kinds.
 */
using Gummora.Blockers;
using Gummora.Platform;
using Gummora.Tests.Support;

namespace Gummora.Tests.Blockers;

public class BlockerCatalogTests
{
    [Theory]
    [InlineData("{ \"clips\": { \"Weed\": { \"death\": -1 } } }", "clips.Weed.death")]
    [InlineData("{ \"clips\": { \"Weed\": { \"death\": 0.3 } }, \"speed\": 2 }", "speed")]
    public void A_bad_clip_table_is_refused_naming_the_key(string text, string key)
    {
        using var dir = new TempDirectory();
        dir.Write(BlockerCatalog.File, text);
        var error = Assert.Throws<ContentLoadException>(() => BlockerCatalog.Load(dir.path));
        Assert.Equal((BlockerCatalog.File, key), (error.file, error.key));
    }

    [Fact]
    public void A_kind_without_clips_gets_an_empty_table()
    {
        // Asking for a kind the table lacks must give an empty table, not a failure; the KeyBox
        // check proves the file was really read.
        var catalog = BlockerCatalog.Load(ContentPaths.DefaultRoot);
        Assert.Empty(catalog.ClipsOf("Nothing"));
        Assert.True(catalog.ClipsOf("KeyBox").ContainsKey("open"));
    }
}
