namespace Gummora.Platform;

/// <summary>The HTTP service of headless runs: nothing leaves the machine, every request fails at once.</summary>
public sealed class OfflineHttpService : IHttpService
{
    public readonly List<string> requested = new();

    public HttpRequest Get(string url, float timeoutSeconds) => Refuse(url);

    public HttpRequest Post(string url, string body, IReadOnlyDictionary<string, string>? headers, float timeoutSeconds) => Refuse(url);

    HttpRequest Refuse(string url)
    {
        requested.Add(url);
        return HttpRequest.Failed(url, "offline: headless runs send no requests");
    }
}
