/*
 * Creates the zones, links them to their encounters and keeps availableZones in step with what the
 * player holds. Entries come from OnAcquire, which is also called for zones held at creation, and
 * go with OnUnacquire.
 */
using Quarn.Game.Data.Definitions.Zones;

namespace Quarn.Game.Data.Caches.Domains;

/// <summary>The zones, with those that the player may enter.</summary>
public sealed class RuntimeZonesCache(
    DepotEntity<RDZone> depot,
    RuntimeEncountersCache encounters,
    RuntimeDataCache<RewardGroup, RDRewardGroup> rewardGroups,
    RuntimeDataCache<SubTab, RDSubTab> subTabs,
    RuntimeDataCache<Section, RDSection> sections,
    RuntimeCostResourceCache costResources)
    : RuntimeResearchableDataCache<Zone, RDZone, ZoneItem>(
        depot, ZoneItem.mc_sItemType, ZoneItem.mc_sItemType, rewardGroups, subTabs, sections, costResources)
{
    public OrderedDictionary<string, Zone> availableZones { get; } = [];

    /// <summary>
    /// May run more than once for the same zone; the check keeps the first entry and its place in
    /// the order, and spares the lookup.
    /// </summary>
    protected override void OnAcquire(string reference)
    {
        if (!availableZones.ContainsKey(reference))
            availableZones.Add(reference, FindOrCreate(reference)!);
        base.OnAcquire(reference);
    }

    /// <summary>
    /// Only drops the entry, and does nothing for a zone that is not listed.
    /// </summary>
    protected override void OnUnacquire(string reference) => availableZones.Remove(reference);

    protected override Zone CreateRuntimeData(string reference, RDZone referenceData)
    {
        var zone = base.CreateRuntimeData(reference, referenceData);
        zone.Setup(encounters);
        // The researchable creation has acquired a held zone already, so this changes nothing.
        if (IsHeld(reference))
            OnAcquire(reference);
        return zone;
    }
}
