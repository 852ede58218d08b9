using Quarn.Game.UI.Shell.Slots;

namespace Quarn.Game.Production.Screens.Equipping;

/// <summary>The equipment slots, and below them what the pieces in them add up to.</summary>
public sealed partial class EquipmentView : SlottableView<EquipmentItem>
{
    private readonly List<EquipmentItemView> m_slotViews = [];
    private Transform m_equipmentTraitViewsParent = null!;
    private EquipmentController m_equipmentController = null!;
    private EquipmentTraitViewInstantiator? m_traitViewInstantiator;

    public void Initialize()
    {
        m_equipmentController = QuarnGame.Get().equipmentController;
        m_traitViewInstantiator = new(m_equipmentTraitViewsParent);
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

    public void ClearTraitViews() => m_traitViewInstantiator?.ClearTraitViews();

    protected override IReadOnlyList<SlottedItemView<EquipmentItem>> GetItemViews() => [.. m_slotViews];

    // When the whole scene goes, as when the player closes the game, the view is disabled too, though the sub tab was never
    // left: telling the alerts then would clear the dot of a new slot that the player has not seen, for good.
    protected override void OnDisabled()
    {
        if (!IsDestroyed)
            QuarnGame.Get().uiAlertController.SetCustomKeyViewed(EquipmentController.c_equipmentUpgradableItemRef);
    }

    protected override void OnDestroyed() => ClearTraitViews();
}
