namespace Quarn.Game.Data.Inventory.Storage;

/// <summary>Stores a trait and queues its item for upload, on behalf of an <see cref="Item"/>.</summary>
public interface ITraitInterface
{
    /// <param name="traitValue">A text, an integer, a boolean or a double, each of which converts by itself.</param>
    bool SetItemTrait(BaseInventoryItem item, string traitKey, TraitValue traitValue);

    /// <param name="index">Where the trait was last found, which is looked at first, and then where it is.</param>
    bool SetItemTrait(BaseInventoryItem item, string traitKey, TraitValue traitValue, ref int index);
}
