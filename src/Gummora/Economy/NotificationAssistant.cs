using Gummora.Engine;
using Gummora.Platform;
using Gummora.Profile;

namespace Gummora.Economy;

/// <summary>
/// The game's local notifications and the player's switch for them, kept in the settings store.
/// Turning the switch off takes back every notification already scheduled.
/// </summary>
public sealed class NotificationAssistant : Behaviour
{
    public const string keyNotification = "set_Notification";

    public static NotificationAssistant? main { get; private set; }

    public bool isNotification = true;
    public string topic_common = "common";

    public bool IsNotification => isNotification;

    static INotificationService Service => PlatformServices.Current.notifications;

    protected override void Awake()
    {
        main = this;
        isNotification = QuorvelPrefs.GetBool(keyNotification, true);
    }

    protected override void OnDestroy()
    {
        if (main == this) main = null;
    }

    public void SetNotificationOn(bool bSet)
    {
        if (bSet == isNotification) return;
        isNotification = bSet;
        QuorvelPrefs.SetBool(keyNotification, bSet);
        QuorvelPrefs.Save();
        if (!bSet)
            foreach (var id in Enum.GetValues<NotiType>()) CancelNotification(id);
    }

    public void CancelNotification(NotiType id) => Service.Cancel((int)id);

    public void CancelAllNotification() => Service.CancelAll();
}
