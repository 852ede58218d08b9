namespace Quarn.Game.Data.Records.Progress;

/// <summary>Asks the player to hold a quantity of one item.</summary>
public sealed class RDTask : BaseEntityDocument
{
    /// <summary>Holds {0} for the subject.</summary>
    public string acquireText { get; set; } = "";

    [ItemReference]
    public string? itemRef { get; set; }

    public long itemQuantity { get; set; }

    /// <summary>Overrides the quantity, by how often the quest has been completed.</summary>
    [EntityReference(nameof(RDFormula))]
    public string? itemQuantityFormula { get; set; }
}

/// <summary>Tasks with a reward for completing them all.</summary>
public sealed class RDQuest : BaseEntityDocument
{
    public string readableName { get; set; } = "";

    public string description { get; set; } = "";

    [Required, EntityReference(nameof(RDTask))]
    public List<string>? tasks { get; set; }

    public bool consumeCostItem { get; set; }

    /// <summary>Needed to start.</summary>
    [ItemReference]
    public string? costItemRef { get; set; }

    public long costItemQuantity { get; set; }

    [EntityReference(nameof(RDRewardGroup))]
    public string? startRewardGroup { get; set; }

    [EntityReference(nameof(RDRewardGroup))]
    public string? completionRewardGroup { get; set; }

    /// <summary>How often it can be done in all; below 1, without limit.</summary>
    public long maxRepeats { get; set; } = 1;

    public List<int> tierRewardLevelsToDisplay { get; set; } = [];

    /// <summary>Without one there is no information button.</summary>
    public string infoText { get; set; } = "";

    /// <summary>The name of a packaged concept-art image, or a URL.</summary>
    public string infoImageSource { get; set; } = "";

    /// <summary>A recipe takes its construction item and its upgradables with it.</summary>
    [ItemReference]
    public List<string>? resetOnFinish { get; set; }
}

/// <summary>A quest that is open during the windows of a repeating schedule.</summary>
public sealed class RDEventQuest : BaseEntityDocument
{
    public string readableName { get; set; } = "";

    [EntityReference(nameof(RDEventSchedule))]
    public string? repeatingSchedule { get; set; }

    /// <summary>Only the first counts.</summary>
    [Required, EntityReference(nameof(RDQuest))]
    public List<string>? questsInEventChain { get; set; }

    [EntityReference(nameof(RDRewardGroup))]
    public string? startRewardGroup { get; set; }

    [EntityReference(nameof(RDRewardGroup))]
    public string? endRewardGroup { get; set; }

    [EntityReference(nameof(RDGlobalLeaderboard))]
    public string? globalLeaderboard { get; set; }

    [ItemReference]
    public List<string>? resetOnFinish { get; set; }

    public bool displayQuestProgressIndividually { get; set; }

    /// <summary>Needed before the event is shown.</summary>
    [EntityReference(nameof(RDUnlocker))]
    public string? unlocker { get; set; }
}

/// <summary>What all quests share.</summary>
public sealed class RDQuestSystem : BaseEntityDocument
{
    [EntityReference(nameof(RDUnlocker))]
    public string? questTabUnlocker { get; set; }
}

/// <summary>Ranks players by their gains of one item in each window of a schedule.</summary>
public sealed class RDGlobalLeaderboard : BaseEntityDocument
{
    [EntityReference(nameof(RDEventSchedule))]
    public string? repeatingSchedule { get; set; }

    /// <summary>By final rank.</summary>
    [EntityReference(nameof(RDRewardScaleSet))]
    public string? rewards { get; set; }

    [MultiEntityReference(nameof(RDRecipe), nameof(RDTag), nameof(RDUpgradable))]
    public string? trackedItem { get; set; }

    /// <summary>Shown while the player has no rank.</summary>
    public string howToPlace { get; set; } = "";

    public string description { get; set; } = "";
}

/// <summary>A boost that lasts for a while once it is activated.</summary>
public sealed class RDMiniEvent : BaseEntityDocument
{
    public string readableName { get; set; } = "";

    public string description { get; set; } = "";

    public uint durationInSeconds { get; set; }

    [EntityReference(nameof(RDUpgradable))]
    public List<string>? effects { get; set; }
}
