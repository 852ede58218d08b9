namespace Quarn.Game.Production.Screens.Machine;

/// <summary>The interpolations by which the machine's motion follows the game's figures.</summary>
internal static class Blend
{
    private const float c_scaleStep = 0.05f;
    private const float c_scaleTolerance = 0.0001f;

    /// <summary>Never goes beyond either end.</summary>
    public static float Between(float from, float to, double share) => float.Lerp(from, to, (float)Math.Clamp(share, 0, 1));

    /// <summary>How far a value has come through a range, from 0 to 1.</summary>
    public static float Share(double value, float min, float max) => (float)Math.Clamp((value - min) / (max - min), 0, 1);

    public static float Towards(float value, float target, float step) =>
        Math.Abs(target - value) > step ? value + MathF.CopySign(step, target - value) : target;

    /// <summary>One frame's step, whatever the frame's length.</summary>
    public static void ApproachScale(Transform transform, float target)
    {
        if (Math.Abs(transform.LocalScale.X - target) > c_scaleTolerance)
            transform.LocalScale = Vector3.Lerp(transform.LocalScale, new(target), c_scaleStep);
    }
}
