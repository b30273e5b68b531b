using System.Text;

namespace Gummora.Platform;

/// <summary>
/// The desktop's HTTP service on <see cref="HttpClient"/>. Replies arrive on pool threads and are
/// parked in their task until the loop's thread asks the handle.
/// </summary>
public sealed class HttpClientService : IHttpService, IDisposable
{
    /// <summary>No reply the game asks for comes near this; a larger one is cut off as an error.</summary>
    const long MaxReplyBytes = 64L << 20;

    readonly HttpClient client = new(new SocketsHttpHandler { PooledConnectionLifetime = TimeSpan.FromMinutes(2) })
    {
        Timeout = Timeout.InfiniteTimeSpan, // each request carries its own
        MaxResponseContentBufferSize = MaxReplyBytes,
    };

    readonly List<Task> inFlight = new();

    public HttpRequest Get(string url, float timeoutSeconds) => Send(HttpMethod.Get, url, null, null, timeoutSeconds);

    public HttpRequest Post(string url, string body, IReadOnlyDictionary<string, string>? headers, float timeoutSeconds) =>
        Send(HttpMethod.Post, url, body, headers, timeoutSeconds);

    public HttpRequest GetBytes(string url, long maxBytes, float timeoutSeconds) =>
        Send(HttpMethod.Get, url, null, null, timeoutSeconds, Math.Clamp(maxBytes, 0, MaxReplyBytes));

    /// <param name="binaryLimit">Read the body as at most this many bytes; null for a text reply.</param>
    HttpRequest Send(HttpMethod method, string url, string? body, IReadOnlyDictionary<string, string>? headers, float timeoutSeconds, long? binaryLimit = null)
    {
        if (!WebAddress.TryParse(url, out var uri))
            return HttpRequest.Failed(url, "not an http or https address");
        var message = new HttpRequestMessage(method, uri);
        // An empty body is no body (length 0), though its headers still go out.
        if (body != null) message.Content = body.Length == 0 ? new ByteArrayContent([]) : new StringContent(body, Encoding.UTF8, "application/json");
        if (headers != null)
        {
            foreach (var (name, value) in headers)
            {
                if (message.Content != null && name.Equals("Content-Type", StringComparison.OrdinalIgnoreCase))
                {
                    message.Content.Headers.Remove(name);
                    message.Content.Headers.TryAddWithoutValidation(name, value);
                }
                else if (!message.Headers.TryAddWithoutValidation(name, value))
                {
                    message.Content?.Headers.TryAddWithoutValidation(name, value);
                }
            }
        }
        var timeout = TimeSpan.FromSeconds(Math.Max(0f, timeoutSeconds));
        var task = Run(message, timeout, binaryLimit);
        lock (inFlight)
        {
            inFlight.RemoveAll(t => t.IsCompleted);
            inFlight.Add(task);
        }
        return new HttpRequest(url, task);
    }

    async Task<HttpReply> Run(HttpRequestMessage message, TimeSpan timeout, long? binaryLimit)
    {
        using var cancel = new CancellationTokenSource(timeout);
        try
        {
            // A binary body is streamed and counted, so a body past the limit is never held whole.
            var completion = binaryLimit == null ? HttpCompletionOption.ResponseContentRead : HttpCompletionOption.ResponseHeadersRead;
            using var response = await client.SendAsync(message, completion, cancel.Token).ConfigureAwait(false);
            return binaryLimit is { } limit
                ? await ReadBytes(response, limit, cancel.Token).ConfigureAwait(false)
                : await ReadText(response, cancel.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException)
        {
            return HttpReply.Failure($"no answer within {timeout.TotalSeconds:0.###} s");
        }
        catch (Exception e) // a request ends as a failed reply, whatever went wrong
        {
            return HttpReply.Failure(e.Message);
        }
        finally
        {
            message.Dispose();
        }
    }

    static async Task<HttpReply> ReadText(HttpResponseMessage response, CancellationToken cancel)
    {
        string text = await response.Content.ReadAsStringAsync(cancel).ConfigureAwait(false);
        int code = (int)response.StatusCode;
        return response.IsSuccessStatusCode
            ? new HttpReply(true, code, text, "")
            : HttpReply.Failure($"the server answered {code} {response.ReasonPhrase}", code, text);
    }

    static async Task<HttpReply> ReadBytes(HttpResponseMessage response, long limit, CancellationToken cancel)
    {
        int code = (int)response.StatusCode;
        if (!response.IsSuccessStatusCode) return HttpReply.Failure($"the server answered {code} {response.ReasonPhrase}", code);
        string tooLong = $"the body is longer than {limit} bytes";
        if (response.Content.Headers.ContentLength > limit) return HttpReply.Failure(tooLong, code);
        await using var stream = await response.Content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
        using var body = new MemoryStream();
        var chunk = new byte[81920];
        int read;
        while ((read = await stream.ReadAsync(chunk, cancel).ConfigureAwait(false)) > 0)
        {
            if (body.Length + read > limit) return HttpReply.Failure(tooLong, code);
            body.Write(chunk, 0, read);
        }
        return new HttpReply(true, code, "", "") { bytes = body.ToArray() };
    }

    /// <summary>Blocks until every request sent so far has its reply, or the wait passes; for tools and tests.</summary>
    public bool WaitForReplies(TimeSpan timeout)
    {
        Task[] tasks;
        lock (inFlight) tasks = inFlight.Where(t => !t.IsCompleted).ToArray();
        return Task.WaitAll(tasks, timeout);
    }

    public void Dispose() => client.Dispose();
}
