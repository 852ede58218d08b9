/*
 * Exposes the tuning numbers of the power button, read from the record on each access, and three
 * sub tabs that Initialize links once. The links are null until then, and the shared data cache
 * controller with its sub tab cache must already exist when Initialize runs.
 */
namespace Quarn.Game.Data.Definitions.Crafting;

/// <summary>The feel of the power button, and the sub tabs of its page.</summary>
public sealed class Power : RuntimeData<RDPower>
{
    public SubTab? powerSubTab { get; private set; }

    public SubTab? equipmentSubTab { get; private set; }

    public SubTab? prestigeSubTab { get; private set; }

    public float powerDecayRate => m_referenceData.powerDecayRate;

    public float buttonDecelerationTime => m_referenceData.buttonDecelerationTime;

    public float ButtonPressSpeed => m_referenceData.buttonPressSpeed;

    public float ButtonReleaseSpeed => m_referenceData.buttonReleaseSpeed;

    public float framesToTreatPowerAsPressed => m_referenceData.framesToTreatPowerAsPressed;

    public bool isPowerGrowthConstant => m_referenceData.isPowerGrowthConstant;

    public float powerGrowthTimeInSeconds => m_referenceData.powerGrowthTimeInSeconds;

    public bool isPowerDecayUpgradable => m_referenceData.isPowerDecayUpgradable;

    public float sliderRateToHideTapAndHoldText => m_referenceData.sliderRateToHideTapAndHoldText;

    public override void Initialize(RDPower referenceData)
    {
        // The class never stores the record itself, so it relies on this call for the
        // m_referenceData that its number properties read.
        base.Initialize(referenceData);
        var subTabs = QuarnGame.Get().dataCacheController.subTabCache;
        powerSubTab = subTabs.FindOrCreate(referenceData.powerSubTab);
        equipmentSubTab = subTabs.FindOrCreate(referenceData.equipmentSubTab);
        prestigeSubTab = subTabs.FindOrCreate(referenceData.prestigeSubTab);
    }
}
