using Quarn.Game.UI.Sound;

namespace Quarn.Game.Data.Records;

/// <summary>A main tab.</summary>
public sealed class RDTab : BaseEntityDocument
{
    [Required]
    public string? readableName { get; set; }

    /// <summary>Shown on the tab's button.</summary>
    [Required]
    public string? shortName { get; set; }

    public GDSoundEvents.EventKey ambientSoundOverride { get; set; }

    public GDSoundEvents.EventKey onClickSoundOverride { get; set; }
}

/// <summary>A page within a main tab. The constants are the ones that screens ask for by reference.</summary>
public sealed class RDSubTab : BaseEntityDocument
{
    public const string c_substanceRef = "Inventory";
    public const string c_itemConvertRef = "Exchange";
    public const string c_researchableRef = "Researchables";
    public const string c_adsRef = "Ads";
    public const string c_iapRef = "IAP";

    [Required]
    public string? readableName { get; set; }

    /// <summary>Shown on the sub tab's button.</summary>
    [Required]
    public string? shortName { get; set; }

    /// <summary>Lower comes first.</summary>
    public int priority { get; set; }

    /// <summary>The item whose quantity is the level in the formulas of the converters on this sub tab.</summary>
    [EntityReference(nameof(RDTag))]
    public string? tag { get; set; }

    /// <summary>The analytics event for opening it; without one, none is sent.</summary>
    public string? loggingEventName { get; set; }
}

/// <summary>A heading within a sub tab.</summary>
public sealed class RDSection : BaseEntityDocument
{
    [Required]
    public string? readableName { get; set; }

    /// <summary>Lower comes first.</summary>
    public int priority { get; set; }
}

/// <summary>An item that no recipe produces, such as a currency or loot, or a label on abilities and monsters.</summary>
public sealed class RDTag : BaseEntityDocument
{
    public string? readableName { get; set; }

    /// <summary>Without one there is no information button.</summary>
    public string? infoText { get; set; }

    /// <summary>The name of a packaged concept-art image, or a URL.</summary>
    public string? infoImageSource { get; set; }

    /// <summary>Dust for each unit.</summary>
    public int dustOutputAmount { get; set; }
}
