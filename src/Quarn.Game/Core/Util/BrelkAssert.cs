/*
 * Throws when a condition the caller relies on does not hold. The comparisons each reduce to one
 * bool that reaches IsTrue, directly or through IsFalse, so a single place throws. The attributes
 * on those two tell the compiler's null analysis which condition holds once the call returns.
 */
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

    public static void AreEqual(int a, int b) => IsTrue(a == b);

    public static void AreEqual(Guid a, Guid b) => IsTrue(a == b);

    public static void AreEqual(string? a, string? b) => IsTrue(a == b);

    public static void AreEqual(float a, float b) => IsTrue(a == b);

    /// <summary>
    /// Exact, with no tolerance: 0.1 + 0.2 against 0.3 throws.
    /// </summary>
    public static void AreEqual(double a, double b) => IsTrue(a == b);

    public static void AreNotEqual(int a, int b) => IsFalse(a == b);

    public static void AreNotEqual(float a, float b) => IsFalse(a == b);

    public static void AreNotEqual(Guid a, Guid b) => IsFalse(a == b);

    public static void AreNotEqual(string? a, string? b) => IsFalse(a == b);

    public static void Greater(int a, int b) => IsFalse(a <= b);

    /// <summary>
    /// Negating &lt;= is what lets NaN through: NaN &lt;= 1 is false, so nothing throws, whereas
    /// IsTrue(a &gt; b) would.
    /// </summary>
    public static void Greater(float a, float b) => IsFalse(a <= b);

    public static void Less(int a, int b) => IsFalse(a >= b);

    public static void Less(float a, float b) => IsFalse(a >= b);

    public sealed class BrelkAssertException : Exception
    {
        public BrelkAssertException()
        {
        }

        public BrelkAssertException(string message)
            : base(message)
        {
        }

        public BrelkAssertException(string message, Exception inner)
            : base(message, inner)
        {
        }
    }
}
