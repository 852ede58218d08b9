/*
 * Checks how the game settles on a language and how a text is found in it. Load builds a fresh
 * Localizations over a store with one record, so calling it twice in a test acts like two starts
 * that share the rig's preferences.
 */
using System.Globalization;
using Quarn.Game.Data.Loading;
using Quarn.Game.Data.Reference;

namespace Quarn.Game.Tests.Core.Text;

public sealed class LocalizationTests
{
    /// <summary>
    /// An old choice outranks the device even when it has no match: pt-BR as device culture gives
    /// pt, but as old choice it gives en.
    /// </summary>
    [Theory]
    [InlineData("de-AT", null, "de")]
    [InlineData("pt-BR", null, "pt")]
    [InlineData("zh-CN", null, "en")]
    [InlineData("", null, "en")]
    [InlineData("de-AT", "zh-TW", "zh-TW")]
    [InlineData("de-AT", "pt-BR", "en")]
    public void TheLanguageIsChosenOnceFromAnOldChoiceOrTheDevice(string device, string? oldChoice, string code)
    {
        const string legacyKey = "com.brelk.framework.selected_culture";
        using var rig = new EngineRig(new() { Culture = CultureInfo.GetCultureInfo(device) });
        if (oldChoice is not null)
            Preferences.SetString(legacyKey, oldChoice);
        Assert.Equal(code, Load().GetCultureCode());

        // The first load has settled the language, so a legacy value written afterwards must not
        // change it.
        Preferences.SetString(legacyKey, "ru");
        Assert.Equal(code, Load().GetCultureCode());
    }

    /// <summary>
    /// Korean has no entry and 99 is no known language, so both take the English "Price" before the
    /// caller's fallback is considered. The fallback "Cost" is used only when the reference itself
    /// is unknown.
    /// </summary>
    [Theory]
    [InlineData(LanguageKey.German, "cost", null, "Preis")]
    [InlineData(LanguageKey.French, "cost", "x", "")]
    [InlineData(LanguageKey.Korean, "cost", "x", "Price")]
    [InlineData((LanguageKey)99, "cost", "x", "Price")]
    [InlineData(LanguageKey.German, "unknown", "Cost", "Cost")]
    [InlineData(LanguageKey.German, "unknown", "", "unknown")]
    public void TranslationFallsBackStepByStep(LanguageKey language, string reference, string? fallback, string text)
    {
        using var rig = new EngineRig();
        var texts = Load();
        texts.SetCurrentLanguage(language);

        Assert.Equal(text, texts.TranslateString(reference, fallback));
    }

    private static Localizations Load()
    {
        var store = new QuarnDataStoreController("", _ => { }, VersionPlatform.android, new(1, 0));
        var cost = """{"reference":"cost","translationData":{"English":"Price","German":"Preis","French":""}}""";
        store.Data.Localizations.SetDocuments([JSONHelper.Parse<RDLocalization>(cost)!]);
        var texts = new Localizations(store);
        texts.LoadContent();
        return texts;
    }
}
