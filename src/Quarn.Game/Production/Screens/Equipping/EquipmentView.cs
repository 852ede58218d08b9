/*
 * Ties the equipment slots to the rows that sum up what they hold. Initialize must come first, as
 * it creates the instantiator that RefreshTraitViews relies on. After that, RefreshSlots redraws
 * the slots and then rebuilds the totals from the pieces that the controller reports as equipped,
 * and OnFrame lets the instantiator lay out the new rows.
 */
using Quarn.Game.Combat.Screens;
using Quarn.Game.UI.Notices;
using Quarn.Game.UI.Shell.Slots;

namespace Quarn.Game.Production.Screens.Equipping;

/// <summary>The equipment slots, and below them what the pieces in them add up to.</summary>
public sealed partial class EquipmentView : SlottableView<EquipmentItem>
{
    private readonly List<EquipmentItemView> m_slotViews = [];
    private readonly ITemplate<AbilityTraitView> m_equipmentTraitTemplate = AbilityTraitView.Template;
    private Transform m_equipmentTraitViewsParent = null!;
    private EquipmentController m_equipmentController = null!;
    private UIAlertController m_uiAlertController = null!;
    private EquipmentTraitViewInstantiator? m_traitViewInstantiator;

    public void Initialize()
    {
        (m_equipmentController, m_uiAlertController) = (QuarnGame.Get().equipmentController, QuarnGame.Get().uiAlertController);
        m_traitViewInstantiator = new(m_equipmentTraitTemplate, m_equipmentTraitViewsParent);
        Initialize(m_equipmentController);
        RefreshTraitViews();
    }

    public override void RefreshSlots()
    {
        base.RefreshSlots();
        RefreshTraitViews();
    }

    public void RefreshTraitViews()
    {
        m_traitViewInstantiator!.SetSourceEquipmentItems(m_equipmentController.GetEquippedEquipmentItems());
        m_traitViewInstantiator.CreateTraitViews();
    }

    /// <summary>
    /// Does nothing before Initialize, when there are no rows to clear.
    /// </summary>
    public void ClearTraitViews() => m_traitViewInstantiator?.ClearTraitViews();

    protected override IReadOnlyList<SlottedItemView<EquipmentItem>> GetItemViews() => [.. m_slotViews];

    /// <summary>
    /// Leaving the screen marks the equipment key as viewed, the same key that the item views
    /// return from GetSlotUpgradableItemRef.
    /// </summary>
    protected override void OnDisabled() => m_uiAlertController.SetCustomKeyViewed(EquipmentController.c_equipmentUpgradableItemRef);

    protected override void OnFrame()
    {
        base.OnFrame();
        m_traitViewInstantiator?.Update();
    }

    protected override void OnDestroyed() => ClearTraitViews();
}
