/*
 * Holds the services that the rest of the game reaches through its root, together with the factory
 * methods and save hooks by which a derived game shapes them. Create calls each factory once, when
 * its turn comes, and keeps the result in a property that outside code can only read. Other
 * services then hold that same instance, so a replacement made later would not reach them.
 */
using Quarn.Game.Core.Auth;
using Quarn.Game.Core.Auth.Providers;
using Quarn.Game.Core.Config;
using Quarn.Game.Core.Devices;
using Quarn.Game.Core.SceneFlow;
using Quarn.Game.Core.Signals;
using Quarn.Game.Core.Timing;
using Quarn.Game.Core.Web;
using Quarn.Game.Data.Rules;
using Quarn.Game.Progression.Tickets;
using Quarn.Game.Social.Gifts;
using Quarn.Game.Social.Leaderboards;
using Quarn.Game.Social.Leagues;
using Quarn.Game.Social.Mail;
using Quarn.Game.Social.Network;
using Quarn.Game.Social.Notifications;
using Quarn.Game.Social.Scoreboards;
using Quarn.Game.Social.Support;
using Quarn.Game.Social.Teams;
using Quarn.Game.UI.Anim;
using Quarn.Game.UI.Notices;

namespace Quarn.Game.Core.Root.Casual;

// In the order of their creation. Each is null until Create has come to it.
public abstract partial class CasualGame
{
    private Device m_brelkDevice = null!;

    /// <summary>
    /// Most addresses and keys are read from it once, during Create. The inventory and purchase
    /// addresses are read again at each query.
    /// </summary>
    public CasualEnvironment environment { get; private set; } = null!;
    public BrelkWebController brelkWebController { get; private set; } = null!;
    public BrelkTimeController timeController { get; private set; } = null!;
    public NetworkStatusCentre networkStatus { get; private set; } = null!;
    public CasualFacebook facebookController { get; private set; } = null!;
    public GooglePlayFileController googlePlayController { get; private set; } = null!;
    /// <summary>
    /// IsSignedIn checks this for null, so asking before Create has come this far gives false.
    /// </summary>
    public BrelkAuth authenticator { get; private set; } = null!;
    public AIDController aid { get; private set; } = null!;

    public CasualDataStoreController dataStoreController { get; private set; } = null!;
    public CasualSceneManager sceneManager { get; private set; } = null!;
    public BrelkAnim brelkAnim { get; private set; } = null!;
    public Localizations localizationController { get; private set; } = null!;
    public InventoryController inventoryController { get; private set; } = null!;
    public CasualDataCacheController casualDataCacheController { get; private set; } = null!;
    public Alerts alerts { get; private set; } = null!;
    public Features features { get; private set; } = null!;
    public ScoreboardController scoreboards { get; private set; } = null!;
    public LeaderboardController leaderboardController { get; private set; } = null!;
    public SignalsAndStorageController m_signalsAndStorageController { get; private set; } = null!;
    public LocalNotifications localNotifications { get; private set; } = null!;
    public LocalNotificationEvents localNotificationEvents { get; private set; } = null!;
    /// <summary>
    /// Stays null after Create too when notifications are not unlocked.
    /// </summary>
    public NotificationsController? notificationsController { get; private set; }
    public ScoreboardEventBusController scoreboardEventController { get; private set; } = null!;
    public TeamsController m_teams { get; private set; } = null!;
    public EventTickets eventTickets { get; private set; } = null!;
    public ItemController itemsController { get; private set; } = null!;
    public Inbox inboxController { get; private set; } = null!;
    public PlatformInbox platformInbox { get; private set; } = null!;
    public GameSettings m_gameSettings { get; private set; } = null!;
    public AlertEvents m_alertEvents { get; private set; } = null!;
    /// <summary>
    /// Create does not assign this one. The protected setter leaves that to a derived game, and it
    /// is null until then.
    /// </summary>
    public RewardGroupsController rewardGroupsController { get; protected set; } = null!;

    /// <summary>
    /// Asked of the data store at each access and not kept here, so it throws before Create has
    /// made dataStoreController.
    /// </summary>
    public StoreModel storeModel => dataStoreController.GetBaseStoreData();

    /// <summary>
    /// Null when the store's model is of another type, so callers must check.
    /// </summary>
    public CasualDataStoreModel? CasualData() => storeModel as CasualDataStoreModel;

    /// <summary>Null for a build that packages none, whose creation then fails.</summary>
    protected virtual CasualEnvironment? CreateEnvironment() => BrelkEnvironment.LoadCurrent() as CasualEnvironment;

    /// <summary>
    /// Create calls this before any service receives a key. A key added to the environment is not
    /// covered until it has a line of its own here.
    /// </summary>
    private static void KeepSecretsOf(CasualEnvironment keys)
    {
        EngineLog.KeepSecret(keys.tallexAPIKey);
        EngineLog.KeepSecret(keys.clientMetricsAPIKey);
        EngineLog.KeepSecret(keys.scrubAPIKey);
    }

    protected virtual string GetVeskCredentialPath() => FileEncryption.PrivatePersistentPath() + "/BrelkAuthCredential.gr2";

    /// <summary>
    /// Version.Parse needs two to four numbers with dots between them: "1.4" passes, while "7" or
    /// "1.4-beta" throws and ends Create.
    /// </summary>
    protected virtual CasualDataStoreController CreateDataStoreController() =>
        new(string.Empty, WebSend, VersionPlatform.android, Version.Parse(Engine.App.Version));

    /// <summary>
    /// Create calls SetParentGame on the result, so an override need not.
    /// </summary>
    protected virtual CasualSceneManager CreateSceneManager() => new();

    protected abstract InventoryController CreateInventory();

    /// <summary>
    /// Handed to the scoreboards as a method, as is LoadScoreboardData, so it can be called long
    /// after Create has ended.
    /// </summary>
    protected abstract void SaveScoreboardData(ScoreboardSaveData data);

    protected abstract ScoreboardSaveData LoadScoreboardData();

    /// <summary>
    /// By default nothing is saved and LoadLeagueData returns null, so a game that keeps league
    /// data must override both.
    /// </summary>
    protected virtual void SaveLeagueData(LeagueSavedData data)
    {
    }

    protected virtual LeagueSavedData? LoadLeagueData() => null;

    /// <summary>
    /// Called only when notifications are unlocked, though every game has to supply it.
    /// </summary>
    protected abstract NotificationManager CreateLocalNotificationManager();

    protected virtual ScoreboardEventBusController CreateScoreboardEventBusController() => new();

    /// <summary>
    /// GetUserID goes in as a method because the player may not have signed in yet when the inbox
    /// is made.
    /// </summary>
    protected virtual Inbox CreateInbox() => new(environment.inboxURL, GetUserID, WebSend);

    protected virtual EventTickets CreateEventTicketsController() => new(dataStoreController);

    /// <summary>
    /// Rewards are looked up by name in the result, so an override must know every item that a
    /// reward group can roll.
    /// </summary>
    protected virtual ItemController CreateItemController() => new(dataStoreController);
}
