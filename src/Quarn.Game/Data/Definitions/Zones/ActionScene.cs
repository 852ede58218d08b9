using Quarn.Game.Data.Definitions.Abilities;

namespace Quarn.Game.Data.Definitions.Zones;

/// <summary>What all kinds of scene have in common.</summary>
public abstract class ActionScene<T>(EActionSceneType sceneType) : ItemDefinition<T>, IActionScene where T : RDActionScene
{
    private InventoryController m_inventoryController = null!;

    public EActionSceneType sceneType { get; protected set; } = sceneType;

    public RewardGroup? onStartRewardGroup { get; private set; }

    public List<IAbilityEffect> friendlyStartEffects { get; private set; } = [];

    public int weight => m_referenceData.weight;

    /// <summary>Never set: the record's quantity is the one that counts.</summary>
    public long quantity { get; }

    protected Localizations m_localizationController = null!;

    protected RewardGroupsController m_rewardGroupsCountroller = null!;

    /// <summary>Called by the cache, before any set-up of the subclass's own.</summary>
    public virtual void Setup(
        Localizations localizationController,
        RewardGroupsController rewardGroupsController,
        InventoryController inventoryController,
        IReadOnlyDictionary<string, IAbilityEffect> allAbilityEffects)
    {
        m_localizationController = localizationController;
        m_rewardGroupsCountroller = rewardGroupsController;
        m_inventoryController = inventoryController;
        onStartRewardGroup = rewardGroupsController.Get(m_referenceData.sceneRewardGroup);
        // Every reference must name an effect; a scene without the list has none.
        friendlyStartEffects = [.. (m_referenceData.friendlyStartEffects ?? []).Select(reference => allAbilityEffects[reference])];
    }

    public List<Reward> GetSceneRewards() => onStartRewardGroup?.GetRewards(ignorePercentChance: false) ?? [];

    public long GetQuantity() => m_referenceData.quantity;

    public bool IsSceneInfinite() => GetQuantity() <= 0;

    public bool IsQuantityReached() => m_inventoryController.QuantityOfItem(reference) >= GetQuantity();

    public virtual void OnSceneStart(ZoneController zoneController)
    {
    }
}
