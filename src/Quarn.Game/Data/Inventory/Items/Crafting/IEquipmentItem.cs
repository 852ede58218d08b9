namespace Quarn.Game.Data.Inventory.Items.Crafting;

/// <summary>An item that is one piece of a model of equipment, under a reference of its own.</summary>
public interface IEquipmentItem
{
    string? GetEquipmentModelReference();

    void SetEquipmentModelReference(string itemRef);
}
