namespace Quarn.Game.Tests.Data.Definitions;

internal static class Rolls
{
    /// <summary>Many draws, each in a millisecond of its own, because ranges are seeded by the clock.</summary>
    public static List<T> Draws<T>(this GameRig rig, Func<T> draw, int count = 1000) =>
    [
        .. Enumerable.Range(0, count).Select(_ =>
        {
            rig.Time.Advance(TimeSpan.FromMilliseconds(1));
            return draw();
        }),
    ];

    /// <summary>Such as "iron 2, coal 5".</summary>
    public static string? Listed(this OrderedDictionary<string, long>? transaction) =>
        transaction is null ? null : string.Join(", ", transaction.Select(entry => $"{entry.Key} {entry.Value}"));
}
