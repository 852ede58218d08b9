using Quarn.Engine.Animation;

namespace Quarn.Engine.Drawing;

/// <summary>A colour that blends from key to key, usually over 0 to 1, and keeps its first and last colours beyond them.</summary>
public sealed class Gradient
{
    private readonly (float Time, Color Color)[] m_keys;

    /// <param name="keys">At least one, in order of time.</param>
    public Gradient(params ReadOnlySpan<(float Time, Color Color)> keys)
    {
        ArgumentOutOfRangeException.ThrowIfZero(keys.Length);
        m_keys = [.. keys];
    }

    public IReadOnlyList<(float Time, Color Color)> ColorKeys => m_keys;

    /// <summary>Multiplies the alpha of the colour keys. It has keys of its own, so that a fade can change alone.</summary>
    public Curve Alpha { get; init; } = Curve.Constant(1);

    public static Gradient Solid(Color color) => new((0, color));

    public static Gradient Between(Color from, Color to) => new((0, from), (1, to));

    public Color Evaluate(float time)
    {
        var (from, to, share) = Curve.Bracket<Color>(m_keys, time);
        var color = Color.Lerp(from, to, share);
        return color.WithAlpha(color.A * Alpha.Evaluate(time));
    }
}
