/*
 * Runs the prestige reset and the shop for permanent upgrades. Prestige is the main path: it pays
 * tokens for what the run has gathered, logs, clears the inventory, gives the level-up rewards,
 * raises the level and restarts the game. The shop path is LevelUpPrestigeItem, which checks the
 * price, spends it and adds a level. Both rest on OnDataUpdated, which loads the definitions and
 * registers the items; the progress itself lives in the inventory, not in fields here.
 */
using Quarn.Game.Data.Definitions.Prestige;

namespace Quarn.Game.Progression.Prestige;

/// <summary>Trades the progress of a run for tokens, and sells the upgrades that outlast every run.</summary>
public sealed class PrestigeController(
    DataStoreController dataStoreController,
    QuarnInventoryController inventory,
    SharedDataCacheController caches,
    CasualTallex analytics) : DepotController(dataStoreController)
{
    private const string c_prestigeSystemDepotName = "prestige_system";
    private const string c_prestigeLevelDepotName = "prestige_level";
    private const string c_prestigeCreditEventName = "prestige_reward";
    private const string c_prestigeCreditSyncName = "prestige";
    private const string c_prestigeEventName = "player_prestige";
    private const string c_prestigeSyncName = "player_level";
    private const long c_increasePrestigeLevelOnLevelUpAmount = 1;

    private readonly QuarnInventoryController m_inventoryController = inventory;
    private readonly SharedDataCacheController m_sharedDataCacheController = caches;
    private readonly CasualTallex m_casualTallexController = analytics;

    private RuntimeDataCache<PrestigeSystem, RDPrestigeSystem>? m_prestigeSystemCache;
    private PrestigeSystem? m_prestigeSystem;
    private RuntimeDataCache<PrestigeLevel, RDPrestigeLevel>? m_prestigeLevelCache;
    private PrestigeLevel? m_prestigeLevel;
    private List<PrestigeLevelUpRewards>? m_prestigeLevelUpReward;
    private List<PrestigePermanentItems> m_pretigePermanentItems = [];
    private List<Prestiges> m_prestiges = [];

    /// <summary>
    /// Throws until OnDataUpdated has loaded the level definition.
    /// </summary>
    public string? prestigeTokenReferenceID => m_prestigeLevel!.prestigeTokensReference;

    /// <summary>
    /// Before the data has loaded this is empty and not null, so the reward loop simply does
    /// nothing.
    /// </summary>
    private IEnumerable<RewardGroup> LevelUpGroups =>
        m_prestigeLevelUpReward?.Select(rewards => rewards.prestigeRewardGroup!) ?? [];

    public override void OnDataUpdated()
    {
        m_pretigePermanentItems = m_sharedDataCacheController.GetAllPrestigePermanentItems();
        m_prestigeLevelUpReward = m_sharedDataCacheController.GetAllPrestigeLevelUpRewards();
        m_prestiges = m_sharedDataCacheController.GetAllPrestiges();

        m_prestigeSystemCache = new(QuarnData.prestigeSystem);
        m_prestigeSystemCache.Initialize();
        // There is one system definition and one level definition, each found under a fixed name.
        // The same name serves as the reference of its inventory item, so changing it would cut
        // the player off from the stored quantity.
        m_prestigeSystem = m_prestigeSystemCache.FindOrCreate(c_prestigeSystemDepotName);
        m_inventoryController.RegisterItem(c_prestigeSystemDepotName, new(PrestigeSystemItem.mc_sItemType, c_prestigeSystemDepotName));

        m_prestigeLevelCache = new(QuarnData.prestigeLevel);
        m_prestigeLevelCache.Initialize();
        m_prestigeLevel = m_prestigeLevelCache.FindOrCreate(c_prestigeLevelDepotName);
        m_inventoryController.RegisterItem(c_prestigeLevelDepotName, new(PrestigeLevelItem.mc_sItemType, m_prestigeLevel!.readableName));
        base.OnDataUpdated();
    }

    /// <summary>
    /// The level is the number of level items held; IncreasePrestigeLevel adds one. The permanent
    /// item records must therefore keep this item, or the level would not carry over from run to
    /// run.
    /// </summary>
    public long CurrentPrestigeLevel() => m_inventoryController.QuantityOfItem(c_prestigeLevelDepotName);

    public string? PrestigeTabUnlockerName() => m_prestigeSystem!.prestigeTabUnlocker;

    public string? PrestigeButtonUnlockerName() => m_prestigeSystem!.prestigeButtonUnlocker;

    /// <summary>
    /// Unlocked means that the player holds at least one of the item named by the data.
    /// </summary>
    public bool IsPrestigeTabUnlocked() => m_inventoryController.QuantityOfItem(PrestigeTabUnlockerName()) > 0;

    public bool IsPrestigeButtonUnlocked() => m_inventoryController.QuantityOfItem(PrestigeButtonUnlockerName()) > 0;

    public string PrestigeSystemDescriptionText() => m_prestigeSystem!.prestigeSystemDescription;

    /// <summary>
    /// Enumerable.Sum throws when a long overflows; this plain addition does not, unless the build
    /// turns overflow checks on. No boosters give 0.
    /// </summary>
    public long GetQuantityOfAllSpeedBoostersSlotItems() =>
        m_prestigeLevel!.boosterItemReferences!.Select(m_inventoryController.QuantityOfItem).Aggregate(0L, (sum, held) => sum + held);

    /// <summary>
    /// Worked out afresh from what is held now, and nothing is paid, so it can serve as a preview.
    /// The same call after a reset would see the reduced holdings.
    /// </summary>
    public int GetNumberOfPrestigeTokenToBeAwarded() => (int)m_prestigeLevel!.CalculateNumberOfPrestigeTokensToAward(
        GetQuantityOfAllSpeedBoostersSlotItems(),
        m_inventoryController.QuantityOfItem(m_prestigeLevel.shardsItemReference),
        m_inventoryController.QuantityOfItem(m_prestigeLevel.mTokensItemReference));

    /// <summary>
    /// Null means that the rewards have not been loaded; an empty list means that none can be
    /// shown.
    /// </summary>
    public List<Reward>? GetAllPossiblePrestigeRewardsThatCanBeShown() =>
        m_prestigeLevelUpReward is null
            ? null
            : [.. LevelUpGroups.SelectMany(group => group.GetPossibleAwardAllRewardsThatCanBeShown())];

    /// <summary>Ends this run of the game: afterwards every controller and screen is gone, and a new root boots.</summary>
    public void Prestige()
    {
        // The order matters. The token count comes from boosters, shards and other holdings that
        // the reset can clear, and the log works out the same count again, so both go before it.
        // The rewards go after it, or it could wipe them, and before the level rises, since their
        // formula reads the current level. The restart is last, because it does away with this
        // controller too.
        GivePrestigeTokens();
        LogPlayerPrestige();
        ResetInventory();
        GivePrestigeRewards();
        IncreasePrestigeLevel();
        // A second computer that plays on from an older copy must not win over this one: the copy that has been through
        // more prestiges is kept, however long the other was played.
        m_inventoryController.CountPrestige();
        QuarnGame.Get().ResetToLoginLoadState();
    }

    /// <summary>Comes before the reset, so every record of permanent items must list the token.</summary>
    public bool GivePrestigeTokens() => m_inventoryController.Transaction(
        prestigeTokenReferenceID!, GetNumberOfPrestigeTokenToBeAwarded(), c_prestigeCreditEventName, c_prestigeCreditSyncName);

    /// <summary>
    /// Reports the level being reached, not the one held, as the rise comes later: at level 4 it
    /// logs 5.
    /// </summary>
    public void LogPlayerPrestige() => m_casualTallexController.LogPlayerPrestige(
        GetNumberOfPrestigeTokenToBeAwarded(),
        m_prestigeLevel!.currentPowerSpeedResearchLevel,
        m_prestigeLevel.currentPowerSustainLevel,
        CurrentPrestigeLevel() + c_increasePrestigeLevelOnLevelUpAmount);

    /// <summary>Each record makes a pass of its own, so an item survives only if all of them keep it.</summary>
    public void ResetInventory()
    {
        // Without any records the loop does not run and the inventory keeps everything.
        foreach (var kept in m_pretigePermanentItems)
        {
            m_inventoryController.ResetAllItemsToDefault(
                kept.allIndividualItemsToKeep, kept.allItemTypesToKeep, kept.itemTransactionOnResetWhiteList);
        }
    }

    public void GivePrestigeRewards()
    {
        foreach (var group in LevelUpGroups)
        {
            // Within Prestige the level has not risen yet, so a player going from 2 to 3 gets
            // rewards built for 2.
            var rewards = group.BuildTransactionOfRewards(formulaLevel: CurrentPrestigeLevel());
            m_inventoryController.Transaction(rewards, c_prestigeEventName, c_prestigeSyncName);
        }
    }

    public void IncreasePrestigeLevel() => m_inventoryController.Transaction(
        c_prestigeLevelDepotName, c_increasePrestigeLevelOnLevelUpAmount, c_prestigeEventName, c_prestigeLevelDepotName);

    public List<Prestiges> GetAllPrestigeItems() => m_prestiges;

    /// <summary>
    /// Level, cap and price all come from the upgradable, which must be set on the prestige or
    /// these calls throw.
    /// </summary>
    public long GetLevelOfPrestige(Prestiges prestige) => prestige.upgradable!.currentLevel;

    public bool IsMaxLevel(Prestiges prestige) => prestige.upgradable!.IsLevelMaxed();

    public long CostToLevelUp(Prestiges prestige) => prestige.upgradable!.costQuantity;

    /// <summary>
    /// Holding exactly the price is enough: with a price of 5, holding 5 passes and 4 does not.
    /// </summary>
    public bool CanAffordToLevelUp(Prestiges prestige) =>
        m_inventoryController.QuantityOfItem(prestige.upgradable!.costItemRef) >= CostToLevelUp(prestige);

    /// <summary>Heeding the greatest level is left to the caller.</summary>
    public bool LevelUpPrestigeItem(Prestiges prestige)
    {
        // A refusal changes nothing. Otherwise the price is read and spent before the level rises,
        // so that the player pays for the level being bought and not for the next.
        if (!CanAffordToLevelUp(prestige))
            return false;

        // Every prestige is bought with a token.
        var upgradable = prestige.upgradable!;
        m_inventoryController.TransactionSpendPrestigeToken(upgradable.costItemRef!, -CostToLevelUp(prestige), upgradable.reference);
        IncreaseLevel(prestige);
        return true;
    }

    /// <summary>
    /// Adds a level without charging for it; LevelUpPrestigeItem is the path that takes payment.
    /// The cost item is passed along only as a detail of the transaction.
    /// </summary>
    public void IncreaseLevel(Prestiges prestige) =>
        m_inventoryController.TransactionPrestigeUpgradableItem(prestige.upgradable!.reference, 1, prestige.upgradable.costItemRef);
}
