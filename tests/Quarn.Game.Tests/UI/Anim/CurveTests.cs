/*
 * Pins the curve maths under the tweens to known numbers: the easing functions, the punch, the
 * straight paths over a list of points and the Bezier paths. The static functions are called
 * directly with a time, so no frame is run and no tween is added to an animator. An EngineRig is
 * created only in the tests that read the warnings a call leaves in its log. The expected values
 * were worked out for one start, change and duration, so changing those arguments means changing
 * how the results are scaled.
 */
using Quarn.Game.UI.Anim;
using static Quarn.Game.UI.Anim.BrelkAnimEaseType;
using static Quarn.Game.UI.Anim.BrelkAnimTraversal;

namespace Quarn.Game.Tests.UI.Anim;

public sealed class CurveTests
{
    /// <summary>
    /// The two numbers are the eased share of the change at 30% and at 80% of the duration. Shares
    /// below 0 or above 1, as in the elastic and back rows, are overshoot and must not be clamped.
    /// </summary>
    [Theory]
    [InlineData(Linear, 0.3f, 0.8f)]
    [InlineData(EaseInQuad, 0.09f, 0.64f)]
    [InlineData(EaseOutQuad, 0.51f, 0.96f)]
    [InlineData(EaseInOutQuad, 0.18f, 0.92f)]
    [InlineData(BounceOut, 0.68062f, 0.94f)]
    [InlineData(BounceIn, 0.06937f, 0.6975f)]
    [InlineData(EaseInExp, 0.00781f, 0.25f)]
    [InlineData(EaseOutExp, 0.875f, 0.99609f)]
    [InlineData(EaseInOutExp, 0.03125f, 0.99219f)]
    [InlineData(EaseInCubic, 0.027f, 0.512f)]
    [InlineData(EaseOutCubic, 0.657f, 0.992f)]
    [InlineData(EaseInOutCubic, 0.108f, 0.968f)]
    [InlineData(EaseInElastic, -0.00391f, -0.125f)]
    [InlineData(EaseOutElastic, 0.875f, 1.00195f)]
    [InlineData(EaseInOutElastic, 0.02394f, 1.00391f)]
    [InlineData(EaseInSin, 0.10899f, 0.69098f)]
    [InlineData(EaseOutSin, 0.45399f, 0.95106f)]
    [InlineData(EaseInOutSin, 0.20611f, 0.90451f)]
    [InlineData(EaseInBack, -0.0802f, 0.2942f)]
    [InlineData(EaseOutBack, 0.90713f, 1.04645f)]
    [InlineData(EaseInOutBack, -0.07883f, 1.09256f)]
    public void ACurveRunsThroughItsKnownPoints(BrelkAnimEaseType type, float at30Percent, float at80Percent)
    {
        Assert.Equal(5, Ease(0), 1e-5);
        // The table is rounded to five decimals and then multiplied by ten, which the wider
        // tolerance of 1e-3 allows for.
        Assert.Equal(5 + 10 * at30Percent, Ease(0.6f), 1e-3);
        Assert.Equal(5 + 10 * at80Percent, Ease(1.6f), 1e-3);
        Assert.Equal(15, Ease(2));

        // The arguments are time, start, change and duration. The 10 is a change and not an end
        // value, so the curve runs from 5 to 15, and 0.6 of 2 is the 30% point.
        float Ease(float time) => BrelkAnimEase.EaseForType(time, 5, 10, 2, type);
    }

    [Fact]
    public void AValueThatNamesNoCurveIsEasedInAndOutWithOvershootButTweensLinearly()
    {
        using var rig = new EngineRig();
        var tween = new BrelkAnimFloat(2);
        tween.SetInterpolationMode(count);

        // A quarter of the duration gives 5 + 10 * 0.25 = 7.5, the straight line.
        Assert.Equal(7.5f, tween.EaseTime(0.5f, 5, 10, 2));
        // The log is read before EaseForType is called below, so the single warning comes from the
        // tween's own handling of the value.
        Assert.Equal(["No interpolation function provided! value==count"], rig.Log.Warnings);
        Assert.All(
            new[] { EaseInOutBack, count, (BrelkAnimEaseType)(-1) },
            type => Assert.Equal(BrelkAnimEase.EaseInOutBack(0.5f, 5, 10, 2), BrelkAnimEase.EaseForType(0.5f, 5, 10, 2, type)));
    }

    /// <summary>
    /// The offset is zero at both ends, so a punch added to a resting value hands that value back
    /// unchanged.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(0.25f, -0.1531f)]
    [InlineData(1, 0)]
    public void APunchSwingsAroundZero(float time, float offset) => Assert.Equal(offset, BrelkAnimEase.Punch(time, 5, 1, 1), 1e-4);

    /// <summary>
    /// Time 0 to 1 covers the whole list, with an equal share for each leg: over 0, 10, 30 the time
    /// 0.75 is halfway along the second leg, 10 + 20 * 0.5 = 20. Two points extrapolate past the
    /// end (1.2 gives 12), while three hold at the first or last point.
    /// </summary>
    [Theory]
    [InlineData(new float[] { }, 0.5f, 0)]
    [InlineData(new float[] { 7 }, 0.5f, 7)]
    [InlineData(new float[] { 0, 10 }, 1.2f, 12)]
    [InlineData(new float[] { 0, 10, 30 }, 0.75f, 20)]
    [InlineData(new float[] { 0, 10, 30 }, -0.6f, 0)]
    [InlineData(new float[] { 0, 10, 30 }, 1.6f, 30)]
    public void OnlyASingleLegIsExtended(float[] points, float time, float value) =>
        Assert.Equal(value, LinearFloat(points, time), 1e-5);

    [Fact]
    public void BezierPathsBendAndJoin()
    {
        using var rig = new EngineRig();
        var points = Enumerable.Range(0, 8).Select(index => new Vector3(index * index)).ToArray();

        // The height 0.75 is what a cubic gives when the middle point serves as both inner
        // controls, 0.375 + 0.375. A quadratic curve would give 0.5.
        Assert.Equal(new(1, 0.75f, 0), BezierVector([new(0, 0, 0), new(1, 1, 0), new(2, 0, 0)], 0.5f));
        // Eight points make two curves of four, so 0.5 is where the second begins, at points[4].
        // Times outside 0 to 1 are held at the ends, without a warning.
        Assert.Equal(
            [points[0], points[4], points[7], points[7]], new[] { -1, 0.5f, 1, 1.5f }.Select(time => BezierSplineVector(points, time)));
        Assert.Empty(rig.Log.Warnings);
        // Three points are too few for one curve of the spline: the result is zero and one
        // warning.
        Assert.Equal(Vector3.Zero, BezierSplineVector(points.AsSpan(1, 3), 0.5f));
        Assert.Single(rig.Log.Warnings);

        // Surplus points are named once for the path and once more for each of its three axes.
        Assert.Equal(BezierVector(points.AsSpan(0, 4), 0.5f), BezierVector(points.AsSpan(0, 5), 0.5f));
        Assert.Equal(4, rig.Log.Warnings.Count(warning => warning.Contains("more than 4 points")));
    }
}
