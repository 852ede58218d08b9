/*
 * Checks the raw JSON of a depot file against the record class of its depot, before anything is
 * loaded. CheckFile finds the depot and hands the records to CheckValue, which chooses by type
 * between a scalar, a map, a list and an object. CheckList and CheckFields call CheckValue again
 * for what lies inside. The place string grows by a field name on the way down, so that a fault
 * tells where it sits.
 */
using System.Collections;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using Quarn.Game.Data.Loading;
using Quarn.Game.Data.Reference;

namespace Quarn.Game.Tests.Content;

// Stricter than the game's reader, which would take "5" for 5 and skip a misspelt field.
public sealed partial class ContentCheck
{
    private void CheckFile(string kind, string text)
    {
        var file = kind + ".json";
        if (m_model.registeredDepots.GetValueOrDefault(kind + QuarnDataStoreModel.c_depotSuffix) is not { } depot)
        {
            Report(file, "no depot has this name");
            return;
        }

        try
        {
            // The text is parsed whole before the first record is checked, so a syntax error gives
            // one fault for the file. Valid JSON that is no array fails in EnumerateArray with an
            // InvalidOperationException. A record without a reference is named by its position,
            // counted from 1.
            foreach (var (index, record) in JsonElement.Parse(text, PackagedReferenceData.FileOptions).EnumerateArray().Index())
                CheckValue(record, depot.RecordType, $"{file}, {NameOf(record) ?? $"record {index + 1}"}");
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException)
        {
            Report(file, "is not a list of records. " + exception.Message);
        }

        static string? NameOf(JsonElement record) =>
            record.ValueKind == JsonValueKind.Object && record.TryGetProperty("reference", out var name) ? name.ToString() : null;
    }

    private void CheckValue(JsonElement value, Type type, string place)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        // Strings must be caught here, because string is also an IEnumerable and would otherwise
        // be checked as a list.
        if (type.IsValueType || type == typeof(string))
        {
            if (!IsScalarOf(value, type))
                Report(place, $"{value.GetRawText()} is no {type.Name}{(type.IsEnum ? " by name" : "")}");
        }
        else if (type.IsAssignableTo(typeof(IDictionary)) && value.ValueKind == JsonValueKind.Object)
        {
            foreach (var entry in value.EnumerateObject())
            {
                // The key is wrapped as a JSON string to go through the same check as a value, so
                // an enum key must be a name of its enum.
                CheckValue(JsonSerializer.SerializeToElement(entry.Name), type.GenericTypeArguments[0], place);
                CheckValue(entry.Value, type.GenericTypeArguments[1], place);
            }
        }
        else if (type.IsAssignableTo(typeof(IEnumerable)))
        {
            CheckList(value, type, place);
        }
        else if (value.ValueKind == JsonValueKind.Object)
        {
            CheckFields(value, type, place);
        }
        else
        {
            Report(place, $"{value.GetRawText()} is no {type.Name}");
        }
    }

    private void CheckList(JsonElement value, Type type, string place)
    {
        if (type.IsAssignableTo(typeof(IDictionary)))
            Report(place, $"{value.GetRawText()} is no map");
        else if (value.ValueKind != JsonValueKind.Array)
            Report(place, $"{value.GetRawText()} is no list");
        else
            value.EnumerateArray().ToList().ForEach(element => CheckValue(element, type.GenericTypeArguments[0], place));
    }

    private void CheckFields(JsonElement record, Type type, string place)
    {
        // A field leaves this map when it is met. A second occurrence therefore fails just as an
        // unknown name does, and what remains after the loop was not given.
        var unseen = FieldsOf(type).ToDictionary(KeyOf);
        // A null passes for a field of a reference type that may be empty, but is reported for a
        // value type, even a nullable one, since CheckValue unwraps the type first.
        foreach (var member in record.EnumerateObject())
        {
            if (!unseen.Remove(member.Name, out var field))
                Report($"{place}, {member.Name}", $"is given twice, or is no field of {type.Name}");
            else if (IsEmpty(member.Value) && field.GetCustomAttribute<RequiredAttribute>() is { AllowEmpty: false })
                Report($"{place}, {member.Name}", $"The field {member.Name} cannot be empty");
            else if (member.Value.ValueKind != JsonValueKind.Null || field.PropertyType.IsValueType)
                CheckValue(member.Value, field.PropertyType, $"{place}, {member.Name}");
        }

        foreach (var (key, _) in unseen.Where(field => field.Value.IsDefined(typeof(RequiredAttribute))))
            Report($"{place}, {key}", $"The field {key} is required");
    }

    /// <summary>
    /// The reference check walks the same properties, so a change here alters both checks.
    /// </summary>
    private static IEnumerable<PropertyInfo> FieldsOf(Type type) =>
        type.GetProperties(BindingFlags.Public | BindingFlags.Instance).Where(property => property.CanWrite);

    /// <summary>
    /// The keys must differ within a class, since CheckFields builds a dictionary from them and a
    /// repeated key would throw.
    /// </summary>
    private static string KeyOf(PropertyInfo field) => field.GetCustomAttribute<JsonPropertyNameAttribute>()?.Name ?? field.Name;

    private static bool IsEmpty(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.Null => true,
        JsonValueKind.String => value.GetString() == "",
        JsonValueKind.Array => value.GetArrayLength() == 0,
        _ => false,
    };

    private static bool IsScalarOf(JsonElement value, Type type)
    {
        // Only the exact name counts, neither a number nor the name in another letter case.
        if (type.IsEnum)
            return value.ValueKind == JsonValueKind.String && Enum.GetNames(type).Contains(value.GetString());

        try
        {
            // The game's reader has the last word on numbers: it takes 1e6 for an integer.
            var isNumber = value.ValueKind == JsonValueKind.Number && type.IsPrimitive && type != typeof(bool);
            // A quoted number is read with the default options, under which "5" is no Int32. A
            // null result fails as well, so a null in a list of strings is reported.
            return value.Deserialize(type, isNumber ? JSONHelper.Options : JsonSerializerOptions.Default) is not null;
        }
        catch (JsonException)
        {
            return false;
        }
    }
}
