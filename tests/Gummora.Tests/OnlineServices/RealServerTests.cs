/*
 * Runs the headless game against a real backend started for each test by ServerFixture. A test
 * first publishes something through Publish, which uses the operator's key, then builds the game
 * with its own key and lets RunTitle fetch what was published. Assertions look at both ends: the
 * game's state and pages, and the server's answers or stored items. Publishing has to come before
 * the title sequence, since that is when the game reads versions and lists.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Gummora.Board;
using Gummora.Engine;
using Gummora.Levels;
using Gummora.Online;
using Gummora.Platform;
using Gummora.Shell;
using Gummora.Shell.Map;
using Gummora.Tests.Server;
using Gummora.Tests.Support;
using Gummora.Tools.Backend;
using StbImageWriteSharp;
using static Gummora.Tests.Server.ServerFixture;

namespace Gummora.Tests.OnlineServices;

/// <summary>
/// The headless game against the real backend server: what the operator publishes with the Tools
/// is what the game reads, downloads and shows, and what the game tracks is what the operator reads back.
/// </summary>
public class RealServerTests
{
    /// <summary>
    /// System.Text.Json skips public fields by default, so without this option the before and after
    /// snapshots would leave them out and could match despite a change.
    /// </summary>
    static readonly JsonSerializerOptions fields = new() { IncludeFields = true };

    /// <summary>The Tools' backend command with the operator's key, under their default title and platform.</summary>
    static void Publish(params string[] args)
    {
        // Error output is kept for the assertion message, so a failed publish says why; normal
        // output is dropped.
        var errors = new StringWriter();
        int code = new BackendCommand(new StringWriter(), errors, AdminKey).Run(args);
        Assert.True(code == 0, $"backend {string.Join(' ', args)}: {errors}");
    }

    /// <summary>The game as the desktop builds it on this machine: its platform name, the game's key, the server's gateway.</summary>
    static OnlineGame Game(ServerFixture fixture, string? content = null, bool title = true) =>
        new(fixture.server.gatewayAddress, key: GameKey, content: content, platform: DeviceInfo.SystemPlatform, title: title);

    /// <summary>
    /// Records path and status of each answer from now on, so it must be called before the requests
    /// of interest. The queue is concurrent because the server can answer on other threads than the
    /// test's.
    /// </summary>
    static ConcurrentQueue<(string path, int status)> Answers(ServerFixture fixture)
    {
        var answers = new ConcurrentQueue<(string, int)>();
        fixture.server.answered = (path, status) => answers.Enqueue((path, status));
        return answers;
    }

    [Fact]
    public async Task A_published_newer_version_stacks_the_update_and_its_config_changes_only_that_value()
    {
        await using var fixture = await StartAsync();
        // The published key carries a ct_ prefix, while the field it changes is
        // count_interstitial.
        string config = fixture.data.Write("publish/config.json", """{"ct_count_interstitial": 3}""");
        Publish("publish-version", "--server", fixture.server.baseAddress, "--version", "9.0.0", "--config", config);

        using var game = Game(fixture);
        // Taken before RunTitle, because the title sequence applies the published config.
        string before = JsonSerializer.Serialize(ProjectParameters.main, fields);
        game.RunTitle();

        Assert.True(game.host.sync.updateRequested);
        Assert.Equal(Pages.Update, game.host.ui.CurrentPage);
        // The title stays visible beneath the popup, so the press further down could land on
        // either.
        Assert.True(game.host.ui.GetPanelVisible(Pages.TitleUI));
        Assert.Equal(3, ProjectParameters.main.count_interstitial);
        // Puts the one expected change back to its old value; if the snapshots then match, no
        // other parameter was altered.
        ProjectParameters.main.count_interstitial = JsonNode.Parse(before)!["count_interstitial"]!.GetValue<int>();
        Assert.Equal(before, JsonSerializer.Serialize(ProjectParameters.main, fields));

        // "Later", pressed as a player does, where the title's Play lies beneath: only the popup takes it.
        var loop = game.host.loop;
        loop.RunUntil(() => CPanel.uiAnimation == 0, 5f, "the popup to settle");
        var rect = loop.Find("LaterButton")!.GetComponent<UiRect>()!.GetScreenRect(loop.input.screenWidth, loop.input.screenHeight);
        // The rectangle holds its corner in X and Y and its size in Z and W, so this is the
        // centre: X 100 and Z 80 give 140.
        var later = new System.Numerics.Vector2(rect.X + rect.Z / 2, rect.Y + rect.W / 2);
        // Guards the test's premise: if the layout moved Play away from this point, the press
        // would prove nothing about the popup shielding it.
        Assert.True(loop.Find("PlayButton")!.GetComponent<UiRect>()!.Contains(later, loop.input.screenWidth, loop.input.screenHeight));
        loop.input.FeedPointerDown(later);
        // A frame runs between down and up, so the press and the release are seen in separate
        // frames.
        loop.RunFrames(1);
        loop.input.FeedPointerUp(later);
        loop.RunFrames(30);
        // Had the press gone through to Play, the page would have moved on from the title.
        Assert.Equal(Pages.TitleUI, game.host.ui.CurrentPage);
    }

    [Fact]
    public async Task A_published_newer_episode_is_downloaded_from_the_servers_content_path_and_its_level_plays()
    {
        await using var fixture = await StartAsync();
        var answers = Answers(fixture);
        using var content = new ContentCopy();
        // Version 2 of episode 1: level 1 with 33 moves.
        string newer = File.ReadAllText(content.FilePath("ep/ep_0001")).Replace("\"version\": 1,", "\"version\": 2,");
        newer = new Regex("\"limit\": \\d+,").Replace(newer, "\"limit\": 33,", 1);
        string packed = fixture.data.Write("publish/ep_0001_v02.ep", EpisodeCodec.Pack(newer));
        Publish("publish-episode", "--server", fixture.server.baseAddress, "--file", packed);
        content.Edit("config/levels.json", text => text.Replace("\"content_server\": \"\"", $"\"content_server\": \"{fixture.server.baseAddress}\""));

        using var game = Game(fixture, content.path);
        var host = game.host;
        // The title sequence is what learns of version 2, so it has to end before Play is pressed;
        // otherwise the episode loader could still hold the old version number.
        game.RunTitle();
        Assert.Equal(2, host.field.episodever["ep_0001"]);
        host.loop.Find("PlayButton")!.GetComponent<Button>()!.Click();
        host.loop.RunUntilAnswered(game.http, () => host.ui.CurrentPage == Pages.LevelList && CPanel.uiAnimation == 0, "the level map");
        host.loop.FindAll<PlayButton>().Single().bnt!.Click();
        host.loop.RunUntilAnswered(game.http, () => host.ui.CurrentPage == "LevelSelectedPopup", "the level's popup");

        Assert.Contains(("/games/gummora/episode/ep_0001_v02.ep", 200), answers);
        Assert.Equal(33, LevelProfile.main!.limit);
        // The stored file equals the packed one, so the game keeps the episode in its packed form.
        Assert.Equal(File.ReadAllText(packed), File.ReadAllText(Path.Combine(game.dataDirectory, "ep_0001.txt")));
        host.field.StartLevel();
        host.loop.RunUntil(() => host.ui.CurrentPage == Pages.Tutorial, 10f, "the tutorial page over the board");
    }

    [Fact]
    public async Task A_published_cross_promotion_list_fills_the_maps_card_with_the_servers_picture()
    {
        await using var fixture = await StartAsync();
        var answers = Answers(fixture);
        var pixels = new byte[60 * 30 * 4];
        // Four bytes make one RGBA pixel, so the step of 4 paints all 1800 pixels the same opaque
        // green.
        for (int i = 0; i < pixels.Length; i += 4) (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = (40, 200, 90, 255);
        // The block closes the file before the publish command has to read it.
        using (var png = File.Create(Path.Combine(fixture.data.path, "farm.png")))
            new ImageWriter().WritePng(pixels, 60, 30, ColorComponents.RedGreenBlueAlpha, png);
        string list = fixture.data.Write("crossads.json", """{"OneLink": [{"title": "Sweet Farm", "img": "farm.png", "id": "https://example.org/farm"}]}""");
        Publish("publish-crossads", "--server", fixture.server.baseAddress, "--list", list);

        using var game = Game(fixture);
        var host = game.host;
        game.RunTitle();
        var cross = CrossAdsAssistant.main!;
        // The end of the title sequence does not mean the picture has arrived, so it is awaited
        // separately.
        host.loop.RunUntilAnswered(game.http, () => cross.crossImage != null, "the picture");
        Assert.Contains(("/games/gummora/crossads/farm.png", 200), answers);
        Assert.Equal((60, 30), (cross.crossImage!.width, cross.crossImage.height));
        Assert.InRange(cross.crossImage.pixels[1], 180, 220); // the green, through the cache's JPEG
        Assert.Equal("Sweet Farm", cross.GetTitle());

        host.ui.ShowPage(Pages.LevelList);
        host.loop.RunUntil(() => CPanel.uiAnimation == 0, 5f, "the map");
        var card = host.loop.FindAll<InnerAd>().Single();
        // The house advert and the downloaded picture share the card, and just one of them may be
        // active.
        Assert.False(card.house!.activeSelf);
        Assert.True(card.crossImage!.gameObject.activeSelf);
        Assert.Equal(SpriteKeys.CrossAd(cross.crossImage.id), card.crossImage.key);
    }

    [Fact]
    public async Task Events_reach_the_server_as_tracking_items_that_only_the_operator_reads_and_the_game_key_cannot_publish()
    {
        await using var fixture = await StartAsync();
        using var game = Game(fixture, title: false);
        var host = game.host;
        host.loop.RunFrames(1);
        // Lets the start-up's own requests finish before the identity is set, so they do not mix
        // with the event under test.
        game.http.WaitForReplies(TimeSpan.FromSeconds(15));
        host.sync.SetIdentityId("eu-west-1:e2e");
        // The clock reads on either side of LogEvent bound the timestamp the game can give the
        // item.
        var from = DateTime.UtcNow;
        host.tracking.LogEvent("i_scene_main", 12, "e2e");
        var to = DateTime.UtcNow;
        Assert.True(game.http.WaitForReplies(TimeSpan.FromSeconds(15)));

        // The item is keyed by the millisecond it was sent in: one of those between the two clock reads.
        JsonNode? item = null;
        // The remainder is cut off because the key has only milliseconds: a start at .1234567
        // becomes .123, which the item may carry. The search then tries each millisecond up to the
        // second clock read and stops at the first item found.
        for (var at = from.AddTicks(-(from.Ticks % TimeSpan.TicksPerMillisecond)); item == null && at <= to; at = at.AddMilliseconds(1))
        {
            string read = "{\"operation\":\"read\",\"payload\":{\"TableName\":\"UserTracking\",\"Key\":{\"IdentityId\":\"eu-west-1:e2e\",\"DateCreated\":\""
                + at.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture) + "\"}}}";
            var (status, body) = await fixture.CallAsync("dynamodb", AdminKey, read);
            Assert.Equal(200, status);
            item = JsonNode.Parse(body)!["Item"];
            // The same read is repeated with the game's key, so the 403 comes from the key and not
            // from a missing item.
            if (item != null) Assert.Equal(403, (await fixture.CallAsync("dynamodb", GameKey, read)).status);
        }
        Assert.NotNull(item);
        Assert.Equal("i_scene_main", (string?)item["Action"]);
        Assert.Equal(DeviceInfo.SystemPlatform, (string?)item["Platform"]);
        // Data is a JSON text stored inside the item, so it needs a second parse; the number 12
        // comes back as the string "12".
        var data = JsonNode.Parse((string)item["Data"]!)!;
        Assert.Equal(("12", "e2e"), ((string?)data["option1"], (string?)data["option2"]));
        Assert.DoesNotContain(GameKey, item.ToJsonString(), StringComparison.Ordinal);

        // The game's own client, with the key every copy ships, asks to publish a version.
        string? error = null;
        string create = Create("VersionData", "\"Title\":\"Gummora\",\"Platform\":\"" + DeviceInfo.SystemPlatform + "\",\"Version\":\"9.9.9\"");
        var call = host.server.StartRoutine(host.server.LambdaInvoke("dynamodb", create, (e, _) => error = e));
        host.loop.RunUntilAnswered(game.http, () => !call.IsRunning, "the refused create");
        Assert.False(string.IsNullOrEmpty(error));
        // The game's key may read versions, and the empty object shows that the refused create
        // stored nothing.
        Assert.Equal((200, "{}"), await fixture.CallAsync("dynamodb", GameKey, Read("Gummora", DeviceInfo.SystemPlatform)));
    }
}
