using Quarn.Game.Combat.Abilities;
using static Quarn.Game.UI.Sound.GDSoundEvents;

namespace Quarn.Game.Combat.Actors;

/// <summary>One fighter: the player or a monster, with its health, buffs and abilities.</summary>
public abstract partial class FightActorController : EventQueueable<FightActorEvent>
{
    private readonly AbilitiesController m_abilitiesController = QuarnGame.Get().abilitiesController;
    private readonly HashSet<string> m_runningHooks = [];

    public IFightActorState actorState => m_actorState;

    public List<AbilityController> abilityControllers { get; set; } = [];

    /// <summary>Its scene or its run is over. Nothing can target it any more, and it casts nothing.</summary>
    public bool hasLeft { get; private set; }

    public bool IsHealthBarReversed => m_actorState.healthType?.isReverse ?? false;

    protected FightActorState m_actorState { get; } = new();

    public string GetDeadText() => m_actorState.healthType?.deadText ?? "Dead";

    public void RegisterAbilityController(AbilityController abilityController) => abilityControllers.Add(abilityController);

    public void SetFriendlyTarget(FightActorController? target) => m_actorState.SetFriendlyTarget(target);

    public void SetEnemyTarget(FightActorController? target) => m_actorState.SetEnemyTarget(target);

    public void Leave() => hasLeft = true;

    /// <returns>Whether it is alive.</returns>
    public virtual bool Update(float deltaTime)
    {
        if (m_actorState.isAlive)
            UpdateBuffs(deltaTime);
        foreach (var controller in abilityControllers)
            controller.Update(deltaTime);
        return m_actorState.isAlive;
    }

    /// <summary>Damages or heals. Healing sets off the damage hooks too, and a hit on a corpse repeats its death.</summary>
    /// <param name="multiplier">Only for show: it has been applied already.</param>
    public virtual void DiffHealth(
        long diff,
        float multiplier,
        FightActorController? sourceActorController,
        EventKey dealDamageSoundEventOverride = EventKey.None,
        bool isReflectedDamage = false,
        bool interrupt = false)
    {
        foreach (var controller in abilityControllers)
            UseAbilityHook(controller.ability?.damageAbility);

        var isOwnDoing = sourceActorController == this;
        if (m_actorState.DiffHealth(diff) <= 0)
            KillActor();
        else if (interrupt && !isOwnDoing)
            Interrupt(showInterruptMessage: true);

        var canReflect = diff < 0 && !isOwnDoing && !isReflectedDamage;
        if (canReflect && sourceActorController is { } source && RollReflection(diff) is not 0 and var reflected)
            source.DiffHealth(reflected, multiplier: 1, this, dealDamageSoundEventOverride, isReflectedDamage: true);

        AddEvent(new DiffHealthActorEvent(diff, multiplier, m_actorState.currentHealth, dealDamageSoundEventOverride));
    }

    public virtual void KillActor()
    {
        // While it is still alive, since the dead cast nothing.
        foreach (var controller in abilityControllers)
            UseAbilityHook(controller.ability?.deathAbility);

        AddDeathEvent();
        m_actorState.isAlive = false;
        foreach (var controller in abilityControllers)
            controller.OnActorKilled();
    }

    public virtual void AddDeathEvent() => AddEvent(new DeathActorEvent(EventKey.None));

    public void Interrupt(bool showInterruptMessage)
    {
        foreach (var controller in abilityControllers)
            controller.Interrupt(showInterruptMessage);
    }

    /// <summary>Uses an ability once, at level 0 and free of ammunition. Nothing updates it, so it must have no cast time.</summary>
    public void UseAbilityHook(string? abilityName)
    {
        // A damage hook that strikes a fighter who reflects damage is hit back, which sets the hook off again, over and
        // over in one frame: the Glass Waste's Pane Walker splinters when it is struck during its Topple, a player under
        // Raise Mirror sends each splinter back six times over, and one blow of the player's killed the player. A hook that
        // is already running on this fighter is not started again.
        if (m_abilitiesController.GetAbility(abilityName) is not { } ability || !m_runningHooks.Add(ability.reference))
            return;

        try
        {
            var hook = new AbilityController(this, isUser: false, ability, level: 0);
            hook.UseAbility(m_actorState.friendlyTarget, m_actorState.enemyTarget, interruptSelf: false);
        }
        finally
        {
            m_runningHooks.Remove(ability.reference);
        }
    }

    private long RollReflection(long diff)
    {
        var sum = 0L;
        foreach (var (_, state) in m_actorState.currentBuffs)
        {
            foreach (var effect in state.buff.reflectDamageStatusEffects)
            {
                if (BrelkMath.Proc(effect.ReflectChance(state.level)))
                    sum += Amount.Truncate(effect.DamageMultiplier(state.level) * diff);
            }
        }

        return sum;
    }
}
