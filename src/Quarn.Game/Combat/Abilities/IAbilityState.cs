namespace Quarn.Game.Combat.Abilities;

/// <summary>Where an ability stands between one use and the next.</summary>
public enum EAbilityState
{
    available,
    recovering,
    onCooldown,
    casting,
    channeling,
    noAmmo,
}

/// <summary>What an ability tells the screen that shows it.</summary>
public enum EAbilityEvent
{
    onBecomeAvailable,
    onBecomeRecovering,
    onBecomeCooldown,
    onBecomeCasting,
    onBecomeNoAmmo = 5,
    onInterruptCasting,
    onIneffectiveCast,
    casted,
    AmmoChanged,
    OnBecomeChanneling,
    OnInterruptChanneling,

    /// <summary>The ability that moves on has been cast. Whoever takes this event asks for the next scene.</summary>
    onNextCast,
}

/// <summary>A live view of an ability in use.</summary>
public interface IAbilityState
{
    EAbilityState cooldownState { get; }

    float cooldownInSeconds { get; }

    /// <summary>How much of its ammunition can be stored. It is only shown, and limits nothing.</summary>
    long maxAmmoCount { get; }

    float remainingCastTimeInSeconds { get; }

    float remainingCooldownTimeInSeconds { get; }

    float remainingChannelTimeInSeconds { get; }

    float channelTimeInSeconds { get; }

    Queue<EAbilityEvent> ConsumeEvents();
}
