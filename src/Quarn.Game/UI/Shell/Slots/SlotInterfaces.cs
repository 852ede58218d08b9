namespace Quarn.Game.UI.Shell.Slots;

/// <summary>Is told of clicks on the slots or entries that it holds.</summary>
public interface ISlottableView<T> where T : class, ISlottedItem
{
    void OnClickedItemView(int sourceIndex, T? item, int clickCount, SlottedItemView<T>? itemView);
}

/// <summary>A row of slots, as the chooser that it opened knows it.</summary>
public interface IRefreshableSlottableView<T> where T : class, ISlottedItem
{
    void RefreshSlots();
}
