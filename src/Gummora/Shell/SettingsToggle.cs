using System.Numerics;
using Gummora.Economy;
using Gummora.Engine;
using Gummora.Platform;

namespace Gummora.Shell;

/// <summary>
/// A switch for one player setting, chosen by the object's name ("Music", "SFX", "Notification",
/// "Battery"). Its "disable" child is shown while the setting is off (for "Battery": while power
/// saving is off). Toggles of any other name do nothing.
/// </summary>
public sealed class SettingsToggle : Behaviour
{
    /// <summary>The toggle exists only on phones and tablets.</summary>
    public bool OnlyMobile;

    public GameObject? iconDisable;

    /// <summary>Whether a toggle so marked exists on this device.</summary>
    public static bool Exists(bool onlyMobile) => !onlyMobile || PlatformServices.Current.device.isPhone;

    protected override void Awake()
    {
        iconDisable ??= transform.Find("disable")?.gameObject;
        if (gameObject.GetComponent<Button>() is { } button) button.onClick += ChangeToggle;
    }

    protected override void Start()
    {
        if (!Exists(OnlyMobile)) gameObject.SetActive(false);
    }

    protected override void OnEnable() => Refresh();

    bool? State() => name switch
    {
        "Music" => AudioAssistant.main?.MusicVolume,
        "SFX" => AudioAssistant.main?.SfxVolume,
        "Notification" => NotificationAssistant.main?.IsNotification,
        "Battery" => FrameAssistant.main?.IsPowerSaving,
        _ => null,
    };

    public void Refresh()
    {
        if (State() is bool on) iconDisable?.SetActive(!on);
    }

    public void ChangeToggle()
    {
        if (State() is not bool on) return;
        switch (name)
        {
            case "Music": AudioAssistant.main!.SetMusicOn(!on); break;
            case "SFX": AudioAssistant.main!.SetSfxOn(!on); break;
            case "Notification":
                var notifications = NotificationAssistant.main!;
                notifications.SetNotificationOn(!on);
                if (!notifications.IsNotification) notifications.CancelAllNotification();
                break;
            case "Battery": FrameAssistant.main!.SetBattery(!on); break;
        }
        Refresh();
    }

    /// <summary>A round switch button with its icon and the "disable" mark.</summary>
    public static SettingsToggle Make(string setting, Transform parent, string icon, Vector2 anchor, Vector2 offset)
    {
        var obj = UiFactory.Rect(setting, parent, anchor, offset, new Vector2(116, 116));
        var sprite = obj.AddComponent<Sprite>();
        sprite.key = SpriteKeys.UiRoundButton;
        sprite.tint = Rgba.FromHex(0xFF7BB5);
        UiFactory.Picture("Icon", obj.transform, icon, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(64, 64));
        UiFactory.Picture("disable", obj.transform, SpriteKeys.UiIconOff, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(84, 84)).gameObject.SetActive(false);
        obj.AddComponent<Button>();
        return obj.AddComponent<SettingsToggle>();
    }
}
