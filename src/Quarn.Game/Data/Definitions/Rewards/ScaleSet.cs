namespace Quarn.Game.Data.Definitions.Rewards;

/// <summary>Ranges of values, each with a scalar. It works on the list that it is given, not on a copy.</summary>
public sealed class ScaleSet(List<ScaleSetEntry>? entries = null)
{
    private readonly List<ScaleSetEntry> m_entries = entries ?? [];


    public void AddScaleSetEntry(ScaleSetEntry? entry)
    {
        if (entry is not null)
            AddEntry(entry);
    }

    /// <summary>Keeps the order of lower bounds; among equal ones the new entry comes first.</summary>
    public void AddEntry(ScaleSetEntry entry) =>
        m_entries.Insert(m_entries.FindLastIndex(other => other.lowerBound < entry.lowerBound) + 1, entry);

    public List<ScaleSetEntry> GetOrderedEntries() => [.. m_entries.Order(new SortByLowerBoundComparer())];

    /// <summary>
    /// A set without gaps or overlaps: the first range starts at the least value, and each ends where the next starts.
    /// </summary>
    public ScaleSet CreateOrderedSafeSet()
    {
        var sorted = GetOrderedEntries();
        var safe = new ScaleSet();
        foreach (var (index, entry) in sorted.Index())
        {
            var lowerBound = index == 0 ? int.MinValue : entry.lowerBound;
            var upperBound = index == sorted.Count - 1 ? entry.upperBound : sorted[index + 1].lowerBound - 1;
            safe.AddEntry(new(lowerBound, upperBound, entry.scalar, entry.overrideRewardGroup));
        }

        return safe;
    }

    public ScaleSetEntry? GetEntryForBoundsValue(long value) => m_entries.Find(entry => entry.Contains(value));

    public ScaleSetEntry? GetEntryForScalarValue(float scalar) => m_entries.Find(entry => entry.scalar == scalar);

    public float GetScalarForBoundsValue(long value, float fallbackScalar) =>
        GetEntryForBoundsValue(value)?.scalar ?? fallbackScalar;

    /// <summary>Never below 0.</summary>
    public int GetHighestBounds() => m_entries.Select(entry => entry.upperBound).Append(0).Max();

    /// <summary>Orders entries by their lower bound, the least first.</summary>
    public sealed class SortByLowerBoundComparer : IComparer<ScaleSetEntry>
    {
        public int Compare(ScaleSetEntry? x, ScaleSetEntry? y) => x!.lowerBound.CompareTo(y!.lowerBound);
    }
}
