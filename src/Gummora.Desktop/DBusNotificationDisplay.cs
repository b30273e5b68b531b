using Gummora.Platform;
using Tmds.DBus.Protocol;

namespace Gummora.Desktop;

/// <summary>
/// Shows notifications through the freedesktop notification service (org.freedesktop.Notifications
/// on the session bus). The call goes out without waiting for the answer; when the bus or the
/// service fails, the notification goes to <see cref="fallback"/> and so do all after it.
/// </summary>
public sealed class DBusNotificationDisplay : INotificationDisplay, IDisposable
{
    public const string Service = "org.freedesktop.Notifications";
    public const string ObjectPath = "/org/freedesktop/Notifications";
    public const string ApplicationName = "Gummora";

    readonly DBusConnection connection;
    readonly INotificationDisplay? fallback;
    Task? connected;
    volatile bool failed;

    // The server's id of what each game id last showed, so a newer one replaces it on screen.
    readonly Dictionary<int, uint> shown = new();

    /// <summary>The last call's fault, for tests and the verbose log.</summary>
    public Exception? lastError { get; private set; }

    public DBusNotificationDisplay(string address, INotificationDisplay? fallback = null)
    {
        connection = new DBusConnection(address);
        this.fallback = fallback;
    }

    /// <summary>The display on the session bus, or null when there is no session bus.</summary>
    public static DBusNotificationDisplay? ForSession(INotificationDisplay? fallback) =>
        SessionAddress(Environment.GetEnvironmentVariable, File.Exists) is { } address ? new DBusNotificationDisplay(address, fallback) : null;

    /// <summary>
    /// The session bus's address: DBUS_SESSION_BUS_ADDRESS, else the user's bus socket in
    /// XDG_RUNTIME_DIR, else none. The bus library would also ask the X display for a bus it
    /// started; that query opens a connection to the display just before the window opens its own,
    /// and the window's then failed now and then (a crash at start in the published build).
    /// </summary>
    public static string? SessionAddress(Func<string, string?> environment, Func<string, bool> exists)
    {
        if (environment("DBUS_SESSION_BUS_ADDRESS") is { Length: > 0 } address) return address;
        if (environment("XDG_RUNTIME_DIR") is not { Length: > 0 } runtimeDir) return null;
        string socket = Path.Combine(runtimeDir, "bus");
        return exists(socket) ? "unix:path=" + socket : null;
    }

    public void Show(int id, string title, string body) => _ = Send(id, title, body);

    /// <summary>Sends one Notify call; the task ends with the server's answer (or the fallback).</summary>
    public async Task Send(int id, string title, string body)
    {
        if (failed)
        {
            fallback?.Show(id, title, body);
            return;
        }
        try
        {
            await (connected ??= connection.ConnectAsync().AsTask()).ConfigureAwait(false);
            uint replaces;
            lock (shown) replaces = shown.GetValueOrDefault(id);
            uint serverId = await connection.CallMethodAsync(Notify(replaces, title, body), (Message m, object? _) => m.GetBodyReader().ReadUInt32(), null).ConfigureAwait(false);
            lock (shown) shown[id] = serverId;
        }
        // Any fault of the bus (no daemon, no service, a refused call) means: use the fallback.
        catch (Exception e)
        {
            lastError = e;
            failed = true;
            fallback?.Show(id, title, body);
        }
    }

    MessageBuffer Notify(uint replaces, string title, string body)
    {
        using var writer = connection.GetMessageWriter();
        writer.WriteMethodCallHeader(destination: Service, path: ObjectPath, @interface: Service, member: "Notify", signature: "susssasa{sv}i");
        writer.WriteString(ApplicationName);
        writer.WriteUInt32(replaces);
        writer.WriteString("");          // no icon file: the service shows the application's
        writer.WriteString(title);
        writer.WriteString(body);
        writer.WriteArray(Array.Empty<string>());
        writer.WriteDictionary(new Dictionary<string, VariantValue> { ["desktop-entry"] = "gummora" });
        writer.WriteInt32(-1);           // the service's own time on screen
        return writer.CreateMessage();
    }

    public void Dispose() => connection.Dispose();
}
