/*
 * Talks to a running server over blocking HTTP on behalf of the publishing commands. Read and
 * Publish wrap their operation in a JSON envelope and post it through Call, while Upload puts raw
 * bytes at a path; both end in Send, which adds the key and turns a refusal into a
 * BackendException. Publishing is a read, a change in memory and a create of the whole record, so
 * members that the change leaves alone are carried over.
 */
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json.Nodes;
using Gummora.Server;

namespace Gummora.Tools.Backend;

/// <summary>The operator's calls to a server: version records through the gateway, files by PUT, all with the key.</summary>
public sealed class BackendClient : IDisposable
{
    /// <summary>
    /// A call that exceeds this limit ends in a TaskCanceledException, which BackendCommand reports
    /// as a failure.
    /// </summary>
    readonly HttpClient http = new() { Timeout = TimeSpan.FromSeconds(60) };
    readonly string key;

    /// <summary>The server's base address, ending in "/".</summary>
    public string baseAddress { get; }

    public BackendClient(string server, string key)
    {
        // Paths are joined to the address by plain concatenation, so a base ending in "/base" must
        // become "/base/" or the first path segment would merge with it.
        baseAddress = server.EndsWith('/') ? server : server + "/";
        this.key = key;
    }

    /// <summary>The published record's members, empty when nothing is published yet.</summary>
    public Dictionary<string, string> Read(string title, string platform)
    {
        var request = new JsonObject
        {
            ["operation"] = "read",
            ["payload"] = new JsonObject { ["TableName"] = "VersionData", ["Key"] = new JsonObject { ["Title"] = title, ["Platform"] = platform } },
        };
        // An answer that is not an object, or has no "Item" object, yields an empty record rather
        // than an error, which lets a first publish start from nothing.
        var answer = JsonNode.Parse(Call(request)) as JsonObject;
        var record = new Dictionary<string, string>();
        if (answer?["Item"] is JsonObject item)
        {
            // ToString gives a JSON string without its quotes and a nested object as JSON text; a
            // JSON null becomes "".
            foreach (var (member, value) in item) record[member] = value?.ToString() ?? "";
        }
        return record;
    }

    /// <summary>Writes the record with the changed members over what was published, and returns it.</summary>
    public Dictionary<string, string> Publish(string title, string platform, IReadOnlyDictionary<string, string> changes) =>
        Publish(title, platform, record =>
        {
            foreach (var (member, value) in changes) record[member] = value;
        });

    /// <summary>Reads the published record once, lets <paramref name="change"/> change it, writes it back, and returns it.</summary>
    public Dictionary<string, string> Publish(string title, string platform, Action<Dictionary<string, string>> change)
    {
        var record = Read(title, platform);
        change(record);
        // Set after the change has run, so a callback cannot move the record to another key.
        record["Title"] = title;
        record["Platform"] = platform;
        var item = new JsonObject();
        // Each member is written as a JSON string, including those whose text is itself JSON.
        foreach (var (member, value) in record) item[member] = value;
        Call(new JsonObject
        {
            ["operation"] = "create",
            ["payload"] = new JsonObject { ["TableName"] = "VersionData", ["Item"] = item },
        });
        return record;
    }

    public void Upload(string path, byte[] bytes, string contentType)
    {
        using var content = new ByteArrayContent(bytes);
        content.Headers.ContentType = new MediaTypeHeaderValue(contentType);
        Send(HttpMethod.Put, baseAddress + path, content, path);
    }

    string Call(JsonObject request)
    {
        using var content = new StringContent(request.ToJsonString(), Encoding.UTF8, "application/json");
        return Send(HttpMethod.Post, baseAddress + GummoraServer.Stage + Gateway.Dynamodb + "/", content, "the gateway");
    }

    string Send(HttpMethod method, string url, HttpContent content, string what)
    {
        using var request = new HttpRequestMessage(method, url) { Content = content };
        request.Headers.Add(ApiKeys.Header, key);
        using var response = http.Send(request);
        // The body is read before the status is checked because a refusal carries its reason
        // there.
        string body = new StreamReader(response.Content.ReadAsStream()).ReadToEnd();
        if (!response.IsSuccessStatusCode)
            throw new BackendException($"{what} answered {(int)response.StatusCode}: {body}");
        return body;
    }

    public void Dispose() => http.Dispose();
}
