using Gummora.Platform;

namespace Gummora.Desktop;

/// <summary>
/// The desktop's notifications: scheduled by the game itself and shown through the session bus's
/// notification service, else notify-send, else quietly not at all.
/// </summary>
public static class DesktopNotifications
{
    public static ScheduledNotificationService Open(string dataDirectory, IClock clock, out IDisposable? owned)
    {
        var notifySend = NotifySendDisplay.Find();
        var bus = DBusNotificationDisplay.ForSession(notifySend);
        owned = bus;
        INotificationDisplay display = (INotificationDisplay?)bus ?? (INotificationDisplay?)notifySend ?? new NoDisplay();
        return new ScheduledNotificationService(dataDirectory, clock, display);
    }

    sealed class NoDisplay : INotificationDisplay
    {
        public void Show(int id, string title, string body) { }
    }
}
