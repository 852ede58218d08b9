using Quarn.Game.UI.Sound;

namespace Quarn.Game.Data.Definitions.Zones;

/// <summary>A place that the player runs through, one encounter a step.</summary>
public sealed class Zone : ResearchableRuntimeData<RDZone, ZoneItem>
{
    public List<Encounter> encounters { get; private set; } = [];

    /// <summary>Granted silently when a run starts.</summary>
    public RewardGroup? onEnterRewardGroup { get; private set; }

    public string readableName => m_referenceData.readableName;
    public override string readableItemName => readableName;
    public override string localizedAcquireText => Announce("Discovered {0}", readableName);
    public string? playCostItemRef => m_referenceData.playCostItemRef;
    public long playCostQuantity => m_referenceData.playCostQuantity;
    public GDSoundEvents.EventKey ambientSoundEventOverride => m_referenceData.ambientSoundEventOverride;

    public void Setup(RuntimeDataCache<Encounter, RDEncounter> encountersCache)
    {
        m_buyRefDataType = EBuyRefDataType.Zone;
        encounters = this.ResolveAll(m_referenceData.encounters, encountersCache.FindOrCreate);
        onEnterRewardGroup = QuarnGame.Get().dataCacheController.GetRewardGroup(m_referenceData.onEnterRewardGroup);
    }

    /// <summary>Null past the last step, and at a step that has no scene left.</summary>
    public IActionScene? SelectScene(int stepIndex) => stepIndex >= encounters.Count ? null : encounters[stepIndex].SelectScene();
}
