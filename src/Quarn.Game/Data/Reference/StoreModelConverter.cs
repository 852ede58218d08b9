using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using System.Threading.Tasks;

namespace Quarn.Game.Data.Reference;

/// <summary>Reads a reference-data document into the empty depots of a new model, skipping those that it does not know.</summary>
public sealed class StoreModelConverter : JsonConverterFactory
{
    /// <summary>The game's JSON dialect.</summary>
    public static JsonSerializerOptions RecordOptions => JSONHelper.Options;

    /// <summary>
    /// Works out, on another core, how to read every depot of the model, which a cold start would otherwise do while it reads
    /// the reference data, for a good tenth of a second. Nothing changes but what the options keep; the options are safe to
    /// share between threads, and whatever fails here fails again, and is reported, where the data is read.
    /// </summary>
    public static void PrepareReading(StoreModel model)
    {
        var documents = model.registeredDepots.Values.OfType<IBaseDepotEntity>().Select(depot => depot.DocumentType).ToArray();
        _ = Task.Run(() =>
        {
            var seen = new HashSet<Type>();
            foreach (var document in documents)
                Prepare(RecordOptions.GetTypeInfo(document), seen);
        });
    }

    // A type's metadata comes without that of its members and elements, which reading needs as well.
    private static void Prepare(JsonTypeInfo type, HashSet<Type> seen)
    {
        if (!seen.Add(type.Type))
            return;

        foreach (var property in type.Properties)
            Prepare(RecordOptions.GetTypeInfo(property.PropertyType), seen);
        if (type.ElementType is { } element)
            Prepare(RecordOptions.GetTypeInfo(element), seen);
    }

    public override bool CanConvert(Type typeToConvert) => typeToConvert.IsAssignableTo(typeof(StoreModel));

    public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options) =>
        (JsonConverter)Activator.CreateInstance(typeof(Converter<>).MakeGenericType(typeToConvert))!;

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
