/*
 * Carries the events of one dispatch and writes them as JSON together with their count.
 */
using Quarn.Game.Analytics.Envelope;

namespace Quarn.Game.Analytics.Delivery;

/// <summary>The events of one request.</summary>
public sealed record EventBatch(IReadOnlyList<BaseEvent> events) : IEventRecord
{
    public int Count => events.Count;

    public void SerializeJson(EventWriter writer) => writer.Member("events", events).Member("Count", Count);
}
