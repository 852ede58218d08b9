using Quarn.Game.UI.Anim;

namespace Quarn.Game.UI.Widgets;

/// <summary>A bar that is drawn by an image's fill amount, and can flash.</summary>
public class ProgressBar(Image image) : Component
{
    private const float c_flashHoldSeconds = 0.1f;

    private readonly Image m_image = image;
    private BrelkAnimGraphic? m_anim;
    private Color m_originalColor;

    public float fillAmount = image.FillAmount;

    /// <summary>The image that fills, for those who tween it.</summary>
    public Image Fill => m_image;

    /// <summary>Also takes the present colour as the one that a flash returns to.</summary>
    public virtual void Initialize(float fill)
    {
        SetFillAmount(fill);
        m_originalColor = m_image.Color;
    }

    /// <summary>The image holds the fill to 0..1.</summary>
    public void SetFillAmount(float fill)
    {
        m_image.FillAmount = fill;
        fillAmount = m_image.FillAmount;
    }

    public void SetColor(Color color) => m_image.Color = color;

    public void FlashColor(Color color, float duration)
    {
        if (m_anim?.IsComplete() == false)
            m_anim.SkipAnimation();

        m_image.Color = color;
        m_anim = BrelkAnim.Get().GenerateChangeColor(m_image, color, m_originalColor, duration, startDelay: c_flashHoldSeconds);
        BrelkAnim.Get().AddAnimation(m_anim);
    }
}
