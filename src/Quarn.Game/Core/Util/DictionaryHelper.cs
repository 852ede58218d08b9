/*
 * Combines counts key by key, leaving destination keys that the source lacks untouched. The named
 * methods only choose a mode, and AddToDictionary does the work. A key repeated in the source is
 * applied again to the result so far.
 */
using Counts = System.Collections.Generic.IEnumerable<System.Collections.Generic.KeyValuePair<string, long>>;

namespace Quarn.Game.Core.Util;

/// <summary>Merges one map of counts into another, in place.</summary>
public static class DictionaryHelper
{
    public enum EDictAddType
    {
        Add,
        Subtract,
        Max,
    }

    public static void AddToDictionaryByAddition(IDictionary<string, long> destination, Counts source) =>
        AddToDictionary(destination, source, EDictAddType.Add);

    public static void AddToDictionaryBySubtraction(IDictionary<string, long> destination, Counts source) =>
        AddToDictionary(destination, source, EDictAddType.Subtract);

    public static void AddToDictionaryByMax(IDictionary<string, long> destination, Counts source) =>
        AddToDictionary(destination, source, EDictAddType.Max);

    public static void AddToDictionary(IDictionary<string, long> destination, Counts source, EDictAddType addType)
    {
        foreach (var (key, amount) in source)
        {
            // A missing key leaves held at 0, so subtracting 5 from nothing stores -5. Max needs
            // isKnown, or a first amount of -3 would lose to that 0.
            var isKnown = destination.TryGetValue(key, out var held);
            destination[key] = addType switch
            {
                EDictAddType.Add => held + amount,
                EDictAddType.Subtract => held - amount,
                _ => isKnown ? Math.Max(held, amount) : amount,
            };
        }
    }
}
