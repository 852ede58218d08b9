using Quarn.Game.Combat.Actors;
using Quarn.Game.Core.Timing;
using Quarn.Game.Data.Definitions.Abilities;

namespace Quarn.Game.Combat.Abilities;

/// <summary>Runs one ability of one fighter in real time, through its cast, its channel and its cooldown.</summary>
public sealed partial class AbilityController
{
    /// <summary>The ability behind the button that moves on to the next scene. Its cast is no attack.</summary>
    public const string c_abilityNextRef = Ability.c_abilityNextRef;

    private readonly QuarnInventoryController m_inventoryController = QuarnGame.Get().quarnInventoryController;
    private readonly BrelkTimeController m_timeController = QuarnGame.Get().timeController;
    private readonly ZoneController m_zoneController = QuarnGame.Get().zoneController;
    private readonly ConstructionController m_constructionController = QuarnGame.Get().constructionController;
    private readonly RecipeController m_recipeController = QuarnGame.Get().recipeController;
    private readonly AbilitiesController m_abilitiesController = QuarnGame.Get().abilitiesController;
    private AbilityState m_state;
    private List<AbilityEffectController> m_friendlyEffects = [];
    private List<AbilityEffectController> m_enemyEffects = [];
    private List<AbilityEffectController> m_startingZoneEffects = [];
    private List<AbilityEffectController> m_startingSceneEffects = [];

    /// <param name="isUser">It is in the player's loadout, and so spends ammunition.</param>
    public AbilityController(FightActorController? caster, bool isUser, Ability? ability, long level)
    {
        // A monster's controller is made before the monster has chosen an ability, and the monster's own frame step reads
        // this state to know when to choose. Without a state of no ability to read there, that step would fail in the first
        // frame of every fight with a monster that has abilities.
        m_state = new(isUser, ability: null, m_inventoryController, level) { selfController = new(caster) };
        if (ability is not null)
            InitializeWithAbility(ability, caster, isUser, level);
    }

    /// <summary>Null for a monster that has not chosen one yet.</summary>
    public Ability? ability { get; private set; }

    /// <summary>Replaced by <see cref="InitializeWithAbility"/>, so a monster's must be read anew each frame.</summary>
    public IAbilityState state => m_state;

    private bool IsNextAbility => ability?.reference == c_abilityNextRef;

    /// <summary>Starts afresh, keeping only the events that nobody has taken yet. Without an ability it has no effects.</summary>
    public void InitializeWithAbility(Ability? newAbility, FightActorController? caster, bool isUser, long level)
    {
        ability = newAbility;
        var pendingEvents = m_state.ConsumeEvents();
        m_state = new(isUser, ability, m_inventoryController, level);
        foreach (var pending in pendingEvents)
            m_state.AddEvent(pending);

        if (isUser && ability is { usesAmmo: true })
            m_state.maxAmmoCount = GetAmmoCapacity(ability);
        if (GetAmmoCount() <= 0)
            m_state.SetCooldownState(EAbilityState.noAmmo, raiseEvent: false);
        m_state.selfController = new(caster);

        m_friendlyEffects = ControllersOf(ability?.friendlyEffects);
        m_enemyEffects = ControllersOf(ability?.enemyEffects);
        m_startingZoneEffects = ControllersOf(ability?.startingZoneEffects);
        m_startingSceneEffects = ControllersOf(ability?.startingSceneEffects);

        List<AbilityEffectController> ControllersOf(List<IAbilityEffect>? effects) =>
            effects?.ConvertAll(effect => new AbilityEffectController(effect, level)) ?? [];
    }

    public long GetAmmoCount() =>
        m_state.isUser && ability is not null ? m_zoneController.GetAmmoForAbility(ability) : ZoneController.c_infiniteAmmoCount;

    public float GetCastingProgress() => Progress(m_state.remainingCastTimeInSeconds, m_state.castTimeInSeconds);

    public float GetChannelingProgress() => Progress(m_state.remainingChannelTimeInSeconds, m_state.channelTimeInSeconds);

    /// <param name="interruptSelf">Breaks off whatever else the caster is doing.</param>
    /// <returns>Whether a use began.</returns>
    public bool UseAbility(FightActorController? friendlyTarget, FightActorController? enemyTarget, bool interruptSelf)
    {
        var caster = GetSelfController();
        var isReady = m_state.cooldownState == EAbilityState.available && caster is not { actorState.isStunned: true };
        if (!isReady)
            return false;

        if (interruptSelf)
            caster?.Interrupt(showInterruptMessage: true);

        (m_state.friendlyTarget, m_state.enemyTarget) = (new(friendlyTarget), new(enemyTarget));
        if (m_state.castTimeInSeconds is > 0 and var castTime)
        {
            m_state.SetCooldownState(EAbilityState.casting);
            m_state.remainingCastTimeInSeconds = castTime;
        }
        else
        {
            CastAbility();
        }

        return true;
    }

    public void Update(float deltaTime)
    {
        // A monster that holds no ability, as above. And when the player dies in a fight, the fight's own frame step ends the
        // run and leaves the fight before its monsters take their step of that frame: they are gone by then, and their
        // abilities, finding no caster, do nothing rather than fail.
        if (ability is null || GetSelfController() is not { } caster)
            return;

        var scaledTime = deltaTime * caster.GetSpeedMultiplier(ability.tags);
        if (m_state.cooldownState == EAbilityState.onCooldown && (m_state.remainingCooldownTimeInSeconds -= scaledTime) <= 0)
            m_state.SetCooldownState(EAbilityState.available);

        if (caster.actorState is { isStunned: false, isAlive: true })
        {
            if (m_state.cooldownState == EAbilityState.casting && (m_state.remainingCastTimeInSeconds -= scaledTime) <= 0)
                CastAbility();

            // Also when the cast has only just turned into a channel.
            if (m_state.cooldownState == EAbilityState.channeling)
                UpdateChannel(scaledTime);
        }

        if (m_state.isUser && GetAmmoCount() != m_state.previousAmmoCount)
            RaiseAmmoChangedEvent();
    }

    /// <summary>A cast that is broken off costs nothing. A channel ends as if its time were up.</summary>
    public void Interrupt(bool showInterruptMessage)
    {
        if (ability is { interruptable: true }
            && m_state is { cooldownState: EAbilityState.casting, remainingCastTimeInSeconds: > 0 })
            m_state.OnInterruptCasting(showInterruptMessage);

        if (ability is { channelingInterruptable: true }
            && m_state is { cooldownState: EAbilityState.channeling, remainingChannelTimeInSeconds: > 0 })
        {
            m_state.OnInterruptChanneling(showInterruptMessage);
            InterruptAbilityEffects(m_friendlyEffects);
            InterruptAbilityEffects(m_enemyEffects);
            OnCompleteChannel();
        }
    }

    public void OnActorKilled() => Interrupt(showInterruptMessage: false);

    public bool IsCastingNextAbility() => IsNextAbility && m_state.cooldownState == EAbilityState.casting;

    /// <summary>Calls off moving on.</summary>
    public void InterruptNextAbility()
    {
        if (IsNextAbility)
            GetSelfController()?.Interrupt(showInterruptMessage: true);
    }

    /// <summary>Applies its effects for the start of a zone or of a fight to the first of the targets that is given.</summary>
    public void ExecutePassiveEffects(bool isZoneElseScene, FightActorController? friendlyTarget, FightActorController? enemyTarget)
    {
        var effects = isZoneElseScene ? m_startingZoneEffects : m_startingSceneEffects;
        if (friendlyTarget is not null)
            ExecuteAbilityEffects(effects, m_state.friendlyTarget = new(friendlyTarget));
        else if (enemyTarget is not null)
            ExecuteAbilityEffects(effects, m_state.enemyTarget = new(enemyTarget));
    }

    private static float Progress(float remaining, float total) => 1 - remaining / total;

    private static FightActorController? GetTargetFromWeakRef(ActorReference weakReference) => weakReference.Target;

    // The capacity of the recipe that makes the ammunition.
    private long GetAmmoCapacity(Ability ability)
    {
        var recipe = m_constructionController.GetRecipe(Recipe.GetRecipeItemReference(ability.ammo));
        return m_recipeController.GetBoostedMaxCap(recipe);
    }

    private FightActorController? GetSelfController() => GetTargetFromWeakRef(m_state.selfController);

    // Out of ammunition, it can do nothing more until it is set up again.
    private bool CheckAmmo()
    {
        if (GetAmmoCount() > 0)
            return true;

        m_state.SetCooldownState(EAbilityState.noAmmo);
        return false;
    }

    private void RaiseAmmoChangedEvent()
    {
        m_state.previousAmmoCount = GetAmmoCount();
        m_state.AddEvent(EAbilityEvent.AmmoChanged);
    }
}
