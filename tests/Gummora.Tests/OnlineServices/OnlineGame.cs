using Gummora.Board;
using Gummora.Online;
using Gummora.Platform;
using Gummora.Shell;
using Gummora.Tests.Support;

namespace Gummora.Tests.OnlineServices;

/// <summary>The whole game booted headless with a real HTTP client and the network up, pointed at a gateway on 127.0.0.1.</summary>
public sealed class OnlineGame : IDisposable
{
    public const string Key = "k3yK3yk3yK3yk3yK3yk3yK3yk3yK3yk3yK3yk3yK";

    readonly TempDirectory data = new();
    public readonly HttpClientService http = new();
    public readonly GameHost host;

    public OnlineGame(string? gateway, int timeOutSeconds = 5, bool networkUp = true, bool title = true,
        string? key = null, string? content = null, string? platform = null)
    {
        var services = PlatformServices.Headless(data.path, content) with { http = http, network = new FixedNetworkStatus(networkUp) };
        if (platform != null) services = services with { device = services.device with { platform = platform } };
        host = GameHost.Boot(new BootOptions { seed = 7, services = services });
        ProjectParameters.main.server_time_out = timeOutSeconds;
        // Tests of single calls keep the title sequence's own read out of the gateway's record.
        host.sync.runTitleOnStart = title;
        if (gateway != null) host.server.Configure(new OnlineConfig { gateway_url = gateway, api_key = key ?? Key });
    }

    public string dataDirectory => data.path;

    /// <summary>Steps frames until the title sequence has fetched, applied and stacked what it had to.</summary>
    public int RunTitle() => host.loop.RunUntilAnswered(http, () => !host.sync.isTitleRunning, "the title sequence to end");

    /// <summary>One version read to its end: the callback's error and data (nulls when it never ran).</summary>
    public (string? error, string? data) ReadVersion()
    {
        string? error = null, data = null;
        var read = host.server.WaitGetVersion((e, d) => (error, data) = (e, d));
        host.loop.RunUntilAnswered(http, () => !read.IsRunning, "the version read");
        return (error, data);
    }

    public void Dispose()
    {
        host.Dispose();
        http.Dispose();
        data.Dispose();
    }
}
