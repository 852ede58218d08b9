/*
 * Fills the card of one zone and passes a press on to the page that owns it. The page instantiates
 * the row, calls Initialize with itself and the zone, and later switches the red dot; the row
 * makes no decision about entering.
 */
using Quarn.Game.Data.Definitions.Zones;

namespace Quarn.Game.Combat.Screens.ZonePage;

/// <summary>One zone of the list, with what it costs to enter.</summary>
public sealed partial class ZoneItemView : Component
{
    private QuarnText m_text = null!;
    private SceneObject m_redDotNotification = null!;
    private CostItemView m_costView = null!;
    private InfoPopupButton m_infoPopupButton = null!;
    private ZonePageView? m_zonePageView;
    private CasualViewController m_viewController = null!;
    private QuarnButton m_button = null!;
    private Localizations m_localizationController = null!;
    private QuarnTextDisplayController m_textDisplayController = null!;

    /// <summary>
    /// The key by which the page matches this row to untouched zones, marks it as viewed and enters
    /// it.
    /// </summary>
    public string zoneReference { get; set; } = "";

    public void Initialize(ZonePageView page, Zone zone)
    {
        (zoneReference, m_viewController, m_zonePageView) = (zone.reference, page.parentController, page);
        var game = QuarnGame.Get();
        (m_localizationController, m_textDisplayController) = (game.localizationController, game.textDisplayController);
        m_text.SetText(zone.readableName);
        m_infoPopupButton.Initialize(m_viewController, zone);

        // A price needs both a positive quantity and an item. A quantity of 0 or an empty
        // reference gives no cost item, hides the cost view and skips the lookup, which could
        // otherwise create an item.
        var hasCost = zone.playCostQuantity > 0 && !string.IsNullOrEmpty(zone.playCostItemRef);
        var costItem = hasCost ? game.inventoryController.FindOrCreateItem<Item>(zone.playCostItemRef!) : null;
        m_costView.Owner.SetActive(costItem is not null);
        if (costItem is not null)
            m_costView.Initialize(zone.playCostQuantity, costItem, showTitle: true);
    }

    public void ShowRedDotNotification(bool show) => m_redDotNotification.SetActive(show);

    public void OnButtonPressed() => m_zonePageView!.OnSelectZone(this);

    protected override void OnCreated() => m_button.Clicked += OnButtonPressed;

    protected override void OnDestroyed()
    {
        m_button.Clicked -= OnButtonPressed;
        // Drops the link to the page; OnButtonPressed relies on it, so the click handler is
        // removed first.
        m_zonePageView = null;
    }
}
