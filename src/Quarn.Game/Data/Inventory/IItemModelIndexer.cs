namespace Quarn.Game.Data.Inventory;

/// <summary>Knows the details of every item reference of one kind of definition.</summary>
public interface IItemModelIndexer
{
    IReadOnlyDictionary<string, ItemMinimalDetails> GetAllItemDetails();
}
