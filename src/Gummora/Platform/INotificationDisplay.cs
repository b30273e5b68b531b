namespace Gummora.Platform;

/// <summary>Puts a notification on the player's desktop now.</summary>
public interface INotificationDisplay
{
    void Show(int id, string title, string body);
}
