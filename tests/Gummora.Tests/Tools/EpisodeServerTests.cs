/*
 * Checks the episode server over real HTTP on a free local port, first with a plain HttpClient and
 * then with the game's own client service. Each test fills a temporary folder, starts a server on
 * it and compares the replies with the files. The server is disposed when the test method ends,
 * before Dispose removes the folder it serves.
 */
using System.Net;
using Gummora.Levels;
using Gummora.Tests.Support;
using Gummora.Tools.Episodes;

namespace Gummora.Tests.Tools;

public class EpisodeServerTests : IDisposable
{
    readonly TempDirectory folder = new();
    readonly HttpClient client = new();

    public void Dispose()
    {
        client.Dispose();
        folder.Dispose();
    }

    [Fact]
    public async Task It_serves_the_folder_s_packed_episodes_under_the_game_s_path_and_nothing_else()
    {
        string packed = EpisodeCodec.Pack("""{"version": 2, "levels": []}""");
        folder.Write("ep_0003_v02.ep", packed);
        folder.Write("secret.txt", "not for you");
        // Given without a closing slash, which the server has to add, since the URLs below are
        // made by plain joining.
        string address = $"http://127.0.0.1:{Loopback.FreePort()}/cdn";
        using var server = new EpisodeServer(folder.path, address);
        Assert.Equal(address + "/", server.baseAddress);

        string Url(string path) => server.baseAddress + path;
        var ok = await client.GetAsync(Url(ContentServer.EpisodeFolder + "ep_0003_v02.ep"));
        Assert.Equal(HttpStatusCode.OK, ok.StatusCode);
        Assert.Equal(packed, await ok.Content.ReadAsStringAsync());

        // In turn: a version not in the folder, a file that is no episode, a climb out of the path
        // with the slash encoded so that the client does not fold it away, and two names outside
        // the episode path.
        foreach (string path in new[] { "games/gummora/episode/ep_0003_v01.ep", "games/gummora/episode/secret.txt",
                     "games/gummora/episode/..%2Fsecret.txt", "secret.txt", "ep_0003_v02.ep" })
            Assert.Equal(HttpStatusCode.NotFound, (await client.GetAsync(Url(path))).StatusCode);
        Assert.Equal(HttpStatusCode.MethodNotAllowed,
            (await client.PostAsync(Url(ContentServer.EpisodeFolder + "ep_0003_v02.ep"), new StringContent(""))).StatusCode);
        // One good GET, five not found and one refused POST make 7, so refused requests are
        // recorded too.
        Assert.Equal(7, server.requests.Count);
    }

    [Fact]
    public void The_game_s_client_fetches_what_the_server_serves_and_reports_what_it_does_not()
    {
        folder.Write("ep_0001_v01.ep", "packed text");
        using var server = new EpisodeServer(folder.path, Loopback.FreeAddress());
        using var http = new Gummora.Platform.HttpClientService();
        var found = http.Get(ContentServer.EpisodeUrl(server.baseAddress, 1, 1), 5);
        var missing = http.Get(ContentServer.EpisodeUrl(server.baseAddress, 1, 2), 5);
        // A scheme the client cannot fetch must end as a finished failure; no wait is made for
        // this one.
        var nowhere = http.Get("ftp://127.0.0.1/x", 5);
        Assert.True(found.WaitForReply(TimeSpan.FromSeconds(10)) && missing.WaitForReply(TimeSpan.FromSeconds(10)));
        Assert.True(found.isSuccess);
        Assert.Equal((200, "packed text"), (found.statusCode, found.text));
        Assert.False(missing.isSuccess);
        Assert.Equal(404, missing.statusCode);
        Assert.Contains("404", missing.error);
        Assert.True(nowhere.isDone);
        Assert.False(nowhere.isSuccess);
    }
}
