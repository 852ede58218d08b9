/*
 * Checks what a launched game is built of: the controllers and inventory trackers it registers, in
 * order, and how the inventory answers for an item that no record describes. The expected orders
 * are text lists of type names, which Names splits and the first test compares with what
 * RegisteredControllers finds in the running game. Adding, removing or moving a controller or
 * tracker therefore calls for the same change in these lists.
 */
using Quarn.Game.Core.Consent;
using Quarn.Game.Data.Inventory;
using Quarn.Game.Data.Inventory.Items;
using Quarn.Game.Scenes;

namespace Quarn.Game.Tests.Core.Root;

public class CreationTests
{
    // Controllers update, and rebuild from new data, in this order; a later one counts on the earlier ones having done so.
    private const string c_lifecycleOrder = """
        BrelkSubroutineController BrelkTimeController NetworkStatusCentre CasualFacebook GooglePlayFileController BrelkAuth
        QuarnDataStoreController UserProfileFields SalesRecordController AdsController CasualSceneManager BrelkAnim Localizations
        CasualTallex QuarnInventoryController CasualDataCacheController OstraIAP_PaymentProvider PlurboController Alerts Features
        GDUserProfiler UserSegments ScoreboardController LeaderboardController MetricsController SignalsAndStorageController
        EventTickets LocalNotifications LocalNotificationEvents CasualNotificationsController UserAnalyticsController
        GDScoreboardEventBusController TeamsController ItemController Inbox PlatformInbox GameSettings VIPTiers AlertEvents
        PurchaseItems Sales DynamicOffers DynamicOfferSets LTOs TSOs GameTriggers GDPurchaseProfiler
        RewardGroupsController AdConfigs Stores DynamicAdsController
        UserController SharedDataCacheController UIAlertController QuarnSoundController InventoryDefaults UpdatesController
        PlurboTests Products FTUEController QuarnMessageController StoryLogController GlobalLeaderboardController
        AbilitiesController LoadoutController ZoneController ConstructionController PowerController SpeedBoosterController
        ResearchController EquipmentController QuestController RecipeController RecipeDifferentialController MiniEventController
        OfflineGenerationController QuarnTextDisplayController ObjectPoolController ItemConverterController ActionController
        CodeButtonController ProfilePageController PrestigeController AutomaticConversionController VIPStatusController
        """;

    // Each sees a transaction before it applies, and before those after it.
    private const string c_trackerOrder = """
        GlobalLeaderboardController QuestController LoadoutController SharedDataCacheController StoryLogController
        RecipeController SpeedBoosterController ZoneController FTUEController ItemConverterController EquipmentController
        MiniEventController UIAlertController
        """;

    [Fact]
    public void EveryControllerAndTrackerIsRegisteredInItsPlaceAndTheLocatorFindsEachService()
    {
        using var rig = new GameRig(new() { Preferences = { ["unlock_notifications"] = 1 } });

        // Compares whole sequences, so a missing, extra, repeated or misplaced name fails the
        // test.
        Assert.Equal(Names(c_lifecycleOrder), RegisteredControllers.Of(rig.Game).Select(controller => controller.GetType().Name));
        Assert.Equal(Names(c_trackerOrder), RegisteredControllers.TrackersOf(rig.Game.inventoryController).Select(tracker => tracker.GetType().Name));
        // Goes through the interface by reflection, so a property added to IQuarnGame is checked
        // without a change here. For an interface, GetProperties leaves out what is inherited from
        // other interfaces.
        Assert.All(typeof(IQuarnGame).GetProperties(), getter => Assert.NotNull(getter.GetValue(QuarnGame.Get())));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheEnvironmentsDebugSwitchMakesTheInventoryFailOnAnItemThatNoRecordDescribes(bool crashes)
    {
        const string environment = "BrelkConfig/staging";
        using var rig = new GameRig(new()
        {
            Boots = false,
            BeforeLaunch = _ =>
            {
                // Puts the setting first in the shipped JSON object: the opening brace is cut off
                // and written again before the setting, so {"a": 1} becomes { setting,"a": 1}. The
                // leading white space must go first, or the brace would not be found. The shipped
                // object needs at least one entry, as a comma follows the setting.
                var shipped = Resources.LoadText(environment)!.TrimStart().TrimStart('{');
                var setting = $"\"DebugEnableInventoryCrashOnMissingMinimalDetails\": {(crashes ? "true" : "false")}";
                Resources.Register(environment, () => $"{{{setting},{shipped}");
            },
        });
        rig.Step();
        SceneLoader.Find<PolicyConsentView>()!.ConsentClicked();
        rig.RunUntil(() => QuarnGame.Get()?.inventoryController is not null);
        var inventory = rig.Game.inventoryController;
        // A registered item is the control: it must give its own type whichever way the switch is
        // set.
        inventory.RegisterItem("known", new(MetadataItem.mc_sItemType));

        Assert.Equal(MetadataItem.mc_sItemType, inventory.GetItemDetails("known").itemType);
        if (crashes)
            Assert.Throws<InvalidOperationException>(() => inventory.GetItemDetails("unknown"));
        else
            Assert.Equal(InventoryController.c_nullItemType, inventory.GetItemDetails("unknown").itemType);
    }

    /// <summary>
    /// Splits at both line-ending characters, so the lists read the same whether the source uses \n
    /// or \r\n; the empty entries that indentation leaves are dropped.
    /// </summary>
    private static string[] Names(string list) => list.Split([' ', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries);
}
