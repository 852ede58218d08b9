/*
 * Holds a number between two bounds and places a fill and a handle to match. Presses and drags go
 * through MoveTo, which turns the pointer's place on the track into a Value. All changes end in
 * SetWithoutNotice, which rounds, limits and shows the number, and the Value setter adds the event
 * if it differs from before.
 */
using Quarn.Engine.Geometry;
using Quarn.Engine.Input;

namespace Quarn.Engine.Controls;

/// <summary>A value that is chosen along a horizontal track.</summary>
public class Slider : Selectable, IDragHandler
{
    private float m_value;

    /// <summary>Raised for each change, whether the player or code made it.</summary>
    public event Action<float>? ValueChanged;

    public float MinValue
    {
        get;
        set
        {
            field = value;
            // Assigned again to fit the new bound, which raises ValueChanged if that moves it.
            Value = m_value;
        }
    }

    public float MaxValue
    {
        get;
        set
        {
            field = value;
            Value = m_value;
        }
    } = 1;

    public bool WholeNumbers { get; set; }

    /// <summary>Stretched from the left of its parent to the value.</summary>
    public Transform? Fill { get; set; }

    /// <summary>Moved across its parent, whose width is the track.</summary>
    public Transform? Handle { get; set; }

    public float Value
    {
        get => m_value;
        set
        {
            var before = m_value;
            SetWithoutNotice(value);
            if (m_value != before)
                ValueChanged?.Invoke(m_value);
        }
    }

    /// <summary>
    /// An empty range gives 0 instead of a division by zero.
    /// </summary>
    public float NormalizedValue => MaxValue > MinValue ? (m_value - MinValue) / (MaxValue - MinValue) : 0;

    public void SetWithoutNotice(float value)
    {
        // MathF.Round takes halves to the even neighbour, so 2.5 becomes 2 and 3.5 becomes 4.
        var wanted = float.IsNaN(value) ? MinValue : WholeNumbers ? MathF.Round(value) : value;
        // Math.Clamp would throw while MinValue is above MaxValue, as can happen between setting
        // the two. Here MinValue wins: with bounds of 5 and 1, the result is 5.
        m_value = Math.Max(MinValue, Math.Min(MaxValue, wanted));
        Fill?.AnchorMax = Fill.AnchorMax with { X = NormalizedValue };
        Handle?.AnchorMin = Handle.AnchorMin with { X = NormalizedValue };
        Handle?.AnchorMax = Handle.AnchorMax with { X = NormalizedValue };
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        MoveTo(pointer);
    }

    public virtual void OnBeginDrag(PointerEvent pointer)
    {
    }

    public virtual void OnDrag(PointerEvent pointer) => MoveTo(pointer);

    public virtual void OnEndDrag(PointerEvent pointer)
    {
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        // Places the fill and the handle again without raising an event, as they may have been
        // assigned after the value.
        SetWithoutNotice(m_value);
    }

    private void MoveTo(PointerEvent pointer)
    {
        var track = Handle?.Parent ?? Fill?.Parent ?? Transform;
        // A pointer at 50 on a track of 200 gives 2.5 in a range from 0 to 10. Beyond the ends the
        // result leaves the range, and the setter brings it back.
        if (IsUsable && track.Width > 0)
            Value = float.Lerp(MinValue, MaxValue, (track.WorldToLocal(pointer.Position).X - track.Rect.XMin) / track.Width);
    }
}
