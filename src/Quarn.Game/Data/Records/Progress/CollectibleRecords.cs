namespace Quarn.Game.Data.Records.Progress;

/// <summary>A colour for the player's profile.</summary>
public sealed class RDDye : BaseEntityDocument
{
    public string readableColorName { get; set; } = "";

    /// <summary>RRGGBB or RRGGBBAA.</summary>
    public string color { get; set; } = "";

    /// <summary>For one dye.</summary>
    public int dustOutputAmount { get; set; }

    public EDropTier rarity { get; set; }

    /// <summary>Without one there is no information button.</summary>
    public string infoText { get; set; } = "";

    /// <summary>The name of a packaged concept-art image, or a URL.</summary>
    public string infoImageSource { get; set; } = "";
}

/// <summary>A picture for the player's profile.</summary>
public sealed class RDBadge : BaseEntityDocument
{
    public string readableName { get; set; } = "";

    /// <summary>The name of a packaged badge image.</summary>
    public string imageSource { get; set; } = "";
}

/// <summary>One half of the title on the player's profile.</summary>
public sealed class RDTitle : BaseEntityDocument
{
    public string readableName { get; set; } = "";
}

/// <summary>The word that joins the two halves of a title.</summary>
public sealed class RDTitleConnector : BaseEntityDocument
{
    public string readableName { get; set; } = "";
}

/// <summary>A piece of the story, told once enough of an item has ever been made.</summary>
public sealed class RDStoryLog : BaseEntityDocument
{
    public string readableText { get; set; } = "";

    [ItemReference]
    public string? unlockItemRef { get; set; }

    public int allTimeGenerationUnlockAmount { get; set; }
}

/// <summary>One of the four code buttons.</summary>
public enum ECodeButtonIndex
{
    zero,
    one,
    two,
    three,
}

/// <summary>A secret sequence of the code buttons.</summary>
public sealed class RDCodeButtonCombo : BaseEntityDocument
{
    [Required]
    public List<ECodeButtonIndex> buttonSequence { get; set; } = [];

    [EntityReference(nameof(RDRewardGroup))]
    public string? rewardGroup { get; set; }

    /// <summary>Announces that it was entered.</summary>
    public string acquireText { get; set; } = "";
}
