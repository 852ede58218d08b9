namespace Quarn.Game.UI.Widgets.Buttons;

/// <summary>Makes a layered button into a switch, which shows its position by its colours.</summary>
public sealed class ButtonToggle : Component
{
    public GDColorPallettes m_enabledColor;
    public GDColorPallettes m_disabledColor;
    public GDButton? m_button;

    private bool m_enabled = true;
    private Action<bool>? m_callback;

    public void SetCallback(Action<bool>? callback) => m_callback = callback;

    public void SetEnabled(bool value)
    {
        m_enabled = value;
        Refresh();
        m_callback?.Invoke(m_enabled);
    }

    public void Toggle() => SetEnabled(!m_enabled);

    public void Refresh() => m_button?.SetBackgroundColor(m_enabled ? m_enabledColor : m_disabledColor);
}
