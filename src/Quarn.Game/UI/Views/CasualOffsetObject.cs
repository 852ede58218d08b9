namespace Quarn.Game.UI.Views;

/// <summary>Another rectangle for a view, which it takes on when it is initialised.</summary>
public sealed class CasualOffsetObject : Component
{
    public Vector3 m_LocalPosition;
    public Vector2 m_AnchoredPosition;
    public Vector2 m_SizeDelta;
    public AdjustmentMode m_adjustmentMode;

    public enum AdjustmentMode
    {
        None,
        iPhoneX,
    }

    public CasualViewBase? m_parent;

    private Transform m_Rect => Transform;

    public void Setup(CasualViewBase parent)
    {
        m_parent = parent;
        if (m_adjustmentMode == AdjustmentMode.iPhoneX)
            (m_Rect.AnchoredPosition, m_Rect.SizeDelta, m_Rect.LocalPosition) = (m_AnchoredPosition, m_SizeDelta, m_LocalPosition);
    }

    /// <summary>Keeps the present rectangle as the one to restore.</summary>
    public void SetTargetParameters() =>
        (m_LocalPosition, m_AnchoredPosition, m_SizeDelta) = (m_Rect.LocalPosition, m_Rect.AnchoredPosition, m_Rect.SizeDelta);
}
