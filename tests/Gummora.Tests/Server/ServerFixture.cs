/*
 * Boots one real server per test over its own temporary directory and talks to it in plain HTTP.
 * StartAsync is the way in: it fills the server property, and the address helpers and call methods
 * read it. CallAsync and UploadAsync build a request with an optional key and pass it to
 * SendAsync, which reduces the response to a status number and body text. DisposeAsync takes
 * everything down again.
 */
using System.Collections.Concurrent;
using System.Net.Http.Headers;
using System.Text;
using Gummora.Server;
using Gummora.Tests.Support;

namespace Gummora.Tests.Server;

/// <summary>A real server on 127.0.0.1 (a free port) over a temporary data directory, and a client for it.</summary>
public sealed class ServerFixture : IAsyncDisposable
{
    public const string GameKey = "GameKey0123456789abcdefGHIJKLmnopqrstuvw";
    public const string AdminKey = "AdminKey987654321zyxwvuTSRQPOnmlkjihgfed";

    public readonly TempDirectory data = new();
    /// <summary>
    /// The server adds lines here while a test may be reading them, so the queue has to be
    /// thread-safe.
    /// </summary>
    public readonly ConcurrentQueue<string> log = new();
    /// <summary>A connection per request: the server closes one after refusing a body it did not read, and the next call must not trip on it.</summary>
    public readonly HttpClient http = new(new SocketsHttpHandler { PooledConnectionLifetime = TimeSpan.Zero });
    /// <summary>
    /// Null until StartAsync has awaited the server, so a fixture made with new alone cannot build
    /// an address.
    /// </summary>
    public GummoraServer server { get; private set; } = null!;

    /// <summary>
    /// Port 0 makes the system pick a free port, so the real address has to be read back from the
    /// server.
    /// </summary>
    public static async Task<ServerFixture> StartAsync(string url = "http://127.0.0.1:0/", string postgres = "")
    {
        var fixture = new ServerFixture();
        var settings = new ServerSettings { dataDirectory = fixture.data.path, apiKey = GameKey, adminKey = AdminKey, postgres = postgres };
        fixture.server = await GummoraServer.StartAsync(settings, url, fixture.log.Enqueue);
        return fixture;
    }

    public string Url(string path) => server.baseAddress + path;

    /// <summary>POSTs a gateway call with the given key (null sends no key header).</summary>
    public async Task<(int status, string body)> CallAsync(string function, string? key, string json)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, server.gatewayAddress + function + "/")
        {
            Content = new StringContent(json, Encoding.UTF8, "application/json"),
        };
        if (key != null) request.Headers.Add(ApiKeys.Header, key);
        return await SendAsync(request);
    }

    public async Task<(int status, string body)> SendAsync(HttpRequestMessage request)
    {
        using var response = await http.SendAsync(request);
        // The body is read in full before the using disposes the response.
        return ((int)response.StatusCode, await response.Content.ReadAsStringAsync());
    }

    public async Task<(int status, string body)> UploadAsync(string path, string? key, byte[] bytes)
    {
        using var request = new HttpRequestMessage(HttpMethod.Put, Url(path)) { Content = new ByteArrayContent(bytes) };
        request.Content.Headers.ContentType = new MediaTypeHeaderValue("application/octet-stream");
        if (key != null) request.Headers.Add(ApiKeys.Header, key);
        return await SendAsync(request);
    }

    /// <summary>
    /// Title and platform are pasted in unescaped, so pass values that need no JSON escaping.
    /// </summary>
    public static string Read(string title, string platform) =>
        "{\"operation\":\"read\",\"payload\":{\"TableName\":\"VersionData\",\"Key\":{\"Title\":\"" + title + "\",\"Platform\":\"" + platform + "\"}}}";

    /// <summary>
    /// itemMembers is the inside of a JSON object, without its braces; an empty string gives an
    /// empty Item.
    /// </summary>
    public static string Create(string table, string itemMembers) =>
        "{\"operation\":\"create\",\"payload\":{\"TableName\":\"" + table + "\",\"Item\":{" + itemMembers + "}}}";

    public async ValueTask DisposeAsync()
    {
        // The client goes first and the directory last, once the server working in it has stopped.
        http.Dispose();
        await server.DisposeAsync();
        data.Dispose();
    }
}
