using System.Globalization;
using Microsoft.Extensions.Time.Testing;

namespace Quarn.Harness;

/// <summary>The surroundings of a rig. The defaults are the same on every machine.</summary>
public record RigOptions
{
    public static readonly DateTimeOffset DefaultStart = new(2026, 3, 2, 12, 0, 0, TimeSpan.Zero);

    /// <summary>A clock to share with something else. Without one the rig has its own, at <see cref="DefaultStart"/> in UTC.</summary>
    public FakeTimeProvider? Time { get; init; }

    public int Seed { get; init; } = 1;

    /// <summary>A random source of the test's own, for a draw that the seeded one would hardly ever make.</summary>
    public Random? Random { get; init; }

    public CultureInfo Culture { get; init; } = CultureInfo.GetCultureInfo("en-US");

    /// <summary>
    /// Whether resources come from the game's content folder. Otherwise there are only those that the test registers.
    /// </summary>
    public bool ShippedContent { get; init; }

    /// <summary>A content folder of the test's own, in place of the game's.</summary>
    public string? ContentFolder { get; init; }
}
