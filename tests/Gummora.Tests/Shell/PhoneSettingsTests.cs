/*
 * Presses the notification switch on the settings page twice and reads the recording notification
 * service after each press. The host runs on headless services that report the Android platform.
 * Switching off must empty the schedule, store the setting and show the off mark; switching on
 * must not bring back what was cancelled.
 */
using Gummora.Economy;
using Gummora.Platform;
using Gummora.Shell;
using Gummora.Tests.Support;

namespace Gummora.Tests.Shell;

/// <summary>The settings on a phone, where the notification switch exists.</summary>
public sealed class PhoneSettingsTests : GameFixture
{
    public PhoneSettingsTests() : base(PlatformServices.Headless() with { device = DeviceInfo.Headless with { platform = "Android" } }) { }

    RecordingNotificationService notifications => (RecordingNotificationService)host.services.notifications;

    [Fact]
    public void Notifications_switched_off_cancel_every_scheduled_one_and_switched_on_schedule_nothing()
    {
        loop.RunFrames(1);
        Settle();
        ui.ShowPage("Settings");
        Settle();
        var toggle = Panel("Settings").transform.Children[0].Find("NotificationRow")!.Find("Notification")!.gameObject;
        Assert.True(toggle.activeSelf);
        // Four entries go in first, so that the empty list after the click proves a cancellation
        // rather than a schedule that was empty all along.
        foreach (var id in new[] { (int)NotiType.LifeFull, (int)NotiType.DailyBonus, (int)NotiType.HourlyBonus, 7 })
            notifications.Schedule(id, TimeSpan.FromHours(1), "title", "body");

        toggle.GetComponent<Button>()!.Click();
        Assert.Empty(notifications.scheduled);
        Assert.False(host.notifications.IsNotification);
        Assert.Equal("False", host.services.settings.GetString(NotificationAssistant.keyNotification));
        Assert.True(toggle.transform.Find("disable")!.gameObject.activeSelf);

        // The schedule is already empty here, so anything found after this press would have been
        // added by switching on.
        toggle.GetComponent<Button>()!.Click();
        Assert.True(host.notifications.IsNotification);
        Assert.Empty(notifications.scheduled);
        Assert.False(toggle.transform.Find("disable")!.gameObject.activeSelf);
    }
}
