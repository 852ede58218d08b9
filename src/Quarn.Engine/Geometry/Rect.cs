/*
 * Computes with rectangles as immutable values; Intersect and Union build theirs from corners
 * through Between, which checks no order, so sizes can be negative and IsEmpty must tell.
 */
namespace Quarn.Engine.Geometry;

/// <summary>An upright rectangle given by its bottom-left corner and its size. Y is up.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public Rect(Vector2 min, Vector2 size)
        : this(min.X, min.Y, size.X, size.Y)
    {
    }

    public float XMin => X;

    public float XMax => X + Width;

    public float YMin => Y;

    public float YMax => Y + Height;

    public Vector2 Min => new(X, Y);

    public Vector2 Max => new(XMax, YMax);

    public Vector2 Size => new(Width, Height);

    public Vector2 Center => Min + Size / 2;

    public bool IsEmpty => Width <= 0 || Height <= 0;

    public static Rect Between(Vector2 min, Vector2 max) => new(min, max - min);

    /// <summary>
    /// The right and top edges are left out, so neighbours do not both claim a point on their
    /// shared border.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X < XMax && point.Y >= Y && point.Y < YMax;

    public bool Overlaps(Rect other) => !Intersect(other).IsEmpty;

    /// <summary>
    /// Rectangles apart give a negative size: x 0 to 2 against 5 to 6 gives Width -3.
    /// </summary>
    public Rect Intersect(Rect other) => Between(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    public Rect Union(Rect other) => Between(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    public Rect Inflate(float margin) => new(X - margin, Y - margin, Width + 2 * margin, Height + 2 * margin);

    /// <summary>The smallest upright rectangle that holds this one after a transformation.</summary>
    public Rect Transformed(in Matrix3x2 matrix)
    {
        // Half the extent sums both sides' absolute shares: 4 by 2 turned 90 degrees reaches (1,
        // 2) from the centre.
        var reach = (Vector2.Abs(new Vector2(matrix.M11, matrix.M12) * Width)
            + Vector2.Abs(new Vector2(matrix.M21, matrix.M22) * Height)) / 2;
        return new(Vector2.Transform(Center, matrix) - reach, reach * 2);
    }
}
