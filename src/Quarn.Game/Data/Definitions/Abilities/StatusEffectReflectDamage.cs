/*
 * Supplies the chance and the strength of reflected damage at a level, and two rows that show
 * them. Initialize fetches a formula for each figure, and a figure without one uses the record's
 * flat number.
 */
using Quarn.Game.Combat.Actors;
using static Quarn.Game.UI.Sound.GDSoundEvents;

namespace Quarn.Game.Data.Definitions.Abilities;

/// <summary>Throws damage back at whoever dealt it.</summary>
public sealed class StatusEffectReflectDamage : RuntimeData<RDStatusEffectReflectDamage>, IStatusEffect
{
    private Formula? m_levellableReflectChance;
    private Formula? m_levellableDamageMultiplier;

    public override void Initialize(RDStatusEffectReflectDamage referenceData)
    {
        base.Initialize(referenceData);
        var formulas = QuarnGame.Get().dataCacheController.formulaCache;
        m_levellableReflectChance = formulas.FindOrCreate(referenceData.levellableReflectChance);
        m_levellableDamageMultiplier = formulas.FindOrCreate(referenceData.levellableDamageMultiplier);
    }

    /// <summary>In percent.</summary>
    public float ReflectChance(long level) => (float?)m_levellableReflectChance?.Calculate(level) ?? m_referenceData.reflectChance;

    public double DamageMultiplier(long level) => m_levellableDamageMultiplier?.Calculate(level) ?? m_referenceData.damageMultiplier;

    /// <summary>
    /// Each row asks for the next level too, so that it can show the gain: a chance of 20 now and
    /// 25 next reads as 20% with a change of 5.
    /// </summary>
    public List<AbilityTraitDisplay> GetDetailedDisplayText(string? buffName, long level, bool isSelf, bool isPassive) =>
    [
        new(buffName + " Reflect chance:", ReflectChance(level), ReflectChance(level + 1),
            localized: true, EStatusNumericDisplay.percent),
        new(buffName + " Reflect damage multiplier:", DamageMultiplier(level), DamageMultiplier(level + 1),
            localized: true, EStatusNumericDisplay.multiplier),
    ];

    /// <summary>
    /// The sound depends on neither the level nor the chance.
    /// </summary>
    public EventKey GetSoundEventKey(BuffActorEvent buffEvent) => EventKey.ActorReflectApplied;
}
