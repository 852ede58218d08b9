using Quarn.Game.Core.Timing;

namespace Quarn.Game.Progression.Tickets;

/// <summary>Starts a ticket's time when the player first holds it, and takes the ticket away when that time is up.</summary>
public class EventTickets(DataStoreController dataStoreController) : DepotController(dataStoreController)
{
    /// <summary>Seconds to the next check.</summary>
    public float validationTimer;

    public float validationInterval = 10;

    private static InventoryController inventory => CasualGame.Get.inventoryController;

    private static BrelkTimeController time => CasualGame.Get.timeController;

    private DepotEntity<RDEventTicketItem> m_EventTickets => CasualData.EventTicketItems;

    public virtual int CollectionEventTicketType() => 0;

    public override void Update(float deltaTime)
    {
        if ((validationTimer -= deltaTime) <= 0)
        {
            validationTimer = validationInterval;
            AutoActivateAnyPendingTickets();
        }
        base.Update(deltaTime);
    }

    public void AutoActivateAnyPendingTickets()
    {
        if (!inventory.IsReadyForUse())
            return;

        foreach (var record in m_EventTickets.GetDocuments())
            AutoActivateAndIsActiveCheck(record);
    }

    /// <summary>Brings one ticket up to date, and says whether it is active now.</summary>
    public bool AutoActivateAndIsActiveCheck(RDEventTicketItem record)
    {
        if (!inventory.IsReadyForUse() || ItemOf(record) is not { } item)
            return false;
        if (record.duration <= 0)
            return item.Quantity > 0;

        // A ticket that is no longer held keeps its state, running out or not, until one is held again.
        if (item.Quantity <= 0)
            return item.IsActivated();

        if (item.Quantity > 1 || !item.IsActivated())
        {
            // Tickets do not add up: a new one starts the time again.
            TakeAllBut(1, item);
            ActivateTicket(record);
        }
        else if (item.IsExpired(time.CurrentUnixTime()))
        {
            item.Deactivate();
            TakeAllBut(0, item);
        }
        return item.IsActivated();
    }

    public void ActivateTicket(RDEventTicketItem record) =>
        ItemOf(record)!.Activate((long)time.CurrentUnixTime() + record.duration);

    public EventTicket? Get(string? reference) =>
        m_EventTickets.Get(reference) is { } record ? new(record, ItemOf(record)!, time) : null;

    public EventTicket? CreateEventTicket(RDEventTicketItem record) =>
        AutoActivateAndIsActiveCheck(record) ? Get(record.reference) : null;

    public List<EventTicket> GetActiveTickets() =>
        [.. m_EventTickets.GetDocuments().Select(CreateEventTicket).OfType<EventTicket>()];

    /// <summary>By the event that they open.</summary>
    public OrderedDictionary<string, EventTicket> GetActiveTicketsForDepot(string depotClassName)
    {
        OrderedDictionary<string, EventTicket> tickets = [];
        foreach (var ticket in GetActiveTickets().Where(ticket => ticket.EventDepot == depotClassName))
            tickets[ticket.ItemReference!] = ticket;
        return tickets;
    }

    private EventTicketItem? ItemOf(RDEventTicketItem record) => inventory.FindOrCreateItem<EventTicketItem>(record.reference);

    private void TakeAllBut(long kept, EventTicketItem item)
    {
        if (item.Quantity > kept)
            inventory.Transaction(item.m_reference, kept - item.Quantity, "ticket_expiration", "event_ticket_controller");
    }
}
