/*
 * Runs the publishing command against a real server from ServerFixture and reads the outcome back
 * the way the game does. Run builds a fresh command for each call, with the given key and captured
 * output, so a test sees the exit code and the error text. One test publishes version, episode,
 * cross promotion and terms in turn and expects them together in one record. The other tries
 * refused calls and expects the record to stay empty.
 */
using System.Text.Json.Nodes;
using Gummora.Levels;
using Gummora.Tools.Backend;
using static Gummora.Tests.Server.ServerFixture;

namespace Gummora.Tests.Server;

public class BackendCommandTests
{
    /// <summary>
    /// The key goes straight to the constructor, so a test can pass a wrong or empty one without
    /// touching the process environment.
    /// </summary>
    static (int code, string output, string errors) Run(string? key, params string[] args)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        int code = new BackendCommand(output, errors, key).Run(args);
        return (code, output.ToString(), errors.ToString());
    }

    [Fact]
    public async Task Version_episode_and_cross_promotion_publish_into_one_record_that_the_game_reads()
    {
        await using var fixture = await StartAsync();
        string server = fixture.server.baseAddress;
        string config = fixture.data.Write("publish/config.json", """{"ct_count_interstitial": 3}""");
        // The file name carries the episode number and version: ep_0003_v02.ep is episode 3,
        // version 2, and the record below must list it so.
        string episode = fixture.data.Write("publish/ep_0003_v02.ep", EpisodeCodec.Pack("""{"version": 2, "levels": []}"""));
        byte[] png = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 7];
        File.WriteAllBytes(Path.Combine(fixture.data.path, "publish", "farm.png"), png);
        // One picture is a file beside the list and the other a full address, because the command
        // treats the two differently.
        string list = fixture.data.Write("publish/crossads.json", """
            {"OneLink": [{"title": "Sweet Farm", "img": "farm.png", "id": "https://example.org/farm"},
                         {"title": "Elsewhere", "img": "https://example.org/e.jpg", "id": "https://example.org/e"}]}
            """);

        Assert.Equal(0, Run(AdminKey, "publish-version", "--server", server, "--version", "1.3.0", "--config", config).code);
        Assert.Equal(0, Run(AdminKey, "publish-episode", "--server", server, "--file", episode).code);
        Assert.Equal(0, Run(AdminKey, "publish-crossads", "--server", server, "--list", list).code);
        // Publishes the terms alone. The version, config, episode and ads from the earlier calls
        // must survive, so the order of these four calls matters.
        Assert.Equal(0, Run(AdminKey, "publish-version", "--server", server, "--terms", "2").code);

        var item = JsonNode.Parse((await fixture.CallAsync("dynamodb", GameKey, Read("Gummora", "Unix"))).body)!["Item"]!;
        Assert.Equal("1.3.0", (string?)item["Version"]);
        Assert.Equal("2", (string?)item["Terms"]);
        // Config is stored as a string that itself holds JSON, hence the second parse; CrossAds
        // below is read the same way.
        Assert.Equal(3, (int)JsonNode.Parse((string)item["Config"]!)!["ct_count_interstitial"]!);
        Assert.Equal("""{"ep_0003":2}""", (string?)item["Episode"]);
        var ads = JsonNode.Parse((string)item["CrossAds"]!)!["OneLink"]!.AsArray();
        // The local file name has been replaced by the address the picture was uploaded to, while
        // the address on another host stays as it was.
        Assert.Equal(server + "games/gummora/crossads/farm.png", (string?)ads[0]!["img"]);
        Assert.Equal("https://example.org/e.jpg", (string?)ads[1]!["img"]);
        // Fetches through the published address itself, so a record pointing at the wrong place
        // fails even if the upload worked.
        Assert.Equal(png, await fixture.http.GetByteArrayAsync((string)ads[0]!["img"]!));
        Assert.Equal(File.ReadAllText(episode), await fixture.http.GetStringAsync(ContentServer.EpisodeUrl(server, 3, 2)));
    }

    [Fact]
    public async Task A_refused_key_or_bad_input_fails_with_a_message_and_publishes_nothing()
    {
        await using var fixture = await StartAsync();
        string server = fixture.server.baseAddress;
        // The JSON stops after the colon, so it must be refused while the config is read.
        string broken = fixture.data.Write("publish/config.json", """{"ct_count_interstitial": """);
        string misnamed = fixture.data.Write("publish/episode3.ep", "x");
        fixture.data.Write("publish/my farm.jpeg", "x");
        string badPicture = fixture.data.Write("publish/ads.json", """{"OneLink": [{"title": "F", "img": "my farm.jpeg", "id": "https://example.org/"}]}""");

        // The code separates two kinds of failure: 2 when the --server option is absent or not
        // acceptable, 1 when the key, the input or the server's answer stops the publishing.
        var cases = new (string? key, string[] args, int code, string message)[]
        {
            (GameKey, ["publish-version", "--server", server, "--version", "1.3.0"], 1, "403"),
            ("", ["publish-version", "--server", server, "--version", "1.3.0"], 1, "GUMMORA_ADMIN_KEY"),
            (AdminKey, ["publish-version", "--server", server, "--version", "one"], 1, "not digits and dots"),
            (AdminKey, ["publish-version", "--server", server, "--config", broken], 1, "config.json: not JSON"),
            (AdminKey, ["publish-episode", "--server", server, "--file", misnamed], 1, "not named as on the server"),
            (AdminKey, ["publish-crossads", "--server", server, "--list", badPicture], 1, "ending in .jpg or .png"),
            (AdminKey, ["publish-version", "--server", "http://example.org/", "--version", "1.3.0"], 2, "must use https"),
            (AdminKey, ["publish-version", "--version", "1.3.0"], 2, "--server URL is needed"),
        };
        foreach (var (key, args, code, message) in cases)
        {
            var result = Run(key, args);
            Assert.Equal(code, result.code);
            Assert.Contains(message, result.errors, StringComparison.Ordinal);
        }
        // Checked once after all the cases: an empty object means that none of them left a record
        // behind, not even a partial one.
        Assert.Equal((200, "{}"), await fixture.CallAsync("dynamodb", GameKey, Read("Gummora", "Unix")));
    }
}
