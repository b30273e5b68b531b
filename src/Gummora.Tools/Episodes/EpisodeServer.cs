using System.Collections.Concurrent;
using System.Net;
using System.Text.RegularExpressions;
using Gummora.Levels;

namespace Gummora.Tools.Episodes;

/// <summary>
/// A small content server: hands out the packed episodes of one folder under the path the game
/// asks for (base address + games/gummora/episode/ep_NNNN_vVV.ep). Nothing else is served, and a
/// request can only name a file of that form in that folder.
/// </summary>
public sealed partial class EpisodeServer : IDisposable
{
    [GeneratedRegex(@"^ep_\d{4,}_v\d{2,}\.ep$")]
    private static partial Regex EpisodeName();

    readonly HttpListener listener = new();
    readonly string directory;
    readonly string episodePath;
    readonly TextWriter? log;
    readonly Task serving;

    /// <summary>Every request's path and answer, in arrival order.</summary>
    public readonly ConcurrentQueue<(string path, int status)> requests = new();

    /// <summary>The base address to give the game's content_server setting.</summary>
    public string baseAddress { get; }

    /// <param name="url">The address to listen on, e.g. http://127.0.0.1:8080/ (a path below the host is the base).</param>
    public EpisodeServer(string directory, string url, TextWriter? log = null)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme != Uri.UriSchemeHttp)
            throw new ArgumentException($"'{url}' is not an http address such as http://127.0.0.1:8080/");
        this.directory = Path.GetFullPath(directory);
        this.log = log;
        string basePath = uri.AbsolutePath.EndsWith('/') ? uri.AbsolutePath : uri.AbsolutePath + "/";
        baseAddress = $"{uri.Scheme}://{uri.Authority}{basePath}";
        episodePath = basePath + ContentServer.EpisodeFolder;
        listener.Prefixes.Add(baseAddress);
        listener.Start();
        serving = Task.Run(Serve);
    }

    async Task Serve()
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync().ConfigureAwait(false);
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return; // stopped
            }
            try
            {
                Answer(context);
            }
            catch (Exception e) when (e is HttpListenerException or IOException)
            {
                log?.WriteLine($"{context.Request.Url?.AbsolutePath}: the answer was cut off ({e.Message})");
            }
        }
    }

    void Answer(HttpListenerContext context)
    {
        var request = context.Request;
        var response = context.Response;
        string path = request.Url?.AbsolutePath ?? "";
        int status;
        byte[] body = [];
        if (request.HttpMethod is not ("GET" or "HEAD"))
        {
            status = 405;
        }
        else if (FileFor(path) is { } file)
        {
            status = 200;
            body = File.ReadAllBytes(file);
            response.ContentType = "text/plain; charset=utf-8";
            response.AddHeader("Cache-Control", "no-cache");
        }
        else
        {
            status = 404;
        }
        // Recorded before the answer goes out, so a client that has its answer finds it counted.
        requests.Enqueue((path, status));
        log?.WriteLine($"{request.HttpMethod} {path} {status}");
        response.StatusCode = status;
        response.ContentLength64 = body.Length;
        if (request.HttpMethod == "GET" && body.Length > 0) response.OutputStream.Write(body);
        response.Close();
    }

    string? FileFor(string path)
    {
        if (!path.StartsWith(episodePath, StringComparison.Ordinal)) return null;
        string name = path[episodePath.Length..];
        if (!EpisodeName().IsMatch(name)) return null;
        string file = Path.Combine(directory, name);
        return File.Exists(file) ? file : null;
    }

    public void Dispose()
    {
        listener.Stop();
        listener.Close();
        try
        {
            serving.Wait(TimeSpan.FromSeconds(5));
        }
        catch (AggregateException)
        {
        }
    }
}
