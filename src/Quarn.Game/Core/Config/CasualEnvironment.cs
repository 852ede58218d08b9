/*
 * Holds the service addresses, keys and switches as plain fields, which
 * BrelkEnvironment.LoadCurrent fills from the packaged environment. A field that the package
 * leaves out keeps the default given here, which for many addresses is empty. The only logic turns
 * the stored log level into the scales of two separate loggers, and these treat some levels
 * differently.
 */
namespace Quarn.Game.Core.Config;

/// <summary>The addresses, keys and switches that the root hands to the framework's services.</summary>
public class CasualEnvironment : BrelkEnvironment
{
    public string gameID = "";
    public string inventoryServiceURL = "";
    public string refDataServiceURL = "";
    public string authServiceURL = "";
    public string assetRemoteURL = "https://assets.invalid/";
    public string assetBucketKey = "glimmer/asset_bundles/";

    public string tallexServiceUrl = "";
    public string tallexAPIKey = "";
    public string clientMetricsServiceUrl = "";
    public string clientMetricsAPIKey = "";
    public string networkStatusURL = "";
    public string plurboURL = "";
    public string plurboRunningTestsURL = "";
    /// <summary>
    /// A relative path, like several defaults below, so it leads nowhere until it is joined to a
    /// server's address.
    /// </summary>
    public string scoreboardURL = "scoreboard/api";
    public string aidURL = "";
    public string clubsURL = "club/api";
    public string teamsURL = "team/api";
    public string userAnalyticsURL = "userprofile";
    public string leagueURL = "league/api";
    public string scrubRequestURL = "";
    public string scrubAPIKey = "";
    public string inboxURL = "inbox";
    public string platformInboxURL = "";
    public string androidAdUnitId = "";
    public string iosAdUnitId = "";
    public ELogType logLevel = ELogType.Error;

    public string purchaseRegistrationURL = "";
    public string purchaseCancellationURL = "";
    public string finalizePurchaseURL = "";
    public string unclaimedPurchaseURL = "";
    public string iapDefinitionURL = "";

    /// <summary>Shows a label whose translation is empty in magenta.</summary>
    public bool DebugLocalizationText;

    public bool DebugSimulateiPhoneX;
    public bool DebugUseLocalRefData;
    public bool LoadBundlesLocally;
    public bool EnableLocalNotifications = true;

    /// <summary>The levels that <see cref="logLevel"/> can name, by their stored numbers.</summary>
    public enum ELogType
    {
        /// <summary>
        /// The numbers follow the position, from Error as 0 to Exception as 4, so a new level
        /// belongs at the end or stored numbers change meaning. They do not rank severity: Log is
        /// 3, above Warning at 2.
        /// </summary>
        Error,
        Assert,
        Warning,
        Log,
        Exception,
    }

    public string assetLocalPath => $"file://{EngineRuntime.Current.Options.ContentFolder}/UploadToS3/";

    /// <summary><see cref="logLevel"/> as a value for <see cref="EngineLog.Filter"/>.</summary>
    public ELogLevel LogFilter => logLevel switch
    {
        ELogType.Log => ELogLevel.Info,
        ELogType.Warning => ELogLevel.Warning,
        ELogType.Exception => ELogLevel.Exception,
        _ => ELogLevel.Error,
    };

    /// <summary>
    /// Differs from LogFilter in two cases: Exception becomes Error here, and a number outside the
    /// enum, such as 7, gives None where LogFilter gives Error.
    /// </summary>
    public BrelkLogger.LogLevel GetBrelkLogType() => logLevel switch
    {
        ELogType.Error or ELogType.Assert or ELogType.Exception => BrelkLogger.LogLevel.Error,
        ELogType.Warning => BrelkLogger.LogLevel.Warning,
        ELogType.Log => BrelkLogger.LogLevel.Info,
        _ => BrelkLogger.LogLevel.None,
    };
}
