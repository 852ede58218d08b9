/*
 * Holds the settings for a prestige as plain data: what unlocks it, which inputs yield its tokens,
 * what it grants, what can be bought with the tokens and what outlasts it. The classes have no
 * methods; code that reads them does the calculating, granting and resetting. They point to other
 * records by reference string, and the attribute above a property names the kind of record or item
 * the string must refer to. None of the classes refers to another one here, so each can be edited
 * on its own.
 */
namespace Quarn.Game.Data.Records.Progress;

/// <summary>The explanation of prestige, and what unlocks it.</summary>
public sealed class RDPrestigeSystem : BaseEntityDocument
{
    /// <summary>A paragraph an entry.</summary>
    public List<string> prestigeSystemDescription { get; set; } = ["Add a description"];

    /// <summary>
    /// Separate from the button's unlocker, so the tab can open earlier or later than the button.
    /// </summary>
    [EntityReference(nameof(RDUnlocker))]
    public string? prestigeTabUnlocker { get; set; }

    [EntityReference(nameof(RDUnlocker))]
    public string? prestigeButtonUnlocker { get; set; }
}

/// <summary>What the tokens of a prestige are worked out from: seven inputs, each with its formula.</summary>
public sealed class RDPrestigeLevel : BaseEntityDocument
{
    [Required(allowEmpty: true)]
    public string readableName { get; set; } = "";

    [Required(allowEmpty: true), ItemReference]
    public string? prestigeTokensReference { get; set; }

    /// <summary>
    /// The input of machineLevelFormula. As that result is a factor, a linear formula fixed at 1
    /// (constant1 0, constant2 1) leaves the three power terms as they are, while one fixed at 0
    /// wipes out all three.
    /// </summary>
    [Required(allowEmpty: true), EntityReference(nameof(RDUpgradable))]
    public string? machineLevelUpgradableReference { get; set; }

    /// <summary>A factor on the three power terms.</summary>
    [Required(allowEmpty: true), EntityReference(nameof(RDFormula))]
    public string? machineLevelFormula { get; set; }

    [Required(allowEmpty: true), EntityReference(nameof(RDUpgradable))]
    public string? powerSpeedReference { get; set; }

    [Required(allowEmpty: true), EntityReference(nameof(RDFormula))]
    public string? powerSpeedFormula { get; set; }

    /// <summary>
    /// Pairs with powerBonusSpeedResearchFormula, although the two names differ; the other power
    /// inputs share their formula's name.
    /// </summary>
    [Required(allowEmpty: true), EntityReference(nameof(RDUpgradable))]
    public string? powerBonusSpeedSustainReference { get; set; }

    [Required(allowEmpty: true), EntityReference(nameof(RDFormula))]
    public string? powerBonusSpeedResearchFormula { get; set; }

    [Required(allowEmpty: true), EntityReference(nameof(RDUpgradable))]
    public string? powerSustainReference { get; set; }

    [Required(allowEmpty: true), EntityReference(nameof(RDFormula))]
    public string? powerSustainFormula { get; set; }

    /// <summary>
    /// The only input that is a list; all its items share the one boostersFormula.
    /// </summary>
    [Required(allowEmpty: true), ItemReference]
    public List<string>? boosterItemReferences { get; set; }

    [Required(allowEmpty: true), EntityReference(nameof(RDFormula))]
    public string? boostersFormula { get; set; }

    [Required(allowEmpty: true), ItemReference]
    public string? shardsItemReference { get; set; }

    [Required(allowEmpty: true), EntityReference(nameof(RDFormula))]
    public string? shardsFormula { get; set; }

    [Required(allowEmpty: true), ItemReference]
    public string? mTokenItemReference { get; set; }

    [Required(allowEmpty: true), EntityReference(nameof(RDFormula))]
    public string? mTokensFormula { get; set; }
}

/// <summary>Rewards that every prestige grants.</summary>
public sealed class RDPrestigeLevelUpRewards : BaseEntityDocument
{
    [EntityReference(nameof(RDRewardGroup))]
    public string? prestigeRewardGroup { get; set; }
}

/// <summary>An upgrade that is bought with prestige tokens and kept for good.</summary>
public sealed class RDPrestiges : BaseEntityDocument
{
    [EntityReference(nameof(RDUpgradable))]
    public string? upgradeable { get; set; }

    public bool allowAmountDecimal { get; set; }
}

/// <summary>What survives a prestige. The lists are literal: a product and its recipe are two items.</summary>
public sealed class RDPrestigePermanentItems : BaseEntityDocument
{
    /// <summary>The only items whose reset reaches analytics.</summary>
    [ItemReference]
    public List<string> itemResetTransactionsToLogWhiteList { get; set; } = [];

    /// <summary>
    /// Stays true unless a record sets it to false, so leaving a flag out keeps the whole kind.
    /// Badges, dyes, titles and equipment have both a flag and a list of single entries.
    /// </summary>
    public bool keepAllBadges { get; set; } = true;

    public bool keepAllDyes { get; set; } = true;

    public bool keepAllTitles { get; set; } = true;

    /// <summary>
    /// Boosters have no list beside this flag, so single ones can't be named here.
    /// </summary>
    public bool keepAllBooster { get; set; } = true;

    public bool keepAllEquipmentItems { get; set; } = true;

    /// <summary>Messages are kept regardless.</summary>
    [Deprecated]
    public bool keepAllMessages { get; set; } = true;

    [EntityReference(nameof(RDEquipment))]
    public List<string> equipmentToKeep { get; set; } = [];

    /// <summary>
    /// Recipes have no keep-all flag, so each one must be listed; the empty default names none. The
    /// same goes for unlockers, research, upgradables, converters and scenes.
    /// </summary>
    [ItemReference]
    public List<string> recipesToKeep { get; set; } = [];

    [EntityReference(nameof(RDBadge))]
    public List<string> badgesToKeep { get; set; } = [];

    [EntityReference(nameof(RDTitle))]
    public List<string> titlesToKeep { get; set; } = [];

    [EntityReference(nameof(RDDye))]
    public List<string> dyesToKeep { get; set; } = [];

    [EntityReference(nameof(RDUnlocker))]
    public List<string> unlockersToKeep { get; set; } = [];

    [ItemReference]
    public List<string> researchToKeep { get; set; } = [];

    [EntityReference(nameof(RDUpgradable))]
    public List<string> upgradablesToKeep { get; set; } = [];

    [Deprecated, EntityReference(nameof(RDQuest))]
    public List<string> questsToKeep { get; set; } = [];

    [EntityReference(nameof(RDItemConverter))]
    public List<string> itemConvertersToKeep { get; set; } = [];

    /// <summary>
    /// The same five kinds that RDEncounter accepts in its scenes, so a new kind of scene must be
    /// added in both places.
    /// </summary>
    [MultiEntityReference(
        nameof(RDTextScene), nameof(RDFightScene), nameof(RDChoiceScene),
        nameof(RDQuestScene), nameof(RDBundleScene))]
    public List<string> scenesToKeep { get; set; } = [];
}
