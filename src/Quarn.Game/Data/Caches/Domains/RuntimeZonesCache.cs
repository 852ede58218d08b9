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

    protected override void OnAcquire(string reference)
    {
        // A zone item whose zone an update has withdrawn makes nothing available: it would be an empty entry.
        if (FindOrCreate(reference) is { } zone)
            availableZones.TryAdd(reference, zone);
        base.OnAcquire(reference);
    }

    protected override void OnUnacquire(string reference) => availableZones.Remove(reference);

    protected override Zone CreateRuntimeData(string reference, RDZone referenceData)
    {
        var zone = base.CreateRuntimeData(reference, referenceData);
        zone.Setup(encounters);
        return zone;
    }
}
