using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Quarn.Game.Core.IO;

/// <summary>
/// Reads and writes JSON in the game's one dialect: public fields and properties under their exact names, nulls written,
/// unknown keys ignored, and numbers, texts and enumerations accepted in one another's form.
/// </summary>
public static class JSONHelper
{
    /// <summary>For callers that want failures thrown, or that read one part of a larger document.</summary>
    public static JsonSerializerOptions Options { get; } = new()
    {
        IncludeFields = true,
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        NewLine = "\n",
        // What the build has written out first, and reflection only for the rest.
        TypeInfoResolver =
            JsonTypeInfoResolver.Combine(
                ReferenceJsonContext.Default, StartJsonContext.Default, new DefaultJsonTypeInfoResolver()),
        Converters =
        {
            new LegacyValueConverter(),
            new LenientTextConverter(),
            new LenientBoolConverter(),
            new LenientIntegerConverter<int>(),
            new LenientIntegerConverter<long>(),
            new LenientRealConverter<float>(),
            new LenientRealConverter<double>(),
            new UtcDateTimeConverter(),
            new LenientEnumConverter(),
        },
    };

    /// <summary>Shared by every read of a document as a map.</summary>
    private static readonly BrelkDictionaryConverter dictionaryConverter = new();

    private static JsonSerializerOptions IndentedOptions { get; } = new(Options) { WriteIndented = true };

    // A document read as a map keeps its arrays as the library reads them.
    private static JsonSerializerOptions MapOptions { get; } = WithArraysUnread(Options);

    /// <summary>
    /// Writes the value as its actual type, but each member as its declared type, unless that is <c>object</c>.
    /// </summary>
    public static string ToJson(object? value, Formatting formatting) =>
        JsonSerializer.Serialize(value, formatting == Formatting.Indented ? IndentedOptions : Options);

    /// <summary>
    /// Null for a text too short to be a document, and, after a warning, for one that does not fit the type or cannot be read
    /// at all. Read as an ordered map of objects, a document's arrays stay in the library's own form.
    /// </summary>
    public static T? Parse<T>(string? text) where T : class => Parse<T>(text, quoteText: false);

    /// <summary>
    /// Reads any document as <c>OrderedDictionary&lt;string, object?&gt;</c>, <c>List&lt;object?&gt;</c>, long, double, string,
    /// bool and null.
    /// </summary>
    /// <param name="isSecret">
    /// Keeps a text that does not parse out of the log: a credential file damaged on disk, or a sign-in reply cut short, would
    /// otherwise write the player's credential into it.
    /// </param>
    public static object? ParseLegacy(string? text, bool isSecret = false) => Parse<object>(text, quoteText: true, isSecret);

    private static T? Parse<T>(string? text, bool quoteText, bool isSecret = false) where T : class
    {
        if (text is not { Length: > 1 })
            return null;

        try
        {
            return JsonSerializer.Deserialize<T>(text, typeof(T) == typeof(OrderedDictionary<string, object?>) ? MapOptions : Options);
        }
        catch (Exception exception)
        {
            BrelkLogger.LogWarning("Invalid JSON:" + (isSecret ? "" : quoteText ? text : exception.Message));
            return null;
        }
    }

    private static JsonSerializerOptions WithArraysUnread(JsonSerializerOptions options)
    {
        var copy = new JsonSerializerOptions(options);
        var index = copy.Converters.IndexOf(copy.Converters.OfType<LegacyValueConverter>().Single());
        copy.Converters[index] = dictionaryConverter;
        return copy;
    }
}

/// <summary>How <see cref="JSONHelper.ToJson"/> lays out its text.</summary>
public enum Formatting
{
    None,
    Indented,
}
