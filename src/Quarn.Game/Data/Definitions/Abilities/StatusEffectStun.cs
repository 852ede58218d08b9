/*
 * Gives a stun no rows of its own in the buff's text and picks its sound by how long it lasts.
 */
using Quarn.Game.Combat.Actors;
using static Quarn.Game.UI.Sound.GDSoundEvents;

namespace Quarn.Game.Data.Definitions.Abilities;

/// <summary>Keeps a fighter from acting.</summary>
public sealed class StatusEffectStun : RuntimeData<RDStatusEffectStun>, IStatusEffect
{
    // A shorter stun only breaks a cast.
    private const float c_shortestStunSeconds = 0.05f;

    public List<AbilityTraitDisplay> GetDetailedDisplayText(string? buffName, long level, bool isSelf, bool isPassive) => [];

    /// <summary>
    /// The limit itself counts as a stun: 0.04 seconds sounds as an interruption, 0.05 as a stun.
    /// </summary>
    public EventKey GetSoundEventKey(BuffActorEvent buffEvent) =>
        buffEvent.buffState.durationInSeconds < c_shortestStunSeconds ? EventKey.ActorInterrupted : EventKey.ActorStunned;
}
