namespace Quarn.Game.Data.Records.Selling;

/// <summary>A place where ads are offered, and what watching one gives.</summary>
public sealed class RDAdConfig : BaseEntityDocument
{
    public string readableName { get; set; } = "";

    public long maxAdViews { get; set; }

    /// <summary>The size of a group of ads by the number of groups already played.</summary>
    [Required(allowEmpty: true), EntityReference(nameof(RDFormula))]
    public string? maxAdsFormula { get; set; }

    /// <summary>In seconds.</summary>
    public long timeAfterEachAd { get; set; }

    /// <summary>In seconds.</summary>
    public long timeAfterEachGroupOfAds { get; set; }

    public bool showProgressBar { get; set; }

    /// <summary>At 0 there is no boost. A running one keeps the larger duration and percentage.</summary>
    public double globalSpeedBoostDurationInSeconds { get; set; }

    public double globalSpeedBoostPercent { get; set; }

    [EntityReference(nameof(RDRewardGroup))]
    public string? rewardGroup { get; set; }

    public bool isIntersitialConfig { get; set; }

    public long roundsBetweenAds { get; set; }

    [EntityReference(nameof(RDUserSegment))]
    public List<string>? userSegmentReferences { get; set; }

    [Required(allowEmpty: true), EntityReference(nameof(RDSubTab))]
    public string? subTab { get; set; }

    [EntityReference(nameof(RDSection))]
    public string? section { get; set; }

    /// <summary>Lower comes first.</summary>
    public sbyte displayPriority { get; set; }

    /// <summary>The reward can be claimed without watching.</summary>
    public bool skippable { get; set; }

    public string? buttonText { get; set; }
}

/// <summary>Ad placements that belong together.</summary>
public sealed class RDAdsConfigGroup : BaseEntityDocument
{
    [EntityReference(nameof(RDAdConfig))]
    public List<string> adsConfigs { get; set; } = [];
}

/// <summary>An orb that appears after a random delay, stays for a random time, and offers an ad.</summary>
public sealed class RDDynamicAds : BaseEntityDocument
{
    /// <summary>Without one the ad is skippable, and this record's own rewards and boost count.</summary>
    [EntityReference(nameof(RDAdConfig))]
    public string? adConfig { get; set; }

    /// <summary>Like the other colours, RRGGBBAA without a "#".</summary>
    public string orbNormalColor { get; set; } = "B2FF664C";

    public string orbHighlightColor { get; set; } = "85BF4C4C";

    public string orbPressedColor { get; set; } = "74A6424C";

    public string orbBorderColor { get; set; } = "74A642B2";

    public float minNewDynamicAdTimeInSeconds { get; set; }

    public float maxNewDynamicAdTimeInSeconds { get; set; }

    public float minDynamicAdDurationInSeconds { get; set; }

    public float maxDynamicAdDurationInSeconds { get; set; }

    [EntityReference(nameof(RDUserSegment))]
    public string? userSegment { get; set; }

    [EntityReference(nameof(RDRewardGroup))]
    public string? rewardGroup { get; set; }

    public double globalSpeedBoostDurationInSeconds { get; set; }

    public double globalSpeedBoostPercent { get; set; }

    /// <summary>Lower comes first when more could show than there is room for.</summary>
    public int priority { get; set; }
}
