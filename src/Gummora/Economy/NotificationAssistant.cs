using Gummora.Engine;
using Gummora.Platform;
using Gummora.Profile;
using Gummora.Shell;

namespace Gummora.Economy;

/// <summary>
/// The game's local notifications and the player's switch for them, kept in the settings store.
/// Turning the switch off takes back every notification already scheduled. On a desktop the
/// service keeps time itself only while the game runs, so every frame asks it for what is due.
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

    protected internal override void Update()
    {
        if (isNotification) Service.Poll();
    }

    /// <summary>
    /// Schedules the notification of a type <paramref name="delay"/> seconds from now, replacing the
    /// pending one of that type; nothing while notifications are off.
    /// </summary>
    public void SendNotification(NotiType id, double delay)
    {
        if (!isNotification) return;
        CancelNotification(id);
        string body = LocalizationAssistant.Text("NOTIFICATION_" + id.ToString().ToUpperInvariant());
        Service.Schedule((int)id, TimeSpan.FromSeconds(Math.Max(0, delay)), LocalizationAssistant.Text("NOTIFICATION_TITLE"), body);
    }

    public void CancelNotification(NotiType id) => Service.Cancel((int)id);

    public void CancelAllNotification() => Service.CancelAll();
}
