/*
 * Gives the rest of the game typed access to the services that hang from the root. The properties
 * store nothing themselves: the first few cast a general member, such as inventoryController, to
 * its Quarn type, and the others ask Find for a controller on every read. The key and the type
 * argument are written separately, so a new property must name a key whose controller really is of
 * that type.
 */
using Quarn.Game.Core.Auth;
using Quarn.Game.Core.Config;
using Quarn.Game.Core.Pooling;
using Quarn.Game.Progression.Codes;
using Quarn.Game.Progression.MiniEvents;
using Quarn.Game.Progression.Prestige;
using Quarn.Game.Progression.Profile;
using Quarn.Game.Progression.Quests;
using Quarn.Game.Progression.Story;
using Quarn.Game.UI.Notices;

namespace Quarn.Game.Core.Root;

public partial class QuarnGame
{
    /// <summary>
    /// The cast gives null when the environment is of another type. The null-forgiving mark only
    /// quiets the compiler, so such a mismatch shows at the first use of the result and not here.
    /// </summary>
    public QuarnEnvironment quarnEnvironment => (environment as QuarnEnvironment)!;
    public QuarnDataStoreController quarnDataStoreController => (dataStoreController as QuarnDataStoreController)!;
    /// <summary>
    /// This can be null in spite of its declared type. OnGameFocus and OnGameQuit allow for that
    /// with a null test before they pass their event on.
    /// </summary>
    public QuarnInventoryController quarnInventoryController => (inventoryController as QuarnInventoryController)!;
    /// <summary>
    /// A second name for the property above, which goes through the same cast.
    /// </summary>
    public QuarnInventoryController quarnInventory => quarnInventoryController;
    public SharedDataCacheController dataCacheController => Find<SharedDataCacheController>(EControllerType.DataCacheController);
    public InventoryDefaults m_inventoryDefaults => Find<InventoryDefaults>(EControllerType.InventoryDefaults);
    public Products m_products => Find<Products>(EControllerType.Products);
    public FTUEController ftueController => Find<FTUEController>(EControllerType.FTUEController);
    public AbilitiesController abilitiesController => Find<AbilitiesController>(EControllerType.AbilitiesController);
    public LoadoutController loadoutController => Find<LoadoutController>(EControllerType.LoadoutController);
    public ZoneController zoneController => Find<ZoneController>(EControllerType.ZoneController);
    public ActionController actionController => Find<ActionController>(EControllerType.ActionController);
    public ConstructionController constructionController => Find<ConstructionController>(EControllerType.ConstructionController);
    public PowerController powerController => Find<PowerController>(EControllerType.PowerController);
    public SpeedBoosterController speedBoosterController => Find<SpeedBoosterController>(EControllerType.SpeedBoosterController);
    public ResearchController researchController => Find<ResearchController>(EControllerType.ResearchController);
    public EquipmentController equipmentController => Find<EquipmentController>(EControllerType.EquipmentController);
    /// <summary>
    /// OnGamePaused tells this controller of every pause and resume, after the authenticator has
    /// been told.
    /// </summary>
    public RecipeController recipeController => Find<RecipeController>(EControllerType.RecipeController);

    public RecipeDifferentialController recipeDifferentialController =>
        Find<RecipeDifferentialController>(EControllerType.RecipeDifferentialController);

    public OfflineGenerationController offlineGenerationController =>
        Find<OfflineGenerationController>(EControllerType.OfflineGenerationController);

    public ItemConverterController itemConverterController => Find<ItemConverterController>(EControllerType.ItemConverterController);

    /// <summary>
    /// The key is shorter than the name of the type, so searching for one will not find uses of the
    /// other.
    /// </summary>
    public AutomaticConversionController autoConversionController =>
        Find<AutomaticConversionController>(EControllerType.AutoConversionController);

    /// <summary>
    /// OnLoadComplete allows this controller to track only after the revisions are applied and the
    /// player's data is adopted.
    /// </summary>
    public QuestController questController => Find<QuestController>(EControllerType.QuestController);
    public StoryLogController storyLogController => Find<StoryLogController>(EControllerType.StoryLogController);
    public MiniEventController miniEventController => Find<MiniEventController>(EControllerType.MiniEventController);
    public CodeButtonController codeButtonController => Find<CodeButtonController>(EControllerType.CodeButtonController);
    /// <summary>
    /// GetScoreboardUserData takes the title, the badge and their dyes from here, and SetUserName
    /// marks the profile dirty here when the name really changes.
    /// </summary>
    public ProfilePageController profilePageController => Find<ProfilePageController>(EControllerType.ProfilePageController);
    public PrestigeController prestigeController => Find<PrestigeController>(EControllerType.PrestigeController);
    public UpdatesController updatesController => Find<UpdatesController>(EControllerType.Updates);
    public QuarnMessageController quarnMessageController => Find<QuarnMessageController>(EControllerType.QuarnMessageController);
    public ObjectPoolController objectPoolController => Find<ObjectPoolController>(EControllerType.ObjectPoolController);

    public QuarnTextDisplayController textDisplayController => Find<QuarnTextDisplayController>(EControllerType.TextDisplayController);
}
