namespace Quarn.Game.Core.Util;

/// <summary>An integer of any size.</summary>
public readonly struct QuarnInt(BigInteger value)
{
    public readonly BigInteger value = value;

    public static implicit operator QuarnInt(BigInteger number) => new(number);

    public static implicit operator QuarnInt(int number) => new(number);

    public static implicit operator BigInteger(QuarnInt number) => number.value;

    /// <exception cref="OverflowException">The value does not fit.</exception>
    public static explicit operator int(QuarnInt number) => (int)number.value;
}
