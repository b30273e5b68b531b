using System.Text.Json;
using Gummora.Engine;

namespace Gummora.Platform;

/// <summary>
/// Local notifications for a desktop, which has no scheduler of its own: the pending ones are kept
/// in a file of the data directory (written atomically) and shown by <see cref="Poll"/> once their
/// moment has come. One whose moment passed while the game was closed is shown once at the next
/// start. Due times are universal time, so a change of the clocks moves nothing.
/// </summary>
public sealed class ScheduledNotificationService : INotificationService
{
    public const string FileName = "notifications.json";

    readonly IClock clock;
    readonly INotificationDisplay display;
    readonly string path;
    readonly List<PendingNotification> pending;

    public ScheduledNotificationService(string dataDirectory, IClock clock, INotificationDisplay display)
    {
        this.clock = clock;
        this.display = display;
        path = Path.Combine(dataDirectory, FileName);
        pending = Read(path);
    }

    public IReadOnlyList<PendingNotification> Pending => pending;

    public void Schedule(int id, TimeSpan delay, string title, string body)
    {
        pending.RemoveAll(p => p.id == id);
        pending.Add(new PendingNotification { id = id, due = clock.UtcNow + delay, title = title, body = body });
        Write();
    }

    public void Cancel(int id)
    {
        if (pending.RemoveAll(p => p.id == id) > 0) Write();
    }

    public void CancelAll()
    {
        if (pending.Count == 0) return;
        pending.Clear();
        Write();
    }

    public void Poll()
    {
        if (pending.Count == 0) return;
        var now = clock.UtcNow;
        if (!pending.Any(p => p.due <= now)) return;
        var due = pending.Where(p => p.due <= now).OrderBy(p => p.due).ToList();
        pending.RemoveAll(due.Contains);
        // Taken off the list before showing, so a display that fails never shows it twice.
        Write();
        foreach (var p in due) display.Show(p.id, p.title, p.body);
    }

    static List<PendingNotification> Read(string path)
    {
        try
        {
            if (!File.Exists(path)) return new();
            return StoredJson.Read<List<PendingNotification>>(File.ReadAllText(path))?.Where(p => p != null).ToList() ?? new();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warn($"{path}: the pending notifications cannot be read ({e.Message}); starting with none");
            return new();
        }
    }

    void Write()
    {
        try
        {
            AtomicFile.WriteText(path, StoredJson.Write(pending, indented: true));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"{path}: the pending notifications cannot be written ({e.Message})");
        }
    }
}
