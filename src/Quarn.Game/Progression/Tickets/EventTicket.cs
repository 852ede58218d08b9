/*
 * Pairs a ticket's definition with the time slot in which it runs, worked out once from the item's
 * expiry when the ticket is built. A later change of that expiry does not reach this object.
 */
using Quarn.Game.Core.Timing;

namespace Quarn.Game.Progression.Tickets;

/// <summary>A ticket as it stood when it was asked for.</summary>
public sealed class EventTicket
{
    public EventTicket(RDEventTicketItem ticketData, EventTicketItem item, BrelkTimeController time)
    {
        this.ticketData = ticketData;
        // Duration reads ticketData, which is why that is assigned first. Zero or less leaves the
        // schedule null.
        if (Duration <= 0)
            return;

        // The start is counted back from the expiry: 3600 seconds ending at 12:00 give a slot from
        // 11:00 to 12:00.
        var end = BrelkTimeController.UnixTimeToDateTime(item.ExpiresAt());
        m_eventSchedule = new([new TimeSlot(end.AddSeconds(-Duration), end)], time);
    }

    public readonly RDEventTicketItem ticketData;

    /// <summary>Null for a ticket that never runs out.</summary>
    public readonly EventSchedule? m_eventSchedule;

    public string Reference => ticketData.reference;
    public string TicketReference => Reference;
    public string? DisplayName => ticketData.displayName;
    public string? EventDepot => ticketData.eventDepot;
    public string? ItemReference => ticketData.itemReference;
    public int Duration => ticketData.duration;
    public string? IconPath => ticketData.iconPath;
    public string? AlertRef => ticketData.alertRef;
    public float Scalar => ticketData.eventTicketScalar;
}
