/*
 * Keeps a fighter's figures as running totals in one dictionary, so reading a figure needs no walk
 * over the buffs. One of the two Initialize methods has to run first, since health is read by a
 * key that must already exist. ApplyBuff then adds or stacks a buff, cures others and books the
 * difference into the totals; RemoveBuff books the whole amount out again. A cured buff only has
 * its time used up here and stays in the collection until RemoveBuff.
 */
using Quarn.Game.Data.Definitions.Abilities;
using Quarn.Game.Data.Definitions.Zones;

namespace Quarn.Game.Combat.Actors;

public abstract partial class FightActorController
{
    /// <summary>A fighter's figures, of which health is one, with the buffs that change them and the targets it faces.</summary>
    public sealed class FightActorState : IFightActorState
    {
        private ActorReference m_friendlyTarget;
        private ActorReference m_enemyTarget;

        /// <summary>Every figure of the fighter, health among them.</summary>
        public Dictionary<StatModifierKey, long> state { get; } = [];

        /// <summary>
        /// Keyed by the buff's reference, so a buff that is applied again shares one entry.
        /// </summary>
        public OrderedDictionary<string, BuffState> currentBuffs { get; } = [];
        public bool isAlive { get; set; } = true;
        public bool isStunned { get; set; }
        public string? healthTypeKey { get; private set; } = "";
        public HealthType? healthType { get; private set; }

        public long currentBuffsCount => currentBuffs.Count;
        public FightActorController? friendlyTarget => GetTargetFromWeakReference(m_friendlyTarget);
        public FightActorController? enemyTarget => GetTargetFromWeakReference(m_enemyTarget);
        public long currentHealth => state[c_HPKey];

        public long maxHealth
        {
            get => state[c_maxHPKey];
            set
            {
                // The floor of 1 comes first, as the next line trims health to the stored maximum:
                // with health at 80, setting 50 leaves 50 of 50 and setting 0 leaves 1 of 1.
                // Raising the maximum does not heal.
                state[c_maxHPKey] = Math.Max(value, 1);
                state[c_HPKey] = Math.Min(currentHealth, maxHealth);
            }
        }

        public static ActorReference CreateWeakReferenecToTarget(FightActorController? target) => new(target);

        public static FightActorController? GetTargetFromWeakReference(ActorReference weakReference) => weakReference.Target;

        public void InitializeAsPlayer(long inHealth, long inMaxHealth) => InitializeHealth(inHealth, inMaxHealth);

        public void InitializeAsMonster(FightActorController fightActorController, Monster monster)
        {
            // Comes before the starting buffs, because it adds the health key and would throw if a
            // buff on that figure had added it first.
            InitializeHealth(monster.health, monster.health);
            foreach (var buff in monster.startingBuffs)
                ApplyBuff(fightActorController, buff, monster.level);
            healthType = monster.healthType;
            healthTypeKey = monster.healthTypeKey;
        }

        public void SetFriendlyTarget(FightActorController? target) => m_friendlyTarget = CreateWeakReferenecToTarget(target);

        public void SetEnemyTarget(FightActorController? target) => m_enemyTarget = CreateWeakReferenecToTarget(target);

        public long GetStateForKey(StatModifierKey key) => state.GetValueOrDefault(key);

        public List<IBuffState> GetAllBuffsAsList() => [.. currentBuffs.Values];

        /// <summary>Also brings health back between 0 and the maximum, out of which a buff may have put it.</summary>
        /// <returns>The new health.</returns>
        public long DiffHealth(long diff) =>
            state[c_HPKey] = Quantities.Truncate(BrelkMath.ClampDouble((double)currentHealth + diff, 0, maxHealth));

        /// <param name="fightActorController">Hears of what the buff cures, and of nothing else.</param>
        public BuffState ApplyBuff(FightActorController fightActorController, Buff buff, long level)
        {
            // A new buff has no lower level to take off, and with 0 old stacks all of its stacks
            // count as gained. For a known buff both are read before ApplyStack changes that same
            // object.
            var (oldLevel, oldStacks) = (level, 0L);
            if (currentBuffs.TryGetValue(buff.reference, out var state))
            {
                (oldLevel, oldStacks) = (state.level, state.stacks);
                state.ApplyStack(level);
            }
            else
            {
                currentBuffs.Add(buff.reference, state = CreateBuffStateFromBuff(buff, level));
            }

            if (state.level > oldLevel)
            {
                // A higher level changes what each stack is worth, so the old amount goes out
                // whole: from level 2 with 3 stacks to level 4 with 4, this takes off 3 stacks at
                // level 2 and the next line adds 4 at level 4.
                RemoveStatusEffects(buff, oldLevel, oldStacks);
                AddStatusEffects(fightActorController, buff, state.level, state.stacks);
            }
            else if (state.stacks > oldStacks)
            {
                // Books the gained stacks alone: going from 2 to 3 adds one. When neither level
                // nor stacks rise, the figures stay and no cure runs.
                AddStatusEffects(fightActorController, buff, state.level, state.stacks - oldStacks);
            }

            return state;
        }

        /// <summary>
        /// Call it once for each buff and outside any loop over currentBuffs: it subtracts the
        /// amounts without checking that the entry was there.
        /// </summary>
        public void RemoveBuff((string reference, BuffState state) pair)
        {
            currentBuffs.Remove(pair.reference);
            RemoveStatusEffects(pair.state.buff, pair.state.level, pair.state.stacks);
        }

        private static BuffState CreateBuffStateFromBuff(Buff buff, long level) => new(buff, level);

        // Each gain and each loss is cut to a whole number by itself, so a fractional modifier that stacks leaves a trace.
        private static long AmountOf(StatusEffectStatModifier effect, long level, long stacks) =>
            Amount.Truncate(effect.Modifier(level) * stacks);

        private void InitializeHealth(long health, long max)
        {
            state.Add(c_HPKey, health);
            // The setter reads health, so the key has to be in place by now. It also trims the
            // start: 120 of 100 becomes 100.
            maxHealth = max;
        }

        private void AddStatusEffects(FightActorController fightActorController, Buff buff, long level, long stacks)
        {
            HandleCure(fightActorController, buff);
            foreach (var (key, effect) in buff.statModifierStatusEffects)
                state[key] = GetStateForKey(key) + AmountOf(effect, level, stacks);
        }

        private void RemoveStatusEffects(Buff buff, long level, long stacks)
        {
            foreach (var (key, effect) in buff.statModifierStatusEffects)
            {
                if (state.TryGetValue(key, out var value))
                    state[key] = value - AmountOf(effect, level, stacks);
            }
        }

        // A cure only uses up the seconds, so a buff that does not go by them stays.
        private void HandleCure(FightActorController fightActorController, Buff buff)
        {
            foreach (var immunity in buff.immuneToBuffStatusEffects)
            {
                foreach (var (reference, other) in currentBuffs)
                {
                    // Passes over the curing buff itself, which is already in currentBuffs, and
                    // buffs that have ended, so no cure is announced for them.
                    if (other.buff == buff || !other.isAlive || !(immunity.immuneToAll || reference == immunity.buffReference))
                        continue;

                    fightActorController.AddEvent(new CureActorEvent(other));
                    other.remainingTimeInSeconds = 0;
                }
            }
        }
    }
}
