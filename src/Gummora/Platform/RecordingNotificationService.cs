namespace Gummora.Platform;

/// <summary>Keeps the notifications it was asked to schedule, and forgets the cancelled ones; for headless runs and tests.</summary>
public sealed class RecordingNotificationService : INotificationService
{
    public sealed record Scheduled(TimeSpan delay, string title, string body);

    public Dictionary<int, Scheduled> scheduled { get; } = new();

    public void Schedule(int id, TimeSpan delay, string title, string body) => scheduled[id] = new Scheduled(delay, title, body);

    public void Cancel(int id) => scheduled.Remove(id);

    public void CancelAll() => scheduled.Clear();
}
