using Quarn.Engine.Tree;

namespace Quarn.Engine.Drawing.Solids;

/// <summary>A body in the space of a <see cref="PerspectiveView"/>. It is one unit across until its object is scaled.</summary>
public abstract class Solid : Component
{
    public Color Color { get; set; } = Color.White;

    internal abstract void Project(Projection projection, in Matrix4x4 toEye);

    /// <summary>The object's own three axes, as the eye sees them.</summary>
    private protected static (Vector3 X, Vector3 Y, Vector3 Z) AxesOf(in Matrix4x4 m) =>
        (new(m.M11, m.M12, m.M13), new(m.M21, m.M22, m.M23), new(m.M31, m.M32, m.M33));
}

/// <summary>A cube that is lit from above.</summary>
public sealed class Cube : Solid
{
    private static readonly Vector3 s_towardsLight = Vector3.Normalize(new(-0.5f, 0.8f, -0.35f));

    internal override void Project(Projection projection, in Matrix4x4 toEye)
    {
        var (x, y, z) = AxesOf(toEye);
        projection.AddBloom(toEye.Translation, x.Length(), Color);
        foreach (var (normal, u, v) in (ReadOnlySpan<(Vector3, Vector3, Vector3)>)[(x, y, z), (y, z, x), (z, x, y)])
        {
            AddSide(projection, toEye.Translation, normal, u, v);
            AddSide(projection, toEye.Translation, -normal, u, v);
        }
    }

    private void AddSide(Projection projection, Vector3 centre, Vector3 normal, Vector3 u, Vector3 v)
    {
        var middle = centre + normal / 2;
        if (Vector3.Dot(normal, middle) >= 0)
            return;

        var light = Vector3.Dot(Vector3.Normalize(normal), s_towardsLight);
        var color = light > 0.4f
            ? Color.Lerp(Color, Color.White.WithAlpha(Color.A), light - 0.4f)
            : Color.Shaded(1 + (light - 0.4f) * 0.4f);
        projection.AddPlate(middle, u, v, color);
    }
}

/// <summary>A sphere of one flat colour.</summary>
public sealed class Ball : Solid
{
    internal override void Project(Projection projection, in Matrix4x4 toEye)
    {
        var diameter = AxesOf(toEye).X.Length();
        projection.AddBloom(toEye.Translation, diameter, Color);
        projection.AddDisc(toEye.Translation, diameter, Color);
    }
}

/// <summary>A flat square in its object's x and y, seen from both sides.</summary>
public sealed class Square : Solid
{
    /// <summary>Above zero, only a border is drawn, this wide as a fraction of a side.</summary>
    public float Border { get; set; }

    internal override void Project(Projection projection, in Matrix4x4 toEye)
    {
        var (x, y, _) = AxesOf(toEye);
        projection.AddPlate(toEye.Translation, x, y, Color, Border);
    }
}

/// <summary>A line through points in its object's space.</summary>
public sealed class Polyline : Solid
{
    public Vector3[] Points { get; set; } = [];

    /// <summary>In the units of the view's rectangle, at any distance.</summary>
    public float Width { get; set; } = 2;

    /// <summary>The colours from the first point to the last.</summary>
    public Gradient Gradient { get; set; } = Gradient.Solid(Color.White);

    /// <summary>A closed circle in x and y, which starts and ends on the positive x axis.</summary>
    public static Vector3[] Circle(float radius, int segments = 48) =>
        [.. Enumerable.Range(0, segments + 1).Select(i => float.SinCosPi(2f * i / segments)).Select(at => new Vector3(at.CosPi, at.SinPi, 0) * radius)];

    internal override void Project(Projection projection, in Matrix4x4 toEye)
    {
        for (var i = 1; i < Points.Length; i++)
        {
            var color = Gradient.Evaluate((i - 0.5f) / (Points.Length - 1)) * Color;
            projection.AddSegment(Vector3.Transform(Points[i - 1], toEye), Vector3.Transform(Points[i], toEye), Width, color);
        }
    }
}
