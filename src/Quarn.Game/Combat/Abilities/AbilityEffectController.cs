/*
 * Works out one effect against a target and hands the result to that target's ApplyBuff or
 * DiffHealth. ExecuteAbilityEffect picks the buff, damage or healing by the effect's type. For a
 * channel, StartChannelingEffect sets the timers in m_state, and Update then runs the same effect
 * again at each interval until the time is used up.
 */
using Quarn.Game.Combat.Actors;
using Quarn.Game.Data.Definitions.Abilities;

namespace Quarn.Game.Combat.Abilities;

/// <summary>Applies one effect at one level, once or tick after tick of a channel. Damage is worked out here.</summary>
public sealed class AbilityEffectController(IAbilityEffect effect, long level)
{
    public IAbilityEffect effect { get; } = effect;
    public long level { get; } = level;

    public AbilityEffectState m_state { get; } = new();

    public float remainingChannelTimeInSeconds
    {
        get => m_state.remainingChannelTimeInSeconds;
        set => m_state.remainingChannelTimeInSeconds = value;
    }

    public float remainingChannelTickTimeInSeconds
    {
        get => m_state.remainingChannelTickTimeInSeconds;
        set => m_state.remainingChannelTickTimeInSeconds = value;
    }

    public bool isChannelEffect => effect.isChanneled;
    public float channelTickIntervalInSeconds => effect.channelTickIntervalInSeconds;

    /// <param name="selfController">The source, which the effects of a scene do not have.</param>
    public void ExecuteAbilityEffect(FightActorController target, FightActorController? selfController)
    {
        // The casts need effectType to agree with the effect's class, or they throw; a type with
        // no case does nothing.
        switch (effect.effectType)
        {
            case EAbilityEffectType.Buff:
                ExecuteBuff((Buff)effect, target, selfController);
                break;
            case EAbilityEffectType.DiffHealth:
                ExecuteDiffHealth((DiffHealth)effect, target, selfController);
                break;
        }
    }

    /// <param name="selfController">Not asked: a buff is the same whoever applies it.</param>
    public void ExecuteBuff(Buff buff, FightActorController target, FightActorController? selfController) =>
        target.ApplyBuff(buff, level);

    public void ExecuteDiffHealth(DiffHealth diffHealth, FightActorController target, FightActorController? selfController)
    {
        if (diffHealth.isDamage)
            Damage(diffHealth, target, selfController);
        else
            Heal(diffHealth, target, selfController);
    }

    public void StartChannelingEffect(float channelTimeInSeconds)
    {
        remainingChannelTimeInSeconds = channelTimeInSeconds;
        // The first tick waits a full interval, as the ability has already applied the effect
        // once: 3 seconds at an interval of 1 give that hit and three ticks.
        ResetChannelTicks();
    }

    public void InterruptChanneling()
    {
        remainingChannelTickTimeInSeconds = 0;
        ResetChannelTicks();
    }

    public void ResetChannelTicks() => remainingChannelTickTimeInSeconds = channelTickIntervalInSeconds;

    /// <summary>Ticks at most once, however long the frame.</summary>
    public void Update(float deltaTime, FightActorController target, FightActorController? selfController)
    {
        // Also the way out for effects that never started a channel, whose time stays at 0.
        if (remainingChannelTimeInSeconds <= 0)
            return;

        remainingChannelTimeInSeconds -= deltaTime;
        remainingChannelTickTimeInSeconds -= deltaTime;
        if (remainingChannelTickTimeInSeconds > 0)
            return;

        ExecuteAbilityEffect(target, selfController);
        // Added rather than reset, so an overshoot is not lost: at an interval of 1, a tick 0.1
        // late brings the next after 0.9.
        remainingChannelTickTimeInSeconds += channelTickIntervalInSeconds;
    }

    private void Damage(DiffHealth damage, FightActorController target, FightActorController? source)
    {
        var attack = source?.GetDamageMultiplier(damage.diffType) ?? 1;
        // Attack of 1.3 against defence of 1.1 gives 1.2. Without a source, attack counts as 1.
        var multiplier = attack + 1 - target.GetDefenceMultiplier(damage.diffType);
        double amount = damage.GetDiffAmount(level);
        // A percentage is of the target's full health, not of what is left: 20 at a maximum of 500
        // makes 100.
        if (damage.isPercentage)
            amount = amount * target.actorState.maxHealth / 100;

        // Rounded first, or the float's error would turn 10 x 1.1 into 12. Then any advantage is worth at least a point.
        amount = Math.Round(amount * multiplier, 3);
        // 10 at a multiplier of 1.05 is 10.5 and becomes 11; at 0.95 it is 9.5 and becomes 9.
        amount = multiplier > 1 ? Math.Ceiling(amount) : Math.Floor(amount);
        // Defence more than 1 above attack makes the multiplier negative and would turn damage
        // into healing, which only canDoNegativeDiff lets through.
        if (!damage.canDoNegativeDiff)
            amount = Math.Max(amount, 0);

        var diff = Amount.Truncate(-amount);
        target.DiffHealth(diff, multiplier, source, damage.dealDamageSoundEventOverride, interrupt: damage.interrupts);
    }

    private void Heal(DiffHealth heal, FightActorController target, FightActorController? source)
    {
        // Attack and defence play no part in healing, so the multiplier passed on is 1.
        var amount = heal.GetDiffAmount(level);
        if (heal.isPercentage)
            amount = amount * target.actorState.maxHealth / 100;
        if (!heal.canDoNegativeDiff)
            amount = Math.Max(amount, 0);

        target.DiffHealth(amount, multiplier: 1, source, heal.dealDamageSoundEventOverride);
    }

    /// <summary>How far a channel of the effect has come.</summary>
    public sealed class AbilityEffectState
    {
        public float remainingChannelTimeInSeconds { get; set; }

        public float remainingChannelTickTimeInSeconds { get; set; }
    }
}
