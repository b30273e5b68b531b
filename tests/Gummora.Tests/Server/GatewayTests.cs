/*
 * Drives the gateway over HTTP and checks its answers, its log and what it stored. Calls go
 * through ServerFixture, which takes a function name, a key and a JSON body and gives back status
 * and body. GameKey may read published versions, write tracking and ask for an identity; AdminKey
 * is needed to publish and to read tracking. Faulty requests are checked through the log, where
 * the reason is written, and are followed by a good call to show that the server still works.
 */
using System.Text;
using System.Text.Json.Nodes;
using Gummora.Server;
using static Gummora.Tests.Server.ServerFixture;

namespace Gummora.Tests.Server;

public class GatewayTests : IAsyncLifetime
{
    /// <summary>
    /// Set by InitializeAsync, which xUnit runs before each test on a new instance of the class.
    /// Tests and theory rows therefore share neither records nor log lines.
    /// </summary>
    ServerFixture fixture = null!;

    public async Task InitializeAsync() => fixture = await StartAsync();

    public async Task DisposeAsync() => await fixture.DisposeAsync();

    /// <summary>
    /// Only the inside of an object, without braces, because Create puts it into the request.
    /// Config is a string holding JSON, which is why its quotes are escaped.
    /// </summary>
    const string Record = """
        "Title":"Gummora","Platform":"Linux","Version":"1.3.0","Config":"{\"ct_count_interstitial\": 3}"
        """;

    [Fact]
    public async Task A_published_record_is_read_back_by_title_and_platform_and_the_newest_wins()
    {
        // Before anything is published, a read succeeds with an empty object; a missing record is
        // no error.
        Assert.Equal((200, "{}"), await fixture.CallAsync("dynamodb", GameKey, Read("Gummora", "Linux")));
        Assert.Equal(200, (await fixture.CallAsync("dynamodb", AdminKey, Create("VersionData", Record))).status);
        // Same title and platform as the record before it, so this is a second record under one
        // key, and the read below must give 1.4.0.
        Assert.Equal(200, (await fixture.CallAsync("dynamodb", AdminKey, Create("VersionData", Record.Replace("1.3.0", "1.4.0")))).status);
        // Written last and with a higher version, yet under another platform: it must not show up
        // in the Linux read.
        Assert.Equal(200, (await fixture.CallAsync("dynamodb", AdminKey, Create("VersionData", """ "Title":"Gummora","Platform":"Android","Version":"9.9.9" """))).status);

        var (status, body) = await fixture.CallAsync("dynamodb", GameKey, Read("Gummora", "Linux"));
        Assert.Equal(200, status);
        var item = JsonNode.Parse(body)!["Item"]!;
        Assert.Equal("1.4.0", (string?)item["Version"]);
        Assert.Equal("""{"ct_count_interstitial": 3}""", (string?)item["Config"]);
        Assert.Equal((200, "{}"), await fixture.CallAsync("dynamodb", GameKey, Read("Gummora", "IPhonePlayer")));
    }

    [Fact]
    public async Task A_missing_or_wrong_key_gets_403_and_no_data_on_every_path_that_takes_one()
    {
        // A record has to exist, or the check that 1.3.0 does not leak would pass for lack of
        // data.
        await fixture.CallAsync("dynamodb", AdminKey, Create("VersionData", Record));
        // Besides absent, empty and plainly wrong keys, this tries near misses: one character
        // short, one too many, and the right letters in upper case. They catch a comparison by
        // prefix or one that ignores case.
        foreach (string? key in new[] { null, "", "wrong", GameKey[..^1], GameKey + "x", GameKey.ToUpperInvariant() })
        {
            // The function nosuch gets 403 here, while an unknown function called with a good key
            // gets 404. The key is thus judged first, and a caller without one cannot learn which
            // functions exist.
            foreach (var (function, json) in new[] { ("dynamodb", Read("Gummora", "Linux")), ("cognito", "{}"), ("nosuch", "{}") })
            {
                var (status, body) = await fixture.CallAsync(function, key, json);
                Assert.Equal(403, status);
                Assert.DoesNotContain("1.3.0", body);
                Assert.DoesNotContain("IdentityId", body);
            }
        }
        // The game's key reads what is published and writes tracking; publishing and reading tracking are the operator's.
        Assert.Equal(403, (await fixture.CallAsync("dynamodb", GameKey, Create("VersionData", Record.Replace("1.3.0", "0.0.1")))).status);
        Assert.Equal(403, (await fixture.UploadAsync(ContentFiles.EpisodePath + "ep_0001_v02.ep", GameKey, "packed"u8.ToArray())).status);
        // The refused create tried to put 0.0.1 on top; the newest record must still be the old
        // one.
        Assert.Contains("1.3.0", (await fixture.CallAsync("dynamodb", GameKey, Read("Gummora", "Linux"))).body);
        // Looks for the first eight characters, so a key that is logged shortened is found too.
        Assert.DoesNotContain(fixture.log, line => line.Contains(GameKey[..8], StringComparison.Ordinal) || line.Contains(AdminKey[..8], StringComparison.Ordinal));
    }

    [Fact]
    public async Task The_game_writes_tracking_items_that_only_the_operator_reads_back()
    {
        const string item = """
            "IdentityId":"gummora:1","DateCreated":"2026-12-24T10:00:00.000Z","Version":"1.2.9","Platform":"Linux","IdentityPoolId":"","Action":"i_scene_main","Data":"{\"option1\":\"3\"}"
            """;
        Assert.Equal((200, "{}"), await fixture.CallAsync("dynamodb", GameKey, Create("UserTracking", item)));
        // Tracking items are keyed by identity and date together, and both must equal those of the
        // item written above.
        const string read = """{"operation":"read","payload":{"TableName":"UserTracking","Key":{"IdentityId":"gummora:1","DateCreated":"2026-12-24T10:00:00.000Z"}}}""";
        // The same request is sent with both keys, so the key alone makes the difference between
        // 403 and the item.
        Assert.Equal(403, (await fixture.CallAsync("dynamodb", GameKey, read)).status);
        var (status, body) = await fixture.CallAsync("dynamodb", AdminKey, read);
        Assert.Equal(200, status);
        Assert.Equal("i_scene_main", (string?)JsonNode.Parse(body)!["Item"]!["Action"]);
    }

    [Fact]
    public async Task Cognito_issues_a_new_identity_id_for_every_call()
    {
        var ids = new HashSet<string>();
        // Cognito accepts an empty body as well as an object, whereas dynamodb answers an empty
        // body with 400.
        foreach (string payload in new[] { "", "{}", """{"IdentityPoolId":"pool"}""" })
        {
            var (status, body) = await fixture.CallAsync("cognito", GameKey, payload);
            Assert.Equal(200, status);
            string id = (string)JsonNode.Parse(body)!["IdentityId"]!;
            Assert.StartsWith("gummora:", id, StringComparison.Ordinal);
            ids.Add(id);
        }
        // The set drops duplicates, so three entries mean three different ids.
        Assert.Equal(3, ids.Count);
    }

    /// <summary>
    /// Each row holds the function, the body, the status and a text the log must contain. Unknown
    /// tables and functions give 404, an oversized body 413 and the rest 400. Doubled keys and 100
    /// nested arrays count as not JSON. The line break in the forged table name must be logged as a
    /// question mark, or a caller could write log lines of its own. The last body exceeds the limit
    /// by the 17 characters around the x's.
    /// </summary>
    public static TheoryData<string, string, int, string> BadRequests => new()
    {
        { "dynamodb", "not json", 400, "not JSON" },
        { "dynamodb", "[1, 2]", 400, "not a JSON object" },
        { "dynamodb", "", 400, "not JSON" },
        { "dynamodb", """{"operation": 7, "payload": {}}""", 400, "operation is not a string" },
        { "dynamodb", """{"operation": "read"}""", 400, "payload is missing" },
        { "dynamodb", """{"operation": "read", "payload": []}""", 400, "payload is not an object" },
        { "dynamodb", """{"operation": "read", "payload": {"TableName": "Players", "Key": {}}}""", 404, "unknown table 'Players'" },
        { "dynamodb", """{"operation": "delete", "payload": {"TableName": "VersionData"}}""", 400, "unknown operation 'delete'" },
        { "dynamodb", """{"operation": "read", "payload": {"TableName": "VersionData", "Key": {"Title": "G", "Platform": 5}}}""", 400, "payload.Key.Platform is not a string" },
        { "dynamodb", """{"operation": "read", "payload": {"TableName": "VersionData", "Key": {"Title": "G", "Other": "x"}}}""", 400, "payload.Key.Platform is missing" },
        { "dynamodb", """{"operation": "read", "payload": {"TableName": "VersionData", "Key": {"Title": "G"}}}""", 400, "must hold exactly Title, Platform" },
        { "dynamodb", """{"operation": "create", "payload": {"TableName": "VersionData", "Item": {"Title": "G", "Platform": "L", "Config": {"a": 1}}}}""", 400, "payload.Item.Config is not a string" },
        { "dynamodb", """{"operation": "create", "payload": {"TableName": "VersionData", "Item": {"Title": "G"}}}""", 400, "payload.Item.Platform is missing" },
        { "dynamodb", """{"operation": "read", "operation": "create", "payload": {}}""", 400, "not JSON" },
        { "dynamodb", new string('[', 100) + new string(']', 100), 400, "not JSON" },
        { "cognito", "{oops", 400, "not JSON" },
        { "s3", "{}", 404, "unknown function 's3'" },
        { "dynamodb", """{"operation": "read", "payload": {"TableName": "P\n200 forged line"}}""", 404, "unknown table 'P?200 forged line'" },
        { "dynamodb", "{\"operation\": \"" + new string('x', ServerSettings.MaxGatewayBytes) + "\"}", 413, "the body is over" },
    };

    [Theory]
    [MemberData(nameof(BadRequests))]
    public async Task A_bad_request_gets_a_4xx_and_a_log_line_naming_the_fault_and_never_a_stack_trace(string function, string json, int expected, string reason)
    {
        // Sent with the operator's key, so a refusal comes from the request itself and not from
        // missing rights.
        var (status, body) = await fixture.CallAsync(function, AdminKey, json);
        Assert.Equal(expected, status);
        Assert.Contains(fixture.log, line => line.Contains(reason, StringComparison.Ordinal));
        // Stack frames in .NET start with this text, so its absence shows that no exception was
        // sent to the caller.
        Assert.DoesNotContain("   at ", body);
        // Holds for the whole log: one entry stays one line, and long input is cut to 600
        // characters at most.
        Assert.DoesNotContain(fixture.log, line => line.Contains('\n', StringComparison.Ordinal) || line.Length > 600);
        // Also shows that the rows that tried to create a record for title G stored nothing under
        // platform L.
        Assert.Equal((200, "{}"), await fixture.CallAsync("dynamodb", AdminKey, Read("G", "L")));
    }

    [Fact]
    public async Task Bodies_that_are_not_text_and_calls_that_are_not_posts_are_refused_too()
    {
        // The byte 0xFF cannot occur in UTF-8, so this body fails before any JSON is read.
        using var binary = new HttpRequestMessage(HttpMethod.Post, fixture.server.gatewayAddress + "dynamodb/")
        {
            Content = new ByteArrayContent([0x7B, 0xFF, 0xFE, 0x7D]),
        };
        binary.Headers.Add(ApiKeys.Header, GameKey);
        Assert.Equal(400, (await fixture.SendAsync(binary)).status);
        Assert.Contains(fixture.log, line => line.Contains("not UTF-8", StringComparison.Ordinal));

        // The function and key are good, which leaves the method as the only reason for the 405.
        using var get = new HttpRequestMessage(HttpMethod.Get, fixture.server.gatewayAddress + "dynamodb/");
        get.Headers.Add(ApiKeys.Header, GameKey);
        Assert.Equal(405, (await fixture.SendAsync(get)).status);

        // Past the largest upload, the server stops reading and still answers.
        using var huge = new HttpRequestMessage(HttpMethod.Put, fixture.Url(ContentFiles.EpisodePath + "ep_0001_v09.ep"))
        {
            Content = new ByteArrayContent(new byte[ServerSettings.MaxFileBytes + 1]),
        };
        huge.Headers.Add(ApiKeys.Header, AdminKey);
        // On a client of its own: the server closes that connection, which must not fail the next call.
        using var separate = new HttpClient();
        // Both outcomes are accepted on the client side, so the log line checked afterwards is
        // what proves the 413.
        try
        {
            using var answer = await separate.SendAsync(huge);
            Assert.Equal(413, (int)answer.StatusCode);
        }
        catch (HttpRequestException)
        {
            // The answer can come before the client has finished sending, which then sees the connection close.
        }
        Assert.Contains(fixture.log, line => line.Contains("413", StringComparison.Ordinal));
        // The upload must not leave a cut-off episode under its final name.
        Assert.False(File.Exists(Path.Combine(fixture.data.path, "episodes", "ep_0001_v09.ep")));
        // Goes through the fixture's own client and shows that the server still serves others
        // after closing that connection.
        Assert.Equal(200, (await fixture.CallAsync("cognito", GameKey, Encoding.UTF8.GetString("{}"u8))).status);
    }
}
