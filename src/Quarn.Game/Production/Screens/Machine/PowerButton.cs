using Quarn.Game.Production.Screens.Machine.Dial;

namespace Quarn.Game.Production.Screens.Machine;

/// <summary>
/// The machine as a thing to hold: it passes the press on to the power curve, and the power rate on to the visuals.
/// </summary>
public sealed partial class PowerButton : Component
{
    private const string c_hint = "Press & Hold";

    // Shares of the whole, a second.
    private const float m_innerCircleFadeAmount = 0.5f;
    private const float m_fadeOutButtonTextTime = 1;

    private Image m_innerCircle = null!;
    private QuarnText m_sustainTimeLeftText = null!;
    private PowerView m_powerView = null!;
    private PowerTap m_powerTap = null!;
    private PowerRadial m_powerRadialAnimation = null!;
    private Canvas? m_canvas;
    private PowerController m_powerController = null!;
    private ConstructionController m_constructionController = null!;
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
            m_tapAndHoldAcknowledged = m_tapAndHoldAcknowledged || m_powerController.TryToAcknowledgeTapAndHold();
        }
        FadeFace(Clock.DeltaTime);

        var level = m_powerController.PowerSliderRate;
        var fullRate = m_constructionController.powerRecipe.cyclesPerSecondTimesVolume;
        m_powerView.UpdatePowerView(fullRate * level);
        m_powerRadialAnimation.UpdateRadials(fullRate * level, fullRate);
        UpdateCaption();
        KeepCaptionLegible();
    }

    protected override void OnDisabled() => OnLetGo();

    protected override void OnFocusChanged(bool hasFocus) => isPressed &= hasFocus;

    // The release may have come while the game was asleep.
    protected override void OnPauseChanged(bool paused) => isPressed &= paused;

    private void FadeFace(float seconds)
    {
        var alpha = Blend.Towards(m_innerCircle.Color.A, isPressed ? 0 : 1, m_innerCircleFadeAmount * seconds);
        m_innerCircle.Color = m_innerCircle.Color.WithAlpha(alpha);
        m_innerCircle.Transform.Height = m_innerCircleWidth * alpha;

        var ink = m_sustainTimeLeftText.Color;
        m_sustainTimeLeftText.Color = ink.WithAlpha(isPressed ? Math.Max(0, ink.A - m_fadeOutButtonTextTime * seconds) : 1);
    }

    // An open tray shrinks the whole machine, and would take its words below the least size of type with it.
    private void KeepCaptionLegible()
    {
        var caption = m_sustainTimeLeftText.Transform;
        m_canvas ??= Owner.GetInParents<Canvas>();
        if (caption.Parent is not { } parent || m_canvas is not { Scale: > 0 } canvas)
            return;

        var shrink = parent.WorldScale.Y / canvas.Scale;
        var scale = Math.Max(1, Sizes.LeastType / (m_sustainTimeLeftText.FontSize * shrink));
        if (caption.LocalScale.X != scale)
            caption.LocalScale = new(scale);
    }

    private void UpdateCaption()
    {
        var deceleration = m_constructionController.power.buttonDecelerationTime;
        var sustain = m_constructionController.researchSystem.GetPowerSustainTime();
        var remaining = (float)(sustain + deceleration - m_powerController.timeSincePowerButtonPressed);
        if (remaining > deceleration + Clock.DeltaTime)
        {
            ShowCountdown(remaining);
            return;
        }

        var hint = m_tapAndHoldAcknowledged ? "" : c_hint;
        if (m_sustainTimeLeftText.localizedTag != hint)
            m_sustainTimeLeftText.SetText(hint, bNeedsLocalization: !m_tapAndHoldAcknowledged);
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
