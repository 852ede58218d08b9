using Quarn.Game.Data.Definitions.Abilities;

namespace Quarn.Game.Combat.Actors;

// The coming, ticking and going of buffs.
public abstract partial class FightActorController
{
    // A stun of two frames or less is only an interruption, and is not announced.
    private const float c_minStunDuration = 0.034f;

    public virtual void ApplyBuff(Buff buff, long level)
    {
        var state = m_actorState.ApplyBuff(this, buff, level);
        if (buff.HasStunStatusEffect())
        {
            Interrupt(showInterruptMessage: true);
            if (!m_actorState.isStunned && buff.DurationInSeconds(level) is > c_minStunDuration and var duration)
                AddEvent(new StunActorEvent(duration));
            m_actorState.isStunned = true;
        }

        AddEvent(new BuffActorEvent(state, buff.buffAppliedSoundEventOverride));
    }

    /// <summary>Ages the buffs by one scene.</summary>
    public void SceneUpdate()
    {
        if (m_actorState.isAlive)
            AgeBuffs(deltaTime: null);
    }

    private void UpdateBuffs(float deltaTime)
    {
        // A tick may add a buff, which goes to the end and has its first tick in the next frame.
        for (int index = 0, count = m_actorState.currentBuffs.Count; index < count; index++)
            TickOvertimeAbility(m_actorState.currentBuffs.GetAt(index).Value, deltaTime);
        AgeBuffs(deltaTime);
    }

    private void TickOvertimeAbility(BuffState state, float deltaTime)
    {
        if (string.IsNullOrEmpty(state.buff.overtimeAbility))
            return;

        state.remainingOvertimeAbilityTimeInSeconds -= deltaTime;
        if (state.remainingOvertimeAbilityTimeInSeconds > 0)
            return;

        UseAbilityHook(state.buff.overtimeAbility);
        state.remainingOvertimeAbilityTimeInSeconds = state.buff.overtimeAbilityTickInterval;
    }

    /// <param name="deltaTime">Null for a change of scene.</param>
    private void AgeBuffs(float? deltaTime)
    {
        foreach (var pair in GetBuffsToRemove(deltaTime))
        {
            UseAbilityHook(pair.state.buff.buffEndAbility);
            m_actorState.RemoveBuff(pair);
        }

        UpdateStunStatus();
    }

    /// <param name="deltaTime">Null for a change of scene.</param>
    // Grown only in a frame in which some buff ends, so that other frames allocate nothing.
    public (string reference, BuffState state)[] GetBuffsToRemove(float? deltaTime = null)
    {
        (string reference, BuffState state)[] expired = [];
        foreach (var (reference, state) in m_actorState.currentBuffs)
        {
            DecrementBuffRemainingTime((reference, state), deltaTime);
            if (!CheckBuffExpiry((reference, state)))
                continue;

            state.isAlive = false;
            expired = [.. expired, (reference, state)];
        }

        return expired;
    }

    public static void DecrementBuffRemainingTime((string reference, BuffState state) pair, float? deltaTime = null)
    {
        if (deltaTime is { } seconds)
            pair.state.remainingTimeInSeconds -= seconds;
        else
            pair.state.remainingTimeInSceneCount--;
    }

    // A duration of 0, in either unit, is for ever.
    public static bool CheckBuffExpiry((string reference, BuffState state) pair) => pair.state.durationInSceneCount switch
    {
        < 0 => pair.state.durationInSeconds > 0 && pair.state.remainingTimeInSeconds < 0,
        0 => false,
        > 0 => pair.state.remainingTimeInSceneCount <= 0,
    };

    public void UpdateStunStatus()
    {
        m_actorState.isStunned = false;
        foreach (var (_, state) in m_actorState.currentBuffs)
            m_actorState.isStunned |= state.buff.HasStunStatusEffect();
    }
}
