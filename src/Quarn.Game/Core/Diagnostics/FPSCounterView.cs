/*
 * Counts a timer down by each frame's duration and rewrites the text block when it falls below
 * zero.
 */
using System.Globalization;
using Quarn.Engine.Text;

namespace Quarn.Game.Core.Diagnostics;

/// <summary>Shows the frame rate, a few times a second.</summary>
public sealed class FPSCounterView(TextBlock text) : Component
{
    /// <summary>In seconds.</summary>
    public float m_updateInterval = 0.1f;

    private readonly TextBlock m_text = text;
    private float m_timeToUpdate;

    protected override void OnFrame()
    {
        if ((m_timeToUpdate -= Clock.DeltaTime) >= 0)
            return;

        m_timeToUpdate = m_updateInterval;
        // Taken from this single frame, not averaged over the interval: a frame of 0.016 seconds
        // shows 62.5.
        m_text.Text = Math.Round(1.0 / Clock.DeltaTime, 1).ToString(CultureInfo.CurrentCulture);
    }
}
