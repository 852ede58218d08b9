using Quarn.Game.UI.Anim;

namespace Quarn.Game.UI.Widgets;

/// <summary>A list row that can flash its ground, and take a text colour of its own.</summary>
public class HighlightableItemView : BasicItemView
{
    public float highlightTime = 1.2f;

    /// <summary>Taken from the ground when the row starts, made opaque.</summary>
    public Color m_flashColor = Color.White;

    protected internal Image m_backgroundImage = null!;

    public void Highlight()
    {
        m_backgroundImage.Color = m_flashColor;
        BrelkAnim.Get().ChangeColor(m_backgroundImage, Color.Clear, highlightTime);
    }

    public void SetForcedTextColor(Color color)
    {
        m_text!.DisableColorPalette();
        m_text.Color = color;
    }

    public void EnableTextColorPalette() => m_text!.EnableColorPalette();

    protected override void OnStarted() => m_flashColor = m_backgroundImage.Color.WithAlpha(1);
}
