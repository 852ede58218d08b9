using System.Text.Json;
using Quarn.Game.Analytics.Envelope;

namespace Quarn.Game.Analytics.Delivery;

/// <summary>An event of an earlier run. It keeps the text that it was saved as, but can still be given an attribution id.</summary>
internal sealed class StoredEvent : BaseEvent
{
    private readonly (string Key, string Json)[] m_members;

    public StoredEvent(JsonElement saved) : base(eventInfo: null)
    {
        m_members = [.. saved.EnumerateObject().Select(member => (member.Name, member.Value.GetRawText()))];
        if (saved.GetProperty(c_thirdPartyKey) is { ValueKind: JsonValueKind.Object } record)
            ThirdParty = new(record.GetProperty("adjust_id").GetString());
    }

    /// <summary>It was judged when it was first sent, and carries that judgement in its text.</summary>
    protected override bool ValidateChild() => true;

    public override void SerializeJson(EventWriter writer)
    {
        foreach (var (key, json) in m_members)
            writer.RawMember(key, key == c_thirdPartyKey ? EventWriter.ToJson(ThirdParty) : json);
    }
}
