/*
 * Checks how the profile's start values are loaded and refused. `Parse` takes the text itself and
 * `Load` takes a content directory; a bad or missing file ends in a `ContentLoadException` whose
 * message starts with the file and, where one is at fault, the key. The last test goes through
 * `GameHost.Boot` to show that the refusal comes before services or a loop exist.
 */
using Gummora.Platform;
using Gummora.Profile;
using Gummora.Shell;
using Gummora.Tests.Support;

namespace Gummora.Tests.Profile;

public class ProfileConfigTests
{
    [Fact]
    public void The_shipped_configuration_loads()
    {
        var config = ProfileConfig.Load(ContentPaths.DefaultRoot);

        Assert.Equal(5, config.lifes_limit);
        // The inventory is kept as JSON text, not as a map, so it has to be parsed again here.
        using var doc = System.Text.Json.JsonDocument.Parse(config.firstStartInventory);
        Assert.True(doc.RootElement.GetProperty("coins").GetInt32() > 0);
    }

    /// <summary>
    /// The expected text is only the start of the message, so wording after it may change freely. A
    /// nested item is named by its path, as in `firstStartInventory.coins`, and the near miss
    /// `lifes` is refused instead of being ignored.
    /// </summary>
    [Theory]
    [InlineData("{", "config/profile.json: is not valid JSON")]
    [InlineData("[]", "config/profile.json: must hold one JSON object")]
    [InlineData("""{"lifes_limit": -1}""", "config/profile.json: key \"lifes_limit\":")]
    [InlineData("""{"lifes_limit": 2.5}""", "config/profile.json: key \"lifes_limit\":")]
    [InlineData("""{"firstStartInventory": ["coins"]}""", "config/profile.json: key \"firstStartInventory\":")]
    [InlineData("""{"firstStartInventory": {"coins": "many"}}""", "config/profile.json: key \"firstStartInventory.coins\":")]
    [InlineData("""{"firstStartInventory": {"": 1}}""", "config/profile.json: key \"firstStartInventory\": has an empty item id")]
    [InlineData("""{"lifes": 5}""", "config/profile.json: key \"lifes\": is not a known key")]
    public void A_bad_file_is_refused_with_the_file_and_the_key(string text, string message)
    {
        var e = Assert.Throws<Gummora.Platform.ContentLoadException>(() => ProfileConfig.Parse(text));
        Assert.StartsWith(message, e.Message);
    }

    [Fact]
    public void Comments_and_an_empty_inventory_are_fine()
    {
        // The text also ends its last member with a comma, so that is accepted along with the
        // comment.
        var config = ProfileConfig.Parse("""
            {
              // none to start with
              "firstStartInventory": {},
              "lifes_limit": 3,
            }
            """);

        Assert.Equal("", config.firstStartInventory);
        Assert.Equal(3, config.lifes_limit);
    }

    [Fact]
    public void A_missing_file_stops_start_up_before_anything_is_built()
    {
        using var content = new ContentCopy();
        File.Delete(content.FilePath("config/profile.json"));

        var e = Assert.Throws<Gummora.Platform.ContentLoadException>(() =>
            GameHost.Boot(new BootOptions { services = PlatformServices.Headless(contentDirectory: content.path) }));

        Assert.StartsWith("config/profile.json: the file is missing", e.Message);
        // `Boot` threw, so there is no host to dispose. A service set or loop left current here
        // would leak into the next test.
        Assert.False(PlatformServices.HasCurrent);
        Assert.False(Gummora.Engine.GameLoop.HasCurrent);
    }
}
