namespace Quarn.Engine.Animation;

/// <summary>A number that runs in straight lines from key to key, and stays level before the first and after the last.</summary>
public sealed class Curve
{
    private (float Time, float Value)[] m_keys = [];

    /// <param name="keys">At least one, in order of time.</param>
    public Curve(params ReadOnlySpan<(float Time, float Value)> keys) => SetKeys(keys);

    public IReadOnlyList<(float Time, float Value)> Keys => m_keys;

    public static Curve Constant(float value) => new((0, value));

    /// <summary>Allocates nothing while the number of keys stays the same, so it may be called in every frame.</summary>
    public void SetKeys(params ReadOnlySpan<(float Time, float Value)> keys)
    {
        ArgumentOutOfRangeException.ThrowIfZero(keys.Length);
        Array.Resize(ref m_keys, keys.Length);
        keys.CopyTo(m_keys);
    }

    public float Evaluate(float time)
    {
        var (from, to, share) = Bracket<float>(m_keys, time);
        return float.Lerp(from, to, share);
    }

    /// <summary>The values of the keys on either side of a time, and how far it lies from the first to the second.</summary>
    internal static (T From, T To, float Share) Bracket<T>(ReadOnlySpan<(float Time, T Value)> keys, float time)
    {
        var next = 0;
        while (next < keys.Length && keys[next].Time <= time)
            next++;

        var (from, to) = (keys[Math.Max(0, next - 1)], keys[Math.Min(next, keys.Length - 1)]);
        return (from.Value, to.Value, to.Time > from.Time ? (time - from.Time) / (to.Time - from.Time) : 0);
    }
}
