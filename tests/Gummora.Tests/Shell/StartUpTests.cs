/*
 * Follows the game from its first frame to the level map and checks that its content is complete.
 * Two tests run the loop and compare the pages shown and the music played. The other two compare
 * names and text keys used by the game with those configured, so a missing page or phrase fails
 * here before a player meets it.
 */
using Gummora.Engine;
using Gummora.Platform;
using Gummora.Shell;
using Gummora.Tests.Support;

namespace Gummora.Tests.Shell;

public class StartUpTests : GameFixture
{
    [Fact]
    public void The_first_frame_shows_the_title_page_with_its_music()
    {
        // The host is booted but no frame has run, so no page is current yet.
        Assert.Equal("", ui.CurrentPage);
        loop.RunFrames(1);
        Assert.Equal("TitleUI", ui.CurrentPage);
        Assert.True(Panel("TitleUI").GetVisible());
        Assert.All(ui.panels.Where(p => p.name != "TitleUI"), p => Assert.False(p.GetVisible()));
        Settle();
        Assert.Equal("Menu", host.audio.currentTrack);
        // Comparing the whole list also catches a theme that was started twice.
        Assert.Equal(new[] { "Menu.theme" }, sound.musicStarts);
        Assert.True(sound.musicPlaying);
    }

    [Fact]
    public void Play_goes_through_loading_to_the_level_map()
    {
        var shown = new List<string>();
        // Subscribed before the first frame, so that the title page is recorded too.
        UIAssistant.onShowPage += shown.Add;
        loop.RunFrames(1);
        host.loop.Find("PlayButton")!.GetComponent<Button>()!.Click();
        loop.RunUntil(() => ui.CurrentPage == "LevelList", 10f, "the level map");
        Assert.Equal(new[] { "TitleUI", "Loading", "LevelList" }, shown);
        Assert.True(Panel("TopBar").GetVisible());
        Assert.Equal("Map", host.audio.currentTrack);
    }

    [Fact]
    public void Every_page_and_panel_the_game_names_is_configured()
    {
        string[] pages =
        {
            "Loading", "TitleUI", "LevelList", "Field", "LevelSelectedPopup", "GoalMoves", "GoalTime", "Pause", "Settings",
            "SettingsInGame", "YouWin", "YouLose", "TargetIsReached", "NoMoreMoves", "NoMatchMore", "Reward", "RewardBox",
            "WeekReward", "RateIt", "Quitthegame", "StoreBooster", "StoreCoin", "Update",
        };
        // Except leaves the names that are not configured, and a failure lists them. Extra
        // configured pages are allowed.
        Assert.Empty(pages.Except(ui.pages.Select(p => p.name)));
        loop.RunFrames(1);
        Assert.Empty(new[] { "LoadingSimple", "Tutorial_Outer", "Update" }.Except(ui.panels.Select(p => p.name)));
    }

    [Fact]
    public void Every_shown_text_key_has_a_phrase_in_every_language()
    {
        // Inactive objects are included because pages other than the current one are hidden. The
        // loading tips are added by number, LOADING_TIP_1 up to TipCount, so they are covered
        // whether or not a text currently carries their key.
        var keys = loop.Roots.SelectMany(r => r.GetComponentsInChildren<LocalizedText>(includeInactive: true)).Select(t => t.key)
            .Concat(Enumerable.Range(1, Gummora.Shell.Screens.LoadingTip.TipCount).Select(i => "LOADING_TIP_" + i))
            .ToHashSet();
        var english = LocalizationAssistant.Load(SystemLanguage.English);
        Assert.Empty(keys.Except(english.Keys));
        foreach (var language in host.localization.languages)
        {
            var phrases = LocalizationAssistant.Load(language);
            // Compared in both directions: this line finds phrases a language lacks, the next one
            // finds keys that English does not have.
            Assert.Empty(english.Keys.Except(phrases.Keys).Select(k => $"{language}: {k}"));
            Assert.Empty(phrases.Keys.Except(english.Keys).Select(k => $"{language}: {k}"));
        }
    }
}
