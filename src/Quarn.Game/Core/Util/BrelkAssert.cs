using System.Diagnostics.CodeAnalysis;

namespace Quarn.Game.Core.Util;

/// <summary>Assertions that throw in every build. NaN equals nothing, and fails neither of the orderings.</summary>
public static class BrelkAssert
{
    public static void IsTrue([DoesNotReturnIf(false)] bool condition)
    {
        if (!condition)
            throw new BrelkAssertException();
    }

    public static void IsFalse([DoesNotReturnIf(true)] bool condition) => IsTrue(!condition);

    public static void AreEqual<T>(T a, T b) where T : INumber<T> => IsTrue(a == b);

    public static void AreEqual(Guid a, Guid b) => IsTrue(a == b);

    public static void AreEqual(string? a, string? b) => IsTrue(a == b);

    public static void AreNotEqual<T>(T a, T b) where T : INumber<T> => IsFalse(a == b);

    public static void AreNotEqual(Guid a, Guid b) => IsFalse(a == b);

    public static void AreNotEqual(string? a, string? b) => IsFalse(a == b);

    public static void Greater<T>(T a, T b) where T : INumber<T> => IsFalse(a <= b);

    public static void Less<T>(T a, T b) where T : INumber<T> => IsFalse(a >= b);

    public sealed class BrelkAssertException(string? message = null, Exception? inner = null) : Exception(message, inner);
}
