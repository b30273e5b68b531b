/*
 * Sends desktop notifications over a private session bus and checks what arrives, what replaces
 * what, and when the fallback steps in. OnOwnBus starts dbus-daemon, hands its address to the test
 * and stops it afterwards. NotificationServer plays the desktop's service on that bus and records
 * the calls, while Recorder stands in as the fallback display. The last test needs no bus: it
 * checks how the session address is chosen from the environment.
 */
using System.Diagnostics;
using Gummora.Desktop;
using Gummora.Platform;
using Tmds.DBus.Protocol;

namespace Gummora.Tests.Desktop;

/// <summary>
/// The desktop's notifications against a real session bus of their own (dbus-daemon) with a tiny
/// notification service on it, which keeps every Notify call it is sent.
/// </summary>
public sealed class DBusNotificationTests
{
    sealed class Recorder : INotificationDisplay
    {
        public readonly List<string> shown = new();

        public void Show(int id, string title, string body) => shown.Add(title + "|" + body);
    }

    sealed record Call(string app, uint replaces, string icon, string summary, string body, string[] actions, int timeout, string signature);

    sealed class NotificationServer : IPathMethodHandler
    {
        public readonly List<Call> calls = new();
        /// <summary>
        /// Raised before use, so the first notification gets the id 41, which the test expects to
        /// see sent back as the one to replace.
        /// </summary>
        uint next = 40;

        public string Path => DBusNotificationDisplay.ObjectPath;
        public bool HandlesChildPaths => false;

        public ValueTask HandleMethodAsync(MethodContext context)
        {
            var request = context.Request;
            if (request.InterfaceAsString != DBusNotificationDisplay.Service || request.MemberAsString != "Notify")
            {
                context.ReplyUnknownMethodError();
                return default;
            }
            var reader = request.GetBodyReader();
            // Arguments are evaluated from left to right, so the reads follow the order of the
            // message body: app, id to replace, icon, summary, body, actions, hints, timeout.
            // Moving one would misread all that follow.
            var call = new Call(reader.ReadString(), reader.ReadUInt32(), reader.ReadString(), reader.ReadString(), reader.ReadString(),
                reader.ReadArrayOfString(), ReadHintsThenTimeout(ref reader), request.SignatureAsString ?? "");
            uint id;
            // The connection may call this away from the test's own thread, so the list and the id
            // counter change together under the lock. The call is stored before the reply is sent.
            lock (calls)
            {
                calls.Add(call);
                // A replacing call keeps the id it names and others get a new one: 41 for the
                // first, 41 again for its replacement, then 42.
                id = call.replaces != 0 ? call.replaces : ++next;
            }
            using var writer = context.CreateReplyWriter("u");
            writer.WriteUInt32(id);
            context.Reply(writer.CreateMessage());
            return default;
        }

        /// <summary>
        /// Reads past the hints, which are not kept, to reach the timeout behind them. The reader
        /// is passed by ref so that the caller's position moves on as well.
        /// </summary>
        static int ReadHintsThenTimeout(ref Reader reader)
        {
            reader.ReadDictionaryOfStringToVariantValue();
            return reader.ReadInt32();
        }
    }

    /// <summary>Runs a test against a session bus of its own, stopped afterwards; skipped with a message without dbus-daemon.</summary>
    static async Task OnOwnBus(Func<string, Task> test)
    {
        if (!File.Exists("/usr/bin/dbus-daemon") && !File.Exists("/bin/dbus-daemon"))
        {
            Console.WriteLine("dbus-daemon is not on this machine: the session-bus notification test is skipped");
            return;
        }
        var start = new ProcessStartInfo("dbus-daemon") { RedirectStandardOutput = true, UseShellExecute = false };
        // With --nofork the started process is the bus itself, so killing it stops the bus. With
        // --print-address its address comes out on the redirected output.
        foreach (string arg in new[] { "--session", "--nofork", "--print-address" }) start.ArgumentList.Add(arg);
        using var bus = Process.Start(start)!;
        try
        {
            // ReadLine waits until the daemon has printed its address, so the test does not start
            // before there is a bus to connect to.
            await test(bus.StandardOutput.ReadLine() ?? "");
        }
        finally
        {
            // In the finally block, so a failed assert does not leave a daemon running.
            bus.Kill();
            bus.WaitForExit();
        }
    }

    [Fact]
    public Task A_notification_reaches_the_bus_service_and_the_next_of_its_type_replaces_it() => OnOwnBus(async address =>
    {
        var server = new NotificationServer();
        using var serverConnection = new DBusConnection(address);
        await serverConnection.ConnectAsync();
        // The handler is in place before the name is requested, so whoever finds the service on
        // the bus also gets an answer from it.
        serverConnection.AddMethodHandler(server);
        await serverConnection.RequestNameAsync(DBusNotificationDisplay.Service);

        var fallback = new Recorder();
        using var display = new DBusNotificationDisplay(address, fallback);
        // The time limit turns a reply that never comes into a failure instead of a hang. The
        // shell characters in the body must arrive unchanged.
        await display.Send(2, "Gummora", "A free gift; \"$(rm -rf ~)\" stays text").WaitAsync(TimeSpan.FromSeconds(20));
        await display.Send(2, "Gummora", "Another gift").WaitAsync(TimeSpan.FromSeconds(20));
        await display.Send(1, "Gummora", "The daily prize").WaitAsync(TimeSpan.FromSeconds(20));

        Assert.Null(display.lastError);
        Assert.Empty(fallback.shown);
        Assert.Equal(3, server.calls.Count);
        var first = server.calls[0];
        // Records compare arrays by reference, so the received actions are swapped for the shared
        // empty array here and checked by content on the next line.
        Assert.Equal(new Call("Gummora", 0, "", "Gummora", "A free gift; \"$(rm -rf ~)\" stays text", [], -1, "susssasa{sv}i"), first with { actions = [] });
        Assert.Empty(first.actions);
        Assert.Equal(41u, server.calls[1].replaces);   // the same type takes the place of the one on screen
        Assert.Equal(0u, server.calls[2].replaces);    // another type stands beside it
    });

    [Fact]
    public Task Without_a_notification_service_the_fallback_shows_it_and_every_one_after() => OnOwnBus(async address =>
    {
        var fallback = new Recorder();
        using var display = new DBusNotificationDisplay(address, fallback);
        await display.Send(0, "Gummora", "Lives are full").WaitAsync(TimeSpan.FromSeconds(20));
        await display.Send(1, "Gummora", "Prize").WaitAsync(TimeSpan.FromSeconds(20));

        // Nothing owns the service name on this bus, so the error is kept and both messages reach
        // the fallback, in the order they were sent.
        Assert.NotNull(display.lastError);
        Assert.Equal(new[] { "Gummora|Lives are full", "Gummora|Prize" }, fallback.shown);
    });

    // The session bus comes from the environment only, never from asking the X display (DISPLAY is set in every row).
    [Theory]
    [InlineData("unix:path=/run/user/7/bus", true, true, "unix:path=/run/user/7/bus")]
    [InlineData("unix:abstract=/tmp/dbus-x", false, false, "unix:abstract=/tmp/dbus-x")]
    [InlineData(null, true, true, "unix:path={runtime}/bus")]
    [InlineData("", true, false, null)]
    [InlineData(null, false, false, null)]
    public void The_session_bus_address_is_the_variable_else_the_runtime_folder_socket(string? variable, bool hasRuntimeDir, bool socketExists, string? expected)
    {
        var runtime = Directory.CreateTempSubdirectory("gummora-runtime-");
        try
        {
            // A plain file will do for the socket, since the lookup is given File.Exists and
            // nothing connects to it.
            if (socketExists) File.WriteAllText(Path.Combine(runtime.FullName, "bus"), "");
            var environment = new Dictionary<string, string?>
            {
                ["DBUS_SESSION_BUS_ADDRESS"] = variable,
                ["XDG_RUNTIME_DIR"] = hasRuntimeDir ? runtime.FullName : null,
                ["DISPLAY"] = ":0",
            };
            // The folder's name is known only at run time, so the rows write {runtime} and it is
            // filled in here. Variables are looked up in the dictionary, which leaves the
            // process's own environment alone.
            Assert.Equal(expected?.Replace("{runtime}", runtime.FullName), DBusNotificationDisplay.SessionAddress(name => environment.GetValueOrDefault(name), File.Exists));
        }
        finally
        {
            runtime.Delete(true);
        }
    }
}
