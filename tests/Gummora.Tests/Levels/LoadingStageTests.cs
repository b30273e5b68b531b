/*
 * Follows the Play button from the title through the stage load to the level map and the chosen
 * level's popup, on a whole headless game. The first test uses the shipped episodes; the second
 * publishes a changed episode on a local server and expects the game to fetch it. Play presses the
 * title's button, MapShown tells when the map accepts input, and PlayOnTheMap opens the current
 * level, in that order.
 */
using System.Text.RegularExpressions;
using Gummora.Engine;
using Gummora.Levels;
using Gummora.Platform;
using Gummora.Shell;
using Gummora.Shell.Map;
using Gummora.Tests.Support;
using Gummora.Tools.Episodes;

namespace Gummora.Tests.Levels;

public class LoadingStageTests
{
    static void Play(GameHost host)
    {
        // The button is looked up after one frame has run; if it is missing, the null-forgiving
        // access fails the test here.
        host.loop.RunFrames(1);
        host.loop.Find("PlayButton")!.GetComponent<Button>()!.Click();
    }

    /// <summary>
    /// The page name alone is not enough, because LoadLevel refuses to open a popup while
    /// uiAnimation is above zero.
    /// </summary>
    static bool MapShown(GameHost host) => host.ui.CurrentPage == "LevelList" && CPanel.uiAnimation == 0;

    /// <summary>The map's Play button: it opens the current level.</summary>
    static void PlayOnTheMap(GameHost host) => host.loop.FindAll<PlayButton>().Single().bnt!.Click();

    [Fact]
    public void Play_loads_the_stage_of_the_current_level_and_opens_that_level()
    {
        using var host = GameHost.Boot(new BootOptions { seed = 5 });
        host.profile.local_profile.current_level = 37;
        // No calendar day due, so nothing opens over the map.
        host.profile.local_profile.week_reward = host.services.clock.Now.AddDays(1);
        var shown = new List<string>();
        // Subscribed before the first frame is stepped, which is why TitleUI heads the expected
        // list.
        UIAssistant.onShowPage += shown.Add;
        Play(host);
        host.loop.RunUntil(() => MapShown(host), 10f, "the level map");
        PlayOnTheMap(host);
        host.loop.RunUntil(() => host.ui.CurrentPage == "LevelSelectedPopup", 10f, "the level's popup");

        Assert.Equal(new[] { "TitleUI", "Loading", "LevelList", "LevelSelectedPopup" }, shown);
        // Range takes a start and a count, so this is levels 31 to 60: the second block of 30,
        // which holds level 37 and has the zero-based stage number 1.
        Assert.Equal(Enumerable.Range(31, 30), Level.all.Keys.Order());
        Assert.Equal(37, LevelProfile.main!.level);
        Assert.Equal(1, host.field.currentStage);
        Assert.Equal(ShippedEpisodes.levels, host.field.episodes.totalLevels);
    }

    [Fact]
    public void Pointed_at_a_content_server_the_game_downloads_the_newer_episode_and_plays_it()
    {
        using var content = new ContentCopy();
        using var data = new TempDirectory();
        using var published = new TempDirectory();
        // Version 2 of episode 1 on the server: level 1 with 33 moves.
        string newer = File.ReadAllText(content.FilePath("ep/ep_0001")).Replace("\"version\": 1,", "\"version\": 2,");
        // The count of 1 limits the replacement to the first match, so only the first level in the
        // text gets 33 moves and a limit of 33 later identifies the downloaded copy.
        newer = new Regex("\"limit\": \\d+,").Replace(newer, "\"limit\": 33,", 1);
        published.Write("ep_0001_v02.ep", Gummora.Levels.EpisodeCodec.Pack(newer));
        using var server = new EpisodeServer(published.path, Loopback.FreeAddress());
        content.Edit("config/levels.json", text => text.Replace("\"content_server\": \"\"", $"\"content_server\": \"{server.baseAddress}\""));
        // The remote configuration announced version 2 in an earlier run.
        data.Write("ep_version.json", """{"ep_0001": 2, "ep_0002": 1, "ep_0003": 1, "ep_0004": 1}""");
        using var http = new HttpClientService();
        // Only the HTTP client and the network status are swapped; the other headless services
        // stay as they are.
        var services = PlatformServices.Headless(data.path, content.path) with { http = http, network = new FixedNetworkStatus(true) };

        using var host = GameHost.Boot(new BootOptions { seed = 5, services = services });
        Play(host);
        host.loop.RunUntilAnswered(http, () => MapShown(host), "the level map");
        PlayOnTheMap(host);
        host.loop.RunUntilAnswered(http, () => host.ui.CurrentPage == "LevelSelectedPopup", "the level's popup");

        // Exactly one successful request is expected, so a second download of the same episode
        // would fail here too.
        Assert.Equal(1, server.requests.Count(r => r.path.EndsWith("/games/gummora/episode/ep_0001_v02.ep") && r.status == 200));
        Assert.Equal(33, LevelProfile.main!.limit);
        // The download is kept in the data folder under the episode's name without its version.
        Assert.True(File.Exists(Path.Combine(data.path, "ep_0001.txt")));

        host.field.StartLevel();
        // Level 1 teaches the first swap: it opens on its tutorial over the board.
        host.loop.RunUntil(() => host.ui.CurrentPage == Pages.Tutorial, 10f, "the tutorial page");
    }
}
