namespace Quarn.Game.Data.Definitions;

/// <summary>Something that the player puts into a slot: an ability or a piece of equipment.</summary>
public interface ISlottedItem
{
    /// <summary>What the slot stores.</summary>
    string slottedItemRef { get; }
}
