using Gummora.Levels;
using Gummora.Platform;
using Gummora.Tests.Support;
using Gummora.Tools.Episodes;

namespace Gummora.Tests.Levels;

/// <summary>
/// An episode store on real folders: built-in content, the player's data directory, and a real
/// content server on 127.0.0.1 serving the "published" folder. Each level of a fixture episode
/// carries its episode's version in its limit (100 + version), so a test sees which copy loaded.
/// </summary>
public abstract class EpisodeStoreFixture : LoopFixture
{
    protected readonly TempDirectory data = new();
    protected readonly TempDirectory content = new();
    protected readonly TempDirectory published = new();
    protected readonly HttpClientService http = new();
    protected readonly FixedNetworkStatus network = new(true);
    protected readonly LogCapture log = new();
    protected float timeOut = 5;
    protected EpisodeStore store = null!;
    EpisodeServer? server;

    protected EpisodeStoreFixture() => Level.all.Clear();

    protected EpisodeServer Server => server ??= new EpisodeServer(published.path, Loopback.FreeAddress());

    /// <summary>Requests the server saw for one file name.</summary>
    protected int Requests(string name) => server?.requests.Count(r => r.path.EndsWith("/" + name, StringComparison.Ordinal)) ?? 0;

    protected EpisodeStore NewStore(string contentServer = "")
    {
        store = new EpisodeStore(data.path, content.path, http, network, contentServer, () => timeOut);
        store.LoadLocalEpiversion();
        return store;
    }

    protected EpisodeStore NewStoreWithServer() => NewStore(Server.baseAddress);

    protected static string Key(int ep) => EpisodeStore.EpisodeKey(ep);

    /// <summary>An episode document; by default with all fifteen of its levels.</summary>
    protected static string Episode(int ep, int version, params int[] levels)
    {
        if (levels.Length == 0) levels = Enumerable.Range(15 * (ep - 1) + 1, 15).ToArray();
        var items = levels.Select(n => $$"""{"number": {{n}}, "limit": {{100 + version}}, "slot": [{"x": 0, "y": 0, "generator": true}]}""");
        return $$"""{"version": {{version}}, "levels": [{{string.Join(", ", items)}}]}""";
    }

    protected void BuiltIn(int ep, int version) => content.Write("ep/" + Key(ep), Episode(ep, version));

    protected void BuiltInTable(string json) => content.Write("ep/ep_version", json);

    protected string StoredPath(int ep) => data.File(Key(ep) + ".txt");

    protected void Stored(int ep, string text) => data.Write(Key(ep) + ".txt", text);

    protected void Publish(int ep, int version, string? text = null) =>
        published.Write(ContentServer.EpisodeFileName(ep, version), text ?? EpisodeCodec.Pack(Episode(ep, version)));

    /// <summary>Runs a stage load to its end.</summary>
    protected void LoadStage(int stage)
    {
        var routine = NewProbe().StartRoutine(store.OnLoadEpisode(stage, false));
        loop.RunUntilAnswered(http, () => !routine.IsRunning, "the stage load");
    }

    /// <summary>The version each loaded level came from.</summary>
    protected int VersionOf(int level) => Level.all[level].limit - 100;

    public override void Dispose()
    {
        server?.Dispose();
        Level.all.Clear();
        http.Dispose();
        log.Dispose();
        data.Dispose();
        content.Dispose();
        published.Dispose();
        base.Dispose();
    }
}
