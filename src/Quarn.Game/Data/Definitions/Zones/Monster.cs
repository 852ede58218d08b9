/*
 * Turns a monster's record into objects a fight can use. Setup must run first: it resolves the
 * record's references through the caches and sums the ability groups' weights. SelectAbilityGroup
 * and GetRewards then roll on what Setup stored, while the plain values come straight from the
 * record.
 */
using Quarn.Game.Data.Definitions.Abilities;
using Quarn.Game.UI.Sound;

namespace Quarn.Game.Data.Definitions.Zones;

/// <summary>An enemy: what it starts a fight with, what it does, and what it drops.</summary>
public sealed class Monster : ItemDefinition<RDMonster>
{
    private List<AbilityGroup> m_abilityGroups = [];
    /// <summary>
    /// Belongs to the present m_abilityGroups: a change to that list needs a new sum, or the
    /// weighted choice goes wrong.
    /// </summary>
    private int m_totalWeight;

    public List<Buff> startingBuffs { get; private set; } = [];
    public HealthType? healthType { get; private set; }
    public RewardGroup? rewardGroup { get; private set; }

    public override string readableItemName => m_referenceData.readableName;
    public long level => m_referenceData.level;
    public long health => m_referenceData.health;
    public string? healthTypeKey => m_referenceData.healthType;
    public bool isThreat => m_referenceData.isThreat;
    public GDSoundEvents.EventKey deathSoundEventOverride => m_referenceData.deathSoundEventOverride;

    public void Setup(
        RuntimeDataCache<RewardGroup, RDRewardGroup> rewardGroupsCache,
        RuntimeDataCache<AbilityGroup, RDAbilityGroup> abilityGroupsCache,
        RuntimeDataCache<Buff, RDBuff> buffsCache,
        RuntimeDataCache<HealthType, RDHealthType> healthTypesCache)
    {
        rewardGroup = rewardGroupsCache.FindOrCreate(m_referenceData.rewardGroup);
        m_abilityGroups = abilityGroupsCache.GetAllFromCollection(m_referenceData.abilityGroups);
        healthType = healthTypesCache.FindOrCreate(healthTypeKey);
        startingBuffs = buffsCache.GetAllFromCollection(m_referenceData.startingBuffs);
        // Needs the groups resolved above.
        m_totalWeight = BrelkMath.GetTotalWeight(m_abilityGroups);
    }

    public bool HasAnyAbilities() => m_abilityGroups.Count > 0;

    /// <summary>
    /// Null before Setup, and also when the groups' weights total 0: two groups of weight 0 make
    /// HasAnyAbilities true, yet none is selected here.
    /// </summary>
    public AbilityGroup? SelectAbilityGroup() => m_totalWeight > 0 ? BrelkMath.ChooseByWeight(m_abilityGroups, m_totalWeight) : null;

    /// <summary>One roll of its drops.</summary>
    public List<Reward> GetRewards() => rewardGroup?.GetRewards(ignorePercentChance: false) ?? [];
}
