/*
 * Serves HTTP from a background task, so that tests can exercise a backend client over a real
 * connection. The constructor starts the listener before the task, because Serve loops only while
 * it is listening. Serve takes one request at a time and passes it to Answer, which records it,
 * checks the key and replies through Write. The test and the serving task share the list of
 * requests, so both lock it.
 */
using System.Net;
using System.Text;
using System.Text.Json.Nodes;

namespace Gummora.Tests.Support;

/// <summary>
/// A backend gateway on 127.0.0.1 for tests: POSTs to {base}dynamodb/ and {base}cognito/ with the
/// x-api-key header. "read" of VersionData answers {"Item": record} for the published title and
/// platform (or {} for any other key); "create" of UserTracking keeps the item. A wrong or missing key
/// gets 403 and no data. Every request is recorded.
/// </summary>
public sealed class GatewayStub : IDisposable
{
    public sealed record Received(string path, string? contentType, string? apiKey, long contentLength, string body);

    readonly HttpListener listener = new();
    readonly Task serving;
    readonly List<Received> received = new();

    public string key { get; }
    public string address { get; }

    /// <summary>The published version record ("Item"), by title and platform.</summary>
    public JsonObject? record;
    public string title = "Gummora", platform = "Headless";

    public GatewayStub(string key = "k3yK3yk3yK3yk3yK3yk3yK3yk3yK3yk3yK3yk3yK")
    {
        this.key = key;
        string root = Loopback.FreeAddress();
        // The listener answers below this prefix only, which is why Answer looks for paths ending
        // in "/prod/dynamodb/" and "/prod/cognito/".
        address = root + "prod/";
        listener.Prefixes.Add(address);
        listener.Start();
        serving = Task.Run(Serve);
    }

    public List<Received> requests
    {
        get
        {
            // Returns a copy made under the lock, so a test can go through it while more requests
            // arrive.
            lock (received) return received.ToList();
        }
    }

    async Task Serve()
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                // Stopping the listener makes the pending wait throw, and that is the normal way
                // out of the loop.
                return;
            }
            try
            {
                // A connection that breaks while being answered costs only that request; the loop
                // goes on to the next.
                Answer(context);
            }
            catch (Exception e) when (e is HttpListenerException or IOException)
            {
            }
        }
    }

    void Answer(HttpListenerContext context)
    {
        var request = context.Request;
        string body = new StreamReader(request.InputStream, Encoding.UTF8).ReadToEnd();
        string path = request.Url!.AbsolutePath;
        // Recorded before the key is checked, so refused requests can be inspected too.
        lock (received) received.Add(new Received(path, request.ContentType, request.Headers["x-api-key"], request.ContentLength64, body));
        var response = context.Response;
        if (request.HttpMethod != "POST" || request.Headers["x-api-key"] != key)
        {
            response.StatusCode = 403;
            Write(response, """{"message": "Forbidden"}""");
            return;
        }
        // This stays the answer for a "create", for a read of another table or key, and when no
        // record is published.
        string answer = "{}";
        if (path.EndsWith("/prod/dynamodb/", StringComparison.Ordinal) && JsonNode.Parse(body) is JsonObject call)
        {
            var payload = call["payload"]!.AsObject();
            // The record is cloned because a JSON node can have only one parent; adding it
            // directly would fail on the second read.
            if ((string?)call["operation"] == "read" && (string?)payload["TableName"] == "VersionData"
                && (string?)payload["Key"]!["Title"] == title && (string?)payload["Key"]!["Platform"] == platform && record != null)
                answer = new JsonObject { ["Item"] = record.DeepClone() }.ToJsonString();
        }
        else if (path.EndsWith("/prod/cognito/", StringComparison.Ordinal))
        {
            answer = """{"IdentityId": "eu-west-1:0000"}""";
        }
        else if (!path.EndsWith("/prod/dynamodb/", StringComparison.Ordinal))
        {
            response.StatusCode = 404;
        }
        Write(response, answer);
    }

    static void Write(HttpListenerResponse response, string text)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(text);
        response.ContentType = "application/json";
        response.OutputStream.Write(bytes);
        response.Close();
    }

    public void Dispose()
    {
        // Stopping first ends the wait in Serve; the task then gets up to five seconds to finish.
        listener.Stop();
        listener.Close();
        serving.Wait(TimeSpan.FromSeconds(5));
    }
}
