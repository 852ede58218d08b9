using Quarn.Game.UI.Anim;

namespace Quarn.Game.UI.Widgets;

/// <summary>A list row that can flash its ground, and take a text colour of its own.</summary>
public class HighlightableItemView : BasicItemView
{
    public float highlightTime = 1.2f;

    protected internal Image m_backgroundImage = null!;

    private Color? m_flashColor;

    private Color FlashColor => m_flashColor ??= m_backgroundImage.Color.WithAlpha(1);

    public void Highlight()
    {
        // Towards its own colour made clear: fading towards clear black would grey the row on a light scheme.
        m_backgroundImage.Color = FlashColor;
        BrelkAnim.Get().ChangeColor(m_backgroundImage, FlashColor.WithAlpha(0), highlightTime);
    }

    public void SetForcedTextColor(Color color)
    {
        m_text?.DisableColorPalette();
        m_text?.Color = color;
    }

    public void EnableTextColorPalette() => m_text?.EnableColorPalette();

    // A flash stops fading when the row is hidden, and would still be lit now.
    protected override void OnEnabled()
    {
        if (m_flashColor is not null)
            m_backgroundImage.Color = Color.Clear;
    }
}
