/*
 * Tests the game's calls to the online gateway and the event log it keeps on disk. OnlineGame
 * boots the game against a stub gateway, a silent server or none at all; most tests turn the title
 * sequence off, so its version read does not join the recorded requests. A call runs as a routine
 * that frames must step until IsRunning is false, and its callback receives an error and data,
 * where an empty error means success.
 */
using System.Text.Json.Nodes;
using Gummora.Online;
using Gummora.Tests.Support;

namespace Gummora.Tests.OnlineServices;

public class ServerAssistantTests
{
    [Fact]
    public void With_the_network_off_the_version_read_ends_in_its_frame_and_its_callback_never_runs()
    {
        using var gateway = new GatewayStub();
        using var game = new OnlineGame(gateway.address, networkUp: false, title: false);
        bool called = false;
        var read = game.host.server.WaitGetVersion((_, _) => called = true);
        // The routine ends inside the call that starts it, before a frame is stepped.
        Assert.False(read.IsRunning);
        // One more frame gives a late callback the chance to show itself.
        game.host.loop.Step(1f / 60);
        Assert.False(called);
        Assert.Empty(gateway.requests);
    }

    [Fact]
    public void Without_a_gateway_nothing_is_sent_and_the_callback_never_runs()
    {
        using var game = new OnlineGame(null, title: false);
        bool called = false;
        var read = game.host.server.WaitGetVersion((_, _) => called = true);
        Assert.False(read.IsRunning);
        Assert.False(called);
        Assert.False(game.host.server.isConfigured);
    }

    [Fact]
    public void The_version_read_posts_the_table_read_with_both_headers_and_an_empty_payload_goes_without_a_body()
    {
        using var gateway = new GatewayStub();
        using var game = new OnlineGame(gateway.address, title: false);
        var (error, data) = game.ReadVersion();
        Assert.Equal("", error);
        Assert.Equal("{}", data);

        // The callback writes to the same two locals as the version read, so the assertions after
        // it concern this call alone.
        var cognito = game.host.server.WaitCognitoSync("", (e, d) => (error, data) = (e, d));
        game.host.loop.RunUntilAnswered(game.http, () => !cognito.IsRunning, "the identity call");
        Assert.Equal("", error);
        Assert.Contains("IdentityId", data);

        // The start-up's own tracking records ("user") go by as well.
        var requests = gateway.requests.Where(r => !r.body.Contains("UserTracking", StringComparison.Ordinal)).ToList();
        // With tracking filtered out, the order is fixed: the version read first, the identity
        // call second.
        Assert.Equal(2, requests.Count);
        var versionRead = requests[0];
        Assert.Equal("/prod/dynamodb/", versionRead.path);
        Assert.Equal("application/json", versionRead.contentType);
        Assert.Equal(OnlineGame.Key, versionRead.apiKey);
        // Compares structure, so spacing and property order in the sent body do not matter.
        Assert.True(JsonNode.DeepEquals(
            JsonNode.Parse("""{"operation": "read", "payload": {"TableName": "VersionData", "Key": {"Title": "Gummora", "Platform": "Headless"}}}"""),
            JsonNode.Parse(versionRead.body)));

        var empty = requests[1];
        Assert.Equal("/prod/cognito/", empty.path);
        // An empty payload still carries the content type and the key; only the body is absent.
        Assert.Equal(0, empty.contentLength);
        Assert.Equal("", empty.body);
        Assert.Equal("application/json", empty.contentType);
        Assert.Equal(OnlineGame.Key, empty.apiKey);
    }

    [Fact]
    public void A_server_that_never_answers_gives_a_time_out_error_and_no_data()
    {
        using var silent = new SilentServer();
        // The one-second limit becomes server_time_out, and the error text repeats that number.
        using var game = new OnlineGame(silent.address + "prod/", timeOutSeconds: 1, title: false);
        var (error, data) = game.ReadVersion();
        Assert.Contains("no answer within 1 s", error);
        Assert.Equal("", data);
    }

    [Fact]
    public void A_wrong_key_is_refused_and_the_callback_gets_the_error_without_data()
    {
        // The stub expects a key other than OnlineGame.Key, which the game sends.
        using var gateway = new GatewayStub("AnotherKeyAnotherKeyAnotherKeyAnotherKey");
        using var game = new OnlineGame(gateway.address, title: false);
        var (error, data) = game.ReadVersion();
        Assert.Contains("403", error);
        Assert.Equal("", data);
    }

    [Fact]
    public void Every_logged_event_also_goes_out_as_a_tracking_record_and_the_key_reaches_neither_it_nor_the_log()
    {
        using var gateway = new GatewayStub();
        using var game = new OnlineGame(gateway.address, title: false);
        game.host.tracking.LogEvent("c_button", "titleui", "level_0001", "terms");
        game.host.loop.RunUntilAnswered(game.http, () => gateway.requests.Any(r => r.body.Contains("UserTracking", StringComparison.Ordinal)), "the tracking record");
        // Writes buffered events out, so the log file can be read below.
        game.host.tracking.Flush();

        var create = JsonNode.Parse(gateway.requests.Single(r => r.body.Contains("UserTracking", StringComparison.Ordinal)).body)!;
        Assert.Equal("create", (string?)create["operation"]);
        var item = create["payload"]!["Item"]!.AsObject();
        // The sequence comparison fixes the order of the properties as well as their names.
        Assert.Equal(new[] { "IdentityId", "DateCreated", "Version", "Platform", "IdentityPoolId", "Action", "Data" }, item.Select(m => m.Key));
        Assert.Matches(@"^\d{4}-\d\d-\d\dT\d\d:\d\d:\d\d\.\d{3}Z$", (string?)item["DateCreated"]);
        Assert.Equal("c_button", (string?)item["Action"]);
        var values = JsonNode.Parse((string)item["Data"]!)!;
        Assert.Equal("terms", (string?)values["option3"]);

        string log = File.ReadAllText(Path.Combine(game.dataDirectory, TrackingAssistant.File));
        Assert.Contains("\"c_button\"", log);
        Assert.DoesNotContain(OnlineGame.Key, log);
        Assert.DoesNotContain(OnlineGame.Key, item.ToJsonString());
    }
}

/// <summary>
/// Drives the event log past a small size limit, with no gateway, and inspects the files left on
/// disk.
/// </summary>
public class TrackingLogTests
{
    [Fact]
    public void The_event_log_rotates_past_its_size_keeping_one_previous_file()
    {
        using var game = new OnlineGame(null, title: false);
        var tracking = game.host.tracking;
        // Lowered so that 100 events exceed it several times over, which exercises replacing an
        // existing previous file and not only the first rotation.
        tracking.rotateBytes = 2000;
        for (int i = 0; i < 100; i++)
        {
            tracking.LogEvent("i_scene_start_0000", "level_0001", "get", 0, 20, i);
            if (i % 10 == 9) tracking.Flush();
        }
        tracking.Flush();

        string current = Path.Combine(game.dataDirectory, TrackingAssistant.File);
        string previous = Path.Combine(game.dataDirectory, TrackingAssistant.PreviousFile);
        Assert.True(new FileInfo(current).Length <= 2000);
        Assert.True(new FileInfo(previous).Length <= 2000);
        // The pattern would also catch further rotated files, so a count of two shows older ones
        // are not kept.
        Assert.Equal(2, Directory.GetFiles(game.dataDirectory, "events*").Length);
        // The newest event is last in the current file, and every line is a whole object.
        var lines = File.ReadAllLines(current);
        // Values after the event name are numbered from option1, so the loop counter is option5
        // and the last event carries 99.
        Assert.Contains("\"option5\":99", lines[^1]);
        // Parse throws on a cut-off line, so a rotation that split a record would fail here.
        Assert.All(lines.Concat(File.ReadAllLines(previous)), l => System.Text.Json.JsonDocument.Parse(l).Dispose());
    }
}
