/*
 * Computes one number along a curve from a time, a start value, a change and a duration.
 * EaseForType looks the curve up through Find, which indexes a read-only table by the enum's
 * number, and then calls it. No call leaves state behind, so the curves may be called directly and
 * in any order. Many work on the fraction u = t / d; the in-out ones often use s, which runs from
 * 0 to 2 so that each half covers one unit. Time is not clamped: Linear at t = 2d gives b + 2c.
 */
using static System.MathF;

namespace Quarn.Game.UI.Anim;

/// <summary>
/// Easing curves. Each gives the value at time t of a change from b by c that lasts d, which must not be zero. Each is
/// written out in its own closed form with its own constants: the overshoot, the bounce thresholds and the special cases at
/// the ends show in every animation.
/// </summary>
public static class BrelkAnimEase
{
    private const float c_halfPi = 1.5707964f;
    private const float c_pi = 3.1415927f;
    private const float c_twoPi = 6.2831855f;
    private const float c_overshoot = 1.70158f;
    /// <summary>
    /// About 1.525 times c_overshoot, for EaseInOutBack, whose halves each cover only half of the
    /// change.
    /// </summary>
    private const float c_inOutOvershoot = 2.5949094f;
    /// <summary>
    /// A share of the duration: with d = 2, the elastic wave repeats every 0.6.
    /// </summary>
    private const float c_period = 0.3f;
    private const float c_inOutPeriod = 0.45000002f;
    /// <summary>
    /// 2.75 squared, so that the first arc of BounceOut reaches 1 at u = 1 / 2.75.
    /// </summary>
    private const float c_bounce = 7.5625f;

    /// <summary>In the order of <see cref="BrelkAnimEaseType"/>.</summary>
    private static readonly BrelkAnimBase.InterpolationFunction[] s_curves =
    [
        Linear,
        EaseInQuad, EaseOutQuad, EaseInOutQuad,
        BounceOut, BounceIn,
        EaseInExp, EaseOutExp, EaseInOutExp,
        EaseInCubic, EaseOutCubic, EaseInOutCubic,
        EaseInElastic, EaseOutElastic, EaseInOutElastic,
        Punch,
        EaseInSin, EaseOutSin, EaseInOutSin,
        EaseInBack, EaseOutBack, EaseInOutBack,
    ];

    /// <summary>A value that names no curve counts as the last one.</summary>
    public static float EaseForType(float t, float b, float c, float d, BrelkAnimEaseType type) =>
        (Find(type) ?? EaseInOutBack)(t, b, c, d);

    public static float Linear(float t, float b, float c, float d) => c * t / d + b;

    public static float EaseInQuad(float t, float b, float c, float d)
    {
        var u = t / d;
        return c * u * u + b;
    }

    public static float EaseOutQuad(float t, float b, float c, float d)
    {
        var u = t / d;
        return -c * u * (u - 2) + b;
    }

    public static float EaseInOutQuad(float t, float b, float c, float d)
    {
        var s = t / (d / 2);
        // The halves meet at s = 1 with half the change, as the second gives -c / 2 * (0 - 1); at
        // s = 2 it gives -c / 2 * (-1 - 1) = c.
        return s < 1 ? c / 2 * s * s + b : -c / 2 * ((s - 1) * (s - 3) - 1) + b;
    }

    public static float BounceOut(float t, float b, float c, float d)
    {
        var u = t / d;
        // Arcs of one parabola, shifted so that neighbours meet at 1. At u = 2 / 2.75 the second
        // gives 0.25 + 0.75 and the third 0.0625 + 0.9375. Changing a threshold or an offset alone
        // makes the value jump.
        var v = (double)u switch
        {
            < 1 / 2.75 => c_bounce * u * u,
            < 2 / 2.75 => c_bounce * Squared(u - 1.5f / 2.75f) + 0.75f,
            < 2.5 / 2.75 => c_bounce * Squared(u - 2.25f / 2.75f) + 0.9375f,
            _ => c_bounce * Squared(u - 2.625f / 2.75f) + 0.984375f,
        };
        return c * v + b;
    }

    /// <summary>
    /// BounceOut run backwards and turned over. It is given 0 as its start because b is added here,
    /// once.
    /// </summary>
    public static float BounceIn(float t, float b, float c, float d) => c - BounceOut(d - t, 0, c, d) + b;

    /// <summary>Bounces in over the first half and out over the second.</summary>
    public static float BounceInOut(float t, float b, float c, float d) => t < d / 2
        ? (c - BounceOut(d - 2 * t, 0, c, d)) * 0.5f + b
        : BounceOut(2 * t - d, 0, c, d) * 0.5f + c * 0.5f + b;

    /// <summary>
    /// At t = 0 the power is still 2^-10, about 0.001, so the exact start is returned instead.
    /// </summary>
    public static float EaseInExp(float t, float b, float c, float d) => t == 0 ? b : c * Pow(2, 10 * (t / d - 1)) + b;

    /// <summary>
    /// At t = d the formula reaches only about 0.999 of the change, so the exact end is returned
    /// instead.
    /// </summary>
    public static float EaseOutExp(float t, float b, float c, float d) => t == d ? b + c : c * (1 - Pow(2, -10 * (t / d))) + b;

    public static float EaseInOutExp(float t, float b, float c, float d)
    {
        if (t == 0)
            return b;
        if (t == d)
            return b + c;

        var s = t / (d / 2);
        return s < 1 ? c / 2 * Pow(2, 10 * (s - 1)) + b : c / 2 * (2 - Pow(2, -10 * (s - 1))) + b;
    }

    public static float EaseInCubic(float t, float b, float c, float d)
    {
        var u = t / d;
        return c * u * u * u + b;
    }

    public static float EaseOutCubic(float t, float b, float c, float d)
    {
        var w = t / d - 1;
        return c * (w * w * w + 1) + b;
    }

    public static float EaseInOutCubic(float t, float b, float c, float d)
    {
        var s = t / (d / 2);
        if (s < 1)
            return c / 2 * s * s * s + b;

        var w = s - 2;
        return c / 2 * (w * w * w + 2) + b;
    }

    public static float EaseInElastic(float t, float b, float c, float d)
    {
        if (t == 0)
            return b;

        var u = t / d;
        if (u == 1)
            return b + c;

        var (p, w) = (c_period * d, u - 1);
        // The quarter-period shift p / 4 makes the sine -1 at w = 0, so the growing swings run
        // into b + c without a jump.
        return b - c * Pow(2, 10 * w) * Sin((w * d - p / 4) * c_twoPi / p);
    }

    public static float EaseOutElastic(float t, float b, float c, float d)
    {
        if (t == 0)
            return b;

        var u = t / d;
        if (u == 1)
            return b + c;

        var p = c_period * d;
        // Here the same shift makes the sine -1 at u = 0, which cancels the added c and starts the
        // curve at b.
        return c * Pow(2, -10 * u) * Sin((u * d - p / 4) * c_twoPi / p) + c + b;
    }

    public static float EaseInOutElastic(float t, float b, float c, float d)
    {
        if (t == 0)
            return b;

        var s = t / (d / 2);
        if (s == 2)
            return b + c;

        var (p, w) = (c_inOutPeriod * d, s - 1);
        var wave = Sin((w * d - p / 4) * c_twoPi / p);
        // Both branches give b + c / 2 at s = 1, where the wave is -1 and the power is 1.
        return s < 1 ? b - 0.5f * c * Pow(2, 10 * w) * wave : 0.5f * c * Pow(2, -10 * w) * wave + c + b;
    }

    /// <summary>An offset rather than a value: it swings around 0, ends there, and leaves b out.</summary>
    public static float Punch(float t, float b, float c, float d)
    {
        var u = t / d;
        return t == 0 || u == 1 ? 0 : c * Pow(2, -10 * u) * Sin(u * c_twoPi / c_period);
    }

    public static float EaseInSin(float t, float b, float c, float d) => -c * Cos(t / d * c_halfPi) + c + b;

    public static float EaseOutSin(float t, float b, float c, float d) => c * Sin(t / d * c_halfPi) + b;

    public static float EaseInOutSin(float t, float b, float c, float d) => -c / 2 * (Cos(c_pi * (t / d)) - 1) + b;

    public static float EaseInBack(float t, float b, float c, float d)
    {
        var u = t / d;
        // Negative while u is below about 0.63, so the value first backs away from its goal: u =
        // 0.5 gives about b - 0.088c.
        return c * u * u * ((c_overshoot + 1) * u - c_overshoot) + b;
    }

    public static float EaseOutBack(float t, float b, float c, float d)
    {
        var w = t / d - 1;
        return c * (w * w * ((c_overshoot + 1) * w + c_overshoot) + 1) + b;
    }

    public static float EaseInOutBack(float t, float b, float c, float d)
    {
        var s = t / (d / 2);
        if (s < 1)
            return c / 2 * s * s * ((c_inOutOvershoot + 1) * s - c_inOutOvershoot) + b;

        var w = s - 2;
        return c / 2 * (w * w * ((c_inOutOvershoot + 1) * w + c_inOutOvershoot) + 2) + b;
    }

    /// <summary>
    /// Null for a number outside the table, count included. A new curve needs its table entry at
    /// the same position as its enum member.
    /// </summary>
    internal static BrelkAnimBase.InterpolationFunction? Find(BrelkAnimEaseType type) =>
        type is >= 0 and < BrelkAnimEaseType.count ? s_curves[(int)type] : null;

    private static float Squared(float x) => x * x;
}
