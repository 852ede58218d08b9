using System.Runtime.CompilerServices;
using Quarn.Game.Core.Timing;

namespace Quarn.Game.Production;

/// <summary>
/// Moves the power level, which is the power recipe's slider: it climbs while the button is held, eases off, stays for the sustain
/// time, and then drains. Which of these applies follows from the time since the last press alone.
/// </summary>
public sealed class PowerController(InventoryController inventory, BrelkTimeController time, ConstructionController construction)
    : BrelkController
{
    public const string c_powerResourceName = SharedDataCacheController.c_powerResourceName;
    public const string c_tapAndHoldAcknowledged = "tap_and_hold_shown";

    private const float c_typicalDeltaTime = 0.016667f;

    private readonly InventoryController m_inventoryController = inventory;

    // Handed over at creation; the curve goes by frame time alone, and has no use for the clock.
    private readonly BrelkTimeController m_time = time;
    private readonly ConstructionController m_constructionController = construction;
    private PlayerDataItem m_playerData = null!;

    /// <summary>
    /// A press counts for a little longer than its frame, so that it does not matter whether the button runs before this.
    /// </summary>
    public float framesToTreatPowerAsPressed = 2;

    public float timeToTreatPowerAsPressed => framesToTreatPowerAsPressed * c_typicalDeltaTime;
    public double timeSincePowerButtonPressed => m_playerData.timeInSecondsSincePowerButtonPressed;
    public double PowerCyclesPerSecond => m_constructionController.powerRecipe.cyclesPerSecond;

    /// <summary>The power level, kept between 0 and 1.</summary>
    public double PowerSliderRate
    {
        get => m_constructionController.powerRecipeItem.sliderRate;
        set => m_constructionController.powerRecipeItem.sliderRate = (float)value;
    }

    private float DecelerationTime => m_constructionController.power.buttonDecelerationTime;

    public override void OnDataUpdated()
    {
        m_inventoryController.RegisterItem(PlayerDataItem.c_reference, new(PlayerDataItem.mc_sItemType));
        base.OnDataUpdated();
    }

    public override bool PostLoadContent()
    {
        m_playerData = m_inventoryController.GetPlayerData()!;
        framesToTreatPowerAsPressed = m_constructionController.power.framesToTreatPowerAsPressed;
        return base.PostLoadContent();
    }

    public override void Update(float deltaTime)
    {
        base.Update(deltaTime);
        if (m_contentLoaded && !QuarnGame.Get().OfflineForALongTime())
            UpdatePowerSliderRate(deltaTime);
    }

    /// <summary>For the button to call in every frame in which it is held.</summary>
    public void SetPowerButtonPressed() => m_playerData.timeInSecondsSincePowerButtonPressed = 0;

    /// <summary>A tap gives nothing: only holding makes power.</summary>
    public void PowerTapped()
    {
    }

    public bool IsTapAndHoldAcknowledged() => Preferences.GetInt(c_tapAndHoldAcknowledged, 0) > 0;

    /// <summary>Retires the hint for good, once the player has held the button long enough to have understood it.</summary>
    public bool TryToAcknowledgeTapAndHold()
    {
        if (PowerSliderRate < m_constructionController.power.sliderRateToHideTapAndHoldText)
            return false;

        Preferences.SetInt(c_tapAndHoldAcknowledged, 1);
        return true;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void UpdatePowerSliderRate(float deltaTime)
    {
        var timeSincePressed = m_playerData.timeInSecondsSincePowerButtonPressed += deltaTime;
        if (timeSincePressed <= timeToTreatPowerAsPressed)
            UpdatePowerSliderPressed(deltaTime);
        else if (timeSincePressed <= DecelerationTime + timeToTreatPowerAsPressed)
            UpdatePowerSliderRecentlyReleased(deltaTime, timeSincePressed);
        else
            UpdatePowerSliderReleased(deltaTime, timeSincePressed);
    }

    public void UpdatePowerSliderPressed(float deltaTime) => PowerSliderRate += deltaTime / m_constructionController.powerGrowthRate;

    public void UpdatePowerSliderRecentlyReleased(float deltaTime, double timeSincePressed)
    {
        var momentum = Math.Clamp(1 - ((float)timeSincePressed - timeToTreatPowerAsPressed) / DecelerationTime, 0, 1);
        UpdatePowerSliderPressed(momentum * deltaTime);
    }

    public void UpdatePowerSliderReleased(float deltaTime, double timeSincePressed)
    {
        var (sustain, pressed) = (m_constructionController.researchSystem.GetPowerSustainTime(), timeToTreatPowerAsPressed);
        if (timeSincePressed <= sustain + DecelerationTime + pressed)
            return;

        var decayTime = m_constructionController.powerDecayTime;
        PowerSliderRate = timeSincePressed <= sustain + decayTime + DecelerationTime + pressed
            ? PowerSliderRate - deltaTime / decayTime
            : 0;
    }
}
