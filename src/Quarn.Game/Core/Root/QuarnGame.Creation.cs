/*
 * Builds the controllers in dependency order and puts them into the root's lifecycle by two
 * routes. Register adds a controller to the lifecycle list at once, while Keep only stores it
 * under its type, and the loop near the end of Create registers the stored ones. Those made with
 * Register therefore run before the stored ones in each lifecycle pass, even when they were made
 * later. Constructors receive their collaborators through properties, several of which look in the
 * registry and give null for an entry not yet made, so moving a line up can hand over null without
 * an error.
 */
using Quarn.Game.Analytics.Experiments;
using Quarn.Game.Core.Auth;
using Quarn.Game.Core.Pooling;
using Quarn.Game.Data.Rules;
using Quarn.Game.Progression.Codes;
using Quarn.Game.Progression.MiniEvents;
using Quarn.Game.Progression.Prestige;
using Quarn.Game.Progression.Profile;
using Quarn.Game.Progression.Quests;
using Quarn.Game.Progression.Story;
using Quarn.Game.Social.Leaderboards;
using Quarn.Game.Store;
using Quarn.Game.Store.Ads;
using Quarn.Game.Store.Vip;
using Quarn.Game.UI.Notices;
using Quarn.Game.UI.Sound;

namespace Quarn.Game.Core.Root;

// The order of creation is the order of every lifecycle call, and a controller is given only those made before it.
public partial class QuarnGame
{
    /// <summary>
    /// Copied into a static member of NetworkProvider at the end of Create, so it holds for the
    /// whole process and not just for this root.
    /// </summary>
    private const int c_depotsPerRequest = 5;

    /// <summary>
    /// Serves both as the lookup behind Find and as the order of registration: enumerating it
    /// follows insertion, which the loop in Create relies on. A plain dictionary would not promise
    /// that order.
    /// </summary>
    private readonly OrderedDictionary<EControllerType, BrelkController> m_globalControllers = [];

    public override void Create()
    {
        // Keep adds with a call that throws on a key already present, so a second Create on this
        // object needs an empty registry.
        m_globalControllers.Clear();
        // CreateTallexContext hands m_user over as it stands, so a context built before this entry
        // existed would hold null.
        Keep(EControllerType.UserController, new UserController(this)); // Early, since every analytics event reads it.
        base.Create();

        // Caches, rewards and what sells them.
        Keep(EControllerType.DataCacheController, new SharedDataCacheController(
            dataStoreController, inventoryController, casualDataCacheController));
        // Needs the data cache entry kept just above, since dataCacheController is a registry
        // lookup. Being registered at once, it precedes that cache in the lifecycle: its
        // OnDataUpdated runs first, so it cannot count on the cache having been refreshed in the
        // same pass.
        rewardGroupsController = Register(new RewardGroupsController(dataCacheController, inventoryController));
        Keep(EControllerType.UIAlertController, new UIAlertController(quarnInventory));
        // Must follow the alert controller's entry, because uiAlertController is also a registry
        // lookup and would be null one line earlier.
        adConfigs = Register(new AdConfigs(
            dataStoreController, userSegments, userProfiler, inventoryController, dataCacheController, uiAlertController, timeController));
        // The purchase address is read from the environment here, once, so the environment has to
        // be in place before Create gets this far.
        stores = Register(new Stores(
            dataStoreController, userSegments, userProfiler, rewardGroupsController, inventoryController, dataCacheController,
            environment.finalizePurchaseURL, WebSend, features, uiAlertController, tallexController));
        Keep(EControllerType.AudioController, new QuarnSoundController());
        // Falls back to Error when no filter is given. Whatever the constructors above have logged
        // went through the filter in force before this line.
        EngineLog.Filter = environment?.LogFilter ?? ELogLevel.Error;
        m_eLoadState = ELoadingState.Invalid;

        // Defaults, updates and products.
        Keep(EControllerType.InventoryDefaults, new InventoryDefaults(dataStoreController));
        Keep(EControllerType.Updates, new UpdatesController(dataStoreController, inventoryController));
        Keep(EControllerType.PlurboTestData, new PlurboTests(dataStoreController));
        Keep(EControllerType.Products, new Products(dataStoreController));

        // Unlocks, messages and standings.
        Keep(EControllerType.FTUEController, new FTUEController(
            dataStoreController, inventoryController, rewardGroupsController, uiAlertController, dataCacheController));
        Keep(EControllerType.QuarnMessageController, new QuarnMessageController(dataStoreController));
        Keep(EControllerType.StoryLogController, new StoryLogController(
            dataStoreController, inventoryController, localizationController));
        Keep(EControllerType.GlobalLeaderboards, new GlobalLeaderboardController(
            dataCacheController, leaderboardController, tallexController));

        // Combat.
        Keep(EControllerType.AbilitiesController, new AbilitiesController(quarnInventory, dataCacheController));
        // Abilities, loadout and zones form a chain: the loadout takes the abilities, and the
        // zones take the loadout, so these three cannot be reordered.
        Keep(EControllerType.LoadoutController, new LoadoutController(
            dataCacheController, quarnInventory, abilitiesController, uiAlertController));
        Keep(EControllerType.ZoneController, new ZoneController(
            dataStoreController, quarnInventory, timeController, rewardGroupsController, localizationController, ftueController,
            loadoutController, uiAlertController, dataCacheController, tallexController));

        // Production and quests.
        Keep(EControllerType.ConstructionController, new ConstructionController(
            dataCacheController, quarnInventory, zoneController, localizationController, ftueController, rewardGroupsController,
            timeController, uiAlertController));
        Keep(EControllerType.PowerController, new PowerController(inventoryController, timeController, constructionController));
        Keep(
            EControllerType.SpeedBoosterController, new SpeedBoosterController(dataCacheController, quarnInventory, timeController, tallexController));
        Keep(EControllerType.ResearchController, new ResearchController(
            quarnInventory, timeController, constructionController, quarnMessageController, uiAlertController,
            ftueController, speedBoosterController));
        Keep(EControllerType.EquipmentController, new EquipmentController(
            dataStoreController, dataCacheController, inventoryController, uiAlertController));
        // Sits after the loadout, construction and global leaderboard controllers, which it takes,
        // and before the recipes, which take it.
        Keep(EControllerType.QuestController, new QuestController(
            dataStoreController, quarnInventory, rewardGroupsController, localizationController, tallexController, ftueController,
            dataCacheController, quarnMessageController, timeController, globalLeaderboardController, leaderboardController, uiAlertController, constructionController,
            loadoutController));
        Keep(EControllerType.RecipeController, new RecipeController(
            quarnInventory, timeController, questController, constructionController, ftueController, uiAlertController,
            speedBoosterController, researchController, equipmentController, tallexController));
        // Compares results of the recipe, research, booster and equipment controllers, so it
        // follows all four.
        Keep(EControllerType.RecipeDifferentialController, new RecipeDifferentialController(
            constructionController, recipeController, researchController, speedBoosterController, equipmentController,
            inventoryController));
        Keep(EControllerType.MiniEventController, new MiniEventController(dataCacheController, quarnInventory, tallexController));
        // The mini events are made on the line before because this constructor takes them, along
        // with the production controllers above.
        Keep(EControllerType.OfflineGenerationController, new OfflineGenerationController(
            quarnInventory, timeController, constructionController, powerController, speedBoosterController, recipeController,
            researchController, miniEventController));

        // Display, conversion and the rest.
        Keep(EControllerType.TextDisplayController, new QuarnTextDisplayController(localizationController));
        Keep(EControllerType.ObjectPoolController, new ObjectPoolController());
        Keep(EControllerType.ItemConverterController, new ItemConverterController(
            dataCacheController, quarnInventory, ftueController, constructionController, uiAlertController, recipeController));
        Keep(EControllerType.ActionController, new ActionController(
            dataStoreController, zoneController, quarnInventory, timeController, rewardGroupsController));
        Keep(EControllerType.CodeButtonController, new CodeButtonController(
            dataStoreController, quarnInventory, localizationController, uiAlertController, dataCacheController, quarnMessageController,
            features));
        Keep(EControllerType.ProfilePageController, new ProfilePageController(
            dataStoreController, quarnInventory, localizationController, uiAlertController));
        Keep(EControllerType.PrestigeController, new PrestigeController(
            dataStoreController, quarnInventory, dataCacheController, tallexController));
        Keep(EControllerType.AutoConversionController, new AutomaticConversionController(dataCacheController, inventoryController));
        Keep(EControllerType.VIPStatusController, new VIPStatusController(dataStoreController, quarnInventory));
        // Made last because it takes the VIP controller from the line above, yet Register puts it
        // into the lifecycle ahead of the whole registry. Its Initialize thus runs before those of
        // the tutorial and VIP controllers that it was given, and it should not use their
        // initialised state there.
        dynamicAdsController = Register(new DynamicAdsController(
            dataCacheController, ftueController, adController, userProfiler, vipStatusController, inventoryController,
            localizationController, speedBoosterController));

        // The user controller comes first here and the VIP controller last. RegisterController
        // skips one that is already listed, so a controller passed to both Register and Keep would
        // hold its earlier place.
        foreach (var controller in m_globalControllers.Values)
            RegisterController(controller);

        leaderboardController.RegisterListener(globalLeaderboardController);
        // Has to follow the Keep calls: it reads each progress tracker from the registry by key,
        // which throws if the entry is missing.
        ConnectInventory();
        NetworkProvider.g_depotsPerRequest = c_depotsPerRequest;
    }

    /// <summary>Puts a controller into the registry. Its entries are registered last, in the order in which they came.</summary>
    private T Keep<T>(EControllerType type, T controller) where T : BrelkController
    {
        // Throws if the type is already taken, so two controllers cannot share a key and the later
        // one cannot silently replace the earlier.
        m_globalControllers.Add(type, controller);
        return controller;
    }

    /// <summary>A controller of the registry, which is null only before <see cref="Create"/> has come to it.</summary>
    private T Find<T>(EControllerType type) where T : BrelkController => (m_globalControllers.GetValueOrDefault(type) as T)!;
}
