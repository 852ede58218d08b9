namespace Quarn.Game.Data.Records;

/// <summary>An item that a new player starts with, and that is given again after a prestige.</summary>
public sealed class RDInventoryDefault : BaseEntityDocument
{
    public RDInventoryDefault()
    {
    }

    public RDInventoryDefault(string reference) => this.reference = reference;

    [Required, ItemReference]
    public string item_reference { get; set; } = "";

    [Required]
    public string item_type { get; set; } = "";

    public long quantity { get; set; }

    public OrderedDictionary<string, bool>? defaultBoolTraits { get; set; }

    /// <summary>Applied after a prestige only.</summary>
    public OrderedDictionary<string, long>? defaultLongTraits { get; set; }
}

/// <summary>Discards the inventories of old versions. The game reads the record "forceClearInventory".</summary>
public sealed class RDForceClearInventory : BaseEntityDocument
{
    /// <summary>The oldest version whose inventory is kept.</summary>
    [Required]
    public string m_minVersion { get; set; } = "";
}
