/*
 * Checks how published version records change a running game and how the title copes with bad
 * servers. Most tests hand an answer straight to the game's sync object through OnVersion or
 * UpdateRewardsData; the others start the game against a local server and let the title fetch it.
 * Config and reward values land in ProjectParameters.main, which is static, so tests create their
 * game first, take a snapshot of that table, apply the answer and compare. A value meant to change
 * is put back before the comparison, so any other difference fails the test.
 */
using System.Diagnostics;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Gummora.Board;
using Gummora.Economy;
using Gummora.Engine;
using Gummora.Online;
using Gummora.Platform;
using Gummora.Profile;
using Gummora.Shell.Screens;
using Gummora.Tests.Support;

namespace Gummora.Tests.OnlineServices;

public class SyncAssistantTests
{
    /// <summary>
    /// System.Text.Json skips public fields by default; without this option a change in a field
    /// would be missing from both snapshots and go unnoticed.
    /// </summary>
    static readonly JsonSerializerOptions fields = new() { IncludeFields = true };

    /// <summary>
    /// Turns the whole parameter table into text, so that one string comparison covers its
    /// serialized members, including the entries of nested lists.
    /// </summary>
    static string Snapshot() => JsonSerializer.Serialize(ProjectParameters.main, fields);

    /// <summary>
    /// Wraps the record in the "Item" member that OnVersion looks for. Config, Reward and Episode
    /// are themselves JSON held in strings, so they are escaped here and need a second parse on the
    /// receiving side.
    /// </summary>
    static string Record(object item) => JsonSerializer.Serialize(new { Item = item });

    [Fact]
    public void A_record_with_only_a_config_of_one_value_changes_that_value_and_nothing_else()
    {
        using var game = new OnlineGame(null, title: false);
        string before = Snapshot();
        game.host.sync.OnVersion("", Record(new { Config = """{"ct_count_interstitial": 3}""" }));

        Assert.Equal(3, ProjectParameters.main.count_interstitial);
        // Puts the one expected change back to its earlier value; the snapshots can then be equal
        // only if nothing else in the table moved. The record's key carries a "ct_" prefix that
        // the table's member does not have.
        ProjectParameters.main.count_interstitial = JsonNode.Parse(before)!["count_interstitial"]!.GetValue<int>();
        Assert.Equal(before, Snapshot());
        Assert.False(game.host.sync.updateRequested);
        Assert.Equal(0, game.host.sync.TermsVersion);
    }

    /// <summary>
    /// The dots drop out before the comparison: 1.2.9 against 1.3.0 is 129 against 130 and asks for
    /// an update. Equal numbers do not ask, and neither does "2.x" or an empty text.
    /// </summary>
    [Theory]
    [InlineData("1.0.0", "1.0.0", false)]
    [InlineData("1.0.0", "1.0.1", true)]
    [InlineData("1.2.9", "1.3.0", true)]
    [InlineData("1.10.0", "1.9.9", false)] // 1100 against 199: the joined digits compare
    [InlineData("1.9.9", "1.10.0", true)]
    [InlineData("1.0.0", "2.x", false)]
    [InlineData("1.0.0", "", false)]
    public void The_published_version_asks_for_an_update_only_when_its_joined_digits_are_more(string installed, string published, bool update)
    {
        using var game = new OnlineGame(null, title: false);
        // The installed side of the comparison is read from the server object, so it has to be set
        // before the record arrives.
        game.host.server.applicationVersion = installed;
        game.host.sync.OnVersion("", Record(new { Version = published }));
        Assert.Equal(update, game.host.sync.updateRequested);
    }

    [Fact]
    public void Reward_arrays_replace_entries_by_position_and_their_extra_elements_are_ignored_with_a_warning()
    {
        using var game = new OnlineGame(null, title: false);
        var daily = ProjectParameters.main.dailyRewards;
        // Cuts the live table to its first five entries, so that two published elements leave
        // three that must stay as they were. A table with fewer than five entries would make this
        // throw.
        daily.RemoveRange(5, daily.Count - 5);
        // Copies the values out at once with ToList; a lazy query would read the table after the
        // update and compare it with itself.
        var untouched = daily.Skip(2).Select(r => (r.id, r.count)).ToList();
        var hourly = ProjectParameters.main.hourlyRewards.Select(r => (r.id, r.count)).ToList();
        using var log = new LogCapture();

        // The two daily elements go to positions 0 and 1. The hourly array has six elements for
        // four entries, so the last two are dropped with a warning and the table does not grow.
        // The version text becomes RewardEventType.
        game.host.sync.UpdateRewardsData("""
            {"version": "WINTER",
             "daily": [{"id": "hammer", "num": 4}, {"id": "coins", "num": 999}],
             "hourly": [{"id": "life", "num": 2}, {"id": "coins", "num": 1}, {"id": "coins", "num": 2}, {"id": "coins", "num": 3}, {"id": "coins", "num": 4}, {"id": "coins", "num": 5}]}
            """);

        Assert.Equal("WINTER", game.host.sync.RewardEventType);
        // Reads through the list taken before the update, which works only because entries are
        // replaced inside the same list.
        Assert.Equal(("hammer", 4), (daily[0].id, daily[0].count));
        Assert.Equal(("coins", 999), (daily[1].id, daily[1].count));
        Assert.Equal(untouched, daily.Skip(2).Select(r => (r.id, r.count)));
        Assert.Equal(hourly.Count, ProjectParameters.main.hourlyRewards.Count);
        Assert.Equal(("life", 2), (ProjectParameters.main.hourlyRewards[0].id, ProjectParameters.main.hourlyRewards[0].count));
        Assert.True(log.Has(LogLevel.Warning, "\"hourly\" has 6 elements for a table of 4"));
    }

    [Fact]
    public void Members_of_the_wrong_type_change_nothing_they_cannot_read_and_replace_nothing_stored()
    {
        using var game = new OnlineGame(null, title: false);
        string table = Path.Combine(game.dataDirectory, "ep_version.json");
        // Null stands for no file, so the comparison at the end also catches a table file that the
        // bad record caused to be created.
        string? storedTable = File.Exists(table) ? File.ReadAllText(table) : null;
        var daily = ProjectParameters.main.dailyRewards.Select(r => (r.id, r.count)).ToList();
        string before = Snapshot();
        using var log = new LogCapture();

        // Each member fails in its own way: a number for a text, a text for a number, broken JSON,
        // an array for an object. In Config, "3" is a text, 2.5 is not whole and 99999999999
        // exceeds the int limit of 2147483647. Only on_move_extra is readable, and its bad
        // neighbours must not stop it.
        game.host.sync.OnVersion("", JsonSerializer.Serialize(new
        {
            Item = new Dictionary<string, object>
            {
                ["Version"] = 130,
                ["Terms"] = "abc",
                ["Episode"] = "not json at all",
                ["Reward"] = """{"version": 5, "daily": [{"id": 5, "num": "a"}, {"id": "coins"}, "x"], "hourly": {"id": "coins"}}""",
                ["Config"] = """{"ct_count_interstitial": "3", "ct_block_interstitial_level": 2.5, "on_move_extra": 2, "ct_moves": 99999999999}""",
                ["CrossAds"] = new[] { 1, 2 },
            },
        }));

        Assert.False(game.host.sync.updateRequested);
        Assert.Equal(0, game.host.sync.TermsVersion);
        Assert.Equal("DEFAULT", game.host.sync.RewardEventType);
        Assert.Equal(daily, ProjectParameters.main.dailyRewards.Select(r => (r.id, r.count)));
        Assert.Equal(2, ProjectParameters.main.on_move_extra);
        // The readable value was applied, so it is restored before the snapshots are compared.
        ProjectParameters.main.on_move_extra = JsonNode.Parse(before)!["on_move_extra"]!.GetValue<int>();
        Assert.Equal(before, Snapshot());
        Assert.Equal(storedTable, File.Exists(table) ? File.ReadAllText(table) : null);
        // One warning names the unreadable keys in the order they were published, leaving out
        // on_move_extra, which was read.
        Assert.True(log.Has(LogLevel.Warning, "ct_count_interstitial, ct_block_interstitial_level, ct_moves"));
    }

    /// <summary>
    /// Covers empty text, text that is not JSON, an array at the root, a missing Item and an Item
    /// that is not an object. The rows with 9.9.9 would show an update request if the version were
    /// picked up from the wrong place.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("[1, 2]")]
    [InlineData("""{"NoItem": {"Version": "9.9.9"}}""")]
    [InlineData("""{"Item": "9.9.9"}""")]
    public void An_answer_without_a_record_object_changes_nothing(string data)
    {
        using var game = new OnlineGame(null, title: false);
        string before = Snapshot();
        game.host.sync.OnVersion("", data);
        // This record is well formed, so only the error text in the first argument can keep it
        // from being applied.
        game.host.sync.OnVersion("the server answered 500", Record(new { Version = "9.9.9" }));
        Assert.False(game.host.sync.updateRequested);
        Assert.Equal(before, Snapshot());
    }

    [Fact]
    public void A_newer_build_stacks_the_update_popup_over_the_title_and_newer_terms_are_asked_once_it_is_answered()
    {
        using var gateway = new GatewayStub();
        // The record is in place before the game starts, because the title fetches it. Terms is a
        // number in text form and is read as 2.
        gateway.record = new JsonObject
        {
            ["Title"] = "Gummora",
            ["Platform"] = "Headless",
            ["Version"] = "9.0.0",
            ["Terms"] = "2",
            ["Config"] = """{"ct_block_interstitial_level": 7}""",
            ["Episode"] = """{"ep_0001": 3}""",
        };
        using var game = new OnlineGame(gateway.address);
        var ui = game.host.ui;
        game.RunTitle();

        // The update page is current while the title panel is still visible, which shows that the
        // popup was stacked and did not replace the title.
        Assert.Equal(Pages.Update, ui.CurrentPage);
        Assert.True(ui.GetPanelVisible(Pages.TitleUI));
        Assert.Equal(7, ProjectParameters.main.block_interstitial_level);
        Assert.Equal(3, game.host.field.episodever["ep_0001"]);
        Assert.Equal(2, game.host.sync.TermsVersion);

        // Lets the opening animation finish, so that going back starts from a page at rest.
        Settle(game);
        ui.ShowPreviousPage();
        // The terms page comes up only after the update popup is left. The condition also waits
        // for its animation, so the checks below see a settled panel.
        game.host.loop.RunUntil(() => ui.CurrentPage == Pages.Terms && CPanelIdle(), 5f, "the terms page");
        Assert.True(ui.GetPanelVisible(Pages.Terms));

        // Accepting records the published terms version 2 in the profile and the age 25 in the
        // prefs, then returns to the title.
        TermsScreen.Accept(25);
        Assert.Equal(2, game.host.profile.local_profile.agree_terms_version);
        Assert.Equal(25, QuorvelPrefs.GetInt(AdsAssistantS.keyTagetAge, 0));
        Assert.Equal(Pages.TitleUI, ui.CurrentPage);
        // Flushed before the file is read, so that the agreement event is on disk by then.
        game.host.tracking.Flush();
        Assert.Contains("\"c_agreement\"", File.ReadAllText(Path.Combine(game.dataDirectory, TrackingAssistant.File)));
    }

    /// <summary>
    /// The animation state is static and so shared by all panels; zero means that none is moving.
    /// </summary>
    static bool CPanelIdle() => Gummora.Shell.CPanel.uiAnimation == 0;

    static void Settle(OnlineGame game) => game.host.loop.RunUntil(CPanelIdle, 5f, "panel animations to end");

    /// <summary>
    /// Each name selects an answer in the switch of the test below. A name without its own arm
    /// there gets the "not json" answer, so a new kind needs an arm as well.
    /// </summary>
    public static TheoryData<string> BadServers => new() { "hang", "reset", "500", "truncated", "huge", "not json" };

    [Theory]
    [MemberData(nameof(BadServers))]
    public void A_misbehaving_server_leaves_the_built_in_values_and_the_title_ends_within_the_time_out(string kind)
    {
        // Valid JSON padded with 3 << 20, or 3145728, characters. The version stands at the front,
        // so accepting the answer despite its size would show as an update request.
        string huge = "{\"Item\": {\"Version\": \"9.9.9\", \"Pad\": \"" + new string('x', 3 << 20) + "\"}}";
        IDisposable server;
        string address;
        switch (kind)
        {
            case "hang":
                var silent = new SilentServer();
                (server, address) = (silent, silent.address + "prod/");
                break;
            default:
                // Null is the reset case. The truncated reply announces 4000 bytes and sends far
                // fewer. The last arm is a complete 200 reply whose length of 9 matches "<html/>"
                // plus a line break, so only parsing can reject it.
                byte[]? answer = kind switch
                {
                    "reset" => null,
                    "500" => RawServer.Reply("500 Internal Server Error", """{"Item": {"Version": "9.9.9"}}"""),
                    "truncated" => RawServer.Reply("200 OK", """{"Item": {"Version": "9.9""", contentLength: 4000),
                    "huge" => RawServer.Reply("200 OK", huge),
                    _ => Encoding.UTF8.GetBytes("HTTP/1.1 200 OK\r\nContent-Length: 9\r\nConnection: close\r\n\r\n<html/>\r\n"),
                };
                var raw = new RawServer(answer);
                (server, address) = (raw, raw.address);
                break;
        }
        using (server)
        {
            // The game is declared inside the server's using block and is therefore disposed
            // before the server it talks to.
            using var game = new OnlineGame(address, timeOutSeconds: 1);
            string before = Snapshot();
            var clock = Stopwatch.StartNew();
            game.RunTitle();
            clock.Stop();

            Assert.False(game.host.sync.updateRequested);
            Assert.Equal(before, Snapshot());
            Assert.NotEqual(Pages.Update, game.host.ui.CurrentPage);
            // The fetch is bounded by the one-second time-out; the rest is slack for a loaded machine.
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(6), $"the title took {clock.Elapsed}");
        }
    }

    [Fact]
    public void Play_leads_to_the_level_map_while_the_fetch_still_waits_for_a_silent_server()
    {
        using var silent = new SilentServer();
        // The 30-second time-out is longer than the 10 seconds allowed for reaching the map, so
        // the map cannot be explained by the fetch giving up.
        using var game = new OnlineGame(silent.address + "prod/", timeOutSeconds: 30);
        game.host.loop.Step(1f / 60);
        game.host.sync.StartImmediate();
        game.host.loop.RunUntil(() => game.host.ui.CurrentPage == Pages.LevelList, 10f, "the level map");
        // The title routine is still running behind the map, so Play did not wait for it to end.
        Assert.True(game.host.sync.isTitleRunning);
    }

    [Fact]
    public void Identity_ids_follow_the_login_and_the_cloud_record_lists_the_stored_keys_in_order()
    {
        var settings = new MemorySettingsStore();
        // The counts are stored as text before the game boots. "12" is read as 12, while "twelve"
        // is not a number and gives 0 without an exception.
        settings.SetString(SyncAssistant.prefsGuestDatasetSyncCount, "12");
        settings.SetString(SyncAssistant.prefsFBDatasetSyncCount, "twelve");
        var services = PlatformServices.Headless() with { settings = settings };
        using var host = Gummora.Shell.GameHost.Boot(new Gummora.Shell.BootOptions { services = services });
        var sync = host.sync;
        Assert.Equal(12, sync.GuestSyncCount);
        Assert.Equal(0, sync.FBSyncCount);
        Assert.Equal("", sync.GetIdentityId());
        // No login has taken place, so the id is stored under the guest key and GetIdentityId
        // returns it from then on.
        sync.SetIdentityId("eu-west-1:guest");
        Assert.Equal("eu-west-1:guest", settings.GetString(SyncAssistant.prefsGuestIdentity));
        Assert.Equal("eu-west-1:guest", sync.GetIdentityId());

        QuorvelPrefs.SetString("pf_score", "s");
        QuorvelPrefs.SetString("pf_last_save", "l");
        QuorvelPrefs.SetString("pf_stars", "not part of it");
        // Other stored keys may be listed too, so the result is narrowed to the three written
        // here. pf_score was written first but comes second, so the order does not follow the
        // writes, and pf_stars is left out although it is stored.
        var records = sync.ActiveRecords().Where(r => r.Key is "pf_score" or "pf_last_save" or "pf_stars").Select(r => r.Key);
        Assert.Equal(new[] { "pf_last_save", "pf_score" }, records);
    }
}
