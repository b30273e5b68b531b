using System.Collections.Concurrent;
using Gummora.Server;

namespace Gummora.Tools.Episodes;

/// <summary>
/// The backend server run for one folder of packed episodes: the game's path (base address +
/// games/gummora/episode/ep_NNNN_vVV.ep) answers from that folder, and only files of that form.
/// Its records live in a scratch data directory removed with it.
/// </summary>
public sealed class EpisodeServer : IDisposable
{
    readonly GummoraServer server;
    readonly string scratch;

    /// <summary>Every request's path and answer, in arrival order.</summary>
    public readonly ConcurrentQueue<(string path, int status)> requests = new();

    /// <summary>The base address to give the game's content_server setting.</summary>
    public string baseAddress => server.baseAddress;

    /// <summary>The gateway address to give the game, answering while GUMMORA_API_KEY is set.</summary>
    public string gatewayAddress => server.gatewayAddress;

    /// <param name="url">The address to listen on, e.g. http://127.0.0.1:8080/ (a path below the host is the base).</param>
    public EpisodeServer(string directory, string url, TextWriter? log = null)
    {
        scratch = Directory.CreateTempSubdirectory("gummora-serve-").FullName;
        var settings = ServerSettings.FromEnvironment(scratch, Path.GetFullPath(directory)) with { postgres = "" };
        try
        {
            server = GummoraServer.StartAsync(settings, url, log == null ? null : log.WriteLine).GetAwaiter().GetResult();
        }
        catch
        {
            Directory.Delete(scratch, true);
            throw;
        }
        server.answered = (path, status) =>
        {
            requests.Enqueue((path, status));
            log?.WriteLine($"{path} {status}");
        };
    }

    public void Dispose()
    {
        server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        try { Directory.Delete(scratch, true); }
        catch (IOException) { }
    }
}
