namespace Quarn.Game.Data.Records;

/// <summary>A switch that is on for as long as this record exists and is enabled.</summary>
public sealed class RDFeature : BaseEntityDocument
{
    /// <summary>For authors only.</summary>
    public string comment { get; set; } = "";
}

/// <summary>A named value.</summary>
public sealed class RDGameSetting : BaseEntityDocument
{
    public RDGameSetting() { }

    public RDGameSetting(string reference, string value = "") => (this.reference, this.value) = (reference, value);

    public string value { get; set; } = "";
}

/// <summary>A language that texts can be translated into.</summary>
public enum LanguageKey
{
    English,
    German,
    Spanish,
    French,
    Italian,
    Japanese,
    Korean,
    PT,
    Russian,
    TR,
    TraditionalChinese,
    SimplifiedChinese,
}

/// <summary>The translations of the text that is its reference.</summary>
public sealed class RDLocalization : BaseEntityDocument
{
    public OrderedDictionary<LanguageKey, string> translationData { get; set; } = [];
}

/// <summary>One figure on a player's profile.</summary>
public sealed class RDUserProfileField : BaseEntityDocument
{
    [EntityReference(nameof(RDItem))]
    public string? viewData { get; set; }

    /// <summary>Its name in analytics.</summary>
    public string? fieldName { get; set; }

    /// <summary>Whether other players see it.</summary>
    public bool IsVisible { get; set; }

    /// <summary>Shown when there is no value.</summary>
    public string? FallbackText { get; set; }

    [EntityReference(nameof(RDLocalization))]
    public string? localization { get; set; }

    /// <summary>Lower comes first.</summary>
    public int displayOrder { get; set; }
}
