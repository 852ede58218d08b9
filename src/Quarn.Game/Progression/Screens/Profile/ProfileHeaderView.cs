/*
 * Mirrors the player's profile in a small header and opens the full profile page from it.
 * Initialize reads the current profile once and subscribes, and from then on OnEmit repeats the
 * update for each change message. The contents start hidden and appear through SetViewActive,
 * either from Initialize when the header is unlocked or by a later call. OpenProfilePage creates
 * the page under the CoreTabPopups mutex, which the page itself releases once it has hidden.
 */
using Quarn.Game.Progression.Profile;
using Quarn.Game.Progression.Screens.Vanity;
using Quarn.Game.UI.Notices;
using Quarn.Game.UI.Sound;

namespace Quarn.Game.Progression.Screens.Profile;

/// <summary>The player's name, title and badge at the top of the power page. A click opens the profile page.</summary>
public sealed partial class ProfileHeaderView : Component, IBrelkObserver<ProfileChangedMessage?>
{
    private const string c_profileHeaderCickEventName = "profile_header_click";

    private SceneObject m_contents = null!;
    private QuarnButton m_openProfilePageButton = null!;
    private SceneObject m_redDotNotification = null!;
    private QuarnText m_playerText = null!;
    private BadgeSwapper m_badgeSwapper = null!;
    private TitleSwapper m_titleSwapper = null!;
    private BadgeBumperSwapper m_bumperSwapper = null!;
    private UIAlertController m_uiAlertController = null!;
    private CasualViewController m_viewController = null!;
    private FTUEController m_ftueController = null!;
    private CasualTallex m_casualTallexController = null!;
    private ProfilePageView? m_currentProfilePageView;
    /// <summary>
    /// Comes from the subscription in Initialize and is let go in OnDestroyed, so a destroyed
    /// header gets no more messages.
    /// </summary>
    private BrelkUnsubscriber<ProfileChangedMessage> m_profileSignalHandle = null!;

    public bool isViewActive { get; set; }

    /// <summary>Nothing sets it.</summary>
    public bool justUnlocked { get; set; }

    public void Initialize(CasualViewController viewController)
    {
        m_viewController = viewController;
        var game = QuarnGame.Get();
        (m_uiAlertController, m_ftueController, m_casualTallexController) =
            (game.uiAlertController, game.ftueController, game.tallexController);
        var profile = game.profilePageController.GetProfileMessage();
        m_playerText.SetText(game.GetUserName(), false);
        m_titleSwapper.Initialize(profile.titleDye, profile.titleString);
        m_badgeSwapper.Initialize(profile.badge, profile.badgeDye);
        m_bumperSwapper.Initialize(profile.badgeDye);
        m_profileSignalHandle = game.profilePageController.SubscribeToProfileChanges(this, false);
        // A locked header is still filled and subscribed, so it shows current values whenever
        // SetViewActive is called.
        if (!m_ftueController.IsProfileHeaderLocked())
            SetViewActive();
    }

    public void SetViewActive() => m_contents.SetActive(isViewActive = true);

    public void RefreshRedDotNotification(bool shouldShow) => m_redDotNotification.SetActive(shouldShow);

    public void OnEmit(ProfileChangedMessage? value)
    {
        // Without a profile there is nothing to show, so the last values stay.
        if (value is null)
            return;

        m_playerText.SetText(QuarnGame.Get().GetUserName(), false);
        m_titleSwapper.UpdateWithDye(value.titleDye);
        m_titleSwapper.SetTitle(value.titleString);
        m_badgeSwapper.UpdateWithBadge(value.badge);
        m_badgeSwapper.UpdateWithDye(value.badgeDye);
        m_bumperSwapper.UpdateWithDye(value.badgeDye);
        m_bumperSwapper.Initialize(value.badgeDye);
    }

    public void OpenProfilePage()
    {
        var mutex = m_viewController.viewMutexHandler;
        // The page check comes first, so a second click while the page lives does not reach for
        // the mutex; if the mutex is held elsewhere, no page is made and nothing is marked as
        // viewed.
        if (m_currentProfilePageView.IsAlive() || !mutex.TryAcquireMutex(CasualViewMutex.Label.CoreTabPopups))
            return;

        QuarnSoundController.PlaySoundEvent(GDSoundEvents.EventKey.OpenLeaderboard);
        m_currentProfilePageView = ProfilePageView.Template.Instantiate(m_viewController.Owner);
        m_currentProfilePageView.Initialize(m_viewController);
        m_currentProfilePageView.Show();

        // Opening the page counts as seeing the new badges, titles and unlock, so they are marked
        // as viewed only after the page has been shown.
        m_uiAlertController.SetAllItemsViewed(BadgeItem.mc_sItemType, EEmitType.SetDirty);
        m_uiAlertController.SetAllItemsViewed(TitleItem.mc_sItemType, EEmitType.SetDirty);
        m_uiAlertController.SetItemViewed(RDUnlocker.c_profileUnlockerRef);
        m_casualTallexController.LogTabNavigation(c_profileHeaderCickEventName);
    }

    protected override void OnStarted() => m_openProfilePageButton.Clicked += OpenProfilePage;

    protected override void OnDestroyed()
    {
        m_openProfilePageButton.Clicked -= OpenProfilePage;
        m_profileSignalHandle.Unsubscribe();
    }
}
