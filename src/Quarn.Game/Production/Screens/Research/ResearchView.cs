/*
 * Shows one research slot and lets the player pick its research, set its rate and collect it.
 * Initialize must come first; RefreshWithResearchSlotItem then binds the row to a slot, with
 * m_researchable null standing for an empty one. From there UpdateView runs each frame, moves the
 * bar toward the real progress and takes completion from the bar's fill. OnSliderUpdated writes
 * the slider's rate to the slot, RefreshRateSlider sets the slider from the slot, and
 * m_initialized keeps the second from setting off the first.
 */
using Quarn.Game.Core.Timing;
using static Quarn.Game.UI.Text.QuarnTextFormatter;

namespace Quarn.Game.Production.Screens.Research;

/// <summary>One research slot: empty, running at the rate of its slider, or complete and waiting to be collected.</summary>
public sealed partial class ResearchView : Component
{
    // Shared by all rows, so that only one is ever open.
    private static readonly RuntimeLocal<ResearchablesPopupView?> researchablesPopup = new();

    private SceneObject m_inProgressContainer = null!;
    private SceneObject m_completedContainer = null!;
    private QuarnButton m_swapResearchButton = null!;
    private QuarnButton m_collectButton = null!;
    private QuarnText m_titleText = null!;
    private QuarnText m_quantityText = null!;
    private QuarnText m_rateText = null!;
    private QuarnText m_speedBoostText = null!;
    private QuarnText m_costItemOverdrawText = null!;
    private ProgressBar m_unitProgressBar = null!;
    private QuarnSlider m_rateSlider = null!;

    private ConstructionViewController m_parentController = null!;
    private BrelkTimeController m_time = null!;
    private InventoryController m_inventory = null!;
    private ResearchController m_researchController = null!;
    private ConstructionController m_constructionController = null!;
    private Localizations m_localizationController = null!;
    private SpeedBoosterController m_speedBoosterController = null!;
    private RecipeDifferentialController m_recipeDifferentialController = null!;
    private ResearchSystem m_researchSystem = null!;
    private ResearchSlotItem m_researchSlotItem = null!;
    private IResearchable? m_researchable;
    private string m_localizedReadableCostName = "";
    private int m_slotIndex;
    /// <summary>
    /// RefreshRateSlider also lowers it for a moment, so false means that slider events are to be
    /// ignored, not only that Initialize has yet to run.
    /// </summary>
    private bool m_initialized;
    private bool m_wasComplete;
    /// <summary>
    /// NaN equals no number, so the first comparison fails and the label is set even for a boost of
    /// 0.
    /// </summary>
    private double m_shownBoost = double.NaN;
    private double? m_shownDraw;

    public void Initialize(ConstructionViewController parentController, int slotIndex)
    {
        (m_parentController, m_slotIndex) = (parentController, slotIndex);
        var game = QuarnGame.Get();
        (m_time, m_inventory, m_researchController, m_constructionController) =
            (game.timeController, game.inventoryController, game.researchController, game.constructionController);
        (m_localizationController, m_speedBoosterController, m_recipeDifferentialController) =
            (game.localizationController, game.speedBoosterController, game.recipeDifferentialController);
        m_researchSystem = m_constructionController.researchSystem;
        m_initialized = true;
        m_unitProgressBar.Initialize(0);
    }

    public void RefreshWithResearchSlotItem(ResearchSlotItem slot)
    {
        m_researchSlotItem = slot;
        // A slot that names no researchable, as one can that the controller has yet to empty, shows as empty.
        m_researchable = string.IsNullOrEmpty(slot.refDataRef) ? null : m_constructionController.GetResearchable(slot);
        if (m_researchable is null)
        {
            m_localizedReadableCostName = "";
            SetupView(false);
        }
        else
        {
            m_localizedReadableCostName = Translate(m_inventory.GetItemDetails(m_researchable.costItemRef).readableName);
            SetupView(true);
            UpdateTitleText();
        }

        UpdateView(forcedImmediateUpdate: true);
        // Comes after the cost name is set, since the rate text includes it.
        RefreshRateSlider();
    }

    /// <summary>
    /// Frees the slot when its research is no longer on offer, as when the player has come by it in another way.
    /// </summary>
    public void ReleaseResearchSlotIfResearchIsLocked(List<IResearchable> researchables)
    {
        if (m_researchable is not { } shown || researchables.Contains(shown))
            return;

        m_researchController.RemoveFromResearchSlot(shown, m_researchSlotItem);
        RefreshWithResearchSlotItem(m_researchSlotItem);
    }

    public void OnSelectButtonPressed()
    {
        // Covers presses on the other rows, whose own buttons are not disabled while the popup is
        // up.
        if (researchablesPopup.Value.IsAlive())
            return;

        m_swapResearchButton.SetInteractable(false);
        var popup = researchablesPopup.Value = ResearchablesPopupView.Template.Instantiate(m_parentController.Owner);
        popup.Initialize(m_parentController, m_slotIndex, EBuyType.Research, this);
        popup.Show(() => m_swapResearchButton.SetInteractable(true));
    }

    /// <summary>The row is emptied when the controller next announces the slots.</summary>
    public void OnCollectButtonPressed() =>
        m_researchController.CompleteAndAwardResearch(m_researchable!, m_researchSlotItem);

    public void OnSliderUpdated()
    {
        if (!m_initialized)
            return;

        var max = (long)m_rateSlider.MaxValue;
        var share = m_rateSlider.Value / (m_rateSlider.MaxValue - m_rateSlider.MinValue);
        // Rounded up, so a slider set just above 0 gives a rate of 1; on a slider from 0 to 50, a
        // value of 12.3 sets 13. The text is then taken from the slot, not from the slider.
        m_constructionController.SetRatePerSecond(m_researchSlotItem, (int)MathF.Ceiling(share * max));
        RefreshSliderText(max);
    }

    protected override void OnCreated()
    {
        m_swapResearchButton.Clicked += OnSelectButtonPressed;
        m_collectButton.Clicked += OnCollectButtonPressed;
    }

    protected override void OnDestroyed()
    {
        m_swapResearchButton.Clicked -= OnSelectButtonPressed;
        m_collectButton.Clicked -= OnCollectButtonPressed;
    }

    /// <summary>
    /// A row shown again jumps to the current progress instead of gliding through what it missed.
    /// With no researchable, UpdateView reads no controller, so this also works before Initialize.
    /// </summary>
    protected override void OnEnabled() => UpdateView(forcedImmediateUpdate: true);

    protected override void OnFrame() => UpdateView(forcedImmediateUpdate: false);

    private void SetupView(bool isPopulatedWithResearch)
    {
        m_titleText.Enabled = isPopulatedWithResearch;
        m_quantityText.Enabled = isPopulatedWithResearch;
        m_rateSlider.Interactable = isPopulatedWithResearch;
        m_rateSlider.Owner.SetActive(isPopulatedWithResearch);
        if (!isPopulatedWithResearch)
        {
            m_unitProgressBar.SetFillAmount(0);
            m_rateSlider.Value = 0;
        }

        // Lets the next UpdateView see completion as new, so a slot that is still complete after a
        // refresh gets its "Complete!" text back over the figures.
        SetIsResearchComplete(false);
    }

    private void UpdateTitleText() => m_titleText.SetText(m_researchable!.GetBuyName());

    private void SetIsResearchComplete(bool isComplete)
    {
        m_wasComplete = isComplete;
        m_inProgressContainer.SetActive(!isComplete);
        // An empty slot's fill is 0, so the Collect button is not on show without a researchable,
        // which OnCollectButtonPressed relies on.
        m_completedContainer.SetActive(isComplete);
    }

    /// <summary>
    /// Completion follows the bar's fill rather than the progress itself, so research that finishes
    /// in view fills the bar before Collect appears. A forced update skips the glide, and so does a
    /// target below the current fill.
    /// </summary>
    private void UpdateView(bool forcedImmediateUpdate)
    {
        var (target, current) = (GetProgressLerp(), m_unitProgressBar.fillAmount);
        if (target != current || forcedImmediateUpdate)
        {
            m_unitProgressBar.SetFillAmount(target > current && !forcedImmediateUpdate ? Approach(current, target) : target);
            if (m_researchable is { } shown)
                m_quantityText.SetText(
                    $"{FormatAsCommaNumber(shown.GetResearchProgress())}/{FormatAsCommaNumber(shown.costQuantity)}", false);
        }

        // Only as it completes: a complete row that is shown again keeps the figures that its forced update wrote.
        if (m_unitProgressBar.fillAmount >= 1 is var isComplete && isComplete != m_wasComplete)
        {
            SetIsResearchComplete(isComplete);
            if (isComplete)
                m_quantityText.SetText("Complete!");
        }

        UpdateSpeedBoostText();
        UpdateResearchOverdrawText();
    }

    /// <summary>
    /// Runs from 0 to 1: 150 units paid of 600 give 0.25, and progress beyond the cost stays at 1.
    /// </summary>
    private float GetProgressLerp() => m_researchable is { } shown
        ? Math.Clamp((float)shown.GetResearchProgress() / shown.costQuantity, 0, 1)
        : 0;

    // Units are paid whole, so the bar glides after them at the slot's own speed, never more than a second behind.
    private float Approach(float current, float target)
    {
        var boosts = m_speedBoosterController;
        var seconds = (float)boosts.MultipliedDeltaTime(Clock.DeltaTime, boosts.GetGlobalSpeedBoosterPercent());
        // The share of the whole cost that the slot's rate pays in one second: rate 10 at a cost
        // of 200 gives 0.05.
        var step = (float)m_researchSlotItem.currentRate / m_researchable!.costQuantity;
        // With step 0.05, current 0.30 and target 0.50, the bar first catches up to 0.45, and 0.1
        // seconds add 0.005, giving 0.455. A rate of 0 makes the step 0 and puts the bar on the
        // target at once. Math.Min stops it from overshooting.
        return Math.Min(step * seconds + Math.Max(current, target - step), target);
    }

    private void UpdateSpeedBoostText()
    {
        var boost = m_researchable is null ? 0 : m_speedBoosterController.GetGlobalSpeedBoosterPercent();
        if (boost == m_shownBoost)
            return;

        m_shownBoost = boost;
        m_speedBoostText.Enabled = boost > 0;
        if (boost > 0)
            m_speedBoostText.SetText($" +{FormatAsCommaNumber(boost)}%", false);
    }

    private void UpdateResearchOverdrawText()
    {
        // Null stands for no draw to show. m_shownDraw starts as null too, so until a figure
        // arrives the text is left as it was built.
        var draw = m_researchable is null ? null : m_recipeDifferentialController.GetResearchOverdraw(m_researchable);
        if (draw == m_shownDraw)
            return;

        m_shownDraw = draw;
        m_costItemOverdrawText.SetText(draw is { } share ? $" ({FormatAsPercent(share * 100, 1)} draw)" : "", false);
    }

    // Moving the slider from here must not write the rate back.
    private void RefreshRateSlider()
    {
        var wasInitialized = m_initialized;
        // Lowered before the maximum and the value are set, the maximum first because the value is
        // clamped to it. Putting back the saved flag, rather than true, leaves a row that is not
        // yet initialized as it was.
        m_initialized = false;
        var maxRate = m_researchSystem.maxRate;
        m_rateSlider.MaxValue = maxRate;
        m_rateSlider.Value = Math.Clamp(m_researchSlotItem.currentRate, 0, m_rateSlider.MaxValue);
        RefreshSliderText(maxRate);
        m_initialized = wasInitialized;
    }

    private void RefreshSliderText(long maxRate)
    {
        var (rate, limit) = (FormatAsCommaNumber(m_researchSlotItem.currentRate), FormatAsCommaNumber(maxRate));
        // The pattern is translated before the figures go in, so a translation can place them in
        // its own order.
        m_rateText.SetText(string.Format(Translate("{0}/{1} {2} / s"), rate, limit, m_localizedReadableCostName), false);
    }

    private string Translate(string? text) => m_localizationController.TranslateString(text);
}
