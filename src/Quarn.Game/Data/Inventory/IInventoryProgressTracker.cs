namespace Quarn.Game.Data.Inventory;

/// <summary>Hears every transaction, also one of 0 and one that the item's bounds will cancel.</summary>
public interface IInventoryProgressTracker
{
    /// <summary>Runs before the change: the inventory still shows the old quantity, and the item may not exist yet.</summary>
    void TrackProgress(string reference, long delta, ItemMinimalDetails itemDetails);
}
