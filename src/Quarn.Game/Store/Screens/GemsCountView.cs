/*
 * Polls the quantity of the hard currency item on each frame and rewrites the label only when the
 * number has changed. OnCreated must have found the item before the first frame.
 */
using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.Store.Screens;

/// <summary>The player's gems, as a number that follows the inventory.</summary>
public sealed class GemsCountView : RowCompanion
{
    public static readonly Template<GemsCountView> Template = new(view =>
        Chip(Label().Into(out view.m_gemsCountText))
            .Padded(Space.Medium, Space.Tiny));

    private QuarnText m_gemsCountText = null!;
    private InventoryController m_inventoryController = null!;
    private RecipeItem? m_gemsItem;
    /// <summary>
    /// Starts at -1 so that a player with 0 gems still gets a number on the first frame.
    /// </summary>
    private long m_previousGemsCount = -1;

    protected override void OnCreated()
    {
        m_inventoryController = QuarnGame.Get().inventoryController;
        m_gemsItem = m_inventoryController.FindOrCreateItem<RecipeItem>(m_inventoryController.m_hardCurrencyName);
    }

    protected override void OnFrame()
    {
        if (m_gemsItem!.Quantity == m_previousGemsCount)
            return;

        m_previousGemsCount = m_gemsItem.Quantity;
        m_gemsCountText.SetText(QuarnTextFormatter.FormatAsCommaNumber(m_previousGemsCount), false);
    }
}
