/*
 * Pairs an event's type and name with its data object, and passes reads and writes of free pairs
 * on to that object.
 */
namespace Quarn.Game.Analytics.Envelope;

/// <summary>The part of an event that tells what happened.</summary>
public sealed record EventInfo(string? type, string? name, EventData data) : IEventRecord
{
    public void SetData(string? key, object? value)
    {
        // The dictionary behind Add throws on a null key, so such a pair is dropped here.
        if (key is not null)
            data.Add(key, value);
    }

    public object? GetKey(string key) => data.Get(key);

    public bool ContainsKey(string key) => data.ContainsKey(key);

    public void SerializeJson(EventWriter writer) => writer.Member("type", type).Member("name", name).Member("data", data);

    public override string ToString() => EventWriter.ToJson(this);
}
