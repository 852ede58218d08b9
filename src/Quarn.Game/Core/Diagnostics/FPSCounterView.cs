using System.Globalization;
using Quarn.Engine.Text;

namespace Quarn.Game.Core.Diagnostics;

/// <summary>Shows the frame rate, a few times a second.</summary>
public sealed class FPSCounterView(TextBlock m_text) : Component
{
    private float m_timeToUpdate;

    /// <summary>In seconds.</summary>
    public float m_updateInterval { get; init; } = 0.1f;

    protected override void OnFrame()
    {
        if ((m_timeToUpdate -= Clock.DeltaTime) >= 0)
            return;

        m_timeToUpdate = m_updateInterval;
        m_text.Text = Math.Round(1.0 / Clock.DeltaTime, 1).ToString(CultureInfo.CurrentCulture);
    }
}
