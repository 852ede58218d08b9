/*
 * Shows the player's name, title and badge and routes the changes that the edit panels ask for.
 * Buttons go through Toggle, which closes the other panels before it opens or closes the chosen
 * one. RefreshDye and RefreshBadge alter the picture alone, while PurchaseDye writes a dye through
 * the controller first and then refreshes. Initialize has to follow the template and precede any
 * use of the panels, since it hands the dye and badge panels what they start from.
 */
using Quarn.Game.Data.Definitions.Profile;
using Quarn.Game.Progression.Profile;
using Quarn.Game.Progression.Screens.Profile.Editing;
using Quarn.Game.Progression.Screens.Vanity;

namespace Quarn.Game.Progression.Screens.Profile;

/// <summary>The player's profile at full size, with the panels that change it. It previews what an open panel points at.</summary>
public sealed partial class ProfilePageView : CasualView
{
    private BadgeSwapper m_bannerImage = null!;
    private TitleSwapper m_titleText = null!;
    private QuarnText m_nameText = null!;
    private QuarnButton m_openTitleDyeButton = null!;
    private QuarnButton m_openTitleEditButton = null!;
    private QuarnButton m_openBadgeDyeButton = null!;
    private QuarnButton m_openBadgeEditButton = null!;
    private QuarnButton m_closeAllEditsButton = null!;
    private TitleEditView m_titleEditView = null!;
    private DyeEditView m_titleDyeEditView = null!;
    private DyeEditView m_badgeDyeEditView = null!;
    private BadgeEditView m_badgeEditView = null!;
    private ProfilePageController m_profilePageController = null!;
    private InventoryController m_inventoryController = null!;

    public void Initialize(CasualViewController viewController)
    {
        base.Initialize(viewController);
        (m_profilePageController, m_inventoryController) = (QuarnGame.Get().profilePageController, QuarnGame.Get().inventoryController);
        // Goes before the title and badge setup, so that items awarded here are in when the owned
        // titles are counted.
        if (QuarnGame.Get().WasInBetaTest())
            m_profilePageController.AwardBetaItems();
        InitializeTitle();
        InitializeBadge();
        viewController.RegisterDismissableView(this);
    }

    public void RefreshTitleText() => m_titleText.SetTitle(m_profilePageController.GetLocalizedFullTitle());

    /// <summary>
    /// The panel that asks decides the target: the title panel's dye goes to the title, the other's
    /// to the active badge. The change is stored before the picture is refreshed.
    /// </summary>
    public void PurchaseDye(DyeEditView dyeEditView, Dye dye)
    {
        if (dyeEditView == m_titleDyeEditView)
        {
            m_profilePageController.ApplyDyeToTitle(dye.reference);
        }
        else
        {
            m_profilePageController.ApplyDyeToActiveBadge(dye.reference);
            m_badgeEditView.UpdateActiveBadgeDye(dye);
        }
        RefreshDye(dyeEditView, dye);
    }

    public void RefreshDye(DyeEditView dyeEditView, Dye? dye)
    {
        if (dyeEditView == m_titleDyeEditView)
            RefreshTitleDye(dye);
        else
            RefreshBadgeDye(dye);
    }

    public void RefreshBadge(Badge? badge)
    {
        if (badge is null)
            return;

        m_bannerImage.UpdateWithBadge(badge);
        // A dye is looked up per badge, so a new badge must bring its dye too, or the picture
        // would keep the dye of the last one.
        RefreshBadgeDye(m_profilePageController.GetBadgeDye(badge.reference));
    }

    public void OpenTitleEditView() => Toggle(m_titleEditView);

    public void OpenTitleDyeView() => Toggle(m_titleDyeEditView);

    public void OpenBadgeEditView() => Toggle(m_badgeEditView);

    public void OpenBadgeDyeView()
    {
        // The worn badge may have changed since the panel was set up. Set before Toggle, because
        // the panel compares against this dye and falls back to it on closing.
        m_badgeDyeEditView.activeDye = m_profilePageController.GetActiveBadgeDye();
        Toggle(m_badgeDyeEditView);
    }

    public void CloseAllEditViews() => CloseOtherEditViews(null);

    protected override void OnCreated()
    {
        base.OnCreated();
        m_openTitleDyeButton.Clicked += OpenTitleDyeView;
        m_openTitleEditButton.Clicked += OpenTitleEditView;
        m_openBadgeDyeButton.Clicked += OpenBadgeDyeView;
        m_openBadgeEditButton.Clicked += OpenBadgeEditView;
        m_closeAllEditsButton.Clicked += CloseAllEditViews;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        m_openTitleDyeButton.Clicked -= OpenTitleDyeView;
        m_openTitleEditButton.Clicked -= OpenTitleEditView;
        m_openBadgeDyeButton.Clicked -= OpenBadgeDyeView;
        m_openBadgeEditButton.Clicked -= OpenBadgeEditView;
        m_closeAllEditsButton.Clicked -= CloseAllEditViews;
    }

    protected override void OnHideFinished(Action? onHideComplete)
    {
        // Gives back the mutex that ProfileHeaderView took before it made the page; until then the
        // header cannot open another.
        m_parentController.viewMutexHandler.ReleaseMutex(CasualViewMutex.Label.CoreTabPopups);
        base.OnHideFinished(onHideComplete);
    }

    private void InitializeTitle()
    {
        var dye = m_profilePageController.GetActiveTitleDye();
        // Stands before the early return, so the panel has its controllers even for a player
        // without titles; its RemoveDieFromList reads the stock through them when another dye
        // panel calls it.
        m_titleDyeEditView.Initialize(m_parentController, dye);
        m_nameText.SetText(QuarnGame.Get().GetUserName(), false);
        if (m_profilePageController.GetAllOwnedTitles().Count == 0)
        {
            foreach (var part in (Component[])[m_openTitleEditButton, m_openTitleDyeButton, m_titleEditView])
                part.Owner.SetActive(false);
            return;
        }

        m_titleText.Initialize(dye, m_profilePageController.GetLocalizedFullTitle());
        // Comes after the count, so a player without titles gets no blank one here and the title
        // controls stay hidden.
        m_profilePageController.AwardBlankTitle();
    }

    private void InitializeBadge()
    {
        var profile = m_profilePageController;
        var badge = profile.GetActiveBadge();
        if (badge is null)
        {
            profile.AwardDefaultBadge();
            // The award equips nothing for a player who holds the badge already, who then wears it too.
            profile.EquipBadge(profile.GetDefaultBadge()!.reference);
            badge = profile.GetActiveBadge();
        }

        m_bannerImage.Initialize(profile.GetBadgeItem(badge!.reference));
        m_badgeEditView.Initialize(m_parentController, badge);
        m_badgeDyeEditView.Initialize(m_parentController, profile.GetBadgeDye(badge.reference));
    }

    private void RefreshTitleDye(Dye? dye) => m_titleText.UpdateWithDye(dye);

    private void RefreshBadgeDye(Dye? dye) => m_bannerImage.UpdateWithDye(dye);

    private void Toggle(ProfileEditPanel panel)
    {
        // The others close first, so an open dye panel has put its preview back before the chosen
        // panel shows its own.
        CloseOtherEditViews(panel);
        panel.ToggleViewOpen();
    }

    private void CloseOtherEditViews(ProfileEditPanel? current)
    {
        foreach (var panel in (ProfileEditPanel[])[m_titleEditView, m_titleDyeEditView, m_badgeDyeEditView, m_badgeEditView])
        {
            if (panel != current)
                panel.CloseView();
        }
    }
}
