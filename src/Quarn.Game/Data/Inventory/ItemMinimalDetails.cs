namespace Quarn.Game.Data.Inventory;

/// <summary>What reference data says about an item reference.</summary>
public sealed class ItemMinimalDetails(
    string itemType, string? readableName = "", string? itemDescription = "", string? researchName = "")
{
    /// <summary>The details of a reference that nobody has registered.</summary>
    public static ItemMinimalDetails Untyped { get; } = new(InventoryController.c_nullItemType);

    public readonly string itemType = itemType;

    public readonly string? readableName = readableName;

    public readonly string? itemDescription = itemDescription;

    public readonly string? researchName = researchName;
}
