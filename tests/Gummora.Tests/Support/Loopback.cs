using System.Net;
using System.Net.Sockets;
using Gummora.Engine;
using Gummora.Platform;

namespace Gummora.Tests.Support;

/// <summary>Real servers on 127.0.0.1 for tests, and stepping a loop while replies travel.</summary>
public static class Loopback
{
    /// <summary>A port on 127.0.0.1 that nothing listens on right now.</summary>
    public static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    public static string FreeAddress() => $"http://127.0.0.1:{FreePort()}/";

    /// <summary>
    /// Steps frames until the condition holds; before each look, waits (on the real clock) for the
    /// replies in flight, so a frame never races a reply.
    /// </summary>
    public static int RunUntilAnswered(this GameLoop loop, HttpClientService http, Func<bool> condition, string what) =>
        loop.RunUntil(() =>
        {
            http.WaitForReplies(TimeSpan.FromSeconds(15));
            return condition();
        }, 30f, what);
}
