using Gummora.Platform;

namespace Gummora.Desktop;

/// <summary>
/// The HTTP service, made at the game's first request: a session that sends none (offline, or a level
/// played from start to end) never loads the HTTP stack, about 2.5 MiB of assemblies and their setup.
/// </summary>
public sealed class OnDemandHttp : IHttpService, IDisposable
{
    HttpClientService? service;

    HttpClientService Service => service ??= new HttpClientService();

    public HttpRequest Get(string url, float timeoutSeconds) => Service.Get(url, timeoutSeconds);

    public HttpRequest Post(string url, string body, IReadOnlyDictionary<string, string>? headers, float timeoutSeconds) =>
        Service.Post(url, body, headers, timeoutSeconds);

    public HttpRequest GetBytes(string url, long maxBytes, float timeoutSeconds) => Service.GetBytes(url, maxBytes, timeoutSeconds);

    public void Dispose() => service?.Dispose();
}
