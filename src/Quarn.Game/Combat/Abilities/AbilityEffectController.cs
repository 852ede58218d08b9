using Quarn.Game.Combat.Actors;
using Quarn.Game.Data.Definitions.Abilities;

namespace Quarn.Game.Combat.Abilities;

/// <summary>Applies one effect at one level, once or tick after tick of a channel. Damage is worked out here.</summary>
public sealed class AbilityEffectController(IAbilityEffect effect, long level)
{
    public IAbilityEffect effect { get; } = effect;
    public long level { get; } = level;
    public float remainingChannelTimeInSeconds { get; private set; }
    public float remainingChannelTickTimeInSeconds { get; private set; }

    public bool isChannelEffect => effect.isChanneled;
    public float channelTickIntervalInSeconds => effect.channelTickIntervalInSeconds;

    /// <param name="selfController">The source, which the effects of a scene do not have.</param>
    public void ExecuteAbilityEffect(FightActorController target, FightActorController? selfController)
    {
        if (effect is Buff buff)
            ExecuteBuff(buff, target);
        else if (effect is DiffHealth diffHealth)
            ExecuteDiffHealth(diffHealth, target, selfController);
    }

    public void ExecuteBuff(Buff buff, FightActorController target) => target.ApplyBuff(buff, level);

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
        ResetChannelTicks();
    }

    public void InterruptChanneling() => ResetChannelTicks();

    public void ResetChannelTicks() => remainingChannelTickTimeInSeconds = channelTickIntervalInSeconds;

    /// <summary>Ticks at most once, however long the frame.</summary>
    public void Update(float deltaTime, FightActorController target, FightActorController? selfController)
    {
        if (remainingChannelTimeInSeconds <= 0)
            return;

        remainingChannelTimeInSeconds -= deltaTime;
        remainingChannelTickTimeInSeconds -= deltaTime;
        if (remainingChannelTickTimeInSeconds > 0)
            return;

        ExecuteAbilityEffect(target, selfController);
        remainingChannelTickTimeInSeconds += channelTickIntervalInSeconds;
    }

    private void Damage(DiffHealth damage, FightActorController target, FightActorController? source)
    {
        var attack = source?.GetDamageMultiplier(damage.diffType) ?? 1;
        var multiplier = attack + 1 - target.GetDefenceMultiplier(damage.diffType);
        double amount = damage.GetDiffAmount(level);
        if (damage.isPercentage)
            amount = amount * target.actorState.maxHealth / 100;

        // Rounded first, or the float's error would turn 10 x 1.1 into 12. Then any advantage is worth at least a point.
        amount = Math.Round(amount * multiplier, 3);
        amount = multiplier > 1 ? Math.Ceiling(amount) : Math.Floor(amount);
        if (!damage.canDoNegativeDiff)
            amount = Math.Max(amount, 0);

        var diff = Amount.Truncate(-amount);
        target.DiffHealth(diff, multiplier, source, damage.dealDamageSoundEventOverride, interrupt: damage.interrupts);
    }

    private void Heal(DiffHealth heal, FightActorController target, FightActorController? source)
    {
        var amount = heal.GetDiffAmount(level);
        if (heal.isPercentage)
            amount = Quantities.Multiply(amount, target.actorState.maxHealth) / 100;
        if (!heal.canDoNegativeDiff)
            amount = Math.Max(amount, 0);

        target.DiffHealth(amount, multiplier: 1, source, heal.dealDamageSoundEventOverride);
    }
}
