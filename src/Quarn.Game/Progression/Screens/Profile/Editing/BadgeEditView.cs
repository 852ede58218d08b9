/*
 * Lets the player try on the badges they own and wear one. OpenView fills the selector and
 * previews the selected badge on the profile page, as does each later change of selection.
 * Confirming equips the badge, and both buttons end in CloseView, which draws m_activeBadge on the
 * page. Because confirming replaces m_activeBadge first, the same closing step keeps a new badge
 * and undoes the preview after a cancel. Initialize must run before the first opening, as it
 * fetches the controllers.
 */
using Quarn.Game.Data.Definitions.Profile;
using Quarn.Game.Progression.Screens.Vanity;
using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.Progression.Screens.Profile.Editing;

/// <summary>Chooses among the badges that the player owns, each shown in its own dye.</summary>
public sealed class BadgeEditView : ProfileEditPanel
{
    public static readonly Template<BadgeEditView> Template = new(view =>
        view.Panel(
            BadgeScrollableSelector.Template.Into(out view.m_badgeSelector),
            "Wear").Inactive());

    private BadgeScrollableSelector m_badgeSelector = null!;
    private Badge? m_activeBadge;
    private CasualViewController m_viewController = null!;
    private InventoryController m_inventoryController = null!;
    private bool m_ownedBadgesPopulated;

    public void Initialize(CasualViewController viewController, Badge? activeBadge)
    {
        (m_viewController, m_activeBadge) = (viewController, activeBadge);
        (m_profilePageController, m_inventoryController) = (QuarnGame.Get().profilePageController, QuarnGame.Get().inventoryController);
    }

    public override void OpenView()
    {
        // With no badge owned there is nothing to choose, so the panel stays closed.
        if (!PopulateOwnedBadges())
            return;

        // The panel has to be active before the rewind, which needs a row that has been laid out.
        Owner.SetActive(m_isOpen = true);
        m_badgeSelector.RewindIfChanged();
        // The selected badge is previewed at once, without waiting for the player to move the row.
        if (m_badgeSelector.selectedElement is { } selected)
            OnBadgeTargetChanged(selected.Owner);
    }

    public override void CloseView()
    {
        // Until the list has been filled the panel cannot have been opened, so there is nothing to
        // hide or put back.
        if (!m_ownedBadgesPopulated)
            return;

        Owner.SetActive(false);
        // Only an open panel can have left a preview on the page, so closing one that is already
        // closed does not redraw the badge.
        if (m_isOpen)
            m_profilePageView.RefreshBadge(m_activeBadge);
        m_isOpen = false;
    }

    /// <summary>Recolours the worn badge in the list only while it is the one chosen there.</summary>
    public void UpdateActiveBadgeDye(Dye dye)
    {
        if (m_activeBadge is { } worn && m_badgeSelector.selectedElement is { } chosen && chosen.currentBadge?.reference == worn.reference)
            chosen.UpdateWithDye(dye);
    }

    private bool PopulateOwnedBadges()
    {
        if (m_ownedBadgesPopulated)
            return true;

        var owned = m_profilePageController.GetAllOwnedBadgeItems();
        // An empty result is not remembered, so the next opening asks again. Once badges are
        // found, the list is filled and later openings reuse it.
        if (owned.Count == 0)
            return false;

        foreach (var item in owned)
            m_badgeSelector.AddElement().Initialize(item, m_badgeSelector.autoScrollableView);
        return m_ownedBadgesPopulated = true;
    }

    protected override void OnCreated()
    {
        m_confirmButton.Clicked += OnClickConfirmBadge;
        m_cancelButton.Clicked += OnClickCancel;
        m_badgeSelector.AddListener(OnBadgeTargetChanged);
    }

    protected override void OnDestroyed()
    {
        m_confirmButton.Clicked -= OnClickConfirmBadge;
        m_cancelButton.Clicked -= OnClickCancel;
        m_badgeSelector.RemoveListener(OnBadgeTargetChanged);
    }

    private void OnClickCancel() => CloseView();

    private void OnBadgeTargetChanged(SceneObject element)
    {
        if (element.Get<BadgeSwapper>()?.currentBadge is { } badge)
            m_profilePageView.RefreshBadge(badge);
    }

    private void OnClickConfirmBadge()
    {
        // With nothing selected, the press only closes the panel, and the badge worn before stays.
        if (m_badgeSelector.selectedElement?.currentBadge is { } badge)
        {
            m_activeBadge = badge;
            m_profilePageController.EquipBadge(badge.reference);
        }
        CloseView();
    }
}
