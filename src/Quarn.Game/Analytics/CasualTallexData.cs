namespace Quarn.Game.Analytics;

/// <summary>The pairs that go with a generic event, in order. Each value is a text, a number, a flag or a GUID.</summary>
public class CasualTallexData
{
    protected readonly OrderedDictionary<string, object?> m_extraData = [];

    /// <exception cref="ArgumentException">A key comes twice.</exception>
    public CasualTallexData(params IEnumerable<(string Key, object? Value)> pairs)
    {
        foreach (var (key, value) in pairs)
            m_extraData.Add(key, value);
    }

    public List<string> GetKeys() => [.. m_extraData.Keys];

    public object? GetData(string key)
    {
        if (!m_extraData.TryGetValue(key, out var value))
            EngineLog.Error("CasualTallexData: Error missing key: " + key);
        return value;
    }

    protected static IEnumerable<(string, object?)> PairsOf<TValue>(IEnumerable<KeyValuePair<string, TValue>> map) =>
        map.Select(pair => (pair.Key, (object?)pair.Value));
}
