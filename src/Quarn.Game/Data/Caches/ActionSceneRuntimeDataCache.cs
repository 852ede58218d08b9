/*
 * Builds scene wrappers for any kind derived from ActionScene. CreateRuntimeData lets the base
 * make the wrapper and then hands it the shared controllers and the ability effects, so a derived
 * cache that overrides it must call base first and add its own links afterwards.
 */
using Quarn.Game.Data.Definitions.Abilities;
using Quarn.Game.Data.Definitions.Zones;

namespace Quarn.Game.Data.Caches;

/// <summary>A cache of one kind of scene. The item of a scene counts how often it has been played.</summary>
public class ActionSceneRuntimeDataCache<T, U>(
    DepotEntity<U> depot,
    Localizations localizationController,
    RewardGroupsController rewardGroupsController,
    InventoryController inventoryController,
    IReadOnlyDictionary<string, IAbilityEffect> allAbilityEffects)
    : RuntimeItemModelDataCache<T, U>(depot, SceneItem.mc_sItemType)
    where T : ActionScene<U>, new()
    where U : RDActionScene
{
    protected readonly Localizations m_localizationController = localizationController;

    protected readonly RewardGroupsController m_rewardGroupsCountroller = rewardGroupsController;

    /// <summary>
    /// Hides the inherited field of the same name without replacing it; code in the base classes
    /// goes on reading its own.
    /// </summary>
    protected new readonly InventoryController m_inventoryController = inventoryController;

    protected readonly IReadOnlyDictionary<string, IAbilityEffect> m_allAbilityEffects = allAbilityEffects;

    protected override T CreateRuntimeData(string reference, U referenceData)
    {
        var scene = base.CreateRuntimeData(reference, referenceData);
        scene.Setup(m_localizationController, m_rewardGroupsCountroller, m_inventoryController, m_allAbilityEffects);
        return scene;
    }
}
