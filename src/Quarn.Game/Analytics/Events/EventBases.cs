using Quarn.Game.Analytics.Envelope;

namespace Quarn.Game.Analytics.Events;

/// <summary>An event of any type and name, which holds only free pairs.</summary>
public class GenericEvent(string? type, string? name) : BaseEvent(new(type, name, new EventData()))
{
    protected override bool ValidateChild() => true;
}

/// <summary>An event whose members are all known when it is made, and always written.</summary>
public abstract class FixedEvent(string type, string name, FixedEventData data) : BaseEvent(new(type, name, data))
{
    protected override bool ValidateChild() => true;
}

/// <summary>Members given once, written in the order given.</summary>
public abstract class FixedEventData(params (string Key, object? Value)[] members) : TypedEventData
{
    protected override EventWriter WriteMembers(EventWriter writer) =>
        members.Aggregate(writer, (_, member) => writer.Member(member.Key, member.Value));
}

/// <summary>An event with members that can be set after it is made.</summary>
public abstract class TypedEvent<TData>(string type, string? name, TData data) : BaseEvent(new(type, name, data))
    where TData : EventData
{
    protected readonly TData eventData = data;
}

/// <summary>Data with members of its own, which come before the free pairs.</summary>
public abstract class TypedEventData : EventData
{
    public sealed override void SerializeJson(EventWriter writer) => base.SerializeJson(WriteMembers(writer));

    protected abstract EventWriter WriteMembers(EventWriter writer);
}
