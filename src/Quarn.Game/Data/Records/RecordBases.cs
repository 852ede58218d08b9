namespace Quarn.Game.Data.Records;

/// <summary>Something that the player researches or buys once.</summary>
public abstract class RDResearchable : BaseEntityDocument
{
    /// <summary>The name it goes by until it is owned, such as the map to an area.</summary>
    public string? buyName { get; set; }

    [ItemReference]
    public string? costItemRef { get; set; }

    public long costQuantity { get; set; }

    public EBuyType buyType { get; set; } = EBuyType.None;

    [EntityReference("RDRewardGroup")]
    public string? onResearchRewardGroup { get; set; }

    [EntityReference("RDSubTab")]
    public string? researchableSubTab { get; set; }

    /// <summary>Where it is listed once it is owned.</summary>
    [EntityReference("RDSection")]
    public string? sectionRef { get; set; }

    [EntityReference("RDSection")]
    public string? researchableSectionRef { get; set; }

    /// <summary>Without one there is no information button.</summary>
    public string? infoText { get; set; }

    /// <summary>The information text while it is on offer.</summary>
    public string? researchInfoText { get; set; }

    /// <summary>The name of a packaged concept-art image, or a URL.</summary>
    public string? infoImageSource { get; set; }
}

/// <summary>One step of a run through a zone.</summary>
public abstract class RDActionScene : BaseEntityDocument
{
    /// <summary>Against the other scenes of its encounter; at 0 it is never picked.</summary>
    public int weight { get; set; }

    [EntityReference("RDRewardGroup")]
    public string? sceneRewardGroup { get; set; }

    /// <summary>How often it can be played; below 1, without limit.</summary>
    public long quantity { get; set; }

    /// <summary>Applied to the player on entering the scene.</summary>
    [MultiEntityReference("RDDiffHealth", "RDBuff")]
    public List<string>? friendlyStartEffects { get; set; }
}
