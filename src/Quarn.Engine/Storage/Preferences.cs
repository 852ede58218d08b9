/*
 * Holds each runtime's settings in one dictionary, loaded from a JSON file at the first access.
 * Setters and deletions change only memory and mark the store dirty; Save writes the whole
 * dictionary through AtomicFile and clears the mark. SaveIfDue does the same, but only once the
 * time that the last attempt set has come.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quarn.Engine.Storage;

/// <summary>
/// The device's key-value settings. A key holds an integer, a float or a text, and reads as the fallback when asked for as
/// another kind. Changes reach the disk at <see cref="Save"/>, and by themselves within a second.
/// </summary>
public static partial class Preferences
{
    private const double c_secondsBetweenSaves = 1;

    private static readonly RuntimeLocal<Store> s_store = new(() => new Store { Values = Load() });

    private static Dictionary<string, Entry> Values => s_store.Value.Values;

    private static string FilePath => Path.Combine(EngineRuntime.Current.Options.DataFolder, "preferences.json");

    public static bool HasKey(string key) => Values.ContainsKey(key);

    /// <summary>
    /// A missing key yields an Entry whose fields are all null, so it takes the same path to the
    /// fallback as a key of another kind: after SetInt("a", 1), GetFloat("a", 5) gives 5.
    /// </summary>
    public static int GetInt(string key, int fallback = 0) => Values.GetValueOrDefault(key).Int ?? fallback;

    public static float GetFloat(string key, float fallback = 0) => Values.GetValueOrDefault(key).Float ?? fallback;

    public static string GetString(string key, string fallback = "") => Values.GetValueOrDefault(key).Text ?? fallback;

    public static void SetInt(string key, int value) => Set(key, new(Int: value));

    public static void SetFloat(string key, float value) => Set(key, new(Float: value));

    public static void SetString(string key, string? value) => Set(key, new(Text: value ?? ""));

    /// <summary>
    /// The |= keeps an earlier unsaved change pending when there is no such key to remove.
    /// </summary>
    public static void DeleteKey(string key) => s_store.Value.IsDirty |= Values.Remove(key);

    public static void DeleteAll()
    {
        Values.Clear();
        s_store.Value.IsDirty = true;
    }

    /// <summary>Writes any changes now. A disk that refuses them is logged, and tried again later.</summary>
    public static void Save()
    {
        var store = s_store.Value;
        if (!store.IsDirty)
            return;

        // Set before the write, so that a refused save also waits its second before SaveIfDue
        // tries again. A direct call to Save does not wait.
        store.NextSaveAt = Clock.RealTime + c_secondsBetweenSaves;
        try
        {
            AtomicFile.Write(FilePath, JsonSerializer.SerializeToUtf8Bytes(store.Values, Json.Default.DictionaryStringEntry));
            (store.IsDirty, store.IsRefused) = (false, false);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Once, not at every second that a full disk goes on refusing them.
            if (!store.IsRefused)
                EngineLog.Error($"Could not save the preferences: {exception.Message}");
            store.IsRefused = true;
        }
    }

    internal static void SaveIfDue()
    {
        if (s_store.Value is { IsDirty: true } store && Clock.RealTime >= store.NextSaveAt)
            Save();
    }

    private static void Set(string key, Entry entry)
    {
        // Must compare before the assignment below. Setting an equal value causes no write, while
        // a new key always does, since no setter makes an all-null entry.
        s_store.Value.IsDirty |= Values.GetValueOrDefault(key) != entry;
        Values[key] = entry;
    }

    /// <summary>
    /// Runs while the store is being created, so it must not touch Values or s_store, which would
    /// start the loading again without end.
    /// </summary>
    private static Dictionary<string, Entry> Load()
    {
        if (!File.Exists(FilePath))
            return [];

        try
        {
            return JsonSerializer.Deserialize(File.ReadAllBytes(FilePath), Json.Default.DictionaryStringEntry) ?? [];
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
        {
            EngineLog.Error($"The preferences are unreadable and start afresh: {exception.Message}");
            EngineLog.Guard(FilePath, static path =>
            {
                // Comes before the deletion, which a failed copy thereby skips.
                AtomicFile.KeepAside(path);
                File.Delete(path);
            });
            return [];
        }
    }

    /// <summary>
    /// The setters fill exactly one field, and nulls are left out of the JSON: SetInt("volume", 3)
    /// is stored as "volume": { "int": 3 }.
    /// </summary>
    private readonly record struct Entry(int? Int = null, float? Float = null, string? Text = null);

    private sealed class Store
    {
        public required Dictionary<string, Entry> Values { get; init; }

        public bool IsDirty { get; set; }

        public double NextSaveAt { get; set; }

        /// <summary>The last save failed.</summary>
        public bool IsRefused { get; set; }
    }

    [JsonSerializable(typeof(Dictionary<string, Entry>))]
    [JsonSourceGenerationOptions(
        PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        WriteIndented = true)]
    private sealed partial class Json : JsonSerializerContext;
}
