/*
 * Shows one held item with its name, an info button and its quantity. Initialize finds the item
 * and writes the first count; from then on each frame compares the count and rewrites the text
 * only when it has changed. The row reports no red dot of its own.
 */
using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.Production.Screens.ProductionPage;

/// <summary>A line of the inventory. It goes when the last of its item does.</summary>
public sealed class SubstanceView : Component, ISubTabItemView
{
    public static readonly Template<SubstanceView> Template = new(view =>
        Card(
                Row(Space.None,
                        Label().Into(out view.m_titleText),
                        InfoPopupButton.Template.Into(out view.m_infoPopupButton),
                        Spacer(),
                        Label().Unshrinking().Into(out view.m_quantityText))
                    .Height(Sizes.Target))
            .Padded(Space.Large, Space.Tiny));

    private QuarnText m_titleText = null!;
    private QuarnText m_quantityText = null!;
    private InfoPopupButton m_infoPopupButton = null!;
    private Item? m_item;
    private long m_previousQuantity = -1;

    public void Initialize(CasualViewController parentController, IInfoText infoText, string itemReference, string? readableName)
    {
        m_item = QuarnGame.Get().inventoryController.FindOrCreateItem<Item>(itemReference);
        m_titleText.SetText(readableName);
        // Forced, so that a second Initialize with another item of the same quantity still writes
        // the text.
        RefreshQuantityText(forced: true);
        m_infoPopupButton.Initialize(parentController, infoText);
    }

    public void RefreshQuantityText(bool forced)
    {
        // Initialize must have run before the first frame, since m_item is null until then.
        var quantity = m_item!.Quantity;
        if (quantity == m_previousQuantity && !forced)
            return;

        // At zero the row hides itself; nothing in this class shows it again if the quantity
        // rises.
        if (quantity == 0)
            Owner.SetActive(false);
        m_previousQuantity = quantity;
        m_quantityText.SetText(QuarnTextFormatter.FormatAsCommaNumber(quantity), false);
    }

    public bool RefreshRedDotNotification(HashSet<string> untouchedUnlockers, HashSet<string> untouchedItemRefs) => false;

    public void OnHidePage()
    {
    }

    public void Cleanup()
    {
    }

    protected override void OnFrame() => RefreshQuantityText(forced: false);
}
