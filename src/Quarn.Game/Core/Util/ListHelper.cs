/*
 * Builds integer ranges, shuffles lists in place and picks entries evenly or by weight, with
 * Chance supplying the draws. The Try methods report an empty list as false instead of failing.
 */
using System.Diagnostics.CodeAnalysis;

namespace Quarn.Game.Core.Util;

/// <summary>Ranges, shuffles and random picks.</summary>
public static class ListHelper
{
    /// <summary>The integers from <paramref name="start"/> up to, but without, <paramref name="end"/>.</summary>
    public static List<int> Range(int start, int end) => end > start ? [.. Enumerable.Range(start, end - start)] : [];

    public static List<int> RandomRange(int start, int end)
    {
        var range = Range(start, end);
        Shuffle(range);
        return range;
    }

    public static void Shuffle<T>(IList<T> list)
    {
        for (var last = list.Count - 1; last > 0; last--)
        {
            // The + 1 lets an entry stay where it is; without it, no entry could keep its place.
            var other = Chance.Range(0, last + 1);
            (list[other], list[last]) = (list[last], list[other]);
        }
    }

    public static bool TrySelectRandom<T>(IReadOnlyList<T> list, [MaybeNullWhen(false)] out T item)
    {
        item = SelectRandom(list);
        return list.Count > 0;
    }

    public static T? SelectRandom<T>(IReadOnlyList<T> list) => list.Count > 0 ? list[Chance.Range(0, list.Count)] : default;

    /// <summary>False when there is nothing with any weight to pick.</summary>
    public static bool TrySelectRandomWeighted<T>(
        IReadOnlyList<T>? list, Func<T, float> weightOf, [MaybeNullWhen(false)] out T item)
    {
        item = default;
        // The weights are read here and again in the walk below, so weightOf must answer alike
        // both times.
        var total = list?.Aggregate(0f, (sum, entry) => sum + weightOf(entry)) ?? 0;
        if (list is null || total == 0)
            return false;

        var remaining = Chance.Range(0f, total);
        foreach (var entry in list)
        {
            item = entry;
            remaining -= weightOf(entry);
            // With weights 1 and 3, a draw of 2.5 leaves 1.5, then -1.5, and picks the second. The
            // strict comparison makes a draw of 0 pass over a leading entry of weight 0.
            if (remaining < 0)
                return true;
        }

        // The draw can be the total itself.
        item = list[^1];
        return true;
    }
}
