using Quarn.Engine.Tree;

namespace Quarn.Engine.Layout;

/// <summary>What layout remembers about one object, so that only what has changed is measured and arranged again.</summary>
internal sealed class LayoutBox(SceneObject owner)
{
    private static readonly Vector2 s_unknown = new(float.NaN);

    private bool m_isInspected;
    private bool m_needsArranging = true;
    private LayoutItem? m_item;
    private LayoutGroup? m_group;
    private IContentSize? m_content;
    private SelfSizer? m_sizer;
    private float m_naturalWidth = float.NaN;
    private Vector2 m_measured = s_unknown;
    private Vector2 m_arrangedSize = s_unknown;
    private Vector2 m_place = s_unknown;
    private bool m_arrives = true;

    /// <summary>Room for the parent's group to note this child's length while it shares out its own.</summary>
    public float Share { get; set; }

    public LayoutItem? Item => Inspected().m_item;

    public float Grow => Item?.Grow ?? 0;

    /// <summary>Whether a group on the parent places this object.</summary>
    public bool IsInFlow =>
        owner is { ActiveSelf: true, IsDestroyed: false, Transform.HasRect: true } && !Waits && Item is not { Floats: true };

    /// <summary>Held out of the layout, unseen, until it can come without moving what the pointer rests on.</summary>
    public bool Waits { get; set; }

    /// <summary>Whether it can make do with less than its natural width, as text can.</summary>
    public bool CanShrink => Item is null or { Width: null, KeepsWidth: false } && (m_group is not null || m_content is not null);

    public bool GivesWayFirst => Item is { GivesWayFirst: true };

    public float NaturalWidth
    {
        get
        {
            if (float.IsNaN(m_naturalWidth))
            {
                var width = Item?.Width ?? m_group?.MeasureWidth() ?? m_content?.NaturalWidth ?? owner.Transform.OwnSize.X;
                m_naturalWidth = Math.Max(width, m_item?.MinWidth ?? 0);
            }
            return m_naturalWidth;
        }
    }

    public float NaturalHeight(float width)
    {
        if (m_measured.X != width)
        {
            var height = Item?.Height ?? m_group?.MeasureHeight(width) ?? m_content?.NaturalHeight(width) ?? owner.Transform.OwnSize.Y;
            m_measured = new(width, m_item?.LimitHeight(height) ?? height);
        }
        return m_measured.Y;
    }

    public void Invalidate() => (m_isInspected, m_needsArranging, m_naturalWidth, m_measured) = (false, true, float.NaN, s_unknown);

    /// <summary>Forgets its slot, as it is new to its parent's group.</summary>
    public void ForgetPlace() => (m_place, m_arrives) = (s_unknown, true);

    /// <summary>Notes that it is coming (back) into its parent's group, which may move its siblings.</summary>
    public void Arrive() => m_arrives = true;

    /// <summary>Gives the object a slot, measured from the top-left corner of its parent.</summary>
    public void Place(float left, float top, float width, float height)
    {
        var transform = owner.Transform;
        transform.AssignAnchor(Vector2.UnitY);
        transform.AssignSize(new(width, height));

        // An unchanged slot leaves the position alone, so that a shake is not undone by a label that changes nearby.
        var place = new Vector2(left + width * transform.Pivot.X, -top - height * (1 - transform.Pivot.Y));
        if (place != m_place)
            transform.AnchoredPosition = m_place = place;
        if (m_arrives)
        {
            m_arrives = false;
            LayoutHold.Current.NoteArrival(owner);
        }
        ArrangeChildren();
    }

    /// <summary>Arranges an object that hangs from its own anchors.</summary>
    public void ArrangeFreely()
    {
        Inspected().m_sizer?.Resize();
        ArrangeChildren();
    }

    /// <summary>Arranges an inactive object much as it will be once it is shown, without moving its siblings.</summary>
    public void ArrangeWhileHidden()
    {
        if (owner.Parent?.Box.Inspected().m_group is { } group && Item is not { Floats: true })
        {
            var width = Item?.Width ?? owner.Parent.Transform.Width - group.Padding.Horizontal;
            owner.Transform.AssignSize(new(width, NaturalHeight(width)));
        }
        ArrangeFreely();
    }

    private void ArrangeChildren()
    {
        var size = owner.Transform.Size;
        if (!m_needsArranging && size == m_arrangedSize)
            return;

        (m_needsArranging, m_arrangedSize) = (false, size);
        var group = Inspected().m_group;
        group?.Arrange(size);
        foreach (var child in owner.ChildSpan)
        {
            if (child is { ActiveSelf: true, IsDestroyed: false } && (group is null || !child.Box.IsInFlow))
                child.Box.ArrangeFreely();
        }
    }

    private LayoutBox Inspected()
    {
        if (m_isInspected)
            return this;

        (m_isInspected, m_item, m_group, m_content, m_sizer) = (true, null, null, null, null);
        foreach (var component in owner.ComponentSpan)
        {
            if (!component.Enabled || component.IsDestroyed)
                continue;

            m_item ??= component as LayoutItem;
            m_group ??= component as LayoutGroup;
            m_content ??= component as IContentSize;
            m_sizer ??= component as SelfSizer;
        }
        return this;
    }
}
