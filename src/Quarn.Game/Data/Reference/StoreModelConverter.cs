using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Quarn.Game.Data.Reference;

/// <summary>Reads a reference-data document into the empty depots of a new model, skipping those that it does not know.</summary>
public sealed class StoreModelConverter : JsonConverterFactory
{
    /// <summary>The game's JSON dialect, except that a null does not replace the default of a field that may not be null.</summary>
    public static JsonSerializerOptions RecordOptions { get; } = new(JSONHelper.Options)
    {
        TypeInfoResolver = JSONHelper.Options.TypeInfoResolver!.WithAddedModifier(KeepDefaultsForNulls),
    };

    public override bool CanConvert(Type typeToConvert) => typeToConvert.IsAssignableTo(typeof(StoreModel));

    public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options) =>
        (JsonConverter)Activator.CreateInstance(typeof(Converter<>).MakeGenericType(typeToConvert))!;

    private static void KeepDefaultsForNulls(JsonTypeInfo type)
    {
        foreach (var property in type.Properties)
        {
            if (property is not { IsSetNullable: false, PropertyType.IsValueType: false, Set: { } set })
                continue;

            property.Set = (record, value) =>
            {
                if (value is not null)
                    set(record, value);
            };
        }
    }

    private sealed class Converter<T> : JsonConverter<T> where T : StoreModel, new()
    {
        public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            if (reader.TokenType != JsonTokenType.StartObject)
                throw new JsonException();

            var model = new T();
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var name = reader.GetString()!;
                reader.Read();
                if (model.registeredDepots.GetValueOrDefault(name) is { } depot)
                    ReadDepot(name, depot, ref reader);
                else
                    reader.Skip();
            }

            return model;
        }

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            throw new NotSupportedException("The game only reads reference data.");

        private static void ReadDepot(string name, IBaseDepotEntity depot, ref Utf8JsonReader reader)
        {
            try
            {
                depot.Read(ref reader, RecordOptions);
            }
            catch (JsonException exception)
            {
                throw new JsonException($"{name}: {exception.Message}", exception);
            }
        }
    }
}
