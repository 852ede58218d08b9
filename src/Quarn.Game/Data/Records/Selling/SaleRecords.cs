/*
 * Describes sales at three levels and checks that each record is filled in. An RDLTOSet lists
 * RDDynamicSaleItem records, these list RDSaleItem records, and those list the RDProduct records
 * they sell. Each IsValid judges only its own record's fields and does not look up the records it
 * names, so a valid set may still name an invalid sale. The set and the pop-up sale check through
 * SaleChecks, which logs a failure, while RDSaleItem only returns false.
 */
namespace Quarn.Game.Data.Records.Selling;

/// <summary>The checks of a sale's record, each of which logs its complaint when it fails.</summary>
internal static class SaleChecks
{
    /// <summary>
    /// Hands back the condition unchanged, so that checks can be chained with &amp;&amp;. The
    /// reference is joined straight to the complaint, which must therefore end in its own
    /// separator.
    /// </summary>
    public static bool Check(this BaseEntityDocument record, bool holds, string complaint)
    {
        if (!holds)
            EngineLog.Info(complaint + record.reference);
        return holds;
    }

    /// <summary>
    /// A null list fails the pattern just as an empty one does, and only the message tells them
    /// apart: null logs ifAbsent, a list with a Count of 0 logs ifEmpty.
    /// </summary>
    public static bool CheckList<T>(this BaseEntityDocument record, List<T>? list, string ifAbsent, string ifEmpty) =>
        record.Check(list is { Count: > 0 }, list is null ? ifAbsent : ifEmpty);

    /// <summary>
    /// RDLTOSet passes its ltoReferences here too, so this wording in the log may concern a set as
    /// well as a single sale.
    /// </summary>
    public static bool CheckSaleItems(this BaseEntityDocument record, List<string>? references) =>
        record.CheckList(references, "null sale item reference in: ", "No sale item references: ");
}

/// <summary>Products that are sold together.</summary>
public sealed class RDSaleItem : BaseEntityDocument
{
    /// <summary>The number of its view template.</summary>
    public int glimmerPrefabType { get; set; }

    [Required(allowEmpty: true), EntityReference(nameof(RDProduct))]
    public List<string>? productReferences { get; set; }

    [Required(allowEmpty: true), EntityReference(nameof(RDUserSegment))]
    public List<string>? userSegmentReferences { get; set; } = [];

    [Required(allowEmpty: true), EntityReference("RDIAPProduct")]
    public string? iapProduct { get; set; }

    [Deprecated]
    public float price { get; set; }

    [Deprecated]
    public string currency { get; set; } = "";

    public ImageSourceType backgroundImageSourceType { get; set; }

    public string backgroundImageSourcePath { get; set; } = "";

    public int displayPriority { get; set; }

    public string displayNameSingular { get; set; } = "";

    public string descriptionLongFormatString { get; set; } = "";

    public bool showsBadge { get; set; }

    public string badgeTextTopFormatString { get; set; } = "";

    public string badgeTextBottomFormatString { get; set; } = "";

    /// <summary>
    /// An empty list of segments passes and only null fails, whereas the products need at least one
    /// entry. An image type left unset is Invalid, the enum's first value, and fails; None passes
    /// without a path, but URL with an empty path does not.
    /// </summary>
    public bool IsValid() =>
        !string.IsNullOrEmpty(iapProduct) && productReferences is { Count: > 0 } && userSegmentReferences is not null
        && backgroundImageSourceType.IsValidWith(backgroundImageSourcePath);
}

/// <summary>A sale that pops up at surface points, the numbered places in the game where offers may appear.</summary>
public sealed class RDDynamicSaleItem : BaseEntityDocument
{
    [EntityReference("RDHudIcon")]
    public string hudIconReference { get; set; } = "default";

    [EntityReference("RDLobbyBanner")]
    public string? lobbyBannerReference { get; set; }

    [Required(allowEmpty: true)]
    public List<int>? glimmerSurfacePoints { get; set; }

    [Required(allowEmpty: true), EntityReference(nameof(RDSaleItem))]
    public List<string>? saleItemReferences { get; set; }

    [Required(allowEmpty: true), EntityReference(nameof(RDEventSchedule))]
    public string? scheduleRef { get; set; }

    [EntityReference(nameof(RDUserSegment))]
    public List<string>? userSegments { get; set; }

    /// <summary>How long it stays once the player has activated it.</summary>
    public int viewDuration { get; set; } = 60;

    public int displayPriority { get; set; }

    public int viewLimit { get; set; }

    public int viewIntervalInMinutes { get; set; }

    public bool isUnlimited { get; set; }

    public int purchaseLimit { get; set; }

    /// <summary>Shows a dwindling stock, which begins at <see cref="startingQuantity"/>.</summary>
    public bool useGlobalScarcity { get; set; }

    public int startingQuantity { get; set; }

    [Required(allowEmpty: true)]
    public string? timerDescriptionFormatString { get; set; } = "";

    public string? title { get; set; }

    public string? subtitle { get; set; }

    public bool excludeIfNewSalesActive { get; set; }

    /// <summary>
    /// Gives a new list, so changing it leaves the record as it was. A null list throws here;
    /// IsValid returns false for one, so check that first.
    /// </summary>
    public List<int> SurfacePoints() => [.. glimmerSurfacePoints!];

    /// <summary>
    /// The chain stops at the first failure, so one call logs at most one complaint: with no sale
    /// items and no schedule, only the sale items are reported. An empty timer text passes, and
    /// userSegments may be null.
    /// </summary>
    public bool IsValid() =>
        this.CheckSaleItems(saleItemReferences)
        && this.Check(!string.IsNullOrEmpty(scheduleRef), "Null schedule reference: ")
        && this.CheckList(glimmerSurfacePoints, "null surface points: ", "No sourface points: ")
        && this.Check(timerDescriptionFormatString is not null, "null timerDescriptionFormatStringreference in: ");
}

/// <summary>What moves a player on to the next sale of a set.</summary>
public enum LTOIncrementMethod
{
    /// <summary>
    /// Has the value 0, so a set that gives no method uses this one; there is no None here as there
    /// is in IncrementMethod.
    /// </summary>
    ExpiryWithoutPurchase,
    Purchase,
}

/// <summary>Sales that follow one another.</summary>
public sealed class RDLTOSet : BaseEntityDocument
{
    [EntityReference(nameof(RDUserSegment))]
    public List<string>? userSegments { get; set; } = [];

    public List<int>? surfacePoints { get; set; } = [];

    [Required(allowEmpty: true), EntityReference(nameof(RDDynamicSaleItem))]
    public List<string>? ltoReferences { get; set; } = [];

    public LTOIncrementMethod incrementMethod { get; set; }

    public string? assetBundle { get; set; }

    /// <summary>A view template in place of the sale item's.</summary>
    public string? prefabPath { get; set; }

    public string? title { get; set; }

    public string? description { get; set; }

    public string? backgroundPath { get; set; }

    public List<string> customImages { get; set; } = [];

    public List<string> customTexts { get; set; } = [];

    public List<int> SurfacePoints() => [.. surfacePoints!];

    /// <summary>
    /// The lists of a new set start empty and fail here, so a set must name at least one sale, one
    /// surface point and one user segment.
    /// </summary>
    public bool IsValid() =>
        this.CheckSaleItems(ltoReferences)
        && this.CheckList(surfacePoints, "null surface points: ", "No surface points: ")
        && this.CheckList(userSegments, "null userSegments: ", "No userSegments: ");
}
