/*
 * Animates a number in a label from the figure now displayed to a target. SpinToValue sets the
 * target, duration and callbacks, and OnFrame then counts the remaining time down, redrawing as it
 * goes.
 */
namespace Quarn.Game.UI.Text;

/// <summary>A figure that counts up or down to its new value.</summary>
public sealed class NumberSpinner(QuarnText text) : Component
{
    /// <summary>Seconds for each unit of difference.</summary>
    private const float m_animSpeed = 0.01f;

    private readonly QuarnText m_text = text;

    public float m_animDurationMax = 1;

    private long m_value;
    private long m_displayedValue;
    private long m_valueAtAnimStart;
    private float m_animRemainingTime;
    private float m_animDuration;
    private float m_animDelay;
    private Action? m_onSpinStart;
    private Action? m_onSpinStop;

    /// <summary>
    /// A call during a spin starts from the figure on display and replaces the callbacks, so the
    /// earlier stop callback does not run. The start callback runs at once, before any delay.
    /// Animating to the figure already displayed runs neither.
    /// </summary>
    public void SpinToValue(long newValue, bool animate = true, float delay = 0, Action? onSpinStart = null, Action? onSpinStop = null)
    {
        (m_onSpinStart, m_onSpinStop, m_value, m_valueAtAnimStart) = (onSpinStart, onSpinStop, newValue, m_displayedValue);
        if (animate)
        {
            // The difference is taken in double, where two distant longs cannot overflow.
            var distance = (float)Math.Abs((double)m_displayedValue - newValue);
            // A change of 50 takes 0.5 seconds; one of 500 would take 5 but is capped at 1 by
            // default.
            m_animRemainingTime = m_animDuration = Math.Min(m_animDurationMax, distance * m_animSpeed);
            m_animDelay = delay;
            if (m_animDuration > 0)
                OnSpinStart();
        }
        else
        {
            (m_displayedValue, m_animRemainingTime) = (newValue, 0);
            if (m_valueAtAnimStart != newValue)
                OnSpinStop();
        }
        Display();
    }

    public void OnSpinStart() => m_onSpinStart?.Invoke();

    public void OnSpinStop()
    {
        m_onSpinStop?.Invoke();
        (m_onSpinStart, m_onSpinStop) = (null, null);
    }

    protected override void OnFrame()
    {
        if (m_animRemainingTime <= 0 || (m_animDelay > 0 && (m_animDelay -= Clock.DeltaTime) > 0))
            return;

        m_animRemainingTime -= Clock.DeltaTime;
        if (m_animRemainingTime > 0)
        {
            // The remaining share leads from the target back to the start: from 0 to 50 with half
            // the time left, it gives 25. Floats lose single units in large figures, so the last
            // step copies the target itself.
            m_displayedValue = (long)MathF.Floor(float.Lerp(m_value, m_valueAtAnimStart, m_animRemainingTime / m_animDuration));
        }
        else
        {
            m_displayedValue = m_value;
            OnSpinStop();
        }
        Display();
    }

    private void Display() => m_text.SetText(QuarnTextFormatter.FormatAsCommaNumber(m_displayedValue), false);
}
