/*
 * Tracks the level, stacks and remaining time of a buff, which FightActorController counts down
 * and checks for expiry. Applying the buff again goes through ApplyStack, as the constructor does.
 */
using Quarn.Game.Data.Definitions.Abilities;

namespace Quarn.Game.Combat.Actors;

public abstract partial class FightActorController
{
    /// <summary>One buff on one fighter, however often it has been applied.</summary>
    public sealed class BuffState : IBuffState
    {
        public BuffState(Buff inBuff, long inLevel)
        {
            buff = inBuff;
            ApplyStack(inLevel);
        }

        public Buff buff { get; }
        public double remainingTimeInSeconds { get; set; }
        public int remainingTimeInSceneCount { get; set; }
        /// <summary>
        /// Starts at 0, so the first tick comes with the first update.
        /// </summary>
        public double remainingOvertimeAbilityTimeInSeconds { get; set; }
        public bool isAlive { get; set; } = true;
        public long stacks { get; private set; }
        public long level { get; private set; }

        public float durationInSeconds => buff.DurationInSeconds(level);
        /// <summary>
        /// A negative count makes CheckBuffExpiry go by seconds instead.
        /// </summary>
        public int durationInSceneCount => buff.DurationInSceneCount(level);

        /// <summary>Restarts the durations, but not the time to the next tick.</summary>
        public void ApplyStack(long inLevel)
        {
            // Raised first because the durations and stack limits below depend on it. A weaker
            // application never lowers it: 5 then 2 stays 5.
            level = Math.Max(level, inLevel);
            remainingTimeInSeconds = durationInSeconds;
            remainingTimeInSceneCount = durationInSceneCount;
            // With 3 stacks, 2 more and a maximum of 4, the result is 4.
            stacks = Math.Min(stacks + buff.StacksToApply(level), buff.MaxStacks(level));
        }
    }
}
