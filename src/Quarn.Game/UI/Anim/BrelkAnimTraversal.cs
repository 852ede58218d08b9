using System.Runtime.InteropServices;

namespace Quarn.Game.UI.Anim;

/// <summary>How a tween walks through its points.</summary>
public enum BrelkAnimTraversalType
{
    Linear,
    Bezier,
}

/// <summary>
/// Paths through points, each as a function of the fraction travelled. A path of points is walked one component at a time,
/// as a path of numbers: the components of a point lie side by side, so every third number belongs to one axis.
/// </summary>
public static class BrelkAnimTraversal
{
    private const int c_axes = 3;
    private const string c_tooFewPoints = "Trying to Bezier with less than 4 points, returning 0";
    private const string c_tooManyPoints = "Trying to Bezier with more than 4 points, ignoring trailing points";

    /// <summary>Every leg takes the same share of the fraction. A single leg goes on beyond its ends; a longer path stops at them.</summary>
    public static float LinearFloat(float[] points, float time) => Linear(points, 1, 0, time);

    /// <summary><see cref="LinearFloat"/> of each component.</summary>
    public static Vector3 LinearVector(ReadOnlySpan<Vector3> points, float time)
    {
        var values = MemoryMarshal.Cast<Vector3, float>(points);
        return new(Linear(values, c_axes, 0, time), Linear(values, c_axes, 1, time), Linear(values, c_axes, 2, time));
    }

    public static float BezierFloat(float[] points, float time) => Bezier(points, 1, 0, time);

    /// <summary>A cubic curve. Of three points, the middle one is both of its control points.</summary>
    public static Vector3 BezierVector(ReadOnlySpan<Vector3> points, float time)
    {
        if (points.Length < 3)
        {
            EngineLog.Warning("Trying to Bezier with less than 3 points, returning 0");
            return default;
        }

        if (points.Length == 3)
            return BezierOfEachAxis([points[0], points[1], points[1], points[2]], time);

        if (points.Length > 4)
            EngineLog.Warning(c_tooManyPoints);
        return BezierOfEachAxis(points, time);
    }

    /// <summary>Cubic curves of four points each, one after another.</summary>
    public static Vector3 BezierSplineVector(ReadOnlySpan<Vector3> points, float time)
    {
        if (points.Length < 4)
        {
            EngineLog.Warning(c_tooFewPoints);
            return default;
        }

        var curves = points.Length / 4;
        if (points.Length % 4 != 0)
            EngineLog.Warning("Trying to Bezier Spline with set of points not divisible by 4. discarding trailing points");

        // Before the start there is no curve to be on: that is taken as the start.
        var travelled = curves * Math.Max(time, 0);
        var curve = (int)MathF.Floor(travelled);
        var within = travelled % 1;
        return curve < curves
            ? BezierVector(points.Slice(4 * curve, 4), within)
            : BezierVector(points.Slice(4 * (curves - 1), 4), within + 1);
    }

    private static Vector3 BezierOfEachAxis(ReadOnlySpan<Vector3> points, float time)
    {
        var values = MemoryMarshal.Cast<Vector3, float>(points);
        return new(Bezier(values, c_axes, 0, time), Bezier(values, c_axes, 1, time), Bezier(values, c_axes, 2, time));
    }

    /// <param name="stride">How many numbers make one point.</param>
    /// <param name="axis">Which of them is walked.</param>
    private static float Linear(ReadOnlySpan<float> values, int stride, int axis, float time)
    {
        var count = values.Length / stride;
        if (count == 0)
            return 0;

        var share = 1f / (count - 1);
        if (count == 2)
            return values[axis] + (values[stride + axis] - values[axis]) * time;

        // Overshooting curves can carry the fraction past either end of the path, which then stays on its first or last leg.
        var leg = (int)Math.Clamp(MathF.Floor(time / share), 0, count - 1);
        var along = Math.Clamp((time - share * leg) / share, 0, 1);
        var from = values[leg * stride + axis];
        return leg + 1 < count ? from + (values[(leg + 1) * stride + axis] - from) * along : from;
    }

    /// <inheritdoc cref="Linear"/>
    private static float Bezier(ReadOnlySpan<float> values, int stride, int axis, float time)
    {
        var count = values.Length / stride;
        if (count < 4)
        {
            EngineLog.Warning(c_tooFewPoints);
            return 0;
        }

        if (count > 4)
            EngineLog.Warning(c_tooManyPoints);
        var (p0, p1, p2, p3) = (values[axis], values[stride + axis], values[2 * stride + axis], values[3 * stride + axis]);
        var (q1, q2, q3) = (Lerp(p0, p1, time), Lerp(p1, p2, time), Lerp(p2, p3, time));
        return Lerp(Lerp(q1, q2, time), Lerp(q2, q3, time), time);
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
