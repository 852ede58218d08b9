namespace Quarn.Game.Data.Inventory;

/// <summary>Writes the starting traits of a new piece of equipment.</summary>
public interface ITraitAppender
{
    void AppendTraitsToItem(string itemModelReference, string reference, ItemMinimalDetails details);
}
