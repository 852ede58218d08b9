using Quarn.Game.UI.Sound;

namespace Quarn.Game.Production.Screens.Research;

/// <summary>Lets the player choose the research of one slot, which gets it once the popup has gone.</summary>
public sealed partial class ResearchablesPopupView : ResearchablesView
{
    private ResearchView m_researchView = null!;
    private ResearchController m_researchController = null!;

    /// <summary>The back key dismisses the popup through the back-button stack whatever this says.</summary>
    public bool allowBackButtonDismiss { get; set; }

    /// <param name="researchView">The row of the slot.</param>
    public void Initialize(CasualViewController parentController, int slotIndex, EBuyType buyType, ResearchView researchView)
    {
        Initialize(parentController, slotIndex, buyType);
        m_researchView = researchView;
        m_researchController = QuarnGame.Get().researchController;

        // The rows know their own dots.
        RefreshRedDotNotification([], []);
        parentController.RegisterDismissableView(this);
    }

    public override void OnSelectResearch(IResearchableItemView researchableItem)
    {
        QuarnSoundController.PlaySoundEvent(GDSoundEvents.EventKey.SelectResearch);
        base.OnSelectResearch(researchableItem);
        OnCloseClicked();
    }

    protected override void OnHideFinished(Action? onHideComplete)
    {
        OnHidePage();
        base.OnHideFinished(onHideComplete);
        if (m_currentResearchableItemView?.researchable is { } chosen
            && m_researchController.UpdateResearchSlotWithResearchable(m_slotIndex, chosen) is { } slot)
        {
            m_researchView.RefreshWithResearchSlotItem(slot);
        }

        m_currentResearchableItemView = null;
        OnHidePage();
        Owner.Destroy();
    }
}
