/*
 * Turns the whole-number totals in the fighter's state into multipliers and percentages, and
 * decides whether an effect may reach the fighter. General and typed figures are summed, not
 * multiplied together, and a floor is applied only to the sum. Combined multipliers end in
 * ClampedMultiplier, while accuracy and dodge come back without bounds.
 */
using Quarn.Game.Data.Definitions.Abilities;

namespace Quarn.Game.Combat.Actors;

// What the fighter's figures come to, and which effects reach it. A figure for a type adds to the one for everything.
public abstract partial class FightActorController
{
    /// <summary>A figure of a fighter.</summary>
    public enum Stat
    {
        /// <summary>
        /// The percent figures are changes in points, 0 being none, while HP and MaxHP are amounts.
        /// </summary>
        DamagePercent,
        SpeedPercent,
        DefencePercent,
        AccuracyPercent,
        DodgePercent,
        HP,
        MaxHP,
    }

    private const float c_minMultiplier = 0.01f;

    private static readonly StatModifierKey c_HPKey = new(Stat.HP, null);
    private static readonly StatModifierKey c_maxHPKey = new(Stat.MaxHP, null);

    /// <summary>The figures that are kept for everything alone, never for a type.</summary>
    public static IReadOnlyList<Stat> c_untypedStats { get; } = [Stat.HP, Stat.MaxHP];

    public static float ClampedMultiplier(float multiplier) => Math.Max(c_minMultiplier, multiplier);

    public float GetStatPercentChange(Stat stat, Tag? type) => m_actorState.GetStateForKey((stat, type));

    /// <summary>
    /// 25 gives 1.25 and -30 gives 0.7. The figure arrives as a float, so the division keeps its
    /// fraction.
    /// </summary>
    public float GetStatMultiplier(Stat stat, Tag? type) => 1 + GetStatPercentChange(stat, type) / 100;

    public float GetSpeedMultiplier(List<Tag> types)
    {
        var multiplier = GetStatMultiplier(Stat.SpeedPercent, null);
        // Each typed multiplier carries a 1 of its own, which the loop takes off: 20 in general
        // with 10 and -5 for two types gives 1.2 + 0.1 - 0.05 = 1.25.
        foreach (var type in types)
            multiplier += GetStatMultiplier(Stat.SpeedPercent, type) - 1;
        return ClampedMultiplier(multiplier);
    }

    public float GetDamageMultiplier(Tag? dmgType) => GetCombinedMultiplier(Stat.DamagePercent, dmgType);

    public float GetDefenceMultiplier(Tag? dmgType) => GetCombinedMultiplier(Stat.DefencePercent, dmgType);

    /// <summary>
    /// An ability counts by its distance from 100: with 5 from buffs and an ability at 90, the
    /// result is 100 + 5 - 10 = 95.
    /// </summary>
    public float GetAccuracyPercent(Ability? ability, long abilityLevel, List<Tag> types) =>
        100 + GetCombinedPercent(Stat.AccuracyPercent, types)
        + (ability is null ? 0 : ability.AccuracyPercent(abilityLevel) - 100);

    public float GetDodgePercent(List<Tag> types) => GetCombinedPercent(Stat.DodgePercent, types);

    /// <summary>A fighter without a health type, as the player is, is open to everything.</summary>
    public bool CanAffectWithHealthType(string? healthType) =>
        string.IsNullOrEmpty(m_actorState.healthTypeKey) || healthType == m_actorState.healthTypeKey;

    public bool CanAffectWithOneOfTheseHealthType(IReadOnlyList<string>? healthTypes) =>
        healthTypes is not { Count: > 0 } || healthTypes.Any(CanAffectWithHealthType);

    public bool CanAffectWithEffect(IAbilityEffect effect) =>
        m_actorState.isAlive && CanAffectWithOneOfTheseHealthType(effect.healthTypes);

    /// <summary>
    /// A null type would read the general figure a second time, so it adds nothing: 50 gives 1.5,
    /// not 2.
    /// </summary>
    private float GetCombinedMultiplier(Stat stat, Tag? type) =>
        ClampedMultiplier(GetStatMultiplier(stat, null) + (type is null ? 0 : GetStatMultiplier(stat, type) - 1));

    private float GetCombinedPercent(Stat stat, List<Tag> types)
    {
        var percent = GetStatPercentChange(stat, null);
        foreach (var type in types)
            percent += GetStatPercentChange(stat, type);
        return percent;
    }
}
