namespace Quarn.Game.Data.Records.Selling;

/// <summary>Where an image comes from.</summary>
public enum ImageSourceType
{
    Invalid,
    None,
    URL,
    Sprite,
}

internal static class ImageSources
{
    /// <summary>Either there is plainly no image, or it has a path.</summary>
    public static bool IsValidWith(this ImageSourceType type, string? path) =>
        type == ImageSourceType.None || (type != ImageSourceType.Invalid && !string.IsNullOrEmpty(path));
}

/// <summary>Something sold for real money.</summary>
public sealed class RDStoreItem : BaseEntityDocument
{
    public string? name { get; set; }

    public string? description { get; set; }

    /// <summary>The text of its badge.</summary>
    public string? bonusText { get; set; }

    public string bonusTextHexColourCode { get; set; } = "#00FA2CFF";

    public string? imagePath { get; set; }

    [Required(allowEmpty: true), EntityReference(nameof(RDRewardGroup))]
    public string? rewardGroupName { get; set; }

    public bool showInfoPopup { get; set; }

    public string currencyCode { get; set; } = "USD";

    /// <summary>Must match the price that the app store and the purchase service have.</summary>
    [Required(allowEmpty: true)]
    public double currencyCost { get; set; }

    /// <summary>The app store's product id.</summary>
    [Required(allowEmpty: true)]
    public string? vendorID { get; set; }

    [Required(allowEmpty: true), EntityReference(nameof(RDSubTab))]
    public string? subTab { get; set; }

    [Required(allowEmpty: true), EntityReference(nameof(RDSection))]
    public string? sectionRef { get; set; }

    [EntityReference(nameof(RDUserSegment))]
    public string? userSegment { get; set; }

    /// <summary>Makes it a limited-time offer.</summary>
    [EntityReference(nameof(RDEventSchedule))]
    public string? ltoSchedule { get; set; }

    public long ltoStartTimeDelaySeconds { get; set; }

    public long ltoDurationSeconds { get; set; }

    public int ltoPurchaseMinCooldownSeconds { get; set; }

    public int ltoPurchaseMaxCooldownSeconds { get; set; }

    public int maxActiviationsDuringScheduledDuration { get; set; }
}

/// <summary>Limited-time offers of which a player gets only one at a time.</summary>
public sealed class RDLTOGroups : BaseEntityDocument
{
    [EntityReference(nameof(RDStoreItem))]
    public List<string>? groupedStoreItems { get; set; }

    [EntityReference(nameof(RDUserSegment))]
    public string? userSegment { get; set; }
}

/// <summary>An amount of one item, as a sale shows it.</summary>
public sealed class RDProduct : BaseEntityDocument
{
    /// <summary>The number of its view template.</summary>
    public int glimmerPrefabType { get; set; }

    [Required(allowEmpty: true), ItemReference]
    public string itemName { get; set; } = "";

    public int quantity { get; set; }

    public bool isScalable { get; set; }

    public bool showsBadge { get; set; }

    public string badgeTextTopFormatString { get; set; } = "";

    public string badgeTextBottomFormatString { get; set; } = "";

    public float percentBonus { get; set; }

    public float bonusMultiplier { get; set; }

    public ImageSourceType backgroundImageSourceType { get; set; }

    public string backgroundImageSourcePath { get; set; } = "";

    public ImageSourceType itemImageSourceType { get; set; }

    public string itemImageSourcePath { get; set; } = "";

    public bool IsValid() =>
        !string.IsNullOrEmpty(itemName) && quantity > 0
        && backgroundImageSourceType.IsValidWith(backgroundImageSourcePath)
        && itemImageSourceType.IsValidWith(itemImageSourcePath);
}

/// <summary>A rank that is reached by collecting VIP points.</summary>
public sealed class RDVIPTier : BaseEntityDocument
{
    public RDVIPTier() { }

    public RDVIPTier(string reference) => this.reference = reference;

    public int Tier { get; set; }

    public int RequiredVIPPoints { get; set; }

    public float PurchaseScaleMultiplier { get; set; }

    public float dailySpinnerMultiplier { get; set; }

    public string? LargeIconPath { get; set; }

    public string? SmallIconPath { get; set; }

    public string? TierName { get; set; }
}

/// <summary>The item that counts a player's days as a VIP.</summary>
public sealed class RDVIPStatus : BaseEntityDocument
{
    public string? readableName { get; set; }

    /// <summary>May span lines.</summary>
    public string? description { get; set; }
}
