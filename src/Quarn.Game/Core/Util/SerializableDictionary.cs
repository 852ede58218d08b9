using System.Text.Json.Serialization;

namespace Quarn.Game.Core.Util;

/// <summary>A map that is stored as two parallel lists, so that its keys can be of any type.</summary>
public class SerializableDictionary<TKey, TValue> : IJsonOnSerializing, IJsonOnDeserialized where TKey : notnull
{
    public List<TKey> keys = [];
    public List<TValue> values = [];

    /// <summary>The live data: the lists only carry it to and from the file.</summary>
    [JsonIgnore]
    public OrderedDictionary<TKey, TValue> _Dictionary = [];

    [JsonIgnore]
    public OrderedDictionary<TKey, TValue> Data => _Dictionary;

    [JsonIgnore]
    public IReadOnlyCollection<TKey> Keys => Data.Keys;

    [JsonIgnore]
    public int Count => Data.Count;

    public TValue this[TKey key]
    {
        get => Data[key];
        set => Data[key] = value;
    }

    public void Add(TKey key, TValue value) => Data.Add(key, value);

    public bool Remove(TKey key) => Data.Remove(key);

    public bool ContainsKey(TKey key) => Data.ContainsKey(key);

    public void OnBeforeSerialize() => (keys, values) = ([.. Data.Keys], [.. Data.Values]);

    public void OnAfterDeserialize()
    {
        Data.Clear();
        if (keys.Count != values.Count)
        {
            throw new ArgumentException($"there are {keys.Count} keys and {values.Count} values after deserialization. "
                + "Make sure that both key and value types are serializable.");
        }

        foreach (var (key, value) in keys.Zip(values))
            Data.Add(key, value);
    }

    void IJsonOnSerializing.OnSerializing() => OnBeforeSerialize();

    void IJsonOnDeserialized.OnDeserialized() => OnAfterDeserialize();
}
