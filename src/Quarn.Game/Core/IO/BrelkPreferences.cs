namespace Quarn.Game.Core.IO;

/// <summary>Keeps booleans and whole objects in the device's <see cref="Preferences"/>.</summary>
public static class BrelkPreferences
{
    public static bool GetBool(string key, bool fallback = false) =>
        Preferences.HasKey(key) ? Preferences.GetInt(key) != 0 : fallback;

    public static void SetBool(string key, bool value) => Preferences.SetInt(key, value ? 1 : 0);

    /// <summary>A new object when nothing is stored, but null when what is stored is unreadable.</summary>
    public static T? GetObject<T>(string key) where T : class, new() =>
        Preferences.HasKey(key) ? JSONHelper.Parse<T>(Preferences.GetString(key)) : new T();

    public static void SetObject<T>(string key, T value) => Preferences.SetString(key, JSONHelper.ToJson(value, Formatting.None));
}
