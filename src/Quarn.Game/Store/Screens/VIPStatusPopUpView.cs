namespace Quarn.Game.Store.Screens;

/// <summary>Explains the VIP status, and counts down to the end that it had when the popup was opened.</summary>
public sealed partial class VIPStatusPopUpView : CasualView
{
    private QuarnText m_countdownTimerText = null!;
    private QuarnButton m_closeButton = null!;
    private CasualViewController m_casualViewController = null!;
    private Localizations m_localizationController = null!;

    /// <summary>The instant at which the status ends, in UTC, whatever its name says.</summary>
    private DateTime m_timeRemaining;
    private Color m_originalCountdownTextColor;
    private string? m_inactiveText;

    /// <param name="expiry">In UTC.</param>
    public void Initialize(CasualViewController viewController, DateTime expiry)
    {
        m_casualViewController = viewController;
        Initialize(viewController);
        m_localizationController = QuarnGame.Get().localizationController;
        (m_timeRemaining, m_originalCountdownTextColor) = (expiry, m_countdownTimerText.Color);
        m_inactiveText = m_countdownTimerText.localizedTag;
        m_casualViewController.RegisterDismissableView(this);
    }

    protected override void OnEnabled()
    {
        StartRoutine(CountDown());
        m_closeButton.Clicked += OnCloseClicked;
    }

    protected override void OnDisabled() => m_closeButton.Clicked -= OnCloseClicked;

    private IEnumerable<Wait> CountDown()
    {
        m_countdownTimerText.Color = m_originalCountdownTextColor;
        var countdown = new VIPCountdown(m_countdownTimerText, m_localizationController, "({0} {1})");
        while (m_timeRemaining > Clock.UtcNow)
        {
            countdown.Show(m_timeRemaining);
            yield return Wait.NextFrame;
        }

        m_countdownTimerText.SetText(m_inactiveText);
        m_countdownTimerText.Color = Color.White;
    }
}
