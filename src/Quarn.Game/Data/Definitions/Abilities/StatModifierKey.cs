using Stat = Quarn.Game.Combat.Actors.FightActorController.Stat;
namespace Quarn.Game.Data.Definitions.Abilities;

/// <summary>A figure of a fighter, for one type or, without one, for everything. Types are the same when their records are.</summary>
public readonly record struct StatModifierKey(Stat stat, Tag? type)
{
    public static implicit operator StatModifierKey((Stat stat, Tag? type) pair) => new(pair.stat, pair.type);

    public bool Equals(StatModifierKey other) => stat == other.stat && type?.m_referenceData == other.type?.m_referenceData;

    public override int GetHashCode() => HashCode.Combine(stat, type?.m_referenceData);
}
