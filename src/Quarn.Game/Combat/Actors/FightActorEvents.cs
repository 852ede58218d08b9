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
public class FightActorEvent(EFightActorEvent inEventType)
{
    public EFightActorEvent eventType { get; set; } = inEventType;
}

/// <summary>Damage, which is negative, or healing.</summary>
/// <param name="inHealthDiff">As it was dealt, which may be more than the health could change by.</param>
/// <param name="inMultiplier">What attack and defence made of the rolled amount.</param>
public sealed class DiffHealthActorEvent(
    long inHealthDiff, float inMultiplier, long inNewHealthQuantity, EventKey inDealDamageSoundEventOverride)
    : FightActorEvent(EFightActorEvent.onDiffHealth)
{
    public long healthDiff { get; set; } = inHealthDiff;

    public float multiplier { get; set; } = inMultiplier;

    public long newHealthQuantity { get; set; } = inNewHealthQuantity;

    public EventKey dealDamageSoundEventOverride { get; set; } = inDealDamageSoundEventOverride;
}

/// <summary>A buff was applied, for the first time or again.</summary>
public sealed class BuffActorEvent(IBuffState inBuffState, EventKey inBuffAppliedSoundEventOverride)
    : FightActorEvent(EFightActorEvent.onReceiveBuff)
{
    public IBuffState buffState { get; set; } = inBuffState;

    public EventKey buffAppliedSoundEventOverride { get; set; } = inBuffAppliedSoundEventOverride;
}

/// <summary>Comes before the event of the hit that killed.</summary>
public sealed class DeathActorEvent(EventKey inDeathSoundEventOverride) : FightActorEvent(EFightActorEvent.onDeath)
{
    public EventKey deathSoundEventOverride { get; set; } = inDeathSoundEventOverride;
}

/// <summary>A stun began, of so many seconds.</summary>
public sealed class StunActorEvent(float inDuration) : FightActorEvent(EFightActorEvent.onStunned)
{
    public float duration { get; set; } = inDuration;
}

/// <summary>This buff was cured by another.</summary>
public sealed class CureActorEvent(IBuffState inBuffState) : FightActorEvent(EFightActorEvent.onBuffCure)
{
    public IBuffState buffState { get; set; } = inBuffState;
}
