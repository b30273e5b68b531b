/*
 * Checks what happens when sounds, tracks, pages, panels and templates are asked for by name. Ask
 * turns a kind from the test data into the matching call, State sums up what a player could notice
 * as one string, and LogCapture collects the warnings. The unknown-name test compares State before
 * and after, so the constructor first brings the game to rest; otherwise start-up changes would
 * look like effects of the name.
 */
using Gummora.Engine;
using Gummora.Shell;
using Gummora.Tests.Support;

namespace Gummora.Tests.Shell;

/// <summary>A name that matches nothing does nothing in the game and is reported to the developer once, with the file it was looked up in.</summary>
public class UnknownNameTests : GameFixture
{
    public UnknownNameTests()
    {
        loop.RunFrames(1);
        Settle();
    }

    /// <summary>
    /// The two kinds that return something also check it here: an unknown panel counts as not
    /// visible, and an unknown template gives null.
    /// </summary>
    void Ask(string kind, string name)
    {
        switch (kind)
        {
            case "sound": host.audio.Shot(name); break;
            case "track": host.audio.PlayMusic(name); break;
            case "page": ui.ShowPage(name); break;
            case "stacked page": ui.StackPage(name, false); break;
            case "panel": ui.SetPanelVisible(name, true, false); break;
            case "panel asked about": Assert.False(ui.GetPanelVisible(name)); break;
            case "template": Assert.Null(host.content.GetItem(name)); break;
            default: throw new ArgumentException(kind);
        }
    }

    /// <summary>What the player could notice: sounds, music, the page, the panels shown, the objects in the scene, the game's speed.</summary>
    string State()
    {
        // Counts a transform and everything below it: a root with two childless children gives 1 +
        // 1 + 1 = 3. An object left behind at any depth therefore changes the total.
        static int Count(Transform t) => 1 + t.Children.Sum(Count);
        var panels = string.Join(",", ui.panels.Where(p => p.GetVisible()).Select(p => p.name));
        return $"{sound.sounds.Count} {sound.musicClip} {ui.CurrentPage} {panels} {loop.Roots.Sum(r => Count(r.transform))} {loop.time.timeScale}";
    }

    [Theory]
    [InlineData("sound", "BombCrsh", "sound \"BombCrsh\" is not in config/audio.json")]
    [InlineData("track", "Fields", "track \"Fields\" is not in config/audio.json")]
    [InlineData("page", "LevelLst", "page \"LevelLst\" is not in config/ui.json")]
    [InlineData("panel", "TopBr", "panel \"TopBr\" is not in config/ui.json")]
    [InlineData("panel asked about", "TopBr", "panel \"TopBr\" is not in config/ui.json")]
    [InlineData("template", "Flash", "template \"Flash\" is not in config/content.json")]
    public void An_unknown_name_does_nothing_and_is_reported_once(string kind, string name, string warning)
    {
        string before = State();
        using var log = new LogCapture();
        // Asks three times but expects one line in the log. The frames in between let delayed
        // effects happen before the next request.
        for (int i = 0; i < 3; i++)
        {
            Ask(kind, name);
            loop.RunFrames(2);
        }
        Settle();
        // The whole list is compared, so a second warning or any other captured line fails the
        // test too.
        Assert.Equal([(LogLevel.Warning, warning)], log.lines);
        Assert.Equal(before, State());
    }

    [Fact]
    public void An_unknown_page_put_on_the_history_is_reported_once_and_shows_nothing_when_its_turn_comes()
    {
        string page = ui.CurrentPage;
        using var log = new LogCapture();
        // The flag puts the page on the history, and Settle then gives its turn time to come. The
        // warning must still be the only one and the current page must not change.
        ui.StackPage("StoreCoins", true);
        Settle();
        Assert.Equal([(LogLevel.Warning, "page \"StoreCoins\" is not in config/ui.json")], log.lines);
        Assert.Equal(page, ui.CurrentPage);
    }

    [Fact]
    public void Known_names_and_the_empty_previous_page_are_not_reported()
    {
        using var log = new LogCapture();
        ui.ShowPreviousPage(); // nothing was shown before the first page
        ui.ShowPage(Pages.LevelList);
        // The page switch has to finish before the panel is changed and the page is checked at the
        // end.
        Settle();
        ui.SetPanelVisible(Panels.TopBar, false, false);
        host.audio.Shot(Sounds.ChipCrush);
        host.audio.PlayMusic(Tracks.Field);
        GameObject.Destroy(host.content.GetItem(TemplateNames.FlashEffect));
        Settle();
        Assert.Empty(log.lines);
        Assert.Equal(Pages.LevelList, ui.CurrentPage);
    }
}
