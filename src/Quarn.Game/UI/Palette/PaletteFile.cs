using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Quarn.Game.UI.Palette;

/// <summary>Reads the packaged files of colours and styles, in which a colour is written "#RRGGBB" or "#RRGGBBAA".</summary>
internal static class PaletteFile
{
    private static readonly JsonSerializerOptions s_options = new()
    {
        IncludeFields = true,
        Converters = { new JsonStringEnumConverter(), new ColorConverter() },
        TypeInfoResolver = JsonTypeInfoResolver.Combine(PaletteJsonContext.Default, new DefaultJsonTypeInfoResolver()),
    };

    /// <summary>The palette files come with the game: one that is not there is a fault of the package.</summary>
    public static T Load<T>(string name) where T : class =>
        Read<T>(name) ?? throw new FileNotFoundException("A palette file is missing from the package.", "UIData/" + name);

    /// <summary>The file's database, or none when there is no such file.</summary>
    public static T? Read<T>(string name) where T : class =>
        Resources.LoadText("UIData/" + name) is { } json ? JsonSerializer.Deserialize<T>(json, s_options) : null;

    private sealed class ColorConverter : JsonConverter<Color>
    {
        public override Color Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            Color.TryParseHtml(reader.GetString(), out var color)
                ? color
                : throw new JsonException($"'{reader.GetString()}' is no colour.");

        public override void Write(Utf8JsonWriter writer, Color value, JsonSerializerOptions options) =>
            writer.WriteStringValue(ColorHelper.RGBAToHex(value));
    }
}

/// <summary>What reading the palettes needs, written out when the game is built rather than worked out at each start.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(GDColorPalletteDatabase))]
[JsonSerializable(typeof(GDColorDatabase))]
[JsonSerializable(typeof(QuarnPaletteDatabase))]
internal sealed partial class PaletteJsonContext : JsonSerializerContext;
