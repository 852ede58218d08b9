/*
 * Reads through the private Written record and writes property by property, normalising dates only
 * on the way out, so a read keeps the argument as it came.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quarn.Game.Data.Records.Audience;

/// <summary>Reads and writes the filters of A/B tests as the test service has them: functions by name, dates in one form.</summary>
public sealed class ABFilterConfigConverter : JsonConverter<ABFilterConfig>
{
    /// <summary>
    /// Lets Write receive a null, which it logs and writes as an empty object.
    /// </summary>
    public override bool HandleNull => true;

    public override ABFilterConfig? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (JsonSerializer.Deserialize<Written>(ref reader, options) is not { } written)
            return null;

        // The match is exact and case-sensitive; a missing or unknown name falls back to
        // NewUserAfterDate, the enum's zero.
        var function = Enum.GetValues<ABFilterFunctions>().FirstOrDefault(value => value.ToString() == written.function);
        return new() { function = function, curry = written.curry };
    }

    public override void Write(Utf8JsonWriter writer, ABFilterConfig? value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        if (value is null)
        {
            EngineLog.Error("Invalid filter config");
        }
        else
        {
            var takesDate = value.function is ABFilterFunctions.NewUserAfterDate or ABFilterFunctions.UserPredates;
            writer.WriteString(nameof(value.function), value.function.ToString());
            writer.WriteString(nameof(value.curry), takesDate ? AsUtcText(value.curry) : value.curry);
        }

        writer.WriteEndObject();
    }

    /// <summary>
    /// Text without an offset counts as UTC, and a time of 03:00:00+02:00 comes out as 01:00:00Z;
    /// null or unreadable text becomes empty.
    /// </summary>
    private static string AsUtcText(string? text) =>
        DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var date)
            ? date.UtcDateTime.ToString(@"yyyy-MM-dd\THH:mm:ss\Z", CultureInfo.InvariantCulture)
            : "";

    /// <summary>
    /// Carries no converter attribute, so deserialising it does not lead back into Read.
    /// </summary>
    private sealed record Written(string? function, string? curry);
}
