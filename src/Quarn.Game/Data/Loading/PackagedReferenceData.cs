using System.Text;
using System.Text.Json;

namespace Quarn.Game.Data.Loading;

/// <summary>Puts the packaged document together from the content folder, which has a plain list of records for each depot.</summary>
public static class PackagedReferenceData
{
    public const string Folder = "reference";

    /// <summary>What the depot files may hold beyond strict JSON.</summary>
    public static JsonDocumentOptions FileOptions => new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    /// <summary>"reference/Recipes" for "Recipes_9_3".</summary>
    public static string ResourceName(string depotName) => $"{Folder}/{depotName[..^QuarnDataStoreModel.c_depotSuffix.Length]}";

    /// <summary>Null when no depot has a file.</summary>
    public static string? Assemble() => Assemble(depotName => Resources.LoadText(ResourceName(depotName)));

    /// <param name="readList">Gives the list of a depot's records by the depot's name, or null when there is none.</param>
    public static string? Assemble(Func<string, string?> readList)
    {
        using var bytes = new MemoryStream();
        using var writer = new Utf8JsonWriter(bytes, new() { Encoder = JSONHelper.Options.Encoder });
        var foundAny = false;
        writer.WriteStartObject();
        foreach (var depotName in new QuarnDataStoreModel().registeredDepots.Keys)
        {
            if (readList(depotName) is not { } list || ParseList(depotName, list) is not { } records)
                continue;

            foundAny = true;
            WriteDepot(writer, depotName, records);
        }

        writer.WriteEndObject();
        writer.Flush();
        return foundAny ? Encoding.UTF8.GetString(bytes.GetBuffer(), 0, (int)bytes.Length) : null;
    }

    private static JsonElement[]? ParseList(string depotName, string list)
    {
        try
        {
            return [.. JsonElement.Parse(list, FileOptions).EnumerateArray()];
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException)
        {
            EngineLog.Error($"{ResourceName(depotName)} is not a list of records: {exception.Message}", exception);
            return null;
        }
    }

    private static void WriteDepot(Utf8JsonWriter writer, string depotName, JsonElement[] records)
    {
        writer.WriteStartObject(depotName);
        writer.WriteStartArray("entities");
        foreach (var record in records)
        {
            writer.WriteStartObject();
            writer.WritePropertyName("document");
            record.WriteTo(writer);
            writer.WriteEndObject();
        }

        writer.WriteEndArray();
        writer.WriteEndObject();
    }
}
