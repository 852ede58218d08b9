using System.Collections.Frozen;

namespace Quarn.Game.Data.Definitions;

/// <summary>An item that opens a feature for as long as the player holds it.</summary>
public sealed class Unlocker : ResearchableRuntimeData<RDUnlocker, UnlockItem>
{
    /// <summary>The types that open an upgrade on a recipe's card.</summary>
    public static readonly FrozenSet<EUnlockType> c_upgradableUnlockTypes =
    [
        EUnlockType.UpgradeMaxCap, EUnlockType.UpgradePowerGrowthRate, EUnlockType.UpgradePowerSustainTime,
        EUnlockType.UpgradeSpeed, EUnlockType.UpgradeVolume, EUnlockType.HudAutomation, EUnlockType.UpgradePowerDecayTime,
        EUnlockType.UpgradeSustain,
    ];

    public Unlocker() => m_buyRefDataType = EBuyRefDataType.Unlocker;

    public EUnlockType unlockType => m_referenceData.unlockType;

    public string? recipeRef => m_referenceData.recipeRef;

    public string? itemConverterRef => m_referenceData.itemConverterRef;

    public string? category => m_referenceData.category;

    public List<Condition> conditions { get; private set; } = [];

    /// <summary>Granted on the first gain.</summary>
    public RewardGroup? rewardGroup { get; private set; }

    public bool isUpgradableUnlockType => c_upgradableUnlockTypes.Contains(unlockType);

    public override string? readableItemName => m_referenceData.buyName;

    public override string localizedAcquireText => Announce("Unlocked {0}", m_referenceData.buyName);

    public void Setup(
        RuntimeDataCache<Condition, RDCondition> conditionsCache, RuntimeDataCache<RewardGroup, RDRewardGroup> rewardGroups)
    {
        conditions = conditionsCache.GetAllFromCollection(m_referenceData.conditions);
        rewardGroup = rewardGroups.FindOrCreate(m_referenceData.rewardGroup);
    }
}

/// <summary>Holds while the player has at least so many of an item.</summary>
public sealed class Condition : RuntimeData<RDCondition>
{
    public string? itemRef => m_referenceData.itemRef;

    public long itemQuantity => m_referenceData.itemQuantity;
}
