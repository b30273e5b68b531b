/*
 * Checks that WebAddress.TryParse accepts absolute http and https addresses in any letter case and
 * leaves the uri null for everything it refuses.
 */
using Gummora.Platform;

namespace Gummora.Tests.Platform;

public class WebAddressTests
{
    [Theory]
    [InlineData("https://cdn.example.com/games/", true)]
    [InlineData("http://127.0.0.1:8080/", true)]
    [InlineData("HTTPS://CDN.EXAMPLE.COM/", true)]
    [InlineData("ftp://cdn.example.com/", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/games/episode", false)]
    [InlineData("cdn.example.com", false)]
    [InlineData("", false)]
    public void Only_absolute_http_and_https_addresses_parse(string text, bool web)
    {
        Assert.Equal(web, WebAddress.TryParse(text, out var uri));
        Assert.Equal(web, uri != null);
    }
}
