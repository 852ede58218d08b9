namespace Quarn.Game.Analytics.Envelope;

/// <summary>Writes the data object of every event, whatever its kind. Events are only ever sent, never read back.</summary>
public static class EventDataSerializer
{
    public static EventWriter Write(EventWriter writer, EventData data)
    {
        data.SerializeJson(writer.OpenObject());
        return writer.CloseObject();
    }

    /// <summary>Always throws: an event's data is never read back.</summary>
    public static EventData Read(string json) =>
        throw new NotImplementedException("An event's data cannot be read back from JSON."); // Thrown on purpose
}
