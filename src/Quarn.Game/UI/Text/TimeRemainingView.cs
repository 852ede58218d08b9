namespace Quarn.Game.UI.Text;

/// <summary>Shows whole seconds, and touches its label only when they change.</summary>
public sealed class TimeRemainingView(QuarnText timeRemainingText) : Component
{
    private readonly QuarnText m_timeRemainingText = timeRemainingText;
    private int m_timeRemainingInSeconds;

    public void UpdateTimeRemaining(int currentTimeRemaining)
    {
        if (currentTimeRemaining == m_timeRemainingInSeconds)
            return;

        m_timeRemainingInSeconds = currentTimeRemaining;
        m_timeRemainingText.SetText($"{currentTimeRemaining}");
    }
}
