namespace Quarn.Game.UI.Anim;

/// <summary>How a tween walks through its points.</summary>
public enum BrelkAnimTraversalType
{
    Linear,
    Bezier,
}

/// <summary>Paths through points, each as a function of the fraction travelled.</summary>
public static class BrelkAnimTraversal
{
    private const string c_tooFewPoints = "Trying to Bezier with less than 4 points, returning 0";

    /// <summary>Every leg takes the same time. A single leg goes on beyond its ends; a longer path stops at them.</summary>
    public static Vector3 LinearVector(ReadOnlySpan<Vector3> points, float time)
    {
        if (points.Length < 3)
            return points.IsEmpty ? default : Lerp(points[0], points[^1], time);

        var travelled = Math.Clamp(time, 0, 1) * (points.Length - 1);
        var leg = Math.Min((int)travelled, points.Length - 2);
        return Lerp(points[leg], points[leg + 1], travelled - leg);
    }

    /// <inheritdoc cref="LinearVector"/>
    public static float LinearFloat(float[] points, float time) => LinearVector(AsPoints(points), time).X;

    /// <summary>A cubic curve. Of three points, the middle one is both of its control points.</summary>
    public static Vector3 BezierVector(ReadOnlySpan<Vector3> points, float time)
    {
        if (points.Length < 3)
            return Refuse("Trying to Bezier with less than 3 points, returning 0");
        if (points.Length == 3)
            return Cubic(points[0], points[1], points[1], points[2], time);

        if (points.Length > 4)
            EngineLog.Warning("Trying to Bezier with more than 4 points, ignoring trailing points");
        return Cubic(points[0], points[1], points[2], points[3], time);
    }

    public static float BezierFloat(float[] points, float time) =>
        (points.Length < 4 ? Refuse(c_tooFewPoints) : BezierVector(AsPoints(points), time)).X;

    /// <summary>Cubic curves of four points each, one after another.</summary>
    public static Vector3 BezierSplineVector(ReadOnlySpan<Vector3> points, float time)
    {
        var (curves, surplus) = Math.DivRem(points.Length, 4);
        if (curves == 0)
            return Refuse(c_tooFewPoints);
        if (surplus != 0)
            EngineLog.Warning("Trying to Bezier Spline with set of points not divisible by 4. discarding trailing points");

        var travelled = Math.Max(time, 0) * curves;
        var curve = Math.Min((int)travelled, curves - 1);
        return BezierVector(points.Slice(4 * curve, 4), travelled - curve);
    }

    private static Vector3 Cubic(Vector3 a, Vector3 b, Vector3 c, Vector3 d, float time)
    {
        var middle = Lerp(b, c, time);
        return Lerp(Lerp(Lerp(a, b, time), middle, time), Lerp(middle, Lerp(c, d, time), time), time);
    }

    // In this form a component that is the same at both ends stays exactly so.
    private static Vector3 Lerp(Vector3 from, Vector3 to, float time) => time == 1 ? to : from + (to - from) * time;

    private static Vector3[] AsPoints(float[] values) => Array.ConvertAll(values, value => new Vector3(value));

    private static Vector3 Refuse(string warning)
    {
        EngineLog.Warning(warning);
        return default;
    }
}
