/*
 * Answers HTTP clients over a bare TcpListener, so a test decides the exact bytes, or the reset,
 * that they see. The constructor starts listening on a port the system picks, puts it in the
 * address and leaves a background task accepting one connection at a time. A request is read
 * before its connection is answered or reset. Dispose stops the listener, which makes the pending
 * accept throw and so ends the task.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Gummora.Tests.Support;

/// <summary>
/// A server on 127.0.0.1 that reads each request and then misbehaves as told: resets the
/// connection, or writes the given raw bytes (a 500, a cut-off body, junk) and closes.
/// </summary>
public sealed class RawServer : IDisposable
{
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly Task accepting;

    public string address { get; }

    /// <summary>Null: reset the connection once the request is in.</summary>
    public RawServer(byte[]? answer)
    {
        listener.Start();
        address = $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/prod/";
        accepting = Task.Run(async () =>
        {
            try
            {
                while (true)
                {
                    using var client = await listener.AcceptTcpClientAsync();
                    var stream = client.GetStream();
                    ReadRequest(stream);
                    if (answer == null)
                    {
                        // Lingering for zero seconds turns the close at the end of this pass into
                        // a TCP reset instead of an orderly end.
                        client.LingerState = new LingerOption(true, 0);
                        continue;
                    }
                    stream.Write(answer);
                    stream.Flush();
                }
            }
            catch (Exception e) when (e is SocketException or ObjectDisposedException or IOException)
            {
            }
        });
    }

    /// <summary>
    /// A contentLength above the body's size makes a cut-off reply: with body "{}" and 10, the
    /// client is promised 10 bytes and gets 2 before the close.
    /// </summary>
    public static byte[] Reply(string head, string body, int? contentLength = null) =>
        Encoding.UTF8.GetBytes($"HTTP/1.1 {head}\r\nContent-Type: application/json\r\nContent-Length: {contentLength ?? Encoding.UTF8.GetByteCount(body)}\r\nConnection: close\r\n\r\n{body}");

    static void ReadRequest(NetworkStream stream)
    {
        var head = new StringBuilder();
        while (!head.ToString().EndsWith("\r\n\r\n", StringComparison.Ordinal))
        {
            int b = stream.ReadByte();
            if (b < 0) return;
            head.Append((char)b);
        }
        string? length = head.ToString().Split("\r\n").FirstOrDefault(l => l.StartsWith("Content-Length:", StringComparison.OrdinalIgnoreCase));
        int left = length == null ? 0 : int.Parse(length["Content-Length:".Length..].Trim(), System.Globalization.CultureInfo.InvariantCulture);
        var buffer = new byte[4096];
        // Drains the body, because closing a socket with unread input can reset the connection and
        // lose the reply.
        while (left > 0)
        {
            int n = stream.Read(buffer, 0, Math.Min(left, buffer.Length));
            if (n <= 0) return;
            left -= n;
        }
    }

    public void Dispose()
    {
        listener.Stop();
        accepting.Wait(TimeSpan.FromSeconds(5));
    }
}
