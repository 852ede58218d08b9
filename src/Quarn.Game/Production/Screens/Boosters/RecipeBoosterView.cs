/*
 * Keeps a recipe's boost button up to date: each frame it asks the speed booster controller for
 * the recipe's boost, rewrites the caption when that has changed, and counts down to the next
 * shine. Initialize must come before the first frame, since it supplies the controller and recipe
 * that the frame work reads. A click takes the popup mutex and opens SpeedBoosterPopupView, which
 * gives the mutex back once it has hidden.
 */
using Quarn.Game.Core.Timing;
using Quarn.Game.Production.Screens.Recipes;
using Quarn.Game.UI.Anim;
using static Quarn.Game.UI.Text.QuarnTextFormatter;

namespace Quarn.Game.Production.Screens.Boosters;

/// <summary>The button on a recipe's card that shows its running boosts and opens the boosters.</summary>
public sealed partial class RecipeBoosterView : UnlockableRecipeComponentView
{
    private const float c_shineSeconds = 1.2f;

    private QuarnButton m_button = null!;
    private QuarnImage m_buttonImage = null!;
    private QuarnText m_buttonText = null!;
    private Color m_originalButtonColor;
    private Color m_shineColor;
    private CasualViewController m_viewController = null!;
    private Recipe m_recipe = null!;
    private BrelkTimeController m_timeController = null!;
    private SpeedBoosterController m_speedBoosterController = null!;

    // Seconds between shines.
    private float m_buttonShineInterval = 6.5f;
    private float m_timeRemainingUntilShine;
    private double m_minTimeRemaining;
    /// <summary>
    /// No boost gives 0, so -1 makes the first comparison differ and the caption gets written.
    /// </summary>
    private double m_previousPercentUp = -1;
    private long m_previousTimeRemaining;

    public RecipeBoosterView() => upgradableType = EUnlockType.HudBooster;

    /// <summary>From boosters, global boosts and prestige.</summary>
    public double percentUp { get; set; }

    public double percentUpWithoutPrestigeBoost { get; set; }

    /// <summary>Such as "+150% 1h 2m".</summary>
    public static string DescribeBoost(double percent, double secondsLeft) =>
        $"+{FormatAsCommaNumber(percent)}% {CountdownTimer(secondsLeft)}";

    public void Initialize(CasualViewController viewController, Recipe recipe)
    {
        (m_speedBoosterController, m_timeController) = (Game.speedBoosterController, Game.timeController);
        (m_viewController, m_recipe) = (viewController, recipe);
        UpdateButtonText();
        Initialize();
    }

    /// <summary>
    /// A prestige boost alone doesn't count: 50% in total with 50% from prestige leaves 0, and the
    /// caption stays "Boost".
    /// </summary>
    public bool IsBoosted() => percentUpWithoutPrestigeBoost > 0;

    public void RefreshBoost()
    {
        percentUp = m_speedBoosterController.GetSpeedUpPercentForRecipe(m_recipe);
        percentUpWithoutPrestigeBoost = percentUp - m_speedBoosterController.GetPrestigeGlobalSpeedBoostPercent();
    }

    public void RecalculateDisplayPercentUpAndTimeRemaining()
    {
        RefreshBoost();
        if (IsBoosted())
            m_minTimeRemaining = m_speedBoosterController.GetMinTimeRemainingOnABoosterForRecipe(m_recipe);
    }

    public void UpdateButtonText()
    {
        RecalculateDisplayPercentUpAndTimeRemaining();
        // Cut to whole seconds so that the text is rebuilt about once a second and not every
        // frame: 61.9 and 61.2 both give 61.
        var seconds = (long)m_minTimeRemaining;
        if ((percentUp, seconds) == (m_previousPercentUp, m_previousTimeRemaining))
            return;

        (m_previousPercentUp, m_previousTimeRemaining) = (percentUp, seconds);
        // Only the plain word goes through localization; the boost text is already formatted.
        m_buttonText.SetText(
            IsBoosted() ? DescribeBoost(percentUpWithoutPrestigeBoost, seconds) : "Boost", bNeedsLocalization: !IsBoosted());
    }

    public void ResetShineTimer() => m_timeRemainingUntilShine = m_buttonShineInterval;

    /// <summary>Reminds a player who owns boosters of them.</summary>
    public void UpdateButtonShine()
    {
        if ((m_timeRemainingUntilShine -= Clock.DeltaTime) >= 0)
            return;

        // Reset before the ownership check, so that a player without boosters costs one lookup per
        // interval, not one per frame.
        ResetShineTimer();
        if (m_speedBoosterController.GetOwnedSpeedBoosts().Count == 0)
            return;

        var (tweens, shine) = (BrelkAnim.Get(), new BrelkAnimChain(0));
        // Up to the shine color and back takes 2.4 seconds, well inside the 6.5 between shines.
        shine.Append(
            tweens.GenerateChangeColor(m_buttonImage, m_originalButtonColor, m_shineColor, c_shineSeconds),
            tweens.GenerateChangeColor(m_buttonImage, m_shineColor, m_originalButtonColor, c_shineSeconds));
        tweens.AddAnimation(shine);
    }

    public void OnClickedOpen()
    {
        // While another popup holds this label, the click does nothing.
        if (!m_viewController.viewMutexHandler.TryAcquireMutex(CasualViewMutex.Label.CoreTabPopups))
            return;

        var popup = SpeedBoosterPopupView.Template.Instantiate(m_viewController.Owner);
        popup.Initialize(m_viewController, m_recipe, this);
        popup.Show();
        MarkViewed();
    }

    protected override void OnCreated()
    {
        m_button.Clicked += OnClickedOpen;
        ResetShineTimer();
    }

    /// <summary>
    /// The template gives the image zero alpha, so this resting color is invisible and the shine
    /// fades back to nothing.
    /// </summary>
    protected override void OnStarted() => m_originalButtonColor = m_buttonImage.Color;

    protected override void OnDestroyed() => m_button.Clicked -= OnClickedOpen;

    protected override void OnFrame()
    {
        UpdateButtonText();
        UpdateButtonShine();
    }
}
