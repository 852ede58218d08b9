/*
 * Resolves a buff's status effects, sorts them by kind and answers for its duration and stacks at
 * a given level. Setup looks the effects up, SortByKind fills one collection for each kind and
 * then the combined list, and only after that are the formulas fetched. If a reference cannot be
 * resolved, Setup stops early: the collections stay empty and the figures come from the record
 * alone. Combat code can ask for one kind, while the display texts go through the combined list.
 */
using Quarn.Game.UI.Sound;

namespace Quarn.Game.Data.Definitions.Abilities;

/// <summary>A condition of a fighter that lasts for a time or for some scenes, stacks, and carries status effects.</summary>
public sealed partial class Buff : AbilityEffect<RDBuff>
{
    /// <summary>
    /// These three stay null before Setup, after a Setup that stopped early, or when the cache
    /// gives no formula.
    /// </summary>
    private Formula? m_levellableDuration;
    private Formula? m_levellableMaxStacks;
    private Formula? m_levellableStacksToApply;

    // The four kinds in their order: stat modifiers, stuns, reflections, immunities.
    private IEnumerable<IStatusEffect>[] m_statusEffectsByKind = [];

    /// <summary>
    /// Holds one modifier for each pair of stat and type, in the order of the record. Keys compare
    /// types by their records, so two Tag objects with the same record collide.
    /// </summary>
    public OrderedDictionary<StatModifierKey, StatusEffectStatModifier> statModifierStatusEffects { get; } = [];
    public List<StatusEffectStun> stunStatusEffects { get; private set; } = [];
    public List<StatusEffectReflectDamage> reflectDamageStatusEffects { get; private set; } = [];
    public List<StatusEffectImmuneToBuff> immuneToBuffStatusEffects { get; private set; } = [];

    /// <summary>The four kinds one after another, in the order above.</summary>
    public IReadOnlyList<IStatusEffect> statusEffects { get; private set; } = [];

    public override EAbilityEffectType effectType => EAbilityEffectType.Buff;
    public string readableName => m_referenceData.readableName;
    public string icon => m_referenceData.icon;
    public Color iconColor => new(m_referenceData.iconColorR, m_referenceData.iconColorG, m_referenceData.iconColorB);
    public bool shouldShowBuffIcon => m_referenceData.shouldShowBuffIcon;
    public string? overtimeAbility => m_referenceData.overtimeAbility;
    public float overtimeAbilityTickInterval => m_referenceData.overtimeAbilityTickInterval;
    public string? buffEndAbility => m_referenceData.buffEndAbility;
    public GDSoundEvents.EventKey buffAppliedSoundEventOverride => m_referenceData.buffAppliedSoundEventOverride;

    /// <summary>
    /// Meant to run once for a buff: the modifier dictionary is added to and not cleared, so a
    /// second run would report its modifiers as duplicates.
    /// </summary>
    public void Setup(IReadOnlyDictionary<string, IStatusEffect> allStatusEffects)
    {
        // Unresolved references are missing from the result, which is why a count below the
        // record's reveals them. A record without a list counts as 0 and passes.
        var effects = this.ResolveAll(m_referenceData.statusEffects, allStatusEffects.GetValueOrDefault);
        // The lookup has logged the reference that names no status effect: that data error leaves the buff unset.
        if (effects.Count < (m_referenceData.statusEffects?.Count ?? 0))
            return;

        SortByKind(effects);
        var formulas = QuarnGame.Get().dataCacheController.formulaCache;
        m_levellableDuration = formulas.FindOrCreate(m_referenceData.levellableDurationInSeconds);
        m_levellableMaxStacks = formulas.FindOrCreate(m_referenceData.levellableMaxStacks);
        m_levellableStacksToApply = formulas.FindOrCreate(m_referenceData.levellableStacksToApply);
    }

    /// <summary>At 0 it lasts for ever.</summary>
    public float DurationInSeconds(long level) => (float?)m_levellableDuration?.Calculate(level) ?? m_referenceData.durationInSeconds;

    /// <summary>The same at every level. At 0 it lasts for ever; below 0 the seconds count instead.</summary>
    public int DurationInSceneCount(long level) => m_referenceData.durationInSceneCount;

    /// <summary>
    /// The formula's whole-number result wins, even if it is 0; the record counts only without a
    /// formula.
    /// </summary>
    public long MaxStacks(long level) => m_levellableMaxStacks?.CalculatedAmountLong(level) ?? m_referenceData.maxStacks;

    public long StacksToApply(long level) => m_levellableStacksToApply?.CalculatedAmountLong(level) ?? m_referenceData.stacksToApply;

    public bool HasStunStatusEffect() => stunStatusEffects.Count > 0;

    /// <summary>
    /// An immunity counts as one to all buffs when it names no buff.
    /// </summary>
    public bool HasImmuneToAllBuffsEffect() => immuneToBuffStatusEffects.Exists(static effect => effect.immuneToAll);

    private void SortByKind(List<IStatusEffect> effects)
    {
        foreach (var modifier in effects.OfType<StatusEffectStatModifier>())
        {
            // The first modifier of a pair stays and a later one is only logged. With Speed +10
            // and then Speed +20, both without a type, the buff keeps +10.
            if (!statModifierStatusEffects.TryAdd((modifier.stat, modifier.m_type), modifier))
                Log.Error($"Buff {reference} ignores {modifier.reference}, since it has a modifier of that stat and type already");
        }

        stunStatusEffects = [.. effects.OfType<StatusEffectStun>()];
        reflectDamageStatusEffects = [.. effects.OfType<StatusEffectReflectDamage>()];
        immuneToBuffStatusEffects = [.. effects.OfType<StatusEffectImmuneToBuff>()];
        // Takes the dictionary's values and not the resolved effects, so an ignored duplicate
        // stays out of the combined list as well.
        m_statusEffectsByKind =
            [statModifierStatusEffects.Values, stunStatusEffects, reflectDamageStatusEffects, immuneToBuffStatusEffects];
        // A flat copy, so it has to be built after the four collections are filled.
        statusEffects = [.. m_statusEffectsByKind.SelectMany(static kind => kind)];
    }
}
