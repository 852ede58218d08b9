using static System.MathF;

namespace Quarn.Game.UI.Anim;

/// <summary>Easing curves. Each gives the value at time t of a change from b by c that lasts d, which must not be zero.</summary>
public static class BrelkAnimEase
{
    private const float c_overshoot = 1.70158f;
    private const float c_inOutOvershoot = c_overshoot * 1.525f;
    private const float c_period = 0.3f;
    private const float c_inOutPeriod = c_period * 1.5f;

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

    public static float EaseInQuad(float t, float b, float c, float d) => b + c * Quad(t / d);

    public static float EaseOutQuad(float t, float b, float c, float d) => b + c * Out(Quad, t / d);

    public static float EaseInOutQuad(float t, float b, float c, float d) => b + c * InOut(Quad, t / d);

    public static float BounceIn(float t, float b, float c, float d) => b + c * Bounce(t / d);

    public static float BounceOut(float t, float b, float c, float d) => b + c * Out(Bounce, t / d);

    public static float BounceInOut(float t, float b, float c, float d) => b + c * InOut(Bounce, t / d);

    public static float EaseInExp(float t, float b, float c, float d) => b + c * Exponential(t / d);

    public static float EaseOutExp(float t, float b, float c, float d) => b + c * Out(Exponential, t / d);

    public static float EaseInOutExp(float t, float b, float c, float d) => b + c * InOut(Exponential, t / d);

    public static float EaseInCubic(float t, float b, float c, float d) => b + c * Cubic(t / d);

    public static float EaseOutCubic(float t, float b, float c, float d) => b + c * Out(Cubic, t / d);

    public static float EaseInOutCubic(float t, float b, float c, float d) => b + c * InOut(Cubic, t / d);

    public static float EaseInElastic(float t, float b, float c, float d) => b + c * Elastic(t / d, c_period);

    public static float EaseOutElastic(float t, float b, float c, float d) => b + c * Out(u => Elastic(u, c_period), t / d);

    public static float EaseInOutElastic(float t, float b, float c, float d) =>
        b + c * InOut(u => Elastic(u, c_inOutPeriod), t / d);

    /// <summary>An offset rather than a value: it swings around 0, ends there, and leaves b out.</summary>
    public static float Punch(float t, float b, float c, float d) =>
        t / d is not (0 or 1) and var u ? c * Pow(2, -10 * u) * Sin(u * Tau / c_period) : 0;

    public static float EaseInSin(float t, float b, float c, float d) => b + c * Sine(t / d);

    public static float EaseOutSin(float t, float b, float c, float d) => b + c * Out(Sine, t / d);

    public static float EaseInOutSin(float t, float b, float c, float d) => b + c * InOut(Sine, t / d);

    public static float EaseInBack(float t, float b, float c, float d) => b + c * Back(t / d, c_overshoot);

    public static float EaseOutBack(float t, float b, float c, float d) => b + c * Out(u => Back(u, c_overshoot), t / d);

    public static float EaseInOutBack(float t, float b, float c, float d) => b + c * InOut(u => Back(u, c_inOutOvershoot), t / d);

    internal static BrelkAnimBase.InterpolationFunction? Find(BrelkAnimEaseType type) =>
        type is >= 0 and < BrelkAnimEaseType.count ? s_curves[(int)type] : null;

    // Each shape below eases in from (0, 0) to (1, 1). Easing out is its mirror image, and in-out is one after the other.
    private static float Out(Func<float, float> shape, float u) => 1 - shape(1 - u);

    private static float InOut(Func<float, float> shape, float u) => u < 0.5f ? shape(2 * u) / 2 : 1 - shape(2 - 2 * u) / 2;

    private static float Quad(float u) => u * u;

    private static float Cubic(float u) => u * u * u;

    private static float Sine(float u) => 1 - float.CosPi(u / 2);

    private static float Exponential(float u) => u == 0 ? 0 : Pow(2, 10 * (u - 1));

    private static float Back(float u, float overshoot) => u * u * (overshoot * (u - 1) + u);

    private static float Elastic(float u, float period) => Exponential(u) * Cos((u - 1) * Tau / period);

    private static float Bounce(float u)
    {
        var fall = 1 - u;
        var (apex, height) = (double)fall switch
        {
            < 1 / 2.75 => (0, 0),
            < 2 / 2.75 => (1.5f / 2.75f, 0.75f),
            < 2.5 / 2.75 => (2.25f / 2.75f, 0.9375f),
            _ => (2.625f / 2.75f, 0.984375f),
        };
        return 1 - (7.5625f * Quad(fall - apex) + height);
    }
}
