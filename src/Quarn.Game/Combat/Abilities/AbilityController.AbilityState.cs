/*
 * Keeps what changes while one ability is used: its phase, timers, ammunition counts and targets.
 * The enclosing controller counts the timers down and replaces the whole object when it takes up
 * an ability, carrying over the events not yet consumed. Every change of phase goes through
 * SetCooldownState, which by default queues the matching event.
 */
using Quarn.Game.Combat.Actors;
using Quarn.Game.Data.Definitions.Abilities;

namespace Quarn.Game.Combat.Abilities;

public sealed partial class AbilityController
{
    /// <summary>The timers and targets of an ability, and the events that wait for its screen.</summary>
    private sealed class AbilityState(bool isUser, Ability? ability, InventoryController inventory, long level)
        : EventQueueable<EAbilityEvent>, IAbilityState
    {
        public long level { get; } = level;
        public bool isUser { get; } = isUser;
        public ActorReference selfController { get; set; }
        public ActorReference friendlyTarget { get; set; }
        public ActorReference enemyTarget { get; set; }

        public EAbilityState cooldownState { get; private set; }
        public long maxAmmoCount { get; set; }
        /// <summary>
        /// The count last announced. It starts at 0, so a player's new state with ammunition in
        /// stock raises AmmoChanged at its first full update.
        /// </summary>
        public long previousAmmoCount { get; set; }
        public float remainingCastTimeInSeconds { get; set; }
        public float remainingCooldownTimeInSeconds { get; set; }
        public float remainingChannelTimeInSeconds { get; set; }
        public float channelTimeInSeconds { get; private set; }

        public Ability? m_ability { get; } = ability;
        public InventoryController m_inventoryController { get; } = inventory;

        /// <summary>
        /// Without an ability this is 0, and a time of 0 means casting at once.
        /// </summary>
        public float castTimeInSeconds => m_ability?.CastTimeInSeconds(level) ?? 0;
        public float cooldownInSeconds => m_ability?.CooldownInSeconds(level) ?? 0;

        public void SetCooldownState(EAbilityState state, bool raiseEvent = true)
        {
            // Compared before the assignment below, or old and new would always match and no event
            // would be raised.
            if (raiseEvent && state != cooldownState)
                AddEvent(EventOnEntering(state));
            cooldownState = state;
        }

        /// <summary>
        /// Both are set together, for progress is measured against the full time: 1 second left of
        /// 4 gives 0.75.
        /// </summary>
        public void SetChannelTime(float seconds) => remainingChannelTimeInSeconds = channelTimeInSeconds = seconds;

        public void OnInterruptCasting(bool show)
        {
            if (show)
                AddEvent(EAbilityEvent.onInterruptCasting);
            // Queues onBecomeAvailable as well, even when the interruption itself is not shown.
            SetCooldownState(EAbilityState.available);
            remainingCastTimeInSeconds = 0;
        }

        public void OnInterruptChanneling(bool show)
        {
            if (show)
                AddEvent(EAbilityEvent.OnInterruptChanneling);
            // The phase stays channeling; the controller moves it on through OnCompleteChannel.
            remainingChannelTimeInSeconds = 0;
        }

        public void OnIneffective() => AddEvent(EAbilityEvent.onIneffectiveCast);

        public void OnNextCast() => AddEvent(EAbilityEvent.onNextCast);

        private static EAbilityEvent EventOnEntering(EAbilityState state) => state switch
        {
            EAbilityState.onCooldown => EAbilityEvent.onBecomeCooldown,
            EAbilityState.casting => EAbilityEvent.onBecomeCasting,
            EAbilityState.channeling => EAbilityEvent.OnBecomeChanneling,
            EAbilityState.noAmmo => EAbilityEvent.onBecomeNoAmmo,
            _ => EAbilityEvent.onBecomeAvailable,
        };
    }
}
