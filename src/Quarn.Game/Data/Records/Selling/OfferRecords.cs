namespace Quarn.Game.Data.Records.Selling;

/// <summary>A set of offers that is shown while its schedule runs.</summary>
public sealed class RDLTO : BaseEntityDocument
{
    [Required(allowEmpty: true)]
    public List<int>? surfacePoints { get; set; }

    [Required(allowEmpty: true), EntityReference(nameof(RDEventSchedule))]
    public string? schedule { get; set; }

    [Required(allowEmpty: true), EntityReference(nameof(RDDynamicOfferSet))]
    public string? offerSet { get; set; }
}

/// <summary>A set of offers that something in the game sets off.</summary>
public sealed class RDTSO : BaseEntityDocument
{
    /// <summary>Before it can be set off again.</summary>
    [Required(allowEmpty: true)]
    public int activationIntervalMinutes { get; set; }

    [Required(allowEmpty: true)]
    public List<int>? surfacePoints { get; set; }

    [Required(allowEmpty: true), EntityReference(nameof(RDEventSchedule))]
    public string? schedule { get; set; }

    [Required(allowEmpty: true), EntityReference(nameof(RDDynamicOfferSet))]
    public string? offerSet { get; set; }

    [Required(allowEmpty: true), EntityReference(nameof(RDGameTrigger))]
    public string? gameTrigger { get; set; }

    /// <summary>With another triggered offer.</summary>
    public bool allowOverlap { get; set; }
}

/// <summary>The happenings that can set off an offer.</summary>
public enum GameTriggerType
{
    Invalid,
    CollectionProgress,
    GoalEventProgress,
    EventTicketActivated,
    EventTicketDeactivated,
    TutorialComplete,
    LapsedSpenderMinutes,
    LevelUp,
}

/// <summary>A happening that sets off an offer.</summary>
public sealed class RDGameTrigger : BaseEntityDocument
{
    [Required(allowEmpty: true)]
    public GameTriggerType triggerType { get; set; }

    /// <summary>The reference that the happening must have.</summary>
    public string? key { get; set; }

    public float threshold { get; set; }
}

/// <summary>An offer whose sale depends on the player's segment.</summary>
public sealed class RDDynamicOffer : BaseEntityDocument
{
    [Required(allowEmpty: true)]
    public int viewDurationInMinutes { get; set; }

    [Required(allowEmpty: true)]
    public List<SaleSegmentData>? saleSegments { get; set; }
}

/// <summary>The sale that one segment is offered.</summary>
public sealed class SaleSegmentData
{
    [EntityReference(nameof(RDUserSegment))]
    public string? userSegment { get; set; }

    [Required(allowEmpty: true), EntityReference(nameof(RDSale))]
    public string? sale { get; set; }

    [EntityReference(nameof(RDPurchaseItem))]
    public string? bonusItem { get; set; }
}

/// <summary>What moves a player on to the next offer of a set.</summary>
public enum IncrementMethod
{
    None,
    ExpiryWithoutPurchase,
    Purchase,
}

/// <summary>Offers that follow one another, and how they are shown.</summary>
public sealed class RDDynamicOfferSet : BaseEntityDocument
{
    [Required(allowEmpty: true), EntityReference(nameof(RDDynamicOffer))]
    public List<string> offers { get; set; } = [];

    [Required(allowEmpty: true)]
    public IncrementMethod incrementMethod { get; set; }

    [Required(allowEmpty: true)]
    public int viewLimit { get; set; }

    [Required(allowEmpty: true)]
    public int viewIntervalInMinutes { get; set; }

    [Required(allowEmpty: true)]
    public bool isUnlimited { get; set; }

    [Required(allowEmpty: true)]
    public int purchaseLimit { get; set; }

    [Required(allowEmpty: true)]
    public bool useGlobalScarcity { get; set; }

    [Required(allowEmpty: true)]
    public int startingGlobalQuantity { get; set; }

    [EntityReference("RDHudIcon")]
    public string hudIcon { get; set; } = "default";

    [EntityReference("RDLobbyBanner")]
    public string? lobbyBannerReference { get; set; }

    public string? assetBundle { get; set; }

    [Required(allowEmpty: true)]
    public string? prefabPath { get; set; }

    public string? title { get; set; }

    public string? subtitle { get; set; }

    public string? description { get; set; }

    [Required(allowEmpty: true)]
    public ImageSourceType backgroundType { get; set; }

    [Required(allowEmpty: true)]
    public string? backgroundPath { get; set; }

    public string? timerDescription { get; set; }

    public List<string> customImages { get; set; } = [];

    public List<string> customTexts { get; set; } = [];
}

/// <summary>What an offer sells: for real money, else for a currency of the game, else for nothing.</summary>
public sealed class RDSale : BaseEntityDocument
{
    [Required(allowEmpty: true), EntityReference(nameof(RDPurchaseItem))]
    public List<string>? purchaseItems { get; set; }

    [EntityReference("RDIAPProduct")]
    public string? iapProduct { get; set; }

    [ItemReference]
    public string? virtualCurrency { get; set; }

    public int virtualCost { get; set; }

    public string? bannerText { get; set; }

    public string? badgeTextTop { get; set; }

    public string? badgeTextBottom { get; set; }
}

/// <summary>An amount of one item in a sale.</summary>
public sealed class RDPurchaseItem : BaseEntityDocument
{
    [Required(allowEmpty: true), EntityReference(nameof(RDItem))]
    public string? itemName { get; set; }

    /// <summary>Before purchase scaling.</summary>
    [Required(allowEmpty: true)]
    public int quantity { get; set; }

    [Required(allowEmpty: true)]
    public bool isScalable { get; set; }

    public string? badgeTextTop { get; set; }

    public string? badgeTextBottom { get; set; }

    /// <summary>Without one, the item's own image is shown.</summary>
    public string? imageURL { get; set; }
}
