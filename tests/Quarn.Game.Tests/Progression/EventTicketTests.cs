/*
 * Drives event tickets through a running game to pin down when they start, when they end and when
 * a unit leaves the inventory, and checks how an expiry is read from trait text. Start builds a
 * rig with one timed and one untimed ticket, and Active lists what is running. The time steps of a
 * test add up, so changing one shifts the later expectations.
 */
using System.Globalization;

namespace Quarn.Game.Tests.Progression;

public sealed class EventTicketTests
{
    private static GameRig Start() => new TestContent().Add(
        new RDEventTicketItem("day") { duration = 100, eventDepot = "fairs", itemReference = "fair" },
        new RDEventTicketItem("life")).Start();

    private static string[] Active(GameRig rig) => [.. rig.Game.eventTickets.GetActiveTickets().Select(ticket => ticket.Reference)];

    [Fact]
    public void A_ticket_starts_by_itself_starts_again_with_a_second_and_is_taken_when_it_runs_out()
    {
        using var rig = Start();
        rig.Give("day");
        rig.Give("life", 2);
        rig.Run(10.5, frameSeconds: 0.25f);
        Assert.True(rig.Game.eventTickets.Get("day")!.m_eventSchedule!.IsActive());
        Assert.Equal(["fair"], rig.Game.eventTickets.GetActiveTicketsForDepot("fairs").Keys);

        // At 10.5 + 80 = 90.5 seconds the first unit still runs, so the second has to wait.
        // Another 80 makes 170.5, past 100 but short of 200, so one unit is gone. The last 30
        // reaches 200.5 and takes the other.
        rig.Suspend(TimeSpan.FromSeconds(80));
        rig.Give("day");
        Assert.Equal(["day", "life"], Active(rig));
        rig.Suspend(TimeSpan.FromSeconds(80));
        Assert.Equal(["day", "life"], Active(rig));
        Assert.Equal(1, rig.Held("day"));

        rig.Suspend(TimeSpan.FromSeconds(30));
        Assert.Equal(["life"], Active(rig));
        Assert.Equal((0, 2), (rig.Held("day"), rig.Held("life")));
    }

    [Fact]
    public void A_ticket_that_was_taken_away_stays_active_past_its_time_until_one_is_held_again()
    {
        using var rig = Start();
        rig.Give("day");
        Assert.Equal(["day"], Active(rig));
        rig.Give("day", -1);
        rig.Suspend(TimeSpan.FromSeconds(200));
        Assert.Equal(["day"], Active(rig));

        // The time that ran out meanwhile is the time of the ticket held now.
        rig.Give("day");
        Assert.Empty(Active(rig));
        Assert.Equal(0, rig.Held("day"));
    }

    // Where the culture allows it, a short decimal reads as a date of this year before it could read as a number.
    private static long JanuaryFifth() => new DateTimeOffset(DateTime.Now.Year, 1, 5, 0, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds();

    [Fact]
    public void An_expiry_is_read_from_a_date_or_else_a_number()
    {
        using var rig = Start();
        var item = rig.Game.inventoryController.FindOrCreateItem<EventTicketItem>("day")!;
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        // A fraction of a second is dropped, 1970-01-02 is one day of 86,400 seconds, and text
        // that is neither a date nor a number gives -1, as null does.
        foreach (var (text, second) in
            ((string?, long)[])[("1700000000", 1_700_000_000), ("1700000000.5", 1_700_000_000), ("1970-01-02", 86_400),
                ("1970-01-02T00:00:01.5Z", 86_401), ("1.5", JanuaryFifth()), ("soon", -1), (null, -1)])
        {
            item.SetItemTrait(EventTicketItem.ExpiresAtTraitKey, text);
            Assert.Equal(second, item.ExpiresAt());
        }
        CultureInfo.CurrentCulture = culture;
    }
}
