using Quarn.Engine.Tree;

namespace Quarn.Engine.Geometry;

/// <summary>
/// Where an object is, and the rectangle that it covers. Y is up, and the world's origin is the centre of the screen.
/// The rectangle hangs from anchors, which are fractions of the parent's rectangle from its bottom-left corner.
/// </summary>
public sealed class Transform
{
    private static readonly Vector2 s_middle = new(0.5f);

    private Vector2 m_anchorMin = s_middle;
    private Vector2 m_anchorMax = s_middle;
    private Vector2 m_sizeDelta;
    private Vector2 m_ownSize;
    private float m_depth;

    internal Transform(SceneObject owner, bool hasRect) => (Owner, HasRect) = (owner, hasRect);

    public SceneObject Owner { get; }

    public Transform? Parent => Owner.Parent?.Transform;

    /// <summary>False for a plain point in space, which is no element of the interface.</summary>
    public bool HasRect { get; }

    public Vector2 AnchorMin
    {
        get => m_anchorMin;
        set => SetExtent(ref m_anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => m_anchorMax;
        set => SetExtent(ref m_anchorMax, value);
    }

    /// <summary>How much larger the rectangle is than the span between its anchors.</summary>
    public Vector2 SizeDelta
    {
        get => m_sizeDelta;
        set
        {
            var size = value + AnchorSpan;
            Resize(value, new(value.X == m_sizeDelta.X ? m_ownSize.X : size.X, size.Y));
        }
    }

    /// <summary>The point of the rectangle, as fractions, that is its position and that it turns and scales around.</summary>
    public Vector2 Pivot { get; set; } = s_middle;

    /// <summary>The pivot's offset from its place between the anchors.</summary>
    public Vector2 AnchoredPosition { get; set; }

    public Vector3 LocalScale { get; set; } = Vector3.One;

    /// <summary>Degrees about each axis, applied in the order z, x, y. Positive z turns anticlockwise.</summary>
    public Vector3 LocalEulerAngles { get; set; }

    public Vector2 Size
    {
        get => AnchorSpan + m_sizeDelta;
        set => Resize(value - AnchorSpan, value);
    }

    public float Width
    {
        get => Size.X;
        set => Resize(m_sizeDelta with { X = value - AnchorSpan.X }, m_ownSize with { X = value });
    }

    public float Height
    {
        get => Size.Y;
        set => Resize(m_sizeDelta with { Y = value - AnchorSpan.Y }, m_ownSize with { Y = value });
    }

    /// <summary>The rectangle in the object's own space, whose origin is the pivot.</summary>
    public Rect Rect => RectOf(Size);

    /// <summary>The pivot's offset from the parent's pivot: another view of <see cref="AnchoredPosition"/>.</summary>
    public Vector3 LocalPosition
    {
        get => new(AnchorPoint(ParentRect) + AnchoredPosition, m_depth);
        set => (AnchoredPosition, m_depth) = (value.AsVector2() - AnchorPoint(ParentRect), value.Z);
    }

    public Vector3 WorldPosition
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.WorldToLocal(value) ?? value;
    }

    public Vector3 WorldScale => LocalScale * (Parent?.WorldScale ?? Vector3.One);

    /// <summary>The upright bounds of the rectangle in the world.</summary>
    public Rect WorldRect => Rect.Transformed(Flatten(LocalToWorld));

    public Matrix4x4 LocalToParent => LocalMatrix(LocalPosition);

    public Matrix4x4 LocalToWorld => Parent is { } parent ? LocalToParent * parent.LocalToWorld : LocalToParent;

    /// <summary>The size that code last asked for, which stays known when a layout stretches the rectangle.</summary>
    internal Vector2 OwnSize => m_ownSize;

    private Rect ParentRect => Parent?.Rect ?? default;

    private Vector2 AnchorSpan => m_anchorMin == m_anchorMax ? default : (m_anchorMax - m_anchorMin) * (Parent?.Size ?? default);

    /// <summary>The corners in the world: bottom-left, top-left, top-right, bottom-right.</summary>
    public Vector3[] GetWorldCorners()
    {
        var (rect, matrix) = (Rect, LocalToWorld);
        return
        [
            Corner(rect.XMin, rect.YMin), Corner(rect.XMin, rect.YMax),
            Corner(rect.XMax, rect.YMax), Corner(rect.XMax, rect.YMin),
        ];

        Vector3 Corner(float x, float y) => Vector3.Transform(new(x, y, 0), matrix);
    }

    /// <summary>A world point in this object's space; the origin, if the object is scaled to nothing.</summary>
    public Vector3 WorldToLocal(Vector3 point)
    {
        // Flat things are often scaled with a z of 0, which must not make them impossible to invert.
        var matrix = LocalToWorld;
        if (matrix is { M31: 0, M32: 0, M33: 0 })
            matrix.M33 = 1;
        return Matrix4x4.Invert(matrix, out var inverse) ? Vector3.Transform(point, inverse) : Vector3.Zero;
    }

    public Vector2 WorldToLocal(Vector2 point) => WorldToLocal(new Vector3(point, 0)).AsVector2();

    /// <summary>Turns the object further, by degrees about its own axes.</summary>
    public void Rotate(Vector3 degrees)
    {
        var m = Rotation(degrees) * Rotation(LocalEulerAngles);
        var level = float.Hypot(m.M31, m.M33);

        // Pointing straight up or down, y and z turn about the same line, so y takes all of it.
        var (y, z) = level > 1e-4f ? (MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22)) : (MathF.Atan2(-m.M13, m.M11), 0);
        LocalEulerAngles = Vector3.RadiansToDegrees(new(MathF.Atan2(-m.M32, level), y, z));
    }

    /// <summary>Makes the rectangle cover its parent's.</summary>
    public void Stretch() => (AnchorMin, AnchorMax, SizeDelta, AnchoredPosition) = (Vector2.Zero, Vector2.One, default, default);

    /// <summary>For walks down the tree, which know the parent's rectangle: this one, and its flat matrix into the parent.</summary>
    public (Rect Rect, Matrix3x2 ToParent) Resolve(Rect parent)
    {
        var rect = RectOf((m_anchorMax - m_anchorMin) * parent.Size + m_sizeDelta);
        var position = AnchorPoint(parent) + AnchoredPosition;
        return LocalEulerAngles == Vector3.Zero
            ? (rect, new Matrix3x2(LocalScale.X, 0, 0, LocalScale.Y, position.X, position.Y))
            : (rect, Flatten(LocalMatrix(new(position, 0))));
    }

    /// <summary>For layouts, whose results must not count as changes that need another layout.</summary>
    internal void AssignSize(Vector2 size) => m_sizeDelta = size - AnchorSpan;

    /// <inheritdoc cref="AssignSize"/>
    internal void AssignAnchor(Vector2 anchor) => m_anchorMin = m_anchorMax = anchor;

    private static Matrix3x2 Flatten(in Matrix4x4 m) => new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);

    private static Matrix4x4 Rotation(Vector3 degrees)
    {
        var radians = Vector3.DegreesToRadians(degrees);
        return Matrix4x4.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
    }

    private Rect RectOf(Vector2 size) => new(-Pivot * size, size);

    private Vector2 AnchorPoint(Rect parent) => parent.Min + parent.Size * (m_anchorMin + (m_anchorMax - m_anchorMin) * Pivot);

    private Matrix4x4 LocalMatrix(Vector3 position)
    {
        var matrix = Matrix4x4.CreateScale(LocalScale);
        if (LocalEulerAngles != Vector3.Zero)
            matrix *= Rotation(LocalEulerAngles);
        matrix.Translation = position;
        return matrix;
    }

    private void Resize(Vector2 sizeDelta, Vector2 ownSize)
    {
        SetExtent(ref m_sizeDelta, sizeDelta);
        SetExtent(ref m_ownSize, ownSize);
    }

    private void SetExtent(ref Vector2 extent, Vector2 value)
    {
        if (extent == value)
            return;

        extent = value;
        Owner.InvalidateLayout();
    }
}
