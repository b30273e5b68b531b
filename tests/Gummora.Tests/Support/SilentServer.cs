/*
 * Accepts connections in a background task and keeps them open without reading or writing, so a
 * client waits until its own time-out. Dispose stops the listener, which makes the pending accept
 * throw and ends the task.
 */
using System.Net;
using System.Net.Sockets;

namespace Gummora.Tests.Support;

/// <summary>A server on 127.0.0.1 that takes connections and never says a word, for time-outs.</summary>
public sealed class SilentServer : IDisposable
{
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly List<TcpClient> held = new();
    readonly Task accepting;

    public string address { get; }

    public SilentServer()
    {
        listener.Start();
        address = $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/";
        accepting = Task.Run(async () =>
        {
            try
            {
                while (true)
                {
                    var client = await listener.AcceptTcpClientAsync();
                    // The list keeps the connection referenced and open; the lock is needed
                    // because Dispose walks the list from another thread.
                    lock (held) held.Add(client);
                }
            }
            catch (Exception e) when (e is SocketException or ObjectDisposedException)
            {
            }
        });
    }

    public void Dispose()
    {
        listener.Stop();
        lock (held) held.ForEach(c => c.Dispose());
        accepting.Wait(TimeSpan.FromSeconds(5));
    }
}
