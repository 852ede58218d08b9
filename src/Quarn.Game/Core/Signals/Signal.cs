namespace Quarn.Game.Core.Signals;

/// <summary>
/// Something that happened in the game, as the listeners of the <see cref="SignalsAndStorageController"/> see it.
/// </summary>
public abstract record Signal;

/// <summary>A collection has grown.</summary>
public sealed record AddedToCollectionSignal(string m_collectionAddedTo, long m_amountAdded) : Signal;

/// <summary>An item's quantity has changed.</summary>
public sealed record InventoryUpdatedSignal(string m_itemName, long m_currentQuantity, long m_previousQuantity) : Signal;

/// <summary>The player has gained a level.</summary>
public sealed record LevelUpSignal(int m_currentLevel, int m_previousLevel) : Signal;
