/*
 * Handles the account part of the settings page: linking with the platform sign-in, logging out
 * and deleting the user. Log-in, log-out and deletion each check the network, then call the
 * authenticator or the game with a callback that reports the outcome in a popup. Which buttons
 * show follows from the authenticator's state, which is read again when the page is created, when
 * the network status changes and after a successful link. The cached network status is shared with
 * the saving code.
 */
using Quarn.Game.Core.Auth;

namespace Quarn.Game.UI.Settings;

public sealed partial class SettingsPageView
{
    private const string c_platformSignIn = "Google Play";

    private const string c_linkConflict =
        "The {0} account you are trying to use is already associated with an account. "
        + "Please try a different {0} account. To use this account, please reinstall the app.";

    private const string c_logoutWarning =
        "WARNING: Logging out will wipe your local data, and you will be given a new user. Are you sure you wish to proceed?";

    private const string c_deletionWarning =
        "Are you sure you want to delete your data? This is an irreversible operation and you will be unable to retrieve this user "
        + "in the future. All purchases and progress will be forever lost and we will have no way to retrieve them. "
        + "To confirm you want to delete your user, type \"{0}\" into the field below:";

    private SceneObject m_nativeAuthPanel = null!;
    private QuarnText m_nativeAuthTitle = null!;
    private QuarnButton m_nativeAuthLoginButton = null!;

    // The other platform's sign-in button. It links the same way, and this desktop build never shows it.
    private QuarnButton m_appleAuthLoginButton = null!;
    private QuarnButton m_nativeAuthLogoutButton = null!;
    private OkPopup? deleteUserPopup;
    /// <summary>
    /// The status last seen by WatchNetwork, true while online. OnCreated replaces this starting
    /// value with the live one.
    /// </summary>
    private bool m_previousNetworkStatus = true;
    private string m_authName = "";

    private bool IsLinked => m_authenticator.IsConnectedToNativeAuth();

    public void RefreshPanelVisibility()
    {
        RefreshNativeAuthPanelVisibility();
        RefreshInventoryPanelVisibility();
    }

    public void RefreshNativeAuthPanelVisibility()
    {
        // Being a platform account decides which of the two buttons shows; being connected decides
        // whether Log out can be pressed. An account that is not connected therefore sees a
        // disabled Log out button.
        var isPlatformAccount = m_authenticator.IsNativeAuthAccount();
        m_nativeAuthLoginButton.Owner.SetActive(!isPlatformAccount);
        m_appleAuthLoginButton.Owner.SetActive(false);
        m_nativeAuthLogoutButton.Owner.SetActive(isPlatformAccount);
        m_nativeAuthLogoutButton.SetInteractable(IsLinked);
    }

    private void WatchNetwork()
    {
        // Polled on each frame, so the panels are refreshed only when the status differs from the
        // cached one.
        if (m_networkStatus.IsNetworkAvailable() == m_previousNetworkStatus)
            return;

        // Two booleans that differ are opposites, so flipping the cached one makes it equal to the
        // live one without asking again.
        m_previousNetworkStatus = !m_previousNetworkStatus;
        RefreshPanelVisibility();
    }

    private void LogIn()
    {
        if (m_previousNetworkStatus)
            m_authenticator.LinkNativeAuth((_, result) => ReportLink(result));
        else
            Tell("In order to log in, ensure you are connected to the internet");
    }

    private void ReportLink(LinkResult result)
    {
        Tell(result switch
        {
            LinkResult.Success => Translate(string.Format("Login succeeded! Your account is now linked with {0}.", m_authName)),
            LinkResult.Conflict => string.Format(c_linkConflict, m_authName),
            _ => string.Format("Login to {0} failed, please try again later.", m_authName),
        });
        if (result == LinkResult.Success)
            RefreshPanelVisibility();
    }

    private void AskToLogOut()
    {
        if (IsLinked && m_previousNetworkStatus)
            OkPopup.CreateWithOkCancel(m_viewController, m_viewController.Transform, c_logoutWarning, null, LogOut);
        else
            Tell("In order to log out, ensure you are connected to the internet");
    }

    private void LogOut() => m_game.Logout(result =>
    {
        if (result == LogoutResult.Failed)
            Tell("Logout failed, please try restarting the app and trying again.");
    });

    private void AskToDeleteUser()
    {
        if (!m_networkStatus.GetNetworkReachability())
        {
            Tell("You must be connected to the internet to delete your user.");
            return;
        }

        // The warning is translated with its {0} still in place, and the word to type is put in
        // afterwards. The popup is kept in a field because the callback has to read the typed text
        // from its content.
        deleteUserPopup = OkPopup.CreateWithOkCancel(
            m_viewController, m_viewController.Transform,
            string.Format(Translate(c_deletionWarning), ConfirmDeleteUserView.c_confirmString),
            ConfirmDeleteUserView.Template, DeleteUserIfConfirmed,
            okText: Translate("Confirm"), cancelText: Translate("Cancel"), allowBackButtonDismiss: true);
    }

    private void DeleteUserIfConfirmed()
    {
        if (deleteUserPopup?.content?.Get<ConfirmDeleteUserView>() is not { } typed)
            return;

        // The typed view is already in hand, so the popup can be let go before the check. After a
        // wrong word the player has to start again from the Delete button.
        deleteUserPopup = null;
        if (typed.ConfirmTextValid())
        {
            EngineLog.Info("confirm text valid");
            m_game.ScrubUser(ReportDeletion);
            return;
        }
        EngineLog.Error("confirm text NOT valid");
        Tell("Deletion failed. You must type \"confirm\" exactly to continue.");
    }

    private void ReportDeletion(bool succeeded)
    {
        // DeleteUser is handed over as the OK action, so it runs when the player dismisses the
        // message and not as soon as the scrub succeeds.
        if (succeeded)
            Tell("Deletion succeeded, Your game will now be restarted.", m_game.DeleteUser);
        else
            Tell("Deletion failed. Please try again later.");
    }
}
