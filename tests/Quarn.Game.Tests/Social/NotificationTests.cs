/*
 * Launches the game with test notifications and looks at what is scheduled with the notification
 * host as the game is paused, resumed and relaunched. One test follows the scheduled entries
 * through these steps; the other reads the log for the report of a notification that fell due
 * between runs.
 */
using Quarn.Game.Platform;
using Quarn.Platform;

namespace Quarn.Game.Tests.Social;

public sealed class NotificationTests
{
    private static readonly DateTimeOffset s_tomorrow = RigOptions.DefaultStart.AddDays(1);

    /// <summary>
    /// The event "missing" names no notification, and "undone" has one event tomorrow and one at
    /// the start time itself. Neither may appear among the scheduled entries.
    /// </summary>
    private static TestContent Content => new TestContent().Add(
        new RDLocalNotification("back") { localNotificationId = 1, message = @"Come back\n& see", timeOffset = -30 },
        new RDLocalNotification("later") { localNotificationId = 2, message = "Later" },
        new RDLocalNotification("undone") { localNotificationId = 3, message = "Undone" },
        Event("back", s_tomorrow),
        Event("missing", s_tomorrow),
        Event("later", s_tomorrow.AddDays(9)),
        Event("undone", s_tomorrow),
        Event("undone", RigOptions.DefaultStart));

    [Fact]
    public void TheyStartInTheRunAfterPowerSustainHasALevel()
    {
        using var rig = Content.Start();
        rig.Give("power_sustain_time");
        rig.Relaunch();
        rig.Runtime.SendPause(true);
        Assert.Empty(Scheduled(rig));

        rig.Relaunch();
        rig.Runtime.SendPause(true);
        // The message holds a backslash and an n, which become a line break before encoding, hence
        // %0A. The offset of -30 is in minutes and moves the first entry to half an hour before
        // its event.
        Assert.Equal(
            [
                new(1, "Come+back%0A%26+see", "Quarn", s_tomorrow.AddMinutes(-30).ToUnixTimeMilliseconds()),
                new(2, "Later", "Quarn", s_tomorrow.AddDays(9).ToUnixTimeMilliseconds()),
            ],
            Scheduled(rig));

        rig.Runtime.SendPause(false);
        Assert.Empty(Scheduled(rig));
    }

    [Theory]
    [InlineData("brelk_local_notifications", 1)]
    [InlineData("gd_notifications_0", 0)]
    public void OneThatFellDueAfterQuittingIsReportedOnceUnlessTheGamesOwnSwitchIsOff(string switchedOff, int reports)
    {
        using var rig = Content.Start(new() { Preferences = { ["unlock_notifications"] = 1, [switchedOff] = 0 } });
        // Two days pass the entry due tomorrow but not the one nine days later. The second
        // relaunch must add no further report.
        rig.Relaunch(TimeSpan.FromDays(2));
        rig.Relaunch();
        Assert.Equal(
            Enumerable.Repeat("Receive Local Notification Callback fired with notificationType: 1", reports),
            rig.Log.Warnings.Where(line => line.Contains("Notification")));
    }

    /// <summary>
    /// The ticks in the identifier keep the two "undone" events apart.
    /// </summary>
    private static RDLocalNotificationEvent Event(string notification, DateTimeOffset time) =>
        new($"{notification}_{time.Ticks}") { localNotifReference = notification, scheduledTime = time.UtcDateTime };

    private static IReadOnlyList<LocalNotificationPlugin.Entry> Scheduled(GameRig rig) =>
        ((LocalNotificationPlugin)rig.Runtime.GetService<INotificationHost>()).Scheduled;
}
