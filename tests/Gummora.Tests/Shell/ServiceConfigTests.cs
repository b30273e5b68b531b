/*
 * Checks how ServiceConfig deals with edited addresses. An empty developer page is accepted and
 * takes its button off the quit card, while a policy address with a wrong language placeholder
 * makes loading fail. The tests edit a ContentCopy and load from its path; one boots a whole game
 * on it, the other calls Load directly.
 */
using Gummora.Platform;
using Gummora.Shell;
using Gummora.Tests.Support;

namespace Gummora.Tests.Shell;

public class ServiceConfigTests
{
    [Fact]
    public void An_empty_address_hides_its_button_and_opens_nothing()
    {
        using var content = new ContentCopy();
        content.Edit(ServiceConfig.File, t => t.Replace("\"developer_page\": \"https://gummora.example.org/games\"", "\"developer_page\": \"\""));
        using var host = GameHost.Boot(new BootOptions { services = PlatformServices.Headless(contentDirectory: content.path) });
        host.loop.RunUntil(() => host.ui.CurrentPage == "TitleUI" && CPanel.uiAnimation == 0, 5f, "the title page");
        host.ui.ShowPage("Quitthegame");
        host.loop.RunFrames(1);
        var buttons = host.ui.panels.Single(p => p.name == "Quitthegame").gameObject.GetComponentsInChildren<Button>();
        Assert.DoesNotContain(buttons, b => b.name == "OpenDeveloperGamesButton");
        // Finding StayButton proves that the card's buttons were really collected, which gives the
        // missing developer button its meaning.
        Assert.Contains(buttons, b => b.name == "StayButton");
        host.service.OpenDeveloperGames();
        Assert.Empty(((RecordingUrlOpener)host.services.urls).opened);
    }

    /// <summary>
    /// The first row has no {0} for the language at all. The second has it but adds {1}, so the two
    /// rows end in different messages.
    /// </summary>
    [Theory]
    [InlineData("privacy", "https://gummora.example.org/privacy", "must hold")]
    [InlineData("terms", "https://gummora.example.org/terms?lang={0}&at={1}", "placeholder")]
    public void A_policy_address_without_its_language_stops_start_up_naming_the_key(string key, string address, string problem)
    {
        using var content = new ContentCopy();
        // The pattern matches the key with whatever address stands there, so the test does not
        // depend on the configured value.
        content.Edit(ServiceConfig.File, t => System.Text.RegularExpressions.Regex.Replace(t, $"\"{key}\": \"[^\"]*\"", $"\"{key}\": \"{address}\""));
        var e = Assert.Throws<ContentLoadException>(() => ServiceConfig.Load(content.path));
        Assert.Equal((ServiceConfig.File, key), (e.file, e.key));
        Assert.Contains(problem, e.Message);
    }
}
