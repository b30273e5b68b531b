/*
 * Boots the headless game on a content folder with one defect and checks the message that stops
 * it. Each test has its own ContentCopy and log, as xUnit creates a new instance of the class for
 * every case. The content is broken first, then Boot runs the start-up and returns the exception
 * for the test to examine.
 */
using Gummora.Platform;
using Gummora.Shell;
using Gummora.Tests.Support;

namespace Gummora.Tests.Shell;

/// <summary>Start-up stops with a message naming file and key when built-in content is broken.</summary>
public class BootContentTests : IDisposable
{
    readonly ContentCopy content = new();
    readonly LogCapture log = new();

    public void Dispose()
    {
        log.Dispose();
        content.Dispose();
    }

    /// <summary>
    /// Any exception type will do, so the message is what tells the cases apart. If the start
    /// succeeds, the host is disposed and the assertion fails.
    /// </summary>
    Exception Boot() => Assert.ThrowsAny<Exception>(() =>
        GameHost.Boot(new BootOptions { services = PlatformServices.Headless(contentDirectory: content.path) }).Dispose());

    /// <summary>
    /// Each row gives a file, the text to find, its replacement and a part of the expected message.
    /// Renaming a template shows both kinds of break: to TitleScreen it collides with another, to
    /// TopBars it leaves a reference without a target. Indexes such as sounds[30] count from zero
    /// in the content files, so adding an entry before that place means changing the row.
    /// </summary>
    [Theory]
    [InlineData("config/content.json", "\"name\": \"TopBar\"", "\"name\": \"TitleScreen\"", "two templates are named 'TitleScreen'")]
    [InlineData("config/content.json", "\"name\": \"TopBar\"", "\"name\": \"TopBars\"", "no template named 'TopBars'")]
    [InlineData("config/ui.json", "\"panels\": [\"LevelList\", \"TopBar\"]", "\"panels\": [\"LevelMap\", \"TopBar\"]", "key \"pages[2].panels[0]\": no panel named 'LevelMap'")]
    [InlineData("config/ui.json", "\"show\": \"BarIn\"", "\"show\": \"BarUp\"", "key \"modules[0].panels[1].show\": no clip named 'BarUp'")]
    [InlineData("config/ui.json", "\"ease\": \"outBack\"", "\"ease\": \"bouncy\"", "clips.PopupIn.ease")]
    [InlineData("config/ui.json", "\"length\": 0.35", "\"length\": \"long\"", "config/ui.json: key \"clips.PageIn.length\": needs a number")]
    [InlineData("config/audio.json", "\"name\": \"Stamp\", \"clips\": [\"Stamp.1\"]", "\"name\": \"Stamp\", \"clips\": []", "sounds[30].clips")]
    [InlineData("config/localization.json", "\"German\"", "\"Elvish\"", "config/localization.json: key \"languages[1]\": needs one of")]
    [InlineData("config/chips.json", "\"name\": \"SimpleBomb\"", "\"name\": \"SimpleChip\"", "config/chips.json: key \"chipInfos[1].name\": two entries are named 'SimpleChip'")]
    [InlineData("config/chips.json", "\"death\": 0.3", "\"death\": -1", "config/chips.json: key \"clips.death\"")]
    [InlineData("config/chips.json", "\"contentName\": \"Stone\"", "\"contentNam\": \"Stone\"", "config/chips.json: key \"chipInfos[9].contentNam\": is not a known key")]
    [InlineData("Languages/English.json", "\"BUTTON_PLAY\": \"Play\"", "\"BUTTON_PLAY\": 7", "Languages/English.json: key \"BUTTON_PLAY\"")]
    [InlineData("config/levels.json", "\"content_server\": \"\"", "\"content_server\": \"http://cdn.example.com/\"", "config/levels.json: key \"content_server\": 'http://cdn.example.com/' must use https")]
    [InlineData("config/match.json", "\"chip\": \"Ladybird\"", "\"chip\": \"Ladybug\"", "config/match.json: key \"combinations[6].chip\": no chip kind named 'Ladybug'")]
    [InlineData("config/match.json", "{\"a\": \"SimpleBomb\", \"b\": \"SimpleBomb\"}", "{\"a\": \"Bomb\", \"b\": \"SimpleBomb\"}", "config/match.json: key \"mixes[0].pair.a\": no chip kind named 'Bomb'")]
    [InlineData("config/match.json", "\"function\": \"SimpleMix\"", "\"function\": \"SimpleBlast\"", "config/match.json: key \"mixes[0].function\": no mix effect named 'SimpleBlast'")]
    public void A_broken_content_file_stops_start_up_naming_file_and_key(string file, string from, string to, string message)
    {
        content.Edit(file, text =>
        {
            // Replace returns the text unchanged when nothing is found. This check reports an
            // outdated row directly, where otherwise the content would stay whole and the start
            // would not fail.
            Assert.Contains(from, text);
            return text.Replace(from, to);
        });
        var e = Boot();
        Assert.Contains(message, e.Message);
        Assert.False(PlatformServices.HasCurrent); // the half-built game was torn down
    }

    [Fact]
    public void A_missing_content_file_is_named()
    {
        // Removed, not emptied, so the loader meets an absent file and has to name it by its path
        // within the content folder.
        File.Delete(content.FilePath("config/ui.json"));
        Assert.Contains("config/ui.json: the file is missing", Boot().Message);
    }
}
