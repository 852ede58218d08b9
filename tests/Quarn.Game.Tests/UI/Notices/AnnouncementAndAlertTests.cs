/*
 * Covers which announcements count as new and which alerts are due, from stored preferences
 * through to the popups on screen. Each test builds its own content, launches a game on it, and
 * relaunches or suspends that game to see what is remembered. StartWithAlerts provides the alerts,
 * their schedule and the tickets that point to them. Time matters throughout: an alert is due only
 * inside a slot, so the order of relaunches and waits decides the result.
 */
using Quarn.Game.UI.Notices;
using Quarn.Game.UI.Popups;
using Quarn.Game.UI.Views;

namespace Quarn.Game.Tests.UI.Notices;

public sealed class AnnouncementAndAlertTests
{
    /// <summary>
    /// Slots are offsets from the rig's default start, so "today" is open at launch.
    /// </summary>
    private static readonly DateTime s_start = RigOptions.DefaultStart.UtcDateTime;

    /// <summary>
    /// Only "a" is known as seen in the first row. Text that cannot be parsed counts as nothing
    /// seen, so both messages are new.
    /// </summary>
    [Theory]
    [InlineData("""{"oldMessages":["a","gone"]}""", "B")]
    [InlineData("{broken", "AB")]
    public void AnAnnouncementIsNewUntilItIsConfirmed(string stored, string expected)
    {
        using var rig = new TestContent()
            .Add(new RDQuarnMessage { reference = "a", messageText = "A" }, new RDQuarnMessage { reference = "b", messageText = "B" })
            .Start(new() { Preferences = { ["QuarnMessage"] = stored } });
        Assert.Equal(
            expected, string.Concat(rig.Game.quarnMessageController.GetAllNewQuarnMessages().Select(each => each.messageText)));

        rig.Game.quarnMessageController.SetQuarnMessagesAsOld();
        rig.Relaunch();
        // Confirming stores the messages that exist now: "gone" drops out, and "a" is not entered
        // twice.
        Assert.Equal("""{"oldMessages":["a","b"]}""", Preferences.GetString("QuarnMessage"));
        Assert.Empty(rig.Game.quarnMessageController.GetAllNewQuarnMessages());
    }

    [Fact]
    public void AnAlertIsDueOnceARunAndSoOftenInEachSlot()
    {
        using var rig = StartWithAlerts();
        Assert.Null(rig.Game.alerts.Get("for_nobody"));
        Assert.Equal(["twice", "always"], Due());
        // Asking uses up the alert's turn for this run, even though nothing was viewed.
        Assert.Empty(Due());

        rig.Game.alerts.Get("twice")!.UpdateViewed();
        // The second view reaches the maxShowCount of 2, so after the relaunch only "always" is
        // left, which sets no such limit.
        rig.Game.alerts.Get("twice")!.UpdateViewed();
        rig.Game.alerts.Get("always")!.UpdateViewed();
        rig.Relaunch();
        Assert.Equal(["always"], Due());

        // Twelve hours on lies between the two slots, which end at +1 hour and begin at +23.
        rig.Relaunch(TimeSpan.FromHours(12));
        Assert.Empty(Due());
        // Now it is +24 hours, inside "tomorrow". "twice" is due again because its views are
        // counted for each slot, and no relaunch is needed since neither alert was due earlier in
        // this run.
        rig.Suspend(TimeSpan.FromHours(12));
        rig.Run(5, 0.25f);
        Assert.Equal(["twice", "always"], Due());

        IEnumerable<string> Due() => rig.Game.alerts.GetAlertsToShow().Select(alert => alert.reference);
    }

    [Fact]
    public void OnlyAnAlertThatIsClosedByItsCrossCountsAsSeen()
    {
        using var rig = StartWithAlerts();
        foreach (var ticket in new[] { "twice_ticket", "missing_ticket", "always_ticket" })
            rig.Give(ticket);
        var views = SceneLoader.Find<GDCasualViewController>()!;
        views.CheckEventTickets();
        rig.PressBack();
        rig.Run(0.5);
        rig.Click("Close");
        rig.Run(0.5);
        // The popup left with Back adds no view; the one closed by its cross adds one. The ticket
        // that names a missing alert does not hold up the one after it.
        Assert.Equal((0, 1), (rig.Game.alerts.Get("twice")!.GetShowCount(), rig.Game.alerts.Get("always")!.GetShowCount()));

        views.CheckEventTickets();
        rig.Step();
        Assert.Single(rig.FindAll<URLImagePopup>());
    }

    [Fact]
    public void AnAlertEventWithoutAScheduleIsNeverActive()
    {
        using var rig = new TestContent().Start();
        var game = rig.Game;
        // The two nulls leave the event with no schedule to consult, and the answer must be false
        // rather than an exception.
        var unscheduled = new AlertEvent(
            new RDAlertEvent { reference = "unscheduled" }, null, null, game.timeController, [], game.userProfiler, game);

        Assert.False(unscheduled.IsResourceActive());
    }

    /// <summary>
    /// The noon slots are two hours wide and a day apart. Of the four alerts, "unscheduled" has no
    /// schedule and "for_nobody" names a segment that does not exist, so neither may turn up as
    /// due.
    /// </summary>
    private static GameRig StartWithAlerts() => new TestContent().Add(
        new RDTimeSlot { reference = "today", startDate = s_start.AddHours(-1), endDate = s_start.AddHours(1) },
        new RDTimeSlot { reference = "tomorrow", startDate = s_start.AddHours(23), endDate = s_start.AddHours(25) },
        new RDEventSchedule { reference = "noons", timeSlots = ["today", "tomorrow"] },
        new RDAlert { reference = "twice", eventSchedule = "noons", maxShowCount = 2, priority = 5, userSegments = [] },
        new RDAlert { reference = "always", eventSchedule = "noons", priority = 1, userSegments = [] },
        new RDAlert { reference = "unscheduled", userSegments = [] },
        new RDAlert { reference = "for_nobody", eventSchedule = "noons", userSegments = ["missing"] },
        new RDEventTicketItem("twice_ticket") { duration = 100, alertRef = "twice" },
        new RDEventTicketItem("missing_ticket") { duration = 100, alertRef = "missing" },
        new RDEventTicketItem("always_ticket") { duration = 100, alertRef = "always" }).Start();
}
