using Quarn.Game.Combat.Abilities;
using Quarn.Game.Combat.Actors;
using Quarn.Game.Data.Definitions.Abilities;
using Quarn.Game.Data.Definitions.Zones;

namespace Quarn.Game.Combat.ActionScenes;

/// <summary>Plays one scene of a run. Making it starts the scene, and the player's death in it ends the run.</summary>
public abstract class ActionSceneController
{
    protected const string c_noLogItem = "N/A";

    private readonly ActionController m_actionController = QuarnGame.Get().actionController;
    private readonly CasualTallex? m_tallexController = QuarnGame.Get().tallexController;

    protected ActionSceneController(IActionScene scene, PlayerActorController playerController)
    {
        this.scene = scene;
        m_playerController = playerController;
        OnSceneStart();
    }

    public IActionScene scene { get; }

    public PlayerActorController m_playerController { get; }

    public virtual bool canUseAbilities { get; set; } = true;

    /// <summary>Whether the player may use the ability that moves on.</summary>
    public virtual bool canUseNextAbilities { get; } = true;

    protected bool m_calledFinalizedRun { get; private set; }

    protected ZoneController m_zoneController { get; } = QuarnGame.Get().zoneController;

    protected InventoryController m_inventoryController { get; } = QuarnGame.Get().inventoryController;

    protected Localizations m_localizationController { get; } = QuarnGame.Get().localizationController;

    public bool IsPlayerAlive() => m_zoneController.IsPlayerAlive();

    public EActionSceneType GetSceneType() => scene.sceneType;

    /// <summary>The controller that is really playing.</summary>
    public virtual ActionSceneController? GetActiveActionController() => this;

    /// <returns>Whether the run stays inside this scene.</returns>
    public virtual bool TryGoToNextSubScene() => false;

    public virtual void Update(float deltaTime)
    {
        if (m_calledFinalizedRun || IsPlayerAlive())
            return;

        m_tallexController?.LogGenericEvent("match", "player_die", new PlayerDeathLogData(m_zoneController.GetStepIndex()));
        m_actionController.FinalizeRun();
        m_calledFinalizedRun = true;
    }

    /// <summary>What analytics are told that the scene is about.</summary>
    public virtual string? GetLogSceneItem() => c_noLogItem;

    /// <summary>The run has moved on, or has ended.</summary>
    public virtual void Leave()
    {
    }

    /// <summary>The effects of a scene have no level and no source.</summary>
    protected static void ApplyStartEffects(List<IAbilityEffect> effects, FightActorController target)
    {
        foreach (var effect in effects)
            new AbilityEffectController(effect, level: 0).ExecuteAbilityEffect(target, selfController: null);
    }

    private void OnSceneStart()
    {
        m_playerController.SetFriendlyTarget(m_playerController);
        scene.OnSceneStart(m_zoneController);
        m_zoneController.AddRewards(scene.GetSceneRewards());
        ApplyStartEffects(scene.friendlyStartEffects, m_playerController);
    }
}
