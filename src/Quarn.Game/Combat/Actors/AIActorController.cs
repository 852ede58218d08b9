/*
 * Drives a monster through ability groups with a single AbilityController that is set up anew for
 * each ability. The constructor draws the first group but uses nothing, because the fight must set
 * the targets before it calls SelectAndUseNextAbility. From then on Update picks the next ability
 * whenever the last one is done, and KillActor grants the reward. AIActorState keeps the group,
 * the position in it and whether the reward was given.
 */
using Quarn.Game.Combat.Abilities;
using Quarn.Game.Data.Definitions.Abilities;
using Quarn.Game.Data.Definitions.Zones;

namespace Quarn.Game.Combat.Actors;

/// <summary>A monster in a fight, which works through one group of abilities after another and never waits out a cooldown.</summary>
public sealed class AIActorController : FightActorController
{
    private readonly ZoneController m_zoneController = QuarnGame.Get().zoneController;
    private readonly AIActorState m_aiState = new();

    public AIActorController(Monster inMonster)
    {
        monster = inMonster;
        m_actorState.InitializeAsMonster(this, monster);
        m_aiState.level = monster.level;
        // Without abilities, both the controller and the group stay null, which the later methods
        // check for.
        if (!monster.HasAnyAbilities())
            return;

        abilityController = new(this, isUser: false, ability: null, m_aiState.level);
        m_aiState.SetAbilityGroup(monster.SelectAbilityGroup());
        RegisterAbilityController(abilityController);
    }

    public Monster monster { get; set; }

    /// <summary>Runs whichever ability it chose last, with a new state for each. Null for a monster that has none.</summary>
    public AbilityController? abilityController { get; set; }

    public bool IsThreat() => m_actorState.isAlive && monster.isThreat;

    public void SelectAndUseNextAbility()
    {
        // Only a monster with abilities has drawn a group.
        if (m_aiState.currentAbilityGroup is null || m_actorState.isStunned)
            return;

        m_aiState.currentAbility = SelectNextAbility();
        abilityController!.InitializeWithAbility(m_aiState.currentAbility, this, isUser: false, m_aiState.level);
        // Advanced here rather than in SelectNextAbility, so that a newly drawn group, whose
        // ability 0 was just chosen, goes on with 1.
        m_aiState.nextAbilityIndex++;
        abilityController.UseAbility(m_actorState.friendlyTarget, m_actorState.enemyTarget, interruptSelf: true);
    }

    public override bool Update(float deltaTime)
    {
        if (!base.Update(deltaTime))
            return false;

        // A cooldown counts as done, while recovering, casting and channeling are left to finish.
        // A stunned monster chooses nothing and is asked again in a later frame.
        if (abilityController?.state.cooldownState is EAbilityState.available or EAbilityState.onCooldown)
            SelectAndUseNextAbility();
        return true;
    }

    public override void KillActor()
    {
        base.KillActor();
        if (m_aiState.rewarded)
            return;

        // Set before the reward is granted, so that a repeated kill cannot pay twice.
        m_aiState.rewarded = true;
        m_zoneController.AddRewardForMonster(monster);
    }

    public override void AddDeathEvent() => AddEvent(new DeathActorEvent(monster.deathSoundEventOverride));

    private Ability? SelectNextAbility()
    {
        // If index 2 yields no ability, a new group is drawn, the index returns to 0 and that
        // group's first ability is used. The result is null if the new group has none either.
        if (m_aiState.currentAbilityGroup?.SelectAbility(m_aiState.nextAbilityIndex) is { } ability)
            return ability;

        m_aiState.SetAbilityGroup(monster.SelectAbilityGroup());
        return m_aiState.currentAbilityGroup?.SelectAbility(0);
    }

    /// <summary>Where the monster stands among its abilities.</summary>
    private sealed class AIActorState
    {
        public AbilityGroup? currentAbilityGroup { get; set; }
        public Ability? currentAbility { get; set; }
        public int nextAbilityIndex { get; set; }
        public long level { get; set; }
        public bool rewarded { get; set; }

        /// <summary>
        /// Both change together, since an index means nothing outside its own group.
        /// </summary>
        public void SetAbilityGroup(AbilityGroup? abilityGroup) => (currentAbilityGroup, nextAbilityIndex) = (abilityGroup, 0);
    }
}
