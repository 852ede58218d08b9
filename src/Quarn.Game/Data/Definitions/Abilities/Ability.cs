/*
 * Turns an ability's data record into the form that the game works with. The plain properties read
 * straight through to the record, while Setup resolves its references into effects, costs, tags
 * and formulas with the help of the shared caches. Until Setup has run, the lists are empty and
 * the formulas null, so the three methods that take a level answer with the record's flat numbers.
 * Setup therefore comes after the record is set and before anyone reads the lists.
 */
namespace Quarn.Game.Data.Definitions.Abilities;

/// <summary>One action of a fighter: a cast, perhaps a channel, a cooldown, and effects on either side.</summary>
public sealed class Ability : ItemDefinition<RDAbility>, ISlottedItem
{
    /// <summary>The placeholder ability that moves the player on to the next scene.</summary>
    public const string c_abilityNextRef = "ability_next";

    /// <summary>Carried by every ability but that placeholder.</summary>
    public const string c_notRunAwayTag = "not_run_away_tag";

    /// <summary>
    /// Null until Setup, and afterwards too if the cache gives no formula; the method that uses it
    /// then falls back to the record.
    /// </summary>
    private Formula? m_levellableCooldown;
    private Formula? m_levellableCastTime;
    private Formula? m_levellableAccuracy;

    public List<IAbilityEffect> friendlyEffects { get; private set; } = [];
    public List<IAbilityEffect> enemyEffects { get; private set; } = [];
    public List<IAbilityEffect> startingZoneEffects { get; private set; } = [];
    public List<IAbilityEffect> startingSceneEffects { get; private set; } = [];
    public List<CostResource> costResources { get; private set; } = [];
    public List<Tag> tags { get; private set; } = [];

    public string readableName => m_referenceData.readableName;
    public override string readableItemName => readableName;
    public override string description => m_referenceData.description;
    public string slottedItemRef => reference;

    public string? ammo => m_referenceData.ammo;
    public bool usesAmmo => !string.IsNullOrEmpty(ammo);
    public string readableAmmoName => m_referenceData.readableAmmoName;
    public bool giveAbilityOnAcquireAmmo => m_referenceData.giveAbilityOnAcquireAmmo;

    public long maxLevel => m_referenceData.maxLevel;
    /// <summary>
    /// A maximum of 0 or less means that the ability has no levels to gain.
    /// </summary>
    public bool isUpgradable => maxLevel > 0;

    public bool showCastingBar => m_referenceData.showCastingBar;
    public bool ignoresDodge => m_referenceData.ignoresDodge;
    public bool executeFriendlyEffectsOnDodge => m_referenceData.executeFriendlyEffectsOnDodge;
    public bool interruptable => m_referenceData.interruptable;
    public bool channelingInterruptable => m_referenceData.channelingInterruptable;
    public float channelTimeInSeconds => m_referenceData.channelTimeInSeconds;
    public bool isChannelAbility => channelTimeInSeconds > 0;

    /// <summary>
    /// Setup leaves these three as bare references, so whoever triggers one has to look the ability
    /// up and allow for null.
    /// </summary>
    public string? channelEndAbility => m_referenceData.channelEndAbility;
    public string? deathAbility => m_referenceData.deathAbility;
    public string? damageAbility => m_referenceData.damageAbility;

    /// <summary>
    /// Needs the complete set of effects, because references are looked up here and not again
    /// later. Each list is replaced rather than extended, so a list read before the call does not
    /// change.
    /// </summary>
    public void Setup(IReadOnlyDictionary<string, IAbilityEffect> allAbilityEffects)
    {
        var (record, caches) = (m_referenceData, QuarnGame.Get().dataCacheController);
        friendlyEffects = GetAbilityEffectsFromList(allAbilityEffects, record.friendlyEffects);
        enemyEffects = GetAbilityEffectsFromList(allAbilityEffects, record.enemyEffects);
        startingZoneEffects = GetAbilityEffectsFromList(allAbilityEffects, record.startingZoneEffects);
        startingSceneEffects = GetAbilityEffectsFromList(allAbilityEffects, record.startingSceneEffects);
        costResources = caches.costResourcesCache.GetAllFromCollection(record.costResources);
        m_levellableCooldown = caches.formulaCache.FindOrCreate(record.levellableCooldownInSeconds);
        m_levellableCastTime = caches.formulaCache.FindOrCreate(record.levellableCastTimeInSeconds);
        m_levellableAccuracy = caches.formulaCache.FindOrCreate(record.levellableAccuracy);
        // For the placeholder the second entry is null, which is what keeps it without the tag
        // that the others carry.
        tags = caches.tagsCache.GetAllFromCollection([record.tag, reference == c_abilityNextRef ? null : c_notRunAwayTag]);
    }

    /// <summary>
    /// GetValueOrDefault yields null for an unknown reference, where the indexer would throw and
    /// stop the set-up.
    /// </summary>
    public List<IAbilityEffect> GetAbilityEffectsFromList(
        IReadOnlyDictionary<string, IAbilityEffect> allAbilityEffects, IEnumerable<string>? references) =>
        this.ResolveAll(references, allAbilityEffects.GetValueOrDefault);

    /// <summary>
    /// The cast to a nullable float lets a missing formula fall through to the record's number. A
    /// formula that yields 0 still counts, so the result is then 0 and not the flat number.
    /// </summary>
    public float CooldownInSeconds(long level) => (float?)m_levellableCooldown?.Calculate(level) ?? m_referenceData.cooldownInSeconds;

    public float CastTimeInSeconds(long level) => (float?)m_levellableCastTime?.Calculate(level) ?? m_referenceData.castTimeInSeconds;

    public float AccuracyPercent(long level) => (float?)m_levellableAccuracy?.Calculate(level) ?? m_referenceData.accuracyPercent;
}
