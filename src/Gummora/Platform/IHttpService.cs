namespace Gummora.Platform;

/// <summary>
/// The platform's HTTP client. Every request has its own time-out in seconds. A request returns
/// at once with a handle; the reply is handed over on the thread that asks the handle (the loop's),
/// so a routine simply yields the handle and reads it when it resumes. A request never throws:
/// a bad address, a refused connection, an error status or the time-out all end as a failed reply.
/// </summary>
public interface IHttpService
{
    HttpRequest Get(string url, float timeoutSeconds);

    /// <summary>Posts a text body (JSON unless a "Content-Type" header says otherwise) with extra headers.</summary>
    HttpRequest Post(string url, string body, IReadOnlyDictionary<string, string>? headers, float timeoutSeconds);

    /// <summary>
    /// Gets a binary body (a picture), read as bytes into <see cref="HttpRequest.bytes"/>; a body
    /// longer than <paramref name="maxBytes"/> fails the request without being read to its end.
    /// A service without binary replies answers with its text.
    /// </summary>
    HttpRequest GetBytes(string url, long maxBytes, float timeoutSeconds) => Get(url, timeoutSeconds);
}
