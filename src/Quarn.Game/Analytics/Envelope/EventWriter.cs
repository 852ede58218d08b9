using System.Collections;
using System.Globalization;
using System.Text;

namespace Quarn.Game.Analytics.Envelope;

/// <summary>A record that knows its members on the wire.</summary>
public interface IEventRecord
{
    /// <summary>Writes the members, without the braces around them.</summary>
    void SerializeJson(EventWriter writer);
}

/// <summary>
/// Writes the compact JSON that the analytics service expects. Unlike the general writer it allows a key twice, writes five as
/// 5.0, and escapes nothing that JSON does not demand.
/// </summary>
public sealed class EventWriter
{
    private const string c_timeFormat = "yyyy-MM-dd'T'HH:mm:ss.FFFFFFFK";

    private readonly StringBuilder m_text = new();

    private static CultureInfo Invariant => CultureInfo.InvariantCulture;

    public static string ToJson(object? value) => new EventWriter().Value(value).m_text.ToString();

    /// <summary>Whether a value may be one of an event's free pairs.</summary>
    public static bool IsScalar(object? value) => value is null or Guid or IConvertible;

    public EventWriter Member(string key, object? value) => Key(key).Value(value);

    public EventWriter MemberIfSet(string key, object? value) => value is null ? this : Member(key, value);

    /// <summary>Writes a member whose value is JSON already.</summary>
    public EventWriter RawMember(string key, string json) => Key(key).Raw(json);

    /// <exception cref="NotSupportedException">The value has no form on the wire.</exception>
    public EventWriter Value(object? value) => value switch
    {
        null => Raw("null"),
        string text => Text(text),
        bool flag => Raw(flag ? "true" : "false"),
        Enum or Guid or char => Text(value.ToString()!),
        DateTime time => Text(time.ToString(c_timeFormat, Invariant)),
        float or double or decimal => Real(((IConvertible)value).ToString(Invariant)),
        IConvertible integer => Raw(integer.ToString(Invariant)),
        EventData data => EventDataSerializer.Write(this, data),
        IEventRecord record => Record(record),
        IDictionary map => Map(map),
        IEnumerable list => List(list),
        _ => throw new NotSupportedException($"An analytics event cannot hold a {value.GetType().Name}."),
    };

    /// <summary>Begins an object, whose members follow.</summary>
    public EventWriter OpenObject() => Raw("{");

    public EventWriter CloseObject() => Close('}');

    private EventWriter Record(IEventRecord record)
    {
        record.SerializeJson(OpenObject());
        return CloseObject();
    }

    private EventWriter Map(IDictionary map)
    {
        Raw("{");
        foreach (DictionaryEntry pair in map)
            Member(Convert.ToString(pair.Key, Invariant)!, pair.Value);
        return Close('}');
    }

    private EventWriter List(IEnumerable list)
    {
        Raw("[");
        foreach (var element in list)
            Value(element);
        return Close(']');
    }

    private EventWriter Real(string digits) => Raw(digits.AsSpan().ContainsAny('.', 'E') ? digits : digits + ".0");

    private EventWriter Key(string key) => Text(key).Close(':');

    private EventWriter Text(string text)
    {
        Raw("\"");
        foreach (var character in text)
        {
            _ = character switch
            {
                '"' or '\\' => m_text.Append('\\').Append(character),
                '\n' => m_text.Append(@"\n"),
                '\r' => m_text.Append(@"\r"),
                '\t' => m_text.Append(@"\t"),
                < ' ' => m_text.Append(Invariant, $@"\u{(int)character:x4}"),
                _ => m_text.Append(character),
            };
        }
        return Close('"');
    }

    /// <summary>Begins a key or a value, after a comma when it follows another.</summary>
    private EventWriter Raw(string json)
    {
        if (m_text.Length > 0 && m_text[^1] is not ('{' or '[' or ':'))
            m_text.Append(',');
        m_text.Append(json);
        return this;
    }

    private EventWriter Close(char mark)
    {
        m_text.Append(mark);
        return this;
    }
}
