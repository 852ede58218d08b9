namespace Quarn.Engine.Drawing.Solids;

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
    [
        .. Enumerable.Range(0, segments + 1)
            .Select(i => float.SinCosPi(2f * i / segments))
            .Select(at => new Vector3(at.CosPi, at.SinPi, 0) * radius),
    ];

    internal override void Project(Projection projection, in Matrix4x4 toEye)
    {
        for (var i = 1; i < Points.Length; i++)
        {
            var color = Gradient.Evaluate((i - 0.5f) / (Points.Length - 1)) * Color;
            projection.AddSegment(Vector3.Transform(Points[i - 1], toEye), Vector3.Transform(Points[i], toEye), Width, color);
        }
    }
}
