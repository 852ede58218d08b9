using Quarn.Engine.Geometry;
using Quarn.Engine.Input;

namespace Quarn.Engine.Controls;

/// <summary>Shows how far a vertical <see cref="ScrollView"/> is scrolled, and scrolls it. Hidden while everything fits.</summary>
public sealed class ScrollBar : Selectable, IDragHandler
{
    private const float c_smallestHandle = 0.08f;

    private float m_handleShare = 1;
    private float m_grip;

    public event Action<float>? ValueChanged;

    /// <summary>A child, whose vertical anchors the bar sets.</summary>
    public Transform Handle { get; set; } = null!;

    /// <summary>0 at the bottom, 1 at the top.</summary>
    public float Value { get; private set; } = 1;

    internal ScrollView? View { get; set; }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        var along = Along(pointer) - Handle.AnchorMin.Y;
        m_grip = along >= 0 && along <= m_handleShare ? along : m_handleShare / 2;
        OnDrag(pointer);
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (m_handleShare < 1)
            View?.VerticalNormalizedPosition = Math.Clamp((Along(pointer) - m_grip) / (1 - m_handleShare), 0, 1);
    }

    public void OnEndDrag(PointerEvent pointer)
    {
    }

    internal void Follow()
    {
        var (visible, whole) = (View!.Viewport.Height, View.Content.Height);
        m_handleShare = whole > visible + 1 ? Math.Max(c_smallestHandle, visible / whole) : 1;
        // A view that does not scroll has no use for its bar, whatever it holds.
        Owner.SetActive(m_handleShare < 1 && View.Vertical);

        var value = Math.Clamp(View.VerticalNormalizedPosition, 0, 1);
        var bottom = value * (1 - m_handleShare);
        Handle.AnchorMin = Handle.AnchorMin with { Y = bottom };
        Handle.AnchorMax = Handle.AnchorMax with { Y = bottom + m_handleShare };
        if (Value == value)
            return;

        Value = value;
        ValueChanged?.Invoke(value);
    }

    private float Along(PointerEvent pointer) => (Transform.WorldToLocal(pointer.Position).Y - Transform.Rect.YMin) / Transform.Height;
}
