using static Quarn.Game.UI.Sound.GDSoundEvents;

namespace Quarn.Game.Combat.Actors;

/// <summary>What can happen to a fighter.</summary>
public enum EFightActorEvent
{
    onDiffHealth,
    onReceiveBuff,
    onDeath,
    onStunned,
    onMiss,
    onDodge,
    onBuffCure,
}

/// <summary>Something that happened to a fighter, kept for the screen. A miss is the attacker's event, a dodge the target's.</summary>
public record FightActorEvent(EFightActorEvent eventType);

/// <summary>Damage, which is negative, or healing.</summary>
/// <param name="healthDiff">As it was dealt, which may be more than the health could change by.</param>
/// <param name="multiplier">What attack and defence made of the rolled amount.</param>
public sealed record DiffHealthActorEvent(
    long healthDiff, float multiplier, long newHealthQuantity, EventKey dealDamageSoundEventOverride)
    : FightActorEvent(EFightActorEvent.onDiffHealth);

/// <summary>A buff was applied, for the first time or again.</summary>
public sealed record BuffActorEvent(IBuffState buffState, EventKey buffAppliedSoundEventOverride)
    : FightActorEvent(EFightActorEvent.onReceiveBuff);

/// <summary>Comes before the event of the hit that killed.</summary>
public sealed record DeathActorEvent(EventKey deathSoundEventOverride) : FightActorEvent(EFightActorEvent.onDeath);

/// <summary>A stun began, of so many seconds.</summary>
public sealed record StunActorEvent(float duration) : FightActorEvent(EFightActorEvent.onStunned);

/// <summary>This buff was cured by another.</summary>
public sealed record CureActorEvent(IBuffState buffState) : FightActorEvent(EFightActorEvent.onBuffCure);
