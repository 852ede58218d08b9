/*
 * Shows one booster kind for one recipe and applies it at the chosen volume. Initialize fills in
 * the fixed texts, then UpdateView rewrites the price, the button state and the in-use line, again
 * about once a second and after a change of volume or an activation. A press either activates at
 * once or asks first, holding the prompt mutex while the question is open. The purchase itself is
 * left to the parent popup, which checks the cost and shows the rewards.
 */
using static Quarn.Game.UI.Text.QuarnTextFormatter;

namespace Quarn.Game.Production.Screens.Boosters;

/// <summary>One kind of booster: what it does, how many of it run on the recipe, and the button that applies more.</summary>
public sealed partial class SpeedBoosterItemView : BasicItemView, IVolumeModeItem
{
    /// <summary>
    /// Applies to fixed volumes; at the maximum setting anything above 1 asks.
    /// </summary>
    private const int c_confirmationRequiredForVolumeMultiplierThreshold = 100;
    private const float c_refreshSeconds = 1;

    private Transform m_textEffectTransform = null!;
    private QuarnButton m_button = null!;
    private QuarnText m_totalDurationText = null!;
    private QuarnText m_totalActiveCountText = null!;
    private SceneObject m_inUseLine = null!;
    /// <summary>
    /// Null until a mode has been handed in; GetVolume then counts 1.
    /// </summary>
    private ProductionVolumeMode? m_volumeMode;
    private SpeedBoosterPopupView? m_parentView;
    private SpeedBooster m_booster = null!;
    private Recipe m_recipe = null!;
    private CasualViewMutex m_casualViewMutex = null!;
    /// <summary>
    /// Starts at 0, so the first frame refreshes at once.
    /// </summary>
    private float m_timeUntilTextUpdate;
    private SpeedBoosterController m_speedBoosterController = null!;
    private InventoryController m_inventoryController = null!;

    public Transform textEffectParent => m_textEffectTransform;

    private QuarnText m_activateButtonText => m_button.m_buttonText!;

    public void Initialize(SpeedBoosterPopupView parentView, SpeedBooster booster, Recipe recipe, CasualViewMutex casualViewMutex)
    {
        (m_parentView, m_booster, m_recipe, m_casualViewMutex) = (parentView, booster, recipe, casualViewMutex);
        (m_speedBoosterController, m_inventoryController) =
            (QuarnGame.Get().speedBoosterController, QuarnGame.Get().inventoryController);
        m_titleText!.SetText(booster.readableItemName);
        m_totalDurationText.SetText(CountdownTimer(booster.durationInSeconds), false);
        InitializeText(booster.speedUpPercentDisplayText, localized: true);
        UpdateView();
    }

    public void OnChangeVolumeMode(ProductionVolumeMode volumeMode)
    {
        if (volumeMode == m_volumeMode)
            return;

        m_volumeMode = volumeMode;
        UpdateView();
    }

    public void UpdateView()
    {
        UpdateActivateButton();
        var count = m_speedBoosterController.GetActiveCount(m_recipe, m_booster);
        m_inUseLine.SetActive(count > 0);
        if (count == 0)
            return;

        m_totalActiveCountText.SetText($"{FormatAsCommaNumber(count)} in use:", false);
        var shortest = m_speedBoosterController.GetMinTimeRemainingOnABoosterForRecipeAndBoosterType(m_recipe, m_booster);
        // A negative time leaves the amount text as it was.
        if (shortest is >= 0 and var secondsLeft)
        {
            // Global boosts are left out, since the line is about this booster kind alone.
            var percent =
                m_speedBoosterController.GetSpeedUpPercentForRecipeAndBooster(m_recipe, m_booster, includeGlobalSpeedBoost: false);
            InitializeAmountText(RecipeBoosterView.DescribeBoost(percent, secondsLeft));
        }
    }

    public void UpdateActivateButton()
    {
        UpdateActivateButtonText();
        UpdateActivateButtonIsActive();
    }

    /// <summary>
    /// Names the price of the whole volume: 5 boosters at 20 each show x5 and a cost of 100.
    /// </summary>
    public void UpdateActivateButtonText()
    {
        var volume = GetVolume();
        var cost = FormatAsCommaNumber(volume * m_booster.costItemAmount);
        var currency = m_inventoryController.GetItemDetails(m_booster.costItemRef).readableName;
        m_activateButtonText.SetText($"Activate x{FormatAsCommaNumber(volume)} ({cost} {currency})", false);
    }

    /// <summary>
    /// GetVolume gives at least 1, so a player who can't pay for one booster gets a disabled
    /// button.
    /// </summary>
    public void UpdateActivateButtonIsActive() =>
        m_button.SetInteractable(m_speedBoosterController.CanAffordBooster(m_booster, GetVolume()));

    /// <summary>At least 1, also when the player cannot pay for that.</summary>
    public long GetVolume() => Math.Max(1, m_volumeMode switch
    {
        null => 1,
        { isMax: false } => m_volumeMode.volumeMultiplier,
        _ => m_inventoryController.QuantityOfItem(m_booster.costItemRef) / m_booster.costItemAmount,
    });

    public void OnClickedButton()
    {
        if (m_parentView is null)
            return;

        // Read once, so that the question and the activation after it use the same volume even if
        // the holdings change meanwhile. At the maximum setting, 57 of the currency at 10 each
        // gives 5, and 7 gives 0, raised to 1.
        var volume = GetVolume();
        // A maximum of 1 or a fixed volume of 99 goes straight through; a maximum of 2 or a fixed
        // 100 asks, unless another prompt holds the mutex.
        if (m_volumeMode is { isMax: true } ? volume <= 1 : IsFixedBelowThreshold(volume))
            ActivateBoosters(volume);
        else if (m_casualViewMutex.TryAcquireMutex(CasualViewMutex.Label.OKPromptPopups))
            // Escape closes the question without its callbacks; the hold would then shut every later question of the run.
            m_casualViewMutex.ReleaseWhenDestroyed(CasualViewMutex.Label.OKPromptPopups, AskToActivate(m_parentView, volume));
    }

    private bool IsFixedBelowThreshold(long volume) =>
        m_volumeMode is not null && volume < c_confirmationRequiredForVolumeMultiplierThreshold;

    public void ActivateBoosters(long volume)
    {
        m_parentView!.OnClickedRecipeBooster(m_booster, this, volume);
        // Shows the new count and price without waiting for the next timed refresh.
        UpdateView();
    }

    public void ReleaseOKPromptMutex() => m_casualViewMutex.ReleaseMutex(CasualViewMutex.Label.OKPromptPopups);

    protected override void OnCreated() => m_button.Clicked += OnClickedButton;

    protected override void OnDestroyed()
    {
        m_button.Clicked -= OnClickedButton;
        m_parentView = null;
    }

    protected override void OnFrame()
    {
        if ((m_timeUntilTextUpdate -= Clock.DeltaTime) > 0)
            return;

        m_timeUntilTextUpdate = c_refreshSeconds;
        UpdateView();
    }

    /// <summary>
    /// OK activates and then frees the mutex; Cancel only frees it.
    /// </summary>
    private OkPopup? AskToActivate(SpeedBoosterPopupView popup, long volume) =>
        OkPopup.CreateWithOkCancel(
            popup.m_parentController, popup.Transform,
            $"Are you sure you want to activate {AmountText(volume)} {m_titleText!.Text}? ", null,
            okCallback: () =>
            {
                ActivateBoosters(volume);
                ReleaseOKPromptMutex();
            },
            cancelCallback: ReleaseOKPromptMutex, templatePath: "OkPopupTemplateSmall", allowBackButtonDismiss: true);
}
