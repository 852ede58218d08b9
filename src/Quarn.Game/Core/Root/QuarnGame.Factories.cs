/*
 * Overrides the hooks through which the framework obtains its web settings, credential path, data
 * store, inventory and notification services. Several hooks read the environment, authenticator or
 * network status as they run, so those must be set before the hook is called.
 */
using Quarn.Game.Core.Auth.Credentials;
using Quarn.Game.Core.Config;
using Quarn.Game.Core.Web;
using Quarn.Game.Social.Notifications;
using Quarn.Game.Social.Scoreboards;

namespace Quarn.Game.Core.Root;

// This game's own versions of what the framework creates.
public partial class QuarnGame
{
    private const int c_secondsBetweenWebAttempts = 10;

    protected override BrelkWebConfig GetWebConfig() => new(
        host: "",
        environment.networkStatusURL,
        c_secondsBetweenWebAttempts,
        keyPoint: "",
        userIdentifier: Chance.NewGuid().ToString(),
        success: _ =>
        {
            // AskToSignIn reads this flag: until a request has succeeded, a player with a known id
            // is not shown the sign-in message.
            m_hasReachedServices = true;
            networkStatus.ReportSuccessfulRequest();
        });

    /// <summary>Also moves a credential that is still under its old name.</summary>
    protected override string GetVeskCredentialPath()
    {
        var (oldPath, path) = (BrelkCredential.FilePath(), base.GetVeskCredentialPath());
        // If both files exist, the new one wins and the old one stays. Copying before deleting
        // keeps the credential when the copy fails.
        if (BrelkFile.Exists(oldPath) && !BrelkFile.Exists(path))
        {
            BrelkFile.Copy(oldPath, path);
            BrelkFile.Delete(oldPath);
        }

        return path;
    }

    protected override CasualDataStoreController CreateDataStoreController() => new QuarnDataStoreController(
        environment.refDataServiceURL,
        WebSend,
        BrelkSettings.BuildPlatformAmazon ? VersionPlatform.amazon : VersionPlatform.android,
        Version.Parse(GetVersion()));

    protected override NotificationManager CreateLocalNotificationManager() => NotificationManager.Create<GDNotificationManager>();

    protected override ScoreboardEventBusController CreateScoreboardEventBusController() => new GDScoreboardEventBusController();

    /// <summary>
    /// GetUserID is passed as a method, so the inventory can ask for the current id later, whereas
    /// the currency names are fixed here. The crash option is false for any environment that is not
    /// a QuarnEnvironment.
    /// </summary>
    protected override InventoryController CreateInventory() => new QuarnInventoryController(
        SoftCurrencyName(),
        HardCurrencyName(),
        GetUserID,
        tallexController,
        WebSend,
        authenticator,
        networkStatus,
        environment is QuarnEnvironment { DebugEnableInventoryCrashOnMissingMinimalDetails: true });
}
