using Quarn.Game.Data.Definitions.Abilities;

namespace Quarn.Game.Combat.Actors;

/// <summary>A live view of a fighter's condition.</summary>
public interface IFightActorState
{
    bool isAlive { get; }

    bool isStunned { get; }

    long currentHealth { get; }

    long maxHealth { get; }

    FightActorController? friendlyTarget { get; }

    FightActorController? enemyTarget { get; }

    long currentBuffsCount { get; }

    /// <summary>0 for a figure that nothing has changed.</summary>
    long GetStateForKey(StatModifierKey key);

    List<IBuffState> GetAllBuffsAsList();
}
