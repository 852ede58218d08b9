using Quarn.Game.Combat.Actors;
using Quarn.Game.Data.Definitions.Zones;

namespace Quarn.Game.Combat.ActionScenes;

/// <summary>A fight. It has no end of its own: the player may leave once nothing threatens any more.</summary>
public sealed class FightSceneController : ActionSceneController
{
    public FightSceneController(FightScene scene, PlayerActorController playerController)
        : base(scene, playerController)
    {
        canUseAbilities = true;
        enemyControllers = scene.monsters.ConvertAll(monster => new AIActorController(monster));
        InitializeTargets();
        ApplyStartingScenePassiveEffects();
        foreach (var enemy in enemyControllers)
            ApplyStartEffects(scene.enemyStartEffects, enemy);
    }

    /// <summary>As of the last frame, and true before the first.</summary>
    public bool enemiesThreatening { get; private set; } = true;

    /// <summary>The defeated stay in the list.</summary>
    public List<AIActorController> enemyControllers { get; }

    public override bool canUseNextAbilities => !enemiesThreatening;

    public override void Update(float deltaTime)
    {
        base.Update(deltaTime);
        enemiesThreatening = false;
        foreach (var enemy in enemyControllers)
            enemiesThreatening |= enemy.Update(deltaTime) && enemy.IsThreat();
    }

    public override string? GetLogSceneItem() => enemyControllers.Count == 0 ? c_noLogItem : enemyControllers[0].monster.reference;

    public override void Leave()
    {
        foreach (var enemy in enemyControllers)
            enemy.Leave();
    }

    // The player faces the first monster for the whole fight, even once it is dead.
    private void InitializeTargets()
    {
        m_playerController.SetEnemyTarget(enemyControllers.FirstOrDefault());
        m_playerController.SetFriendlyTarget(m_playerController);
        foreach (var enemy in enemyControllers)
        {
            enemy.SetEnemyTarget(m_playerController);
            enemy.SetFriendlyTarget(enemy);
            enemy.SelectAndUseNextAbility();
        }
    }

    private void ApplyStartingScenePassiveEffects()
    {
        foreach (var ability in m_playerController.abilityControllers)
        {
            foreach (var enemy in enemyControllers)
                ability.ExecutePassiveEffects(isZoneElseScene: false, friendlyTarget: null, enemy);
        }
    }
}
