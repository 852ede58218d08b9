/*
 * Ties the combat definitions to each other as their wrappers are created. Buffs, ability groups,
 * monsters and encounters give their linking base a Setup call to run on each new wrapper, while
 * the two scene caches override CreateRuntimeData to add a second setup to that of their base. The
 * constructor parameters fix the order of construction: abilities before ability groups, these and
 * the buffs before monsters, and monsters before fight scenes. Encounters take a map of
 * IActionScene instead of one scene cache.
 */
using Quarn.Game.Data.Definitions.Abilities;
using Quarn.Game.Data.Definitions.Zones;

namespace Quarn.Game.Data.Caches.Domains;

/// <summary>The buffs.</summary>
public sealed class RuntimeBuffsCache(DepotEntity<RDBuff> depot, IReadOnlyDictionary<string, IStatusEffect> allStatusEffects)
    : LinkingCache<Buff, RDBuff>(depot, buff => buff.Setup(allStatusEffects));

/// <summary>The groups from which monsters pick their abilities.</summary>
public sealed class RuntimeAbilityGroupsCache(DepotEntity<RDAbilityGroup> depot, RuntimeAbilitiesCache abilities)
    : LinkingCache<AbilityGroup, RDAbilityGroup>(depot, group => group.Setup(abilities));

/// <summary>The monsters, each of which is a tag to the inventory.</summary>
public sealed class RuntimeMonstersCache(
    DepotEntity<RDMonster> depot,
    RuntimeDataCache<RewardGroup, RDRewardGroup> rewardGroups,
    RuntimeAbilityGroupsCache abilityGroups,
    RuntimeBuffsCache buffs,
    RuntimeDataCache<HealthType, RDHealthType> healthTypes)
    : LinkingItemModelCache<Monster, RDMonster>(
        depot, TagItem.mc_sItemType, monster => monster.Setup(rewardGroups, abilityGroups, buffs, healthTypes));

/// <summary>The encounters.</summary>
public sealed class RuntimeEncountersCache(
    DepotEntity<RDEncounter> depot, IReadOnlyDictionary<string, IActionScene> allActionScenes)
    : LinkingCache<Encounter, RDEncounter>(depot, encounter => encounter.Setup(allActionScenes));

/// <summary>The scenes in which the player fights.</summary>
public sealed class RuntimeFightScenesCache(
    DepotEntity<RDFightScene> depot,
    Localizations localizations,
    RewardGroupsController rewardGroups,
    RuntimeMonstersCache monsters,
    InventoryController inventory,
    IReadOnlyDictionary<string, IAbilityEffect> allAbilityEffects)
    : ActionSceneRuntimeDataCache<FightScene, RDFightScene>(depot, localizations, rewardGroups, inventory, allAbilityEffects)
{
    /// <summary>
    /// Sets the scene up in two stages: the base call passes the controllers that scenes of both
    /// kinds share, and the overload below adds the monsters.
    /// </summary>
    protected override FightScene CreateRuntimeData(string reference, RDFightScene referenceData)
    {
        var scene = base.CreateRuntimeData(reference, referenceData);
        // Reads the effects from the inherited field, since using the constructor parameter here
        // would make this class store it a second time.
        scene.Setup(monsters, m_allAbilityEffects);
        return scene;
    }
}

/// <summary>The scenes in which the player chooses.</summary>
public sealed class RuntimeChoiceScenesCache(
    DepotEntity<RDChoiceScene> depot,
    IReadOnlyDictionary<string, IAbilityEffect> allAbilityEffects,
    Localizations localizations,
    RewardGroupsController rewardGroups,
    InventoryController inventory)
    : ActionSceneRuntimeDataCache<ChoiceScene, RDChoiceScene>(depot, localizations, rewardGroups, inventory, allAbilityEffects)
{
    /// <summary>
    /// The base call runs the four-argument Setup first; the one-argument overload then completes
    /// the choice scene.
    /// </summary>
    protected override ChoiceScene CreateRuntimeData(string reference, RDChoiceScene referenceData)
    {
        var scene = base.CreateRuntimeData(reference, referenceData);
        scene.Setup(m_allAbilityEffects);
        return scene;
    }
}
