using System.Globalization;

namespace Quarn.Game.Core.Text;

/// <summary>Translates text references into the player's language, which it picks once and remembers on the device.</summary>
public class Localizations(DataStoreController controller) : DepotController(controller)
{
    private const string mc_playerPrefsKey = "com.brelk.framework.selected_culture_i";
    private const string mc_playerPrefsLegacyKey = "com.brelk.framework.selected_culture";

    /// <summary>In the order of <see cref="LanguageKey"/>.</summary>
    private static readonly string[] s_cultureCodes =
        ["en", "de", "es", "fr", "it", "ja", "ko", "pt", "ru", "tr", "zh-TW", "zh-CN"];

    public LanguageKey activeLanguage { get; private set; }

    private DepotEntity<RDLocalization> m_localizations => CasualData.Localizations;

    /// <summary>English for anything but one of the twelve codes, in its exact case.</summary>
    public static LanguageKey GetLanguageFromCode(string? cultureCode) =>
        (LanguageKey)Math.Max(0, Array.IndexOf(s_cultureCodes, cultureCode));

    /// <summary>The device's language as a culture name, such as "de".</summary>
    public static string GetSystemLanguage()
    {
        var language = App.SystemLanguage;
        if (language == CultureInfo.InvariantCulture.EnglishName)
        {
            EngineLog.Warning("Localizationmanager: The system language of this application is Unknown");
            return "Unknown";
        }

        var cultures = CultureInfo.GetCultures(CultureTypes.AllCultures);
        if (cultures.FirstOrDefault(each => each.EnglishName == language) is { } culture)
            return culture.Name;

        EngineLog.Warning("LocalizationManager: A system language of this application is could not be found!");
        return "System Language not found!";
    }

    /// <summary>The stored choice, or else the device's language.</summary>
    public static LanguageKey GetCurrentLanguage()
    {
        if (Preferences.HasKey(mc_playerPrefsKey))
            return (LanguageKey)Preferences.GetInt(mc_playerPrefsKey);

        return GetLanguageFromCode(
            Preferences.HasKey(mc_playerPrefsLegacyKey) ? Preferences.GetString(mc_playerPrefsLegacyKey) : GetSystemLanguage());
    }

    public override bool LoadContent()
    {
        SetCurrentLanguage(GetCurrentLanguage());
        return base.LoadContent();
    }

    public void SetCurrentLanguage(LanguageKey langKey)
    {
        activeLanguage = langKey;
        Preferences.SetInt(mc_playerPrefsKey, (int)langKey);
    }

    public string GetCultureCode() => s_cultureCodes.ElementAtOrDefault((int)activeLanguage) ?? "en";

    /// <summary>
    /// Falls back to English, the fallback, and then the reference as it was given, even a null one. An empty translation
    /// counts as one.
    /// </summary>
    public string TranslateString(string? reference, string? fallback = null)
    {
        if (m_localizations.Get(reference) is { translationData: var texts }
            && (texts.TryGetValue(activeLanguage, out var text) || texts.TryGetValue(LanguageKey.English, out text)))
            return text;

        return string.IsNullOrEmpty(fallback) ? reference! : fallback;
    }
}
