/*
 * Takes a cast from the end of its casting time to the cooldown. CastAbility spends ammunition,
 * rolls to hit and runs the effects on the targets stored in m_state when the use began;
 * OnEffectsExecuted then queues the event for the outcome and may open a channel. UpdateChannel
 * carries that channel on, frame by frame, until OnCompleteChannel. With or without a channel,
 * OnCompletedCastAbility comes last and leaves the ability in noAmmo, onCooldown or available.
 */
using Quarn.Game.Combat.Actors;
using Quarn.Game.Data.Definitions.Abilities;

namespace Quarn.Game.Combat.Abilities;

// What happens when a cast is complete: the roll to hit, the effects, and the channel that may follow.
public sealed partial class AbilityController
{
    /// <summary>The outcome of the roll to hit.</summary>
    public enum EHitResult
    {
        Missed,
        Dodged,
        Hit,
    }

    private static void InterruptAbilityEffects(List<AbilityEffectController> effects)
    {
        foreach (var effect in effects)
            effect.InterruptChanneling();
    }

    private void CastAbility()
    {
        var cast = ability!;
        // Patch Up and Lye Wash both use Patch Kits: once one of them spends the last kit, the other is still ready to use,
        // and firing it all the same would take the run's kits and the player's stock below zero.
        if (GetSelfController() is { actorState.isAlive: false } || !CheckAmmo())
            return;

        // Spent before the roll, so a miss or a dodge costs ammunition too.
        SpendAmmo();
        switch (MissedOrDodged())
        {
            case EHitResult.Hit:
                // Both lists run before the results are joined; calls placed straight into the ||
                // would skip the friendly effects once an enemy was reached.
                var reachedEnemy = ExecuteAbilityEffects(m_enemyEffects, m_state.enemyTarget);
                var reachedFriend = ExecuteAbilityEffects(m_friendlyEffects, m_state.friendlyTarget);
                OnEffectsExecuted(cast, wasEffective: reachedEnemy || reachedFriend);
                break;
            case EHitResult.Dodged when cast.executeFriendlyEffectsOnDodge && m_friendlyEffects.Count > 0:
                OnEffectsExecuted(cast, wasEffective: ExecuteAbilityEffects(m_friendlyEffects, m_state.friendlyTarget));
                break;
        }

        // A channel completes later, through UpdateChannel or an interruption; completing here
        // would start the cooldown over it.
        if (m_state.cooldownState != EAbilityState.channeling)
            OnCompletedCastAbility();
    }

    private void SpendAmmo()
    {
        if (m_state.isUser)
            m_zoneController.DecrementAmmoForAbility(ability!);
    }

    private EHitResult MissedOrDodged()
    {
        // Without enemy effects there is nothing to dodge, so no roll is made.
        if (m_enemyEffects.Count == 0)
            return EHitResult.Hit;

        var (cast, caster) = (ability!, GetSelfController());
        var accuracy = caster?.GetAccuracyPercent(cast, m_state.level, cast.tags) ?? 100;
        if (!BrelkMath.Proc(accuracy))
        {
            caster?.AddEvent(new(EFightActorEvent.onMiss));
            return EHitResult.Missed;
        }

        // Accuracy above 100 eats into the dodge: 130 against a dodge of 50 leaves 20 for the
        // roll.
        var spareAccuracy = Math.Max(0, accuracy - 100);
        if (cast.ignoresDodge || GetTargetFromWeakRef(m_state.enemyTarget) is not { } target
            || !BrelkMath.Proc(target.GetDodgePercent(cast.tags) - spareAccuracy))
            return EHitResult.Hit;

        target.AddEvent(new(EFightActorEvent.onDodge));
        return EHitResult.Dodged;
    }

    /// <returns>Whether any of the effects reached the target.</returns>
    private bool ExecuteAbilityEffects(List<AbilityEffectController> effects, ActorReference targetReference)
    {
        if (GetTargetFromWeakRef(targetReference) is not { } target)
            return false;

        var anyReached = false;
        foreach (var effect in effects)
        {
            if (!target.CanAffectWithEffect(effect.effect))
                continue;

            anyReached = true;
            // A channeled effect also applies at once here; its first tick follows one interval
            // later.
            effect.ExecuteAbilityEffect(target, GetSelfController());
            if (effect.isChannelEffect)
                effect.StartChannelingEffect(ability!.channelTimeInSeconds);
        }

        return anyReached;
    }

    private void OnEffectsExecuted(Ability cast, bool wasEffective)
    {
        // Tested first, so moving on to the next scene is not reported as ineffective, though it
        // may reach nobody.
        if (IsNextAbility)
        {
            m_state.OnNextCast();
        }
        else if (!wasEffective)
        {
            m_state.OnIneffective();
        }
        else
        {
            m_state.AddEvent(EAbilityEvent.casted);
            if (cast.isChannelAbility)
            {
                m_state.SetCooldownState(EAbilityState.channeling);
                m_state.SetChannelTime(cast.channelTimeInSeconds);
            }
        }
    }

    private void UpdateChannel(float scaledTime)
    {
        // Effects advance before the channel can complete, so a tick that falls due in the last
        // frame still lands.
        UpdateAllEffects(scaledTime, m_friendlyEffects, m_state.friendlyTarget);
        UpdateAllEffects(scaledTime, m_enemyEffects, m_state.enemyTarget);

        // An enemy that is dead or gone sets the time to 0, and the channel then completes at the
        // next update that reaches it.
        if ((m_state.remainingChannelTimeInSeconds -= scaledTime) <= 0)
            OnCompleteChannel();
        else if (m_enemyEffects.Count > 0 && GetTargetFromWeakRef(m_state.enemyTarget) is not { actorState.isAlive: true })
            m_state.remainingChannelTimeInSeconds = 0;
    }

    private void UpdateAllEffects(float deltaTime, List<AbilityEffectController> effects, ActorReference targetReference)
    {
        if (GetTargetFromWeakRef(targetReference) is not { } target)
            return;

        foreach (var effect in effects)
            effect.Update(deltaTime, target, GetSelfController());
    }

    private void OnCompleteChannel()
    {
        UseAbilityHook(ability?.channelEndAbility);
        OnCompletedCastAbility();
    }

    // A follow-up at the targets of this use, rather than at the caster's own.
    private void UseAbilityHook(string? abilityName)
    {
        if (m_abilitiesController.GetAbility(abilityName) is not { } followUp)
            return;

        // Lives for this call alone and gets no updates, so only a follow-up without casting time
        // takes effect. Not being the user's, it spends no ammunition.
        var hook = new AbilityController(GetSelfController(), isUser: false, followUp, level: 0);
        hook.UseAbility(GetTargetFromWeakRef(m_state.friendlyTarget), GetTargetFromWeakRef(m_state.enemyTarget), interruptSelf: false);
    }

    private void OnCompletedCastAbility()
    {
        // After the last of the ammunition the state becomes noAmmo and no cooldown starts.
        if (!CheckAmmo())
            return;

        if (m_state.cooldownInSeconds is > 0 and var cooldown)
        {
            m_state.SetCooldownState(EAbilityState.onCooldown);
            m_state.remainingCooldownTimeInSeconds = cooldown;
        }
        else
        {
            m_state.SetCooldownState(EAbilityState.available);
        }
    }
}
