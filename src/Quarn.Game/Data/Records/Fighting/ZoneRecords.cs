using Quarn.Game.UI.Sound;

namespace Quarn.Game.Data.Records.Fighting;

/// <summary>A place that the player runs through, one encounter a step.</summary>
public sealed class RDZone : RDResearchable
{
    public RDZone() { }

    public RDZone(string reference) => this.reference = readableName = reference;

    public string readableName { get; set; } = "";

    [ItemReference]
    public string? playCostItemRef { get; set; }

    public long playCostQuantity { get; set; }

    /// <summary>Granted silently when a run starts.</summary>
    [EntityReference(nameof(RDRewardGroup))]
    public string? onEnterRewardGroup { get; set; }

    [EntityReference(nameof(RDEncounter))]
    public List<string>? encounters { get; set; }

    public GDSoundEvents.EventKey ambientSoundEventOverride { get; set; }
}

/// <summary>The scenes of which one is played at a step of a zone.</summary>
public sealed class RDEncounter : BaseEntityDocument
{
    [MultiEntityReference(
        nameof(RDTextScene), nameof(RDFightScene), nameof(RDChoiceScene),
        nameof(RDQuestScene), nameof(RDBundleScene))]
    public List<string> scenes { get; set; } = [];

    /// <summary>Takes the first scene that is not used up, instead of picking by weight.</summary>
    public bool isSelectInSequence { get; set; }
}

/// <summary>A fight against monsters.</summary>
public sealed class RDFightScene : RDActionScene
{
    [EntityReference(nameof(RDMonster))]
    public List<string>? monsters { get; set; }

    [MultiEntityReference(nameof(RDDiffHealth), nameof(RDBuff))]
    public List<string>? enemyStartEffects { get; set; }
}

/// <summary>A question to the player.</summary>
public sealed class RDChoiceScene : RDActionScene
{
    [EntityReference(nameof(RDChoice))]
    public List<string> choices { get; set; } = [];

    /// <summary>Applied when the time runs out.</summary>
    [MultiEntityReference(nameof(RDDiffHealth), nameof(RDBuff))]
    public string? expirationEffect { get; set; }

    public string text { get; set; } = "";

    /// <summary>At 0 there is no time limit.</summary>
    public double durationInSeconds { get; set; }
}

/// <summary>One answer in a choice scene.</summary>
public sealed class RDChoice : BaseEntityDocument
{
    [MultiEntityReference(nameof(RDDiffHealth), nameof(RDBuff))]
    public string? choiceEffect { get; set; }

    /// <summary>The text of its button.</summary>
    public string textChoice { get; set; } = "";

    [ItemReference]
    public string? requiredItemRef { get; set; }

    public long requiredItemQuantity { get; set; }

    public bool isRequirementConsumed { get; set; }
}

/// <summary>Something to read.</summary>
public sealed class RDTextScene : RDActionScene
{
    public string text { get; set; } = "";
}

/// <summary>Reveals a quest.</summary>
public sealed class RDQuestScene : RDActionScene
{
    [EntityReference(nameof(RDQuest))]
    public string? quest { get; set; }

    public string text { get; set; } = "";
}

/// <summary>Encounters that are played in turn, or of which a choice picks one of the first three.</summary>
public sealed class RDBundleScene : RDActionScene
{
    [EntityReference(nameof(RDChoiceScene))]
    public string? choiceScene { get; set; }

    [EntityReference(nameof(RDEncounter))]
    public List<string>? encounters { get; set; }
}

/// <summary>An enemy.</summary>
public sealed class RDMonster : BaseEntityDocument
{
    public string readableName { get; set; } = "";

    [EntityReference(nameof(RDRewardGroup))]
    public string? rewardGroup { get; set; }

    [EntityReference(nameof(RDBuff))]
    public List<string>? startingBuffs { get; set; }

    [EntityReference(nameof(RDAbilityGroup))]
    public List<string>? abilityGroups { get; set; }

    public long health { get; set; }

    [EntityReference(nameof(RDHealthType))]
    public string? healthType { get; set; }

    /// <summary>While it lives the player cannot go on.</summary>
    public bool isThreat { get; set; }

    /// <summary>Of every ability that it uses.</summary>
    public long level { get; set; }

    public GDSoundEvents.EventKey deathSoundEventOverride { get; set; }
}
