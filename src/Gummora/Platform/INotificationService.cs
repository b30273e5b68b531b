namespace Gummora.Platform;

/// <summary>The device's local notifications: scheduled by id with a delay, title and body, and cancelled.</summary>
public interface INotificationService
{
    /// <summary>Schedules a notification; one already scheduled under the id is replaced.</summary>
    void Schedule(int id, TimeSpan delay, string title, string body);

    void Cancel(int id);

    void CancelAll();

    /// <summary>Shows what has come due; the game calls it every frame. Services whose device keeps time itself do nothing.</summary>
    void Poll() { }
}
