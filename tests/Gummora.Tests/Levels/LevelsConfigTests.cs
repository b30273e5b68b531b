/*
 * Checks how LevelsConfig.Load takes the content server from an environment lookup passed in as a
 * function, so the process's real variables are not touched.
 */
using Gummora.Levels;
using Gummora.Platform;

namespace Gummora.Tests.Levels;

public class LevelsConfigTests
{
    [Theory]
    [InlineData(null, "")]
    [InlineData("", "")]
    [InlineData("http://127.0.0.1:8080/", "http://127.0.0.1:8080/")]
    [InlineData("https://cdn.example.com/", "https://cdn.example.com/")]
    public void The_environment_overrides_the_content_server(string? variable, string server)
    {
        var config = LevelsConfig.Load(ContentPaths.DefaultRoot, name => name == LevelsConfig.ServerVariable ? variable : null);
        Assert.Equal(server, config.content_server);
    }

    [Fact]
    public void A_plain_http_content_server_off_this_machine_in_the_environment_is_refused_naming_the_variable()
    {
        // The lookup gives the http address for every name; the message must begin with the
        // variable's name, so a reader knows which setting to correct.
        var e = Assert.Throws<ContentLoadException>(() => LevelsConfig.Load(ContentPaths.DefaultRoot, _ => "http://cdn.example.com/"));
        Assert.StartsWith("GUMMORA_CONTENT_SERVER: ", e.Message, StringComparison.Ordinal);
        Assert.Contains("https", e.Message, StringComparison.Ordinal);
    }
}
