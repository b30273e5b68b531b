/*
 * Checks that OnlineConfig.Load accepts a gateway address and key from the environment only when
 * both are usable. A rejected pair does not throw: it leaves the address empty, logs a warning and
 * makes isConfigured false.
 */
using Gummora.Engine;
using Gummora.Online;
using Gummora.Platform;
using Gummora.Tests.Support;

namespace Gummora.Tests.OnlineServices;

public class OnlineConfigTests
{
    const string Key = "AbCdEfGhIjKlMnOpQrStUvWxYz0123456789AbCd";

    [Theory]
    [InlineData("", Key, "", null)]
    [InlineData("https://api.example.com/prod", Key, "https://api.example.com/prod/", null)]
    [InlineData("http://127.0.0.1:5000/prod/", Key, "http://127.0.0.1:5000/prod/", null)]
    [InlineData("http://api.example.com/prod/", Key, "", "must use https")]
    [InlineData("ftp://api.example.com/prod/", Key, "", "not an http or https address")]
    [InlineData("https://api.example.com/prod/", "", "", "the API key is missing")]
    [InlineData("https://api.example.com/prod/", "two words", "", "not printable ASCII")]
    public void The_environment_overrides_the_file_and_a_bad_address_or_key_leaves_the_game_offline(string url, string key, string expected, string? warning)
    {
        using var log = new LogCapture();
        var environment = new Dictionary<string, string> { [OnlineConfig.UrlVariable] = url, [OnlineConfig.KeyVariable] = key };
        // Names outside the dictionary give null, as an unset variable would.
        var config = OnlineConfig.Load(ContentPaths.DefaultRoot, name => environment.GetValueOrDefault(name));

        Assert.Equal(expected, config.gateway_url);
        Assert.Equal(expected.Length > 0, config.isConfigured);
        if (warning != null) Assert.True(log.Has(LogLevel.Warning, warning), string.Join("\n", log.lines));
        else Assert.Empty(log.lines);
        // Whatever went wrong, the key itself is never in a message.
        if (key.Length > 0) Assert.DoesNotContain(log.lines, l => l.message.Contains(key, StringComparison.Ordinal));
    }
}
