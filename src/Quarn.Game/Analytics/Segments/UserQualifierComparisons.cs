/*
 * Compares a value with a constant, one method for each relation, generic over the number types,
 * with equality alone extended to text and flags.
 */
namespace Quarn.Game.Analytics.Segments;

/// <summary>Holds a player's value against a qualifier's constant.</summary>
public static class UserQualifierComparisons
{
    /// <summary>
    /// Only Equal uses it, and for float and double alone: 2.0005 equals 2, while the ordering
    /// methods still compare the exact figures.
    /// </summary>
    private const float c_tolerance = 0.001f;

    public static bool Below<T>(T value, T constant) where T : INumber<T> => value < constant;

    public static bool EqualOrBelow<T>(T value, T constant) where T : INumber<T> => value <= constant;

    public static bool EqualOrAbove<T>(T value, T constant) where T : INumber<T> => value >= constant;

    public static bool Above<T>(T value, T constant) where T : INumber<T> => value > constant;

    /// <summary>Fractions are equal within a thousandth.</summary>
    public static bool Equal<T>(T value, T constant) where T : INumber<T> =>
        value == constant || (value is float or double && T.Abs(value - constant) < T.CreateChecked(c_tolerance));

    public static bool Equal(string value, string constant) => value.Equals(constant, StringComparison.OrdinalIgnoreCase);

    public static bool Equal(bool value, bool constant) => value == constant;
}
