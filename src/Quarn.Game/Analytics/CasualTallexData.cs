namespace Quarn.Game.Analytics;

/// <summary>The pairs that go with a generic event, in order. Each value is a text, a number, a flag or a GUID.</summary>
/// <remarks>Each record adds its pairs when it is made; a key that comes twice throws <see cref="ArgumentException"/>.</remarks>
public class CasualTallexData
{
    protected readonly OrderedDictionary<string, object?> m_extraData = [];

    public List<string> GetKeys() => [.. m_extraData.Keys];

    public object? GetData(string key)
    {
        if (!m_extraData.TryGetValue(key, out var value))
            EngineLog.Error("CasualTallexData: Error missing key: " + key);
        return value;
    }
}
