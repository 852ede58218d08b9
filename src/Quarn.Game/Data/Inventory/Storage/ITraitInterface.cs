namespace Quarn.Game.Data.Inventory.Storage;

/// <summary>Stores a trait and queues its item for upload, on behalf of an <see cref="Item"/>.</summary>
public interface ITraitInterface
{
    bool SetItemTrait(BaseInventoryItem item, string traitKey, string? traitValue);

    bool SetItemTrait(BaseInventoryItem item, string traitKey, int traitValue);

    bool SetItemTrait(BaseInventoryItem item, string traitKey, long traitValue);

    bool SetItemTrait(BaseInventoryItem item, string traitKey, bool traitValue);

    bool SetItemTrait(BaseInventoryItem item, string traitKey, double traitValue);

    /// <summary>For a trait that is written many times a frame; it stores as the form of the value's own type does.</summary>
    /// <param name="index">Where the trait was last found, which is looked at first, and then where it is.</param>
    bool SetItemTrait(BaseInventoryItem item, string traitKey, TraitValue traitValue, ref int index);
}
