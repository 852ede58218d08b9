namespace Quarn.Game.Core.Timing;

/// <summary>A countdown that its owner advances. One that starts at zero is done already, and never calls its action.</summary>
public sealed class GDManualTimer(float delaySeconds, Action? onTimeComplete)
{
    private readonly Action? m_onTimeComplete = onTimeComplete;

    private float m_fTimeUntilFire = delaySeconds;

    /// <summary>Returns whether the timer is done.</summary>
    public bool Update(float dt)
    {
        if (!(m_fTimeUntilFire > 0))
            return true;

        m_fTimeUntilFire -= dt;
        if (m_fTimeUntilFire > 0)
            return false;

        Fire();
        return true;
    }

    public void Fire()
    {
        m_fTimeUntilFire = -1;
        m_onTimeComplete?.Invoke();
    }
}
