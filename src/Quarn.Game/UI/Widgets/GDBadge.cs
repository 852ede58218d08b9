namespace Quarn.Game.UI.Widgets;

/// <summary>A badge with a text, which keeps its place while it is hidden.</summary>
public sealed class GDBadge : Component
{
    public AlphaGroup? m_Vis;
    public TextBlock? m_Text;

    public void SetBadge(bool state, string text)
    {
        m_Vis?.Alpha = state ? 1 : 0;
        m_Text?.Text = text;
    }
}
