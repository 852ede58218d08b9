using Microsoft.Extensions.Time.Testing;

namespace Quarn.Game.Tests.Data.Definitions;

/// <summary>What is drawn from a generator seeded with the millisecond of the local time.</summary>
internal static class MillisecondRolls
{
    /// <summary>The same millisecond of a later second draws alike, and the next millisecond does not.</summary>
    public static void AssertAlikeAtTheSameMillisecond<T>(FakeTimeProvider time, Func<T> roll)
    {
        var first = roll();
        time.Advance(TimeSpan.FromSeconds(7));
        var sameMillisecond = roll();
        time.Advance(TimeSpan.FromMilliseconds(1));

        Assert.Equal(first, sameMillisecond);
        Assert.NotEqual(first, roll());
    }
}
