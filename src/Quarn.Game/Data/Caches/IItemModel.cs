namespace Quarn.Game.Data.Caches;

/// <summary>A definition that stands for an inventory item.</summary>
public interface IItemModel
{
    string? readableItemName { get; }
}
