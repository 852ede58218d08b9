namespace Quarn.Game.Analytics.Envelope;

/// <summary>What an event says: the members of its kind, if it has any, and then free pairs.</summary>
public class EventData : IEventRecord
{
    private OrderedDictionary<string, object?>? opaqueData;

    // False when a free pair holds a list, a map or a record.
    private bool IsWritable => opaqueData?.Values.All(EventWriter.IsScalar) ?? true;

    public void Add(string key, object? value) => (opaqueData ??= [])[key] = value;

    public object? Get(string key) => opaqueData?.GetValueOrDefault(key);

    public bool ContainsKey(string key) => opaqueData?.ContainsKey(key) ?? false;

    /// <summary>An override writes its own members first. A free pair of the same key is then written a second time.</summary>
    public virtual void SerializeJson(EventWriter writer)
    {
        if (!IsWritable)
            throw new NotSupportedException("The free pairs of an analytics event must be single values.");

        foreach (var (key, value) in opaqueData ?? [])
            writer.Member(key, value is Enum named ? Convert.ToInt64(named) : value);
    }
}
