/*
 * Compares each figure of a recipe with the one last shown, and rewrites the texts, bonuses and
 * upgrade rows that depend on it. UpdateView is the way in: it runs the four text updates, then
 * sets the button and the bars, which are written each time without a comparison. The m_previous
 * fields hold what was last shown, and m_initialized decides whether they can be relied on yet.
 * While it is false the main figures are all written, but no row is refreshed and no gain is
 * shown.
 */
using static Quarn.Game.UI.Text.QuarnTextFormatter;

namespace Quarn.Game.Production.Screens.Recipes;

// The texts and bars. A text is written only when its figure has changed.
public partial class RecipeView
{
    private const float m_flashAnimDuration = 0.1f;
    private const int m_poolSize = 1;

    protected bool m_displaySpeedAsSecondsOnly;
    protected bool m_IsShowTextEffect;

    private QuarnText m_quantityText = null!;
    private QuarnText m_cyclesPerSecondText = null!;
    private QuarnText m_speedBoosterText = null!;
    private QuarnText m_maxCapBoosterText = null!;
    private QuarnText? m_volumeText;
    private QuarnText? m_volumeBoosterText;
    private QuarnText? m_sustainText;
    private ProgressBar m_quantityBar = null!;
    private ProgressBar m_unitProgressBar = null!;
    private ProgressBar? m_sustainBar;
    private ProgressBar? m_rateSliderBar;
    private Transform m_textIncreaseSpawnArea = null!;
    private double m_previousCyclesPerSecond = -1;
    private double m_previousSpeedPercentUp;
    private long m_previousQuantity;
    private long m_previousMaxCap;
    private long m_previousMaxCapBoost;
    private long m_previousVolume;
    private long m_previousVolumeBoost;
    private long m_previousSustainTimeInSeconds;

    public virtual void UpdateView()
    {
        UpdateSpeedTexts();
        UpdateVolumeTexts();
        UpdateMaxCapTexts();
        UpdateSustainTexts();

        var capacity = m_recipeController.GetBoostedMaxCap(recipe);
        UpdateGenerateButton(capacity);
        m_quantityBar.SetFillAmount((float)m_constructionItem.Quantity / capacity);
        m_unitProgressBar.SetFillAmount(m_recipeItem.currentJobProgress);
        // The sustain and slider bars, like other nullable parts, are null on a card whose layout
        // leaves them out. A recipe that sustains itself fully has no time running down, so its
        // bar stays empty.
        m_sustainBar?.SetFillAmount(
            recipe.fullyAutoSustained ? 0 : Share(m_recipeItem.remainingSustainTime, recipe.sustainTimeInSeconds));
        m_rateSliderBar?.SetFillAmount(m_recipeItem.sliderRate);
    }

    public void UpdateSpeedTexts()
    {
        // The slider counts only once sustaining is unlocked, and before that the recipe runs at
        // its full rate. A rate of 4 with the slider at 0.5 shows as 2.
        var speed =
            recipe.cyclesPerSecondTimesVolume * (m_recipeController.IsRecipeSustainUnlocked(recipe) ? m_recipeItem.sliderRate : 1);
        if (Changed(ref m_previousCyclesPerSecond, speed))
        {
            var text = m_displaySpeedAsSecondsOnly
                ? FormatAsSpeed(RoundNumberBasedOnSize(speed), "s")
                : FormatSecondsIntoSpeed(speed, ETimeFormat.Dynamic);
            m_cyclesPerSecondText.SetText(text, false);
            RefreshRow(m_upgradeSpeedView);
        }

        // Has to come first, as percentUp is read from the booster view on the next line.
        m_boosterView.RefreshBoost();
        var bonus = m_equipmentController.GetSpeedUpPercentForRecipe(recipe) + m_boosterView.percentUp;
        // Needs no first write: the label starts switched off and the remembered bonus starts at
        // 0, so the two already agree.
        if (bonus == m_previousSpeedPercentUp)
            return;

        ShowBonus(m_speedBoosterText, bonus, decimals: 1, "%");
        m_previousSpeedPercentUp = bonus;
    }

    public void UpdateVolumeTexts()
    {
        if (m_volumeText is null || m_volumeBoosterText is null)
            return;

        var (volume, bonus) = (recipe.volume, m_equipmentController.GetVolumeAmountUpForRecipe(recipe));
        // A single | so that both calls run and both figures are remembered. With || a changed
        // volume would leave the old bonus stored, and the next update would write the texts again
        // for nothing.
        if (!(Changed(ref m_previousVolume, volume) | Changed(ref m_previousVolumeBoost, bonus)))
            return;

        m_volumeText.SetText(FormatAsCommaNumber(volume), false);
        ShowBonus(m_volumeBoosterText, bonus);
        UpdateRegents();
        RefreshRow(m_upgradeVolumeView);
    }

    /// <summary>
    /// Does without Changed, because the old stock is still needed to tell a gain from a loss. The
    /// three figures are therefore stored only after that check.
    /// </summary>
    public void UpdateMaxCapTexts()
    {
        var (stock, own, capacity) = (m_constructionItem.Quantity, recipe.maxCapacity, m_recipeController.GetBoostedMaxCap(recipe));
        // What boosts add to the recipe's own capacity: 150 in all with 100 of its own shows a
        // bonus of 50.
        var bonus = capacity - own;
        var (ownChanged, bonusChanged) = (own != m_previousMaxCap, bonus != m_previousMaxCapBoost);
        if (m_initialized && stock == m_previousQuantity && !ownChanged && !bonusChanged)
            return;

        m_quantityText.SetText(Fraction(stock, capacity), false);
        if (bonusChanged)
            ShowBonus(m_maxCapBoosterText, bonus);
        // The first pass only fills in the stock already held, which must not be announced as a
        // gain.
        if (m_initialized && stock > m_previousQuantity)
            ShowGain();

        (m_previousQuantity, m_previousMaxCap, m_previousMaxCapBoost) = (stock, own, bonus);
        if (ownChanged || bonusChanged)
            RefreshRow(m_upgradeMaxCapView);
    }

    public void UpdateSustainTexts()
    {
        if (m_sustainText is null || !Changed(ref m_previousSustainTimeInSeconds, recipe.sustainTimeInSeconds))
            return;

        // Takes the first that applies: the infinity sign, the amount the upgrade itself reports,
        // or one second for a recipe without such an upgrade.
        var text = recipe.fullyAutoSustained
            ? c_infinitySymbol
            : recipe.sustainTimeUpgradable?.GetBuyDisplayInfo().currentAmountString
                ?? FormatSecondsIntoTime(1, false, ETimeFormat.Second);
        m_sustainText.SetText(text, false);
    }

    /// <summary>
    /// Once sustaining is unlocked the button stays usable even with full stock or a job under way.
    /// Until then it has to be able to start a job.
    /// </summary>
    public void UpdateGenerateButton(long capacity) =>
        m_generateButton?.SetInteractable(
            !recipe.fullyAutoSustained && (m_recipeController.IsRecipeSustainUnlocked(recipe) || CanStartJob(capacity)));

    private void InitializeBars()
    {
        m_quantityBar.Initialize(0);
        m_unitProgressBar.Initialize(0);
        m_sustainBar?.Initialize(0);
        m_rateSliderBar?.Initialize(0);
    }

    /// <summary>
    /// A whole of 0 or less gives an empty bar instead of a division by zero.
    /// </summary>
    protected static float Share(double part, double whole) => whole > 0 ? (float)(part / whole) : 0;

    /// <summary>Remembers a figure, and says whether its text has to be written.</summary>
    protected bool Changed<T>(ref T previous, T value) where T : IEquatable<T>
    {
        // Until the card is initialized each figure counts as changed, so that one which happens
        // to equal its field's starting value is still written.
        var changed = !m_initialized || !previous.Equals(value);
        previous = value;
        return changed;
    }

    private static void ShowBonus(QuarnText label, double bonus, int decimals = 0, string unit = "")
    {
        label.Enabled = bonus != 0;
        // The leading space sets the bonus apart from the figure it follows, as the rows that hold
        // them have no gap.
        label.SetText(bonus == 0 ? "" : $" {FormatAsSignedQuantity(bonus, decimals)}{unit}");
    }

    private bool CanStartJob(long capacity) =>
        m_constructionItem.Quantity < capacity && !m_recipeItem.buildInProgress && m_recipeController.CanAffordToProduce(recipe);

    private void RefreshRow(RecipeUpgradableItemView row)
    {
        // A row's RefreshView reads its upgrade, which is null until the row has been initialized,
        // so rows are left alone while the card is being set up.
        if (m_initialized)
            row.RefreshView();
    }

    private void ShowGain()
    {
        m_quantityBar.FlashColor(Color.White, m_flashAnimDuration);

        var (pool, area) = (m_objectPoolController, m_textIncreaseSpawnArea);
        if (m_IsShowTextEffect
            && pool.TrySpawnWithSizeLimit(m_textEffectTemplate, area.Owner, area.WorldPosition, m_poolSize, false) is { } effect)
        {
            // Names the recipe's volume and not the difference in stock, so the text is the same
            // however much arrived since the last update.
            effect.Owner.Get<QuarnText>()!.SetText($"+{recipe.volume}");
            effect.Initialize();
        }
    }
}
