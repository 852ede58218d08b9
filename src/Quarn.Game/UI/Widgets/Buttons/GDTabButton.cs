namespace Quarn.Game.UI.Widgets.Buttons;

/// <summary>A tab with one layer for when it is chosen and one for when it is not.</summary>
public sealed class GDTabButton : GDBaseButton
{
    public AlphaGroup? m_UnFocusedTab;
    public AlphaGroup? m_FocusedTab;

    public void SetFocus(bool inFocus)
    {
        if (m_FocusedTab is not null && m_UnFocusedTab is not null)
            (m_FocusedTab.Alpha, m_UnFocusedTab.Alpha) = inFocus ? (1, 0) : (0, 1);
    }

    public bool HasFocus() => m_FocusedTab!.Alpha > 0;
}
