/*
 * Builds the runtime caches of monsters, scenes, encounters and zones from the definition data,
 * and answers lookups from them. OnDataUpdated creates the caches in order of dependency, so it
 * has to run before any lookup, progress report or PostLoadContent, which all read them. Caches
 * that go through Register are also made known to the inventory. PostLoadContent then marks the
 * starting zones as new and clears stored monster items once. Progress on zone items is passed on
 * to the zones cache through TrackProgress.
 */
using System.Runtime.CompilerServices;
using Quarn.Game.Core.Timing;
using Quarn.Game.Data.Definitions.Abilities;
using Quarn.Game.Data.Definitions.Zones;
using Quarn.Game.UI.Notices;

namespace Quarn.Game.Combat;

/// <summary>Knows the zones and all that is met in them, and keeps the books of the run in progress.</summary>
public sealed partial class ZoneController(
    DataStoreController dataStoreController,
    QuarnInventoryController inventory,
    BrelkTimeController timeController,
    RewardGroupsController rewardGroupsController,
    Localizations localizations,
    FTUEController ftueController,
    LoadoutController loadoutController,
    UIAlertController uiAlertController,
    SharedDataCacheController dataCacheController,
    CasualTallex? tallexController)
    : DepotController(dataStoreController), IInventoryProgressTracker
{
    /// <summary>
    /// Preferences key of the one-time clean-up: 0, which is also read when nothing was stored,
    /// means that it has yet to run, and 1 that it has. Changing the text would make the clean-up
    /// run again for every player.
    /// </summary>
    private const string c_monsterTagsRemovedKey = "691-Remove-extraneous-Monster-tags";
    private const string c_removeMonsterTagsEvent = "remove_extraneous_Monster_tags";

    /// <summary>
    /// These fields are null until OnDataUpdated fills them, and each data update replaces the
    /// cache objects whole. Code that keeps a cache or a dictionary from an earlier update goes on
    /// reading the old objects, so fetch them anew through the methods below.
    /// </summary>
    private RuntimeDataCache<RuntimeData<RDSubstance>, RDSubstance> m_substancesCache = null!;
    private RuntimeDataCache<HealthType, RDHealthType> m_healthTypesCache = null!;
    private RuntimeMonstersCache m_monstersCache = null!;
    private ActionSceneRuntimeDataCache<TextScene, RDTextScene> m_textSceneCache = null!;
    private RuntimeFightScenesCache m_fightSceneCache = null!;
    private RuntimeChoiceScenesCache m_choiceSceneCache = null!;
    private ActionSceneRuntimeDataCache<QuestScene, RDQuestScene> m_questSceneCache = null!;
    private ActionSceneRuntimeDataCache<BundleScene, RDBundleScene> m_bundleSceneCache = null!;
    private RuntimeEncountersCache m_encountersCache = null!;
    private RuntimeZonesCache m_zonesCache = null!;

    /// <summary>
    /// The order of the steps is fixed by what each constructor takes: health types go into
    /// monsters, monsters into fight scenes, scenes into encounters, and encounters into zones.
    /// Moving a step up would hand a later cache a null, or a cache from the previous update.
    /// </summary>
    public override void OnDataUpdated()
    {
        base.OnDataUpdated();
        var (data, shared, rewardGroups) = (QuarnData, dataCacheController, rewardGroupsController.rewardGroupsCache);
        (m_substancesCache = new(data.substances)).Initialize();
        (m_healthTypesCache = new(data.healthTypes)).Initialize();
        // Takes m_healthTypesCache, so the health types have to be ready by now. Substances and
        // health types are initialised directly above, without being registered with the
        // inventory.
        Register(m_monstersCache = new(
            data.monsters, rewardGroups, shared.abilityGroupsCache, shared.buffsCache, m_healthTypesCache));
        BuildScenes(data, shared.allAbilityEffects);
        // GetAllActionScenes reads the five scene caches, which BuildScenes has just filled. The
        // encounters receive a dictionary made at this moment, so rebuilding a scene cache later
        // without rebuilding this one would leave them with the old scenes.
        m_encountersCache = new(data.encounters, GetAllActionScenes());
        Register(m_zonesCache = new(
            data.zones, m_encountersCache, rewardGroups, shared.subTabCache, shared.sectionCache, shared.costResourcesCache));
    }

    public override bool PostLoadContent()
    {
        // So that the zones which a player starts with are marked as new when their tab opens.
        if (ftueController.IsUnlockerLocked(EUnlockType.TabZone))
        {
            // Entries are marked under the zone item type, the same value that TrackProgress
            // compares with. Once the zone tab is unlocked this loop is skipped, so later loads do
            // not mark the zones again here.
            foreach (var reference in GetAvailableZones().Keys)
                uiAlertController.AddItemAsUntouched(ZoneItem.mc_sItemType, reference);
        }

        // Needs m_monstersCache, so it relies on OnDataUpdated having run before the content is
        // loaded.
        RemoveMonsterTagsOnce();
        return base.PostLoadContent();
    }

    /// <summary>
    /// AggressiveOptimization has the runtime compile this method fully optimised at its first
    /// call, instead of starting with quick code and improving it as calls add up.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void TrackProgress(string reference, long delta, ItemMinimalDetails itemDetails)
    {
        // Progress on items of another type is dropped here, so the zones cache is handed zone
        // references alone.
        if (itemDetails.itemType == ZoneItem.mc_sItemType)
            m_zonesCache.OnTrackProgress(reference, delta, itemDetails);
    }

    public Zone? GetZone(string? reference) => m_zonesCache.FindOrCreate(reference);

    /// <summary>The zones that the player holds.</summary>
    public OrderedDictionary<string, Zone> GetAvailableZones() => m_zonesCache.availableZones;

    /// <summary>The zones that are revealed but not yet held.</summary>
    public OrderedDictionary<string, Zone> GetResearchableZones() => m_zonesCache.visiblyUnlockedCache;

    /// <inheritdoc cref="GetResearchableZones"/>
    public OrderedDictionary<string, Zone> GetUnlockedZones() => GetResearchableZones();

    public void SetZoneResearchLocked(string zoneRef) => m_zonesCache.SetVisiblyLocked(zoneRef);

    public Encounter? GetEncounter(string? key) => m_encountersCache.FindOrCreate(key);

    public List<Encounter> GetAllEncountersFromBundleScene(BundleScene bundleScene) =>
        m_encountersCache.GetAllFromCollection(bundleScene.encounterRefs);

    public ChoiceScene? GetChoiceScene(string? reference) => m_choiceSceneCache.FindOrCreate(reference);

    /// <summary>
    /// Tags are kept in the shared data cache, not in a cache of this class, so OnDataUpdated does
    /// not rebuild them.
    /// </summary>
    public Tag? GetTag(string? key) => dataCacheController.tagsCache.FindOrCreate(key);

    /// <summary>
    /// Merges the five scene caches into one new dictionary per call, so adding or removing entries
    /// in the result leaves the caches as they are. Each call copies all cached scenes; keep the
    /// result rather than calling this in a loop.
    /// </summary>
    public OrderedDictionary<string, IActionScene> GetAllActionScenes()
    {
        IActionScene[] scenes =
        [
            .. m_textSceneCache.GetAllCached(),
            .. m_fightSceneCache.GetAllCached(),
            .. m_choiceSceneCache.GetAllCached(),
            .. m_questSceneCache.GetAllCached(),
            .. m_bundleSceneCache.GetAllCached(),
        ];
        OrderedDictionary<string, IActionScene> byReference = [];
        ReferenceableHelper.AddListItemsToDict(scenes, byReference);
        return byReference;
    }

    /// <summary>
    /// Fight scenes take m_monstersCache, so the monsters have to be built before this is called. A
    /// new kind of scene needs a line here and one in GetAllActionScenes, or encounters will not be
    /// given it.
    /// </summary>
    private void BuildScenes(QuarnDataStoreModel data, IReadOnlyDictionary<string, IAbilityEffect> effects)
    {
        Register(m_textSceneCache = new(data.textScenes, localizations, rewardGroupsController, inventory, effects));
        Register(m_fightSceneCache = new(
            data.fightScenes, localizations, rewardGroupsController, m_monstersCache, inventory, effects));
        Register(m_choiceSceneCache = new(data.choiceScenes, effects, localizations, rewardGroupsController, inventory));
        Register(m_questSceneCache = new(data.questScenes, localizations, rewardGroupsController, inventory, effects));
        Register(m_bundleSceneCache = new(data.bundleScenes, localizations, rewardGroupsController, inventory, effects));
    }

    /// <summary>
    /// Fills the cache before the inventory gets to see it. The constraints limit this to caches
    /// whose entries are item models with info text.
    /// </summary>
    private void Register<T, U>(RuntimeItemModelDataCache<T, U> cache)
        where T : RuntimeData<U>, IItemModel, IInfoText, new()
        where U : BaseEntityDocument
    {
        cache.Initialize();
        inventory.RegisterModel(cache);
    }

    private void RemoveMonsterTagsOnce()
    {
        if (Preferences.GetInt(c_monsterTagsRemovedKey) != 0)
            return;

        // The flag is set before the deletions, so a failure halfway through does not start them
        // again at the next load. On the first load the key reads 0, is set to 1 and the monsters
        // are deleted; on the next it reads 1 and the method returns at once.
        Preferences.SetInt(c_monsterTagsRemovedKey, 1);
        foreach (var monster in m_monstersCache.GetAllKeysCached())
            inventory.DeleteItem(monster, c_removeMonsterTagsEvent, monster);
    }
}
