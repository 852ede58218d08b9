namespace Quarn.Game.UI.Notices;

/// <summary>The red dot itself. It starts hidden, and is usually pinned to a corner of what it speaks of.</summary>
public sealed partial class UntouchedAlertView : Component
{
    private SceneObject m_redDotNotification = null!;

    public void Show(bool show) => m_redDotNotification.SetActive(show);
}
