namespace Quarn.Game.Core.Timing;

/// <summary>A countdown that its owner advances. One that starts at zero is done already, and never calls its action.</summary>
public sealed class GDManualTimer(float delaySeconds, Action? onTimeComplete)
{
    private float m_fTimeUntilFire = delaySeconds;

    /// <summary>Returns whether the timer is done.</summary>
    public bool Update(float dt)
    {
        if (m_fTimeUntilFire > 0 && (m_fTimeUntilFire -= dt) <= 0)
            Fire();
        return m_fTimeUntilFire <= 0;
    }

    public void Fire()
    {
        m_fTimeUntilFire = -1;
        onTimeComplete?.Invoke();
    }
}
