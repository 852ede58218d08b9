/*
 * Builds the game's services in a single pass and stores each in its property. Most go through
 * Register, while a few, such as the environment and the web controller, are only stored. A
 * service gets what it needs as a finished object, as a method such as WebSend or GetUserID that
 * looks up its service when called, or as the game itself. In the last two ways, nothing made
 * further down may be used from inside a constructor.
 */
using Quarn.Game.Analytics.Diagnostics;
using Quarn.Game.Analytics.Experiments;
using Quarn.Game.Core.Auth;
using Quarn.Game.Core.Auth.Providers;
using Quarn.Game.Core.Signals;
using Quarn.Game.Core.Timing;
using Quarn.Game.Core.Web;
using Quarn.Game.Data.Rules;
using Quarn.Game.Platform;
using Quarn.Game.Social.Leaderboards;
using Quarn.Game.Social.Mail;
using Quarn.Game.Social.Network;
using Quarn.Game.Social.Notifications;
using Quarn.Game.Social.Scoreboards;
using Quarn.Game.Social.Teams;
using Quarn.Game.Store.Ads;
using Quarn.Game.Store.Catalogue;
using Quarn.Game.Store.Offers;
using Quarn.Game.Store.Vip;
using Quarn.Game.UI.Anim;
using Quarn.Game.UI.Notices;

namespace Quarn.Game.Core.Root.Casual;

// The order of creation is the order of every lifecycle call, and a controller is given only those made before it.
public abstract partial class CasualGame
{
    /// <summary>
    /// The factory methods run in the middle of this sequence, so an override of one may read only
    /// the services made above its call. CreateInventory can use dataStoreController, for example,
    /// but features is still null at that point.
    /// </summary>
    public override void Create()
    {
        base.Create();

        // The device, the network and the player's account.
        m_brelkDevice = new();
        // The exclamation mark only quiets the compiler. A null environment throws in
        // KeepSecretsOf on the next line, before any service below is made.
        environment = CreateEnvironment()!;
        KeepSecretsOf(environment);
        // IsOnline and IssueNetworkStatusPing go in as methods because both read networkStatus,
        // which is made two lines further down. Calling either before then would throw.
        brelkWebController = new(GetWebConfig(), IsOnline, IssueNetworkStatusPing);
        timeController = Register(new BrelkTimeController());
        networkStatus = Register(new NetworkStatusCentre(timeController));
        facebookController = Register(new CasualFacebook(networkStatus, timeController));
        googlePlayController = Register(new GooglePlayFileController());
        authenticator = Register(new BrelkAuth(
            environment.authServiceURL,
            environment.scrubRequestURL,
            environment.scrubAPIKey,
            WebSend,
            GetVeskCredentialPath(),
            googlePlayController,
            networkStatus));
        StartAttribution();
        // The name and version are read now, but GetUserID is passed as a method, so an id that
        // changes at sign-in is still picked up.
        aid = new(environment.aidURL, GameName(), GetVersion(), GetUserID, WebSend);

        // Reference data and what is drawn straight from it.
        dataStoreController = Register(CreateDataStoreController());
        dataStoreController.GetBaseDataStore().SetTestGroupCallback(GetAltValueDrivers);
        m_userProfileFields = Register(new UserProfileFields(dataStoreController));
        // Given the whole game, this can reach services that are made later, but only once Create
        // has got to them.
        salesRecords = Register(new SalesRecordController(this));
        adController = Register(new AdsController(this));
        sceneManager = Register(CreateSceneManager());
        sceneManager.SetParentGame(this);
        brelkAnim = Register(new BrelkAnim());
        localizationController = Register(new Localizations(dataStoreController));

        // Analytics and the player's state.
        tallexController = Register(new CasualTallex(this, CreateTallexContext(), SoftCurrencyName(), HardCurrencyName()));
        inventoryController = Register(CreateInventory());
        casualDataCacheController = Register(new CasualDataCacheController(dataStoreController));
        // The pattern keeps a null away from Register. Without a provider, QueryIAPData reports
        // success at once and the start goes on.
        paymentProvider = CreatePaymentProvider() is { } provider ? Register(provider) : null;

        // Tests, features and segments.
        plurbo = Register(new PlurboController(
            environment.plurboURL, GetEntityID, GetVersion, GetPlatform, GetEntityCreatedAt, WebSend, tallexController));
        alerts = Register(new Alerts(dataStoreController));
        features = Register(new Features(dataStoreController));
        // Comes after features and before userSegments, whose constructor takes both.
        userProfiler = Register(CreateUserProfiler());
        userSegments = Register(new UserSegments(dataStoreController, features, userProfiler));

        // Scores, events and notifications.
        scoreboards = Register(new ScoreboardController(
            WebSend, environment.scoreboardURL, SaveScoreboardData, LoadScoreboardData, timeController.CurrentUnixTime));
        leaderboardController = Register(new LeaderboardController(scoreboards));
        m_metricsController = Register(new MetricsController(environment.clientMetricsServiceUrl, environment.clientMetricsAPIKey));
        m_signalsAndStorageController = Register(new SignalsAndStorageController(leaderboardController, inventoryController));
        eventTickets = Register(CreateEventTicketsController());
        localNotifications = Register(new LocalNotifications(dataStoreController));
        localNotificationEvents = Register(new LocalNotificationEvents(dataStoreController));
        // While notifications are locked the property stays null, so its users must check for
        // that.
        if (CasualNotificationsController.UnlockedNotifications())
        {
            notificationsController = Register(new CasualNotificationsController(this, CreateLocalNotificationManager()));
            notificationsController.EnableLocalNotifications(environment.EnableLocalNotifications);
        }
        userAnalyticsController = Register(new UserAnalyticsController(
            environment.userAnalyticsURL, GetUserID, timeController.CurrentUnixTime, WebSend));
        scoreboardEventController = Register(CreateScoreboardEventBusController());
        m_teams = Register(new TeamsController(environment.teamsURL, GetUserID, WebSend));

        // Items, mail and settings.
        itemsController = Register(CreateItemController());
        inboxController = Register(CreateInbox());
        // The default CreateInbox passes no inventory to the inbox, so it is handed over here,
        // after both exist.
        inboxController.TempInventoryHackHookup(inventoryController);
        platformInbox = Register(new PlatformInbox(
            dataStoreController, environment.platformInboxURL, GetUserID, WebSend, inventoryController, timeController));
        m_gameSettings = Register(new GameSettings(dataStoreController));
        m_vip = Register(new VIPTiers(dataStoreController, inventoryController));

        // Offers.
        m_alertEvents = Register(new AlertEvents(dataStoreController));
        m_purchaseItems = Register(new PurchaseItems(this, dataStoreController));
        m_sales = Register(new Sales(this, dataStoreController));
        m_dynamicOffers = Register(new DynamicOffers(this, dataStoreController));
        m_offerSets = Register(new DynamicOfferSets(this, dataStoreController));
        m_ltos = Register(new LTOs(this, dataStoreController));
        m_tsos = Register(new TSOs(this, dataStoreController));
        m_gameTriggers = Register(new GameTriggers(this, dataStoreController));
        // Stands last, so an override of CreatePurchaseProfiler can use every service assigned
        // above.
        purchaseProfiler = Register(CreatePurchaseProfiler());
    }
}
