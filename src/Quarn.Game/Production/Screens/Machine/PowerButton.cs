/*
 * Turns a held pointer into power and shows the result. The tap area's events set and clear
 * isPressed; while it is set, OnFrame reports the press to the power controller every frame, then
 * reads the slider rate back and hands it to the particles and the radial animation. The same flag
 * fades the inner circle and the caption, which shows either a hint or a countdown. Initialize has
 * to run before the first frame, because OnFrame uses the controllers it fetches.
 */
using Quarn.Game.Core.Timing;
using Quarn.Game.Production.Screens.Machine.Dial;

namespace Quarn.Game.Production.Screens.Machine;

/// <summary>
/// The machine as a thing to hold: it passes the press on to the power curve, and the power rate on to the visuals.
/// </summary>
public sealed partial class PowerButton : Component
{
    private const string c_hint = "Press & Hold";

    // Shares of the whole, a second.
    public float m_innerCircleFadeAmount = 0.5f;
    /// <summary>
    /// A rate despite its name, so a larger value fades faster: 1 clears the text in one second, 2
    /// in half a second.
    /// </summary>
    public float m_fadeOutButtonTextTime = 1;

    private Image m_innerCircle = null!;
    private QuarnText m_sustainTimeLeftText = null!;
    private PowerView m_powerView = null!;
    private PowerTap m_powerTap = null!;
    private PowerRadial m_powerRadialAnimation = null!;
    private Power m_power = null!;
    private PowerController m_powerController = null!;
    private ConstructionController m_constructionController = null!;
    private BrelkTimeController m_timeController = null!;
    private Localizations m_localizationController = null!;
    private float m_innerCircleWidth;
    private bool m_tapAndHoldAcknowledged;
    private long m_secondsShown = -1;

    public bool isPressed { get; private set; }

    public PowerView powerView => m_powerView;

    public PowerTap powerTap => m_powerTap;

    public void Initialize()
    {
        var game = QuarnGame.Get();
        (m_powerController, m_constructionController) = (game.powerController, game.constructionController);
        (m_timeController, m_localizationController) = (game.timeController, game.localizationController);
        m_power = m_constructionController.power;
        // FadeFace changes only the circle's height, so the width stays a fixed measure of the
        // full height to grow back to.
        m_innerCircleWidth = m_innerCircle.Transform.Width;
        m_tapAndHoldAcknowledged = m_powerController.IsTapAndHoldAcknowledged();
    }

    public void OnPressed() => isPressed = true;

    public void OnLetGo() => isPressed = false;

    protected override void OnFrame()
    {
        if (isPressed)
        {
            m_powerController.SetPowerButtonPressed();
            // Once acknowledged it stays so, and the short circuit stops the controller from being
            // asked again.
            m_tapAndHoldAcknowledged = m_tapAndHoldAcknowledged || m_powerController.TryToAcknowledgeTapAndHold();
        }
        FadeFace(Clock.DeltaTime);

        var level = m_powerController.PowerSliderRate;
        var fullRate = m_constructionController.powerRecipe.cyclesPerSecondTimesVolume;
        m_powerView.UpdatePowerView(Clock.DeltaTime, isPressed, fullRate * level);
        m_powerRadialAnimation.UpdateRadials(Clock.DeltaTime, isPressed, fullRate * level, fullRate);
        UpdateCaption();
    }

    protected override void OnDisabled() => OnLetGo();

    /// <summary>
    /// Losing focus lets go, since the pointer's release may not arrive here; regaining it never
    /// starts a press.
    /// </summary>
    protected override void OnFocusChanged(bool hasFocus) => isPressed &= hasFocus;

    // The release may have come while the game was asleep.
    protected override void OnPauseChanged(bool paused) => isPressed &= paused;

    private void FadeFace(float seconds)
    {
        var (circle, ink) = (m_innerCircle.Color, m_sustainTimeLeftText.Color);
        var shape = m_innerCircle.Transform;
        var alphaStep = m_innerCircleFadeAmount * seconds;
        // Scaled by the full size so that height and alpha keep pace: at 0.5 a second, both go
        // from full to nothing in two seconds.
        var heightStep = m_innerCircleWidth * m_innerCircleFadeAmount * seconds;
        if (isPressed)
        {
            m_innerCircle.Color = circle.WithAlpha(Math.Max(circle.A - alphaStep, 0));
            shape.Height = Math.Max(shape.Height - heightStep, 0);
            m_sustainTimeLeftText.Color = ink.WithAlpha(Math.Max(ink.A - m_fadeOutButtonTextTime * seconds, 0));
        }
        else
        {
            m_innerCircle.Color = circle.WithAlpha(Math.Min(circle.A + alphaStep, 1));
            shape.Height = Math.Min(shape.Height + heightStep, m_innerCircleWidth);
            // The text returns at once on release, while the circle grows back gradually, so a
            // countdown can be read immediately.
            m_sustainTimeLeftText.Color = ink.WithAlpha(1);
        }
    }

    private void UpdateCaption()
    {
        var deceleration = m_power.buttonDecelerationTime;
        var sustain = m_constructionController.researchSystem.GetPowerSustainTime();
        var remaining = (float)(sustain + deceleration - m_powerController.timeSincePowerButtonPressed);
        // The countdown includes the deceleration but ends when only that is left. With 60 seconds
        // of sustain and 5 of deceleration, it reads 55 ten seconds after the press, and gives way
        // to the hint just before 5.
        if (remaining > deceleration + Clock.DeltaTime)
        {
            ShowCountdown(remaining);
            return;
        }

        var hint = m_tapAndHoldAcknowledged ? "" : c_hint;
        if (m_sustainTimeLeftText.localizedTag != hint)
            m_sustainTimeLeftText.SetText(hint, bNeedsLocalization: !m_tapAndHoldAcknowledged);
        // Forgets the last second shown, so that the next countdown writes its text even if it
        // starts on that same second.
        m_secondsShown = -1;
    }

    private void ShowCountdown(float remaining)
    {
        if ((long)remaining == m_secondsShown)
            return;

        m_secondsShown = (long)remaining;
        m_sustainTimeLeftText.SetText(QuarnTextFormatter.CountdownTimer(remaining), bNeedsLocalization: false);
    }
}
