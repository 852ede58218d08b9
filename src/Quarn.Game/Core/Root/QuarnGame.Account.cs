using Quarn.Game.Core.Auth;
using Quarn.Game.Core.Config;
using Quarn.Game.Scenes;
using Quarn.Game.UI.Sound;

namespace Quarn.Game.Core.Root;

public partial class QuarnGame
{
    /// <summary>Objects with one of these in their name belong to the platform, and outlive a reset.</summary>
    private static readonly string[] s_platformObjectNames = ["facebook", "iaputil", "playgames", "trelladmanager"];

    private bool m_hasReachedServices;
    private bool m_isUserDeleted;

    public void Logout(Action<LogoutResult>? onComplete) => authenticator.Logout(result =>
    {
        onComplete?.Invoke(result);
        if (result == LogoutResult.Success)
            DeleteUser();
    });

    public void ScrubUser(Action<bool> onComplete) => authenticator.ScrubUser(onComplete);

    public void LinkToNativeAuth(Action<AuthenticationStatus>? onComplete) => authenticator.LinkNativeAuth((status, _) =>
    {
        if (status != AuthenticationStatus.Authenticated)
            EngineLog.Warning("Can't link native auth -- initial auth fail");
        onComplete?.Invoke(status);
    });

    public void DeleteUser()
    {
        tallexController.TEMP_LOG_USER_CLEARED_DATA();
        BrelkSettings.TEMP_CLEAR_USER_DATA();
        m_isUserDeleted = true;
        foreach (var category in (ReadOnlySpan<SoundCategory>)[SoundCategory.BGM, SoundCategory.SFX])
            audioController.SetCategoryMuted(category, audioController.CategoryMuted(category));
        if (updatesController.previousVersionWasBeta || WasInBetaTest())
            AddBetaStatusToPlayerPref();
        GoToLogoutScreen();
    }

    public override void GoToLogoutScreen() => ResetToLoginLoadState();

    public void ResetToLoginLoadState()
    {
        tallexController.ForceDispatch();
        // After a deletion (the settings page's log-out or delete) this would write the deleted player's save back onto the
        // device that the player had just had erased.
        if (!m_isUserDeleted)
            inventoryController.Save();
        Cleanup();
        foreach (var each in SceneLoader.ActiveObjects.Where(each => !BelongsToPlatform(each)).ToArray())
            each.Destroy();
        SceneLoader.Load(SceneTable.Reload);
    }

    public bool CheckGameStatus()
    {
        if (!IsSignedIn())
            AskToSignIn();
        else if (updatesController.m_mutexViolationDetected)
            updatesController.ShowMutexViolationMessage();
        // A save older than the services' copy, whose download failed, uploads no more than one of a stale token, and all that
        // is played on it gives way to that copy at the next start: the player is asked to reload alike, not left to play.
        else if (!inventoryController.MayUpload && IsOnline())
            updatesController.ShowInventoryViolationMessage();
        else
            return true;
        return false;
    }

    private static bool BelongsToPlatform(SceneObject target) =>
        s_platformObjectNames.Any(name => target.Name.Contains(name, StringComparison.OrdinalIgnoreCase));

    // The message's only button restarts the game, and the first tab checks the status again. While no request of this run
    // has reached the services, the restart would meet the same message, and the next, for ever: a known player could not
    // play at all while the services are down. The game counts as offline soon after, and the stored account then serves.
    // A credential that the services refused, and that the platform's sign-in could not replace, meets the same refusal
    // after the restart: the message came back round after round, and the game could not be played at all.
    private void AskToSignIn()
    {
        if ((m_hasReachedServices && !authenticator.IsCredentialRefused()) || GetUserID() == "")
            updatesController.ShowSignInMessage();
    }
}
