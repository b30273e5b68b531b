using Gummora.Engine;

namespace Gummora.Platform;

/// <summary>
/// One request in flight. Yield it from a routine to wait for the reply. The reply is taken over
/// the first time the handle is asked after it arrived, on the asking thread, so the game only
/// ever sees it on the loop's thread.
/// </summary>
public sealed class HttpRequest : YieldInstruction
{
    readonly Task<HttpReply>? pending;
    HttpReply? reply;

    public string url { get; }

    public HttpRequest(string url, Task<HttpReply> pending)
    {
        this.url = url;
        this.pending = pending;
    }

    HttpRequest(string url, HttpReply reply)
    {
        this.url = url;
        this.reply = reply;
    }

    /// <summary>A request that failed before it was sent (a bad address, no client).</summary>
    public static HttpRequest Failed(string url, string error) => new(url, HttpReply.Failure(error));

    public bool isDone
    {
        get
        {
            if (reply == null && pending is { IsCompleted: true }) reply = pending.Result;
            return reply != null;
        }
    }

    public bool isSuccess => isDone && reply!.Value.ok;
    public int statusCode => isDone ? reply!.Value.statusCode : 0;
    public string text => isDone ? reply!.Value.text : "";
    public string error => isDone ? reply!.Value.error : "";

    /// <summary>The body as bytes: those of a binary request, else the text's UTF-8.</summary>
    public byte[] bytes => !isDone ? [] : reply!.Value.bytes ?? System.Text.Encoding.UTF8.GetBytes(reply.Value.text);

    /// <summary>Blocks the caller until the reply is in or the wait passes; for tools and tests, never the game's loop.</summary>
    public bool WaitForReply(TimeSpan timeout) => pending == null || pending.Wait(timeout);

    internal override bool IsDone(Routine routine, GameTime time) => isDone;
}
