namespace Quarn.Game.Data.Records;

/// <summary>Marks the kinds of record that an <see cref="RDItem"/> can stand for.</summary>
public interface IRDItem;

/// <summary>Marks the kinds of record that an event ticket can start.</summary>
public interface IRDTicketEvent;

/// <summary>How an item is shown.</summary>
public sealed class RDItem : BaseEntityDocument
{
    /// <summary>The class name of the item's own record.</summary>
    [DepotReference(typeof(IRDItem))]
    public string? depot { get; set; }

    /// <summary>The item it stands for, when that is not its own reference.</summary>
    [DynamicEntityReference(nameof(depot))]
    public string? itemReference { get; set; }

    public string? smallImage { get; set; }

    public string? largeImage { get; set; }

    public string? name { get; set; }

    public string? namePlural { get; set; }

    public int frameStyle { get; set; }
}

/// <summary>An item that starts an event for its owner.</summary>
public sealed class RDEventTicketItem : BaseEntityDocument, IRDItem
{
    public RDEventTicketItem() { }

    public RDEventTicketItem(string reference) => this.reference = reference;

    public string? displayName { get; set; }

    [DepotReference(typeof(IRDTicketEvent))]
    public string? eventDepot { get; set; }

    /// <summary>The event that it starts.</summary>
    [DynamicEntityReference(nameof(eventDepot))]
    public string? itemReference { get; set; }

    [Deprecated]
    public int eventType { get; set; }

    [Deprecated]
    public string? eventRef { get; set; }

    /// <summary>In seconds.</summary>
    public int duration { get; set; }

    public string? iconPath { get; set; }

    /// <summary>Shown when the ticket is activated.</summary>
    [EntityReference(nameof(RDAlert))]
    public string? alertRef { get; set; }

    public float eventTicketScalar { get; set; } = 1;
}

/// <summary>The name of an item that only carries traits.</summary>
public sealed class RDMetaDataItem : BaseEntityDocument
{
    public RDMetaDataItem() { }

    public RDMetaDataItem(string reference) => this.reference = reference;
}

/// <summary>The name of an item in a catalogue.</summary>
public sealed class RDCatalogueItem : BaseEntityDocument
{
    public RDCatalogueItem() { }

    public RDCatalogueItem(string reference) => this.reference = reference;
}

/// <summary>The type, lifetime and bounds of an inventory item.</summary>
public sealed class RDUserInventoryItem : BaseEntityDocument
{
    public RDUserInventoryItem() { }

    public RDUserInventoryItem(string reference) => this.reference = reference;

    public string? item_type { get; set; }

    public DateTime expires_at { get; set; }

    public int? min_quantity { get; set; }

    public int? max_quantity { get; set; }

    public double last_claimed_at { get; set; }
}
