using Quarn.Game.Core.Auth;
using Quarn.Game.Core.Config;
using Quarn.Game.Core.Pooling;
using Quarn.Game.Core.Timing;
using Quarn.Game.Core.Web;
using Quarn.Game.Data.Rules;
using Quarn.Game.Progression.Codes;
using Quarn.Game.Progression.MiniEvents;
using Quarn.Game.Progression.Prestige;
using Quarn.Game.Progression.Profile;
using Quarn.Game.Progression.Quests;
using Quarn.Game.Progression.Story;
using Quarn.Game.Social.Leaderboards;
using Quarn.Game.Social.Support;
using Quarn.Game.UI.Notices;

namespace Quarn.Game.Core.Root;

/// <summary>What the game's code can ask of the running root: its services, and operations on the player's account.</summary>
public partial interface IQuarnGame
{
    BrelkAuth authenticator { get; }
    QuarnInventoryController quarnInventoryController { get; }
    InventoryController inventoryController { get; }
    BrelkTimeController timeController { get; }
    Localizations localizationController { get; }
    NetworkStatusCentre networkStatus { get; }
    CasualEnvironment environment { get; }
    UpdatesController updatesController { get; }
    QuarnMessageController quarnMessageController { get; }
    LeaderboardController leaderboardController { get; }
    GlobalLeaderboardController globalLeaderboardController { get; }
    UIAlertController uiAlertController { get; }
    ObjectPoolController objectPoolController { get; }
    QuarnTextDisplayController textDisplayController { get; }
    AIDController aid { get; }

    Features features { get; }
    CasualDataCacheController casualDataCacheController { get; }
    SharedDataCacheController dataCacheController { get; }
    RewardGroupsController rewardGroupsController { get; }
    FTUEController ftueController { get; }
    AbilitiesController abilitiesController { get; }
    LoadoutController loadoutController { get; }
    ZoneController zoneController { get; }
    ActionController actionController { get; }
    ConstructionController constructionController { get; }
    PowerController powerController { get; }
    SpeedBoosterController speedBoosterController { get; }
    ResearchController researchController { get; }
    EquipmentController equipmentController { get; }
    RecipeController recipeController { get; }
    RecipeDifferentialController recipeDifferentialController { get; }
    OfflineGenerationController offlineGenerationController { get; }
    ItemConverterController itemConverterController { get; }
    AutomaticConversionController autoConversionController { get; }
    QuestController questController { get; }
    StoryLogController storyLogController { get; }
    MiniEventController miniEventController { get; }
    CodeButtonController codeButtonController { get; }
    ProfilePageController profilePageController { get; }
    PrestigeController prestigeController { get; }
    StoreModel storeModel { get; }

    /// <summary>Signs out of the platform, and then deletes the player from this device.</summary>
    void Logout(Action<LogoutResult>? onComplete);

    void SendAppToBackground();

    /// <summary>Whether production last ran long enough ago for the gap to count as an absence.</summary>
    bool OfflineForALongTime();

    bool IsOnlineAndTimeValid();

    bool IsSignedIn();

    /// <summary>Wipes all that this device stores, but for the mute settings and the beta mark, and starts again.</summary>
    void DeleteUser();

    /// <summary>Has the services erase the player's personal data.</summary>
    void ScrubUser(Action<bool> onComplete);

    /// <summary>Saves, takes down this root with everything on screen, and boots again.</summary>
    void ResetToLoginLoadState();

    void UpdateRemoteData();

    string GetLoadingString();

    bool IsNewUser();

    string GetUserID();

    string GetUserName();

    void SetUserName(string name);

    /// <summary>Whether an action that needs the services may go ahead. If not, the player has been told why.</summary>
    bool CheckGameStatus();

    bool WasInBetaTest();
}
