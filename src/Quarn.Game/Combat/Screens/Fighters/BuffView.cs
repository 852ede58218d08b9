/*
 * Shows a buff's icon with a countdown in scenes or in seconds. Initialize keeps the buff state
 * and decides once whether the countdown shows. After that the owner calls UpdateBuff each frame,
 * which reads the state again, refreshes the number and tells the owner when to drop the icon.
 */
using Quarn.Game.Combat.Actors;
using Quarn.Game.Data.Definitions.Abilities;

namespace Quarn.Game.Combat.Screens.Fighters;

/// <summary>The icon of one buff, with the seconds or scenes that it has left.</summary>
public sealed partial class BuffView : Component
{
    private Image m_icon = null!;
    private TimeRemainingView m_timeRemainingView = null!;
    private IBuffState m_buffState = null!;
    private bool m_showBuffDuration;

    public void Initialize(IBuffState buffState)
    {
        m_buffState = buffState;
        // A scene count of 0 or more marks a buff counted in scenes, which shows its number. A
        // negative count means that it runs on seconds, and those show only above the threshold.
        m_showBuffDuration = buffState.durationInSeconds > Buff.c_hideBuffDurationBelowTime || buffState.durationInSceneCount >= 0;

        // The label is written only when its number changes.
        if (m_showBuffDuration)
            m_timeRemainingView.UpdateTimeRemaining(GetTimeRemaining() + 1);
        m_timeRemainingView.Owner.SetActive(m_showBuffDuration);

        m_icon.Owner.SetActive(buffState.buff.shouldShowBuffIcon);
        if (buffState.buff.shouldShowBuffIcon)
            (m_icon.Sprite, m_icon.Color) = (Pictures.IconOf(buffState.buff), buffState.buff.iconColor);
        UpdateBuffDurationText();
    }

    /// <returns>False once the buff has ended.</returns>
    public bool UpdateBuff()
    {
        UpdateBuffDurationText();
        return m_buffState.isAlive;
    }

    public void UpdateBuffDurationText()
    {
        if (m_showBuffDuration)
            m_timeRemainingView.UpdateTimeRemaining(GetTimeRemaining());
    }

    /// <summary>
    /// Seconds round up, so 2.5 left shows as 3, and 0 shows only when no time is left. Max keeps
    /// an overrun from showing as a negative number.
    /// </summary>
    public int GetTimeRemaining() => Math.Max(0, m_buffState.durationInSceneCount < 0
        ? (int)Math.Ceiling(m_buffState.remainingTimeInSeconds)
        : m_buffState.remainingTimeInSceneCount);
}
