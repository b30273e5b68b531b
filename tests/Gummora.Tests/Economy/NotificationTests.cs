/*
 * Schedules notifications through a booted game and checks when they reach the display. A manual
 * clock sets the time, and running loop frames lets the host show what has fallen due, so a test
 * advances the clock and then runs frames. The directory, settings and clock outlive a host, which
 * lets a second Boot act as a restart that reads the pending file again. The last test drives
 * ScheduledNotificationService directly with Schedule and Poll.
 */
using Gummora.Economy;
using Gummora.Engine;
using Gummora.Platform;
using Gummora.Shell;
using Gummora.Tests.Support;

namespace Gummora.Tests.Economy;

public sealed class NotificationTests : IDisposable
{
    sealed class Screen : INotificationDisplay
    {
        public readonly List<(int id, string title, string body)> shown = new();

        public void Show(int id, string title, string body) => shown.Add((id, title, body));
    }

    readonly TempDirectory dir = new();
    readonly ManualClock clock = new(new DateTime(2026, 5, 1, 8, 0, 0, DateTimeKind.Utc));
    readonly MemorySettingsStore settings = new();
    readonly Screen screen = new();
    readonly List<string> log = new();
    GameHost? host;

    /// <summary>
    /// The old host goes first, so only one works on the pending file; the new service then reads
    /// what was left there.
    /// </summary>
    GameHost Boot()
    {
        host?.Dispose();
        var services = PlatformServices.Headless(dir.path) with
        {
            clock = clock,
            settings = settings,
            notifications = new ScheduledNotificationService(dir.path, clock, screen),
        };
        host = GameHost.Boot(new BootOptions { seed = 3, services = services });
        Log.Sink = (_, message) => log.Add(message);
        host.loop.RunFrames(1);
        return host;
    }

    public void Dispose()
    {
        host?.Dispose();
        dir.Dispose();
    }

    [Fact]
    public void A_notification_shows_once_at_its_moment_while_the_game_runs_and_a_newer_one_replaces_it()
    {
        var game = Boot();
        game.notifications.SendNotification(NotiType.HourlyBonus, 60);
        game.notifications.SendNotification(NotiType.HourlyBonus, 4 * 3600);
        game.notifications.SendNotification(NotiType.DailyBonus, 90);

        // 89 seconds is past the replaced 60 and one short of the daily 90, so silence here also
        // proves the replacement.
        clock.Advance(TimeSpan.FromSeconds(89));
        game.loop.RunFrames(2);
        Assert.Empty(screen.shown);

        clock.Advance(TimeSpan.FromSeconds(2));
        game.loop.RunFrames(3);
        var daily = Assert.Single(screen.shown);
        Assert.Equal(((int)NotiType.DailyBonus, "Gummora", LocalizationAssistant.Text("NOTIFICATION_DAILYBONUS")), daily);
        // Rules out a body that is just the untranslated key.
        Assert.NotEqual("NOTIFICATION_DAILYBONUS", daily.body);

        clock.Advance(TimeSpan.FromHours(4));
        game.loop.RunFrames(2);
        Assert.Equal(new[] { (int)NotiType.DailyBonus, (int)NotiType.HourlyBonus }, screen.shown.Select(s => s.id));
    }

    [Fact]
    public void One_whose_moment_passed_while_the_game_was_closed_is_shown_once_at_the_next_start()
    {
        Boot().notifications.SendNotification(NotiType.LifeFull, 600);
        host!.Dispose();
        host = null;
        // LifeFull has the number 0, so an id of 0 must be kept like any other.
        Assert.Contains("\"id\": 0", File.ReadAllText(dir.File(ScheduledNotificationService.FileName)));

        clock.Advance(TimeSpan.FromHours(3));
        Boot();
        Assert.Equal((int)NotiType.LifeFull, Assert.Single(screen.shown).id);

        // A third start shows nothing new: once shown, a notification is no longer among those
        // kept.
        Boot();
        host!.loop.RunFrames(5);
        Assert.Single(screen.shown);
    }

    [Fact]
    public void Switched_off_nothing_is_scheduled_and_the_pending_ones_are_taken_back()
    {
        var game = Boot();
        game.notifications.SendNotification(NotiType.DailyBonus, 60);
        game.notifications.SetNotificationOn(false);
        game.notifications.SendNotification(NotiType.HourlyBonus, 60);

        // Both are gone for different reasons: the daily one was taken back, the hourly one was
        // refused.
        Assert.Empty(((ScheduledNotificationService)game.services.notifications).Pending);
        clock.Advance(TimeSpan.FromHours(1));
        game.loop.RunFrames(2);
        Assert.Empty(screen.shown);
        Assert.Equal("[]", File.ReadAllText(dir.File(ScheduledNotificationService.FileName)).Trim());
    }

    [Fact]
    public void A_damaged_pending_file_is_named_in_the_log_and_the_game_starts_with_none()
    {
        File.WriteAllText(dir.File(ScheduledNotificationService.FileName), "[{\"id\": 1, \"due\": ");
        // No host is booted here, and the file is read in the constructor, so the sink has to be
        // in place before it.
        Log.Sink = (_, message) => log.Add(message);
        var service = new ScheduledNotificationService(dir.path, clock, screen);
        Log.Reset();
        Assert.Empty(service.Pending);
        Assert.Contains(log, m => m.Contains(ScheduledNotificationService.FileName, StringComparison.Ordinal));

        // A delay of zero is due at the next poll, and the service still works after the damaged
        // file.
        service.Schedule(2, TimeSpan.Zero, "t", "b");
        service.Poll();
        Assert.Equal(2, Assert.Single(screen.shown).id);
        Assert.False(File.Exists(AtomicFile.TempPath(dir.File(ScheduledNotificationService.FileName))));
    }
}
